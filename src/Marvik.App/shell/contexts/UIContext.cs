/*
 * Adds the mediation of the UI scene's anchor view to the framework's own bindings.
 */
using Zelvo.Ioc;

namespace Marvik.Shell;

/// <summary>The UI scene's context.</summary>
public sealed class UIContext(UIContextView view) : Context(view)
{
    protected override void MapBindings()
    {
        base.MapBindings();
        MediationBinder.Bind<UIView>().To<UIViewMediator>();
    }
}
