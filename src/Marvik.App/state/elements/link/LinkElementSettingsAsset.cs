namespace Zelvo.Voz;

/// <summary>The settings of an element that opens an address when activated, with the system or in the in-app web view.</summary>
public class LinkElementSettingsAsset : AbstractElementSettingsAsset
{
    public string url = "";

    /// <summary>Hand the address to the system (true) or show it in the in-app web view (false).</summary>
    public bool openExtern = true;

    public bool letBrowserHandleNetworkError;

    /// <summary><see cref="url"/> is a page among the shipped files.</summary>
    public bool isLocalHTML;

    public bool disableScrollInWebView;
    public Color webviewBackgroundColor = new(0, 0, 0, 1);
    public bool renderWebViewOnlyinSafeArea = true;
    public bool useAndroidWebview = true;

    public override AbstractElement InstantiateElementUnderParent(Transform? parent)
    {
        var element = InstantiateElementUnderParent<LinkElement>(parent);
        element.linkElementSettingsAsset = this;
        return element;
    }
}
