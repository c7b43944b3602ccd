namespace Zelvo.Engine.UI;

/// <summary>Clips the descendants to the graphic on its object, rounded like it when that is an <see cref="Image"/>.</summary>
public sealed class Mask : Component, IClipper
{
    /// <summary>Off keeps the graphic as the shape of the clip, and as a touch target, without drawing it.</summary>
    public bool ShowMaskGraphic { get; set; } = true;

    public bool IsClipping => Find<Graphic>() is { IsActiveAndEnabled: true };

    public Rect ClipRect => RectTransform.Rect;

    public float CornerRadius => Find<Image>()?.CornerRadius ?? 0;
}
