using Zelvo.Java;

namespace Zelvo.LinkModule;

/// <summary>
/// The web view that ships inside the app, for every platform: a browser page laid over a UI rectangle, with a loading
/// spinner, shown and hidden over a short time. Its events come on the main thread. Without a browser, a load reports a
/// page error and the address goes to the system.
/// </summary>
public sealed class PackagedWebView : Component
{
    /// <summary>What a page sends through its script to reach the app.</summary>
    public const string UrlScheme = "marvik";

    IWebPage? page;
    WebPageSurface? surface;
    string? registeredScheme;
    bool showSpinner = true;

    public RectTransform? ReferenceRectTransform { get; set; }

    public bool OpenLinksInExternalBrowser { get; set; }

    public event Action<string>? OnMessageReceived;
    public event Action<string>? OnPageFinished;
    public event Action<string>? OnPageErrorReceived;

    /// <summary>Asked when the page wants to close; true lets it.</summary>
    public Func<bool>? OnShouldClose { get; set; }

    protected override void OnWake()
    {
        if (Platform.Current.Find<IWebBrowser>() is not { } browser)
            return;

        page = browser.OpenPage(Screen.Width, Screen.Height);
        surface = WebPageSurface.Create(page);
        var world = SceneObject.World;
        page.Loaded += url => world.Post(() => Finished(url));
        page.Failed += error => world.Post(() => OnPageErrorReceived?.Invoke(error));
        page.Message += message => world.Post(() => Received(message));
    }

    public void SetScrolling(bool enabled) => page?.SetScrolling(enabled);

    public void SetShowSpinnerWhileLoading(bool show) => showSpinner = show;

    public void SetBackgroundColor(Color color) => page?.SetBackground(color);

    /// <summary>Messages that the page sends are handed on as "scheme://message" for this scheme.</summary>
    public void AddUrlScheme(string scheme) => registeredScheme = scheme;

    public void Load(string url)
    {
        if (HandsetWebView.Resolve(url, Application.Folders.StreamingAssets) is not { } address)
        {
            OnPageErrorReceived?.Invoke($"{url} lies outside the shipped files.");
            return;
        }

        if (page is null)
        {
            Log.Warning(this, $"No browser is installed; {address} goes to the system instead.");
            OnPageErrorReceived?.Invoke("No browser is installed.");
            Platform.Current.Find<IUrlOpener>()?.Open(address);
            return;
        }

        surface.OrNull()?.SetLoading(showSpinner);
        Place();
        page.Navigate(address);
    }

    /// <param name="seconds">How long the page takes to appear.</param>
    public void Show(float seconds)
    {
        Place();
        surface.OrNull()?.Show(true, seconds);
        page?.SetVisible(true);
    }

    public void Hide(float seconds)
    {
        surface.OrNull()?.Show(false, seconds);
        page?.SetVisible(false);
    }

    protected override void OnDestroy()
    {
        surface?.Remove();
        page?.Dispose();
        (surface, page) = (null, null);
    }

    void Place()
    {
        if (!surface.IsAlive() || page is null || !ReferenceRectTransform.IsAlive())
            return;

        var margins = ScreenMargins.Around(ScreenMargins.ScreenRectOf(ReferenceRectTransform, this));
        var (width, height) = surface.Place(margins.Left, margins.Top, margins.Right, margins.Bottom);
        page.Resize(width, height);
    }

    void Finished(string url)
    {
        surface.OrNull()?.SetLoading(false);
        OnPageFinished?.Invoke(url);
    }

    void Received(string message)
    {
        if (string.Equals(message, "close", StringComparison.OrdinalIgnoreCase))
        {
            if (OnShouldClose?.Invoke() ?? true)
                Hide(0);

            return;
        }

        OnMessageReceived?.Invoke(registeredScheme is null ? message : $"{registeredScheme}://{message}");
    }
}
