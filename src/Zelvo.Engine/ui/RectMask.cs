namespace Zelvo.Engine.UI;

/// <summary>Clips the descendants to the object's rectangle, with no graphic needed.</summary>
public sealed class RectMask : Component, IClipper
{
    public bool IsClipping => true;

    public Rect ClipRect => RectTransform.Rect;

    public float CornerRadius { get; set; }
}
