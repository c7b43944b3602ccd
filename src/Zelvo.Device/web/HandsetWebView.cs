namespace Zelvo.Java;

/// <summary>
/// The handset's web view, <c>com.zelvo.webview.AndroidWebview</c>: one browser page laid over the app inside pixel margins.
/// Its callback proxy hears of the page on a thread of its own. "file:///android_asset/" reads from the shipped files and
/// nowhere else. With no browser installed every load reports an error and the address goes to the system instead.
/// </summary>
public sealed class HandsetWebView : IJavaObject
{
    public const string ClassName = "com.zelvo.webview.AndroidWebview";
    public const string CallbackInterface = "com.zelvo.webview.AndroidWebviewPluginCallback";
    const string AssetRoot = "file:///android_asset/";

    readonly Dictionary<string, Action<JavaArguments>> methods;
    readonly IWebBrowser? browser = Platform.Current.Find<IWebBrowser>();
    JavaProxy? callback;
    IWebPage? page;
    WebPageSurface? surface;

    public HandsetWebView() => methods = new()
    {
        ["Init"] = call => Init(call.Proxy(0, CallbackInterface)),
        ["LoadURL"] = call => Load(call.Text(0)),
        ["LoadHTML"] = call => page?.SetContent(call.Text(0), call.Text(1)),
        ["EvaluateJS"] = call => page?.RunScript(Script(call.Text(0))),
        ["SetVisibility"] = call => Show(call.Flag(0)),
        ["SetMargins"] = call => Place(call.Number(0), call.Number(1), call.Number(2), call.Number(3)),
        ["ClearCookies"] = _ => page?.ClearCookies(),
        ["SetVerticalScrollBarEnabled"] = call => page?.SetScrolling(call.Flag(0)),
        ["SetHorizontalScrollBarEnabled"] = call => page?.SetScrolling(call.Flag(0)),
        ["SetZoomEnabled"] = call => call.Flag(0),
        ["SetBouncesEnabled"] = call => call.Flag(0),
        ["SetBackgroundColor"] = call => page?.SetBackground(new(call.Real(0), call.Real(1), call.Real(2), call.Real(3))),
        ["Destroy"] = _ => Destroy(),
    };

    public void Call(string method, object?[] arguments)
    {
        if (!methods.TryGetValue(method, out var run))
            throw new JavaException($"The handset has no method {method} in a class {ClassName}.");

        run(new JavaArguments(ClassName, method, arguments));
    }

    /// <summary>The address that a handset's web view would load: shipped files for its asset root, else the address as given.</summary>
    /// <returns>Null for a path that leaves the shipped files.</returns>
    public static string? Resolve(string url, string streamingAssets)
    {
        if (!url.StartsWith(AssetRoot, StringComparison.Ordinal))
            return url;

        var root = Path.GetFullPath(streamingAssets);
        var file = Path.GetFullPath(Path.Combine(root, Uri.UnescapeDataString(url[AssetRoot.Length..])));
        return file.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? new Uri(file).AbsoluteUri : null;
    }

    void Init(JavaProxy proxy)
    {
        callback = proxy;
        if (browser is not null)
        {
            page = browser.OpenPage(Screen.Width, Screen.Height);
            page.Started += url => Report("CallOnStarted", url);
            page.Loaded += url => Report("CallOnLoaded", url);
            page.Failed += error => Report("CallOnError", error);
            page.Message += message => Report("CallFromJS", message);
            surface = WebPageSurface.Create(page);
        }

        Report("CallOnInitCompleted");
    }

    void Load(string url)
    {
        if (Resolve(url, Application.Folders.StreamingAssets) is not { } address)
        {
            Report("CallOnError", $"{url} lies outside the shipped files.");
            return;
        }

        if (page is not null)
        {
            page.Navigate(address);
            return;
        }

        Log.Warning(this, $"No browser is installed; {address} goes to the system instead.");
        Report("CallOnError", "No browser is installed.");
        Platform.Current.Find<IUrlOpener>()?.Open(address);
    }

    void Show(bool visible)
    {
        surface.OrNull()?.Show(visible);
        page?.SetVisible(visible);
    }

    void Place(int left, int top, int right, int bottom)
    {
        if (!surface.IsAlive() || page is null)
            return;

        var (width, height) = surface.Place(left, top, right, bottom);
        page.Resize(width, height);
    }

    void Destroy()
    {
        surface.OrNull()?.Remove();
        page?.Dispose();
        (surface, page, callback) = (null, null, null);
    }

    /// <summary>The web view runs what follows its script prefix.</summary>
    static string Script(string javascriptUrl) =>
        javascriptUrl.StartsWith("javascript:", StringComparison.Ordinal) ? javascriptUrl["javascript:".Length..] : javascriptUrl;

    /// <summary>Calls the proxy from a thread of its own, as the Java side does.</summary>
    void Report(string method, params object?[] arguments)
    {
        if (callback is not { } proxy)
            return;

        Background.Run(() =>
        {
            proxy.Invoke(method, arguments);
            return method;
        });
    }
}
