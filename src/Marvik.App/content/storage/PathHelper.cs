/// <summary>Full paths below the app's two roots, the platform sub-folder, and the file moves and deletions of the content.</summary>
public static class PathHelper
{
    const string PlatformFolder = "Android";

    /// <summary>Creates the folder part of a file path, every missing level of it.</summary>
    public static void CreateDirectoryIfNone(string path)
    {
        if (Path.GetDirectoryName(path) is { Length: > 0 } folder)
            Directory.CreateDirectory(folder);
    }

    public static string GetFullStreamingAssetsPath(string relative) => Path.Combine(Application.Folders.StreamingAssets, relative);

    public static string GetFullPersistentDataPath(string relative) => Path.Combine(Application.Folders.PersistentData, relative);

    public static string GetFullPath(string relative, bool inStreamingAssets) =>
        inStreamingAssets ? GetFullStreamingAssetsPath(relative) : GetFullPersistentDataPath(relative);

    /// <summary>The sub-folder of asset bundles and other content made for one platform.</summary>
    public static string GetPlattformDependentRelativePath(string relative) => Path.Combine(PlatformFolder, relative);

    public static bool FileOrDirectoryExists(string path) => File.Exists(path) || Directory.Exists(path);

    public static void DeleteFileIfExists(string path)
    {
        if (File.Exists(path))
            File.Delete(path);
    }

    public static void DeleteFolderFromPersistentDataPath(string folder)
    {
        var full = GetFullPersistentDataPath(folder);
        if (Directory.Exists(full))
            Directory.Delete(full, recursive: true);
    }

    /// <exception cref="IOException">The target exists or the source is missing.</exception>
    public static void MoveFileTo(string filePath, string targetPath)
    {
        if (!File.Exists(targetPath))
            CreateDirectoryIfNone(targetPath);

        File.Move(filePath, targetPath);
    }
}
