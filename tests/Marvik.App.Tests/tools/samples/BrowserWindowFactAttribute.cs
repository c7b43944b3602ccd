namespace Marvik.App.Tests.Samples;

/// <summary>A window test that needs a real browser; reported as skipped, with the reason, where there is none.</summary>
public sealed class BrowserWindowFactAttribute : FactAttribute
{
    static readonly string[] browsers = ["chromium", "chromium-browser", "google-chrome", "google-chrome-stable", "microsoft-edge"];

    public BrowserWindowFactAttribute() => Skip = WindowDriver.SkipReason ?? (HasBrowser ? null
        : "No Chromium, Chrome or Edge is on the path; ./test.sh installs chromium.");

    static bool HasBrowser => (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Any(folder => browsers.Any(name => File.Exists(Path.Combine(folder, name))));
}
