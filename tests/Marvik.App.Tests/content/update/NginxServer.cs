using System.Diagnostics;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Marvik.App.Tests.Content.Update;

/// <summary>
/// The system's nginx as a content server for one test: its own configuration, prefix and logs in a temporary folder, on
/// a free port of 127.0.0.1. It asks for Basic authentication below "/content/", redirects "/old/" there, and compresses
/// every answer for a client that asks.
/// </summary>
sealed class NginxServer : IDisposable
{
    readonly string prefix = Directory.CreateTempSubdirectory("marvik-nginx-").FullName;
    readonly string program;

    /// <param name="folder">The folder served below "/content/".</param>
    /// <param name="listening">How it takes connections: plain HTTP, TLS with a certificate of its own, or HTTP/2 alone.</param>
    public NginxServer(string program, string folder, string user, string password, Listening listening = Listening.Plain)
    {
        this.program = program;
        Port = LoopbackServer.FreePort();
        Scheme = listening == Listening.SelfSignedTls ? "https" : "http";
        var listen = listening switch
        {
            Listening.SelfSignedTls => $"listen 127.0.0.1:{Port} ssl; ssl_certificate {SelfSigned("server")}.crt; ssl_certificate_key {prefix}/server.key;",
            Listening.Http2Only => $"listen 127.0.0.1:{Port} http2;",
            _ => $"listen 127.0.0.1:{Port};",
        };
        // As "htpasswd -s" writes it: the SHA-1 of the password's UTF-8 bytes, the bytes in which a terminal hands it over.
        var hash = Convert.ToBase64String(SHA1.HashData(Encoding.UTF8.GetBytes(password)));
        File.WriteAllText(Path.Combine(prefix, "htpasswd"), $"{user}:{{SHA}}{hash}\n");
        File.WriteAllText(ConfigFile, $$"""
            daemon on;
            master_process off;
            pid {{prefix}}/nginx.pid;
            error_log {{prefix}}/error.log;
            events { worker_connections 64; }
            http {
                log_format fetched '$request_uri $status $gzip_ratio';
                access_log {{prefix}}/access.log fetched;
                client_body_temp_path {{prefix}}/body;
                proxy_temp_path {{prefix}}/proxy;
                fastcgi_temp_path {{prefix}}/fastcgi;
                uwsgi_temp_path {{prefix}}/uwsgi;
                scgi_temp_path {{prefix}}/scgi;
                default_type application/octet-stream;
                gzip on;
                gzip_types *;
                gzip_min_length 1;
                absolute_redirect off;
                server {
                    {{listen}}
                    # Redirected as asked for, escapes and all: a rewrite would decode a "?" of a name into a query.
                    location /old/ { if ($request_uri ~ "^/old/(.*)$") { return 301 /content/$1; } }
                    location /content/ {
                        alias {{Path.GetFullPath(folder)}}/;
                        auth_basic "content";
                        auth_basic_user_file {{prefix}}/htpasswd;
                    }
                }
            }
            """);

        // It forks into the background only once it listens, so the server is up when the process started here has ended.
        Run("-t");
        Run();
    }

    public int Port { get; }

    public string Scheme { get; }

    /// <summary>The address of the content.</summary>
    public string Host => $"{Scheme}://127.0.0.1:{Port}/content";

    /// <summary>The address that redirects to the content.</summary>
    public string OldHost => $"{Scheme}://127.0.0.1:{Port}/old";

    /// <summary>Writes a certificate that nobody vouches for, and its key, below the prefix.</summary>
    /// <returns>Their path without the extension.</returns>
    string SelfSigned(string name)
    {
        using var key = RSA.Create(2048);
        var request = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        using var certificate = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        var path = Path.Combine(prefix, name);
        File.WriteAllText(path + ".crt", certificate.ExportCertificatePem());
        File.WriteAllText(path + ".key", key.ExportPkcs8PrivateKeyPem());
        return path;
    }

    /// <summary>Each request that reached the server as its lines so far: the path, the status and the compression ratio ("-" for none).</summary>
    public List<(string Path, int Status, bool Compressed)> Fetched()
    {
        var log = Path.Combine(prefix, "access.log");
        return !File.Exists(log) ? [] :
        [
            .. File.ReadAllLines(log).Select(line => line.Split(' ')).Select(fields => (fields[0], int.Parse(fields[1]), fields[2] != "-")),
        ];
    }

    /// <summary>The system's nginx, or null where it is not installed.</summary>
    public static string? Find() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Append("/usr/sbin").Append("/usr/local/sbin")
            .Select(folder => Path.Combine(folder, "nginx")).FirstOrDefault(File.Exists);

    string ConfigFile => Path.Combine(prefix, "nginx.conf");

    string PidFile => Path.Combine(prefix, "nginx.pid");

    /// <summary>Stops the server by the id it wrote, and waits for it to end.</summary>
    public void Dispose()
    {
        if (File.Exists(PidFile) && int.TryParse(File.ReadAllText(PidFile).Trim(), out var id))
        {
            try
            {
                using var server = Process.GetProcessById(id);
                Run("-s", "stop");
                server.WaitForExit(10_000);
            }
            catch (ArgumentException)
            {
                // It has ended already.
            }
        }

        Directory.Delete(prefix, recursive: true);
    }

    /// <returns>What it wrote.</returns>
    /// <exception cref="InvalidOperationException">It failed.</exception>
    string Run(params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var argument in (string[])["-p", prefix + "/", "-c", ConfigFile, "-e", Path.Combine(prefix, "error.log"), .. arguments])
            start.ArgumentList.Add(argument);

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? output : throw new InvalidOperationException($"nginx {string.Join(' ', arguments)} failed: {output}");
    }
}

/// <summary>How a test's nginx takes connections.</summary>
public enum Listening
{
    Plain,
    SelfSignedTls,
    Http2Only,
}
