using Zelvo.ARKit.Sdk;
using Zelvo.Ioc;
using Zelvo.sdkManager;

namespace Zelvo.ARKit;

/// <summary>Hit-tests the screen point on the found planes within their extent; the first result answers, a miss answers nothing.</summary>
public sealed class HitTestOnArKitPlaneCommand(
    ARComponentsModel arComponentsModel, Vector2 position, Promise<Vector3, Quaternion> promise, OnHitTestSignal onHitTestSignal) : Command
{
    public override void Execute()
    {
        if (arComponentsModel.arCamera is null)
            return;

        var results = HitTestWithResultType(GetARPoint(position), HitTestResultType.ExistingPlaneUsingExtent);
        if (results.Count == 0)
            return;

        var pose = results[0].WorldTransform;
        promise.Resolve(pose.Position, pose.Rotation);
        onHitTestSignal.Dispatch(pose.Position, pose.Rotation);
    }

    /// <summary>The screen point as a viewport point, 0 to 1 across and up.</summary>
    public static Vector2 GetARPoint(Vector2 screenPosition) => new(screenPosition.X / Screen.Width, screenPosition.Y / Screen.Height);

    public static List<ARHitTestResult> HitTestWithResultType(Vector2 point, HitTestResultType resultTypes) =>
        ARKitSession.Current.HitTest(point, resultTypes);
}
