/*
 * Checks picture tracking in a simulated rig. A test aims the camera or scripts a picture's state,
 * lets time pass with Wait, then reads the trackables or the changes its handler collected.
 * Handlers are attached before the Wait whose changes they gather, and each test has a rig of its
 * own.
 */
using Zelvo.AR;

namespace Zelvo.Device.Tests.AR;

public sealed class ImageTrackingTests
{
    /// <summary>Harbour hangs on the far wall at (-1.1, 1.55, 5.18); the rig's library knows it and the forest.</summary>
    [Theory]
    [InlineData(1.9f, 4.4f, -75, TrackingState.Limited)]
    [InlineData(-1.1f, 3.2f, 50, TrackingState.None)]
    public void A_picture_is_tracked_when_it_looks_big_enough_and_faces_the_camera_steeply_enough(float x, float z, float yaw, TrackingState state)
    {
        using var rig = new SimulatedRig();
        // This head-on look gets Harbour found, since Single() needs a trackable even in the None
        // case. The second look then either centres it from 3.1 m, about 75 degrees off head-on,
        // or stands 2 m before it but turned 50 degrees aside.
        rig.Look(new(-1.1f, 1.5f, 3.5f), 0, 0).Wait(0.3f);
        rig.Look(new(x, 1.5f, z), yaw, 0).Wait(0.3f);

        Assert.Equal(state, rig.Images.Trackables.Single().TrackingState);
    }

    [Fact]
    public void A_found_pictures_pose_settles_onto_it_through_updates_then_holds_still()
    {
        using var rig = new SimulatedRig();
        var updates = 0;
        rig.Images.Changed += change => updates += change.Updated.Count;
        // Kept short so that the pose is caught before it settles; a longer wait could bring it
        // within the 1 mm that counts as exact below.
        rig.Look(new(-1.1f, 1.5f, 3.5f), 0, 0).Wait(0.2f);
        var harbour = rig.Images.Trackables.Single();
        var first = harbour.Transform.Position;

        rig.Wait(2);
        var truth = rig.Service.Room.Pictures.Single(picture => picture.Name == "Harbour").Center;
        Assert.True(Vector3.Distance(first, truth) > 1e-3f, "the first pose is already exact");
        Assert.True(Vector3.Distance(harbour.Transform.Position, truth) < 1e-3f, $"the pose settled at {harbour.Transform.Position}");
        var settled = updates;
        Assert.True(settled >= 3, $"{settled} updates");

        rig.Wait(1);
        Assert.Equal(settled, updates);
    }

    [Fact]
    public void A_script_decides_what_is_seen_wherever_the_camera_looks_and_a_reset_drops_the_pictures()
    {
        using var rig = new SimulatedRig();
        rig.Service.ScriptedPictures["Forest"] = TrackingState.Tracking;
        rig.Wait(0.3f);
        var forest = rig.Images.Trackables.Single();
        Assert.Equal("Forest", forest.ImageName);

        rig.Service.ScriptedPictures["Forest"] = TrackingState.Limited;
        rig.Wait(0.3f);
        Assert.Equal(TrackingState.Limited, forest.TrackingState);

        var removed = new List<TrackedImage>();
        rig.Images.Changed += change => removed.AddRange(change.Removed);
        // The removal arrives through Changed in the frames after the reset, hence the handler
        // before it and the wait after it.
        rig.Session.Reset();
        rig.Wait(0.1f);
        Assert.Equal([forest], removed);
    }
}
