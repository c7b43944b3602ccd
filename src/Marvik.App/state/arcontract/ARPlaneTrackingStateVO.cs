namespace Zelvo.sdkManager;

/// <summary>A change of the placement stage: the new one and the one before.</summary>
public sealed record ARPlaneTrackingStateVO(ARPlaneTrackingStates current, ARPlaneTrackingStates previous);
