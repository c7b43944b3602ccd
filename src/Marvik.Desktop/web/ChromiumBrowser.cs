using PuppeteerSharp;

namespace Marvik.Desktop;

/// <summary>
/// Real pages in an installed Chromium, Chrome or Edge, started without a window on its first page: a fresh profile, no
/// background networking, and the sandbox given up only when running as root, where it cannot start otherwise.
/// </summary>
sealed class ChromiumBrowser(string executable) : IWebBrowser, IDisposable
{
    static readonly string[] names = ["chromium", "chromium-browser", "google-chrome", "google-chrome-stable", "chrome", "microsoft-edge", "msedge"];
    static readonly TimeSpan patience = TimeSpan.FromSeconds(5);

    readonly string profile = Path.Combine(Path.GetTempPath(), $"marvik-browser-{Guid.NewGuid():N}");
    readonly List<ChromiumPage> pages = [];
    Task<IBrowser>? launching;

    /// <summary>The browser found on the path, or null.</summary>
    public static ChromiumBrowser? Find() =>
        names.Select(name => SystemProgram.Find(OperatingSystem.IsWindows() ? name + ".exe" : name)).OfType<string>().FirstOrDefault() is { } path
            ? new(path)
            : null;

    /// <summary>The page shown last, which takes the keys.</summary>
    public ChromiumPage? Visible => pages.LastOrDefault(page => page.IsVisible);

    public IWebPage OpenPage(int width, int height)
    {
        launching ??= Launch();
        var page = new ChromiumPage(launching, width, height, World.Current, Zelvo.Engine.Platform.Current.Get<IPictureCodec>(), closed => pages.Remove(closed));
        pages.Add(page);
        return page;
    }

    public void Dispose()
    {
        foreach (var page in pages.ToArray())
            page.Dispose();

        Close();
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

    /// <summary>
    /// Waits for a start under way, so that a browser started just before the app ends is closed as well; one that does not
    /// close in time is ended with its helper processes.
    /// </summary>
    void Close()
    {
        try
        {
            if (launching is null || !launching.Wait(patience * 2))
                return;

            if (launching.Result.CloseAsync().Wait(patience))
                return;
        }
        catch (AggregateException)
        {
            // A start that failed left nothing running; a close that failed is made good below.
            if (launching is not { IsCompletedSuccessfully: true })
                return;
        }

        try
        {
            launching.Result.Process?.Kill(entireProcessTree: true);
        }
        catch (Exception exception) when (exception is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            // It ended by itself in the meantime.
        }
    }

    async Task<IBrowser> Launch()
    {
        List<string> arguments =
        [
            "--disable-background-networking", "--disable-component-update", "--disable-sync", "--disable-quic", "--disable-gpu",
            "--no-first-run", "--no-default-browser-check", "--hide-scrollbars", "--mute-audio",
        ];

        // Without its sandbox the browser protects the system less; as root it will not start with it.
        if (Environment.IsPrivilegedProcess)
            arguments.Add("--no-sandbox");

        var browser = await Puppeteer.LaunchAsync(new LaunchOptions
        {
            ExecutablePath = executable,
            Headless = true,
            UserDataDir = profile,
            Args = [.. arguments],
            DefaultViewport = null,
        });
        Log.Info(this, $"Pages are shown by {executable}.");
        return browser;
    }
}
