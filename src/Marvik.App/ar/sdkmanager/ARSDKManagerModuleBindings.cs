/*
 * Fills a context's binders with what the AR manager needs, in three separate lists: core, scene
 * views and element context. Each list has an overload that takes a context and only unpacks its
 * binders for the overload that does the work. The core list binds signals, then commands, then
 * models, and nearly all its signals and all its models go through one helper that shares them
 * across contexts. The class keeps no state; everything ends up in the binders passed in.
 */
using Zelvo.Diagnostics;
using Zelvo.Ioc;

namespace Zelvo.sdkManager;

/// <summary>
/// The AR manager's binding list: the signal vocabulary that the adapters, the AR states, placement and image tracking
/// share, the manager's commands and the AR models; the AR views that the manager's scene may carry; and the one view of the
/// element context. The commands are bound before any mediator registers, so each runs
/// ahead of the mediators that hear the same signal. Mapping the core list from a second context keeps the first
/// instances, and each command still runs once per dispatch.
/// </summary>
public static class ARSDKManagerModuleBindings
{
    public const string typeName = nameof(ARSDKManagerModuleBindings);

    public static void MapCoreBindings(Context context) =>
        MapCoreBindings(context.CommandBinder, context.MediationBinder, context.InjectionBinder);

    /// <summary>
    /// The mediation binder may be null, because the core list binds no views and doesn't read it.
    /// </summary>
    public static void MapCoreBindings(CommandBinder commandBinder, MediationBinder? mediationBinder, InjectionBinder injectionBinder)
    {
        DebugBindingOrderViaPreprocessor.LogStaticMapCoreBindings(typeName);
        BindSignals(injectionBinder);
        BindCommands(commandBinder);
        BindModels(injectionBinder);
    }

    public static void MapBindings(Context context) =>
        MapBindings(context.CommandBinder, context.MediationBinder, context.InjectionBinder);

    /// <summary>
    /// Only the mediation binder is used; the views' mediators rely on signals and models from the
    /// core list, which this method does not map itself.
    /// </summary>
    public static void MapBindings(CommandBinder commandBinder, MediationBinder mediationBinder, InjectionBinder injectionBinder)
    {
        mediationBinder.Bind<ARLightingView>().To<ARLightingViewMediator>();
        mediationBinder.Bind<ARReflectionView>().To<ARReflectionViewMediator>();
    }

    public static void MapBindingsInElementContext(Context context) =>
        MapBindingsInElementContext(context.CommandBinder, context.MediationBinder, context.InjectionBinder);

    /// <summary>
    /// The scale mediator takes the enable and disable reflection signals in its constructor. They
    /// come from the core list as cross-context instances, which lets a product in its element
    /// context reach listeners in the manager's context.
    /// </summary>
    public static void MapBindingsInElementContext(CommandBinder commandBinder, MediationBinder mediationBinder, InjectionBinder injectionBinder) =>
        mediationBinder.Bind<EnableDisableRealtimeReflectionDependingOnScaleView>().To<EnableDisableRealtimeReflectionDependingOnScaleViewMediator>();

    /// <summary>
    /// Sender and listener must get the same signal object, or a dispatch goes unheard. A new
    /// signal that has to pass between contexts therefore belongs in Shared; one bound with
    /// ToSingleton alone stays within its context.
    /// </summary>
    static void BindSignals(InjectionBinder injection)
    {
        Shared<InitARSignal>(injection);
        Shared<InitArFailedSignal>(injection);
        Shared<InitARSucceededSignal>(injection);
        Shared<InitARFailedConfirmedByUserSignal>(injection);
        Shared<ArRuntimeErrorSignal>(injection);
        Shared<DeinitARSignal>(injection);
        Shared<DeinitARCompletedSignal>(injection);
        Shared<StartARSignal>(injection);
        Shared<StopARSignal>(injection);
        Shared<ImageFoundSignal>(injection);
        Shared<ImageLostSignal>(injection);
        Shared<AllImagesLostSignal>(injection);
        Shared<FirstImageFoundSignal>(injection);
        Shared<ImageTargetTransformAddedSignal>(injection);
        Shared<ImageTargetTransformRemovedSignal>(injection);
        Shared<ImageTargetTransformForceUpdateSignal>(injection);
        Shared<ShowARPlanesSignal>(injection);
        Shared<HideARPlanesSignal>(injection);
        Shared<ChangePlaneMaterialSignal>(injection);
        Shared<ShowARFeaturePointsSignal>(injection);
        Shared<HideARFeaturePointsSignal>(injection);
        Shared<CreateARAnchorSignal>(injection);
        Shared<HitTestOnARPlaneSignal>(injection);
        Shared<OnHitTestSignal>(injection);
        // Two steps with similar names: this one runs the reset command, while the
        // framework-specific one below is heard by the adapter's camera mediator, which resets the
        // session and then dispatches the finished signal.
        Shared<ResetArTrackingSignal>(injection);
        Shared<ResetArTrackingFrameworkSpecificSignal>(injection);
        Shared<OnResetArTrackingFinishedSignal>(injection);
        Shared<FirstPlaneFoundSignal>(injection);
        Shared<UserAnchorsRemovedSignal>(injection);
        Shared<EnableUserPlacementSignal>(injection);
        Shared<DisableUserPlacementSignal>(injection);
        Shared<OnUserPlacedArModelSignal>(injection);
        Shared<SetResetArPlaneTrackingButtonActiveSignal>(injection);
        Shared<OnPlaneTrackingStateChangedSignal>(injection);
        Shared<ShowPlaneTrackablesSignal>(injection);
        Shared<HidePlaneTrackablesSignal>(injection);
        Shared<DestroyPlaneTrackablesSignal>(injection);
        Shared<UpdateARLightingSignal>(injection);
        // Requests to the session and its answers are separate signals: adding carries a whole
        // probe description, while removal and the answers identify the probe by its string id.
        Shared<AddARProbeSignal>(injection);
        Shared<UpdateARProbePositionSignal>(injection);
        Shared<RemoveARProbeSignal>(injection);
        Shared<OnARProbeAddedSignal>(injection);
        Shared<OnARProbeUpdatedSignal>(injection);
        Shared<InitRealtimeReflectionsSignal>(injection);
        Shared<DeinitRealtimeReflectionsSignal>(injection);
        Shared<DisableRealtimeReflectionsSignal>(injection);
        Shared<EnableRealtimeReflectionsSignal>(injection);
        // These three switch a single part of the rig; the camera mediator base listens to them
        // with the same methods that it uses for a full start or stop.
        Shared<DoEnableARCameraSignal>(injection);
        Shared<DoEnableAudioListenerSignal>(injection);
        Shared<DoEnableCameraBackgroundSignal>(injection);
        Shared<StartImageTrackingSignal>(injection);
        Shared<StopImageTrackingSignal>(injection);
        Shared<StartPlaneTrackingSignal>(injection);
        Shared<StopPlaneTrackingSignal>(injection);
        // Per context: initialisation and the adapter's init view must live in the same one.
        injection.Bind<InitARSDKSignal>().ToSingleton();
        // The init mediator answers each InitARSDKSignal with exactly one of these two, so whoever
        // waits has to listen to both.
        injection.Bind<OnInitARSDKSucceededSignal>().ToSingleton();
        injection.Bind<OnInitARSDKFailedSignal>().ToSingleton();
        // Also per context: a request to create image targets and its finished signal meet only
        // inside the context that mapped them.
        injection.Bind<CreateImageTargetsSignal>().ToSingleton();
        injection.Bind<OnCreateImageTargetsFinishedSignal>().ToSingleton();
        Shared<ShowArCameraBackgroundOverlaySignal>(injection);
        Shared<HideArCameraBackgroundOverlaySignal>(injection);
        Shared<LoadMultiImageTargetsInModelSignal>(injection);
    }

    static void BindCommands(CommandBinder commands)
    {
        commands.Bind<InitARSignal>().To<InitARCommand>();
        // The command runs first, then the adapter's camera mediator hears the same signal and
        // resolves its promise with true once the session runs; stopping works alike and resolves
        // with false.
        commands.Bind<StartARSignal>().To<StartARCommand>();
        commands.Bind<StopARSignal>().To<StopARCommand>();
        commands.Bind<LoadMultiImageTargetsInModelSignal>().To<LoadMultiImageTargetsInModelCommand>();
        commands.Bind<AllImagesLostSignal>().To<AllImagesLostCommand>();
        commands.Bind<FirstImageFoundSignal>().To<FirstImageFoundCommand>();
        commands.Bind<FirstPlaneFoundSignal>().To<FirstPlaneFoundCommand>();
        // The general reset signal leads to the plane-tracking command; the adapter's own reset
        // hangs on the framework-specific signal, which has no command here.
        commands.Bind<ResetArTrackingSignal>().To<ResetARPlaneTrackingCommand>();
        commands.Bind<OnUserPlacedArModelSignal>().To<OnUserPlacedARModelCommand>();
        commands.Bind<CheckPlaneTrackingStateUpdateSignal>().To<CheckPlaneTrackingStateUpdateCommand>();
        commands.Bind<ImageFoundSignal>().To<ImageFoundCommand>();
        commands.Bind<ImageLostSignal>().To<ImageLostCommand>();
    }

    static void BindModels(InjectionBinder injection)
    {
        Shared<ARStateModel>(injection);
        // Shared because it remembers the previous state: with a second instance, writes would be
        // split and the previous state would no longer be the one last written.
        Shared<ARPlaneTrackingStateModel>(injection);
        Shared<ARConfigurationModel>(injection);
        // The init mediator records the AR parent and camera rig here and the camera mediator gets
        // the same model injected, so both must see one instance.
        Shared<ARComponentsModel>(injection);
        Shared<ImageTargetsModel>(injection);
        Shared<MultiImageTargetsModel>(injection);
        Shared<UserAnchorsModel>(injection);
    }

    /// <summary>
    /// CrossContext is what makes the singleton common to all contexts; without it each context
    /// that maps the list would hold its own.
    /// </summary>
    static void Shared<T>(InjectionBinder injection) => injection.Bind<T>().ToSingleton().CrossContext();
}
