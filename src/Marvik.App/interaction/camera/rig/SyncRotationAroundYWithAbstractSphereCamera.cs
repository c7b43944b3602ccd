using Zelvo.OrbitKameraModule;

/// <summary>Turns the object against the sphere camera's yaw, for rigs whose camera only pitches.</summary>
public sealed class SyncRotationAroundYWithAbstractSphereCamera : Component
{
    protected override void OnUpdate()
    {
        if (AbstractSphereCamera.GetInstance() is { SceneObject.ActiveInHierarchy: true } camera)
            Transform.LocalRotation = Quaternion.Euler(0, -camera.EulerAngles.X, 0);
    }
}
