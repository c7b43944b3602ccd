namespace Zelvo.Download;

/// <summary>The summed progress of a download group.</summary>
/// <param name="progress">0 to 1.</param>
public readonly record struct DownloadProgress(float progress, ulong downloadedBytes, ulong bytesToDownload);
