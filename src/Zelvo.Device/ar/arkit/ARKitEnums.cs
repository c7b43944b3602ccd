/*
 * Names the choices a caller hands to the world-tracking session and the kinds it reports back.
 */
namespace Zelvo.ARKit.Sdk;

public enum WorldAlignment { Gravity = 0, GravityAndHeading = 1, Camera = 2 }

public enum ARPlaneDetection { None = 0, Horizontal = 1, Vertical = 2, HorizontalAndVertical = 3 }

public enum EnvironmentTexturing { None = 0, Manual = 1, Automatic = 2 }

[Flags]
public enum RunOptions { None = 0, ResetTracking = 1, RemoveExistingAnchors = 2 }

/// <summary>
/// The session's hit test answers for the two existing-plane flags, treating them alike; the other
/// kinds find nothing on their own.
/// </summary>
[Flags]
public enum HitTestResultType { FeaturePoint = 1, EstimatedHorizontalPlane = 2, ExistingPlane = 8, ExistingPlaneUsingExtent = 16 }

public enum LightDataType { LightEstimate = 0, DirectionalLightEstimate = 1 }

public enum PlaneAnchorAlignment { Horizontal = 0, Vertical = 1 }
