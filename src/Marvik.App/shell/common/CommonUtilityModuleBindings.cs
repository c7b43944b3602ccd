/*
 * Binds the helpers that the contexts share as cross-context singletons: the routine runner, the
 * main-thread queue and three signals. It also ties the unload signal to its command, so that a
 * dispatch runs the unloading.
 */
using Zelvo.Ioc;

namespace Zelvo.CommonUtilityModule;

public static class CommonUtilityModuleBindings
{
    public static void MapCoreBindings(Context context) =>
        MapCoreBindings(context.CommandBinder, context.MediationBinder, context.InjectionBinder);

    public static void MapCoreBindings(CommandBinder commandBinder, MediationBinder mediationBinder, InjectionBinder injectionBinder)
    {
        injectionBinder.Bind<IRoutineRunner>().To<RoutineRunner>().ToSingleton().CrossContext();
        injectionBinder.Bind<DoOnMainThread>().ToSingleton().CrossContext();
        injectionBinder.Bind<UnloadUnusedAssetsSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<ShowInternetErrorDialogSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<InternetErrorDialogClosedSignal>().ToSingleton().CrossContext();
        // The command's constructor takes the promise that the signal carries and an
        // IRoutineRunner, so it relies on the runner's binding above.
        commandBinder.Bind<UnloadUnusedAssetsSignal>().To<UnloadUnusedAssetsCommand>();
    }
}
