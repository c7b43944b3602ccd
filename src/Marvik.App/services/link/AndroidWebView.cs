using Zelvo.Java;

namespace Zelvo.LinkModule;

/// <summary>
/// The makers' Java web view, laid over a UI rectangle of the app (or a fixed frame) by pixel margins that follow the
/// rectangle when the screen turns. Every call does nothing while there is no Java object.
/// </summary>
public sealed class AndroidWebView : Component
{
    const string JavaClassName = "com.zelvo.webview.AndroidWebview";

    JavaObject? webview;
    AndroidWebViewPluginCallback? webViewPluginCallback;
    bool isPortrait;
    RectTransform? referenceRectTransform;

    /// <summary>Used when no reference rectangle is set: screen pixels from the top left.</summary>
    public Rect frame;

    public RectTransform? ReferenceRectTransform
    {
        get => referenceRectTransform;
        set
        {
            referenceRectTransform = value;
            if (webview is not null)
                LayOut();
        }
    }

    public Rect Frame
    {
        get => frame;
        set
        {
            frame = value;
            LayOut();
        }
    }

    public bool IsInitialised => webview is not null;

    public void Init(Action<string>? onJS, Action<string>? onLoaded, Action<string>? onError, Action<string>? onStarted, Action? onInitCompleted,
        string userAgent, bool transparent)
    {
        webview = new JavaObject(JavaClassName);
        webViewPluginCallback = new(onJS, onLoaded, onError, onStarted, onInitCompleted);
        webview.Call("Init", webViewPluginCallback, userAgent, transparent);
        isPortrait = IsPortraitNow;
        if (referenceRectTransform.IsAlive())
            LayOut();
    }

    public void LoadURL(string url) => webview?.Call("LoadURL", url);

    public void LoadHTML(string html, string baseUrl) => webview?.Call("LoadHTML", html, baseUrl);

    /// <summary>The prefix goes in front even of a script that already has it, as the Java side strips exactly one.</summary>
    public void EvaluateJS(string js) => webview?.Call("EvaluateJS", "javascript:" + js);

    public void SetVisibility(bool visible) => webview?.Call("SetVisibility", visible);

    public void SetMargins(int left, int top, int right, int bottom) => webview?.Call("SetMargins", left, top, right, bottom);

    public void ClearCookies() => webview?.Call("ClearCookies");

    public void SetVerticalScrollBarEnabled(bool enabled) => webview?.Call("SetVerticalScrollBarEnabled", enabled);

    public void SetHorizontalScrollBarEnabled(bool enabled) => webview?.Call("SetHorizontalScrollBarEnabled", enabled);

    public void SetZoomEnabled(bool enabled) => webview?.Call("SetZoomEnabled", enabled);

    public void SetBouncesEnabled(bool enabled) => webview?.Call("SetBouncesEnabled", enabled);

    public void SetBackgroundColor(Color color) => webview?.Call("SetBackgroundColor", color.R, color.G, color.B, color.A);

    protected override void OnUpdate()
    {
        if (webview is null || IsPortraitNow == isPortrait)
            return;

        isPortrait = IsPortraitNow;
        if (referenceRectTransform.IsAlive())
            LayOut();
    }

    protected override void OnDestroy()
    {
        webview?.Call("Destroy");
        (webview, webViewPluginCallback) = (null, null);
    }

    static bool IsPortraitNow => Screen.Height >= Screen.Width;

    void LayOut()
    {
        var rect = referenceRectTransform.IsAlive() ? ScreenMargins.ScreenRectOf(referenceRectTransform, this) : frame;
        var margins = ScreenMargins.Around(rect);
        SetMargins(margins.Left, margins.Top, margins.Right, margins.Bottom);
    }

    /// <summary>Hears the Java view on its thread and passes each event to the callback of the same role, if one is set.</summary>
    public sealed class AndroidWebViewPluginCallback(
        Action<string>? onJS, Action<string>? onLoaded, Action<string>? onError, Action<string>? onStarted, Action? onInitCompleted)
        : JavaProxy("com.zelvo.webview.AndroidWebviewPluginCallback")
    {
        public override void Invoke(string method, object?[] arguments)
        {
            switch (method)
            {
                case "CallFromJS":
                    onJS?.Invoke(Text(method, arguments));
                    break;
                case "CallOnLoaded":
                    onLoaded?.Invoke(Text(method, arguments));
                    break;
                case "CallOnError":
                    onError?.Invoke(Text(method, arguments));
                    break;
                case "CallOnStarted":
                    onStarted?.Invoke(Text(method, arguments));
                    break;
                case "CallOnInitCompleted":
                    onInitCompleted?.Invoke();
                    break;
                default:
                    throw new JavaException($"{JavaInterface} has no method {method}.");
            }
        }

        static string Text(string method, object?[] arguments) =>
            arguments is [string text] ? text : throw new JavaException($"{method} takes one String.");
    }
}
