/*
 * Each look casts random rays into the view and appends the surface points they hit, in session
 * space, to a rolling list. The whole list is then converted to the cloud's own space. Announcing
 * it lets listeners redraw before the manager's change event.
 */
namespace Zelvo.AR;

/// <summary>Keeps one point cloud of the room's features near where the camera looks, renewed a few times a second.</summary>
public sealed class PointCloudManager : TrackableManager<PointCloud>
{
    const int RaysPerLook = 24, MostPoints = 320;
    const float FarthestSeen = 4.5f;

    readonly List<Vector3> seen = [];

    public SceneObject? PointCloudTemplate { get; set; }

    protected override float TickSeconds => 0.15f;

    protected override void Track()
    {
        var service = Service;
        var cloud = Trackables.FirstOrDefault();
        if (cloud is null)
        {
            // After a reset no cloud is tracked, yet the list still holds the old session's
            // points, which would reappear in the new cloud.
            seen.Clear();
            cloud = Create("PointCloud", PointCloudTemplate, Pose.Identity);
        }

        var aspect = (float)Screen.Width / Screen.Height;
        for (var i = 0; i < RaysPerLook; i++)
        {
            var ray = service.ViewRay(new(service.NextFloat() * 2 - 1, service.NextFloat() * 2 - 1), aspect);
            if (service.Room.Cast(ray) is ({ } surface, var distance) && distance <= FarthestSeen)
                seen.Add(ray.At(distance) + surface.Normal * 0.004f);
        }

        // New points go to the end, so the oldest are dropped: 330 points lose the first 10.
        if (seen.Count > MostPoints)
            seen.RemoveRange(0, seen.Count - MostPoints);

        var space = cloud.Transform;
        cloud.Positions = [.. seen.Select(point => space.InverseTransformPoint(SessionOrigin.Of(this).ToWorld(new(point, Quaternion.Identity)).Position))];
        cloud.Announce();
        MarkUpdated(cloud);
    }
}
