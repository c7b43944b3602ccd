/*
 * Registers the launch view, command, signals and model with the binders of a context. The
 * overload taking a context also keeps it per world for launchConfigContext; the one taking
 * binders leaves that value as it is.
 */
using Zelvo.Ioc;

namespace Zelvo.LaunchConfig;

/// <summary>Wires the launch configuration into the start screen's context.</summary>
public static class LaunchConfigStandardBindings
{
    static readonly PerWorld<Context?> context = new();

    public static Context? launchConfigContext => context.Value;

    public static void MapCoreBindings(Context launchContext)
    {
        context.Value = launchContext;
        MapCoreBindings(launchContext.CommandBinder, launchContext.MediationBinder, launchContext.InjectionBinder);
    }

    public static void MapCoreBindings(CommandBinder commandBinder, MediationBinder mediationBinder, InjectionBinder injectionBinder)
    {
        mediationBinder.Bind<LaunchConfigView>().To<LaunchConfigViewMediator>();
        injectionBinder.Bind<OnInitLaunchConfigCompletedSignal>().ToSingleton();
        // Bound across contexts, unlike the other signals here, so listeners outside this context
        // can receive the failure.
        injectionBinder.Bind<LanuchConfigViewGoToARFailedSignal>().ToSingleton().CrossContext();
        injectionBinder.Bind<InitLaunchConfigSignal>().ToSingleton();
        commandBinder.Bind<InitLaunchConfigSignal>().To<InitLaunchConfigCommand>();
        // One shared instance is needed: the mediator writes the launch options into it and
        // InitLaunchConfigCommand reads them.
        injectionBinder.Bind<LaunchConfigModel>().ToSingleton();
    }
}
