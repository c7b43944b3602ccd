namespace Zelvo.AR;

/// <summary>On the AR camera: shows the camera's image of the room behind everything the camera draws, while the session runs.</summary>
public sealed class CameraBackground : Component
{
    protected override void OnLateUpdate()
    {
        var service = SimulatedArService.Current;
        service.CameraImageWanted |= service.IsRunning;
        if (Find<Camera>() is { } camera)
            camera.BackgroundPicture = service.IsRunning ? service.CameraImage : null;
    }

    protected override void OnDisable()
    {
        if (Find<Camera>() is { } camera)
            camera.BackgroundPicture = null;
    }
}
