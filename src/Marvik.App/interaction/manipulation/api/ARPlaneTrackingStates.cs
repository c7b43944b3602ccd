namespace Zelvo.sdkManager;

/// <summary>How far the user has come with placing the model on a plane. Ordered: later stages have higher numbers.</summary>
public enum ARPlaneTrackingStates
{
    NONE = 0,
    SCANNING_FOR_PLANES = 1,
    PLANE_FOUND_NOT_PLACED = 2,
    PLACED = 3,
}
