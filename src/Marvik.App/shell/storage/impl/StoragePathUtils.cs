namespace Zelvo.StorageModule.Impl;

/// <summary>
/// Persistent paths, local URLs and packaged-resource paths by plain concatenation with "/". Either root may already be a
/// URL, so "file://" is put in front only when the result holds none.
/// </summary>
public static class StoragePathUtils
{
    const string ResourcesFolder = "/Resources/";

    static string PersistentRoot => Application.Folders.PersistentData;

    static string StreamingRoot => Application.Folders.StreamingAssets;

    public static string FormatPersistentFilePath(string path) => PersistentRoot + "/" + PathHelper.FormatSlashesInPath(path);

    /// <summary>With a trailing "/", so that the folder part of the result is the folder itself.</summary>
    public static string FormatPersistentFolderPath(string path) => FormatPersistentFilePath(path) + "/";

    public static string FormatStreamingAssetUrl(string path) => AsUrl(StreamingRoot + "/" + PathHelper.FormatSlashesInPath(path));

    public static string FormatPersistentDataPathUrl(string path) => AsUrl(PersistentRoot + "/" + PathHelper.FormatSlashesInPath(path));

    /// <summary>The part after the last "/Resources/", without its extension.</summary>
    public static string FormatResourcePath(string path)
    {
        var normalised = PathHelper.FormatSlashesInPath(path);
        var start = normalised.LastIndexOf(ResourcesFolder, StringComparison.Ordinal);
        return WithoutExtension(start < 0 ? normalised : normalised[(start + ResourcesFolder.Length)..]);
    }

    public static string GetParentResourceFolderPath(string path)
    {
        var pieces = path.Split('/');
        return string.Join("/", pieces[..^1]);
    }

    public static bool IsInFolder(string folderPath, string assetPath) =>
        string.Equals(FolderPart(assetPath), folderPath, StringComparison.Ordinal);

    public static bool IsInFolderIncludingNestedSubfolders(string folderPath, string assetPath)
    {
        var folder = FolderPart(assetPath);
        if (folder.Length == 0)
            return false;

        var wanted = Absolute(folderPath);
        for (string? each = Absolute(folder); each is not null; each = Path.GetDirectoryName(each))
        {
            if (string.Equals(each, wanted, StringComparison.Ordinal))
                return true;
        }

        return false;
    }

    /// <summary>Drops the last "." of the last path component and all after it.</summary>
    internal static string WithoutExtension(string path)
    {
        var dot = path.LastIndexOf('.');
        return dot > path.LastIndexOfAny(['/', '\\']) ? path[..dot] : path;
    }

    static string AsUrl(string location) => location.Contains(LocalUrl.Scheme, StringComparison.Ordinal) ? location : LocalUrl.FromPath(location);

    static string FolderPart(string path)
    {
        var separator = path.LastIndexOfAny(['/', '\\']);
        return separator < 0 ? "" : path[..separator];
    }

    static string Absolute(string path) => Path.TrimEndingDirectorySeparator(Path.GetFullPath(path.Length == 0 ? "." : path));
}
