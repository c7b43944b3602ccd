/*
 * Checks how planes are found, grown, drawn, reported and removed as a simulated rig's clock runs.
 * Tests subscribe to the plane manager's Changed event, let frames pass with Wait, and compare the
 * collected changes with the trackables or with the simulated room. The waits are part of the
 * checks: a first plane is expected about a second after the start, so shorter waits show absence
 * and longer ones growth.
 */
using Zelvo.AR;

namespace Zelvo.Device.Tests.AR;

public sealed class PlaneTrackingTests
{
    /// <summary>
    /// Multiplies the plane's two extents and ignores the shape of its Boundary.
    /// </summary>
    static float Area(TrackedPlane plane) => plane.Size.X * plane.Size.Y;

    [Fact]
    public void The_floor_appears_where_the_camera_looks_about_a_second_after_the_start_small_then_grows()
    {
        using var rig = new SimulatedRig();
        var announced = new List<(float Time, TrackablesChanged<TrackedPlane> Change, float Area)>();
        // The area is taken inside the handler because the plane keeps growing; read after the
        // wait, it would no longer be the first size.
        rig.Planes.Changed += change => announced.Add((Time.Now, change, change.Added.Sum(Area)));

        rig.Wait(0.9f);
        Assert.Empty(rig.Planes.Trackables);

        rig.Wait(0.5f);
        var floor = rig.Plane("Floor");
        Assert.InRange(announced[0].Time, 0.95f, 1.3f);
        Assert.Equal([floor], announced[0].Change.Added);
        Assert.True(announced[0].Area < 0.2f, $"a first plane of {announced[0].Area} m² is not small");
        // The room gives the expected place: the view ray must hit Floor, and the plane must lie
        // within half a metre of that hit.
        var ahead = rig.Service.Room.Cast(rig.Service.ViewRay(Vector2.Zero, 1.6f))!.Value;
        Assert.Equal("Floor", ahead.Surface.Name);
        Assert.True(Vector3.Distance(floor.Transform.Position, rig.Service.ViewRay(Vector2.Zero, 1.6f).At(ahead.Distance)) < 0.5f);

        var first = announced[0].Area;
        rig.Wait(2);
        Assert.True(Area(floor) > first * 4, $"the floor grew from {first} to only {Area(floor)} m²");
        Assert.Contains(announced, each => each.Change.Updated.Contains(floor));
        Assert.Equal(floor, rig.Planes.Get(floor.Id));
    }

    [Fact]
    public void A_found_plane_is_drawn_opaque_inside_and_fading_to_nothing_at_its_edge()
    {
        using var rig = new SimulatedRig();
        rig.Wait(1.5f);
        var floor = rig.Plane("Floor");
        floor.SceneObject.Add<MeshRenderer>();
        floor.SceneObject.Add<PlaneMeshVisual>();

        rig.Wait(1);

        var mesh = floor.SceneObject.Get<MeshRenderer>().Mesh!;
        var n = floor.Boundary.Count;
        // One centre vertex, n inner ones and n on the rim. With n = 4 that makes 9: 0 to 4 are
        // opaque white, 5 to 8 have zero alpha, and inner vertex 1 pairs with rim vertex 5.
        Assert.Equal(1 + 2 * n, mesh.Positions.Length);
        Assert.All(mesh.Colors[..(n + 1)], colour => Assert.Equal(Vector4.One, colour));
        Assert.All(mesh.Colors[(n + 1)..], colour => Assert.Equal(0, colour.W));
        var (inner, rim) = (mesh.Positions[1], mesh.Positions[n + 1]);
        Assert.Equal(MathF.Min(PlaneMeshVisual.FeatherLength, rim.Length() * PlaneMeshVisual.FeatherShare), rim.Length() - inner.Length(), 4);
    }

    [Fact]
    public void Each_manager_reports_at_most_once_a_frame_and_never_inside_a_call()
    {
        using var rig = new SimulatedRig();
        var frames = new List<int>();
        var stepping = false;
        rig.Planes.Changed += _ => frames.Add(Time.FrameCount);
        rig.Points.Changed += _ => Assert.True(stepping, "a reference point was reported inside the call that made it");
        rig.World.World.FrameStarted += () => stepping = true;

        rig.Wait(3);
        // Lowered between frames, so a report made inside AddReferencePoint would meet false; the
        // next frame's start raises it again.
        stepping = false;
        var point = rig.Points.AddReferencePoint(new(new(0, 0, 3), Quaternion.Identity));
        Assert.NotNull(point);
        rig.Wait(0.5f);

        Assert.True(frames.Count > 3);
        // A frame number listed twice would make the lists differ; the count above keeps an almost
        // empty list from passing.
        Assert.Equal(frames.Distinct(), frames);
    }

    [Fact]
    public void After_a_reset_the_removals_come_alone_and_wait_while_the_manager_is_off()
    {
        using var rig = new SimulatedRig();
        rig.Wait(2);
        var before = rig.Planes.Trackables.ToList();
        Assert.NotEmpty(before);
        var changes = new List<TrackablesChanged<TrackedPlane>>();
        rig.Planes.Changed += changes.Add;

        // Switched off before the reset, so that the removals have to wait. The 3 seconds that
        // follow would be enough to find new planes, yet the first change after switching on may
        // hold only removals.
        rig.Planes.Enabled = false;
        rig.Session.Reset();
        rig.Wait(3);
        Assert.Empty(changes);

        rig.Planes.Enabled = true;
        rig.Wait(0.1f);
        Assert.Equal(before, changes[0].Removed);
        Assert.Empty(changes[0].Added);
        Assert.Empty(changes[0].Updated);
        Assert.All(before, plane => Assert.True(plane.SceneObject.IsDestroyed));

        rig.Wait(1.5f);
        var again = changes.First(change => change.Added.Count > 0);
        Assert.Empty(again.Removed);
        Assert.DoesNotContain(again.Added[0].Id, before.Select(plane => plane.Id));
    }

    [Theory]
    [InlineData(PlaneDetection.Horizontal, "Floor")]
    [InlineData(PlaneDetection.Vertical, "FarWall")]
    public void Only_the_asked_kind_of_surface_is_found(PlaneDetection mode, string found)
    {
        using var rig = new SimulatedRig();
        rig.Planes.DetectionMode = mode;
        rig.Look(new(0, 1.4f, 2), 0, 8).Wait(2.5f);

        // The names carry a prefix, so "Plane Floor" becomes "Floor"; Distinct lets one surface
        // yield several planes.
        Assert.Equal([found], rig.Planes.Trackables.Select(plane => plane.Name["Plane ".Length..]).Distinct());
    }
}
