using Marvik.App.Tests.State.Elements;
using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Zelvo.UIModule;
using Zelvo.UpdateContentModule.Api;

namespace Marvik.App.Tests.Content.Update;

public sealed class UpdateSequenceTests
{
    const string Old = "2024-05-01 10:00:00";
    const string New = "2024-06-01 10:00:00";

    [Fact]
    public void Without_a_host_the_shipped_content_is_used_at_once()
    {
        using var world = new UpdateWorld();
        world.Ship(Records.Status, Records.StatusJson(Old));
        world.Ship(Records.PlatformRecord, Records.RecordJson(("docs/shipped.txt", Old, 1)));

        world.Run();

        Assert.Equal("docs/shipped.txt", world.Content!.downloadedFiles![0].containerPaths![0].relativePath);
        Assert.Equal([UpdateContentProgress.REPAIRED, UpdateContentProgress.UPDATE_FINISHED], world.Progress);
        Assert.Empty(world.Dialogs.Shown);
        Assert.Null(world.Stored(Records.Record));
    }

    [Fact]
    public void Unchanged_server_content_keeps_the_stored_record_and_fetches_nothing_else()
    {
        using var server = LoopbackServer.OverFolder(Directory.CreateTempSubdirectory("marvik-server-").FullName);
        using var world = new UpdateWorld(server.Host);
        server.Write(Records.Status, Records.StatusJson(Old));
        world.Store(Records.Status, Records.StatusJson(Old));
        world.Store(Records.Record, Records.RecordJson(("docs/a.txt", Old, 3)));

        world.Run();

        Assert.Equal("docs/a.txt", world.Content!.downloadedFiles![0].containerPaths![0].relativePath);
        Assert.Equal([Records.Status], server.Requests.Select(request => request.Path.TrimStart('/')));
    }

    [Fact]
    public void New_content_is_downloaded_installed_and_shown_before_the_launch_route()
    {
        using var server = LoopbackServer.OverFolder(Directory.CreateTempSubdirectory("marvik-server-").FullName);
        using var world = new UpdateWorld(server.Host, "ann", "sécret");
        var record = Records.RecordJson(("docs/a.txt", New, 3000), ("docs/b.txt", New, 2000));
        server.Write(Records.Status, Records.StatusJson(New));
        server.Write(Records.PlatformRecord, record);
        server.Write("docs/a.txt", "new a");
        server.Write("docs/b.txt", "new b");
        world.Store(Records.Status, Records.StatusJson(Old));
        world.Store(Records.Record, Records.RecordJson(("docs/a.txt", Old, 3000)));
        world.Store("docs/a.txt", "old a");

        world.Run().WaitUntil(() => world.Routes.Count > 0, "the launch route");

        Assert.Equal(("new a", "new b"), (world.Stored("docs/a.txt"), world.Stored("docs/b.txt")));
        Assert.Equal(record, world.Stored(Records.Record));
        Assert.Equal(Records.StatusJson(New), world.Stored(Records.Status));
        Assert.Empty(Directory.EnumerateFiles(world.Persistent, "*_backup", SearchOption.AllDirectories));
        Assert.False(Directory.Exists(Path.Combine(world.Persistent, "Temp")));
        Assert.All(["FileGroupMovingFromTempFolder", "FileGroupDeletingBackups", "AppContentFileMoving", "AppContentDeletingBackups"],
            flag => Assert.Equal(0, Preferences.GetInt(flag)));

        var basic = "Basic " + Convert.ToBase64String(Encoding.UTF8.GetBytes("ann:sécret"));
        Assert.All(server.Requests, request => Assert.Equal(basic, request.Authorization));
        Assert.DoesNotContain(world.Log.Lines, line => line.Message.Contains("sécret", StringComparison.Ordinal));

        Assert.Equal([UpdateContentProgress.REPAIRED, UpdateContentProgress.STARTING_DOWNLOAD, UpdateContentProgress.UPDATE_FINISHED], world.Progress);
        world.Wait(0.6f);
        Assert.Equal(1, world.Screen.Get<MarvikLoadingAnimation>().loadingCircle!.FillAmount);
        Assert.Equal("5 KB/5 KB", world.Screen.byteDisplay!.Text);
        Assert.Equal([UpdateWorld.LaunchState], world.Routes);
    }

    [Theory]
    [InlineData("../escape.txt")]
    [InlineData("..\\escape.txt")]
    [InlineData("docs/../../escape.txt")]
    [InlineData("/tmp/escape.txt")]
    [InlineData("C:/escape.txt")]
    [InlineData("Temp/escape.txt")]
    [InlineData("Content/AppContent.json")]
    [InlineData("content/status_new.json")]
    [InlineData("docs/escape.txt_backup")]
    [InlineData("Content/AppContent.json/escape.png")]
    [InlineData("content/status.json/escape.txt")]
    [InlineData("")]
    [InlineData(null)]
    public void A_record_with_a_path_that_escapes_or_clashes_is_refused_as_wrong_format(string? hostile)
    {
        using var server = LoopbackServer.OverFolder(Directory.CreateTempSubdirectory("marvik-server-").FullName);
        using var world = new UpdateWorld(server.Host);
        server.Write(Records.Status, Records.StatusJson(New));
        server.Write(Records.PlatformRecord, Records.RecordJson(("docs/fine.txt", New, 1), (hostile, New, 1)));

        world.Run();

        Assert.Equal(Text("ContainerJsonInWrongFormatErrorTitle"), Assert.Single(world.Dialogs.Shown).Title);
        // A slow answer may be asked for again; what matters is that nothing beyond the two records is fetched.
        Assert.Equal([Records.Status, Records.PlatformRecord], server.Requests.Select(request => request.Path.TrimStart('/')).Distinct());
        Assert.Empty(Directory.EnumerateFiles(Path.GetDirectoryName(world.Persistent)!, "*escape*", SearchOption.AllDirectories));
        Assert.Null(world.Stored("Content/AppContent_NEW.json"));
        Assert.Null(world.Content);
    }

    [Theory]
    [InlineData(true, false, "stored")]
    [InlineData(false, true, "shipped")]
    [InlineData(true, true, "stored")]
    public void Without_network_the_stored_or_else_the_shipped_content_is_used(bool stored, bool shipped, string expected)
    {
        using var world = new UpdateWorld(LoopbackServer.Unreachable);
        if (stored)
            world.Store(Records.Record, Records.RecordJson(("stored.txt", Old, 1)));

        if (shipped)
            world.Ship(Records.PlatformRecord, Records.RecordJson(("shipped.txt", Old, 1)));

        world.Run();

        Assert.Equal(expected + ".txt", world.Content!.downloadedFiles![0].containerPaths![0].relativePath);
        Assert.Empty(world.Dialogs.Shown);
    }

    [Fact]
    public void Without_network_or_content_the_network_dialog_offers_a_retry_that_checks_again()
    {
        using var world = new UpdateWorld(LoopbackServer.Unreachable);

        world.Run();
        var dialog = Assert.Single(world.Dialogs.Shown);
        Assert.Equal(
            (Text("ContainerInternetErrorTitle"), Text("ContainerCloseAppButton"), Text("ContainerRetry")),
            (dialog.Title, dialog.Positive, dialog.Negative));

        world.Ship(Records.PlatformRecord, Records.RecordJson());
        dialog.Answer(false);
        world.WaitUntil(() => world.Initialized > 0, "the shipped content");

        Assert.Equal(
            [UpdateContentProgress.REPAIRED, UpdateContentProgress.CLEANED_TEMP_FOLDER, UpdateContentProgress.UPDATE_FINISHED], world.Progress);
    }

    [Fact]
    public void A_server_status_of_another_version_offers_the_store_or_the_stored_content()
    {
        using var server = LoopbackServer.OverFolder(Directory.CreateTempSubdirectory("marvik-server-").FullName);
        using var world = new UpdateWorld(server.Host, containerVersion: 1);
        server.Write(Records.Status, Records.StatusJson(New, version: 2));
        world.Store(Records.Status, Records.StatusJson(Old));
        world.Store(Records.Record, Records.RecordJson(("stored.txt", Old, 1)));

        world.Run();
        var dialog = Assert.Single(world.Dialogs.Shown);
        Assert.Equal(Text("ContainerAppUpdateAvailableNegativeButton"), dialog.Negative);
        dialog.Answer(false);

        Assert.Equal("stored.txt", world.Content!.downloadedFiles![0].containerPaths![0].relativePath);
    }

    /// <summary>A failure without a message of its own still tells its reason, in the log as anywhere.</summary>
    [Theory]
    [InlineData(UpdateSequenceError.UNKNOWN, "reason")]
    [InlineData(UpdateSequenceError.NOT_ENOUGH_DISK_SPACE_AVAILABLE, "free space")]
    [InlineData(UpdateSequenceError.NETWORK_ERROR, "content server")]
    [InlineData(UpdateSequenceError.INVALID_JSON_FORMAT_ERROR, "wrong format")]
    public void A_failure_without_a_message_says_its_reason(UpdateSequenceError reason, string told)
    {
        Assert.All([new UpdateFailedException(reason), new UpdateFailedException(reason, ""), new UpdateFailedException(reason, null, null)], failure =>
        {
            Assert.Contains(told, failure.Message, StringComparison.Ordinal);
            Assert.Equal(reason, failure.errorReason);
        });
    }

    /// <summary>The dialogs show the current language's text of each token.</summary>
    static string? Text(string token) => MultiLanguageDialog.getTextForToken(token);

    [Fact]
    public void An_update_of_one_file_fetches_only_that_file_and_keeps_the_others()
    {
        using var server = LoopbackServer.OverFolder(Directory.CreateTempSubdirectory("marvik-server-").FullName);
        using var world = new UpdateWorld(server.Host);
        server.Write(Records.Status, Records.StatusJson(New));
        server.Write(Records.PlatformRecord, Records.HashedRecordJson(("docs/a.txt", Old, "a"), ("docs/b.txt", New, "new b")));
        server.Write("docs/b.txt", "new b");
        world.Store(Records.Status, Records.StatusJson(Old));
        world.Store(Records.Record, Records.HashedRecordJson(("docs/a.txt", Old, "a"), ("docs/b.txt", Old, "old b")));
        world.Store("docs/a.txt", "a");
        world.Store("docs/b.txt", "old b");

        world.Run().WaitUntil(() => world.Routes.Count > 0, "the launch route");

        // Distinct, as a machine too loaded to answer in time may see a request retried.
        Assert.Equal([Records.Status, Records.PlatformRecord, "docs/b.txt"], server.Requests.Select(request => request.Path.TrimStart('/')).Distinct());
        Assert.Equal(("a", "new b"), (world.Stored("docs/a.txt"), world.Stored("docs/b.txt")));
    }

    /// <summary>A body that is cut off in mid-answer, or one that is whole but not the file (a portal's page), is never installed.</summary>
    [Theory]
    [InlineData("cut")]
    [InlineData("wrong")]
    public void A_cut_or_wrong_body_installs_nothing_and_the_stored_content_stays_in_use(string fault)
    {
        var folder = Directory.CreateTempSubdirectory("marvik-server-").FullName;
        var serve = LoopbackServer.Serving(folder);
        using var server = new LoopbackServer(context => context.Request.Url!.AbsolutePath == "/docs/b.txt" ? Faulty(context, fault) : serve(context));
        using var world = new UpdateWorld(server.Host);
        UpdateWorld.Write(folder, Records.Status, Records.StatusJson(New));
        UpdateWorld.Write(folder, Records.PlatformRecord, Records.HashedRecordJson(("docs/b.txt", New, "new b")));
        world.Store(Records.Status, Records.StatusJson(Old));
        world.Store(Records.Record, Records.HashedRecordJson(("docs/b.txt", Old, "old b")));
        world.Store("docs/b.txt", "old b");

        world.Run();
        foreach (var dialog in world.Dialogs.Shown.ToList())
            dialog.Answer(false);

        world.WaitUntil(() => world.Initialized > 0, "the stored content");
        Assert.Equal("old b", world.Stored("docs/b.txt"));
        Assert.Equal(Records.StatusJson(Old), world.Stored(Records.Status));
        Assert.Empty(Directory.EnumerateFiles(world.Persistent, "*_backup", SearchOption.AllDirectories));
    }

    [Fact]
    public void Without_room_on_the_disk_nothing_is_fetched_and_the_stored_content_stays_in_use()
    {
        using var server = LoopbackServer.OverFolder(Directory.CreateTempSubdirectory("marvik-server-").FullName);
        using var world = new UpdateWorld(server.Host);
        server.Write(Records.Status, Records.StatusJson(New));
        server.Write(Records.PlatformRecord, Records.HashedRecordJson(("docs/b.txt", New, "new b")));
        server.Write("docs/b.txt", "new b");
        world.Store(Records.Status, Records.StatusJson(Old));
        world.Store(Records.Record, Records.HashedRecordJson(("docs/b.txt", Old, "old b")));
        world.Store("docs/b.txt", "old b");
        world.FreeSpace.Megabytes = 0;

        world.Run();
        foreach (var dialog in world.Dialogs.Shown.ToList())
            dialog.Answer(false);

        world.WaitUntil(() => world.Initialized > 0, "the stored content");
        Assert.DoesNotContain(server.Requests, request => request.Path == "/docs/b.txt");
        Assert.Equal("old b", world.Stored("docs/b.txt"));
        var logged = Assert.Single(world.Log.Lines, line => line.Message.Contains("could not be installed", StringComparison.Ordinal)).Message;
        Assert.Contains("more than the disk has free", logged, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_shared_bundle_is_loaded_before_the_content_counts_as_ready_and_a_broken_one_is_logged_and_passed_over(bool readable)
    {
        using var world = new UpdateWorld();
        var record = JsonNode.Parse(Records.RecordJson())!.AsObject();
        record["sharedAssetBundle"] = new JsonObject
        {
            ["containerFile"] = new JsonObject
            {
                ["containerPath"] = new JsonArray(new JsonObject { ["relativePath"] = "shared.glb", ["fileSize"] = 1, ["fileHash"] = "" }),
                ["fileTimeUTC"] = Old,
                ["inAppIntegrated"] = true,
            },
            ["assetBundleName"] = "shared",
        };
        world.Ship(Records.Status, Records.StatusJson(Old));
        world.Ship(Records.PlatformRecord, record.ToJsonString());
        if (readable)
        {
            var file = new StoveFile();
            file.Node("Brick");
            file.Write(world.Streaming, "Android/shared.glb");
        }
        else
        {
            world.Ship("Android/shared.glb", "not a bundle");
        }

        world.Run();

        Assert.Equal(1, world.Initialized);
        Assert.True(!readable == world.Log.Lines.Any(line => line.Message.Contains("Failed to load AssetBundle!", StringComparison.Ordinal)), string.Join("\n", world.Log.Lines.Select(l => l.Message)));
    }

    static async Task Faulty(HttpListenerContext context, string fault)
    {
        if (fault == "wrong")
        {
            await LoopbackServer.Answer(context, Encoding.UTF8.GetBytes("<html>Please sign in to this network</html>"));
            return;
        }

        context.Response.ContentLength64 = 1000;
        await context.Response.OutputStream.WriteAsync(Encoding.UTF8.GetBytes("new"));
        context.Response.Abort();
    }
}
