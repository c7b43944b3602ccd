/*
 * Binds the model and the threshold service as singletons shared across contexts, so the module
 * stored through the view's mediator is the one the service reads.
 */
using Zelvo.InputModule.Api;
using Zelvo.Ioc;

namespace Zelvo.InputModule.Impl;

/// <summary>Makes the scene's touch input module reachable through injection.</summary>
public static class EventSystemInputBindings
{
    public static void MapCoreBindings(Context context) =>
        MapCoreBindings(context.CommandBinder, context.MediationBinder, context.InjectionBinder);

    public static void MapCoreBindings(CommandBinder commandBinder, MediationBinder mediationBinder, InjectionBinder injectionBinder)
    {
        injectionBinder.Bind<EventSystemInputModel>().ToSingleton().CrossContext();
        injectionBinder.Bind<EventSystemStandardTouchInputService>().ToSingleton().CrossContext();
    }

    /// <summary>
    /// The mediator takes the model in its constructor, so the core bindings must exist by the time
    /// it is created.
    /// </summary>
    public static void MapStandardTouchInputModuleViewBindings(Context context) =>
        context.MediationBinder.Bind<EventSystemStandardTouchInputModuleView>().To<EventSystemStandardTouchInputModuleViewMediator>();
}
