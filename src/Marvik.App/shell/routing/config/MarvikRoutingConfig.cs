/*
 * Builds the app's routing tree once, in Initialize, which the container calls after injection;
 * RouterStatesRoot then hands out the finished tree. Views are created first and states
 * afterwards, because states hold references to the same view entries. Ids are plain strings that
 * other code routes by, so renaming a state here means changing its users as well.
 */
using Zelvo.Ioc;
using Zelvo.RoutingModule.Api;

namespace Marvik.Shell;

/// <summary>The showroom's screens: every state hangs directly below "Root", so each route hides and shows one group.</summary>
public sealed class MarvikRoutingConfig : IRoutingConfiguration
{
    /// <summary>
    /// Null until Initialize has finished; reading the table earlier throws.
    /// </summary>
    RoutingStateCfg? root;

    public RoutingStateCfg RouterStatesRoot =>
        root.OrNull() ?? throw new InvalidOperationException($"[{nameof(MarvikRoutingConfig)}] The table is read before it was built.");

    [PostConstruct]
    public void Initialize()
    {
        // Created with an id alone, a view gets LoadingTypes.Default and is expected in a scene
        // that is already loaded.
        var loadingView = RoutingViewCfg.Create("LoadingView");
        // The view id and the scene name are separate values: "VozStartScreenView" is looked for
        // in the scene "02_VozStartScreen".
        var vozStartScreenView = Scene("VozStartScreenView", "02_VozStartScreen");
        var productMenuView = Scene("ProductMenuView", "ProductMenuScene");
        var galleryMenuView = Scene("GalleryMenuView", "GalleryMenuScene");
        var containerView = Scene("ContainerView", "ContainerScene");
        var buttonToRoom3DView = RoutingViewCfg.Create("ButtonToRoom3DView");
        var room3DView = Scene("Room3DView", "03_Room3D");
        var buttonToARPlaneTrackingView = RoutingViewCfg.Create("ButtonToARPlaneTrackingView");
        var arPlaneTrackingARFramework = RoutingViewCfg.Create("ARPlaneTrackingARFramework");
        var buttonTakeScreenshotView = RoutingViewCfg.Create("ButtonTakeScreenshotView");
        var buttonToProductMenuView = RoutingViewCfg.Create("ButtonToProductMenuView");
        var buttonToGalleryMenuView = RoutingViewCfg.Create("ButtonToGalleryMenuView");
        var uiWithoutVozView = RoutingViewCfg.Create("UIWithoutVozView");
        // One entry shared by seven states. Which buttons the dock carries is decided by a second
        // view listed beside it, such as DockModel3DButtons in Room3D or DockGalleryMenuButtons in
        // GalleryMenu.
        var dock = RoutingViewCfg.Create("Dock");
        var dockModel3DButtons = RoutingViewCfg.Create("DockModel3DButtons");
        var dockMainMenuButtons = RoutingViewCfg.Create("DockMainMenuButtons");
        var dockMainMenuContactButtons = RoutingViewCfg.Create("DockMainMenuContactButtons");
        var dockGalleryMenuButtons = RoutingViewCfg.Create("DockGalleryMenuButtons");
        var contacts = RoutingViewCfg.Create("Contacts");
        var contactsImpressumView = RoutingViewCfg.Create("ContactsImpressumView");
        var languageAndHelpButtons = RoutingViewCfg.Create("LanguageAndHelpButtons");
        var buttonHelpView = RoutingViewCfg.Create("ButtonHelpView");
        var marvikLogoView = RoutingViewCfg.Create("MarvikLogoView");
        var productRoom3DLabelView = RoutingViewCfg.Create("ProductRoom3DLabelView");
        var room3DConfigMenu = RoutingViewCfg.Create("Room3DConfigMenu");

        var loading = RoutingStateCfg.Create("Loading", [loadingView]);
        var vozStartScreen = RoutingStateCfg.Create("VozStartScreen",
        [
            vozStartScreenView, buttonToRoom3DView, buttonToARPlaneTrackingView, uiWithoutVozView, buttonToProductMenuView,
            buttonToGalleryMenuView,
        ]);
        // Compared with ProductMenu, this list shares dock, languageAndHelpButtons and
        // buttonHelpView; the other four views belong to Room3D but not to ProductMenu.
        var room3D = RoutingStateCfg.Create("Room3D",
            [room3DView, dock, dockModel3DButtons, languageAndHelpButtons, productRoom3DLabelView, buttonHelpView, room3DConfigMenu]);
        var arPlaneTracking = RoutingStateCfg.Create("ARPlaneTracking", [arPlaneTrackingARFramework, dock, dockModel3DButtons]);
        var productMenu = RoutingStateCfg.Create("ProductMenu",
            [productMenuView, dock, dockMainMenuButtons, languageAndHelpButtons, buttonHelpView, marvikLogoView]);
        var galleryMenu = RoutingStateCfg.Create("GalleryMenu",
            [galleryMenuView, dock, dockGalleryMenuButtons, languageAndHelpButtons, buttonHelpView]);
        // The id equals the default containerRoutingStateID of MainRoutingView, whose mediator
        // waits for exactly this state before it plays the opening.
        var containerState = RoutingStateCfg.Create("ContainerState", [containerView]);
        var contactsState = RoutingStateCfg.Create("ContactsState",
            [contacts, dock, dockMainMenuContactButtons, languageAndHelpButtons, marvikLogoView, buttonHelpView]);
        // The only state with the dock but without a group of dock buttons.
        var contactsImpressumState = RoutingStateCfg.Create("ContactsImpressumState",
            [dock, languageAndHelpButtons, marvikLogoView, contactsImpressumView]);
        // Repeats the three views of ARPlaneTracking and adds the screenshot button and the
        // configuration menu. As a sibling and not a sub-state it inherits nothing, so a view
        // added to one must be added to the other if both are to show it.
        var arOnObjectPlaced = RoutingStateCfg.Create("AROnObjectPlaced",
            [arPlaneTrackingARFramework, dock, dockModel3DButtons, buttonTakeScreenshotView, room3DConfigMenu]);

        Log.Info($"[Haldor: {nameof(MarvikRoutingConfig)}] Routing configuration bind for AR SDK: 'AR_FRAMEWORK_MODULE' via preprocessor.");
        // Assigned last, so a reader gets either an exception or the complete tree. Root has no
        // views of its own, so nothing is shown in every state by default. A state left out of
        // this list is not part of the tree.
        root = RoutingStateCfg.Create("Root", [],
        [
            loading, vozStartScreen, room3D, arPlaneTracking, productMenu, galleryMenu, containerState, contactsState,
            contactsImpressumState, arOnObjectPlaced,
        ]);
    }

    /// <summary>
    /// The scene name goes in as the first argument, the only one that is read, and the scene is
    /// added to those already loaded.
    /// </summary>
    static RoutingViewCfg Scene(string id, string scene) => RoutingViewCfg.Create(id, LoadingTypes.SceneAdditiveAsync, [scene]);
}
