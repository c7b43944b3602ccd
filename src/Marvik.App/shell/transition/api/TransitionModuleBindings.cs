using Zelvo.Ioc;
using Zelvo.TransitionModule.Impl;

namespace Zelvo.TransitionModule.Api;

public static class TransitionModuleBindings
{
    public static void MapCoreBindings(Context context) =>
        MapCoreBindings(context.CommandBinder, context.MediationBinder, context.InjectionBinder);

    public static void MapCoreBindings(CommandBinder commandBinder, MediationBinder mediationBinder, InjectionBinder injectionBinder)
    {
        injectionBinder.Bind<ITransitionConfigurationService>().To<TransitionConfigurationService>();
        injectionBinder.Bind<ITransitionDataQueue>().To<TransitionDataQueue>().ToSingleton();
        injectionBinder.Bind<ITransitionViewHandler>().To<TransitionViewHandler>().CrossContext();
        Share<TransitionSignal>(injectionBinder);
        Share<TransitionCompletedSignal>(injectionBinder);
        Share<TransitionErrorSignal>(injectionBinder);
        Share<TransitionShowSignal>(injectionBinder);
        Share<TransitionValidationSignal>(injectionBinder);
        Share<TransitionValidationResponseSignal>(injectionBinder);
        Share<TransitionShowCompletedSignal>(injectionBinder);
        Share<TransitionHideSignal>(injectionBinder);
        Share<TransitionHideCompletedSignal>(injectionBinder);
        commandBinder.Bind<TransitionSignal>().To<TransitionCommand>();
    }

    public static void MapBindings(Context context) =>
        MapBindings(context.CommandBinder, context.MediationBinder, context.InjectionBinder);

    public static void MapBindings(CommandBinder commandBinder, MediationBinder mediationBinder, InjectionBinder injectionBinder) =>
        mediationBinder.Bind<TransitionView>().To<TransitionViewMediator>();

    public static void MapTransitionConfiguration<TConfiguration>(Context context) where TConfiguration : ITransitionConfiguration =>
        MapTransitionConfiguration<TConfiguration>(context.CommandBinder, context.MediationBinder, context.InjectionBinder);

    public static void MapTransitionConfiguration<TConfiguration>(
        CommandBinder commandBinder, MediationBinder mediationBinder, InjectionBinder injectionBinder)
        where TConfiguration : ITransitionConfiguration =>
        injectionBinder.Bind<ITransitionConfiguration>().To<TConfiguration>().ToSingleton();

    static void Share<TSignal>(InjectionBinder injectionBinder) => injectionBinder.Bind<TSignal>().ToSingleton().CrossContext();
}
