using Marvik.Scenes;
using Zelvo.AppHandler;
using Zelvo.AR;
using Zelvo.ARCore;
using Zelvo.ARFramework;
using Zelvo.ARNote;
using Zelvo.CommonUtilityModule;
using Zelvo.Ioc;
using Zelvo.sdkManager;

namespace Marvik.App.Tests.AR.Adapters;

/// <summary>The three adapters, each with its binding list and the init view that its scenes use.</summary>
public enum Adapter { ARFramework, ARCore, ARKit }

/// <summary>
/// A world with the AR manager's core list and one adapter's list in one context, that adapter's init view as its scenes
/// build it, and the simulated service behind it; steps through the manager's requests as the AR states make them.
/// </summary>
sealed class AdapterRig : IDisposable
{
    sealed class RigContextView : ContextView
    {
        public Action<Context> adapterBindings = _ => { };

        protected override Context CreateContext() => new RigContext(this);
    }

    sealed class RigContext(RigContextView view) : Context(view)
    {
        protected override void MapBindings()
        {
            ApplicationHandlerBindings.MapCoreBindings(this);
            ARNoteBindings.MapCoreBindings(this);
            ARSDKManagerModuleBindings.MapCoreBindings(this);
            CommonUtilityModuleBindings.MapCoreBindings(this);
            view.adapterBindings(this);
        }
    }

    public AdapterRig(Adapter adapter, Action<ASDKInitView>? configure = null)
    {
        World = new TestWorld();
        Service = SimulatedArService.Install(new SimulatedArService(3));
        var contextObject = SceneObject.Template("Context");
        contextObject.Add(new RigContextView { adapterBindings = Bindings(adapter) });
        Context = contextObject.Instantiate().Find<RigContextView>()!.Context!;
        var holder = SceneObject.Template("AR");
        InitView = adapter switch
        {
            Adapter.ARCore => ARCoreInit.Build(holder),
            Adapter.ARKit => ARKitInit.Build(holder),
            _ => Marvik.Scenes.ARFramework.Build(holder),
        };
        configure?.Invoke(InitView);
        var instance = holder.Instantiate();
        InitView = instance.FindInChildren<ASDKInitView>()!;
    }

    public TestWorld World { get; }
    public SimulatedArService Service { get; }
    public Context Context { get; }
    public ASDKInitView InitView { get; }

    public ARState State => Get<ARStateModel>().currentArState;

    public T Get<T>() => Context.InjectionBinder.GetInstance<T>();

    public static Action<Context> Bindings(Adapter adapter) => adapter switch
    {
        Adapter.ARCore => ARCoreModuleBindings.MapBindings,
        Adapter.ARKit => Zelvo.ARKit.ArKitModuleBindings.MapBindings,
        _ => ARFrameworkBindings.MapBindings,
    };

    /// <summary>Initialises AR without starting it, as the start screen does.</summary>
    public AdapterRig Init()
    {
        Get<InitARSignal>().Dispatch();
        World.WaitUntil(() => State == ARState.INITED, what: "initialisation");
        return this;
    }

    /// <summary>Starts the session with plane tracking, as the plane-tracking state does, and waits until it runs.</summary>
    public AdapterRig Start()
    {
        Get<StartPlaneTrackingSignal>().Dispatch();
        Get<StartARSignal>().Dispatch(new Promise<bool>());
        World.WaitUntil(() => State == ARState.RUNNING, what: "the start");
        return this;
    }

    public Promise<bool> Stop(bool turnOffAudioListener = true)
    {
        var stopped = new Promise<bool>();
        Get<StopARSignal>().Dispatch(stopped, turnOffAudioListener);
        return stopped;
    }

    /// <summary>Waits for the first plane; false when none came within the time.</summary>
    public void WaitForFirstPlane()
    {
        var found = false;
        Get<FirstPlaneFoundSignal>().AddOnce(() => found = true);
        World.WaitUntil(() => found, what: "the first plane");
    }

    /// <summary>Hit-tests the middle of the screen, where the floor is, until a hit answers.</summary>
    public (Vector3 Position, Quaternion Rotation) HitScreenCentre()
    {
        (Vector3, Quaternion)? hit = null;
        World.WaitUntil(() =>
        {
            var promise = new Promise<Vector3, Quaternion>().Then((position, rotation) => hit = (position, rotation));
            Get<HitTestOnARPlaneSignal>().Dispatch(new Vector2(Screen.Width / 2f, Screen.Height / 2f), promise);
            return hit is not null;
        }, what: "a hit on the floor");
        return hit!.Value;
    }

    /// <summary>Asks for an anchor at the pose and returns the id it was answered with, or null.</summary>
    public string? Anchor(Vector3 position, Quaternion rotation, string reuse = "", Action<string>? moved = null)
    {
        string? id = null;
        var promise = new Promise<string>().Then(answer => id = answer);
        Get<CreateARAnchorSignal>().Dispatch(new CreateArAnchorValueObject(position, reuse, promise, moved ?? (_ => { }), rotation));
        World.Step();
        return id;
    }

    /// <summary>Resets tracking as the reset button does and waits for the adapter's answer.</summary>
    public void Reset()
    {
        var finished = false;
        Get<OnResetArTrackingFinishedSignal>().AddOnce(() => finished = true);
        Get<ResetArTrackingSignal>().Dispatch();
        World.WaitUntil(() => finished, what: "the reset");
    }

    public void Dispose() => World.Dispose();
}

static class PromiseAnswers
{
    /// <summary>The value the promise was resolved with, or null while it waits.</summary>
    public static bool? Answer(this Promise<bool> promise)
    {
        bool? answer = null;
        promise.Then(value => answer = value);
        return answer;
    }
}
