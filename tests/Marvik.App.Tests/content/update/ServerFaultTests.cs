using System.Net;
using System.Text;
using Zelvo.Download;

namespace Marvik.App.Tests.Content.Update;

/// <summary>
/// Faults of a content server that an honest update meets: each is named once in the log in plain words, ends within the
/// update's bound, and leaves the app on the content it had.
/// </summary>
[Collection(ContentServerCollection.Name)]
public sealed class ServerFaultTests
{
    const string Old = "2024-05-01 10:00:00";
    const string New = "2024-06-01 10:00:00";
    const string Password = "sécret 1";

    /// <summary>
    /// How a status fetch fails, what the log must say of it, and how many requests it takes; not counted where the clock
    /// runs on past a silent server, which a loaded machine may not even have let take the request by then.
    /// </summary>
    static readonly Dictionary<string, (Func<HttpListenerContext, Task> Answer, string Said, int? Requests)> statusFaults = new()
    {
        ["a server error"] = (Status(500), "500 Internal Server Error: it failed on its side", 4),
        ["too many requests"] = (Status(429), "429 Too Many Requests", 4),
        ["a wrong password"] = (Status(401), "401 Unauthorized: it refused the user name and password", 4),
        ["a file it lacks"] = (Status(404), "404 Not Found: it has no such file", 4),
        ["a busy server that asks for an hour"] = (Status(503, ("Retry-After", "3600")), "it asks to be tried again in 3600 s, after the time it was given", 1),
        ["a redirect to itself"] = (Redirect(context => context.Request.Url!.AbsolutePath), "which is not followed", null),
        ["a redirect to a local file"] = (Redirect(_ => "file:///etc/passwd"), "leads to 'file:///etc/passwd', which is not followed", 4),
        ["a server that never answers"] = (_ => new TaskCompletionSource().Task, "no byte came for 15 s; the time it was given leaves no room for another attempt", 1),
        // A trickle that the stepped clock outruns ends as a stall, one that it waits for at the bound: either says that time ran out.
        ["a status trickling in"] = (Trickle, "could not be fetched: ", null),
    };

    public static TheoryData<string> StatusFaults() => [.. statusFaults.Keys];

    [Theory]
    [MemberData(nameof(StatusFaults))]
    public void A_status_that_cannot_be_had_is_named_once_and_the_stored_content_is_used(string fault)
    {
        var (answer, said, requests) = statusFaults[fault];
        using var server = new LoopbackServer(answer);
        using var world = OldSet(server.Host, answers: !fault.Contains("never", StringComparison.Ordinal) && !fault.Contains("trickling", StringComparison.Ordinal));

        world.Run().WaitUntil(() => world.Routes.Count > 0, "the menu");

        Assert.Equal("old a", world.Stored("docs/a.txt"));
        Assert.Empty(world.Dialogs.Shown);
        var line = Assert.Single(world.Log.Lines, line => line.Message.Contains("The content server's status", StringComparison.Ordinal));
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.True(line.Message.Contains(said, StringComparison.Ordinal), line.Message);
        Assert.Contains(world.Log.Lines, line => line.Message.Contains("kept the content on the device", StringComparison.Ordinal));
        if (requests is { } count)
            Assert.Equal(count, server.Requests.Count);
        AssertNoCredentialLogged(world);
    }

    [Fact]
    public void A_status_that_cannot_be_written_is_named_once()
    {
        using var server = LoopbackServer.OverFolder(Directory.CreateTempSubdirectory("marvik-server-").FullName);
        server.Write(Records.Status, Records.StatusJson(New));
        using var world = OldSet(server.Host);
        Directory.CreateDirectory(Path.Combine(world.Persistent, "Content", "Status_NEW.json"));

        world.Run().WaitUntil(() => world.Routes.Count > 0, "the menu");

        var line = Assert.Single(world.Log.Lines, line => line.Message.Contains("The content server's status", StringComparison.Ordinal));
        Assert.Contains("Cannot write", line.Message, StringComparison.Ordinal);
    }

    /// <summary>A record or a file that trickles in keeps every attempt from stalling; the update's bound still ends it.</summary>
    [Theory]
    [InlineData(Records.PlatformRecord)]
    [InlineData("docs/a.txt")]
    public void New_content_that_trickles_in_is_given_up_at_the_bound_and_the_old_set_stays(string trickling)
    {
        var folder = Directory.CreateTempSubdirectory("marvik-server-").FullName;
        var serve = LoopbackServer.Serving(folder);
        using var server = new LoopbackServer(context => context.Request.Url!.AbsolutePath == "/" + trickling ? Trickle(context) : serve(context));
        UpdateWorld.Write(folder, Records.Status, Records.StatusJson(New));
        UpdateWorld.Write(folder, Records.PlatformRecord, Records.RecordJson(("docs/a.txt", New, 1 << 20)));
        using var world = OldSet(server.Host, answers: false);
        // Shorter than the stall check, so that the bound ends the trickle even where the stepped clock, once the trickle's
        // grace is spent, runs on faster than a loaded machine lets its bytes come.
        world.Settings.downloadBoundSeconds = 10;
        // Long enough for the honest answers of a loaded machine; the trickle then has the clock run on past it.
        Background.ExchangeGrace = TimeSpan.FromSeconds(10);

        world.Run().WaitUntil(() => world.Routes.Count > 0, "the menu");

        Assert.Equal(("old a", Old), (world.Stored("docs/a.txt"), world.Content!.downloadedFiles![0].fileTimeUTC));
        Assert.True(world.Log.Lines.Any(line => line.Level == LogLevel.Warning
            && line.Message.Contains("kept the content on the device", StringComparison.Ordinal)
            && line.Message.Contains("did not end within the 10 s it was given", StringComparison.Ordinal)),
            string.Join("\n", world.Log.Lines.Select(line => line.Message)));
    }

    [Fact]
    public void A_server_that_answers_slowly_in_real_time_is_waited_for_and_asked_once()
    {
        using var server = new LoopbackServer(async context =>
        {
            // As a loaded machine may keep it from answering.
            await Task.Delay(TimeSpan.FromSeconds(3));
            await LoopbackServer.Answer(context, Encoding.UTF8.GetBytes(Records.StatusJson(Old)));
        });
        using var world = OldSet(server.Host);

        world.Run();

        Assert.Single(server.Requests);
        Assert.Contains(world.Log.Lines, line => line.Message.Contains("up to date", StringComparison.Ordinal));
    }

    /// <summary>Names that an address reads as its own parts; each must still be fetched as the file it names.</summary>
    [Fact]
    public void Files_named_with_characters_that_addresses_reserve_are_fetched_and_installed()
    {
        string[] names = ["odd/a#b.txt", "odd/c?d.txt", "odd/e%f.txt", "odd/g h+i.txt", "odd/ünï.txt"];
        using var server = LoopbackServer.OverFolder(Directory.CreateTempSubdirectory("marvik-server-").FullName);
        server.Write(Records.Status, Records.StatusJson(New));
        server.Write(Records.PlatformRecord, Records.HashedRecordJson([.. names.Select(name => (name, New, "new " + name))]));
        foreach (var name in names)
            server.Write(name, "new " + name);

        using var world = OldSet(server.Host);

        world.Run().WaitUntil(() => world.Routes.Count > 0, "the menu");

        Assert.All(names, name => Assert.Equal("new " + name, world.Stored(name)));
        Assert.All(names, name => Assert.Contains(server.Requests, request => request.Path == "/" + name));
    }

    [Fact]
    public void A_host_with_a_trailing_slash_asks_for_the_status_below_it()
    {
        using var server = LoopbackServer.OverFolder(Directory.CreateTempSubdirectory("marvik-server-").FullName);
        server.Write(Records.Status, Records.StatusJson(Old));
        using var world = OldSet(server.Host + "/");

        world.Run();

        Assert.Equal(["/" + Records.Status], server.Requests.Select(request => request.Path));
    }

    /// <summary>
    /// The stored record is the new one, but some of its files are still the old ones, as a second writer on the folder or a
    /// lost flag leaves them: the next start fetches exactly those again.
    /// </summary>
    [Fact]
    public void A_set_left_mixed_with_every_flag_down_is_mended_at_the_next_start()
    {
        var newRecord = Records.HashedRecordJson(("docs/a.txt", New, "new a"), ("docs/b.txt", New, "new b"), ("docs/c.txt", New, "new c"));
        using var server = LoopbackServer.OverFolder(Directory.CreateTempSubdirectory("marvik-server-").FullName);
        server.Write(Records.Status, Records.StatusJson(New));
        server.Write(Records.PlatformRecord, newRecord);
        foreach (var name in new[] { "a", "b", "c" })
            server.Write($"docs/{name}.txt", $"new {name}");

        using var world = new UpdateWorld(server.Host);
        world.Store(Records.Status, Records.StatusJson(New));
        world.Store(Records.Record, newRecord);
        world.Store("docs/a.txt", "old a");
        world.Store("docs/b.txt", "new b");

        world.Run().WaitUntil(() => world.Routes.Count > 0, "the menu");

        Assert.Equal(("new a", "new b", "new c"), (world.Stored("docs/a.txt"), world.Stored("docs/b.txt"), world.Stored("docs/c.txt")));
        Assert.Equal(["/docs/a.txt", "/docs/c.txt"], server.Requests.Select(request => request.Path).Where(path => path.StartsWith("/docs/", StringComparison.Ordinal)).Order());
        Assert.Equal(Records.StatusJson(New), world.Stored(Records.Status));
        Assert.Contains(world.Log.Lines, line => line.Message.Contains("The stored content is not whole: 2 of its files", StringComparison.Ordinal));
    }

    /// <summary>A copy that is complete in the temporary folder takes its room already; only the rest must be free.</summary>
    [Fact]
    public void The_disk_space_needed_leaves_out_what_the_temporary_folder_holds_already()
    {
        var big = new string('b', 3 << 20);
        using var server = LoopbackServer.OverFolder(Directory.CreateTempSubdirectory("marvik-server-").FullName);
        server.Write(Records.Status, Records.StatusJson(New));
        server.Write(Records.PlatformRecord, Records.HashedRecordJson(("docs/a.txt", New, "new a"), ("docs/big.txt", New, big)));
        server.Write("docs/a.txt", "new a");
        server.Write("docs/big.txt", big);
        using var world = OldSet(server.Host);
        world.Store("Temp/docs/big.txt", big);
        world.FreeSpace.Megabytes = 1;

        world.Run().WaitUntil(() => world.Routes.Count > 0, "the menu");

        Assert.Equal(("new a", big), (world.Stored("docs/a.txt"), world.Stored("docs/big.txt")));
        Assert.DoesNotContain(server.Requests, request => request.Path == "/docs/big.txt");
    }

    /// <summary>Copies that cannot be written, as on a full disk, end the group; what it left in the temporary folder goes too.</summary>
    [Fact]
    public void A_download_that_cannot_be_written_leaves_no_temporary_files_behind()
    {
        using var server = LoopbackServer.OverFolder(Directory.CreateTempSubdirectory("marvik-server-").FullName);
        server.Write(Records.Status, Records.StatusJson(New));
        server.Write(Records.PlatformRecord, Records.HashedRecordJson(("docs/a.txt", New, "new a"), ("docs/b.txt", New, "new b")));
        server.Write("docs/a.txt", "new a");
        server.Write("docs/b.txt", "new b");
        using var world = OldSet(server.Host);
        world.Store("Temp/docs/a.txt", "new a");
        Directory.CreateDirectory(Path.Combine(world.Persistent, "Temp", "docs", "b.txt"));

        world.Run().WaitUntil(() => world.Routes.Count > 0, "the menu");

        Assert.Equal("old a", world.Stored("docs/a.txt"));
        Assert.False(Directory.Exists(Path.Combine(world.Persistent, "Temp")));
        Assert.Contains(world.Log.Lines, line => line.Message.Contains("Cannot write", StringComparison.Ordinal));
    }

    /// <summary>The shipped set published to a server as it is: a device that ships it takes every file from its package.</summary>
    [Fact]
    public void A_device_that_ships_the_published_set_fetches_none_of_its_files()
    {
        var served = Directory.CreateTempSubdirectory("marvik-server-").FullName;
        var published = Marvik.ContentBuilder.Records.ServerFolder.Publish(Path.Combine(Repository.Assets, "streaming"), served, DateTime.UtcNow);
        using var server = LoopbackServer.OverFolder(served);
        using var world = new UpdateWorld(server.Host, containerVersion: Marvik.ContentBuilder.Records.ProductRecords.Version);
        PathHelper.CopyDirectory(Path.Combine(Repository.Assets, "streaming"), world.Streaming, overwrite: true);

        world.Run().WaitUntil(() => world.Routes.Count > 0, "the menu");

        Assert.Empty(published.Changed);
        Assert.Equal(["/" + Records.Status, "/" + Records.PlatformRecord], server.Requests.Select(request => request.Path).Distinct());
        Assert.Equal(File.ReadAllText(Path.Combine(served, Records.PlatformRecord)), world.Stored(Records.Record));
        Assert.All(world.Content!.GetContainerFiles().SelectMany(file => file.containerPaths!), path =>
            Assert.Equal(File.ReadAllBytes(Path.Combine(served, path.relativePath!)), File.ReadAllBytes(Path.Combine(world.Persistent, path.relativePath!))));
        Assert.Contains(world.Log.Lines, line => line.Message.Contains("fetched 0 new or changed files", StringComparison.Ordinal));
    }

    [Fact]
    public void An_address_of_any_length_is_logged_cut_to_a_line_of_sane_length()
    {
        using var world = OldSet(LoopbackServer.Unreachable + "/" + new string('a', 200_000));

        world.Run();

        var line = Assert.Single(world.Log.Lines, line => line.Message.Contains("The content server's status", StringComparison.Ordinal));
        Assert.InRange(line.Message.Length, 100, 2 * LoggedText.Longest);
        Assert.All(world.Log.Lines, each => Assert.True(each.Message.Length <= 2 * LoggedText.Longest, each.Message[..200]));
    }

    [Theory]
    [InlineData("http://ann:sécret@example.com/content", "http://example.com/content")]
    [InlineData("see https://ann:a@b:c@example.com:8080/x?y#z and ftp://u@h/", "see https://example.com:8080/x?y#z and ftp://h/")]
    [InlineData("http://example.com/a@b", "http://example.com/a@b")]
    public void Addresses_in_the_log_lose_their_user_and_password(string text, string logged) => Assert.Equal(logged, LoggedText.Of(text));

    static UpdateWorld OldSet(string host, bool answers = true)
    {
        var world = new UpdateWorld(host, "ann", Password, serverAnswers: answers);
        world.Store(Records.Status, Records.StatusJson(Old));
        world.Store(Records.Record, Records.HashedRecordJson(("docs/a.txt", Old, "old a")));
        world.Store("docs/a.txt", "old a");
        return world;
    }

    static void AssertNoCredentialLogged(UpdateWorld world)
    {
        var token = Convert.ToBase64String(Encoding.UTF8.GetBytes($"ann:{Password}"));
        Assert.DoesNotContain(world.Log.Lines, line => line.Message.Contains(Password, StringComparison.Ordinal)
            || line.Message.Contains(token, StringComparison.Ordinal));
    }

    static Func<HttpListenerContext, Task> Status(int status, params (string Name, string Value)[] headers) => context =>
    {
        foreach (var (name, value) in headers)
            context.Response.AddHeader(name, value);

        return LoopbackServer.Answer(context, null, status);
    };

    static Func<HttpListenerContext, Task> Redirect(Func<HttpListenerContext, string> location) => context =>
    {
        context.Response.RedirectLocation = location(context);
        return LoopbackServer.Answer(context, null, 302);
    };

    /// <summary>A byte every few milliseconds, never the end: fast enough that no attempt stalls on the stepped clock.</summary>
    static async Task Trickle(HttpListenerContext context)
    {
        context.Response.SendChunked = true;
        for (var sent = 0; sent < 100_000; sent++)
        {
            await context.Response.OutputStream.WriteAsync("{"u8.ToArray());
            await context.Response.OutputStream.FlushAsync();
            await Task.Delay(5);
        }
    }
}
