/*
 * Runs the binding lists of the standard modules against one root context. MainContext calls
 * MapCoreBindings(Context) first in its own mapping; that stores the context and hands over to the
 * overload that walks ModuleSteps from top to bottom. Each step is a private method that passes
 * the context to a module's static binding class, and some add a binding that joins two modules. A
 * new module needs both a method and an entry in ModuleSteps, because a method missing from the
 * list is not run.
 */
using Zelvo.AppHandler;
using Zelvo.CommonUtilityModule;
using Zelvo.Download;
using Zelvo.GalleryMenu;
using Zelvo.ImageUtilityModule;
using Zelvo.InternationalisationModule.Runtime;
using Zelvo.Ioc;
using Zelvo.LinkModule;
using Zelvo.LoadingModule;
using Zelvo.ProductMenu;
using Zelvo.RoutingModule.Api;
using Zelvo.SceneLoadingModule;
using Zelvo.StorageModule.Impl;
using Zelvo.StorageModule.Utility.Impl;
using Zelvo.TransitionModule.Api;
using Zelvo.TransitionModule.Impl;
using Zelvo.UpdateContentModule.Api;

namespace Marvik.Shell;

/// <summary>
/// The module steps of the root context, in the order they run. A module joins the app only through its binding lists,
/// and each step calls those of one module with the root context.
/// </summary>
public static class MainStandardBindings
{
    /// <summary>
    /// Written only by MapCoreBindings(Context) and read through mainContext and Main; it is null
    /// until then.
    /// </summary>
    static readonly PerWorld<Context?> root = new();

    /// <summary>The root context, kept by <see cref="MapCoreBindings(Context)"/> for the steps.</summary>
    public static Context? mainContext => root.Value;

    /// <summary>Each step by name, called with the root context.</summary>
    public static IReadOnlyList<(string Name, Action<Context> Map)> ModuleSteps { get; } =
    [
        (nameof(mapSceneLoadingModuleBindings), mapSceneLoadingModuleBindings),
        (nameof(mapRoutingModuleBindings), mapRoutingModuleBindings),
        (nameof(mapTransitionModuleBindings), mapTransitionModuleBindings),
        (nameof(mapTransitionWithRouting), mapTransitionWithRouting),
        (nameof(mapStorageModuleBindings), mapStorageModuleBindings),
        (nameof(mapCommonUtilityBindings), mapCommonUtilityBindings),
        (nameof(mapAppHandlerBindings), mapAppHandlerBindings),
        (nameof(mapInternationalisationBindings), mapInternationalisationBindings),
        (nameof(mapLinkBindings), mapLinkBindings),
        (nameof(mapImageUtilityBindings), mapImageUtilityBindings),
        (nameof(mapLoadingAnimationModuleBindings), mapLoadingAnimationModuleBindings),
        (nameof(mapDownloadModuleBindings), mapDownloadModuleBindings),
        (nameof(mapContainerBindings), mapContainerBindings),
    ];

    /// <summary>
    /// Turns a missing root context into an immediate exception, so that no step is handed null.
    /// </summary>
    static Context Main => mainContext ?? throw new InvalidOperationException($"[{nameof(MainStandardBindings)}] No root context was given.");

    /// <summary>
    /// The context is stored before the steps run because they take it from Main, not from the
    /// binders passed on.
    /// </summary>
    public static void MapCoreBindings(Context context)
    {
        root.Value = context;
        MapCoreBindings(context.CommandBinder, context.MediationBinder, context.InjectionBinder);
    }

    /// <summary>
    /// Needs a stored root context, since every step is called with Main; without one the first
    /// step's call throws InvalidOperationException before anything is bound.
    /// </summary>
    public static void MapCoreBindings(CommandBinder commandBinder, MediationBinder mediationBinder, InjectionBinder injectionBinder)
    {
        foreach (var (_, map) in ModuleSteps)
            map(Main);
    }

    static void mapSceneLoadingModuleBindings(Context context) => SceneLoadingModuleBindings.MapCoreBindings(context);

    /// <summary>
    /// Binds the module's services, signals and commands, then the mediator for RoutingView. The
    /// routing table is not bound yet: MainContext adds it after all the steps, so no step may
    /// request the routing service.
    /// </summary>
    static void mapRoutingModuleBindings(Context context)
    {
        RoutingModuleBindings.MapCoreBindings(context);
        RoutingModuleBindings.MapBindings(context);
    }

    /// <summary>
    /// Unlike routing, the transition module gets its configuration within its own step.
    /// </summary>
    static void mapTransitionModuleBindings(Context context)
    {
        TransitionModuleBindings.MapCoreBindings(context);
        TransitionModuleBindings.MapBindings(context);
        TransitionModuleBindings.MapTransitionConfiguration<TransitionConfiguration>(context);
    }

    /// <summary>
    /// Joins the two modules: each dispatch of RoutingCompletedSignal runs TransitionCommand, which
    /// is how a finished route change starts its view transition. It stands after both modules'
    /// steps in the list.
    /// </summary>
    static void mapTransitionWithRouting(Context context) => context.CommandBinder.Bind<RoutingCompletedSignal>().To<TransitionCommand>();

    static void mapStorageModuleBindings(Context context)
    {
        StorageModuleBindings.MapCoreBindings(context);
        StorageModuleUtilityBindings.MapCoreBindings(context);
    }

    static void mapCommonUtilityBindings(Context context) => CommonUtilityModuleBindings.MapCoreBindings(context);

    /// <summary>
    /// Two lists of the same module are run here; dropping either call leaves that part of the
    /// module unbound.
    /// </summary>
    static void mapAppHandlerBindings(Context context)
    {
        ApplicationHandlerBindings.MapCoreBindings(context);
        ApplicationHandlerBindings.MapBindings(context);
    }

    static void mapInternationalisationBindings(Context context)
    {
        InternationalisationModuleBindings.MapCoreBindings(context);
        InternationalisationModuleBindings.MapInitialisationBindings(context);
    }

    static void mapLinkBindings(Context context) => LinkBindings.MapCoreBindings(context);

    static void mapImageUtilityBindings(Context context) => ImageUtilityBindings.MapCoreBindings(context);

    static void mapLoadingAnimationModuleBindings(Context context)
    {
        LoadingModuleBindings.MapCoreBindings(context);
        LoadingModuleBindings.MapBindings(context);
    }

    static void mapDownloadModuleBindings(Context context) => DownloadModuleBindings.MapCoreBindings(context);

    /// <summary>
    /// Groups the content update with the two menus that the container step brings in.
    /// AppContentInitializedSignal is bound directly here, as one instance shared across contexts,
    /// so a sender and a listener in different contexts meet on the same signal.
    /// </summary>
    static void mapContainerBindings(Context context)
    {
        UpdateContentModuleBindings.MapCoreBindings(context);
        ProductMenuBindings.MapCoreBindings(context);
        GalleryMenuBindings.MapCoreBindings(context);
        context.InjectionBinder.Bind<AppContentInitializedSignal>().ToSingleton().CrossContext();
    }
}
