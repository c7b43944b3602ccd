using System.Text;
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
        using var server = new LoopbackServer(Directory.CreateTempSubdirectory("marvik-server-").FullName);
        using var world = new UpdateWorld(server.Host);
        server.Write(Records.Status, Records.StatusJson(Old));
        world.Store(Records.Status, Records.StatusJson(Old));
        world.Store(Records.Record, Records.RecordJson(("docs/a.txt", Old, 3)));

        world.Run();

        Assert.Equal("docs/a.txt", world.Content!.downloadedFiles![0].containerPaths![0].relativePath);
        Assert.Equal([Records.Status], server.Requests.Select(request => request.Path));
    }

    [Fact]
    public void New_content_is_downloaded_installed_and_shown_before_the_launch_route()
    {
        using var server = new LoopbackServer(Directory.CreateTempSubdirectory("marvik-server-").FullName);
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

        var basic = "Basic " + Convert.ToBase64String(Encoding.Latin1.GetBytes("ann:sécret"));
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
    [InlineData("")]
    [InlineData(null)]
    public void A_record_with_a_path_that_escapes_or_clashes_is_refused_as_wrong_format(string? hostile)
    {
        using var server = new LoopbackServer(Directory.CreateTempSubdirectory("marvik-server-").FullName);
        using var world = new UpdateWorld(server.Host);
        server.Write(Records.Status, Records.StatusJson(New));
        server.Write(Records.PlatformRecord, Records.RecordJson(("docs/fine.txt", New, 1), (hostile, New, 1)));

        world.Run();

        Assert.Equal(Text("ContainerJsonInWrongFormatErrorTitle"), Assert.Single(world.Dialogs.Shown).Title);
        Assert.Equal([Records.Status, Records.PlatformRecord], server.Requests.Select(request => request.Path));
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
        using var server = new LoopbackServer(Directory.CreateTempSubdirectory("marvik-server-").FullName);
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

    /// <summary>The dialogs show the current language's text of each token.</summary>
    static string? Text(string token) => MultiLanguageDialog.getTextForToken(token);
}
