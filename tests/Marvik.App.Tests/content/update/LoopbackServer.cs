/*
 * Serves files over real HTTP to the update tests and records what was asked for. The constructor
 * starts the listener and then a thread on which Serve takes one request at a time and passes it
 * to Answer, so requests are queued in the order they are taken. Files are read anew for each
 * request, so a Write between two requests shows in the second. Dispose ends the loop by stopping
 * the listener.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Marvik.App.Tests.Content.Update;

/// <summary>A static web server over a folder, as a content server is, on a free port of 127.0.0.1 and nowhere else.</summary>
sealed class LoopbackServer : IDisposable
{
    readonly HttpListener listener = new();
    readonly Thread thread;

    public LoopbackServer(string folder)
    {
        Folder = folder;
        Host = $"http://127.0.0.1:{FreePort()}";
        listener.Prefixes.Add(Host + "/");
        // Must come before the thread starts: Serve leaves its loop at once if the listener is not
        // yet listening.
        listener.Start();
        thread = new Thread(Serve) { IsBackground = true };
        thread.Start();
    }

    public string Folder { get; }

    public string Host { get; }

    /// <summary>Each request's path and its authorisation header.</summary>
    public ConcurrentQueue<(string Path, string? Authorization)> Requests { get; } = new();

    /// <summary>An address on which nothing listens.</summary>
    public static string Unreachable => $"http://127.0.0.1:{FreePort()}";

    public void Write(string relative, string text)
    {
        var path = Path.Combine(Folder, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public void Dispose()
    {
        // Stopping makes a waiting GetContext throw, which Serve takes as its sign to return; only
        // then can the join succeed.
        listener.Stop();
        listener.Close();
        thread.Join(TimeSpan.FromSeconds(5));
    }

    static int FreePort()
    {
        // Port 0 lets the system choose. The probe gives the port up on return, so a caller should
        // bind it straight away.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    void Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = listener.GetContext();
            }
            catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            Answer(context);
        }
    }

    void Answer(HttpListenerContext context)
    {
        var relative = Uri.UnescapeDataString(context.Request.Url!.AbsolutePath.TrimStart('/'));
        // Queued before the answer is sent, so a client that has its answer finds its request
        // here, a 404 included.
        Requests.Enqueue((relative, context.Request.Headers["AUTHORIZATION"]));
        // Resolves ".." first, so that the prefix check below sees where the path really leads.
        var path = Path.GetFullPath(Path.Combine(Folder, relative));
        using var response = context.Response;
        if (!path.StartsWith(Path.GetFullPath(Folder), StringComparison.Ordinal) || !File.Exists(path))
        {
            response.StatusCode = 404;
            return;
        }

        var body = File.ReadAllBytes(path);
        response.ContentLength64 = body.Length;
        response.OutputStream.Write(body);
    }
}
