/*
 * Stands in for an AR SDK so that the AR manager can be tested without a device. MapBindings
 * registers the settings, model, support command and mediators, and AddViews builds the scene
 * objects they serve. Initialisation passes through the support command and then the rig built by
 * the init mediator; after that, start, stop, reset and tracking requests reach the camera
 * mediator. One settings object is shared by them all: it decides the answers and collects the
 * journal.
 */
using Zelvo.Ioc;
using Zelvo.sdkManager;

namespace Marvik.App.Tests.AR;

/// <summary>How the fake adapter answers a start or a stop.</summary>
public enum SessionAnswer { Yes, No, Fails, Never }

/// <summary>What the fake adapter says, set by the test before or during the run.</summary>
public sealed class FakeAdapterSettings
{
    /// <summary>The error token of an unsupported device; null when the device supports AR.</summary>
    public string? unsupported;

    /// <summary>
    /// Read when the camera rig is built, so it must be set before initialisation gets that far.
    /// </summary>
    public bool rigFails;
    public SessionAnswer start = SessionAnswer.Yes;
    public SessionAnswer stop = SessionAnswer.Yes;
    public List<string> journal = [];

    /// <summary>The start or stop promise last left unanswered.</summary>
    public Promise<bool>? pending;
}

/// <summary>
/// An adapter that honours the AR adapter contract over no SDK: a support command, an init view and mediator, a camera
/// view and mediator, and a model. It answers as its <see cref="FakeAdapterSettings"/> say and notes what it was asked.
/// </summary>
public static class FakeAdapter
{
    public static void MapBindings(Context context, FakeAdapterSettings settings)
    {
        // Bound by value, so the command and the mediators read the test's own object, and a
        // setting changed during the run takes effect at the next request.
        context.InjectionBinder.Bind<FakeAdapterSettings>().ToValue(settings).CrossContext();
        context.InjectionBinder.Bind<FakeARModel>().ToSingleton().CrossContext();
        context.InjectionBinder.Bind<CheckARSDKSupportSignal>().ToSingleton().CrossContext();
        context.CommandBinder.Bind<CheckARSDKSupportSignal>().To<FakeSupportCommand>();
        context.MediationBinder.Bind<FakeARInitView>().To<FakeARInitViewMediator>();
        context.MediationBinder.Bind<FakeARCameraView>().To<FakeARCameraViewMediator>();
    }

    /// <summary>The init view, its camera rig template and the camera view, under the parent or in the active scene.</summary>
    public static FakeARInitView AddViews(bool autoStart = false, bool usePlaneTracking = true, Transform? parent = null)
    {
        // The rig is a template with a camera and its audio listener on a child object; the init
        // view receives it as arCameraTemplate, while the camera view sits on a separate object.
        var rig = SceneObject.Template("ARCameraRig");
        var camera = rig.Child("Camera");
        camera.Add<Camera>();
        camera.Add<AudioListener>();
        var init = new SceneObject("ARInit", parent).Add(new FakeARInitView
        {
            arCameraTemplate = rig,
            autoStart = autoStart,
            arConfig = new() { arCameraConfig = new(), usePlaneTracking = usePlaneTracking, planeTrackingConfig = new() },
        });
        new SceneObject("ARCamera", parent).Add<FakeARCameraView>();
        return init;
    }
}

public sealed class FakeARModel : AARSDKModel;

/// <summary>
/// Answers the support check from the settings. A token in unsupported becomes the message of the
/// exception, for example "ARFramework_Unsupported"; null resolves the promise.
/// </summary>
public sealed class FakeSupportCommand(Promise promise, FakeAdapterSettings settings) : Command
{
    public override void Execute()
    {
        settings.journal.Add("support check");
        if (settings.unsupported is { } token)
            promise.ReportFail(new NotSupportedException(token));
        else
            promise.Resolve();
    }
}

public sealed class FakeARInitView : ASDKInitView
{
    /// <summary>
    /// Accepts a configuration just while realtime reflections are off; with useRealtimeReflections
    /// true it returns false.
    /// </summary>
    public override bool CreateSDKConfiguration(ARConfigurationVO configuration) => configuration.useRealtimeReflections is false;

    public override void SetCameraConfig(ARCameraVO arCameraConfig) { }

    public override bool SetPlaneDetectionModeInConfig(PlaneTrackingVO planeTrackingConfig) => true;
}

public sealed class FakeARInitViewMediator(FakeARInitView initView, FakeAdapterSettings settings, ResetArTrackingSignal reset)
    : ASDKInitViewMediator
{
    protected override void OnRegister()
    {
        // The base class works with its own view field, so this has to be filled before the base
        // registration runs.
        view = initView;
        base.OnRegister();
    }

    protected override void InitARCamera(SceneObject arCameraGO)
    {
        // Noted before the outcome is decided, so the line appears for a rig that fails as well.
        settings.journal.Add("rig built");
        if (settings.rigFails)
            InitARSDKFailed("the test says so");
        else
            InitARSDKSucceeded();
    }

    protected override void SaveSessionARConfigInARSDKsModel() { }

    /// <summary>
    /// Leaving the app is answered with a tracking reset, and returning to it with nothing.
    /// </summary>
    protected override void OnLeavingAppSignal() => reset.Dispatch();

    protected override void OnReturningToAppSignal() { }
}

public sealed class FakeARCameraView : AARCameraView
{
    public bool background;
    public bool planeTracking;

    public override void EnableARCameraBackground() => background = true;

    public override void DisableARCameraBackground() => background = false;

    public override void StartPlaneTracking() => planeTracking = true;

    public override void StopPlaneTracking() => planeTracking = false;
}

public sealed class FakeARCameraViewMediator(
    FakeARCameraView cameraView, FakeARModel model, FakeAdapterSettings settings, OnResetArTrackingFinishedSignal resetFinished)
    : AARCameraViewMediator
{
    protected override void AssignConcreteViewAndModelToAbstractClass() => (abstractArCameraView, abstractModel) = (cameraView, model);

    protected override void OnStartARSignal(Promise<bool> startARPromise)
    {
        settings.journal.Add("adapter start");
        // The references are taken from the rig when the components model holds one; without a rig
        // this step is skipped and the start is still answered.
        if (arComponentsModel.arCameraGO is { } rig)
            cameraView.AssignCameraAudioListenerAndPhysicsRaycasterReferences(rig);

        DoEnableARCameraAndComponents(true, true, true);
        // The answer comes after the camera and its components are switched on, so code that
        // reacts to the promise finds them already enabled. The same order holds for the stop,
        // where they are disabled first.
        Answer(startARPromise, settings.start, running: true);
    }

    protected override void OnStopARSignal(Promise<bool> stopARPromise, bool turnOffARCamAudioListener)
    {
        settings.journal.Add("adapter stop");
        DisableARCameraAndComponents();
        Answer(stopARPromise, settings.stop, running: false);
    }

    protected override void OnResetArTrackingFrameworkSpecificSignal()
    {
        settings.journal.Add("adapter reset");
        // The reset finishes within the request itself, so a test needs no stepping to see its
        // effects.
        resetFinished.Dispatch();
    }

    /// <summary>
    /// Plane tracking requests are just noted here; the planeTracking flag changes through the
    /// view's own methods.
    /// </summary>
    protected override void OnStartPlaneTrackingSignal() => settings.journal.Add("adapter plane tracking on");

    protected override void OnStopPlaneTrackingSignal() => settings.journal.Add("adapter plane tracking off");

    protected override void OnStartImageTrackingSignal() { }

    protected override void OnStopImageTrackingSignal() { }

    /// <param name="running">What a <see cref="SessionAnswer.Yes"/> means for this request.</param>
    void Answer(Promise<bool> promise, SessionAnswer answer, bool running)
    {
        // The promise carries whether the session runs afterwards. A start answered Yes resolves
        // to true and No to false; a stop answered Yes resolves to false and No to true. Fails
        // reports an exception in either case.
        switch (answer)
        {
            case SessionAnswer.Yes:
                promise.Resolve(running);
                break;
            case SessionAnswer.No:
                promise.Resolve(!running);
                break;
            case SessionAnswer.Fails:
                promise.ReportFail(new InvalidOperationException("the session broke"));
                break;
            default:
                // Never leaves the promise open and keeps it for the test to settle. A second
                // unanswered request replaces the first one here.
                settings.pending = promise;
                break;
        }
    }
}
