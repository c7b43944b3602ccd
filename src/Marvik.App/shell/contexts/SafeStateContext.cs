using Zelvo.Ioc;
using Zelvo.NativePluginsModule;
using Zelvo.UIModule;
using Zelvo.Voz;

namespace Marvik.Shell;

/// <summary>The safe scene's context, which joins the root context and shows the dialogs that signals ask for; it binds the native bridge for the whole app.</summary>
public sealed class SafeStateContext(SafeStateContextView view) : Context(view)
{
    protected override void MapBindings()
    {
        base.MapBindings();
        MediationBinder.Bind<SafeStateView>().To<SafeStateViewMediator>();
        MediationBinder.Bind<DialogBoxView>().To<DialogBoxViewMediator>();
        ZelvoNativePluginsBinding.MapCoreBindings(this);
    }
}
