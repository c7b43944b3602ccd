namespace Zelvo.sdkManager;

/// <summary>Ordered: a higher number is further along.</summary>
public enum ARPlaneTrackingStates
{
    NONE = 0,
    SCANNING_FOR_PLANES = 1,
    PLANE_FOUND_NOT_PLACED = 2,
    PLACED = 3,
}
