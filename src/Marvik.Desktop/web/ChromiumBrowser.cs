using PuppeteerSharp;

namespace Marvik.Desktop;

/// <summary>
/// Real pages in an installed Chromium, Chrome or Edge, started without a window for its first page and ended with its last:
/// a fresh profile, no background networking, spoken to over a pipe (no port that another program on the machine could
/// reach), and the sandbox given up only when running as root, where it cannot start otherwise.
/// </summary>
sealed class ChromiumBrowser(string executable) : IWebBrowser, IDisposable
{
    static readonly string[] names = ["chromium", "chromium-browser", "google-chrome", "google-chrome-stable", "chrome", "microsoft-edge", "msedge"];
    static readonly TimeSpan patience = TimeSpan.FromSeconds(5);

    readonly List<ChromiumPage> pages = [];
    readonly List<Task> ending = [];
    (Task<IBrowser> Browser, string Profile)? launched;
    bool sandboxNoted;

    /// <summary>The browser found on the path, or null.</summary>
    public static ChromiumBrowser? Find() =>
        names.Select(name => SystemProgram.Find(OperatingSystem.IsWindows() ? name + ".exe" : name)).OfType<string>().FirstOrDefault() is { } path
            ? new(path)
            : null;

    /// <summary>The page shown last, which takes the keys.</summary>
    public ChromiumPage? Visible => pages.LastOrDefault(page => page.IsVisible);

    public IWebPage OpenPage(int width, int height)
    {
        if (launched is null)
        {
            var profile = Path.Combine(Path.GetTempPath(), $"marvik-browser-{Guid.NewGuid():N}");
            launched = (Launch(profile), profile);
        }

        var page = new ChromiumPage(launched.Value.Browser, width, height, World.Current, Zelvo.Engine.Platform.Current.Get<IPictureCodec>(), OnClosed);
        pages.Add(page);
        return page;
    }

    public void Dispose()
    {
        foreach (var page in pages.ToArray())
            page.Dispose();

        Task.WaitAll([.. ending], patience * 3);
    }

    /// <summary>
    /// A browser left without pages is ended once its last page has closed, so that nothing of it keeps running; the next
    /// page starts a new one.
    /// </summary>
    void OnClosed(ChromiumPage page, Task closing)
    {
        pages.Remove(page);
        if (pages.Count > 0 || launched is not var (browser, profile))
            return;

        launched = null;
        ending.RemoveAll(task => task.IsCompleted);
        ending.Add(closing.ContinueWith(_ => Close(browser, profile), TaskScheduler.Default));
    }

    /// <summary>
    /// Waits for a start under way, so that a browser started just before the app ends is closed as well; one that does not
    /// close in time is ended with its helper processes. Its profile goes with it.
    /// </summary>
    static void Close(Task<IBrowser> launching, string profile)
    {
        try
        {
            if (!launching.Wait(patience * 2))
                return;

            if (!launching.Result.CloseAsync().Wait(patience))
                launching.Result.Process?.Kill(entireProcessTree: true);
        }
        catch (AggregateException)
        {
            // A start that failed left nothing running; a close that failed is made good below.
            if (launching is { IsCompletedSuccessfully: true })
                Kill(launching.Result);
        }

        if (launching is { IsCompletedSuccessfully: true, Result.Process: { } process })
            process.WaitForExit(patience);

        RemoveProfile(profile);
    }

    static void Kill(IBrowser browser)
    {
        try
        {
            browser.Process?.Kill(entireProcessTree: true);
        }
        catch (Exception exception) when (exception is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            // It ended by itself in the meantime.
        }
    }

    static void RemoveProfile(string profile)
    {
        try
        {
            if (Directory.Exists(profile))
                Directory.Delete(profile, recursive: true);
        }
        catch (IOException)
        {
            // The browser may still hold a file for a moment; the folder is a temporary one.
        }
    }

    async Task<IBrowser> Launch(string profile)
    {
        List<string> arguments =
        [
            "--disable-background-networking", "--disable-component-update", "--disable-sync", "--disable-quic", "--disable-gpu",
            "--no-first-run", "--no-default-browser-check", "--hide-scrollbars", "--mute-audio",
        ];

        // Without its sandbox the browser protects the system less; as root it will not start with it.
        if (Environment.IsPrivilegedProcess)
        {
            arguments.Add("--no-sandbox");
            if (!sandboxNoted)
                Log.Warning(this, "The browser runs without its sandbox: it refuses to start with it while the app runs as root.");

            sandboxNoted = true;
        }

        var options = new LaunchOptions
        {
            ExecutablePath = executable,
            Headless = true,
            UserDataDir = profile,
            Args = [.. arguments],
            DefaultViewport = null,
            Pipe = true,
        };
        var browser = await Puppeteer.LaunchAsync(options);
        Log.Info(this, $"Pages are shown by {executable}.");
        return browser;
    }
}
