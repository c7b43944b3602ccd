using Zelvo.Ioc;

namespace Zelvo.LinkModule;

/// <summary>A screen whose labels carry links: the label handlers it listens to, and how web links open.</summary>
public sealed class LinkHandlerView : View
{
    public RichTextLinkHandler[] linkHandler = [];

    /// <summary>Web links open outside the app; false opens them in the in-app web view.</summary>
    public bool useUrlSchemeForLinks = true;

    public bool letBrowserHandleNetorkError;

    public Action<string>? callbackSimulate;

    public void Init(Action<string> action) => callbackSimulate = action;

    /// <summary>Handles a link id as if it had been tapped.</summary>
    public void SimulateLinkTap(string linkId) => callbackSimulate?.Invoke(linkId);
}
