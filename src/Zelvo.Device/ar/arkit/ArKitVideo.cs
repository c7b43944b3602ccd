using Zelvo.AR;

namespace Zelvo.ARKit.Sdk;

/// <summary>On the AR camera: clears it with the camera's image of the room while the session runs.</summary>
public sealed class ArKitVideo : Component
{
    public Material? ClearMaterial { get; set; }

    protected override void OnLateUpdate()
    {
        var service = SimulatedArService.Current;
        var running = ARKitSession.Current.IsRunning;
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
