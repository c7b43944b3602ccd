using Zelvo.ARPlaneTracking;
using Zelvo.UIModule;

namespace Marvik.Scenes;

/// <summary>
/// Sets the screen point where the preview's ray meets the floor for each shape of screen, each as fractions of the width
/// and height from the lower left: the stove hovers there, lands there, and so stands where the shape's panels leave room.
/// </summary>
public sealed class PreviewAim : APhoneTabletLayout
{
    public PlaceArModelWithUiPreviewOnClickView? placement;
    public Vector2 tabletOnItsSide, tabletUpright, phoneOnItsSide, phoneUpright;

    private protected override void Apply(bool isPhone, ScreenOrientation orientation)
    {
        if (placement is null)
            return;

        var onItsSide = UIOrientationChangeEventDispatcher.IsAnyLandscapeOrientation(orientation);
        var aim = isPhone ? onItsSide ? phoneOnItsSide : phoneUpright : onItsSide ? tabletOnItsSide : tabletUpright;
        (placement.rayCastPositionRelativeToScreenWidth, placement.rayCastPositionRelativeToScreenHeight) = (aim.X, aim.Y);
    }
}
