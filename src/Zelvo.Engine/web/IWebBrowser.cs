namespace Zelvo.Engine;

/// <summary>Opens real browser pages. The desktop provides one when a browser is installed.</summary>
public interface IWebBrowser
{
    /// <summary>A blank page of the given size in pixels; call it on the main thread.</summary>
    IWebPage OpenPage(int width, int height);
}
