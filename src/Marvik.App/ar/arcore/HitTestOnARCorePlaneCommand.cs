using Zelvo.ARCore.Sdk;
using Zelvo.Ioc;
using Zelvo.sdkManager;

namespace Zelvo.ARCore;

/// <summary>
/// Ray-casts the screen point onto planes (inside their polygon) and feature points with a normal. The first hit, unless
/// it sees a plane from behind, becomes the last hit that anchors are made on, resolves the promise and goes out as
/// <see cref="OnHitTestSignal"/>; a miss answers nothing.
/// </summary>
public sealed class HitTestOnARCorePlaneCommand(
    ARCoreModel arCoreModel, ARComponentsModel arComponentsModel, OnHitTestSignal onHitTestSignal, Vector2 position,
    Promise<Vector3, Quaternion> promise) : Command
{
    public override void Execute() => HitTest(position);

    public void HitTest(Vector2 screenPosition)
    {
        if (!ARCoreDevice.Raycast(screenPosition.X, screenPosition.Y, TrackableHitFlags.Default, out var hit) || hit.Trackable is not { } trackable)
            return;

        if (trackable is DetectedPlane && arComponentsModel.arCameraGO is { } camera)
        {
            var toCamera = camera.Transform.Position - hit.Pose.Position;
            if (Vector3.Dot(toCamera, hit.Pose.Rotation * Vector3.UnitY) < 0)
                return;
        }

        if (trackable is not (DetectedPlane or FeaturePoint))
            return;

        (arCoreModel.lastHit, arCoreModel.lastPlaneTrackable) = (hit, trackable);
        promise.Resolve(hit.Pose.Position, hit.Pose.Rotation);
        onHitTestSignal.Dispatch(hit.Pose.Position, hit.Pose.Rotation);
    }
}
