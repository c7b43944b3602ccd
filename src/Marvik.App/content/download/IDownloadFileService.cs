namespace Zelvo.Download;

/// <summary>One HTTP download from the content server, streamed into a file; a new instance per injection.</summary>
public interface IDownloadFileService
{
    /// <param name="host">The server's base URL; the request is it, "/" and <paramref name="uri"/>.</param>
    /// <param name="filePath">The full path of the file the body is written to.</param>
    /// <param name="user">Absent when the request carries no credentials.</param>
    void Download(
        string host,
        string uri,
        string filePath,
        Action<string> callBackOnComplete,
        Action<string, string> callbackOnError,
        Action<ulong, string> callBackForContinuesProgressReport,
        Action<string> callbackCancel,
        string? user,
        string? password);
}
