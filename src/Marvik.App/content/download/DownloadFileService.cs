using System.Text;
using Zelvo.CommonUtilityModule;

namespace Zelvo.Download;

/// <summary>
/// Makes up to four attempts, 5 s apart on the game clock. An attempt fails on any error, or when no download of the app
/// has sent a request or received a byte for more than 15 s.
/// </summary>
public sealed class DownloadFileService(IRoutineRunner runner, DownloadCancelAllSignal downloadCancelAllSignal) : IDownloadFileService
{
    const float StallSeconds = 15;
    const int FurtherAttempts = 3;
    const string AuthorizationHeader = "AUTHORIZATION";

    /// <summary>When any download last sent a request or received bytes, in game seconds.</summary>
    static readonly PerWorld<float> lastTimeByteReceived = new();

    readonly int secondsBetweenDownloadAattempts = 5;
    Action<string> onComplete = delegate { };
    Action<string, string> onError = delegate { };
    Action<ulong, string> onProgress = delegate { };
    Action<string> onCancel = delegate { };
    string _url = "";
    string _urlOriginal = "";
    string _filePath = "";
    string? user;
    string? password;
    long longestBody;
    WebRequest? request;
    Routine? routine;
    ulong lastNumberOfBytesDownloaded;
    bool timeoutHappened;
    bool requestCanceled;

    public void Download(
        string host, string uri, string filePath, Action<string> callBackOnComplete, Action<string, string> callbackOnError,
        Action<ulong, string> callBackForContinuesProgressReport, Action<string> callbackCancel, string? user = null, string? password = null,
        ulong longestBody = ulong.MaxValue)
    {
        (onComplete, onError, onProgress, onCancel) = (callBackOnComplete, callbackOnError, callBackForContinuesProgressReport, callbackCancel);
        (_url, _urlOriginal, _filePath, this.user, this.password) = (uri, uri, filePath, user, password);
        this.longestBody = (long)Math.Min(longestBody, long.MaxValue);
        downloadCancelAllSignal.AddListener(OnDownloadCancelAll);
        routine = runner.StartRoutine(startClient(host, filePath, FurtherAttempts));
        if (routine is null)
            Fail(host + "/" + uri, "The download cannot start: the object that runs it is inactive.");
    }

    /// <summary>"Basic " and the Base64 of the ISO-8859-1 bytes of user, ":" and password; other characters become "?".</summary>
    public static string authenticate(string username, string password) =>
        "Basic " + Convert.ToBase64String(Encoding.Latin1.GetBytes(username + ":" + password));

    IEnumerator<Wait> startClient(string host, string filePath, int tries)
    {
        timeoutHappened = false;
        _url = host + "/" + _urlOriginal;
        request = WebRequest.GetToFile(_url, filePath, longestBody);
        if (!string.IsNullOrEmpty(user) && password is not null)
            request.SetRequestHeader(AuthorizationHeader, authenticate(user, password));

        request.Send();
        lastNumberOfBytesDownloaded = request.DownloadedBytes;
        lastTimeByteReceived.Value = Time.Now;

        while (!request.IsDone && !request.IsHttpError && !request.IsNetworkError)
        {
            var received = request.DownloadedBytes;
            if (received > lastNumberOfBytesDownloaded)
            {
                (lastNumberOfBytesDownloaded, lastTimeByteReceived.Value) = (received, Time.Now);
                onProgress(received, _url);
            }
            else if (Time.Now - lastTimeByteReceived.Value > StallSeconds)
            {
                timeoutHappened = true;
                break;
            }

            yield return Wait.Frame;
        }

        if (requestCanceled)
        {
            close();
            onCancel(_url);
            yield break;
        }

        if (request.Error.Length > 0 || request.IsHttpError || request.IsNetworkError || request.IsFileError || !request.IsDone || timeoutHappened)
        {
            if (tries <= 0)
            {
                Fail(_url, timeoutHappened ? "timeout" : request.Error);
                yield break;
            }

            request.Dispose();
            yield return Wait.Seconds(secondsBetweenDownloadAattempts);
            _url = _urlOriginal;
            routine = runner.StartRoutine(startClient(host, filePath, tries - 1));
            if (routine is null)
                Fail(host + "/" + _urlOriginal, "The download cannot go on: the object that runs it is inactive.");

            yield break;
        }

        onProgress(request.DownloadedBytes, _url);
        close();
        onComplete(_url);
    }

    void Fail(string url, string message)
    {
        close();
        PathHelper.DeleteFileIfExists(_filePath);
        onError(message, url);
    }

    void close()
    {
        request?.Dispose();
        downloadCancelAllSignal.RemoveListener(OnDownloadCancelAll);
    }

    void OnDownloadCancelAll()
    {
        requestCanceled = true;
        if (routine is { IsDone: false } running)
        {
            running.Stop();
            close();
            PathHelper.DeleteFileIfExists(_filePath);
        }
        else
        {
            downloadCancelAllSignal.RemoveListener(OnDownloadCancelAll);
        }

        runner.StartRoutine(DispatchCancelCallbackNextFrame());
    }

    IEnumerator<Wait> DispatchCancelCallbackNextFrame()
    {
        yield return Wait.Frame;
        onCancel(_url);
    }
}
