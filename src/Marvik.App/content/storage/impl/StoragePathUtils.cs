namespace Zelvo.StorageModule.Impl;

/// <summary>Formats the storage module's paths, and tells which relative paths of the content may be used at all.</summary>
public static class StoragePathUtils
{
    const string TempFolder = "Temp";
    const string BackupSuffix = "_backup";

    static readonly string[] recordFiles =
        ["Content/Status.json", "Content/Status_NEW.json", "Content/AppContent.json", "Content/AppContent_NEW.json"];

    /// <summary>
    /// True for a path that stays below its root and clashes with nothing the update keeps there: not absent or empty, not
    /// rooted, no drive or scheme, no "..", nothing in the temporary folder, no backup name and none of the four records.
    /// </summary>
    public static bool IsSafeRelativePath(string? path)
    {
        if (string.IsNullOrWhiteSpace(path))
            return false;

        var normal = path.Replace('\\', '/');
        if (normal.StartsWith('/') || normal.Contains(':'))
            return false;

        var parts = normal.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0 || parts.Any(part => part.Trim() == ".."))
            return false;

        if (parts[0].Equals(TempFolder, StringComparison.OrdinalIgnoreCase)
            || parts.Any(part => part.EndsWith(BackupSuffix, StringComparison.OrdinalIgnoreCase)))
            return false;

        var joined = string.Join('/', parts.Where(part => part != "."));
        return !recordFiles.Any(record => record.Equals(joined, StringComparison.OrdinalIgnoreCase));
    }
}
