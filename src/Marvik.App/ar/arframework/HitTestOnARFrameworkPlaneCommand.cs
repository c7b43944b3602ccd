using Zelvo.AR;
using Zelvo.Ioc;
using Zelvo.sdkManager;

namespace Zelvo.ARFramework;

/// <summary>
/// Where a ray from the screen point meets a found plane, inside its polygon: the nearest hit resolves the promise and then
/// goes out as <see cref="OnHitTestSignal"/>. A miss answers nothing, and the requester keeps waiting.
/// </summary>
public sealed class HitTestOnARFrameworkPlaneCommand(
    ARFrameworkModel arFrameworkModel, Vector2 screenPosition, Promise<Vector3, Quaternion> promise, OnHitTestSignal onHitTestSignal) : Command
{
    public override void Execute()
    {
        var hits = new List<PlaneHit>();
        if (arFrameworkModel.arRaycastManager.OrNull() is not { } raycasts || !raycasts.Raycast(screenPosition, hits, RaycastTargets.PlaneWithinPolygon))
            return;

        var pose = hits[0].Pose;
        promise.Resolve(pose.Position, pose.Rotation);
        onHitTestSignal.Dispatch(pose.Position, pose.Rotation);
    }
}
