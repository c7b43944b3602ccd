using Zelvo.Ioc;
using Zelvo.RemoteLight;
using Zelvo.sdkManager;

namespace Zelvo.ARFramework;

/// <summary>The AR-framework adapter's binding list: its views, the support check, hit test and anchors, and its model.</summary>
public static class ARFrameworkBindings
{
    public static void MapBindings(Context context) => MapBindings(context.CommandBinder, context.MediationBinder, context.InjectionBinder);

    public static void MapBindings(CommandBinder commandBinder, MediationBinder mediationBinder, InjectionBinder injectionBinder)
    {
        mediationBinder.Bind<ARFrameworkInitView>().To<ARFrameworkInitViewMediator>();
        mediationBinder.Bind<ARFrameworkCameraView>().To<ARFrameworkCameraViewMediator>();
        mediationBinder.Bind<ARFrameworkPlaneHandlerView>().To<ARFrameworkPlaneHandlerViewMediator>();
        mediationBinder.Bind<ArFrameworkFeaturePointHandlerView>().To<ArFrameworkFeaturePointHandlerViewMediator>();
        mediationBinder.Bind<ARFrameworkImageTrackingView>().To<ARFrameworkImageTrackingViewMediator>();

        injectionBinder.Bind<CheckARSDKSupportSignal>().ToSingleton().CrossContext();
        commandBinder.Bind<CheckARSDKSupportSignal>().To<CheckARFrameworkSupportCommand>();
        commandBinder.Bind<HitTestOnARPlaneSignal>().To<HitTestOnARFrameworkPlaneCommand>();
        commandBinder.Bind<CreateARAnchorSignal>().To<CreateARFrameworkAnchorCommand>();

        // Heard by the remote light controllers under the AR rig, in a context of their own.
        injectionBinder.Bind<RemoteLightControlSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<ARFrameworkModel>().ToSingleton();
    }
}
