namespace Zelvo.ARKit.Sdk;

/// <summary>On the AR camera: keeps its clip planes as the session wants them for its projection.</summary>
public sealed class ArKitNearFarPlane : Component
{
    public float Near { get; set; } = 0.03f;
    public float Far { get; set; } = 60;

    protected override void OnUpdate()
    {
        if (Find<Camera>() is { } camera)
            (camera.NearClip, camera.FarClip) = (Near, Far);
    }
}
