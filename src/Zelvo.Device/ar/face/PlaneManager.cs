namespace Zelvo.AR;

/// <summary>
/// Finds the room's flat surfaces where the camera looks, once the session has tracked for a second: small at first, each
/// plane grows through updates towards what the camera has seen of its surface. One plane a surface.
/// </summary>
public sealed class PlaneManager : TrackableManager<TrackedPlane>
{
    /// <summary>How far from the middle of the view, in halves of its height and width, the session looks for surfaces.</summary>
    static readonly Vector2[] lookPoints = [Vector2.Zero, new(-0.5f, 0), new(0.5f, 0), new(0, -0.5f), new(0, 0.5f)];

    const float FarthestSeen = 5, FirstHalfSize = 0.15f, SeenAround = 0.8f, GrowthPerLook = 0.1f, SettledHeight = 0.0005f;

    /// <summary>Copied for each plane; a bare object when not set.</summary>
    public SceneObject? PlaneTemplate { get; set; }

    public PlaneDetection DetectionMode { get; set; } = PlaneDetection.Both;

    protected override void Track()
    {
        var service = Service;
        foreach (var plane in Trackables)
            Settle(plane);

        if (service.State != ArSessionState.SessionTracking)
            return;

        var aspect = (float)Screen.Width / Screen.Height;
        var seen = new Dictionary<RoomSurface, List<Vector2>>();
        foreach (var point in lookPoints)
        {
            var ray = service.ViewRay(point, aspect);
            if (service.Room.Cast(ray) is ({ } surface, var distance) && distance <= FarthestSeen && Detects(surface))
                (seen.TryGetValue(surface, out var points) ? points : seen[surface] = []).Add(surface.ToSurface(ray.At(distance)));
        }

        foreach (var (surface, points) in seen)
        {
            if (Trackables.FirstOrDefault(plane => plane.Surface == surface) is { } known)
                Grow(known, points);
            else
                Found(surface, points[0]);
        }
    }

    bool Detects(RoomSurface surface) => surface.Alignment switch
    {
        SurfaceAlignment.Horizontal => DetectionMode.HasFlag(PlaneDetection.Horizontal),
        _ => DetectionMode.HasFlag(PlaneDetection.Vertical),
    };

    void Found(RoomSurface surface, Vector2 seen)
    {
        var (min, max) = Clipped(surface, seen - new Vector2(FirstHalfSize), seen + new Vector2(FirstHalfSize));
        var error = (Service.NextFloat() - 0.5f) * 0.02f;
        var plane = Create($"Plane {surface.Name}", PlaneTemplate, PoseOf(surface, min, max, error));
        (plane.Surface, plane.Alignment, plane.Min, plane.Max, plane.HeightError) = (surface, surface.Alignment, min, max, error);
        Shape(plane);
    }

    /// <summary>Towards what was seen around the points, each side by at most one step a look.</summary>
    void Grow(TrackedPlane plane, List<Vector2> seen)
    {
        var (wantedMin, wantedMax) = Clipped(plane.Surface,
            seen.Aggregate(plane.Min, (min, point) => Vector2.Min(min, point - new Vector2(SeenAround))),
            seen.Aggregate(plane.Max, (max, point) => Vector2.Max(max, point + new Vector2(SeenAround))));
        var min = Vector2.Max(wantedMin, plane.Min - new Vector2(GrowthPerLook));
        var max = Vector2.Min(wantedMax, plane.Max + new Vector2(GrowthPerLook));
        if (min.Approximately(plane.Min) && max.Approximately(plane.Max))
            return;

        (plane.Min, plane.Max) = (min, max);
        Shape(plane);
        MarkUpdated(plane);
    }

    /// <summary>The height estimate halves its error with every look, and the plane moves with it until it has settled.</summary>
    void Settle(TrackedPlane plane)
    {
        if (plane.HeightError == 0)
            return;

        plane.HeightError = MathF.Abs(plane.HeightError) < SettledHeight ? 0 : plane.HeightError / 2;
        Shape(plane);
        MarkUpdated(plane);
    }

    static (Vector2 Min, Vector2 Max) Clipped(RoomSurface surface, Vector2 min, Vector2 max) =>
        (Vector2.Clamp(min, -surface.HalfSize, surface.HalfSize), Vector2.Clamp(max, -surface.HalfSize, surface.HalfSize));

    static Pose PoseOf(RoomSurface surface, Vector2 min, Vector2 max, float error) =>
        new(surface.ToRoom((min + max) / 2) + surface.Normal * error, surface.Rotation);

    /// <summary>An octagon in the seen rectangle, its corners cut as tracking leaves them.</summary>
    void Shape(TrackedPlane plane)
    {
        var session = PoseOf(plane.Surface, plane.Min, plane.Max, plane.HeightError);
        plane.Transform.Pose = SessionOrigin.Of(this).ToWorld(session);
        var half = (plane.Max - plane.Min) / 2;
        var cut = MathF.Min(0.15f, MathF.Min(half.X, half.Y) * 0.5f);
        plane.Size = half * 2;
        plane.Boundary =
        [
            new(-half.X + cut, -half.Y), new(half.X - cut, -half.Y), new(half.X, -half.Y + cut), new(half.X, half.Y - cut),
            new(half.X - cut, half.Y), new(-half.X + cut, half.Y), new(-half.X, half.Y - cut), new(-half.X, -half.Y + cut),
        ];
        plane.Announce();
    }
}
