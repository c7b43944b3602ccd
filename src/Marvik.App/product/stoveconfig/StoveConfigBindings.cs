using Zelvo.Diagnostics;
using Zelvo.Fire;
using Zelvo.Ioc;

namespace Zelvo.StoveConfig;

/// <summary>
/// The configurator's lists: its five signals for the whole app, the panel in the start screen, and the stove models'
/// views in the element context.
/// </summary>
public static class StoveConfigBindings
{
    public static void MapCoreBindings(Context context)
    {
        DebugBindingOrderViaPreprocessor.LogStaticMapCoreBindings(nameof(StoveConfigBindings));
        var injection = context.InjectionBinder;
        injection.Bind<ActivateFireSignal>().ToSingleton().CrossContext();
        injection.Bind<ShowPipeSignal>().ToSingleton().CrossContext();
        injection.Bind<ShowFuSchuSignal>().ToSingleton().CrossContext();
        injection.Bind<HideFuSchuSignal>().ToSingleton().CrossContext();
        injection.Bind<InitStoveConfigUIWithSettings>().ToSingleton().CrossContext();
    }

    public static void MapUIBindings(Context context)
    {
        context.MediationBinder.Bind<StoveConfigUIView>().To<StoveConfigUIViewMediator>();
        context.MediationBinder.Bind<StoveShownView>().To<StoveShownViewMediator>();
    }

    public static void MapElementBindings(Context context)
    {
        context.MediationBinder.Bind<StoveConfigurationView>().To<StoveConfigurationViewMediator>();
        context.MediationBinder.Bind<FireControllerView>().To<FireControllerViewMediator>();
    }
}
