namespace Zelvo.AR;

/// <summary>What a ray may hit.</summary>
[Flags]
public enum RaycastTargets { PlaneWithinPolygon = 1 }

/// <summary>Where a ray met a plane: the pose in world space (the plane's turn), its distance and the plane.</summary>
public readonly record struct PlaneHit(TrackableId TrackableId, Pose Pose, float Distance, TrackedPlane Plane);

/// <summary>
/// Casts rays from the screen through the AR camera against the tracked planes, at once: only inside their polygons, nearest
/// first, and whether or not their objects are shown.
/// </summary>
public sealed class RaycastManager : Component
{
    /// <summary>Fills <paramref name="hits"/> (cleared first); false when nothing was hit or the manager is off.</summary>
    public bool Raycast(Vector2 screenPoint, List<PlaneHit> hits, RaycastTargets targets = RaycastTargets.PlaneWithinPolygon)
    {
        hits.Clear();
        var origin = SessionOrigin.Of(this);
        if (!IsActiveAndEnabled || !targets.HasFlag(RaycastTargets.PlaneWithinPolygon) || origin.Camera is not { } camera)
            return false;

        var ray = camera.ScreenPointToRay(screenPoint);
        foreach (var manager in origin.SceneObject.FindAllInChildren<PlaneManager>(includeInactive: true))
        {
            foreach (var plane in manager.Trackables)
            {
                var surface = plane.Transform;
                if (ray.DistanceToPlane(surface.Position, surface.Up) is not { } distance)
                    continue;

                var point = ray.At(distance);
                var local = surface.InverseTransformPoint(point);
                if (plane.Contains(new(local.X, local.Z)))
                    hits.Add(new(plane.Id, new(point, surface.Rotation), distance, plane));
            }
        }

        hits.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        return hits.Count > 0;
    }
}
