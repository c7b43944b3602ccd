namespace Zelvo.Download;

/// <summary>One HTTP download from the content server straight into a file; a new one for each download.</summary>
public interface IDownloadFileService
{
    /// <summary>
    /// Sends the first attempt before it returns. The callbacks come on the main thread, each with the full request URL
    /// last: host, "/" and <paramref name="uri"/>. Without a user no credentials are sent.
    /// </summary>
    /// <param name="uri">Relative to <paramref name="host"/>.</param>
    /// <param name="filePath">The full path of the file that the body replaces.</param>
    /// <param name="longestBody">An attempt whose body grows past this many bytes fails, so that an answer without end fills no disk.</param>
    /// <param name="deadline">
    /// The time on the game clock at which the download fails, however it goes: a trickle of bytes keeps an attempt from
    /// stalling but not from ending.
    /// </param>
    void Download(
        string host, string uri, string filePath, Action<string> callBackOnComplete, Action<string, string> callbackOnError,
        Action<ulong, string> callBackForContinuesProgressReport, Action<string> callbackCancel, string? user = null, string? password = null,
        ulong longestBody = ulong.MaxValue, float deadline = float.PositiveInfinity);
}
