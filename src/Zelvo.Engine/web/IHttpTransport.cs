using System.Net;

namespace Zelvo.Engine;

/// <summary>Sends HTTP requests for <see cref="WebRequest"/>. Safe from any thread.</summary>
public interface IHttpTransport
{
    /// <summary>Returns once the response's headers are in; follows no redirect and has no time-out of its own.</summary>
    Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel);
}

/// <summary>
/// One shared client without cookies, redirects or time-out: the callers decide all three. It asks for gzip and deflate
/// and hands on the decoded body, whether asked or not.
/// </summary>
public sealed class HttpClientTransport : IHttpTransport
{
    static readonly HttpClient client = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        UseCookies = false,
        AutomaticDecompression = DecompressionMethods.GZip | DecompressionMethods.Deflate,
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    public static HttpClientTransport Instance { get; } = new();

    public static IHttpTransport Current => Platform.Current.Find<IHttpTransport>() ?? Instance;

    public Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel) =>
        client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel);
}
