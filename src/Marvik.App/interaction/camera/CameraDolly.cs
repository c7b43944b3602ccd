namespace Zelvo.OrbitKameraModule;

/// <summary>A pinch dollies the sphere camera toward or away from its pivot.</summary>
public sealed class CameraDolly : CameraDistancePinch
{
    /// <summary>Not read: the wheel reaches the camera as a pinch.</summary>
    public float scrollWheelZoomSpeed = 13;
}
