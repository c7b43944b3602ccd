using Zelvo.AppHandler;
using Zelvo.CommonUtilityModule;
using Zelvo.Ioc;
using Zelvo.LoadingModule;
using Zelvo.RoutingModule.Api;
using Zelvo.SceneLoadingModule;
using Zelvo.TransitionModule.Api;
using Zelvo.TransitionModule.Impl;

namespace Marvik.Shell;

/// <summary>
/// The module steps of the root context, in the order they run. A module joins the app only through its binding lists,
/// and each step calls those of one module with the root context.
/// </summary>
public static class MainStandardBindings
{
    static readonly PerWorld<Context?> root = new();

    /// <summary>The root context, kept by <see cref="MapCoreBindings(Context)"/> for the steps.</summary>
    public static Context? mainContext => root.Value;

    /// <summary>Each step by name; the names are those of the modules' lists.</summary>
    public static IReadOnlyList<(string Name, Action<CommandBinder> Map)> ModuleSteps { get; } =
    [
        (nameof(mapSceneLoadingModuleBindings), _ => mapSceneLoadingModuleBindings()),
        (nameof(mapRoutingModuleBindings), _ => mapRoutingModuleBindings()),
        (nameof(mapTransitionModuleBindings), _ => mapTransitionModuleBindings()),
        (nameof(mapTransitionWithRouting), mapTransitionWithRouting),
        (nameof(mapCommonUtilityBindings), _ => mapCommonUtilityBindings()),
        (nameof(mapAppHandlerBindings), _ => mapAppHandlerBindings()),
        (nameof(mapLoadingAnimationModuleBindings), _ => mapLoadingAnimationModuleBindings()),
    ];

    static Context Main => mainContext ?? throw new InvalidOperationException($"[{nameof(MainStandardBindings)}] No root context was given.");

    public static void MapCoreBindings(Context context)
    {
        root.Value = context;
        MapCoreBindings(context.CommandBinder, context.MediationBinder, context.InjectionBinder);
    }

    public static void MapCoreBindings(CommandBinder commandBinder, MediationBinder mediationBinder, InjectionBinder injectionBinder)
    {
        foreach (var (_, map) in ModuleSteps)
            map(commandBinder);
    }

    static void mapSceneLoadingModuleBindings() => SceneLoadingModuleBindings.MapCoreBindings(Main);

    static void mapRoutingModuleBindings()
    {
        RoutingModuleBindings.MapCoreBindings(Main);
        RoutingModuleBindings.MapBindings(Main);
    }

    static void mapTransitionModuleBindings()
    {
        TransitionModuleBindings.MapCoreBindings(Main);
        TransitionModuleBindings.MapBindings(Main);
        TransitionModuleBindings.MapTransitionConfiguration<TransitionConfiguration>(Main);
    }

    static void mapTransitionWithRouting(CommandBinder commandBinder) =>
        commandBinder.Bind<RoutingCompletedSignal>().To<TransitionCommand>();

    static void mapCommonUtilityBindings() => CommonUtilityModuleBindings.MapCoreBindings(Main);

    static void mapAppHandlerBindings()
    {
        ApplicationHandlerBindings.MapCoreBindings(Main);
        ApplicationHandlerBindings.MapBindings(Main);
    }

    static void mapLoadingAnimationModuleBindings()
    {
        LoadingModuleBindings.MapCoreBindings(Main);
        LoadingModuleBindings.MapBindings(Main);
    }
}
