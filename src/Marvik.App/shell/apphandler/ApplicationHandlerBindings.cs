/*
 * Registers the app handler's signals and mediators in two steps: MapCoreBindings binds the
 * signals, MapBindings pairs each view with its mediator. The overloads taking a Context only
 * unpack its three binders.
 */
using Zelvo.Ioc;

namespace Zelvo.AppHandler;

public static class ApplicationHandlerBindings
{
    public static void MapCoreBindings(Context context) =>
        MapCoreBindings(context.CommandBinder, context.MediationBinder, context.InjectionBinder);

    public static void MapCoreBindings(CommandBinder commandBinder, MediationBinder mediationBinder, InjectionBinder injectionBinder)
    {
        // Singletons, because the mediator that dispatches a signal and its listeners must hold
        // the same instance; CrossContext extends that to other contexts.
        injectionBinder.Bind<OnLeavingAppSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<OnReturningToAppSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<OnAndroidBackButtonPressedSignal>().ToSingleton().CrossContext();
    }

    public static void MapBindings(Context context) => MapBindings(context.CommandBinder, context.MediationBinder, context.InjectionBinder);

    public static void MapBindings(CommandBinder commandBinder, MediationBinder mediationBinder, InjectionBinder injectionBinder)
    {
        // These mediators take the signals above in their constructors, so the core bindings must
        // exist before one is created.
        mediationBinder.Bind<AppPauseResumeSleepView>().To<AppPauseResumeSleepViewMediator>();
        mediationBinder.Bind<AndroidBackButtonView>().To<AndroidBackButtonViewMediator>();
        mediationBinder.Bind<AppScreenOrientationView>().To<AppScreenOrientationViewMediator>();
    }
}
