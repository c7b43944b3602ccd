/*
 * Runs the download sample against a loopback HTTP server, once serving the app's own streaming
 * assets and once answering 404. A test first points the listed files at the server, then taps
 * Download and steps frames until the info line shows the module's answer. The two buttons mirror
 * the state: Download is enabled when idle, Cancel while files are loading.
 */
using System.Diagnostics;
using Marvik.App.Tests.Content;
using Marvik.Scenes;
using Zelvo.Download;

namespace Marvik.App.Tests.Tools;

public sealed class DownloadSampleTests : IDisposable
{
    readonly TestWorld app = new(new SceneCatalog().AddSampleScenes(), ScreenMetrics.Tablet());

    public DownloadSampleTests() => app.Load(DownloadSampleScene.Name).Step(2);

    public void Dispose() => app.Dispose();

    DownloadSampleView View => app.Find("Body/Download").Get<DownloadSampleView>();

    string Info => View.infoDisplay!.Text;

    (bool Download, bool Cancel) Buttons => (View.downloadButton!.Interactable, View.cancelButton!.Interactable);

    /// <summary>
    /// Must run before Download is tapped, since the files name their host themselves.
    /// </summary>
    void From(LoopbackServer server) => View.filesToDownload.ForEach(file => file.Host = server.Host);

    /// <summary>Steps until the module has answered; its downloads run on workers in real time.</summary>
    void Settle(Func<bool> answered)
    {
        var clock = Stopwatch.StartNew();
        while (!answered())
        {
            // The limit is in real seconds, not frames, because the workers do not follow the
            // test's clock. The message quotes the info line to show where it got stuck.
            Assert.True(clock.Elapsed.TotalSeconds < 60, $"No answer; the line reads '{Info}'.");
            Thread.Sleep(1);
            app.Step();
        }
    }

    [Fact]
    public void The_files_come_in_the_buttons_follow_and_the_shipped_list_carries_no_credentials()
    {
        Assert.All(View.filesToDownload, file => Assert.Equal((false, null, null), (file.UseHttpAuthentication, file.User, file.Password)));
        using var server = LoopbackServer.OverFolder(Platform.Current.Get<AppFolders>().StreamingAssets);
        From(server);
        Assert.Equal((true, false), Buttons);

        app.Tap("Buttons/Download");
        Assert.Equal(("Downloading files started", (false, true)), (Info, Buttons));
        Settle(() => Info == "DownloadFileGroupCompletedSignal");

        Assert.Equal((true, false), Buttons);
        Assert.Equal(1f, View.progressBar!.Value);
        var persistent = Platform.Current.Get<AppFolders>().PersistentData;
        // The progress bar alone would not prove that anything was written, so a file is looked up
        // in the scene's folder under persistent data.
        Assert.True(File.Exists(Path.Combine(persistent, DownloadSampleScene.Name, "Status.json")));
    }

    [Fact]
    public void A_failed_download_returns_to_idle_with_the_module_s_message()
    {
        // Every request gets a 404 without a body, which makes the failure certain whatever the
        // file list contains.
        using var server = new LoopbackServer(context => LoopbackServer.Answer(context, null, 404));
        From(server);

        app.Tap("Buttons/Download");
        Settle(() => Info.StartsWith("DownloadErrorSignal", StringComparison.Ordinal));

        Assert.StartsWith("DownloadErrorSignal errorMessage= '", Info);
        Assert.Equal((true, false), Buttons);
    }
}
