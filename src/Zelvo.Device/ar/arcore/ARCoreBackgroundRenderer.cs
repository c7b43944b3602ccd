using Zelvo.AR;

namespace Zelvo.ARCore.Sdk;

/// <summary>On the AR camera: shows the camera's image behind everything the camera draws while a session runs.</summary>
public sealed class ARCoreBackgroundRenderer : Component
{
    public Material? BackgroundMaterial { get; set; }

    protected override void OnLateUpdate()
    {
        var service = SimulatedArService.Current;
        var running = service.IsRunning && ARCoreDevice.SessionComponent is { IsActiveAndEnabled: true };
        service.CameraImageWanted |= running;
        if (Find<Camera>() is { } camera)
            camera.BackgroundPicture = running ? service.CameraImage : null;
    }

    protected override void OnDisable()
    {
        if (Find<Camera>() is { } camera)
            camera.BackgroundPicture = null;
    }
}
