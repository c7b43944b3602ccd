/*
 * Runs the AR initialisation in an ARWorld against an adapter whose answers the test chooses, and
 * checks where the session ends and what is reported. A test sets InitView, Configuration and
 * Adapter first and then calls world.Init, which has finished on return unless the adapter's start
 * is told never to answer. Journal lists the steps in order, Failures the reported reasons, and
 * Session.currentArState the state reached. A failed attempt goes back to NOT_INITED so that
 * another can follow, while a session already under way refuses and keeps its state.
 */
using Zelvo.Ioc;
using Zelvo.sdkManager;

namespace Marvik.App.Tests.AR;

public sealed class ARInitialisationTests : IDisposable
{
    readonly ARWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The two runs part after "rig built". Without autoStart the adapter is stopped and the state
    /// is INITED; with it the adapter is started, and the effects of that start come before the one
    /// "init succeeded".
    /// </summary>
    [Theory]
    [InlineData(false, ARState.INITED, new[] { "support check", "rig built", "adapter stop", "init succeeded" })]
    [InlineData(true, ARState.RUNNING, new[] { "support check", "rig built", "adapter start", "feature points shown", "changed to SCANNING_FOR_PLANES from NONE", "init succeeded" })]
    public void A_supported_device_ends_stopped_or_running_with_one_success(bool autoStart, ARState reached, string[] journal)
    {
        // The flag is kept in both the view and the configuration, so the test gives the two the
        // same value.
        world.InitView!.autoStart = autoStart;
        world.Configuration.autoStart = autoStart;

        world.Init();

        Assert.Equal(reached, world.Session.currentArState);
        Assert.Equal(journal, world.Journal);
        Assert.Empty(world.Failures);
        Assert.Equal(ASDKInitViewMediator.ArParentName, world.Get<ARComponentsModel>().arParentTransform!.SceneObject.Name);
        Assert.True(world.Get<ARComponentsModel>().arParentTransform!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Each row holds a label, the fault to set on the adapter and the reason expected. For a start
    /// that breaks, the reason joins a fixed beginning with the adapter's own error: "The AR
    /// session failed to start: " and "the session broke".
    /// </summary>
    public static TheoryData<string, Action<FakeAdapterSettings>, string> Failures => new()
    {
        { "unsupported device", adapter => adapter.unsupported = "ARFramework_Unsupported", "ARFramework_Unsupported" },
        { "service missing", adapter => adapter.unsupported = "ARFramework_NeedsInstall", "ARFramework_NeedsInstall" },
        { "rig not built", adapter => adapter.rigFails = true, InitARCommand.CameraFailed },
        { "session did not start", adapter => adapter.start = SessionAnswer.No, InitARCommand.NotStarted },
        { "start failed", adapter => adapter.start = SessionAnswer.Fails, "The AR session failed to start: the session broke" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Every_failure_reports_once_returns_to_not_inited_and_lets_a_later_attempt_start_over(
        string what, Action<FakeAdapterSettings> fault, string reason)
    {
        world.InitView!.autoStart = world.Configuration.autoStart = true;
        fault(world.Adapter);

        world.Init();

        // Single throws unless there is exactly one failure, which covers "reports once";
        // Assert.True is used so that the label appears when a row fails.
        Assert.True(reason == world.Failures.Single(), what);
        Assert.Equal(ARState.NOT_INITED, world.Session.currentArState);
        Assert.DoesNotContain("init succeeded", world.Journal);

        (world.Adapter.unsupported, world.Adapter.rigFails, world.Adapter.start) = (null, false, SessionAnswer.Yes);
        // With the faults cleared, the same world initialises again. Failures is not emptied, so
        // the Single below shows that this attempt added none.
        world.Init();
        Assert.Equal(ARState.RUNNING, world.Session.currentArState);
        Assert.Single(world.Failures);
    }

    [Fact]
    public void A_stop_promise_that_fails_does_not_leave_the_initialisation_hanging()
    {
        // An initialisation that does not start the session ends with an adapter stop, so this
        // fault strikes after the rig is built. It has to be reported and the state taken back
        // from INITING, or later attempts would be refused as already under way.
        world.Adapter.stop = SessionAnswer.Fails;

        world.Init();

        Assert.Equal("The AR session failed to stop: the session broke", world.Failures.Single());
        Assert.Equal(ARState.NOT_INITED, world.Session.currentArState);
    }

    /// <summary>
    /// INITING and INITED have their own texts, while RUNNING and NOT_RUNNING share "Error:
    /// _currentARState = " followed by the state. The empty journal shows that the refusal comes
    /// even before the support check.
    /// </summary>
    [Theory]
    [InlineData(ARState.INITING, "InitARSDKFailed because currentARState is already INITING")]
    [InlineData(ARState.INITED, "InitARSDKFailed because _currentARState is already INITED")]
    [InlineData(ARState.RUNNING, "Error: _currentARState = RUNNING")]
    [InlineData(ARState.NOT_RUNNING, "Error: _currentARState = NOT_RUNNING")]
    public void A_session_already_under_way_refuses_a_second_initialisation_and_stays_as_it_is(ARState state, string reason)
    {
        world.Session.currentArState = state;

        world.Init();

        Assert.Equal(reason, world.Failures.Single());
        Assert.Equal(state, world.Session.currentArState);
        Assert.Empty(world.Journal);
    }

    [Fact]
    public void After_an_adapter_reset_the_state_reads_not_inited_throughout_and_the_start_alone_sets_running()
    {
        world.InitView!.autoStart = world.Configuration.autoStart = true;
        world.Session.currentArState = ARState.RESETTING;
        ARState? seenAtStart = null;
        // Captures the state at the moment the start is requested. It must be NOT_INITED by then,
        // whereas an ordinary initialisation waits for its start in INITING.
        world.Get<StartARSignal>().AddListener(_ => seenAtStart = world.Session.currentArState);

        world.Init();

        Assert.Equal(ARState.NOT_INITED, seenAtStart);
        Assert.Equal(ARState.RUNNING, world.Session.currentArState);
        // An ordinary auto start shows the feature points and moves on to scanning; after a reset
        // neither happens, and the plane stage stays NONE.
        Assert.DoesNotContain("feature points shown", world.Journal);
        Assert.Equal(ARPlaneTrackingStates.NONE, world.Placement.currentPlaneTrackingState);
    }

    [Fact]
    public void A_start_that_never_answers_keeps_the_initialisation_open_until_it_does()
    {
        world.InitView!.autoStart = world.Configuration.autoStart = true;
        world.Adapter.start = SessionAnswer.Never;

        world.Init();
        Assert.Equal(ARState.INITING, world.Session.currentArState);

        // The unanswered promise is held in pending. Resolving it by hand runs the remaining steps
        // at once, with no frame in between.
        world.Adapter.pending!.Resolve(true);
        Assert.Equal(ARState.RUNNING, world.Session.currentArState);
        Assert.Contains("init succeeded", world.Journal);
    }

    [Fact]
    public void After_a_rig_failure_its_listeners_are_gone()
    {
        world.Adapter.rigFails = true;
        world.Init();
        world.Journal.Clear();

        // Sends the success signal by hand. A listener left over from the failed attempt would now
        // change the state or write to the journal, which was cleared for this purpose.
        world.Get<OnInitARSDKSucceededSignal>().Dispatch();

        Assert.Empty(world.Journal);
        Assert.Equal(ARState.NOT_INITED, world.Session.currentArState);
        // The parent object outlives the failed attempt but is switched off.
        Assert.False(world.Get<ARComponentsModel>().arParentTransform!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_rig_records_its_camera_under_the_root_and_a_second_build_reuses_the_parent_with_an_error()
    {
        var components = world.Get<ARComponentsModel>();
        world.Init();
        var parent = components.arParentTransform;
        Assert.Equal("Camera", components.arCameraGO!.Name);
        Assert.Same(components.arCameraParentGO, components.arCameraGO.Transform.Parent!.SceneObject);
        Assert.Same(parent, components.arCameraParentGO!.Transform.Parent);

        // Asks for a second build directly, past world.Init. The parent then has two children, one
        // rig from each build, and the clash is logged as an error without replacing the parent.
        world.Get<InitARSDKSignal>().Dispatch(world.Configuration.arConfig!, false);

        Assert.Same(parent, components.arParentTransform);
        Assert.Equal(2, parent!.Children.Count);
        Assert.Contains(world.Voz.Errors, line => line.Contains("already exists", StringComparison.Ordinal));
    }

    [Fact]
    public void A_template_with_its_camera_on_the_root_has_no_camera_parent()
    {
        var rig = SceneObject.Template("FlatRig");
        // The camera sits on the rig's root and not on a child, so there is no object between the
        // two to record and arCameraParentGO stays null.
        rig.Add<Camera>();
        world.InitView!.arCameraTemplate = rig;

        world.Init();

        var components = world.Get<ARComponentsModel>();
        Assert.Null(components.arCameraParentGO);
        Assert.NotNull(components.arCameraGO!.Find<Camera>());
    }

    [Fact]
    public void A_configuration_the_adapter_cannot_serve_fails_with_the_camera_text()
    {
        world.InitView!.arConfig.useRealtimeReflections = true;

        world.Init();

        // The reason is the same as for a rig that cannot be built, so the text alone does not
        // tell these two causes apart.
        Assert.Equal(InitARCommand.CameraFailed, world.Failures.Single());
        Assert.DoesNotContain("rig built", world.Journal);
    }
}
