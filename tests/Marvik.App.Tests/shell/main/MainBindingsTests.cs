/*
 * Checks what the app's root context binds and what it shares with other contexts. The first test
 * pairs MainStandardBindings.ModuleSteps with a table of probes and runs the steps by hand on an
 * added context, asking the probe before and after its step. The second loads a scene that holds a
 * MainContextView, so that the root is set up by the scene itself, and then compares what the root
 * and a second context resolve.
 */
using Marvik.Shell;
using Zelvo.AppHandler;
using Zelvo.Download;
using Zelvo.ImageUtilityModule;
using Zelvo.InternationalisationModule.Runtime;
using Zelvo.Ioc;
using Zelvo.LinkModule;
using Zelvo.LoadingModule;
using Zelvo.RoutingModule.Api;
using Zelvo.RoutingModule.Impl;
using Zelvo.SceneLoadingModule;
using Zelvo.StorageModule.Api;
using Zelvo.StorageModule.Utility.Api;
using Zelvo.TransitionModule.Impl;
using Zelvo.UIModule;
using Zelvo.UpdateContentModule.Api;
using CommonRunner = Zelvo.CommonUtilityModule.IRoutineRunner;

namespace Marvik.App.Tests.Shell.Main;

public sealed class MainBindingsTests
{
    /// <summary>Each step in its order, with what is bound only once it has run.</summary>
    static readonly (string Step, Func<Context, bool> HasRun)[] order =
    [
        ("mapSceneLoadingModuleBindings", Bound<LoadSceneNameListSequentiallySignal>),
        ("mapRoutingModuleBindings", Bound<IRoutingService>),
        ("mapTransitionModuleBindings", Bound<ITransitionConfiguration>),
        ("mapTransitionWithRouting", context => context.CommandBinder.GetBinding<RoutingCompletedSignal>() is not null),
        ("mapStorageModuleBindings", context => Bound<IStorageService>(context) && Bound<ExtractStreamingAssetsSignal>(context)),
        ("mapCommonUtilityBindings", Bound<CommonRunner>),
        ("mapAppHandlerBindings", Bound<OnLeavingAppSignal>),
        ("mapInternationalisationBindings", Bound<I18N_Model>),
        ("mapLinkBindings", Bound<OpenURLService>),
        ("mapImageUtilityBindings", Bound<IPersistentImageService>),
        ("mapLoadingAnimationModuleBindings", Bound<RunLoadingAnimationForSeconds>),
        ("mapDownloadModuleBindings", Bound<IDownloadFileService>),
        ("mapContainerBindings", context => Bound<UpdateContentSettings>(context) && Bound<AppContentInitializedSignal>(context)),
    ];

    [Fact]
    public void The_module_steps_run_in_their_order_and_each_binds_its_own_module()
    {
        // Made without a list of root bindings, as the steps under test bring the modules
        // themselves.
        using var world = new ShellWorld();
        var context = ShellWorld.AddContext();

        // Compared in full first, because the Zip below would drop unmatched steps at the end
        // without a word.
        Assert.Equal(order.Select(each => each.Step), MainStandardBindings.ModuleSteps.Select(step => step.Name));
        foreach (var ((name, hasRun), (_, map)) in order.Zip(MainStandardBindings.ModuleSteps))
        {
            // A probe that already answers true would make the check after the step worthless,
            // since the binding could have come from anywhere.
            Assert.False(hasRun(context), $"{name} is bound before it ran.");
            map(context);
            Assert.True(hasRun(context), $"{name} bound nothing of its own.");
        }
    }

    [Fact]
    public void The_root_context_reads_the_app_s_routing_table_shares_the_launch_model_and_keeps_its_start_up_signal()
    {
        using var world = new TestWorld(new SceneCatalog().Add("Main", scene => scene.Add("Main").Add<MainContextView>()));
        world.Load("Main");
        var root = Context.Root!;
        var other = ShellWorld.AddContext();

        // mainContext is static and outlives a single world, so it has to point to the root that
        // was just loaded.
        Assert.Same(root, MainStandardBindings.mainContext);
        // The same instance from both contexts shows one shared binding; two separate bindings
        // would give two models.
        Assert.Same(root.InjectionBinder.GetInstance<LaunchRoutingModel>(), other.InjectionBinder.GetInstance<LaunchRoutingModel>());
        Assert.IsType<MarvikRoutingConfig>(root.InjectionBinder.GetInstance<IRoutingConfiguration>());
        // The start-up signal is the counterpart: the root has it, while the other context finds
        // no binding and so cannot start the main routing.
        Assert.NotNull(root.InjectionBinder.GetBinding<InitMainRoutingSignal>());
        Assert.Null(other.InjectionBinder.GetBinding<InitMainRoutingSignal>());
        Assert.Same(root, UIModuleBindings.uiContext);
        Assert.Same(root.InjectionBinder.GetInstance<AppContentInitializedSignal>(), other.InjectionBinder.GetInstance<AppContentInitializedSignal>());
    }

    static bool Bound<T>(Context context) => context.InjectionBinder.GetBinding<T>() is not null;
}
