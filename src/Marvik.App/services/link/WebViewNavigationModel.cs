namespace Zelvo.LinkModule;

/// <summary>The parts of the web-view frame that the link service works with; the frame fills them when it registers.</summary>
public sealed class WebViewNavigationModel
{
    /// <summary>The page area that the web view is laid over.</summary>
    public RectTransform? referenceTransform;

    /// <summary>The full-screen image behind the page, tinted with each request's background colour.</summary>
    public Image? FullscreenBackground;

    public Button? closeButton;
}
