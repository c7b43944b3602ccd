using Zelvo.Ioc;

namespace Zelvo.LinkModule;

/// <summary>What the one in-app web view is to show.</summary>
/// <param name="isLocalHTML"><paramref name="url"/> is a path relative to the shipped files.</param>
/// <param name="promise">Resolved when the web view is ready to be shown, failed when the request is refused; may be null.</param>
public sealed class WebviewRequest(string url, bool enableScroll, Color backgroundColor, bool useAndroidWebview, bool renderWebViewOnlyinSafeArea,
    bool isLocalHTML, Promise? promise)
{
    public string url = url;
    public bool enableScroll = enableScroll;
    public Color backgroundColor = backgroundColor;
    public bool useAndroidWebview = useAndroidWebview;
    public bool renderWebViewOnlyinSafeArea = renderWebViewOnlyinSafeArea;
    public bool isLocalHTML = isLocalHTML;
    public Promise? promise = promise;
}
