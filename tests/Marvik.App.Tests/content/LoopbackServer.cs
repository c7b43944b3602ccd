using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Marvik.App.Tests.Content;

/// <summary>An HTTP server on a free port of 127.0.0.1 for one test; the handler answers each request on a worker thread.</summary>
sealed class LoopbackServer : IDisposable
{
    readonly HttpListener listener = new();
    readonly Func<HttpListenerContext, Task> handler;

    public LoopbackServer(Func<HttpListenerContext, Task> handler)
    {
        this.handler = handler;
        Port = FreePort();
        listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        listener.Start();
        _ = Task.Run(Serve);
    }

    public int Port { get; }

    /// <summary>The folder that <see cref="OverFolder"/> serves, or null.</summary>
    public string? Folder { get; private init; }

    public string Host => $"http://127.0.0.1:{Port}";

    /// <summary>An address on which nothing listens.</summary>
    public static string Unreachable => $"http://127.0.0.1:{FreePort()}";

    /// <summary>A static web server over a folder, as a content server is; what lies outside the folder or is missing is a 404.</summary>
    public static LoopbackServer OverFolder(string folder) => new(Serving(folder)) { Folder = folder };

    /// <summary>Answers with the file of the folder at the request's path.</summary>
    public static Func<HttpListenerContext, Task> Serving(string folder)
    {
        var root = Path.GetFullPath(folder) + Path.DirectorySeparatorChar;
        return context =>
        {
            var relative = Uri.UnescapeDataString(context.Request.Url!.AbsolutePath.TrimStart('/'));
            var path = Path.GetFullPath(Path.Combine(root, relative));
            return path.StartsWith(root, StringComparison.Ordinal) && File.Exists(path)
                ? Answer(context, File.ReadAllBytes(path))
                : Answer(context, null, 404);
        };
    }

    /// <summary>Each request as it arrived: path and the authorization header, if any.</summary>
    public ConcurrentQueue<(string Path, string? Authorization)> Requests { get; } = new();

    /// <summary>Answers with the bytes, or with a status alone.</summary>
    public static async Task Answer(HttpListenerContext context, byte[]? body, int status = 200)
    {
        context.Response.StatusCode = status;
        if (body is not null)
        {
            context.Response.ContentLength64 = body.Length;
            await context.Response.OutputStream.WriteAsync(body);
        }

        context.Response.Close();
    }

    /// <summary>Puts a file into the served folder.</summary>
    public void Write(string relative, string text)
    {
        var path = Path.Combine(Folder ?? throw new InvalidOperationException("This server serves no folder."), relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public void Dispose()
    {
        listener.Close();
    }

    async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            Requests.Enqueue((Uri.UnescapeDataString(context.Request.Url!.AbsolutePath), context.Request.Headers["Authorization"]));
            _ = Task.Run(async () =>
            {
                try
                {
                    await handler(context);
                }
                catch (Exception exception) when (exception is HttpListenerException or IOException or ObjectDisposedException or OperationCanceledException)
                {
                    // The client went away, or the test ended.
                }
            });
        }
    }

    /// <summary>A port of 127.0.0.1 that nothing listens on right now.</summary>
    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
