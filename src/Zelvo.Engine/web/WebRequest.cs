using System.Net;

namespace Zelvo.Engine;

/// <summary>
/// One HTTP request that works in the background while the main thread polls it once per frame. Only http and https are
/// fetched. A bad URL, a network, HTTP or file failure sets a flag and an error text, never throws. The request headers go
/// to the first address only: a redirect to another host, port or scheme goes there without them.
/// </summary>
public sealed class WebRequest : IDisposable
{
    /// <summary>How the error text of a body that could not be written to its file begins.</summary>
    public const string WriteFailure = "Cannot write";

    const int MostRedirects = 8;
    const int LongestTextBody = 64 << 20;

    readonly HttpMethod method;
    readonly string? filePath;
    readonly long longestBody;
    readonly IReadOnlyDictionary<string, string>? form;
    readonly Dictionary<string, string> headers = new(StringComparer.OrdinalIgnoreCase);
    readonly CancellationTokenSource cancel = new();
    Task? work;
    long downloadedBytes;
    volatile bool done;
    byte[] body = [];
    bool httpError;
    bool networkError;
    bool fileError;
    string error = "";
    int responseCode;
    TimeSpan? retryAfter;

    WebRequest(HttpMethod method, string url, string? filePath, IReadOnlyDictionary<string, string>? form, long longestBody = LongestTextBody) =>
        (this.method, Url, this.filePath, this.form, this.longestBody) = (method, url, filePath, form, longestBody);

    public string Url { get; }

    /// <summary>Set last: everything else is final once this is true, the file flushed and closed.</summary>
    public bool IsDone => done;

    public ulong DownloadedBytes => (ulong)Interlocked.Read(ref downloadedBytes);

    // The outcome shows only once the request is done, so that a poller never sees half of it.

    /// <summary>The server answered with a failure status.</summary>
    public bool IsHttpError => done && httpError;

    /// <summary>The request never got a usable answer: a bad URL, no connection, a broken transfer.</summary>
    public bool IsNetworkError => done && networkError;

    /// <summary>The body could not be written to its file.</summary>
    public bool IsFileError => done && fileError;

    /// <summary>Empty unless it failed.</summary>
    public string Error => done ? error : "";

    public int ResponseCode => done ? responseCode : 0;

    /// <summary>How long a server that refused asked to be left alone, from its Retry-After, or null when it did not say.</summary>
    public TimeSpan? RetryAfter => done ? retryAfter : null;

    /// <summary>The body as text, without a byte-order mark; empty for a request into a file.</summary>
    public string Text => done ? Utf8Text.Decode(body) : "";

    /// <summary>
    /// A GET whose body replaces the file, its folders made as needed. A body that grows past <paramref name="longestBody"/>
    /// bytes, counted as decoded, fails the request as a broken transfer.
    /// </summary>
    public static WebRequest GetToFile(string url, string filePath, long longestBody = long.MaxValue) =>
        new(HttpMethod.Get, url, filePath, null, longestBody);

    /// <summary>A GET whose body is kept as <see cref="Text"/>.</summary>
    public static WebRequest Get(string url) => new(HttpMethod.Get, url, null, null);

    /// <summary>A POST of the fields, form-encoded; the answer is kept as <see cref="Text"/>.</summary>
    public static WebRequest PostForm(string url, IReadOnlyDictionary<string, string> fields) => new(HttpMethod.Post, url, null, fields);

    public void SetRequestHeader(string name, string value) => headers[name] = value;

    public WebRequest Send()
    {
        if (work is not null)
            return this;

        if (!Uri.TryCreate(Url, UriKind.Absolute, out var address) || !IsWeb(address))
        {
            Fail(network: true, $"Cannot fetch '{Url}': only http and https addresses are fetched.");
            work = Task.CompletedTask;
            done = true;
            return this;
        }

        var transport = HttpClientTransport.Current;
        work = Task.Run(() => Run(transport, address));
        Background.Track(work);
        return this;
    }

    /// <summary>Aborts a running request and waits briefly for it to close its file.</summary>
    public void Dispose()
    {
        if (cancel.IsCancellationRequested)
            return;

        cancel.Cancel();
        try
        {
            work?.Wait(TimeSpan.FromSeconds(2));
        }
        catch (AggregateException)
        {
            // Its failure is in its flags.
        }
    }

    static bool IsWeb(Uri address) => address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps;

    static bool SameOrigin(Uri a, Uri b) =>
        a.Scheme == b.Scheme && a.Port == b.Port && string.Equals(a.Host, b.Host, StringComparison.OrdinalIgnoreCase);

    async Task Run(IHttpTransport transport, Uri first)
    {
        try
        {
            using var response = await Fetch(transport, first);
            if (response is not null)
                await Receive(response);
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            Fail(network: true, "The request was aborted.");
        }
        catch (Exception exception) when (exception is HttpRequestException or IOException or OperationCanceledException)
        {
            if (!fileError)
                Fail(network: true, $"Cannot fetch '{Url}': {Reason(exception)}");
        }
        finally
        {
            done = true;
        }
    }

    /// <returns>The final answer, or null after a failure that is already noted.</returns>
    async Task<HttpResponseMessage?> Fetch(IHttpTransport transport, Uri first)
    {
        var address = first;
        for (var redirects = 0; ; redirects++)
        {
            var response = await transport.SendAsync(Message(address, SameOrigin(address, first)), cancel.Token);
            if (!IsRedirect(response.StatusCode) || response.Headers.Location is not { } location)
                return response;

            response.Dispose();
            address = new Uri(address, location);
            if (!IsWeb(address) || redirects >= MostRedirects)
            {
                Fail(network: true, $"Cannot fetch '{Url}': it leads to '{address}', which is not followed.");
                return null;
            }
        }
    }

    HttpRequestMessage Message(Uri address, bool withHeaders)
    {
        var message = new HttpRequestMessage(method, address);
        if (form is not null)
            message.Content = new FormUrlEncodedContent(form);

        foreach (var (name, value) in withHeaders ? headers : [])
            message.Headers.TryAddWithoutValidation(name, value);

        return message;
    }

    static bool IsRedirect(HttpStatusCode status) => (int)status is >= 300 and < 400 and not 304;

    async Task Receive(HttpResponseMessage response)
    {
        responseCode = (int)response.StatusCode;
        if (!response.IsSuccessStatusCode)
        {
            httpError = true;
            error = $"HTTP/{response.Version} {responseCode} {response.ReasonPhrase}";
            retryAfter = response.Headers.RetryAfter switch
            {
                { Delta: { } delta } => delta,
                { Date: { } date } => date - DateTimeOffset.UtcNow,
                _ => null,
            };
            return;
        }

        await using var source = await response.Content.ReadAsStreamAsync(cancel.Token);
        if (filePath is null)
        {
            using var memory = new MemoryStream();
            await Copy(source, memory, longestBody);
            body = memory.ToArray();
            return;
        }

        var target = await OnFile(() => Task.FromResult(OpenFile(filePath)));
        await using (target)
        {
            await Copy(source, target, longestBody);
            await OnFile(async () =>
            {
                await target.FlushAsync(cancel.Token);
                target.Flush(flushToDisk: true);
                return true;
            });
        }
    }

    static FileStream OpenFile(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        return new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, 81920, useAsync: true);
    }

    /// <summary>Marks a failure of the step as one of the file.</summary>
    async Task<T> OnFile<T>(Func<Task<T>> step)
    {
        try
        {
            return await step();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            fileError = true;
            error = $"{WriteFailure} '{filePath}': {exception.Message}";
            throw new IOException(error, exception);
        }
    }

    async Task Copy(Stream source, Stream target, long limit)
    {
        var buffer = new byte[81920];
        int read;
        while ((read = await source.ReadAsync(buffer, cancel.Token)) > 0)
        {
            if (DownloadedBytes + (ulong)read > (ulong)limit)
                throw new IOException($"The answer is longer than {limit} bytes.");

            await OnFile(async () =>
            {
                await target.WriteAsync(buffer.AsMemory(0, read), cancel.Token);
                return true;
            });
            Interlocked.Add(ref downloadedBytes, read);
        }
    }

    /// <summary>The innermost cause, which says what went wrong where the outer ones only say that something did.</summary>
    static string Reason(Exception exception)
    {
        var cause = exception;
        while (cause.InnerException is { } inner)
            cause = inner;

        return cause.Message;
    }

    void Fail(bool network, string reason) => (networkError, error) = (network, reason);
}
