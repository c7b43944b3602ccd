namespace Zelvo.Download;

/// <summary>The summed progress of a download group.</summary>
public readonly record struct DownloadProgress(float progress, ulong downloadedBytes, ulong bytesToDownload);
