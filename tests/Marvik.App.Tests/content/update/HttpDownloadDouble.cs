/*
 * Download starts Fetch in the background and gives Report to the routine runner; Report waits for
 * the fetch and then makes the callbacks. A failure travels as an exception from Fetch into the
 * operation's Error and leads to the error callback alone. A success reports progress once, with
 * the full byte count, and then completion. The calls share one static client.
 */
using System.Net.Http.Headers;
using System.Text;
using Zelvo.CommonUtilityModule;
using Zelvo.Download;

namespace Marvik.App.Tests.Content.Update;

/// <summary>One real GET into a file, off the main thread, reported on it; no retries, no redirects followed.</summary>
sealed class HttpDownloadDouble(IRoutineRunner routineRunner) : IDownloadFileService
{
    static readonly HttpClient client = new(new HttpClientHandler { AllowAutoRedirect = false }) { Timeout = TimeSpan.FromSeconds(5) };

    public void Download(
        string host,
        string uri,
        string filePath,
        Action<string> callBackOnComplete,
        Action<string, string> callbackOnError,
        Action<ulong, string> callBackForContinuesProgressReport,
        Action<string> callbackCancel,
        string? user,
        string? password)
    {
        var url = host + "/" + uri;
        var fetch = Background.Run(() => Fetch(url, filePath, user, password));
        routineRunner.StartRoutine(Report(fetch, url, callBackOnComplete, callbackOnError, callBackForContinuesProgressReport));
    }

    static IEnumerator<Wait> Report(
        BackgroundOperation<long> fetch, string url, Action<string> complete, Action<string, string> error, Action<ulong, string> progress)
    {
        yield return fetch;
        if (fetch.Error is { } failure)
        {
            error(failure.Message, url);
            yield break;
        }

        progress((ulong)fetch.Result, url);
        complete(url);
    }

    static long Fetch(string url, string filePath, string? user, string? password)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, url);
        // An empty password still sends a header, as "user:"; an empty user name or a null
        // password sends none.
        if (!string.IsNullOrEmpty(user) && password is not null)
            request.Headers.Authorization = new AuthenticationHeaderValue("Basic", Convert.ToBase64String(Encoding.Latin1.GetBytes(user + ":" + password)));

        // Send returns once the whole body is in memory, so the five seconds cover the body too,
        // and a failed request creates no file.
        using var response = client.Send(request);
        response.EnsureSuccessStatusCode();
        Directory.CreateDirectory(Path.GetDirectoryName(filePath)!);
        using var file = File.Create(filePath);
        response.Content.ReadAsStream().CopyTo(file);
        return file.Length;
    }
}
