using Zelvo.Ioc;
using Zelvo.UIModule;

namespace Marvik.Shell;

/// <summary>The safe scene's context, which joins the root context and shows the dialogs that signals ask for.</summary>
public sealed class SafeStateContext(SafeStateContextView view) : Context(view)
{
    protected override void MapBindings()
    {
        base.MapBindings();
        MediationBinder.Bind<DialogBoxView>().To<DialogBoxViewMediator>();
    }
}
