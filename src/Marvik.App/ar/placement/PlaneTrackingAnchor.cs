using Zelvo.TransformAnchorProperty.Api;

namespace Zelvo.ARPlaneTracking;

/// <summary>The transform anchor that the plane-trackable elements follow.</summary>
public static class PlaneTrackingAnchor
{
    public static readonly string Id = nameof(TransformAnchorOptions.PLANE_TRACKING_ELEMENT);

    /// <summary>Publishes the world pose of <paramref name="carrier"/> under <see cref="Id"/>.</summary>
    public static void Publish(AddOrUpdateTransformAnchorSignal signal, Transform carrier) =>
        signal.Dispatch(Id, new EngineTransformVO(carrier, useLocal: false) { activeInHierarchy = carrier.SceneObject.ActiveInHierarchy });
}
