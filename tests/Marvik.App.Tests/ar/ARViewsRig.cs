using Zelvo.Ioc;
using Zelvo.NativePluginsModule;
using Zelvo.ObjectManipulationModule.Api;
using Zelvo.sdkManager;

namespace Marvik.App.Tests.AR;

/// <summary>
/// A world with the AR manager's view lists over its signals alone, without its commands, so that a view's mediator meets
/// each signal as the session sends it. Views are added asleep and woken whole, as a scene builds them.
/// </summary>
sealed class ARViewsRig : IDisposable
{
    public ARViewsRig()
    {
        Test = new TestWorld(new SceneCatalog().Add("Other", _ => { }));
        Test.World.Enter();
        Context = BindingContextView.Create(BindSignals, ARSDKManagerModuleBindings.MapBindings, ARDebugViewBindings.MapBindings,
            ARSDKManagerModuleBindings.MapBindingsInElementContext,
            context => context.MediationBinder.Bind<RealtimeReflectionObjectManipulationBridgeView>().To<RealtimeReflectionObjectManipulationBridgeViewMediator>());
    }

    public TestWorld Test { get; }
    public Context Context { get; }
    public RecordedDialogs Dialogs { get; } = new();

    public T Get<T>() => Context.InjectionBinder.GetInstance<T>();

    /// <summary>Adds the view on an object of its own, configured before it wakes.</summary>
    public T Add<T>(T view, string name = "View") where T : View
    {
        var host = new SceneObject(name);
        host.SetActive(false);
        host.Add(view);
        host.SetActive(true);
        return view;
    }

    public List<T> Record<T>(Signal<T> signal)
    {
        List<T> sent = [];
        signal.AddListener(sent.Add);
        return sent;
    }

    public void Dispose() => Test.Dispose();

    void BindSignals(Context context)
    {
        var injection = context.InjectionBinder;
        injection.Bind<ARConfigurationModel>().ToSingleton();
        injection.Bind<IZelvoNativePlugins>().ToValue(Dialogs);
        foreach (var bind in (Action[])[
            Bind<StartARSignal>,
            Bind<StopARSignal>,
            Bind<UpdateARLightingSignal>,
            Bind<InitRealtimeReflectionsSignal>,
            Bind<DeinitRealtimeReflectionsSignal>,
            Bind<EnableRealtimeReflectionsSignal>,
            Bind<DisableRealtimeReflectionsSignal>,
            Bind<AddARProbeSignal>,
            Bind<RemoveARProbeSignal>,
            Bind<UpdateARProbePositionSignal>,
            Bind<OnARProbeAddedSignal>,
            Bind<OnARProbeUpdatedSignal>,
            Bind<OnObjectGroundPositionManipulatedSignal>,
            Bind<ChangePlaneMaterialSignal>,
            Bind<InitArFailedSignal>,
            Bind<ArRuntimeErrorSignal>,
            Bind<InitARFailedConfirmedByUserSignal>,
        ])
            bind();

        void Bind<T>() => injection.Bind<T>().ToSingleton();
    }
}
