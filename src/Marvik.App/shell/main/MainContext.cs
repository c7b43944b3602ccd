using Zelvo.Ioc;
using Zelvo.ObjectManipulationModule.Api;
using Zelvo.RoutingModule.Api;
using Zelvo.StoveConfig;
using Zelvo.UIModule;

namespace Marvik.Shell;

/// <summary>
/// The root context: runs every module's binding list in one fixed order, binds the start-up objects, and launches by
/// sending <see cref="InitMainRoutingSignal"/> ahead of the framework's own launch.
/// </summary>
public sealed class MainContext(MainContextView view) : Context(view)
{
    protected override void MapBindings()
    {
        base.MapBindings();
        MainStandardBindings.MapCoreBindings(this);
        RoutingModuleBindings.MapRoutingConfiguration<MarvikRoutingConfig>(this);
        mapInitMainBindings();
        ObjectManipulationBindings.MapCoreBindings(this);
        UIModuleBindings.MapCoreBindings(this);
        StoveConfigBindings.MapCoreBindings(this);
    }

    protected override void Launch()
    {
        InjectionBinder.GetInstance<InitMainRoutingSignal>().Dispatch();
        base.Launch();
    }

    void mapInitMainBindings()
    {
        MediationBinder.Bind<LoadingView>().To<LoadingViewMediator>();
        MediationBinder.Bind<MainRoutingView>().To<MainRoutingViewMediator>();
        InjectionBinder.Bind<LaunchRoutingModel>().ToSingleton().CrossContext();
        InjectionBinder.Bind<InitMainRoutingSignal>().ToSingleton();
        CommandBinder.Bind<InitMainRoutingSignal>().To<InitMainRoutingCommand>();
    }
}
