/*
 * Covers the ARFramework adapter over the simulated service: support check, manager switching,
 * plane discovery, hit tests, anchors, audio, leaving the app and the remote light. Most tests
 * take a FrameworkRig, call Run when they need a live session, let simulated time pass until the
 * floor is found, and then dispatch signals. Many results are read right after a dispatch with no
 * step between, so those handlers have to finish within the call.
 */
using Zelvo.AppHandler;
using Zelvo.AR;
using Zelvo.ARFramework;
using Zelvo.Ioc;
using Zelvo.RemoteLight;
using Zelvo.sdkManager;

namespace Marvik.App.Tests.AR.ARFramework;

public sealed class ARFrameworkAdapterTests
{
    /// <summary>
    /// The failure text is "ARFramework_" followed by the availability's name, and null stands for
    /// success.
    /// </summary>
    [Theory]
    [InlineData(ArAvailability.Ready, null)]
    [InlineData(ArAvailability.NeedsInstall, "ARFramework_NeedsInstall")]
    [InlineData(ArAvailability.Unsupported, "ARFramework_Unsupported")]
    public void The_support_check_answers_by_the_service_and_makes_one_session_for_the_app_run(ArAvailability availability, string? failure)
    {
        using var rig = new FrameworkRig();
        rig.Service.Availability = availability;

        Assert.Equal(failure, rig.CheckSupport());
        // The repeated check must give the same answer and must not add a second ARSession to the
        // persistent stage.
        Assert.Equal(failure, rig.CheckSupport());
        // The check counts as done in every row, but as supported only when there was no failure.
        Assert.Equal((true, failure is null), (rig.Model.arSupportChecked, rig.Model.arSupported));
        Assert.Single(Stage.Persistent.Roots, root => root.Name == "ARSession");
    }

    [Fact]
    public void An_installing_service_keeps_the_check_waiting_until_it_is_ready()
    {
        using var rig = new FrameworkRig();
        rig.Service.Availability = ArAvailability.Installing;
        var promise = new Promise();
        rig.Get<CheckARSDKSupportSignal>().Dispatch(promise);

        rig.World.Wait(1);
        Assert.Equal(PromiseState.Pending, promise.State);
        rig.Service.Availability = ArAvailability.Ready;
        // Nothing is dispatched again: the waiting check notices the changed availability by
        // itself within two frames.
        rig.World.Step(2);
        Assert.Equal(PromiseState.Resolved, promise.State);
    }

    [Fact]
    public void A_later_support_check_leaves_a_started_session_running()
    {
        using var rig = new FrameworkRig().Run();
        Assert.True(rig.Service.IsRunning);

        // The check handles the same session that is now running, so it must not leave it switched
        // off.
        Assert.Null(rig.CheckSupport());

        Assert.True(rig.Model.arSession!.Enabled);
        Assert.True(rig.Service.IsRunning);
    }

    [Fact]
    public void The_rig_gets_its_managers_switched_off_and_tracking_switches_them()
    {
        using var rig = new FrameworkRig(view => view.minAreaPlaneFoundToTriggerPlaneFound = 0.3f);
        // Read before initialisation is dispatched, so the view's threshold has to reach the model
        // while the rig is being built.
        Assert.Equal(0.3f, rig.Model.minAreaPlaneFoundToTriggerPlaneFound);
        rig.Get<InitARSignal>().Dispatch();
        rig.World.WaitUntil(() => rig.Get<ARStateModel>().currentArState == ARState.INITED);

        var model = rig.Model;
        Assert.Equal(PlaneDetection.Horizontal, model.arPlaneManager!.DetectionMode);
        // The managers exist after initialisation but stay off until plane tracking starts.
        Assert.All(new Component[] { model.arPlaneManager, model.arRaycastManager!, model.arReferencePointManager! }, manager => Assert.False(manager.Enabled));
        Assert.NotNull(model.arPointCloudManager);
        Assert.Null(model.arTrackedImageManager);
        Assert.NotNull(rig.InitView.SceneObject.Find<ARFrameworkPlaneHandlerView>());

        rig.Get<StartPlaneTrackingSignal>().Dispatch();
        Assert.True(model.arPlaneManager.Enabled && model.arRaycastManager!.Enabled && model.arReferencePointManager!.Enabled);
        rig.Get<StopPlaneTrackingSignal>().Dispatch();
        // The values are joined with "or", so this holds only when all three managers are off.
        Assert.False(model.arPlaneManager.Enabled || model.arRaycastManager!.Enabled || model.arReferencePointManager!.Enabled);
    }

    [Fact]
    public void A_configuration_with_light_estimation_or_reflections_is_refused()
    {
        // The view needs no rig here; the world supplies the log that the last assertion counts.
        using var world = new TestWorld();
        var view = new ARFrameworkInitView();
        Assert.False(view.CreateSDKConfiguration(new() { arCameraConfig = new() { enableLightEstimation = true } }));
        Assert.False(view.CreateSDKConfiguration(new() { arCameraConfig = new(), useRealtimeReflections = true }));
        Assert.True(view.CreateSDKConfiguration(new() { arCameraConfig = new() }));
        // Two refusals give two errors, so the accepted configuration must not log this message.
        Assert.Equal(2, world.Log.Lines.Count(line => line.Level == LogLevel.Error && line.Message.Contains("not implemented yet for this adapter")));
    }

    [Fact]
    public void The_first_floor_is_announced_once_and_again_only_after_a_reset_removed_all_planes()
    {
        using var rig = new FrameworkRig().Run();
        var found = 0;
        rig.Get<FirstPlaneFoundSignal>().AddListener(() => found++);

        rig.World.Wait(3);
        Assert.Equal(1, found);

        // Stopping and starting removes the known planes, so the floor found afterwards is
        // announced as a first one again.
        rig.Get<StopARSignal>().Dispatch(new Promise<bool>(), true);
        rig.Get<StartARSignal>().Dispatch(new Promise<bool>());
        rig.World.Wait(3);
        Assert.Equal(2, found);
    }

    [Fact]
    public void Every_stop_turns_the_cameras_audio_listener_off()
    {
        using var rig = new FrameworkRig().Run();
        var listener = rig.Get<ARComponentsModel>().arCameraGO!.Find<AudioListener>()!;
        Assert.True(listener.Enabled);

        // The argument is false, yet the listener goes off: this adapter does so whatever the
        // caller passes.
        rig.Get<StopARSignal>().Dispatch(new Promise<bool>(), false);

        Assert.False(listener.Enabled);
        Assert.False(rig.Service.IsRunning);
    }

    [Fact]
    public void A_hit_on_the_found_floor_resolves_at_once_and_a_miss_answers_nothing()
    {
        using var rig = new FrameworkRig().Run();
        rig.World.Wait(3);
        var camera = rig.Get<ARComponentsModel>().arCamera!;
        var hits = new List<Vector3>();
        var told = new List<Vector3>();
        rig.Get<OnHitTestSignal>().AddListener((position, _) => told.Add(position));

        // Single requires that the simulated floor was found as exactly one plane.
        var floor = rig.Model.arPlaneManager!.Trackables.Single();
        var onFloor = camera.WorldToScreenPoint(floor.Transform.Position).XY;
        rig.Get<HitTestOnARPlaneSignal>().Dispatch(onFloor, new Promise<Vector3, Quaternion>().Then((position, _) => hits.Add(position)));
        // A point near the top edge of the screen looks over the floor, so its ray meets no plane.
        var sky = new Vector2(Screen.Width / 2f, Screen.Height - 5);
        rig.Get<HitTestOnARPlaneSignal>().Dispatch(sky, new Promise<Vector3, Quaternion>().Then((position, _) => hits.Add(position)));

        Assert.Single(hits);
        // The signal reports the same position as the promise, and the miss reaches neither.
        Assert.Equal(hits, told);
        Assert.Equal(0, hits[0].Y, 0.02f);
    }

    [Fact]
    public void An_anchor_replaces_the_one_to_reuse_under_a_new_id_and_tells_when_it_moved()
    {
        using var rig = new FrameworkRig().Run();
        rig.World.Wait(1.3f);
        var anchors = rig.Get<UserAnchorsModel>();
        var removed = new List<string>();
        rig.Get<UserAnchorsRemovedSignal>().AddListener(removed.Add);
        var floor = rig.Model.arPlaneManager!.Trackables.Single().Transform.Position;

        // Places an anchor at the floor's centre and returns its id. The result stays empty unless
        // the promise is answered during the dispatch.
        string Anchor(string reuse, List<string> moved)
        {
            var id = "";
            rig.Get<CreateARAnchorSignal>().Dispatch(new(floor, reuse, new Promise<string>().Then(made => id = made), moved.Add, Quaternion.Identity));
            return id;
        }

        var firstMoves = new List<string>();
        var first = Anchor("", firstMoves);
        Assert.Equal([first], anchors.userAnchors.Keys);
        var secondMoves = new List<string>();
        var second = Anchor(first, secondMoves);

        // A reuse here removes the old anchor and issues a new id, whereas the ARCore adapter
        // keeps the id. Callers must go on with the id they are given.
        Assert.NotEqual(first, second);
        Assert.Equal([first], removed);
        Assert.Equal([second], anchors.userAnchors.Keys);
        rig.World.Wait(3);
        Assert.Contains(second, secondMoves);
        // The callback receives the id of the new anchor, never that of the replaced one.
        Assert.All(secondMoves, id => Assert.Equal(second, id));
    }

    [Fact]
    public void Leaving_the_app_resets_tracking_even_before_AR_started()
    {
        // Run is not called, so no session has started. The reset comes with leaving, while the
        // ARCore adapter waits for the return.
        using var rig = new FrameworkRig();
        var resets = 0;
        rig.Get<ResetArTrackingSignal>().AddListener(() => resets++);

        rig.Get<OnLeavingAppSignal>().Dispatch();

        Assert.Equal(1, resets);
    }

    [Fact]
    public void The_remote_light_signal_reaches_a_controller_in_another_context()
    {
        using var rig = new FrameworkRig();
        var light = new SceneObject("Light");
        var parent = new SceneObject("ARParent");
        // The mediator is bound before the view is added below, so the view can be given its
        // mediator as it joins this second context.
        parent.Add<ARParentContextView>().Context!.MediationBinder.Bind<RemoteLightControllerView>().To<RemoteLightControllerViewMediator>();
        parent.Child("Controller").Add(new RemoteLightControllerView { lightSceneObject = light });

        rig.Get<RemoteLightControlSignal>().Dispatch(false);
        Assert.False(light.ActiveSelf);
        rig.Get<RemoteLightControlSignal>().Dispatch(true);
        Assert.True(light.ActiveSelf);
    }
}
