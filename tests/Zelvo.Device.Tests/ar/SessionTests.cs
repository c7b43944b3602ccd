/*
 * Checks the AR session from the availability check to tracking, and what the simulated service
 * feeds into the scene: planes, points, camera, gyroscope and pictures. ArSession.State is read
 * from the type and not from an instance, so it tells of the rig built last. Tests that follow the
 * session's start build the rig with start: false, set the service up and then let frames pass.
 */
using Zelvo.AR;

namespace Zelvo.Device.Tests.AR;

public sealed class SessionTests
{
    [Theory]
    [InlineData(ArAvailability.Unsupported, ArSessionState.Unsupported)]
    [InlineData(ArAvailability.NeedsInstall, ArSessionState.NeedsInstall)]
    [InlineData(ArAvailability.Installing, ArSessionState.Installing)]
    [InlineData(ArAvailability.Ready, ArSessionState.Ready)]
    public void The_availability_check_takes_a_frame_and_then_tells_what_the_handset_offers(ArAvailability availability, ArSessionState told)
    {
        using var rig = new SimulatedRig(start: false);
        rig.Service.Availability = availability;
        var check = ArSession.CheckAvailability();

        // The first MoveNext runs the check up to its pause, where the state reads
        // CheckingAvailability; after one frame the second runs it to its end and returns false.
        check.MoveNext();
        Assert.Equal(ArSessionState.CheckingAvailability, ArSession.State);
        rig.World.Step();
        Assert.False(check.MoveNext());
        Assert.Equal(told, ArSession.State);
    }

    [Fact]
    public void The_session_runs_only_while_enabled_and_ready_and_tracks_after_initialising()
    {
        using var rig = new SimulatedRig(start: false);
        rig.Wait(2);
        Assert.False(rig.Service.IsRunning);
        Assert.Empty(rig.Planes.Trackables);

        rig.Session.Enabled = true;
        rig.World.Step();
        Assert.Equal(ArSessionState.SessionInitializing, ArSession.State);
        rig.Wait(1.2f);
        Assert.Equal(ArSessionState.SessionTracking, ArSession.State);

        rig.Service.Availability = ArAvailability.Installing;
        Assert.False(rig.Service.IsRunning);
        // Readiness is restored first, so that the last false comes from Enabled alone. Both
        // changes act without a frame in between.
        rig.Service.Availability = ArAvailability.Ready;
        rig.Session.Enabled = false;
        Assert.False(rig.Service.IsRunning);
    }

    [Fact]
    public void The_same_seed_finds_the_same_room_and_another_seed_other_ids()
    {
        // Disposing the rig at the end of a run gives the next one a new world, so the seed is
        // what differs between the strings.
        static string Run(int seed)
        {
            using var rig = new SimulatedRig(seed);
            rig.Wait(3);
            var cloud = rig.Clouds.Trackables.Single();
            return string.Join(";", rig.Planes.Trackables.Select(plane => $"{plane.Id} {plane.Size} {plane.Transform.Position}"))
                + $" | {cloud.Positions.Count} {cloud.Positions[^1]}";
        }

        Assert.Equal(Run(7), Run(7));
        Assert.NotEqual(Run(7), Run(8));
    }

    [Fact]
    public void The_camera_follows_the_handset_and_its_turns_feed_the_gyroscope()
    {
        using var rig = new SimulatedRig();
        rig.World.Step();
        Assert.Equal(new Vector3(0, 1.4f, 0), rig.Camera.Transform.Position);
        Assert.Equal(25, rig.Camera.Transform.EulerAngles.X, 0.01f);
        Assert.Equal(60, rig.Camera.FieldOfView);

        // The keys are set before ArInput exists and stay down through the wait, so the same half
        // second both walks and turns.
        Input.Feed.Set(Key.W, true);
        Input.Feed.Set(Key.Right, true);
        new SceneObject("Input").Add<ArInput>();
        rig.Wait(0.5f);

        Assert.True(rig.Camera.Transform.Position.Z > 0.4f);
        Assert.True(rig.Service.Gyroscope.RotationRate.Y > 0.5f, $"turning right reads {rig.Service.Gyroscope.RotationRate}");
    }

    /// <summary>
    /// The picture is first found from z 3.5. Stepping back to 3.2 keeps it tracked, 0.5 is far
    /// enough for Limited, and a half turn at 3.2 takes it out of view for None.
    /// </summary>
    [Theory]
    [InlineData(-1.1f, 3.2f, 0, TrackingState.Tracking)]
    [InlineData(-1.1f, 0.5f, 0, TrackingState.Limited)]
    [InlineData(-1.1f, 3.2f, 180, TrackingState.None)]
    public void A_picture_is_added_when_seen_close_then_tracked_by_view_and_distance(float x, float z, float yaw, TrackingState state)
    {
        using var rig = new SimulatedRig();
        rig.Look(new(-1.1f, 1.5f, 3.5f), 0, 0).Wait(0.3f);
        var harbour = rig.Images.Trackables.Single();
        Assert.Equal(("Harbour", TrackingState.Tracking), (harbour.ImageName, harbour.TrackingState));

        rig.Look(new(x, 1.5f, z), yaw, 0).Wait(0.3f);
        Assert.Equal(state, harbour.TrackingState);
    }
}
