/*
 * Ties the adapter's views to their mediators, its signals to their commands and its models to
 * singletons. ARKitContext calls the overload that takes a context, which passes that context's
 * three binders to the other one. A new view reacts to signals only after its mediator is bound
 * here.
 */
using Zelvo.Ioc;
using Zelvo.sdkManager;

namespace Zelvo.ARKit;

/// <summary>The iOS adapter's binding list: its views, support check, hit test and anchors, and its models.</summary>
public static class ArKitModuleBindings
{
    public static void MapBindings(Context context) => MapBindings(context.CommandBinder, context.MediationBinder, context.InjectionBinder);

    public static void MapBindings(CommandBinder commandBinder, MediationBinder mediationBinder, InjectionBinder injectionBinder)
    {
        mediationBinder.Bind<ArKitInitView>().To<ArKitInitViewMediator>();
        mediationBinder.Bind<ARKitCameraView>().To<ARKitCameraViewMediator>();
        mediationBinder.Bind<ARKitPlaneHandlerView>().To<ARKitPlaneHandlerViewMediator>();
        mediationBinder.Bind<ARKitFeaturePointHandlerView>().To<ARKitFeaturePointHandlerViewMediator>();
        mediationBinder.Bind<ARKitLightEstimationView>().To<ARKitLightEstimationViewMediator>();
        mediationBinder.Bind<ARKitReflectionEstimationView>().To<ARKitReflectionEstimationViewMediator>();
        // Bound as one instance across contexts, so a support check dispatched from another
        // context reaches the command bound to it below.
        injectionBinder.Bind<CheckARSDKSupportSignal>().ToSingleton().CrossContext();
        commandBinder.Bind<HitTestOnARPlaneSignal>().To<HitTestOnArKitPlaneCommand>();
        commandBinder.Bind<CreateARAnchorSignal>().To<CreateArKitAnchorCommand>();
        commandBinder.Bind<CheckARSDKSupportSignal>().To<CheckArKitSupportCommand>();
        // As a singleton, the model that the init mediator saves the configuration in is the same
        // one the camera mediator marks as tracking.
        injectionBinder.Bind<ArKitModel>().ToSingleton();
        injectionBinder.Bind<ARReflectionProbeAnchorModel>().ToSingleton();
    }
}
