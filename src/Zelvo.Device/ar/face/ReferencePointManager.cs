namespace Zelvo.AR;

/// <summary>Makes reference points at once and reports one as updated only when it has really moved.</summary>
public sealed class ReferencePointManager : TrackableManager<ReferencePoint>
{
    const float OnPlaneTolerance = 0.05f;

    protected override float TickSeconds => 0;

    /// <summary>A new point at the world pose, with an object of its own; null while no session runs.</summary>
    public ReferencePoint? AddReferencePoint(Pose pose)
    {
        if (!Service.IsRunning)
            return null;

        var point = Create("ReferencePoint", null, pose);
        point.SceneObject.Name = $"ReferencePoint {point.Id}";
        if (PlaneUnder(pose.Position) is { } plane)
        {
            point.Plane = plane;
            point.Made = (pose, plane.HeightError);
        }

        return point;
    }

    /// <summary>Removes the point with the next change event; false when it is not tracked here.</summary>
    public bool RemoveReferencePoint(ReferencePoint point)
    {
        var known = Get(point.Id) == point;
        MarkRemoved(point);
        return known;
    }

    protected override bool DestroysOnRemoval(ReferencePoint trackable) => trackable.DestroyOnRemoval;

    protected override void Track()
    {
        foreach (var point in Trackables)
        {
            if (point.Plane is not { } plane || !plane.SceneObject.IsAlive())
                continue;

            // The plane may grow under it; only a better estimate of the plane's height moves it.
            var (made, error) = point.Made;
            var position = made.Position + plane.Transform.Up * (plane.HeightError - error);
            if (position.Approximately(point.Transform.Position))
                continue;

            point.Transform.Position = position;
            MarkUpdated(point);
        }
    }

    TrackedPlane? PlaneUnder(Vector3 position)
    {
        foreach (var manager in SessionOrigin.Of(this).SceneObject.FindAllInChildren<PlaneManager>(includeInactive: true))
        {
            foreach (var plane in manager.Trackables)
            {
                var local = plane.Transform.InverseTransformPoint(position);
                if (MathF.Abs(local.Y) <= OnPlaneTolerance && plane.Contains(new(local.X, local.Z)))
                    return plane;
            }
        }

        return null;
    }
}
