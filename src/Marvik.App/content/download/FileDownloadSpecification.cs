namespace Zelvo.Download;

/// <summary>One file of a download group; its identity is its save path below persistent data.</summary>
public sealed class FileDownloadSpecification(
    string host,
    string url,
    string saveToRelativePathToPersistentDataPath,
    ulong bytesToDownload,
    string fileHash,
    bool useHttpAuthentication,
    string? user,
    string? password) : IComparable<FileDownloadSpecification>
{
    public const string TempFolderName = "Temp";

    string? finalPath;
    string? tempPath;

    public string Host { get; set; } = host;
    public string URL { get; set; } = url;
    public string saveToRelativePathToPersistentDataPath { get; set; } = saveToRelativePathToPersistentDataPath;
    public ulong bytesToDownload { get; set; } = bytesToDownload;
    public string FileHash { get; set; } = fileHash;
    public bool UseHttpAuthentication { get; set; } = useHttpAuthentication;
    public string? User { get; set; } = user;
    public string? Password { get; set; } = password;

    public static string TempFolder => TempFolderName;

    public string FinalPath => finalPath ??= PathHelper.GetFullPersistentDataPath(saveToRelativePathToPersistentDataPath);

    public string TempPath => tempPath ??= PathHelper.GetFullPersistentDataPath(Path.Combine(TempFolder, saveToRelativePathToPersistentDataPath));

    public int CompareTo(FileDownloadSpecification? other) =>
        string.CompareOrdinal(saveToRelativePathToPersistentDataPath, other?.saveToRelativePathToPersistentDataPath);

    public override bool Equals(object? obj) =>
        obj?.GetType() == typeof(FileDownloadSpecification)
        && ((FileDownloadSpecification)obj).saveToRelativePathToPersistentDataPath == saveToRelativePathToPersistentDataPath;

    public override int GetHashCode() => saveToRelativePathToPersistentDataPath.GetHashCode(StringComparison.Ordinal);
}
