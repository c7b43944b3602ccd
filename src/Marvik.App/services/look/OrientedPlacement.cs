using Zelvo.UIModule;

namespace Marvik.Scenes;

/// <summary>Puts its object at one place upright and at another on its side, each an anchor (also its pivot) and an offset.</summary>
public sealed class OrientedPlacement : APhoneTabletLayout
{
    public (Vector2 Anchor, Vector2 Offset) upright;
    public (Vector2 Anchor, Vector2 Offset) onItsSide;

    private protected override void Apply(bool isPhone, ScreenOrientation orientation)
    {
        var (anchor, offset) = UIOrientationChangeEventDispatcher.IsAnyLandscapeOrientation(orientation) ? onItsSide : upright;
        var rect = RectTransform;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition) = (anchor, anchor, anchor, offset);
    }
}
