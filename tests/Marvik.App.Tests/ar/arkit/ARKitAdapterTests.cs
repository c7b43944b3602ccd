/*
 * Checks the ARKit adapter against a scripted ARKit session: support check, configuration, start
 * and reset, anchors, feature points, probes, refused image tracking and the module switch. Most
 * tests build an adapter rig, dispatch the signals the app would, step the world so that the
 * session can answer, and then look at promises, models or the session itself. The session is
 * reached through a static current instance, so a test scripts it only after its rig exists. Work
 * that is answered in later frames needs those steps before the assertions.
 */
using Marvik.App.Tests.AR.Adapters;
using Zelvo.ARKit;
using Zelvo.ARKit.Sdk;
using Zelvo.ARShared;
using Zelvo.Ioc;
using Zelvo.sdkManager;

namespace Marvik.App.Tests.AR.ARKit;

public sealed class ARKitAdapterTests
{
    /// <summary>
    /// Gives a rig whose session has been initialised and started. The caller owns it and disposes
    /// it, which the tests do with a using declaration.
    /// </summary>
    static AdapterRig Running(Action<ASDKInitView>? configure = null)
    {
        var rig = new AdapterRig(Adapter.ARKit, configure).Init();
        rig.Start();
        return rig;
    }

    [Theory]
    [InlineData(true, null)]
    [InlineData(false, CheckArKitSupportCommand.UnsupportedDevice)]
    public void The_support_check_answers_from_the_device_at_once(bool supported, string? failure)
    {
        // The rig is left uninitialised here, because the support question has to be answerable
        // before a session is set up.
        using var rig = new AdapterRig(Adapter.ARKit);
        ARKitSession.Current.Script.DeviceSupported = supported;
        var promise = new Promise();
        string? reason = null;
        promise.Fail(exception => reason = exception.Message);

        rig.Get<CheckARSDKSupportSignal>().Dispatch(promise);

        // No world step lies between the dispatch and this line, so a promise still pending means
        // that the answer was put off to a later frame. On a supported device the fail handler
        // does not run and the reason stays null.
        Assert.NotEqual(PromiseState.Pending, promise.State);
        Assert.Equal(failure, reason);
    }

    [Theory]
    [InlineData(true, PlaneDetectionMode.HorizontalAndVertical, ARPlaneDetection.HorizontalAndVertical, true)]
    [InlineData(true, (PlaneDetectionMode)4, ARPlaneDetection.None, true)]
    [InlineData(false, PlaneDetectionMode.Horizontal, ARPlaneDetection.None, false)]
    public void The_configuration_follows_plane_tracking(bool usePlaneTracking, PlaneDetectionMode mode, ARPlaneDetection detection, bool points)
    {
        // An undefined mode such as 4 gives no plane detection but keeps the point cloud. With
        // plane tracking off, both are off, although the horizontal mode and the feature points
        // are still asked for in the plane settings.
        using var world = new TestWorld();
        var view = new ArKitInitView();
        view.CreateSDKConfiguration(new()
        {
            usePlaneTracking = usePlaneTracking,
            planeTrackingConfig = new() { planeDetectionMode = mode, isFeaturePointsShown = true },
        });

        Assert.Equal((detection, points), (view.currentWorlTrackingSessionConfig.planeDetection, view.currentWorlTrackingSessionConfig.getPointCloudData));
    }

    [Fact]
    public void Realtime_reflections_texture_the_running_configuration_but_not_the_saved_copy()
    {
        using var rig = new AdapterRig(Adapter.ARKit, view => view.arConfig.useRealtimeReflections = true).Init();
        var view = (ArKitInitView)rig.InitView;

        // The view's configuration and the one saved in the model have to be separate values:
        // texturing is switched to Manual on the first while the second stays at None.
        Assert.Equal(EnvironmentTexturing.Manual, view.currentWorlTrackingSessionConfig.environmentTexturing);
        Assert.Equal(EnvironmentTexturing.None, rig.Get<ArKitModel>().session.environmentTexturing);
        Assert.NotNull(view.SceneObject.Find<ARKitReflectionEstimationView>());
    }

    [Fact]
    public void The_overlay_tints_the_copy_of_the_clear_material_that_the_camera_draws_with()
    {
        using var rig = new AdapterRig(Adapter.ARKit).Init();
        var view = (ArKitInitView)rig.InitView;
        var drawn = view.arCamera!.SceneObject.Find<ArKitVideo>()!.ClearMaterial!;
        // Tinting has to reach the material the video draws with and leave the view's own one
        // white. Were the two the same object, the last assertion of this test would fail once the
        // overlay is shown.
        Assert.NotSame(view.cameraClearMaterial, drawn);

        rig.Get<ShowArCameraBackgroundOverlaySignal>().Dispatch();
        rig.World.Wait(0.4f);

        var overlay = view.arKitCameraView!.arCamParent!.Find<ArKitOverlayComponent>()!;
        Assert.Equal(overlay.overlayMultiplyColor, drawn.GetColor(Shaders.Color));
        Assert.Equal(Color.White, view.cameraClearMaterial!.GetColor(Shaders.Color));
    }

    [Fact]
    public void A_start_whose_run_fails_is_answered_false()
    {
        using var rig = Running();
        rig.Stop().Then(_ => { });
        rig.World.Step();
        Assert.Equal(ARState.NOT_RUNNING, rig.State);

        // The failure is scripted after the stop has taken effect, so that the run it hits is the
        // one made by the start below.
        ARKitSession.Current.Script.FailNextRun = "The camera is in use.";
        var started = new Promise<bool>();
        rig.Get<StartARSignal>().Dispatch(started);
        rig.World.Step(2);

        Assert.False(started.Answer());
    }

    [Fact]
    public void A_reset_during_a_start_lets_the_next_first_frame_answer_both()
    {
        using var rig = Running();
        rig.Stop();
        rig.World.Step();
        var started = new Promise<bool>();
        var finished = 0;
        rig.Get<OnResetArTrackingFinishedSignal>().AddListener(() => finished++);

        // Start and reset are dispatched with no step between them, so the start is still waiting
        // for its first frame when the reset arrives. The frames that follow must answer the start
        // with true and announce the finished reset exactly once.
        rig.Get<StartARSignal>().Dispatch(started);
        rig.Get<ResetArTrackingFrameworkSpecificSignal>().Dispatch();
        rig.World.Step(2);

        Assert.True(started.Answer());
        Assert.Equal(1, finished);
    }

    [Fact]
    public void Re_anchoring_keeps_the_anchor_object_under_a_new_id()
    {
        using var rig = Running();
        rig.WaitForFirstPlane();
        var (position, rotation) = rig.HitScreenCentre();
        var anchors = rig.Get<UserAnchorsModel>();
        var id = rig.Anchor(position, rotation)!;
        var anchor = anchors.GetTransformOfAnchor(id)!;
        Assert.Equal(CreateArKitAnchorCommand.AnchorObjectName, anchor.SceneObject.Name);

        // Passing the old id as reuse moves the existing scene object to the new place. The
        // session hands out a new id, so the model must drop the old key, point the new one at the
        // same living transform, and leave a single user anchor in the session.
        var moved = rig.Anchor(position + Vector3.UnitX * 0.3f, rotation, reuse: id)!;
        rig.World.Step();

        Assert.NotEqual(id, moved);
        Assert.Null(anchors.GetTransformOfAnchor(id));
        Assert.Same(anchor, anchors.GetTransformOfAnchor(moved));
        Assert.True(anchor.IsAlive());
        Assert.Equal([moved], ARKitSession.Current.UserAnchorIds);
    }

    [Theory]
    [InlineData(ARState.RUNNING, 1)]
    [InlineData(ARState.INITED, 0)]
    [InlineData(ARState.NOT_RUNNING, 0)]
    public void Leaving_the_app_resets_only_a_running_session(ARState state, int resets)
    {
        using var rig = new AdapterRig(Adapter.ARKit).Init();
        var count = 0;
        rig.Get<ResetArTrackingSignal>().AddListener(() => count++);
        // The state is written straight into the model, so the three cases need no real session in
        // that state. Only RUNNING lets the leaving signal cause a reset.
        rig.Get<ARStateModel>().currentArState = state;

        rig.Get<Zelvo.AppHandler.OnLeavingAppSignal>().Dispatch();

        Assert.Equal(resets, count);
    }

    [Fact]
    public void Feature_points_show_at_most_their_limit_and_stop_listening_once_destroyed()
    {
        using var rig = Running();
        var points = rig.InitView.SceneObject.Find<ARKitFeaturePointHandlerView>()!;
        points.ShowFeaturePoints();
        // Pausing keeps the session's own frames from replacing the 400 points handed over below,
        // of which 250 may be shown.
        ARKitSession.Current.Pause();
        points.ARFrameUpdated(new(default, [.. Enumerable.Range(0, 400).Select(i => new Vector3(i, 0, 0))]));
        rig.World.Step();
        Assert.Equal(250, points.currentPS!.ParticleCount);

        points.DestroyNow();
        // The flag is cleared after the view is destroyed and the session is then run again. A
        // handler still subscribed would set it to true during the next two steps.
        points.frameUpdated = false;
        ARKitSession.Current.Run(ARKitSession.Current.Configuration, RunOptions.None);
        rig.World.Step(2);
        Assert.False(points.frameUpdated);
    }

    [Fact]
    public void A_probe_stands_on_its_position_and_reports_its_cube_map()
    {
        using var rig = Running(view => view.arConfig.useRealtimeReflections = true);
        var added = new List<string>();
        Texture? cubemap = null;
        rig.Get<OnARProbeAddedSignal>().AddListener(added.Add);
        rig.Get<OnARProbeUpdatedSignal>().AddListener((_, map) => cubemap = map);
        AREnvironmentProbeAnchor? probe = null;
        // The listeners are attached before the probe is requested, since the anchor is captured
        // from the session's event and the rest arrives in later steps.
        ARKitSession.Current.EnvironmentProbeAnchorAdded += anchor => probe = anchor;

        rig.Get<AddARProbeSignal>().Dispatch(new(Vector3.Zero, Quaternion.Identity, new(2, 3, 2)));
        rig.World.Step(4);

        // The probe's box of size (2, 3, 2) is asked for at the origin, and its centre lies half
        // its height above that point: 3 / 2 = 1.5.
        Assert.Equal(new Vector3(0, 1.5f, 0), probe!.Description.Transform.Position);
        Assert.Equal([probe.Identifier], added);
        Assert.NotNull(cubemap);
    }

    [Fact]
    public void A_request_to_track_images_is_refused_with_an_error_and_changes_nothing()
    {
        using var rig = Running();
        var planes = rig.Get<ArKitModel>().isPlaneTracking;

        rig.Get<StartImageTrackingSignal>().Dispatch();
        rig.Get<StopImageTrackingSignal>().Dispatch();
        rig.World.Step();

        // One error is expected for the start and one for the stop, hence two lines.
        Assert.Equal(2, rig.World.Log.Lines.Count(line => line.Level == LogLevel.Error && line.Message.Contains(ARKitCameraViewMediator.NoImageTracking)));
        Assert.Equal(planes, rig.Get<ArKitModel>().isPlaneTracking);
        Assert.Equal(ARState.RUNNING, rig.State);
    }

    [Fact]
    public void The_module_switch_decides_whether_the_context_binds_the_adapter()
    {
        using var world = new TestWorld();
        // With the switch off, the context is still created but holds no binding for the model, so
        // the lookup throws and the log says why. The switch is read while a context maps its
        // bindings, so a second context is made after it is set.
        Assert.Throws<InjectionException>(() => MakeContext().InjectionBinder.GetInstance<ArKitModel>());
        Assert.True(world.Log.Contains("Preprocessor ARKIT_MODULE is not set"));

        ArModuleSwitches.ARKitModule = true;
        Assert.NotNull(MakeContext().InjectionBinder.GetInstance<ArKitModel>());

        static Context MakeContext() => new SceneObject("Context").Add<ARKitContextHolder>().Context!;
    }

    /// <summary>No scene setting makes the ARKit context; a scene that wants it carries a view of its own like this one.</summary>
    sealed class ARKitContextHolder : ContextView
    {
        protected override Context CreateContext() => new ARKitContext(this);
    }
}
