/*
 * Exercises the ARCore adapter through its signals: support check, initialisation, status reports,
 * reset, pause, anchors, light estimates and the module switch. Tests script the simulated device
 * through ARCoreDevice.Script or the init view, dispatch a signal, and step the rig's world until
 * a promise or the AR state shows the outcome. Those that need a live session begin with Running;
 * those about the support check or a failing initialisation take a bare rig, so that the script is
 * in place before the first signal.
 */
using Marvik.App.Tests.AR.Adapters;
using Zelvo.ARCore;
using Zelvo.ARCore.Sdk;
using Zelvo.ARShared;
using Zelvo.Ioc;
using Zelvo.sdkManager;

namespace Marvik.App.Tests.AR.ARCore;

public sealed class ARCoreAdapterTests
{
    /// <summary>
    /// The caller owns the rig and must dispose it. AR is RUNNING on return but no plane has been
    /// awaited, so a test that needs a hit calls WaitForFirstPlane first.
    /// </summary>
    static AdapterRig Running()
    {
        var rig = new AdapterRig(Adapter.ARCore).Init();
        rig.Start();
        return rig;
    }

    /// <summary>
    /// An installed service passes without a request. A missing or outdated one causes one request,
    /// whose answer decides the result. An incapable device or a timeout fails before any request,
    /// so the scripted Success is never used. The double space in the availability messages is part
    /// of the compared text.
    /// </summary>
    [Theory]
    [InlineData(ApkAvailabilityStatus.SupportedInstalled, ApkInstallationStatus.Success, null, 0)]
    [InlineData(ApkAvailabilityStatus.SupportedNotInstalled, ApkInstallationStatus.Success, null, 1)]
    [InlineData(ApkAvailabilityStatus.SupportedApkTooOld, ApkInstallationStatus.Requested, "AR Core apk installation: Requested", 1)]
    [InlineData(ApkAvailabilityStatus.SupportedNotInstalled, ApkInstallationStatus.ErrorUserDeclined, "AR Core apk installation: ErrorUserDeclined", 1)]
    [InlineData(ApkAvailabilityStatus.UnsupportedDeviceNotCapable, ApkInstallationStatus.Success, "ARCore apk availability:  UnsupportedDeviceNotCapable", 0)]
    [InlineData(ApkAvailabilityStatus.UnknownTimedOut, ApkInstallationStatus.Success, "ARCore apk availability:  UnknownTimedOut", 0)]
    public void The_support_check_answers_by_availability_and_installation(
        ApkAvailabilityStatus availability, ApkInstallationStatus installation, string? failure, int requests)
    {
        using var rig = new AdapterRig(Adapter.ARCore);
        (ARCoreDevice.Script.Availability, ARCoreDevice.Script.InstallationAnswer) = (availability, installation);

        Assert.Equal(failure, CheckSupport(rig));
        Assert.Equal(requests, ARCoreDevice.Script.InstallationRequests.Count);
    }

    [Fact]
    public void With_the_once_per_start_policy_a_refused_installation_is_not_asked_for_again()
    {
        using var rig = new AdapterRig(Adapter.ARCore);
        (ARCoreDevice.Script.Availability, ARCoreDevice.Script.InstallationAnswer) = (ApkAvailabilityStatus.SupportedNotInstalled, ApkInstallationStatus.Error);

        Assert.Equal("AR Core apk installation: Error", CheckSupport(rig));
        // The second check fails with its own message and sends no request, so the list below
        // still holds a single entry.
        Assert.Equal(CheckARCoreApkAvailabilityCommand.AlreadyRequested, CheckSupport(rig));
        Assert.Equal([false], ARCoreDevice.Script.InstallationRequests);
    }

    [Fact]
    public void The_simulated_user_declining_the_installation_fails_the_check()
    {
        // The rig applies this to the template before instantiating it, so the view that runs
        // already carries the parameters. They alone produce the outdated service and the refusal;
        // the device script is left untouched.
        using var rig = new AdapterRig(Adapter.ARCore, view => ((ARCoreInitView)view).editorTestParameters = new()
        {
            apkAvailabilityStatusErrors = new() { ApkAvailabilityStatus_SupportedApkTooOld = true },
            apkInstallationStatusErrors = new() { ApkInstallationStatus_ErrorUserDeclined = true },
        });

        Assert.Equal("AR Core apk installation: ErrorUserDeclined", CheckSupport(rig));
    }

    [Fact]
    public void Status_changes_are_reported_once_each_and_errors_once_per_change()
    {
        using var rig = Running();
        // Lets the status settle on Tracking before the listeners are added, which makes Tracking
        // the old status in the first update.
        rig.World.Step(2);
        var updates = new List<ARCoreSessionStatusUpdateVO>();
        var errors = new List<ARCoreSessionStatusUpdateVO>();
        rig.Get<OnARCoreSessionStatusUpdatedSignal>().AddListener(updates.Add);
        rig.Get<OnARCoreSessionStatusErrorSignal>().AddListener(errors.Add);
        string? runtimeError = null;
        rig.Get<ArRuntimeErrorSignal>().AddListener(code => runtimeError = code);

        ARCoreDevice.Script.ForcedStatus = SessionStatus.ErrorPermissionNotGranted;
        // The error is forced for five frames, yet it must be reported once, because reports
        // follow changes and not frames.
        rig.World.Step(5);

        // The error tears the adapter down: its session goes, and the status falls back to none.
        Assert.Equal([new(SessionStatus.Tracking, SessionStatus.ErrorPermissionNotGranted), new(SessionStatus.ErrorPermissionNotGranted, SessionStatus.None)], updates);
        // Only the change into the error counts as an error; the following fall to None is an
        // ordinary update.
        Assert.Equal([updates[0]], errors);
        Assert.Equal("202", runtimeError);
        Assert.Equal(ARState.NOT_INITED, rig.State);
    }

    [Fact]
    public void A_session_error_while_setting_up_fails_the_initialisation()
    {
        using var rig = new AdapterRig(Adapter.ARCore);
        // Permission is withdrawn before the initialisation is dispatched, so the session meets
        // the error while it is being set up.
        ARCoreDevice.Script.CameraPermissionGranted = false;
        string? failure = null;
        rig.Get<InitArFailedSignal>().AddListener(reason => failure = reason);

        rig.Get<InitARSignal>().Dispatch();
        rig.World.WaitUntil(() => failure is not null, what: "the failed initialisation");

        Assert.Equal(ARState.NOT_INITED, rig.State);
    }

    [Fact]
    public void Without_a_feature_point_template_the_session_still_initialises()
    {
        using var rig = new AdapterRig(Adapter.ARCore, view => ((ARCoreInitView)view).featurePointCloudTemplate = null);
        // Init waits for INITED, so it would time out if the missing template did more than log a
        // message.
        rig.Init();

        Assert.True(rig.World.Log.Contains("Cannot show Feature points for ARCore because no template is assigned in ARCoreInitView."));
    }

    [Fact]
    public void A_reset_waits_through_initialising_and_answers_once_the_new_session_tracks()
    {
        using var rig = Running();
        var answer = new Promise<bool>();
        // ResetARCoreSignal is dispatched directly here, so the test has to put the state into
        // RESETTING itself.
        rig.Get<ARStateModel>().currentArState = ARState.RESETTING;
        rig.Get<ResetARCoreSignal>().Dispatch(answer);

        rig.World.Wait(0.5f);
        // Still pending after half a second: the answer waits for the new session to track, not
        // for the old one to go.
        Assert.Equal(PromiseState.Pending, answer.State);
        rig.World.WaitUntil(() => answer.State == PromiseState.Resolved, what: "the reset's answer");
        Assert.True(answer.Answer());
        Assert.Equal(ARState.RUNNING, rig.State);
    }

    [Fact]
    public void A_reset_whose_new_session_fails_answers_false_and_leaves_ar_not_running()
    {
        using var rig = Running();
        var answer = new Promise<bool>();
        rig.Get<ARStateModel>().currentArState = ARState.RESETTING;
        rig.Get<ResetARCoreSignal>().Dispatch(answer);
        // Lets the reset get under way before the fatal status is forced.
        rig.World.Step(2);
        ARCoreDevice.Script.ForcedStatus = SessionStatus.FatalError;

        rig.World.WaitUntil(() => answer.State == PromiseState.Resolved, what: "the reset's answer");
        // A failed reset resolves its promise with false instead of failing it, so callers must
        // look at the value.
        Assert.False(answer.Answer());
        Assert.Equal(ARState.NOT_INITED, rig.State);
    }

    [Fact]
    public void A_start_during_a_reset_and_a_stop_overtaken_by_a_start_are_both_answered()
    {
        using var rig = Running();
        var anchors = rig.Get<UserAnchorsModel>();
        rig.WaitForFirstPlane();
        // With an anchor placed, the start after the stop leads to RESETTING; the pause test below
        // places none and resumes at once.
        rig.Anchor(rig.HitScreenCentre().Position, Quaternion.Identity);
        Assert.True(anchors.IsAnyUserAnchorAdded());

        var stopped = rig.Stop();
        rig.World.Step();
        // Answer gives null while a promise waits, and Assert.False rejects null, so this proves
        // that the stop was answered with false.
        Assert.False(stopped.Answer());
        var first = new Promise<bool>();
        var second = new Promise<bool>();
        rig.Get<StartARSignal>().Dispatch(first);
        Assert.Equal(ARState.RESETTING, rig.State);
        rig.Get<StartARSignal>().Dispatch(second);

        // Only the second start is awaited; the first must have been answered by then too.
        rig.World.WaitUntil(() => second.State == PromiseState.Resolved, what: "the start during the reset");
        Assert.True(first.Answer() == true && second.Answer() == true);
    }

    [Fact]
    public void A_pause_keeps_the_session_and_a_start_resumes_it_tracking_at_once()
    {
        using var rig = Running();
        rig.WaitForFirstPlane();
        var session = rig.Get<ARCoreModel>().session;

        var stopped = rig.Stop();
        rig.World.Step(3);
        Assert.False(stopped.Answer());
        var started = new Promise<bool>();
        rig.Get<StartARSignal>().Dispatch(started);

        // No frame is stepped after the dispatch, so a resumed session has to answer within the
        // call.
        Assert.True(started.Answer());
        Assert.Same(session, rig.Get<ARCoreModel>().session);
    }

    [Fact]
    public void Anchors_stand_at_the_last_hit_and_a_reuse_keeps_the_id_on_a_new_anchor()
    {
        using var rig = Running();
        rig.WaitForFirstPlane();
        var hit = rig.HitScreenCentre();
        Assert.IsType<DetectedPlane>(rig.Get<ARCoreModel>().lastPlaneTrackable);

        // The position is far from the hit on purpose. The anchor still lands within a millimetre
        // of the hit, so the last accepted hit places it and not the requested position.
        var id = rig.Anchor(new Vector3(9, 9, 9), Quaternion.Identity)!;
        var anchors = rig.Get<UserAnchorsModel>();
        var first = anchors.GetTransformOfAnchor(id)!;
        Assert.True(Vector3.Distance(first.Position, hit.Position) < 1e-3f);

        // The id survives the reuse but the transform does not: the old one is destroyed, so a
        // reference held across a reuse goes stale.
        Assert.Equal(id, rig.Anchor(hit.Position, Quaternion.Identity, reuse: id));
        Assert.NotSame(first, anchors.GetTransformOfAnchor(id));
        Assert.False(first.IsAlive());

        // An unknown id is not adopted; the anchor gets a fresh one.
        var unknown = rig.Anchor(hit.Position, Quaternion.Identity, reuse: "gone");
        Assert.False(string.IsNullOrEmpty(unknown));
        Assert.NotEqual("gone", unknown);
    }

    [Fact]
    public void An_anchor_request_before_any_hit_is_refused_and_the_hit_goes_with_its_session()
    {
        using var rig = Running();
        // Anchor returns null because the refused request never answers its promise.
        Assert.Null(rig.Anchor(Vector3.Zero, Quaternion.Identity));
        Assert.True(rig.World.Log.Contains("No hit test was accepted yet"));

        rig.WaitForFirstPlane();
        rig.HitScreenCentre();
        // No frame passes before the check, so the stored plane must be cleared during the
        // dispatch itself.
        rig.Get<DestroyARCoreSessionSignal>().Dispatch(new Promise());
        Assert.Null(rig.Get<ARCoreModel>().lastPlaneTrackable);
    }

    [Theory]
    [InlineData(ARState.RUNNING, 1)]
    [InlineData(ARState.INITED, 0)]
    [InlineData(ARState.NOT_RUNNING, 0)]
    public void Leaving_the_app_resets_on_return_only_when_ar_ran(ARState state, int resets)
    {
        using var rig = new AdapterRig(Adapter.ARCore).Init();
        var count = 0;
        rig.Get<ResetArTrackingSignal>().AddListener(() => count++);
        // The state is written directly, so the handlers judge by the model alone whether AR ran.
        rig.Get<ARStateModel>().currentArState = state;

        rig.Get<Zelvo.AppHandler.OnLeavingAppSignal>().Dispatch();
        rig.Get<Zelvo.AppHandler.OnReturningToAppSignal>().Dispatch();
        // A second return without another leave must not reset again, which keeps the RUNNING row
        // at 1.
        rig.Get<Zelvo.AppHandler.OnReturningToAppSignal>().Dispatch();

        Assert.Equal(resets, count);
    }

    [Fact]
    public void Light_estimates_go_out_only_while_ar_is_asked_to_run()
    {
        using var rig = new AdapterRig(Adapter.ARCore).Init();
        var intensities = new List<float>();
        rig.Get<UpdateARLightingSignal>().AddListener((_, intensity) => intensities.Add(intensity));
        rig.World.Step(5);
        Assert.Empty(intensities);

        rig.Start();
        // Gives estimates time to arrive; the latest is compared with the brightness that the
        // service reports now.
        rig.World.Step(2);
        var expected = rig.Service.EstimateLight().Brightness;
        Assert.InRange(intensities[^1], expected - 1e-3f, expected + 1e-3f);

        rig.Stop();
        // One frame is allowed to pass after the stop before counting, so an estimate sent during
        // it does no harm.
        rig.World.Step();
        var count = intensities.Count;
        rig.World.Step(5);
        Assert.Equal(count, intensities.Count);
    }

    [Fact]
    public void The_module_switch_decides_whether_the_context_binds_the_adapter()
    {
        using var world = new TestWorld();
        // The switch is read while a context is built, so each half of the test makes its own.
        // This one relies on the switch being off.
        Assert.Throws<InjectionException>(() => MakeContext().InjectionBinder.GetInstance<ARCoreModel>());
        Assert.True(world.Log.Contains("Preprocessor ARCORE_MODULE is not set"));

        ArModuleSwitches.ARCoreModule = true;
        Assert.NotNull(MakeContext().InjectionBinder.GetInstance<ARCoreModel>());

        static Context MakeContext()
        {
            var view = new SceneObject("Context").Add(new ARContextView
            {
                arSDKTrackingOption = ARSDKTrackingOptions.ARKIT_AND_ARCORE_PLANE_TRACKING,
                arCoreContext = view => new ARCoreContext(view),
            });
            return view.Context!;
        }
    }

    /// <summary>
    /// Runs one support check and returns the failure message, or null when it succeeded. The fail
    /// handler is attached before the dispatch, and the wait ends on either outcome.
    /// </summary>
    static string? CheckSupport(AdapterRig rig)
    {
        var promise = new Promise();
        string? failure = null;
        promise.Fail(exception => failure = exception.Message);
        rig.Get<CheckARSDKSupportSignal>().Dispatch(promise);
        rig.World.WaitUntil(() => promise.State != PromiseState.Pending, what: "the support check");
        return failure;
    }
}
