/*
 * Pairs the debug panel's views with the mediators that drive them; the context overload passes
 * its binders on to the other, which does the binding.
 */
using Zelvo.Ioc;

namespace Zelvo.Voz.DebugPanel;

/// <summary>The state-machine debug panel: the panel, its element entries and its state buttons.</summary>
public static class VozDebugPanelBindings
{
    public static void MapBindings(Context context) => MapBindings(context.CommandBinder, context.MediationBinder, context.InjectionBinder);

    public static void MapBindings(CommandBinder commandBinder, MediationBinder mediationBinder, InjectionBinder injectionBinder)
    {
        // The signals and models these mediators take are not bound here, so the context must get
        // them elsewhere.
        mediationBinder.Bind<VozDebugPanelView>().To<VozDebugPanelViewMediator>();
        mediationBinder.Bind<ElementDebugPanelView>().To<ElementDebugPanelViewMediator>();
        mediationBinder.Bind<MarkerElementDebugPanelView>().To<MarkerElementDebugPanelViewMediator>();
        mediationBinder.Bind<StateDebugButtonView>().To<StateDebugButtonViewMediator>();
    }
}
