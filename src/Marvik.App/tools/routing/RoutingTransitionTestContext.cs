using Zelvo.CommonUtilityModule;
using Zelvo.Ioc;
using Zelvo.RoutingModule.Api;
using Zelvo.SceneLoadingModule;
using Zelvo.TransitionModule.Api;
using Zelvo.TransitionModule.Impl;

namespace Zelvo.RoutingTransitionTest;

/// <summary>Scene loading, routing, view transitions and the common utilities on their own, over <see cref="TestRoutingCfg"/>.</summary>
public sealed class RoutingTransitionTestContext(RoutingTransitionTestContextView view) : Context(view)
{
    protected override void MapBindings()
    {
        base.MapBindings();
        SceneLoadingModuleBindings.MapCoreBindings(this);
        RoutingModuleBindings.MapRoutingConfiguration<TestRoutingCfg>(this);
        RoutingModuleBindings.MapCoreBindings(this);
        RoutingModuleBindings.MapBindings(this);
        TransitionModuleBindings.MapCoreBindings(this);
        TransitionModuleBindings.MapBindings(this);
        TransitionModuleBindings.MapTransitionConfiguration<TransitionConfiguration>(this);
        // Without this no transition would play: the app's root context binds it in its own list.
        CommandBinder.Bind<RoutingCompletedSignal>().To<TransitionCommand>();
        CommonUtilityModuleBindings.MapCoreBindings(this);
    }
}
