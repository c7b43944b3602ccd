/// <summary>
/// Full paths by path joining (a rooted second part replaces the first), the platform sub-folder, and copy, move and delete
/// of files and folders. File-system errors reach the caller.
/// </summary>
public static class PathHelper
{
    /// <summary>The records that the content update keeps under persistent data; no content file may take their place.</summary>
    public static readonly IReadOnlyList<string> ContentRecordFiles =
        ["Content/AppContent.json", "Content/Status.json", "Content/AppContent_NEW.json", "Content/Status_NEW.json"];

    const string TempFolder = "Temp";
    const string BackupSuffix = "_backup";
    const string PlatformFolder = "Android";

    static string PersistentRoot => Application.Folders.PersistentData;

    public static void CreateDirectoryIfNone(string path)
    {
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder) && !Directory.Exists(folder))
            Directory.CreateDirectory(folder);
    }

    /// <summary>Creates the folder named by the path itself.</summary>
    public static void CreateDirectoryAndRefreshInEditorIfNone(string path)
    {
        if (!Directory.Exists(path))
            Directory.CreateDirectory(path);
    }

    public static string GetFullStreamingAssetsPath(string relative) => Path.Combine(Application.Folders.StreamingAssets, relative);

    public static string GetFullPersistentDataPath(string relative) => Path.Combine(PersistentRoot, relative);

    public static string GetFullPath(string relative, bool inStreamingAssets) =>
        inStreamingAssets ? GetFullStreamingAssetsPath(relative) : GetFullPersistentDataPath(relative);

    public static string GetPlattformDependentRelativePath(string relative) => Path.Combine(PlatformFolder, relative);

    /// <summary>Backslashes to "/", then trailing and leading "/" trimmed.</summary>
    public static string FormatSlashesInPath(string path) => path.Replace('\\', '/').TrimEnd('/').TrimStart('/');

    /// <summary>The text after the last occurrence of the persistent root, without leading "/".</summary>
    public static string StripPersistentDataPath(string path)
    {
        var slashed = path.Replace('\\', '/');
        var root = PersistentRoot;
        var at = slashed.LastIndexOf(root, StringComparison.Ordinal);
        return (at < 0 ? slashed : slashed[(at + root.Length)..]).TrimStart('/');
    }

    /// <summary>The absolute form of a path that is absolute under persistent data or relative to it.</summary>
    public static string FormatPersistentFilePath(string path) => Path.Combine(PersistentRoot, StripPersistentDataPath(path).TrimEnd('/'));

    public static string GetFileName(string fullPath, bool withExtension) =>
        withExtension ? Path.GetFileName(fullPath) : Path.GetFileNameWithoutExtension(fullPath);

    public static bool FileOrDirectoryExists(string path) => File.Exists(path) || Directory.Exists(path);

    public static void DeleteFileIfExists(string path)
    {
        if (!File.Exists(path))
            return;

        File.Delete(path);
        StorageSteps.Done($"deleted {path}");
    }

    public static void DeleteFolderFromPersistentDataPath(string folder)
    {
        var full = Path.Combine(PersistentRoot, folder);
        if (!Directory.Exists(full))
            return;

        Directory.Delete(full, recursive: true);
        StorageSteps.Done($"deleted the folder {full}");
    }

    /// <summary>Files first, then each sub-folder, then the folder, which must exist. The first error stops it.</summary>
    public static void DeleteFolderAndAllItsContents(string dirFullPath)
    {
        foreach (var file in Directory.EnumerateFiles(dirFullPath))
            File.Delete(file);

        foreach (var folder in Directory.EnumerateDirectories(dirFullPath))
            DeleteFolderAndAllItsContents(folder);

        Directory.Delete(dirFullPath, recursive: true);
    }

    public static void CopyFileTo(string filePath, string copyPath, bool overwrite)
    {
        if (!File.Exists(filePath))
        {
            Log.Error(string.Format("Cannot copy file '{0}', cause file path does not exist", filePath));
            return;
        }

        if (!File.Exists(copyPath))
            CreateDirectoryIfNone(copyPath);

        File.Copy(filePath, copyPath, overwrite);
        StorageSteps.Done($"copied {filePath} to {copyPath}");
    }

    public static void CopyDirectory(string sourceDir, string destinationDir, bool overwrite)
    {
        Directory.CreateDirectory(destinationDir);
        foreach (var folder in Directory.EnumerateDirectories(sourceDir, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(destinationDir, Path.GetRelativePath(sourceDir, folder)));

        foreach (var file in Directory.EnumerateFiles(sourceDir, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(destinationDir, Path.GetRelativePath(sourceDir, file)), overwrite);
    }

    /// <summary>Fails when the target exists or the source is missing; callers that replace a file move it aside first.</summary>
    public static void MoveFileTo(string filePath, string targetPath)
    {
        if (!File.Exists(targetPath))
            CreateDirectoryIfNone(targetPath);

        File.Move(filePath, targetPath);
        StorageSteps.Done($"moved {filePath} to {targetPath}");
    }

    /// <summary>Does nothing unless the source exists and the destination does not.</summary>
    public static void MoveDirectoryTo(string srcDir, string dstDir)
    {
        if (Directory.Exists(srcDir) && !Directory.Exists(dstDir))
            Directory.Move(srcDir, dstDir);
    }

    /// <summary>An authoring check only; the app asks the file-exists command.</summary>
    public static bool FileExistsInStreamingAssetsInEditor(string relative) => EditorOnly(relative);

    /// <inheritdoc cref="FileExistsInStreamingAssetsInEditor"/>
    public static bool FileExistsInPersistentDataPathInEditor(string relative) => EditorOnly(relative);

    /// <summary>
    /// Why a relative path from outside, such as a content record's, may not be used under persistent data, or null when it
    /// may: absent, empty, rooted, with a drive or "..", or in the place of the temporary folder, a backup or a record.
    /// </summary>
    public static string? UnsafeRelativePathReason(string? relativePath, IEnumerable<string>? reservedFiles = null)
    {
        if (string.IsNullOrWhiteSpace(relativePath))
            return "the path is empty";

        if (relativePath.Contains(':') || relativePath.Any(char.IsControl))
            return "the path names a drive or holds a control character";

        var slashed = relativePath.Replace('\\', '/');
        if (slashed.StartsWith('/') || Path.IsPathRooted(relativePath))
            return "the path is rooted";

        string[] parts = [.. slashed.Split('/').Where(part => part is not ("" or "."))];
        if (parts.Length == 0)
            return "the path is empty";

        if (parts.Any(part => part == ".."))
            return "the path leads out of its folder";

        if (parts[0].Equals(TempFolder, StringComparison.OrdinalIgnoreCase))
            return "the path lies in the temporary folder";

        if (parts.Any(part => part.EndsWith(BackupSuffix, StringComparison.OrdinalIgnoreCase)))
            return "the path takes the name of a backup";

        var canonical = string.Join('/', parts);
        var reserved = (reservedFiles ?? ContentRecordFiles).Select(Canonical).ToList();
        if (reserved.Any(record => canonical.Equals(record, StringComparison.OrdinalIgnoreCase)))
            return "the path takes the place of a content record";

        return reserved.Any(record => IsBelow(canonical, record)) ? "the path lies below a content record, which is a file" : null;
    }

    /// <summary>
    /// The paths of the set that name the folder of another path of the set, so that the two can never both be files. Case
    /// is ignored, as some file systems do.
    /// </summary>
    public static List<string> FoldersOfOthers(IEnumerable<string> relativePaths)
    {
        var canonical = relativePaths.Select(path => (Path: path, Canonical: Canonical(path))).ToList();
        return [.. canonical.Where(folder => canonical.Any(other => IsBelow(other.Canonical, folder.Canonical))).Select(folder => folder.Path)];
    }

    /// <summary>
    /// Why a file cannot be put at the relative path under persistent data as the disk stands, or null when it can: a folder
    /// holds its place, or a file stands where one of its folders must be.
    /// </summary>
    public static string? ClashOnDiskReason(string relativePath)
    {
        var full = GetFullPersistentDataPath(relativePath);
        if (Directory.Exists(full))
            return "a folder stands in the file's place";

        var parts = Canonical(relativePath).Split('/');
        for (var depth = 1; depth < parts.Length; depth++)
        {
            if (File.Exists(GetFullPersistentDataPath(string.Join('/', parts[..depth]))))
                return $"the file '{string.Join('/', parts[..depth])}' stands where its folder must be";
        }

        return null;
    }

    /// <summary>The path with "/" between its parts and no empty or "." part.</summary>
    static string Canonical(string relativePath) =>
        string.Join('/', relativePath.Replace('\\', '/').Split('/').Where(part => part is not ("" or ".")));

    static bool IsBelow(string path, string folder) => path.StartsWith(folder + "/", StringComparison.OrdinalIgnoreCase);

    /// <inheritdoc cref="UnsafeRelativePathReason"/>
    public static bool IsSafeRelativePath(string? relativePath, IEnumerable<string>? reservedFiles = null) =>
        UnsafeRelativePathReason(relativePath, reservedFiles) is null;

    static bool EditorOnly(string relative)
    {
        Log.Warning($"[PathHelper] '{relative}' cannot be checked here: that needs a local web request. Use the file-exists check.");
        return false;
    }
}
