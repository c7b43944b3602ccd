namespace Zelvo.OrbitKameraModule;

/// <summary>
/// A dolly that also lowers the pivot, and shifts it sideways, the further the camera moves out: with the defaults by a
/// tenth and a thirtieth of the distance beyond the minimum.
/// </summary>
public sealed class CameraDollyAndPivotPanPerDistance : CameraDistancePinch
{
    public float scrollWheelZoomSpeed = 13;
    public float pannigOffsetDivisorY = 10;
    public bool usePanningOffsetX = true;
    public float pannigOffsetDivisorX = 30;

    /// <summary>The pivot's local position without the offset, taken when the component is enabled.</summary>
    public Vector3 pivotTransformPosition;

    public Vector3 panningVector;
    public Vector2 panningOffset;
    public bool firstUpdate = true;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_abstractSphereCamera.OrNull()?.pivotTransform is { } pivot)
            pivotTransformPosition = pivot.LocalPosition;
    }

    protected override void OnUpdate()
    {
        if (!_abstractSphereCamera.IsAlive())
            return;

        var camera = _abstractSphereCamera;
        var distance = Maths.Clamp(camera.GetPivotDistance() - InputAxes.ScrollWheel * scrollWheelZoomSpeed, minimumDistance, maximumDistance);
        camera.SetPivotDistance(distance);

        var beyond = distance - minimumDistance;
        panningOffset.Y = beyond / pannigOffsetDivisorY;
        if (usePanningOffsetX)
            panningOffset.X = -beyond / pannigOffsetDivisorX;

        panningVector = Vector3.Up * panningOffset.Y + Vector3.Right * panningOffset.X;
        var pivot = pivotTransformPosition - panningVector;
        if (!firstUpdate)
        {
            camera.ChangePivotOnNextUpdate(pivot);
            return;
        }

        firstUpdate = false;
        camera.ChangePivotInstantly(pivot);
    }
}
