using Zelvo.Ioc;

namespace Zelvo.ARPlaneTracking;

/// <summary>
/// Placement by preview: a fixed point below the screen's centre is hit-tested every frame and the preview follows it;
/// a tap, or the place button, fixes the model there. Its object also carries the <see cref="IPreviewModeView"/>.
/// </summary>
public sealed class PlaceArModelWithUiPreviewOnClickView : View
{
    /// <summary>A tap anywhere on the camera image places the model.</summary>
    public bool useGlobalTap = true;

    public Button? buttonToPlaceObject;

    /// <summary>Height of the preview ray's screen point, as a fraction of the screen height from the bottom.</summary>
    public float rayCastPositionRelativeToScreenHeight = 0.4f;

    public void EnableButonToPlaceObject(bool enable) => buttonToPlaceObject?.SceneObject.SetActive(enable);
}
