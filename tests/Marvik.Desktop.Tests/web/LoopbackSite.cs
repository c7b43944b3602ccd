/*
 * Serves a tiny site over plain sockets, so that browser tests need no network. The constructor
 * starts listening and leaves Serve running in the background; Serve accepts connections until
 * Dispose and hands each to Answer, which reads one request, sends one response and closes.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Marvik.Desktop.Tests;

/// <summary>A small coloured page served on loopback, and a status of our choosing for any other path.</summary>
sealed class LoopbackSite : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, which Address reads back once the listener has
    /// started.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stop = new();

    public LoopbackSite()
    {
        listener.Start();
        _ = Serve();
    }

    /// <summary>An address on loopback where nothing listens.</summary>
    public static string Closed
    {
        get
        {
            // Borrows a free port and gives it back, so that connecting to it is refused. Each
            // read probes anew and may return another port.
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            var port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            return $"http://127.0.0.1:{port}/";
        }
    }

    public string Address => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";

    public void Dispose()
    {
        // Ends the pending accept; Serve takes the resulting exception as its sign to return.
        stop.Cancel();
        listener.Stop();
    }

    async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            try
            {
                var client = await listener.AcceptTcpClientAsync(stop.Token);
                // Not awaited, so a slow or idle connection does not keep the next from being
                // accepted.
                _ = Answer(client);
            }
            catch (Exception exception) when (exception is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                return;
            }
        }
    }

    static async Task Answer(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                using var reader = new StreamReader(stream, Encoding.ASCII, leaveOpen: true);
                var request = await reader.ReadLineAsync() ?? "";
                // Reads past the headers up to the blank line; the null at the end of the stream
                // stops it too.
                while (!string.IsNullOrEmpty(await reader.ReadLineAsync()))
                {
                }

                // "GET /missing HTTP/1.1" gives "/missing"; a request line without a blank falls
                // back to "/".
                var path = request.Split(' ') is [_, var target, ..] ? target : "/";
                var (status, body) = path switch
                {
                    "/" => ("200 OK", "<html><body style='background:#E2582B'><h1>Ofen</h1></body></html>"),
                    "/missing" => ("404 Not Found", "<html><body>gone</body></html>"),
                    _ => ("204 No Content", ""),
                };
                // Content-Length counts bytes, not characters, so the body is encoded before the
                // head is written.
                var bytes = Encoding.UTF8.GetBytes(body);
                var head = $"HTTP/1.1 {status}\r\nContent-Type: text/html; charset=utf-8\r\nContent-Length: {bytes.Length}\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
                await stream.WriteAsync(bytes);
            }
            catch (IOException)
            {
                // The browser may drop a connection it no longer needs.
            }
        }
    }
}
