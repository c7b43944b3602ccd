/*
 * Checks how the download service retries, times out, sends credentials, cancels and reports
 * failures, against a LoopbackServer that records each request with its authorization header.
 * Start hands the service callbacks that fill the lists of an Outcome. The test then moves a
 * stepped clock through its ContentWorld: Settle goes on until a condition holds, Wait lets a span
 * of seconds pass, Step runs frames. Pauses are proved by waiting slightly less than the expected
 * span, finding no new request, and then going past it. A handler that holds back its answer does
 * so in real time, apart from that clock.
 */
using System.Text;
using Zelvo.Download;

namespace Marvik.App.Tests.Content.Download;

public sealed class DownloadFileServiceTests
{
    /// <summary>
    /// The cast wraps at 256, so the bytes count 0 to 255 over and over; the last one, for 3999, is
    /// 159. A lost or doubled stretch changes the length and so fails the comparison with the file.
    /// </summary>
    static readonly byte[] body = [.. Enumerable.Range(0, 4000).Select(i => (byte)i)];

    [Theory]
    [InlineData(404)]
    [InlineData(401)]
    [InlineData(500)]
    public void A_failing_server_is_asked_four_times_five_seconds_apart_then_fails_once_and_leaves_no_file(int status)
    {
        using var server = new LoopbackServer(context => LoopbackServer.Answer(context, null, status));
        using var world = new ContentWorld();
        // The server answers every request: the stepped clock waits for each answer, however long a loaded machine takes.
        Background.ExchangeGrace = TimeSpan.FromSeconds(60);
        var log = new Outcome();
        var target = world.Persistent("Temp/Bundles/a.glb");

        Start(world, server.Host, "Bundles/a.glb", target, log);
        // Three turns cover the three pauses between four requests. Each waits 4.5 of the five
        // seconds and must find the count unchanged; the Settle of the next turn covers the rest.
        // The fourth request falls into the Settle for the error below.
        for (var request = 1; request <= 3; request++)
        {
            world.Settle(() => server.Requests.Count == request, $"request {request}").Step(5);
            world.Wait(4.5f);
            Assert.Equal(request, server.Requests.Count);
        }

        world.Settle(() => log.Errors.Count == 1, "the error");
        // Ten seconds are two pauses long, so a fifth request or a second error would show up
        // before the counts are checked.
        world.Wait(10);

        var (message, url) = Assert.Single(log.Errors);
        Assert.True(server.Requests.Count == 4, $"The server was asked {server.Requests.Count} times before the error '{message}'.");
        Assert.Contains(status.ToString(System.Globalization.CultureInfo.InvariantCulture), message);
        Assert.Equal(server.Host + "/Bundles/a.glb", url);
        Assert.Empty(log.Completed);
        Assert.False(File.Exists(target));
    }

    [Fact]
    public void A_stalled_answer_times_out_after_fifteen_seconds_and_the_next_attempt_writes_the_file_afresh()
    {
        var attempts = 0;
        using var server = new LoopbackServer(async context =>
        {
            // Requests are handled on worker threads, hence the interlocked count. Only the first
            // request stalls; later ones get the whole body.
            if (Interlocked.Increment(ref attempts) > 1)
            {
                await LoopbackServer.Answer(context, body);
                return;
            }

            // Announces 4000 bytes but sends 2000, so the client has to go on waiting for the
            // rest. Without the flush the first half might stay in a buffer and the progress
            // awaited below would not come.
            context.Response.ContentLength64 = body.Length;
            await context.Response.OutputStream.WriteAsync(body.AsMemory(0, body.Length / 2));
            await context.Response.OutputStream.FlushAsync();
            await Task.Delay(TimeSpan.FromSeconds(30));
        });
        using var world = new ContentWorld();
        var log = new Outcome();
        var target = world.Persistent("Temp/x.bin");

        Start(world, server.Host, "x.bin", target, log);
        world.Settle(() => log.Progress.Contains((ulong)body.Length / 2), "half of the body");
        // Stops half a second short of the fifteen: the stalled attempt must still be the only
        // one.
        world.Wait(14.5f);
        Assert.Single(server.Requests);

        // Crosses the fifteen seconds. The single request still found after the next 4.5 shows
        // that a timeout is followed by the usual pause, not by an immediate retry.
        world.Wait(1);
        // The stalled attempt has ended; the next one is answered, and the stepped clock waits for it however loaded the machine.
        Background.ExchangeGrace = TimeSpan.FromSeconds(60);
        world.Wait(4.5f);
        Assert.Single(server.Requests);
        world.Settle(() => log.Completed.Count == 1, "the second attempt");

        Assert.Equal(2, server.Requests.Count);
        // Had the second attempt appended to the 2000 bytes of the first, the file would hold
        // 6000. The last progress value likewise has to be 4000, so the count starts over with the
        // attempt.
        Assert.Equal(body, File.ReadAllBytes(target));
        Assert.Equal((ulong)body.Length, log.Progress[^1]);
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// The server answers 200 whatever header arrives, so the download completes in each case and
    /// only the recorded header tells them apart. A user with a null password must send no header
    /// at all.
    /// </summary>
    [Theory]
    [InlineData("zelvo", "", "Basic emVsdm86")]
    [InlineData("zelvo", "geheim", "Basic emVsdm86Z2VoZWlt")]
    [InlineData("Jörg", "ø€", "Basic SsO2cmc6w7jigqw=")]
    [InlineData(null, null, null)]
    [InlineData("", "geheim", null)]
    [InlineData("zelvo", null, null)]
    public void Credentials_go_as_basic_authentication_only_with_a_user_and_a_password(string? user, string? password, string? header)
    {
        using var server = new LoopbackServer(context => LoopbackServer.Answer(context, body));
        using var world = new ContentWorld();
        var log = new Outcome();

        Start(world, server.Host, "a.bin", world.Persistent("a.bin"), log, user, password);
        world.Settle(() => log.Completed.Count == 1, "the download");

        Assert.Equal(header, Assert.Single(server.Requests).Authorization);
        // The length guard is needed because Contains throws on null and finds an empty string in
        // any line.
        Assert.DoesNotContain(world.Test.Log.Lines, line => password is { Length: > 0 } && line.Message.Contains(password));
    }

    [Fact]
    public void Credentials_follow_a_redirect_on_the_same_server_but_never_to_another()
    {
        using var elsewhere = new LoopbackServer(context => LoopbackServer.Answer(context, body));
        LoopbackServer? home = null;
        home = new LoopbackServer(context =>
        {
            var path = context.Request.Url!.AbsolutePath;
            context.Response.RedirectLocation = path == "/first" ? "/second" : path == "/second" ? elsewhere.Host + "/third" : "";
            return LoopbackServer.Answer(context, path == "/first" || path == "/second" ? null : body, 302);
        });
        // The variable was declared without using; this second name for it makes the server close
        // when the test ends.
        using var _ = home;
        using var world = new ContentWorld();
        var log = new Outcome();

        Start(world, home.Host, "first", world.Persistent("f.bin"), log, "zelvo", "geheim");
        world.Settle(() => log.Completed.Count == 1, "the download");

        Assert.Equal([("/first", "Basic emVsdm86Z2VoZWlt"), ("/second", "Basic emVsdm86Z2VoZWlt")], home.Requests);
        Assert.Equal([("/third", null)], elsewhere.Requests);
        Assert.Equal(body, File.ReadAllBytes(world.Persistent("f.bin")));
    }

    [Fact]
    public void Cancelling_deletes_the_partial_file_and_reports_in_the_next_frame()
    {
        // Sends 100 of the 4000 announced bytes and then holds, so the cancellation meets a
        // download in progress with a partial file.
        using var server = new LoopbackServer(async context =>
        {
            context.Response.ContentLength64 = body.Length;
            await context.Response.OutputStream.WriteAsync(body.AsMemory(0, 100));
            await context.Response.OutputStream.FlushAsync();
            await Task.Delay(TimeSpan.FromSeconds(30));
        });
        using var world = new ContentWorld();
        var log = new Outcome();
        var target = world.Persistent("Temp/c.bin");
        Start(world, server.Host, "c.bin", target, log);
        world.Settle(() => log.Progress.Count > 0, "the first bytes");

        world.Get<DownloadCancelAllSignal>().Dispatch();
        // Both checks come before any further step: the file is gone when Dispatch returns, while
        // the report waits for the next frame.
        Assert.Empty(log.Cancelled);
        Assert.False(File.Exists(target));

        world.Step();
        Assert.Equal([server.Host + "/c.bin"], log.Cancelled);
        Assert.Single(world.Test.Log.Lines, line => line.Message.Contains($"Stopped the download of {server.Host}/c.bin", StringComparison.Ordinal));
        // Longer than the fifteen-second timeout and a five-second pause together, so a retry of
        // the cancelled download would have reached the server.
        world.Wait(30);
        Assert.Single(server.Requests);
        Assert.Empty(log.Errors);
        Assert.Empty(log.Completed);
    }

    [Theory]
    [InlineData("ftp://127.0.0.1")]
    [InlineData("not a host")]
    public void An_address_that_is_not_fetched_ends_in_an_error_after_its_attempts_never_in_an_exception(string host)
    {
        using var world = new ContentWorld();
        var log = new Outcome();
        Start(world, host, "a.bin", world.Persistent("a.bin"), log);
        // Four attempts with three pauses of five seconds take 15 seconds; the sixteenth leaves
        // room for the error.
        world.Wait(16);

        var (message, url) = Assert.Single(log.Errors);
        Assert.Contains("only http and https", message);
        Assert.Equal(host + "/a.bin", url);
    }

    [Fact]
    public void A_file_that_cannot_be_written_ends_in_an_error_never_in_an_exception()
    {
        using var server = new LoopbackServer(context => LoopbackServer.Answer(context, body));
        using var world = new ContentWorld();
        Background.ExchangeGrace = TimeSpan.FromSeconds(60);
        var log = new Outcome();
        var target = world.Persistent("busy");
        // A folder at the target path makes it impossible to create the file, while the server
        // answers normally: the failure is purely local. The folder must survive the clean-up
        // after each attempt, as the last assertion checks.
        Directory.CreateDirectory(target);

        Start(world, server.Host, "a.bin", target, log);
        world.Settle(() => server.Requests.Count == 1, "the first request").Step(5);
        // Attempts 2 to 4, each after a wait just past the five-second pause.
        for (var attempt = 2; attempt <= 4; attempt++)
            world.Wait(5.1f).Settle(() => server.Requests.Count >= attempt, $"attempt {attempt}").Step(5);

        world.Settle(() => log.Errors.Count == 1, "the error");
        Assert.Contains("Cannot write", log.Errors[0].Message);
        Assert.True(Directory.Exists(target));
    }

    /// <summary>As password files and other clients spell them; ASCII gives the bytes that ISO-8859-1 gives.</summary>
    [Theory]
    [InlineData("a€", "b")]
    [InlineData("ann", "sécret ✓")]
    [InlineData("zelvo", "geheim")]
    public void The_basic_header_encodes_utf8(string user, string password) =>
        Assert.Equal("Basic " + Convert.ToBase64String(Encoding.UTF8.GetBytes($"{user}:{password}")), DownloadFileService.authenticate(user, password));

    [Fact]
    public void A_server_that_asks_for_a_pause_is_asked_again_after_it_not_before()
    {
        var attempts = 0;
        using var server = new LoopbackServer(context =>
        {
            if (Interlocked.Increment(ref attempts) > 1)
                return LoopbackServer.Answer(context, body);

            // Asks for 30 seconds, which must replace the usual five: with those, a second request
            // would arrive well within the 29 seconds waited below.
            context.Response.AddHeader("Retry-After", "30");
            return LoopbackServer.Answer(context, null, 503);
        });
        using var world = new ContentWorld();
        var log = new Outcome();

        Start(world, server.Host, "a.bin", world.Persistent("a.bin"), log);
        world.Settle(() => server.Requests.Count == 1, "the first request").Wait(29);
        Assert.Single(server.Requests);

        world.Wait(1.5f).Settle(() => log.Completed.Count == 1, "the second attempt");
        Assert.Equal(2, server.Requests.Count);
    }

    /// <summary>
    /// The progress callback keeps the byte count and drops its second argument. Without user and
    /// password both are passed as null, which sends no authorization.
    /// </summary>
    static void Start(ContentWorld world, string host, string uri, string target, Outcome log, string? user = null, string? password = null) =>
        world.Get<IDownloadFileService>().Download(
            host, uri, target, log.Completed.Add, (message, url) => log.Errors.Add((message, url)), (bytes, _) => log.Progress.Add(bytes),
            log.Cancelled.Add, user, password);

    sealed class Outcome
    {
        public readonly List<string> Completed = [];
        public readonly List<(string Message, string Url)> Errors = [];
        public readonly List<ulong> Progress = [];
        public readonly List<string> Cancelled = [];
    }
}
