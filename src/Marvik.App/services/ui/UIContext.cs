using Zelvo.Ioc;

namespace Zelvo.UIModule;

/// <summary>The UI scene's context: its own view and the language choosers.</summary>
public sealed class UIContext(ContextView view) : Context(view)
{
    protected override void MapBindings()
    {
        MediationBinder.Bind<UIView>().To<UIViewMediator>();
        UIStandardBindings.MapBindings(this);
    }
}
