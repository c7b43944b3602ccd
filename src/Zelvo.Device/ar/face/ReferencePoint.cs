namespace Zelvo.AR;

/// <summary>A pose that the session keeps in place; one made on a plane moves with the plane's estimate.</summary>
public sealed class ReferencePoint : Trackable
{
    /// <summary>Its object goes when the session removes the point (after a reset, for instance).</summary>
    public bool DestroyOnRemoval { get; set; }

    internal TrackedPlane? Plane { get; set; }

    /// <summary>The pose it was made at, and the plane's height error at that time.</summary>
    internal (Pose Pose, float HeightError) Made { get; set; }
}
