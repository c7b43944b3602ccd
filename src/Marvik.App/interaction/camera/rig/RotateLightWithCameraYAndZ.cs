/// <summary>Turns a light with the camera, so that the lighting looks the same from every side.</summary>
public sealed class RotateLightWithCameraYAndZ : Component
{
    public Transform? LightTransform;
    public Transform? camTransform;

    /// <summary>Degrees.</summary>
    public Vector3 newRotationEuler;

    public float rotationOffsetY;
    public float rotationOffsetZ;

    protected override void OnStart()
    {
        if (LightTransform is { } light)
            (rotationOffsetY, rotationOffsetZ) = (light.EulerAngles.Y, light.EulerAngles.Z);
    }

    protected override void OnUpdate()
    {
        if (LightTransform is not { } light || camTransform is not { } camera)
            return;

        newRotationEuler = new(light.EulerAngles.X, camera.EulerAngles.Y + rotationOffsetY, camera.EulerAngles.Z + rotationOffsetZ);
        light.Rotation = Quaternion.Euler(newRotationEuler);
    }
}
