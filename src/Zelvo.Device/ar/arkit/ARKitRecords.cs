namespace Zelvo.ARKit.Sdk;

/// <summary>The frame's light: an ambient estimate's intensity (1000 is neutral) and colour temperature in kelvin.</summary>
public readonly record struct ARLightData(LightDataType Type, float AmbientIntensity, float AmbientColorTemperature);

/// <summary>One camera frame of a running session: its light and the feature points it saw, in world space.</summary>
public sealed record ARKitFrame(ARLightData LightData, IReadOnlyList<Vector3> PointCloud);

/// <summary>
/// A found plane: its pose, its centre and extent in its own space (y along the normal) and, where the handset offers plane
/// geometry, its boundary corners in its own space.
/// </summary>
public sealed record ARPlaneAnchor(string Identifier, Pose Transform, Vector3 Center, Vector3 Extent, PlaneAnchorAlignment Alignment, IReadOnlyList<Vector3>? BoundaryVertices);

/// <summary>Where a hit test met a plane, in world space.</summary>
public readonly record struct ARHitTestResult(Pose WorldTransform, float Distance, string AnchorIdentifier);

/// <summary>What to capture a cube map of: the probe's pose and size; the texture settings stay the handset's defaults.</summary>
public sealed record AREnvironmentProbeDescription(Pose Transform, Vector3 Extent, int TextureFormat = 2, int Width = 0, int Height = 0, int MipCount = 0);

/// <summary>A probe the session captures a cube map for; the map comes a frame after the probe is announced.</summary>
public sealed class AREnvironmentProbeAnchor(string identifier, AREnvironmentProbeDescription description)
{
    public string Identifier { get; } = identifier;

    public AREnvironmentProbeDescription Description { get; } = description;

    public bool IsCubemapLoaded => Cubemap is not null;

    public Texture? Cubemap { get; internal set; }
}
