using Zelvo.AR;

namespace Zelvo.ARCore.Sdk;

/// <summary>A flat surface the session found; its boundary and centre pose are in world space.</summary>
public sealed class DetectedPlane : ARCoreTrackable
{
    internal DetectedPlane(TrackedPlane plane, ARCoreSession session) => (Plane, Session) = (plane, session);

    internal TrackedPlane Plane { get; }

    internal ARCoreSession Session { get; }

    internal bool Removed { get; set; }

    /// <summary>The plane that absorbed this one, or null.</summary>
    public DetectedPlane? SubsumedBy { get; internal set; }

    public Pose CenterPose => Plane.IsAlive() ? Plane.Transform.Pose : default;

    public DetectedPlaneType PlaneType => Plane.Alignment == SurfaceAlignment.Vertical ? DetectedPlaneType.Vertical : DetectedPlaneType.HorizontalUpwardFacing;

    public override TrackableState TrackingState => Removed || !Session.IsAlive() || !Plane.IsAlive()
        ? TrackableState.Stopped
        : ARCoreDevice.Status == SessionStatus.Tracking ? TrackableState.Tracking : TrackableState.Paused;

    /// <summary>Fills the list (cleared first) with the boundary polygon's corners in world space.</summary>
    public void GetBoundaryPolygon(List<Vector3> points)
    {
        points.Clear();
        if (!Plane.IsAlive())
            return;

        foreach (var corner in Plane.Boundary)
            points.Add(Plane.Transform.TransformPoint(new(corner.X, 0, corner.Y)));
    }

    internal bool Contains(Vector3 world)
    {
        var local = Plane.Transform.InverseTransformPoint(world);
        return Plane.Contains(new(local.X, local.Z));
    }
}
