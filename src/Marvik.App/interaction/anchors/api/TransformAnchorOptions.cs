namespace Zelvo.TransformAnchorProperty.Api;

/// <summary>The standard anchor names; any value but <see cref="NONE"/> is its own id.</summary>
public enum TransformAnchorOptions
{
    /// <summary>The custom <see cref="TransformAnchorSettings.anchorID"/> is the id.</summary>
    NONE = 0,
    ORBIT_CAMERA_ELEMENT = 1,
    MODEL_3D_ELEMENT = 2,
    PLANE_TRACKING_ELEMENT = 3,
    ROOM_3D = 4,
}
