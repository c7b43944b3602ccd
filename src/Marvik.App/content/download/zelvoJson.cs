/*
 * Turns a URL, and for a POST a form, into a request paired with a parser, and lets one iterator,
 * Request, wait for the answer, sort the outcome and call back. The Get and Post methods pass that
 * iterator to Run, which starts it on a host object made on demand; the RequestJSON methods return
 * it for a caller to run. The host is the only shared state, as each request keeps its own in its
 * iterator, so several can be under way at once.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Zelvo.StorageModule.Impl;

/// <summary>
/// Fetches a JSON document with GET, or posts a form and reads the JSON answer, and calls back once on the main thread with
/// the value, the answer's text, the error text and a code. No authentication, no file, no retries.
/// </summary>
public static class zelvoJson
{
#pragma warning disable CS8981 // Callers know the result code by this name.
    /// <summary>
    /// Callers should test this code rather than the value: on a failure the value is the default
    /// of T, which for int is 0, and the JSON text "null" gives a null node with NONE.
    /// </summary>
    public enum error { NONE = 0, WWW_ERROR = 1, PARSER_EXCEPTION = 2, TIMEOUT = 3 }
#pragma warning restore CS8981

    /// <summary>
    /// In seconds, counted by adding up frame times.
    /// </summary>
    public const float defaultTimeout = 20f;
    const string TimeoutText = "Timeout occured!";

    /// <summary>
    /// One host per world, empty until the first request there.
    /// </summary>
    static readonly PerWorld<Runner?> runner = new();

    public static void GetJsonFromUrl(string url, Action<JsonNode?, string, string, error> callback) => GetJsonFromUrl(url, callback, defaultTimeout);

    public static void GetJsonFromUrl(string url, Action<JsonNode?, string, string, error> callback, float timeout) =>
        Run(GetRequestJSON(url, callback, timeout));

    public static void GetJsonFromUrl<T>(string url, Action<T?, string, string, error> callback) => GetJsonFromUrl(url, callback, defaultTimeout);

    public static void GetJsonFromUrl<T>(string url, Action<T?, string, string, error> callback, float timeout) =>
        Run(GetRequestJSON(url, callback, timeout));

    public static void PostJsonFromUrl(string url, Action<JsonNode?, string, string, error> callback, Dictionary<string, string> postForm) =>
        PostJsonFromUrl(url, callback, postForm, defaultTimeout);

    public static void PostJsonFromUrl(string url, Action<JsonNode?, string, string, error> callback, Dictionary<string, string> postForm, float timeout) =>
        Run(PostRequestJSON(url, callback, postForm, timeout));

    public static void PostJsonFromUrl<T>(string url, Action<T?, string, string, error> callback, Dictionary<string, string> postForm) =>
        PostJsonFromUrl(url, callback, postForm, defaultTimeout);

    public static void PostJsonFromUrl<T>(string url, Action<T?, string, string, error> callback, Dictionary<string, string> postForm, float timeout) =>
        Run(PostRequestJSON(url, callback, postForm, timeout));

    /// <summary>Null, with the parser's message, when the text is no JSON.</summary>
    public static JsonNode? JsonFromString(string jsonobj, out string exception) => Parse(() => JsonNode.Parse(jsonobj), out exception);

    /// <inheritdoc cref="JsonFromString(string, out string)"/>
    public static T? JsonFromString<T>(string jsonobj, out string exception) => Parse(() => FieldJson.FromJson<T>(jsonobj), out exception);

    /// <summary>
    /// The request object is built at the call, but Request is an iterator, so nothing is sent
    /// until the routine is first advanced.
    /// </summary>
    public static IEnumerator<Wait> GetRequestJSON(string url, Action<JsonNode?, string, string, error> callback, float timeout) =>
        Request(WebRequest.Get(url), timeout, JsonFromString, callback, post: false, typed: false);

    public static IEnumerator<Wait> GetRequestJSON<T>(string url, Action<T?, string, string, error> callback, float timeout) =>
        Request(WebRequest.Get(url), timeout, JsonFromString<T>, callback, post: false, typed: true);

    /// <summary>
    /// The post and typed flags change only what a failure reports, not how the request is sent or
    /// parsed.
    /// </summary>
    public static IEnumerator<Wait> PostRequestJSON(
        string url, Action<JsonNode?, string, string, error> callback, Dictionary<string, string> postForm, float timeout) =>
        Request(WebRequest.PostForm(url, postForm), timeout, JsonFromString, callback, post: true, typed: false);

    public static IEnumerator<Wait> PostRequestJSON<T>(string url, Action<T?, string, string, error> callback, Dictionary<string, string> postForm, float timeout) =>
        Request(WebRequest.PostForm(url, postForm), timeout, JsonFromString<T>, callback, post: true, typed: true);

    /// <summary>
    /// Func cannot carry an out parameter, hence this delegate. An empty exception text means that
    /// parsing succeeded.
    /// </summary>
    delegate T? Parser<out T>(string text, out string exception);

    static IEnumerator<Wait> Request<T>(
        WebRequest request, float timeout, Parser<T> parse, Action<T?, string, string, error> callback, bool post, bool typed)
    {
        // Disposed when the iterator ends, which is after the callback has returned.
        using var sent = request.Send();
        var elapsed = 0f;
        // With a timeout of 1 and frames of 0.25 s, the fourth pass brings elapsed to 1 and the
        // loop ends. A timeout of 0 skips the wait altogether.
        while (!request.IsDone && elapsed < timeout)
        {
            elapsed += Time.Delta;
            yield return Wait.Frame;
        }

        // A POST of the untyped form hands on the answer's text even when it failed.
        var failedText = post && !typed ? request.Text : "";
        // The error is read only from a finished request; an unfinished one leaves this empty and
        // falls through to the timeout case.
        var errorText = request.IsDone ? request.Error : "";
        // The order decides the code: a request error outranks the timeout, and the timeout
        // outranks parsing. On a timeout a GET passes TimeoutText but a POST an empty error text,
        // so only the code tells a POST's caller what happened.
        if (errorText.Length > 0)
            callback(default, failedText, errorText, error.WWW_ERROR);
        else if (elapsed >= timeout)
            callback(default, failedText, post ? errorText : TimeoutText, error.TIMEOUT);
        else if (parse(request.Text, out var parseError) is var value && parseError.Length > 0)
            callback(default, request.Text, errorText, error.PARSER_EXCEPTION);
        else
            callback(value, request.Text, errorText, error.NONE);
    }

    /// <summary>
    /// Catches JsonException alone; anything else the parser throws passes through to the caller,
    /// and inside Request that means no callback.
    /// </summary>
    static T? Parse<T>(Func<T?> parse, out string exception)
    {
        exception = "";
        try
        {
            return parse();
        }
        catch (JsonException syntax)
        {
            exception = syntax.Message;
            return default;
        }
    }

    static void Run(IEnumerator<Wait> routine)
    {
        // A reference to the world's slot, so assigning host below stores the new runner for later
        // calls.
        ref var host = ref runner.Value;
        // Covers both the first request and a host that has been destroyed since. The holder is
        // kept across scenes so that a scene change does not end the requests running on it.
        if (!host.IsAlive())
        {
            var holder = new SceneObject("zelvoJson");
            holder.KeepAcrossScenes();
            host = holder.Add<Runner>();
        }

        host.StartRoutine(routine);
    }

    /// <summary>Only hosts the requests' routines.</summary>
    sealed class Runner : Component;
}
