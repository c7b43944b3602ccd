/*
 * Registers everything the session adapter injects, dispatches or mediates. ARCoreContext calls it
 * through the overload that takes a context, which only unpacks the three binders. It creates no
 * session; work starts when a bound view is added or a bound signal is dispatched.
 */
using Zelvo.Ioc;
using Zelvo.sdkManager;

namespace Zelvo.ARCore;

/// <summary>The session adapter's binding list: its signals, commands, model, session service and views.</summary>
public static class ARCoreModuleBindings
{
    public static void MapBindings(Context context) => MapBindings(context.CommandBinder, context.MediationBinder, context.InjectionBinder);

    public static void MapBindings(CommandBinder commandBinder, MediationBinder mediationBinder, InjectionBinder injectionBinder)
    {
        // Singletons, so that the mediator that dispatches a signal and the one that listens for
        // it hold the same instance.
        injectionBinder.Bind<OnInitARCoreCameraFinishedSignal>().ToSingleton();
        injectionBinder.Bind<OnARCoreFeaturePointHandlerViewInitedSignal>().ToSingleton();
        injectionBinder.Bind<OnARCorePlaneHandlerViewInitedSignal>().ToSingleton();
        injectionBinder.Bind<OnARCoreSessionStatusInitializedAndValidSignal>().ToSingleton();
        injectionBinder.Bind<OnARCoreSessionStatusDeinitializeCompletedSignal>().ToSingleton();
        injectionBinder.Bind<OnARCoreSessionStatusErrorSignal>().ToSingleton();
        injectionBinder.Bind<OnARCoreSessionStatusUpdatedSignal>().ToSingleton();
        // Dispatching one of these signals runs the command bound to it, with the arguments of the
        // dispatch, such as the promise that Deinit passes.
        commandBinder.Bind<DestroyARCoreSessionSignal>().To<DestroyARCoreSessionCommand>();
        commandBinder.Bind<ResetARCoreSignal>().To<ResetARCoreCommand>();
        commandBinder.Bind<RequestARCoreApkInstallationSignal>().To<RequestARCoreApkInstallationCommand>();
        // Shared across contexts, so a check dispatched from another context reaches the command
        // bound to it below.
        injectionBinder.Bind<CheckARSDKSupportSignal>().ToSingleton().CrossContext();
        commandBinder.Bind<HitTestOnARPlaneSignal>().To<HitTestOnARCorePlaneCommand>();
        commandBinder.Bind<CreateARAnchorSignal>().To<CreateARCoreAnchorCommand>();
        commandBinder.Bind<CheckARSDKSupportSignal>().To<CheckARCoreApkAvailabilityCommand>();
        // One shared model is essential: the init mediator writes templates and materials to it,
        // and the plane and feature-point mediators read them back.
        injectionBinder.Bind<ARCoreModel>().ToSingleton();
        injectionBinder.Bind<ARCoreSessionService>().ToSingleton();
        // Adding one of these views to an object brings its mediator with it. ARCoreInitView's
        // Destroy methods name the same pairs, so a changed pairing must be changed there too.
        mediationBinder.Bind<ARCoreInitView>().To<ARCoreInitViewMediator>();
        mediationBinder.Bind<ARCoreSessionStatusControllerView>().To<ARCoreSessionStatusControllerViewMediator>();
        mediationBinder.Bind<ARCoreCameraView>().To<ARCoreCameraViewMediator>();
        mediationBinder.Bind<ARCoreFeaturePointHandlerView>().To<ARCoreFeaturePointHandlerViewMediator>();
        mediationBinder.Bind<ARCorePlaneHandlerView>().To<ARCorePlaneHandlerViewMediator>();
        mediationBinder.Bind<ARCoreLightEstimationView>().To<ARCoreLightEstimationViewMediator>();
    }
}
