using Zelvo.InputModule.Api;

namespace Zelvo.OrbitKameraModule;

/// <summary>A pinch narrows or widens the sphere camera's field of view, within limits.</summary>
public sealed class CameraZoom : SpherePinchGesture
{
    public float minFieldOfView = 10;
    public float maxFieldOfView = 120;

    /// <summary>Not read: the wheel reaches the camera as a pinch.</summary>
    public float scrollWheelZoomSpeed = 13;

    public Camera? camera;

    /// <summary>Applied when the component is next enabled; 0 for none.</summary>
    public float startFov;

    public void SetCameraFov(float fov) => startFov = fov;

    public void GetCameraComponents()
    {
        base.FindCamera();
        camera = _abstractSphereCamera.OrNull()?.GetCamera();
    }

    public override void OnPinch(PinchEventData eventData)
    {
        if (!canZoom)
            return;

        GetCameraComponents();
        if (camera.IsAlive())
            camera.FieldOfView = Maths.Clamp(camera.FieldOfView / eventData.scaleFactor, minFieldOfView, maxFieldOfView);
    }

    protected override void FindCamera()
    {
        GetCameraComponents();
        if (startFov > 0 && camera.IsAlive())
            camera.FieldOfView = startFov;
    }
}
