/// <summary>An older file helper with its own log format; <see cref="PathHelper"/> is the one in use.</summary>
public static class SysIOUtility
{
    /// <summary>
    /// The folder name is joined to the persistent data root, and the folder goes with everything
    /// in it; a missing one is left without an error.
    /// </summary>
    public static void DeleteFolderFromPersistentDataPath(string folder) => PathHelper.DeleteFolderFromPersistentDataPath(folder);

    /// <summary>
    /// Takes the path of a file: "a/b/c.txt" creates "a/b", while "a/b" creates only "a".
    /// </summary>
    public static void CreateDirectoryIfDoesNotExist(string filePath) => PathHelper.CreateDirectoryIfNone(filePath);

    /// <summary>The folder must exist.</summary>
    public static void WriteAllFileBytesTo(string filePath, byte[] bytes) => File.WriteAllBytes(filePath, bytes);

    public static void DeleteFileIfExists(string path) => PathHelper.DeleteFileIfExists(path);

    /// <summary>Never overwrites: an existing copy makes it fail.</summary>
    public static void CopyFileTo(string filePath, string copyPath)
    {
        // A missing source is logged and ends the call, so the caller gets no exception for it.
        if (!File.Exists(filePath))
        {
            LogError("Cannot copy file, cause file path does not exist", filePath);
            return;
        }

        // A copy that already exists has its folder too; File.Copy then throws an IOException.
        if (!File.Exists(copyPath))
            CreateDirectoryIfDoesNotExist(copyPath);

        File.Copy(filePath, copyPath, overwrite: false);
    }

    /// <summary>
    /// Unlike the copy, it does not check the source: File.Move throws when that is missing or the
    /// target exists.
    /// </summary>
    public static void MoveFileFromTo(string filePath, string targetPath, bool createTargetDirectoryIfDoesNotExist)
    {
        var folder = Path.GetDirectoryName(targetPath);
        // A bare file name has an empty folder part, which counts as present.
        var folderMissing = !string.IsNullOrEmpty(folder) && !Directory.Exists(folder);
        if (folderMissing && !createTargetDirectoryIfDoesNotExist)
        {
            LogError("Cannot move file to the target location cause target Directory does not exist.", targetPath);
            return;
        }

        CreateDirectoryIfDoesNotExist(targetPath);
        File.Move(filePath, targetPath);
    }

    /// <summary>
    /// The format adds the closing full stop, so messages come without one.
    /// </summary>
    public static void LogWarning(string message) => Log.Warning(string.Format("[SysIOUtility] {0}.", message));

    public static void LogError(string message) => Log.Error(string.Format("[SysIOUtility] {0}.", message));

    public static void LogWarning(string message, string path) => Log.Warning(string.Format("[SysIOUtility] {0}: '{1}'.", message, path));

    public static void LogError(string message, string path) => Log.Error(string.Format("[SysIOUtility] {0}: '{1}'.", message, path));
}
