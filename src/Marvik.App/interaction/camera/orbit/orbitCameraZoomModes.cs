namespace Zelvo.OrbitKameraModule.OrbitKamera;

/// <summary>Which component a rig's pinch drives.</summary>
public enum orbitCameraZoomModes
{
    NONE = 0,

    /// <summary><see cref="CameraDolly"/>.</summary>
    DISTANCE = 1,

    /// <summary><see cref="CameraZoom"/>.</summary>
    FIELD_OF_VIEW = 2,

    /// <summary><see cref="CameraDollyAndPivotPanPerDistance"/>.</summary>
    DISTANCE_WITH_PIVOT_AUTO_TRANSLATION = 3,
}
