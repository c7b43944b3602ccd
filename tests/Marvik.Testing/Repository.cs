namespace Marvik.Testing;

/// <summary>The checked-out repository that the tests run from.</summary>
public static class Repository
{
    static readonly Lazy<string> root = new(FindRoot);

    public static string Root => root.Value;

    /// <summary>The shipped assets folder, with streaming/ and resources/.</summary>
    public static string Assets => Path.Combine(Root, "assets");

    public static string Artifacts => Path.Combine(Root, "artifacts");

    /// <summary>A copy of the shipped content in a new temporary folder, for a test to change; the test deletes it.</summary>
    public static string CopyOfShippedContent(string prefix)
    {
        var original = Path.Combine(Assets, "streaming");
        var folder = Directory.CreateTempSubdirectory(prefix).FullName;
        foreach (var file in Directory.EnumerateFiles(original, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(folder, Path.GetRelativePath(original, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        return folder;
    }

    static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Marvik.slnx")))
                return folder.FullName;
        }

        throw new InvalidOperationException($"No Marvik.slnx above {AppContext.BaseDirectory}.");
    }
}
