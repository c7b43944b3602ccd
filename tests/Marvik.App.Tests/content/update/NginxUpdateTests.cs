/*
 * Runs whole app updates against a real nginx and checks what was stored, logged and requested.
 * Each test publishes a content folder into the served folder, starts NginxServer over it and lets
 * an UpdateWorld run until a route, the menu, appears. One test updates twice, carrying the stored
 * data from the first world to the second; the other starts from an older stored set and meets a
 * server that fails it. Where nginx is missing, the attributes at the end skip both.
 */
using Marvik.ContentBuilder.Records;
using System.Text;

namespace Marvik.App.Tests.Content.Update;

/// <summary>An update from the system's nginx, set up as content servers are: Basic authentication, a redirect and gzip.</summary>
public sealed class NginxUpdateTests : IDisposable
{
    const string User = "ann";
    /// <summary>
    /// The "é" is two bytes in UTF-8 but one in Latin-1. NginxServer hashes the UTF-8 bytes, so a
    /// login passes only if the app sends those.
    /// </summary>
    const string Password = "sécret 1";

    static readonly DateTime First = new(2027, 1, 4, 9, 0, 0, DateTimeKind.Utc), Second = new(2027, 2, 1, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// xUnit creates a new instance for each test case, so every case has its own pair of folders.
    /// </summary>
    readonly string content = Directory.CreateTempSubdirectory("marvik-content-").FullName;
    readonly string served = Directory.CreateTempSubdirectory("marvik-server-").FullName;

    public void Dispose()
    {
        Directory.Delete(content, recursive: true);
        Directory.Delete(served, recursive: true);
    }

    [NginxFact]
    public void An_update_through_nginx_completes_and_the_next_publishing_fetches_only_what_changed()
    {
        var bodies = new Dictionary<string, string>
        {
            ["docs/a.txt"] = Repeat("first a"),
            ["docs/b.txt"] = Repeat("first b"),
            ["docs/c.txt"] = Repeat("first c"),
            // Published as named, and fetched as the server names it: an address reads "#", "?" and "%" as its own parts.
            ["docs/odd #1?%20ü.txt"] = Repeat("first odd"),
        };
        Publish(bodies, First);
        using var nginx = new NginxServer(NginxServer.Find()!, served, User, Password);

        string disk;
        using (var world = new UpdateWorld(nginx.OldHost, User, Password, ProductRecords.Version))
        {
            world.Run().WaitUntil(() => world.Routes.Count > 0, "the menu");
            AssertInstalled(world, bodies);
            AssertNoCredentialLogged(world);
            // Outlives this world: the second one starts from it, and the test deletes it at its
            // end.
            disk = world.StoredData();
        }

        // The access log only grows, so this count marks where the second update's requests begin.
        var first = nginx.Fetched();
        Assert.Contains(first, request => request.Path.StartsWith("/old/", StringComparison.Ordinal) && request.Status == 301);
        Assert.All(first.Where(request => request.Path.StartsWith("/content/", StringComparison.Ordinal)), request =>
            Assert.True(request is { Status: 200, Compressed: true }, $"{request.Path}: {request.Status}, compressed: {request.Compressed}"));

        bodies["docs/b.txt"] = Repeat("second b");
        // The running nginx serves this folder directly and needs no restart to see the new files.
        Publish(bodies, Second);
        using (var again = new UpdateWorld(nginx.OldHost, User, Password, ProductRecords.Version, storedData: disk))
        {
            again.Run().WaitUntil(() => again.Routes.Count > 0, "the menu");
            AssertInstalled(again, bodies);
            AssertNoCredentialLogged(again);
        }

        // Keeping status 200 drops the redirects, and Distinct merges repeated requests while
        // keeping their order. What remains is the status, the record and b.txt: a, c and the odd
        // name must not be fetched again.
        Assert.Equal(
            ["/content/Content/Status.json", "/content/Content/AppContent_android.json", "/content/docs/b.txt"],
            nginx.Fetched().Skip(first.Count).Where(request => request.Status == 200).Select(request => request.Path).Distinct());
        Directory.Delete(disk, recursive: true);
    }

    /// <summary>A server that the app cannot talk to is named once in the log, with what went wrong, and the stored set stays.</summary>
    [NginxTheory]
    [InlineData(Listening.SelfSignedTls, "The remote certificate is invalid")]
    [InlineData(Listening.Http2Only, "The response ended prematurely")]
    [InlineData(Listening.Plain, "401 Unauthorized: it refused the user name and password")]
    public void A_server_it_cannot_talk_to_or_that_refuses_the_login_is_named_once_and_the_stored_set_stays(Listening listening, string said)
    {
        Publish(new() { ["docs/a.txt"] = Repeat("new a") }, Second);
        using var nginx = new NginxServer(NginxServer.Find()!, served, User, Password, listening);
        // Only the plain case has a wrong password; the other two fail before a login could
        // matter, so theirs is the right one.
        using var world = new UpdateWorld(nginx.Host, User, listening == Listening.Plain ? "wrong" : Password, ProductRecords.Version);
        // The stored set must be complete, with status, record and a file matching its hash, and
        // differ from the published "new a", so that an overwritten file would show.
        world.Store(Records.Status, Records.StatusJson("2024-05-01 10:00:00", ProductRecords.Version));
        world.Store(Records.Record, Records.HashedRecordJson(("docs/a.txt", "2024-05-01 10:00:00", "old a")));
        world.Store("docs/a.txt", "old a");

        world.Run().WaitUntil(() => world.Routes.Count > 0, "the menu");

        Assert.Equal("old a", world.Stored("docs/a.txt"));
        // Single fails on no line as well as on two, which is what holds the app to naming the
        // failure once.
        var line = Assert.Single(world.Log.Lines, line => line.Message.Contains("The content server's status", StringComparison.Ordinal));
        Assert.Contains(said, line.Message, StringComparison.Ordinal);
        AssertNoCredentialLogged(world);
    }

    /// <summary>Writes a content folder as the app ships one and publishes it to the served folder, as the content builder does.</summary>
    void Publish(Dictionary<string, string> bodies, DateTime now)
    {
        // The record goes out with empty times; the publishing date is passed to
        // ServerFolder.Publish instead. Unchanged bodies are rewritten too, so a file's write time
        // says nothing about whether it changed.
        UpdateWorld.Write(content, Records.PlatformRecord, Records.HashedRecordJson([.. bodies.Select(body => (body.Key, "", body.Value))]));
        foreach (var (path, body) in bodies)
            UpdateWorld.Write(content, path, body);

        ServerFolder.Publish(content, served, now);
    }

    void AssertInstalled(UpdateWorld world, Dictionary<string, string> bodies)
    {
        Assert.Empty(world.Dialogs.Shown);
        Assert.Equal([UpdateWorld.LaunchState], world.Routes);
        Assert.All(bodies, body => Assert.Equal(body.Value, world.Stored(body.Key)));
        // The app stores the platform's record under the plain name, so the two names differ while
        // the text must be identical.
        Assert.Equal(File.ReadAllText(Path.Combine(served, Records.PlatformRecord)), world.Stored(Records.Record));
        Assert.False(Directory.Exists(Path.Combine(world.Persistent, "Temp")));
    }

    static void AssertNoCredentialLogged(UpdateWorld world)
    {
        // Looks for the Basic header's form as well, since a logged header would give the password
        // away without showing it as text.
        var token = Convert.ToBase64String(Encoding.UTF8.GetBytes($"{User}:{Password}"));
        Assert.DoesNotContain(world.Log.Lines, line => line.Message.Contains(Password, StringComparison.Ordinal)
            || line.Message.Contains(token, StringComparison.Ordinal));
    }

    /// <summary>
    /// Long and repetitive, so that gzip has a clear effect: "first a; " is 9 characters, which
    /// makes a body of 18,000.
    /// </summary>
    static string Repeat(string text) => string.Concat(Enumerable.Repeat(text + "; ", 2000));

    /// <summary>Reported as skipped, with the reason, where the system has no nginx.</summary>
    sealed class NginxFactAttribute : FactAttribute
    {
        public NginxFactAttribute() => Skip = NginxSkipReason;
    }

    sealed class NginxTheoryAttribute : TheoryAttribute
    {
        public NginxTheoryAttribute() => Skip = NginxSkipReason;
    }

    /// <summary>
    /// A null Skip tells xUnit to run the test, so null here means that nginx was found.
    /// </summary>
    static string? NginxSkipReason => NginxServer.Find() is null ? "nginx is not installed; ./test.sh installs it." : null;
}
