/*
 * Registers the loading signals and the animation's mediator with a context's binders.
 * MapCoreBindings binds the signals for use across contexts, and MapBindings attaches the mediator
 * that listens to them; the Context overloads only unpack the binders.
 */
using Zelvo.Ioc;

namespace Zelvo.LoadingModule;

public static class LoadingModuleBindings
{
    public static void MapCoreBindings(Context context) =>
        MapCoreBindings(context.CommandBinder, context.MediationBinder, context.InjectionBinder);

    public static void MapCoreBindings(CommandBinder commandBinder, MediationBinder mediationBinder, InjectionBinder injectionBinder)
    {
        Share<StartLoadingAnimationSignal>(injectionBinder);
        Share<StopLoadingAnimationSignal>(injectionBinder);
        Share<RunLoadingAnimationForSeconds>(injectionBinder);
        Share<OnLoadingAnimationFinishedSignal>(injectionBinder);
        Share<OnLoadingAnimationHiddenSignal>(injectionBinder);
    }

    public static void MapBindings(Context context) =>
        MapBindings(context.CommandBinder, context.MediationBinder, context.InjectionBinder);

    public static void MapBindings(CommandBinder commandBinder, MediationBinder mediationBinder, InjectionBinder injectionBinder) =>
        mediationBinder.Bind<LoadingAnimationView>().To<LoadingAnimationViewMediator>();

    /// <summary>
    /// One instance across contexts lets a signal dispatched in one context reach listeners in
    /// another; separate instances would each have their own listeners.
    /// </summary>
    static void Share<TSignal>(InjectionBinder injectionBinder) => injectionBinder.Bind<TSignal>().ToSingleton().CrossContext();
}
