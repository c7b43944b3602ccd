/*
 * Checks raycasts against found planes and the life of reference points, with a simulated room in
 * place of a handset. Each test builds its own SimulatedRig, lets frames pass until the planes it
 * needs are found, then drives the managers and reads their results. Planes come from what the
 * camera has seen so far, so the looks and waits decide which surfaces exist.
 */
using Zelvo.AR;

namespace Zelvo.Device.Tests.AR;

public sealed class RaycastAndReferencePointTests
{
    /// <summary>
    /// Raycast fills this shared list and leaves it empty on a miss, so hits must be read before
    /// the next call.
    /// </summary>
    static readonly List<PlaneHit> hits = [];

    static Vector2 ScreenPointOf(SimulatedRig rig, Vector3 point) => rig.Camera.WorldToScreenPoint(point).XY;

    [Fact]
    public void A_ray_hits_only_inside_a_found_polygon_nearest_first_also_when_the_plane_is_hidden()
    {
        using var rig = new SimulatedRig();
        // The floor seen just before the table reaches under it; then the table top is seen from above.
        rig.Look(new(1.7f, 1.4f, 1.5f), 0, 45).Wait(3);
        rig.Look(new(1.7f, 2.0f, 2.9f), 0, 70).Wait(2);
        var table = rig.Plane("Table");
        var floor = rig.Plane("Floor");
        table.SceneObject.SetActive(false);

        // From a height of 2.0 the ray through this point meets the table top first and then the
        // floor below it, hence two hits in that order.
        var onTable = new Vector3(1.7f, SimulatedRoom.TableHeight, 3.3f);
        Assert.True(rig.Raycasts.Raycast(ScreenPointOf(rig, onTable), hits));
        Assert.Equal([table.Id, floor.Id], hits.Select(hit => hit.TrackableId));
        Assert.True(hits[0].Pose.Position.Y > 0.7f && hits[1].Pose.Position.Y < 0.02f);

        // Size.X / 2 is the edge in the plane's own space, so this point lies 0.2 beyond it: still
        // on the endless plane, but outside the found part.
        var beyondFloor = floor.Transform.TransformPoint(new(floor.Size.X / 2 + 0.2f, 0, 0));
        Assert.False(rig.Raycasts.Raycast(ScreenPointOf(rig, beyondFloor), hits));
        Assert.Empty(hits);

        rig.Raycasts.Enabled = false;
        Assert.False(rig.Raycasts.Raycast(ScreenPointOf(rig, onTable), hits));
    }

    [Fact]
    public void A_reference_point_is_made_at_once_and_reports_an_update_only_when_it_really_moved()
    {
        using var rig = new SimulatedRig();
        // Long enough to find the floor, yet short enough that its height is still settling; a
        // longer wait could leave the point with no move to report.
        rig.Wait(1.3f);
        var floor = rig.Plane("Floor");
        var updates = new List<ReferencePoint>();
        rig.Points.Changed += change => updates.AddRange(change.Updated);

        var onFloor = rig.Points.AddReferencePoint(new(floor.Transform.Position, Quaternion.Identity))!;
        var inAir = rig.Points.AddReferencePoint(new(floor.Transform.Position + new Vector3(0, 1, 0), Quaternion.Identity))!;
        Assert.NotEqual(onFloor.Id.ToString(), inAir.Id.ToString());
        Assert.NotSame(onFloor.SceneObject, inAir.SceneObject);
        Assert.Contains(onFloor, rig.Points.Trackables);

        // The floor's height estimate settles over its first updates, and the point on it moves with it.
        rig.Wait(3);
        Assert.Contains(onFloor, updates);
        Assert.DoesNotContain(inAir, updates);
        Assert.Equal(floor.Transform.Position.Y, onFloor.Transform.Position.Y, 1e-5f);

        updates.Clear();
        rig.Wait(2);
        Assert.Empty(updates);
    }

    [Fact]
    public void A_removed_reference_point_keeps_its_object_unless_it_asked_to_go_with_it()
    {
        using var rig = new SimulatedRig();
        var kept = rig.Points.AddReferencePoint(Pose.Identity)!;
        var dropped = rig.Points.AddReferencePoint(Pose.Identity)!;
        dropped.DestroyOnRemoval = true;
        var removed = new List<ReferencePoint>();
        rig.Points.Changed += change => removed.AddRange(change.Removed);

        // The removal is looked for after two more frames, with the listener attached before the
        // reset so that it is not missed.
        rig.Session.Reset();
        rig.World.Step(2);

        Assert.Equal([kept, dropped], removed);
        Assert.False(kept.SceneObject.IsDestroyed);
        Assert.True(dropped.SceneObject.IsDestroyed);
        Assert.Empty(rig.Points.Trackables);
    }
}
