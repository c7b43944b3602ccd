namespace Zelvo.LinkModule;

/// <summary>A panel that holds a page area, with the unit in which the platform measures it.</summary>
public sealed class UIWebViewPanel : Component
{
    public enum ScaleUnit { PIXEL_ANDROID = 0, POINTS_IOS = 1 }

    public ScaleUnit scaleUnit;
    public RectTransform? webviewArea;

    public bool IsPixelScaled() => scaleUnit == ScaleUnit.PIXEL_ANDROID;

    public float GetRectHeight() => RectTransform.Height;
}
