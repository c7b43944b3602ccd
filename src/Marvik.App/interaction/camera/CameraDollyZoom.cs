using Zelvo.InputModule.Api;

namespace Zelvo.OrbitKameraModule;

/// <summary>
/// A pinch dollies the camera and widens or narrows its field of view to match, so that the frustum's height at the
/// pivot stays what it was when the pinch began: the product keeps its size while the perspective changes.
/// The sphere camera must be set.
/// </summary>
public sealed class CameraDollyZoom : SpherePinchGesture
{
    public float minimumDistance = 1;
    public float maximumDistance = 30;
    public float initHeightAtDist;
    public bool dzEnabled;
    public float distance;

    public override void OnBeginPinch(PinchEventData eventData)
    {
        if (!canZoom || !_abstractSphereCamera.IsAlive())
            return;

        dzEnabled = true;
        distance = _abstractSphereCamera.GetPivotDistance();
        initHeightAtDist = FrustumHeightAtDistance(distance);
        BeginGesture();
    }

    public override void OnPinch(PinchEventData eventData)
    {
        if (!canZoom || !_abstractSphereCamera.IsAlive())
            return;

        distance = Maths.Clamp(_abstractSphereCamera.GetPivotDistance() / eventData.scaleFactor, minimumDistance, maximumDistance);
        _abstractSphereCamera.SetPivotDistance(distance);
    }

    public override void OnEndPinch(PinchEventData eventData)
    {
        if (!canZoom)
            return;

        dzEnabled = false;
        EndGesture();
    }

    public float FrustumHeightAtDistance(float atDistance) =>
        2 * atDistance * MathF.Tan(FieldOfView * 0.5f * Maths.DegToRad);

    public static float FOVForHeightAndDistance(float height, float atDistance) =>
        2 * MathF.Atan(height * 0.5f / atDistance) * Maths.RadToDeg;

    protected override void FindCamera() { }

    protected override void OnFixedStep()
    {
        if (dzEnabled && _abstractSphereCamera.OrNull()?.GetCamera() is { } camera)
            camera.FieldOfView = FOVForHeightAndDistance(initHeightAtDist, distance);
    }

    float FieldOfView => _abstractSphereCamera.OrNull()?.GetCamera()?.FieldOfView ?? 0;
}
