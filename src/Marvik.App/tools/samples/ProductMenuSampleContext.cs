/*
 * Starts the product menu without the start screen's flow. MapBindings registers the modules and a
 * routing table with a single state; Launch then loads the content record, prepares the
 * translations and has the menu's library built. Routing waits on a promise handed to that last
 * step, so the menu's scene is requested only once the library reports ready.
 */
using Marvik.Shell;
using Zelvo.Ioc;
using Zelvo.ProductMenu;
using Zelvo.RoutingModule.Api;
using Zelvo.StorageModule.Impl;
using Zelvo.UIModule;
using Zelvo.UpdateContentModule.Api;
using Zelvo.UpdateContentModule.Impl;

namespace Marvik.Scenes;

/// <summary>
/// Binds what the main scene and the start screen bind, takes the shipped record as the content, lets the menu build its
/// library and then routes to it.
/// </summary>
public sealed class ProductMenuSampleContext(ProductMenuSampleContextView view) : Context(view)
{
    public const string MenuState = "ProductMenu";

    protected override void MapBindings()
    {
        base.MapBindings();
        MainStandardBindings.MapCoreBindings(this);
        RoutingModuleBindings.MapRoutingConfiguration<MenuOnlyRouting>(this);
        UIModuleBindings.MapCoreBindings(this);
        foreach (var (_, map) in VozStartScreenContext.Steps)
            map(this);
    }

    protected override void Launch()
    {
        base.Launch();
        var settings = InjectionBinder.GetInstance<UpdateContentSettings>();
        var record = PathHelper.GetFullStreamingAssetsPath(settings.PlatformAppContent);
        // The content is put into the model before either signal below goes out, so their handlers
        // find it there.
        InjectionBinder.GetInstance<AppContentModel>().appContent = AppContent.FromJson(File.ReadAllText(record));
        InjectionBinder.GetInstance<InitializeI18NFromContainerSignal>().Dispatch();

        var libraryReady = new Promise();
        // The continuation is attached before the promise is handed over, and routes only when it
        // resolves.
        libraryReady.Then(() => InjectionBinder.GetInstance<RoutingSignal>().Dispatch(MenuState));
        InjectionBinder.GetInstance<InitializeProductMenuModelSignal>().Dispatch(libraryReady);
    }

    sealed class MenuOnlyRouting : IRoutingConfiguration
    {
        RoutingStateCfg? root;

        /// <summary>
        /// Null until Initialize has run after construction; reading it earlier throws instead of
        /// passing on an empty table.
        /// </summary>
        public RoutingStateCfg RouterStatesRoot => root.OrNull() ?? throw new InvalidOperationException("The table is read before it was built.");

        [PostConstruct]
        public void Initialize()
        {
            var menu = RoutingViewCfg.Create(ProductMenuScene.ViewId, LoadingTypes.SceneAdditiveAsync, [ProductMenuScene.Name]);
            // The state must bear the same name that Launch dispatches, hence the shared constant.
            root = RoutingStateCfg.Create("Root", [], [RoutingStateCfg.Create(MenuState, [menu])]);
        }
    }
}
