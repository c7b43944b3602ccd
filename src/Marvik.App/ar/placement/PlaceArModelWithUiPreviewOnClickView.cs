using Zelvo.Ioc;

namespace Zelvo.ARPlaneTracking;

/// <summary>
/// Placement by preview: a fixed point of the screen, by default below its centre, is hit-tested every frame and the preview follows it;
/// a tap, or the place button, fixes the model there. Its object also carries the <see cref="IPreviewModeView"/>.
/// </summary>
public sealed class PlaceArModelWithUiPreviewOnClickView : View
{
    /// <summary>A tap anywhere on the camera image places the model.</summary>
    public bool useGlobalTap = true;

    public Button? buttonToPlaceObject;

    /// <summary>Height of the preview ray's screen point, as a fraction of the screen height from the bottom.</summary>
    public float rayCastPositionRelativeToScreenHeight = 0.4f;

    /// <summary>
    /// Where across the screen the preview ray starts, as a fraction of its width from the left: the middle unless a screen's
    /// panels leave the stove room only at one side.
    /// </summary>
    public float rayCastPositionRelativeToScreenWidth = 0.5f;

    public void EnableButonToPlaceObject(bool enable) => buttonToPlaceObject?.SceneObject.SetActive(enable);
}
