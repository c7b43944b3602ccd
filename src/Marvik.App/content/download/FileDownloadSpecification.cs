using System.Security.Cryptography;

namespace Zelvo.Download;

/// <summary>
/// One file of a download group, identified by its path relative to persistent data. Its credentials are never part of
/// its text.
/// </summary>
public sealed class FileDownloadSpecification(
    string host, string url, string saveToRelativePathToPersistentDataPath, ulong bytesToDownload, string fileHash,
    bool useHttpAuthentication, string? user, string? password) : IComparable<FileDownloadSpecification>, IEquatable<FileDownloadSpecification>
{
    static readonly string tempFolder = "Temp";

    string? finalPath;
    string? tempPath;

    /// <summary>The base URL of the content server.</summary>
    public string Host { get; set; } = host;

    /// <summary>Relative to <see cref="Host"/>.</summary>
    public string URL { get; set; } = url;

    public string saveToRelativePathToPersistentDataPath { get; set; } = saveToRelativePathToPersistentDataPath;

    /// <summary>The size that the content declares.</summary>
    public ulong bytesToDownload { get; set; } = bytesToDownload;

    /// <summary>MD5, upper-case hexadecimal pairs joined by "-".</summary>
    public string fileHash { get; set; } = fileHash;

    public bool UseHttpAuthentication { get; set; } = useHttpAuthentication;
    public string? User { get; set; } = user;
    public string? Password { get; set; } = password;

    /// <summary>The time on the game clock at which the download fails, however far it got.</summary>
    public float Deadline { get; set; } = float.PositiveInfinity;

    public string FinalPath => finalPath ??= PathHelper.GetFullPersistentDataPath(saveToRelativePathToPersistentDataPath);

    public string TempPath => tempPath ??= Path.Combine(PathHelper.GetFullPersistentDataPath(TempFolder), saveToRelativePathToPersistentDataPath);

    public static string TempFolder
    {
        get
        {
            if (string.IsNullOrEmpty(tempFolder))
                Log.Error("[FileDownloadSpecification] Temp folder is undefined.");

            return tempFolder;
        }
    }

    /// <summary>
    /// True when the file is complete in the temporary folder, as its digest shows; a copy with another digest is deleted.
    /// </summary>
    /// <exception cref="IOException">The copy there cannot be read or deleted.</exception>
    public bool AlreadyInTempFolder()
    {
        if (!File.Exists(TempPath))
            return false;

        if (string.Equals(Digest(TempPath), fileHash, StringComparison.Ordinal))
            return true;

        File.Delete(TempPath);
        return false;
    }

    public bool Equals(FileDownloadSpecification? other) =>
        other is not null && string.Equals(saveToRelativePathToPersistentDataPath, other.saveToRelativePathToPersistentDataPath, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is FileDownloadSpecification other && Equals(other);

    public override int GetHashCode() => saveToRelativePathToPersistentDataPath.GetHashCode(StringComparison.Ordinal);

    public int CompareTo(FileDownloadSpecification? other) =>
        string.CompareOrdinal(saveToRelativePathToPersistentDataPath, other?.saveToRelativePathToPersistentDataPath);

    public override string ToString() => $"{URL} -> {saveToRelativePathToPersistentDataPath}";

    /// <summary>The declared sizes summed; a sum past the largest number stays there rather than wrapping round to a small one.</summary>
    public static ulong TotalBytes(IEnumerable<FileDownloadSpecification> specs) => Sum(specs.Select(spec => spec.bytesToDownload));

    /// <summary>
    /// The bytes that the group still adds to the disk: a copy in the temporary folder takes its room already, whether it is
    /// taken over or replaced.
    /// </summary>
    public static ulong BytesStillNeeded(IEnumerable<FileDownloadSpecification> specs) => Sum(specs.Select(spec =>
    {
        var there = File.Exists(spec.TempPath) ? (ulong)new FileInfo(spec.TempPath).Length : 0;
        return spec.bytesToDownload > there ? spec.bytesToDownload - there : 0;
    }));

    static ulong Sum(IEnumerable<ulong> sizes) => sizes.Aggregate(0UL, (sum, size) => sum > ulong.MaxValue - size ? ulong.MaxValue : sum + size);

    /// <summary>MD5 of the file, in the records' spelling.</summary>
    internal static string Digest(string path)
    {
        using var file = File.OpenRead(path);
        return BitConverter.ToString(MD5.HashData(file));
    }
}
