using Zelvo.Ioc;
using Zelvo.RoutingModule.Api;

namespace Marvik.Shell;

/// <summary>The showroom's screens: every state hangs directly below "Root", so each route hides and shows one group.</summary>
public sealed class MarvikRoutingConfig : IRoutingConfiguration
{
    RoutingStateCfg? root;

    RoutingViewCfg loadingView = null!, vozStartScreenView = null!, productMenuView = null!, galleryMenuView = null!;
    RoutingViewCfg containerView = null!, buttonToRoom3DView = null!, room3DView = null!, buttonToARPlaneTrackingView = null!;
    RoutingViewCfg arPlaneTrackingARFramework = null!, buttonToStartScreenView = null!, buttonChangeModel3DColorView = null!;
    RoutingViewCfg buttonTakeScreenshotView = null!, buttonToProductMenuView = null!, buttonToGalleryMenuView = null!;
    RoutingViewCfg uiPlaneTrackingView = null!, uiWithoutVozView = null!, dock = null!, dockModel3DButtons = null!;
    RoutingViewCfg dockMainMenuButtons = null!, dockMainMenuContactButtons = null!, dockGalleryMenuButtons = null!;
    RoutingViewCfg contacts = null!, contactsImpressumView = null!, languageAndHelpButtons = null!, buttonHelpView = null!;
    RoutingViewCfg marvikLogoView = null!, productRoom3DLabelView = null!, room3DConfigMenu = null!;

    RoutingStateCfg loading = null!, vozStartScreen = null!, room3D = null!, arPlaneTracking = null!, productMenu = null!;
    RoutingStateCfg galleryMenu = null!, containerState = null!, contactsState = null!, contactsImpressumState = null!;
    RoutingStateCfg arOnObjectPlaced = null!;

    public RoutingStateCfg RouterStatesRoot =>
        root.OrNull() ?? throw new InvalidOperationException($"[{nameof(MarvikRoutingConfig)}] The table is read before it was built.");

    [PostConstruct]
    public void Initialize()
    {
        BuildViews();
        BuildStates();
        Log.Info($"[Haldor: {nameof(MarvikRoutingConfig)}] Routing configuration bind for AR SDK: 'AR_FRAMEWORK_MODULE' via preprocessor.");
        root = RoutingStateCfg.Create("Root", [],
        [
            loading, vozStartScreen, room3D, arPlaneTracking, productMenu, galleryMenu, containerState, contactsState,
            contactsImpressumState, arOnObjectPlaced,
        ]);
    }

    void BuildViews()
    {
        loadingView = RoutingViewCfg.Create("LoadingView");
        vozStartScreenView = Scene("VozStartScreenView", "02_VozStartScreen");
        productMenuView = Scene("ProductMenuView", "ProductMenuScene");
        galleryMenuView = Scene("GalleryMenuView", "GalleryMenuScene");
        containerView = Scene("ContainerView", "ContainerScene");
        buttonToRoom3DView = RoutingViewCfg.Create("ButtonToRoom3DView");
        room3DView = Scene("Room3DView", "03_Room3D");
        buttonToARPlaneTrackingView = RoutingViewCfg.Create("ButtonToARPlaneTrackingView");
        arPlaneTrackingARFramework = RoutingViewCfg.Create("ARPlaneTrackingARFramework");
        buttonToStartScreenView = RoutingViewCfg.Create("ButtonToStartScreenView");
        buttonChangeModel3DColorView = RoutingViewCfg.Create("ButtonChangeModel3DColorView");
        buttonTakeScreenshotView = RoutingViewCfg.Create("ButtonTakeScreenshotView");
        buttonToProductMenuView = RoutingViewCfg.Create("ButtonToProductMenuView");
        buttonToGalleryMenuView = RoutingViewCfg.Create("ButtonToGalleryMenuView");
        uiPlaneTrackingView = RoutingViewCfg.Create("UIPlaneTrackingView");
        uiWithoutVozView = RoutingViewCfg.Create("UIWithoutVozView");
        dock = RoutingViewCfg.Create("Dock");
        dockModel3DButtons = RoutingViewCfg.Create("DockModel3DButtons");
        dockMainMenuButtons = RoutingViewCfg.Create("DockMainMenuButtons");
        dockMainMenuContactButtons = RoutingViewCfg.Create("DockMainMenuContactButtons");
        dockGalleryMenuButtons = RoutingViewCfg.Create("DockGalleryMenuButtons");
        contacts = RoutingViewCfg.Create("Contacts");
        contactsImpressumView = RoutingViewCfg.Create("ContactsImpressumView");
        languageAndHelpButtons = RoutingViewCfg.Create("LanguageAndHelpButtons");
        buttonHelpView = RoutingViewCfg.Create("ButtonHelpView");
        marvikLogoView = RoutingViewCfg.Create("MarvikLogoView");
        productRoom3DLabelView = RoutingViewCfg.Create("ProductRoom3DLabelView");
        room3DConfigMenu = RoutingViewCfg.Create("Room3DConfigMenu");
    }

    void BuildStates()
    {
        loading = RoutingStateCfg.Create("Loading", [loadingView]);
        vozStartScreen = RoutingStateCfg.Create("VozStartScreen",
        [
            vozStartScreenView, buttonToRoom3DView, buttonToARPlaneTrackingView, uiWithoutVozView, buttonToProductMenuView,
            buttonToGalleryMenuView,
        ]);
        room3D = RoutingStateCfg.Create("Room3D",
            [room3DView, dock, dockModel3DButtons, languageAndHelpButtons, productRoom3DLabelView, buttonHelpView, room3DConfigMenu]);
        arPlaneTracking = RoutingStateCfg.Create("ARPlaneTracking", [arPlaneTrackingARFramework, dock, dockModel3DButtons]);
        productMenu = RoutingStateCfg.Create("ProductMenu",
            [productMenuView, dock, dockMainMenuButtons, languageAndHelpButtons, buttonHelpView, marvikLogoView]);
        galleryMenu = RoutingStateCfg.Create("GalleryMenu",
            [galleryMenuView, dock, dockGalleryMenuButtons, languageAndHelpButtons, buttonHelpView]);
        containerState = RoutingStateCfg.Create("ContainerState", [containerView]);
        contactsState = RoutingStateCfg.Create("ContactsState",
            [contacts, dock, dockMainMenuContactButtons, languageAndHelpButtons, marvikLogoView, buttonHelpView]);
        contactsImpressumState = RoutingStateCfg.Create("ContactsImpressumState",
            [dock, languageAndHelpButtons, marvikLogoView, contactsImpressumView]);
        arOnObjectPlaced = RoutingStateCfg.Create("AROnObjectPlaced",
            [arPlaneTrackingARFramework, dock, dockModel3DButtons, buttonTakeScreenshotView, room3DConfigMenu]);
    }

    static RoutingViewCfg Scene(string id, string scene) => RoutingViewCfg.Create(id, LoadingTypes.SceneAdditiveAsync, [scene]);
}
