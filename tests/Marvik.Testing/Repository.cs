namespace Marvik.Testing;

/// <summary>The checked-out repository that the tests run from.</summary>
public static class Repository
{
    static readonly Lazy<string> root = new(FindRoot);

    public static string Root => root.Value;

    /// <summary>The shipped assets folder, with streaming/ and resources/.</summary>
    public static string Assets => Path.Combine(Root, "assets");

    public static string Artifacts => Path.Combine(Root, "artifacts");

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
