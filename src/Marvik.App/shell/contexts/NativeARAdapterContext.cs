using Zelvo.AppHandler;
using Zelvo.ARNote;
using Zelvo.ARPlaneTracking;
using Zelvo.Ioc;
using Zelvo.NativePluginsModule;
using Zelvo.sdkManager;

namespace Zelvo.ARShared;

/// <summary>
/// The context of a native plane-tracking adapter: the shared AR lists, then the adapter's own list when its module is
/// switched on (else one error line that says how to switch it on), then the AR manager's views, click-to-place and the
/// 3D/AR tester.
/// </summary>
public abstract class NativeARAdapterContext(ContextView view) : Context(view)
{
    protected abstract bool ModuleSwitchedOn { get; }

    /// <summary>Logged with the context's type name when the module is off.</summary>
    protected abstract string ModuleSwitchedOffError { get; }

    protected abstract void MapAdapterBindings();

    protected override void MapBindings()
    {
        base.MapBindings();
        MapSharedARBindings(this);
        if (ModuleSwitchedOn)
            MapAdapterBindings();
        else
            Log.Error(this, ModuleSwitchedOffError);

        ARSDKManagerModuleBindings.MapBindings(this);
        ARDebugViewBindings.MapBindings(this);
        MediationBinder.Bind<ClickToPlaceOnPlaneView>().To<ClickToPlaceOnPlaneViewMediator>();
        MediationBinder.Bind<Project3DTesterView>().To<Project3DTesterViewMediator>();
    }

    /// <summary>The lists that every AR context binds before its adapter's own, an adapter's or none.</summary>
    internal static void MapSharedARBindings(Context context)
    {
        ApplicationHandlerBindings.MapCoreBindings(context);
        ApplicationHandlerBindings.MapBindings(context);
        ARNoteBindings.MapCoreBindings(context);
        ARSDKManagerModuleBindings.MapCoreBindings(context);
        ZelvoNativePluginsBinding.MapCoreBindings(context);
    }
}
