/*
 * Registers the routing services, the signals that drive them and the commands those signals run.
 * MapCoreBindings lays down the shared part, MapBindings adds the view mediator, and
 * MapRoutingConfiguration supplies the table. The table must be bound before anything requests the
 * routing service, which reads it. Signals bound through Shared are one instance for all contexts,
 * so a dispatch in one context reaches listeners in another.
 */
using Zelvo.Ioc;
using Zelvo.RoutingModule.Impl;

namespace Zelvo.RoutingModule.Api;

/// <summary>Wires the routing module. Its models, service and public signals are shared by every context.</summary>
public static class RoutingModuleBindings
{
    public static void MapCoreBindings(Context context) =>
        MapCoreBindings(context.CommandBinder, context.MediationBinder, context.InjectionBinder);

    public static void MapCoreBindings(CommandBinder commandBinder, MediationBinder mediationBinder, InjectionBinder injectionBinder)
    {
        injectionBinder.Bind<IRoutineRunner>().To<RoutineRunner>().ToSingleton().CrossContext();
        injectionBinder.Bind<IRoutingModel>().To<RoutingModel>().ToSingleton().CrossContext();
        injectionBinder.Bind<IRoutingStateModel>().To<RoutingStateModel>().ToSingleton().CrossContext();
        injectionBinder.Bind<IRoutingService>().To<RoutingService>().ToSingleton().CrossContext();
        // Not a singleton, unlike its neighbours: a handler stores one owner's id and callbacks,
        // and a shared instance would have them overwritten by the next Init.
        injectionBinder.Bind<IRoutingViewHandler>().To<RoutingViewHandler>().CrossContext();

        Shared<RoutingSignal>(injectionBinder);
        Shared<RoutingWithCompletedPromiseSignal>(injectionBinder);
        Shared<SequenceRoutingSignal>(injectionBinder);
        Shared<PreviousStateRoutingSignal>(injectionBinder);
        Shared<PreceedingStateRoutingSignal>(injectionBinder);
        Shared<RoutingCompletedSignal>(injectionBinder);
        Shared<RoutingStateMembersSignal>(injectionBinder);
        Shared<RoutingErrorSignal>(injectionBinder);

        // These stay local to this context, as does the command bound to InstantiateViewSignal
        // below: request and answers are exchanged here.
        injectionBinder.Bind<InstantiateViewSignal>().ToSingleton();
        injectionBinder.Bind<InstantiateViewErrorSignal>().ToSingleton();
        injectionBinder.Bind<InstantiateViewCompletedSignal>().ToSingleton();

        // Requests and responses are shared because the views that answer, through
        // RoutingViewHandler for example, may live in other contexts than the routing service.
        Shared<ViewExistRequestSignal>(injectionBinder);
        Shared<ViewExistResponseSignal>(injectionBinder);
        Shared<RoutingValidationRequestSignal>(injectionBinder);
        Shared<RoutingValidationResponseSignal>(injectionBinder);

        commandBinder.Bind<RoutingSignal>().To<RoutingCommand>();
        commandBinder.Bind<RoutingWithCompletedPromiseSignal>().To<RoutingWithCompletedPromiseCommand>();
        commandBinder.Bind<SequenceRoutingSignal>().To<SequenceRoutingCommand>();
        commandBinder.Bind<PreviousStateRoutingSignal>().To<PreviousStateRoutingCommand>();
        commandBinder.Bind<PreceedingStateRoutingSignal>().To<PreceedingStateRoutingCommand>();
        commandBinder.Bind<InstantiateViewSignal>().To<InstantiateViewTemplateCommand>();
    }

    public static void MapBindings(Context context) => MapBindings(context.CommandBinder, context.MediationBinder, context.InjectionBinder);

    /// <summary>
    /// Without this binding a RoutingView has no mediator to call its Init, and
    /// AddRoutingTransitionValidator throws.
    /// </summary>
    public static void MapBindings(CommandBinder commandBinder, MediationBinder mediationBinder, InjectionBinder injectionBinder) =>
        mediationBinder.Bind<RoutingView>().To<RoutingViewMediator>();

    /// <summary>Binds the app's routing table in this context only; the shared service is built here and reads it.</summary>
    public static void MapRoutingConfiguration<T>(Context context) where T : IRoutingConfiguration =>
        context.InjectionBinder.Bind<IRoutingConfiguration>().To<T>().ToSingleton();

    static void Shared<TSignal>(InjectionBinder injectionBinder) => injectionBinder.Bind<TSignal>().ToSingleton().CrossContext();
}
