using System.Text;
using Zelvo.CommonUtilityModule;

namespace Zelvo.Download;

/// <summary>
/// Makes up to four attempts, 5 s apart on the game clock, or as far apart as the server asks. An attempt fails on any
/// error, an HTTP status error such as 404 included, or when no download of the app has sent a request or received a byte
/// for more than 15 s. The deadline is final, however many bytes still trickle in.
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
    float deadline;
    float started;
    WebRequest? request;
    Routine? routine;
    ulong lastNumberOfBytesDownloaded;
    bool timeoutHappened;
    bool requestCanceled;

    public void Download(
        string host, string uri, string filePath, Action<string> callBackOnComplete, Action<string, string> callbackOnError,
        Action<ulong, string> callBackForContinuesProgressReport, Action<string> callbackCancel, string? user = null, string? password = null,
        ulong longestBody = ulong.MaxValue, float deadline = float.PositiveInfinity)
    {
        (onComplete, onError, onProgress, onCancel) = (callBackOnComplete, callbackOnError, callBackForContinuesProgressReport, callbackCancel);
        (_url, _urlOriginal, _filePath, this.user, this.password) = (uri, uri, filePath, user, password);
        (this.longestBody, this.deadline, started) = ((long)Math.Min(longestBody, long.MaxValue), deadline, Time.Now);
        downloadCancelAllSignal.AddListener(OnDownloadCancelAll);
        routine = runner.StartRoutine(startClient(host, filePath, FurtherAttempts));
        if (routine is null)
            Fail(host + "/" + uri, "The download cannot start: the object that runs it is inactive.");
    }

    /// <summary>
    /// "Basic " and the Base64 of the UTF-8 bytes of user, ":" and password, as servers' password files and other clients
    /// spell them; for ASCII these are the ISO-8859-1 bytes too.
    /// </summary>
    public static string authenticate(string username, string password) =>
        "Basic " + Convert.ToBase64String(Encoding.UTF8.GetBytes(username + ":" + password));

    /// <summary>
    /// The address of a file by its path below the host: each segment escaped, so that "#", "?", "%" and blanks are part of
    /// the name rather than of the address.
    /// </summary>
    public static string Address(string host, string relativePath) =>
        host + "/" + string.Join('/', relativePath.Split('/').Select(Uri.EscapeDataString));

    IEnumerator<Wait> startClient(string host, string filePath, int tries)
    {
        timeoutHappened = false;
        var outOfTime = false;
        _url = Address(host, _urlOriginal);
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

            if (Time.Now >= deadline)
            {
                outOfTime = true;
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

        if (request.Error.Length > 0 || request.IsHttpError || request.IsNetworkError || request.IsFileError || !request.IsDone || timeoutHappened
            || outOfTime)
        {
            var failure = outOfTime
                ? $"it did not end within the {deadline - started:0} s it was given, in which {request.DownloadedBytes} bytes came"
                : Describe(request, timeoutHappened);
            var pause = Math.Max(secondsBetweenDownloadAattempts, (float)(request.RetryAfter?.TotalSeconds ?? 0));
            if (outOfTime || tries <= 0)
            {
                Fail(_url, failure);
                yield break;
            }

            if (Time.Now + pause >= deadline)
            {
                Fail(_url, request.RetryAfter is null
                    ? $"{failure}; the time it was given leaves no room for another attempt"
                    : $"{failure}; it asks to be tried again in {pause:0} s, after the time it was given");
                yield break;
            }

            request.Dispose();
            yield return Wait.Seconds(pause);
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

    /// <summary>Why the attempt failed, in plain words; a stall is "timeout", as the callers know it.</summary>
    static string Describe(WebRequest request, bool stalled) => stalled
        ? $"timeout: no byte came for {StallSeconds:0} s"
        : request.IsHttpError ? $"the server answered {request.Error}{Meaning(request.ResponseCode)}" : request.Error;

    static string Meaning(int status) => status switch
    {
        401 => ": it refused the user name and password",
        403 => ": it forbids this file",
        404 => ": it has no such file",
        429 => ": it has too many requests",
        >= 500 => ": it failed on its side",
        _ => "",
    };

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
            Log.Info(this, LoggedText.Of($"Stopped the download of {_url}, all downloads were called off."));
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
