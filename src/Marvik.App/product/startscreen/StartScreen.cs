using Marvik.Shell;
using Zelvo.Blending;
using Zelvo.LaunchConfig;
using Zelvo.Trellan;
using Zelvo.Voz;

namespace Marvik.Scenes;

/// <summary>
/// The start screen, loaded by the first route that needs it and never unloaded: the state machine's context with its
/// state views and first steps, the screen's panels on one canvas, the default back button above slide shows and the fade
/// curtain above everything.
/// </summary>
public static class StartScreen
{
    public const string Name = "02_VozStartScreen";

    /// <summary>The routing view id that loads this scene.</summary>
    public const string ViewId = "VozStartScreenView";

    /// <summary>The routing view id of the AR camera's screen, in both AR routing states.</summary>
    public const string ARViewId = "ARPlaneTrackingARFramework";

    /// <summary>The routing state shown once the state machine has entered its first real state.</summary>
    public const string FirstRoute = "ProductMenu";

    /// <summary>The canvases of the screen from the bottom up; slide-show canvases sit between the panels and the back button.</summary>
    public static class Layers
    {
        public const int Panels = 10;
        public const int SlideShows = 20;
        public const int BackButton = 30;
    }

    /// <summary>
    /// Ids that the start state names besides this scene's own. A route aborts when an id it shows has no participant, so
    /// each has one, with nothing to show for now.
    /// </summary>
    static readonly string[] startStateIds =
        ["ButtonToRoom3DView", "ButtonToARPlaneTrackingView", "UIWithoutVozView", "ButtonToProductMenuView", "ButtonToGalleryMenuView"];

    public static void Build(Scene scene)
    {
        var root = scene.Add("VozStartScreen");

        // Ahead of the context view on its object, so that they wake first and meet their mediators before its launch
        // enters the safe state, whose completion the first steps wait for.
        States(root);
        var firstSteps = new List<string> { FirstRoute };
        root.Add(new InitVozView
        {
            vozStateAfterVozInit = StateEnum.NotARState,
            routingSequenceAfterElementsAdded = firstSteps,
            vozStateAfterVozInitNoAR = StateEnum.NotARState,
            routingSequenceAfterElementsAddedNoAR = [.. firstSteps],
        });
        root.Add<VozStartScreenContextView>();

        var routing = root.Child("Routing");
        foreach (var id in (string[])[ViewId, .. startStateIds])
            Participant(routing, id);

        LaunchIntoAR(routing);
        ARFramework.Build(root);
        ARLighting.Build(root);
        root.Child("ARErrorDialog").Add<ARErrorDialogView>();

        StartScreenPanels.Build(root);
        BackButton(root.Node("BackButton"));
        BlendingCurtain.Build(root.Node("Blending"));
    }

    static void States(SceneObject root)
    {
        root.Add<SafeStateView>();
        root.Add<NotARStateView>();
        root.Add(new Room3DStateView
        {
            enterExitElementSettingsAssets = [OrbitCameras.Default],
            showBlendingOnEnter = false,
            showBlendingOnExit = false,
            hideBlendingOnEnter = false,
            hideBlendingOnExit = false,
            showDefaultGoToSituationBeforeLastTriggerInState = false,
        });
        root.Add(new InitARStateView { showBlendingOnEnter = true });
        root.Add(new ARPlaneTrackingStateView { hideBlendingOnEnter = true, enterExitElementSettingsAssets = [PlaneTrackingUIScene.Element] });
    }

    /// <summary>
    /// The way into AR: the dock only routes, and this answers for the AR view of that route, runs the states that start the
    /// session and plane tracking, and routes back when a permission is refused. The route is already where it should be.
    /// </summary>
    static void LaunchIntoAR(SceneObject routing) => routing.Child("LaunchConfig").Add(new LaunchConfigView
    {
        routingViewId = ARViewId,
        vozStateSequenceAfterRoutingSafeFinished = [StateEnum.InitARState, StateEnum.ARPlaneTrackingState],
        routingStateSequenceAfterVozInited = [],
        permissionsDeniedBehaviour = LaunchConfigView.PermissionsDeniedBehaviour.CANCEL_DIALOG,
        dispatchPreviousRoutingStateSignalOnCancel = true,
        requestWriteExternalStoragePermissionOnAndroid = false,
    });

    /// <summary>Always active, so that it answers for its id.</summary>
    static void Participant(SceneObject parent, string id) => parent.Child(id).Add(new SimpleRoutingView { id = id });

    /// <summary>The app's one default back button: a round plate at the top left, hidden until a state or element asks for it.</summary>
    static void BackButton(SceneObject host)
    {
        host.Add(new Canvas { SortingOrder = Layers.BackButton });
        host.Add(new CanvasScaler { Mode = ScaleMode.ConstantPhysicalSize, ReferenceDpi = 132 });
        host.Add<GraphicRaycaster>();
        var safeArea = host.Node("SafeArea").Fill();
        safeArea.Add<SafeAreaFitter>();
        var button = safeArea.IconButton("Back", Icons.Back, Looks.Secondary);
        Header.InTopCorner(button.SceneObject, side: 0);
        button.SceneObject.FindInChildren<Image>(includeInactive: true)!.Shadow = new SoftShadow(Theme.Shadow, 12, new Vector2(0, -3));
        host.Add(new GoToSituationBeforeLastTriggerView { button = button, isVisibleOnStart = false });
    }
}
