/*
 * Checks what starting and stopping AR does to the session state, the plane-tracking stage, the
 * visual aids, the reflections and the camera. A test brings the world into a state, sets the
 * adapter's answer if it matters, calls world.Start or world.Stop and reads the journal and the
 * models. The adapter's answer decides whether the session state follows the request. The plane
 * stage is written only while the configuration has usePlaneTracking on.
 */
using Zelvo.sdkManager;
using static Zelvo.sdkManager.ARPlaneTrackingStates;

namespace Marvik.App.Tests.AR;

public sealed class ARSessionTests : IDisposable
{
    readonly ARWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_start_while_running_shows_the_feature_points_again_and_takes_a_placed_model_back_to_scanning()
    {
        world.Running();
        world.Placement.currentPlaneTrackingState = PLACED;

        world.Start();

        // In a session already running, the feature points and the stage change come before
        // "adapter start"; in the first start during initialisation the adapter comes first.
        Assert.Equal(["feature points shown", "changed to SCANNING_FOR_PLANES from PLACED", "adapter start"], world.Journal);
    }

    [Fact]
    public void A_start_while_already_scanning_announces_no_change()
    {
        world.Running();

        world.Start();

        Assert.DoesNotContain(world.Journal, line => line.StartsWith("changed", StringComparison.Ordinal));
    }

    [Fact]
    public void A_start_that_did_not_run_leaves_the_session_state_and_ends_plane_tracking()
    {
        world.Session.currentArState = ARState.INITED;
        world.Configuration.usePlaneTracking = true;
        // Begins at a stage other than NONE, so that the NONE expected below proves the refused
        // start wrote it.
        world.Placement.currentPlaneTrackingState = SCANNING_FOR_PLANES;
        world.Adapter.start = SessionAnswer.No;

        world.Start();

        Assert.Equal(ARState.INITED, world.Session.currentArState);
        Assert.Equal(NONE, world.Placement.currentPlaneTrackingState);
        Assert.DoesNotContain("feature points shown", world.Journal);
    }

    [Fact]
    public void A_stop_hides_the_placed_models_before_the_adapter_answers_and_the_aids_after_it()
    {
        world.Running();

        world.Stop();

        // The models vanish before the adapter is asked. The aids and the stage wait for its
        // answer, since a stop may be answered as still running and then has to leave them alone.
        Assert.Equal(["trackables hidden", "adapter stop", "placement off", "planes hidden", "feature points hidden",
            "changed to NONE from SCANNING_FOR_PLANES"], world.Journal);
        Assert.Equal(ARState.NOT_RUNNING, world.Session.currentArState);
    }

    [Fact]
    public void A_stop_answered_as_still_running_keeps_the_session_running_and_only_checks_the_stage()
    {
        world.Running();
        world.Adapter.stop = SessionAnswer.No;

        world.Stop();

        // Just the first two entries are fixed, as more may follow; the lines below rule out the
        // effects of a completed stop.
        Assert.Equal(["trackables hidden", "adapter stop"], world.Journal.Take(2));
        Assert.DoesNotContain("placement off", world.Journal);
        Assert.Equal(ARState.RUNNING, world.Session.currentArState);
        Assert.Equal(SCANNING_FOR_PLANES, world.Placement.currentPlaneTrackingState);
    }

    [Fact]
    public void A_stop_while_not_running_logs_and_touches_nothing_but_the_adapter()
    {
        world.Session.currentArState = ARState.NOT_RUNNING;

        world.Stop();

        // Even "trackables hidden" is missing, although a stop of a running session writes it
        // first.
        Assert.Equal(["adapter stop"], world.Journal);
        Assert.Contains("[StopARCommand] AR is already NOT_RUNNING.", world.Voz.Infos);
    }

    [Fact]
    public void Without_plane_tracking_no_stage_is_written_by_start_or_stop()
    {
        world.Running();
        world.Configuration.usePlaneTracking = false;
        // PLACED is a telling stage here: with plane tracking on, the start would turn it into
        // SCANNING_FOR_PLANES and the stop into NONE.
        world.Placement.currentPlaneTrackingState = PLACED;

        world.Start();
        world.Stop();

        Assert.Equal(PLACED, world.Placement.currentPlaneTrackingState);
        Assert.DoesNotContain(world.Journal, line => line.StartsWith("changed", StringComparison.Ordinal));
    }

    /// <summary>
    /// Either flag alone must be enough, both to switch reflections on and to switch them off
    /// again. If the stop tested just one flag, the other row would find no "reflections off".
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Realtime_reflections_end_on_the_same_condition_that_started_them(bool lightEstimation, bool realtimeReflections)
    {
        world.Session.currentArState = ARState.INITED;
        world.Configuration.SaveARConfigurationInModel(
            new() { arCameraConfig = new() { enableLightEstimation = lightEstimation }, useRealtimeReflections = realtimeReflections }, false);

        world.Start();
        world.Stop();

        Assert.Equal(1, world.Journal.Count(line => line == "reflections on"));
        Assert.Equal(1, world.Journal.Count(line => line == "reflections off"));
    }

    [Fact]
    public void The_camera_mediator_switches_the_camera_and_its_listener_on_start_and_off_on_every_stop()
    {
        world.Running();
        var camera = world.Get<ARComponentsModel>().arCamera!;
        // The audio listener is looked up from the camera's object before the stop, and must be
        // switched together with the camera.
        var listener = camera.SceneObject.Find<AudioListener>()!;
        Assert.True(camera.Enabled && listener.Enabled);

        world.Stop();

        Assert.False(camera.Enabled);
        Assert.False(listener.Enabled);
        Assert.False(world.Get<FakeARModel>().isEnabled);
    }

    [Fact]
    public void Enabling_the_camera_twice_switches_it_once_and_the_model_says_so()
    {
        world.Running();
        var camera = world.Get<ARComponentsModel>().arCamera!;
        // Off and on again first, which shows that requests get through and leaves the model's
        // isEnabled true for the step below.
        world.Get<DoEnableARCameraSignal>().Dispatch(false);
        world.Get<DoEnableARCameraSignal>().Dispatch(true);
        Assert.True(camera.Enabled);

        // Switched off behind the model's back: a second request to enable finds it enabled already and leaves it.
        camera.Enabled = false;
        world.Get<DoEnableARCameraSignal>().Dispatch(true);

        // The request is compared with the model's flag, not with the camera's own Enabled. Code
        // that sets the camera directly therefore puts the two out of step, and asking for the
        // same value again does not bring them together.
        Assert.False(camera.Enabled);
        Assert.True(world.Get<FakeARModel>().isEnabled);
    }
}
