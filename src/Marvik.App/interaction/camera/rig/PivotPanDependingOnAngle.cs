using Zelvo.OrbitKameraModule;

/// <summary>Shifts the sphere camera's pivot along its starting right direction by a wave of the camera's yaw.</summary>
public sealed class PivotPanDependingOnAngle : Component
{
    public float multiply = 0.2f;

    /// <summary>Degrees added to the yaw before the wave is taken.</summary>
    public float offsetAngle = 157.301f;

    public bool useSin;
    public bool useCos = true;
    public bool useTan;

    public float eulerX;
    public Vector3 panningVector;

    AbstractSphereCamera? sphereCamera;
    Vector3 startLocalPosition;
    Vector3 startRight;

    protected override void OnStart()
    {
        sphereCamera = Find<AbstractSphereCamera>();
        if (sphereCamera.OrNull()?.pivotTransform is { } pivot)
            (startLocalPosition, startRight) = (pivot.LocalPosition, pivot.Right);
    }

    protected override void OnFixedStep()
    {
        if (!sphereCamera.IsAlive())
            return;

        eulerX = sphereCamera.EulerAngles.X + offsetAngle;
        var radians = eulerX * Maths.DegToRad;
        float? wave = useCos ? MathF.Cos(radians) : useSin ? MathF.Sin(radians) : useTan ? MathF.Tan(radians) : null;
        if (wave is { } factor)
            panningVector = startRight * factor * multiply;

        sphereCamera.ChangePivotOnNextUpdate(startLocalPosition + panningVector);
    }
}
