using Zelvo.AppHandler;
using Zelvo.ARNote;
using Zelvo.AR;
using Zelvo.ARFramework;
using Zelvo.CommonUtilityModule;
using Zelvo.Ioc;
using Zelvo.sdkManager;

namespace Marvik.App.Tests.AR.ARFramework;

/// <summary>
/// A world with the AR manager's core list and the AR-framework adapter's list in one context, an init view configured as
/// the start screen has it, and the simulated service behind it.
/// </summary>
sealed class FrameworkRig : IDisposable
{
    sealed class RigContextView : ContextView
    {
        protected override Context CreateContext() => new RigContext(this);
    }

    sealed class RigContext(ContextView view) : Context(view)
    {
        protected override void MapBindings()
        {
            ApplicationHandlerBindings.MapCoreBindings(this);
            ARNoteBindings.MapCoreBindings(this);
            ARSDKManagerModuleBindings.MapCoreBindings(this);
            CommonUtilityModuleBindings.MapCoreBindings(this);
            ARFrameworkBindings.MapBindings(this);
        }
    }

    public FrameworkRig(Action<ARFrameworkInitView>? configure = null)
    {
        World = new TestWorld();
        Service = SimulatedArService.Install(new SimulatedArService(3));
        Context = new SceneObject("Context").Add<RigContextView>().Context!;
        var camera = SceneObject.Template("ARCamera");
        var lens = camera.Child("Camera");
        lens.Add(new Camera { IsMain = true });
        lens.Add<CameraFeed>();
        lens.Add<CameraBackground>();
        lens.Add<AudioListener>();
        InitView = new ARFrameworkInitView
        {
            arCameraTemplate = camera,
            arConfig = new()
            {
                arCameraConfig = new(),
                usePlaneTracking = true,
                planeTrackingConfig = new() { planeDetectionMode = PlaneDetectionMode.Horizontal, isFeaturePointsShown = true },
            },
        };
        configure?.Invoke(InitView);
        new SceneObject("ARFramework").Add(InitView);
    }

    public TestWorld World { get; }
    public SimulatedArService Service { get; }
    public Context Context { get; }
    public ARFrameworkInitView InitView { get; }

    public ARFrameworkModel Model => Get<ARFrameworkModel>();

    public T Get<T>() => Context.InjectionBinder.GetInstance<T>();

    /// <summary>Dispatches the support check and steps until it is answered; the failure's message, or null.</summary>
    public string? CheckSupport()
    {
        var promise = new Promise();
        string? failure = null;
        promise.Fail(exception => failure = exception.Message);
        Get<CheckARSDKSupportSignal>().Dispatch(promise);
        World.WaitUntil(() => promise.State != PromiseState.Pending, what: "the support check");
        return failure;
    }

    /// <summary>Initialises AR and starts the session with plane tracking, as the plane-tracking state does.</summary>
    public FrameworkRig Run()
    {
        InitView.autoStart = false;
        Get<ARConfigurationModel>().autoStart = false;
        Get<InitARSignal>().Dispatch();
        World.WaitUntil(() => Get<ARStateModel>().currentArState == ARState.INITED, what: "initialisation");
        Get<StartPlaneTrackingSignal>().Dispatch();
        Get<StartARSignal>().Dispatch(new Promise<bool>());
        return this;
    }

    public void Dispose() => World.Dispose();
}
