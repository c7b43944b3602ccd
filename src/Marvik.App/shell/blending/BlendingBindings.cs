/*
 * Registers the fade curtain: its service, the signals that drive it and the mediators of its
 * views.
 */
using Zelvo.Ioc;

namespace Zelvo.Blending;

public static class BlendingBindings
{
    public static void MapCoreBindings(Context context) =>
        MapCoreBindings(context.CommandBinder, context.MediationBinder, context.InjectionBinder);

    public static void MapCoreBindings(CommandBinder commandBinder, MediationBinder mediationBinder, InjectionBinder injectionBinder)
    {
        // One instance, because the service holds the curtain's status and the waiting promises; a
        // second would track a state of its own.
        injectionBinder.Bind<BlendingService>().ToSingleton().CrossContext();
        mediationBinder.Bind<BlendingView>().To<BlendingViewMediator>();
        mediationBinder.Bind<DebugBlendingView>().To<DebugBlendingViewMediator>();
        // BlendingService dispatches these five signals, so whoever carries out the fades must
        // receive the same instances.
        injectionBinder.Bind<ShowBlendeSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<HideBlendeSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<ShowBlendeInstantSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<HideBlendeInstantSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<AbortCurrentFadeSignal>().ToSingleton().CrossContext();
    }
}
