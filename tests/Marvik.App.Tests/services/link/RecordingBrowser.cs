/*
 * Plays the browser in memory for the link tests. OpenPage puts a RecordingPage into Pages, and
 * the page writes the commands it gets as lines of text into Calls, in order. Tests compare or
 * search those lines by their exact wording, so a changed format breaks them. In the other
 * direction, Load, Fail and Send raise the page's events.
 */
namespace Marvik.App.Tests.Services.Link;

/// <summary>Stands in for the browser: opens pages that record what they are told and raise their events when a test says so.</summary>
sealed class RecordingBrowser : IWebBrowser
{
    public List<RecordingPage> Pages { get; } = [];

    /// <summary>
    /// The page opened last; throws while none has been opened, so wait for Pages to fill first.
    /// </summary>
    public RecordingPage Page => Pages[^1];

    public IWebPage OpenPage(int width, int height)
    {
        var page = new RecordingPage(width, height);
        Pages.Add(page);
        return page;
    }
}

sealed class RecordingPage(int width, int height) : IWebPage
{
    public Texture Picture { get; } = new(width, height);

    public List<string> Calls { get; } = [];

    public bool IsDisposed { get; private set; }

    public event Action<string>? Started;
    public event Action<string>? Loaded;
    public event Action<string>? Failed;
    public event Action<string>? Message;

    /// <summary>The pages it was told to show, in order.</summary>
    public IEnumerable<string> Navigated => Calls.Where(call => call.StartsWith("navigate ")).Select(call => call["navigate ".Length..]);

    public void Navigate(string url) => Calls.Add($"navigate {url}");
    public void SetContent(string html, string baseUrl) => Calls.Add($"content {baseUrl}");
    public void RunScript(string script) => Calls.Add($"script {script}");
    public void Resize(int width, int height) => Calls.Add($"resize {width}x{height}");
    public void SetBackground(Color color) => Calls.Add($"background {color}");
    public void SetScrolling(bool enabled) => Calls.Add($"scrolling {enabled}");
    public void SetVisible(bool visible) => Calls.Add($"visible {visible}");
    public void ClearCookies() => Calls.Add("cookies");
    public void Pointer(WebPointer kind, Vector2 point) => Calls.Add($"pointer {kind} {point.X:0},{point.Y:0}");
    public void Wheel(Vector2 point, Vector2 delta) => Calls.Add("wheel");
    public void Key(string key, bool down) => Calls.Add($"key {key}");
    public void Type(string text) => Calls.Add($"type {text}");
    /// <summary>
    /// Sets the flag without a line in Calls, and the page stays in Pages, so a test can still
    /// inspect it after closing.
    /// </summary>
    public void Dispose() => IsDisposed = true;

    /// <summary>
    /// Raises Started before Loaded, both on the caller's thread before it returns.
    /// </summary>
    public void Load(string url)
    {
        Started?.Invoke(url);
        Loaded?.Invoke(url);
    }

    public void Fail(string reason) => Failed?.Invoke(reason);

    public void Send(string message) => Message?.Invoke(message);
}
