using Zelvo.Ioc;

namespace Zelvo.ARPlaneTracking;

/// <summary>The work of the preview mode that needs the rest of the app.</summary>
public interface IPreviewModeViewMediator
{
    void ActivateShadowPlane(bool activate, Vector3 position, bool grounded);

    void PositionShadow(Vector3 position);

    void ShowPlaneTrackables();

    void HidePlaneTrackables();

    void PlaceObjectWithOffset(Transform anchor);

    void AnimateOffsetBackOfPreviewObject(Transform anchor, Promise? promise);

    void BillboardTransform(Transform transform, Vector3 rotationOffset);

    /// <summary>Stops the hover and a running fall; the fall's promise then stays pending.</summary>
    void StopHoverAndFall();
}
