using Zelvo.Ioc;
using Zelvo.RoutingModule.Api;
using Zelvo.RoutingModule.Impl;
using Zelvo.Voz;

namespace Zelvo.Dock;

/// <summary>
/// The dock's part in routing: it shows and hides the bar and switches its button sets as the dock's view ids join the
/// current routing state, moves the selection rectangle at the start of each route change, and locks the whole dock
/// while a route change, a state change or a trigger runs.
/// </summary>
public sealed class DockRoutingView : View
{
    public string dockID = "Dock";
    public string dockModel3DButtons = "DockModel3DButtons";
    public string mainMenuButtonsID = "DockMainMenuButtons";
    public string contactMenuButtonsID = "DockMainMenuContactButtons";
    public string galleryMenuButtonsID = "DockGalleryMenuButtons";

    /// <summary>Routing destination ids for which the selection rectangle goes to that group.</summary>
    public List<string> indicatorLeftStates = [];

    public List<string> indicatorCenterStates = [];
    public List<string> indicatorRightStates = [];

    /// <summary>Its interactable flag is the dock's lock.</summary>
    public CanvasGroup dockParentCanvasGroup = null!;

    /// <summary>The chosen layout's, set by the layout chooser before this view's object is activated.</summary>
    public DockAnimations? dockAnimations;

    public DockSelectionRectAnimations? dockSelectionAnimations;

    [Inject] IRoutingViewHandler dockRoutingViewHandler = null!;
    [Inject] IRoutingViewHandler arButtonsRoutingViewHandler = null!;
    [Inject] IRoutingViewHandler mainMenuRoutingViewHandler = null!;
    [Inject] IRoutingViewHandler contactMenuRoutingViewHandler = null!;
    [Inject] IRoutingViewHandler galleryMenuRoutingViewHandler = null!;
    [Inject] RoutingSignal routingSignal = null!;
    [Inject] RoutingCompletedSignal routingCompletedSignal = null!;
    [Inject] RoutingErrorSignal routingErrorSignal = null!;
    [Inject] IRoutingStateModel routingStateModel = null!;
    [Inject] ChangeStateSignal changeStateSignal = null!;
    [Inject] StateHasChangedSignal stateHasChangedSignal = null!;
    [Inject] IAppStateModel appStateModel = null!;
    [Inject] OnVozTriggerHasStarted onVozTriggerHasStarted = null!;
    [Inject] OnVozTriggerHasFinished onVozTriggerHasFinished = null!;

    bool triggerHasStarted;
    bool initialized;

    [PostConstruct]
    public void Init()
    {
        if (!dockAnimations.IsAlive() || !dockSelectionAnimations.IsAlive())
            Log.Error(this, "No dock layout was handed over; the dock will neither move nor switch its buttons.");

        routingSignal.AddListener(OnRouting);
        dockRoutingViewHandler.Init(dockID, DockRoutingStateChanged);
        arButtonsRoutingViewHandler.Init(dockModel3DButtons, arButtonsStateChanged);
        mainMenuRoutingViewHandler.Init(mainMenuButtonsID, mainMenuStateChanged);
        contactMenuRoutingViewHandler.Init(contactMenuButtonsID, contactMenuStateChanged);
        galleryMenuRoutingViewHandler.Init(galleryMenuButtonsID, galleryMenuStateChanged);
        changeStateSignal.AddListener(OnStateChange);
        stateHasChangedSignal.AddListener(OnStateChangeFinsihed);
        routingCompletedSignal.AddListener(OnRoutingFinished);
        routingErrorSignal.AddListener(OnRoutingError);
        onVozTriggerHasStarted.AddListener(OnTriggerStarted);
        onVozTriggerHasFinished.AddListener(OnTriggerFinshed);
        initialized = true;
    }

    /// <summary>
    /// Locks the dock while the route change runs and moves the selection rectangle to the group of the destination; later
    /// lists win. The routing command hears the signal first, and a route that aborted at once has already been reported.
    /// </summary>
    public void OnRouting(string routingID)
    {
        if (routingStateModel.RoutingInProgress)
            SetButtonsInteractable(false);

        if (indicatorCenterStates.Contains(routingID))
            Select(DockSelectionRectAnimations.Center, left: true, center: false, right: true);

        if (indicatorLeftStates.Contains(routingID))
            Select(DockSelectionRectAnimations.Left, left: false, center: true, right: true);

        if (indicatorRightStates.Contains(routingID))
            Select(DockSelectionRectAnimations.Right, left: true, center: true, right: false);
    }

    /// <summary>
    /// Locks only while the change runs: the change command hears the signal first, and a change that completed inside
    /// this dispatch has already been reported, so locking now would never be undone.
    /// </summary>
    public void OnStateChange(StateEnum state, Promise promise)
    {
        if (appStateModel.GetIsStateChanging())
            SetButtonsInteractable(false);
    }

    /// <summary>During a trigger the trigger's end unlocks.</summary>
    public void OnStateChangeFinsihed()
    {
        if (!triggerHasStarted)
            SetButtonsInteractable(true);
    }

    public void OnRoutingFinished(RoutingData routingData) => SetButtonsInteractable(true);

    public void OnTriggerStarted(bool changeState, StateEnum currentState, StateEnum destinationState)
    {
        triggerHasStarted = true;
        SetButtonsInteractable(false);
    }

    public void OnTriggerFinshed()
    {
        triggerHasStarted = false;
        SetButtonsInteractable(true);
    }

    public void SetButtonsInteractable(bool interactable) => dockParentCanvasGroup.Interactable = interactable;

    public void DockRoutingStateChanged(bool isMember)
    {
        if (isMember)
            dockAnimations.OrNull()?.ShowDock();
        else
            dockAnimations.OrNull()?.HideDock();
    }

    public void arButtonsStateChanged(bool isMember)
    {
        if (isMember)
            dockAnimations.OrNull()?.SwitchButtons(true, 1, false);
    }

    public void mainMenuStateChanged(bool isMember)
    {
        if (isMember)
            dockAnimations.OrNull()?.SwitchButtons(false, 1, false);
    }

    public void contactMenuStateChanged(bool isMember)
    {
        if (isMember)
            dockAnimations.OrNull()?.SwitchButtons(false, 1, true);
    }

    /// <summary>The gallery keeps the button set that was showing.</summary>
    public void galleryMenuStateChanged(bool isMember) { }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (!initialized)
            return;

        routingSignal.RemoveListener(OnRouting);
        changeStateSignal.RemoveListener(OnStateChange);
        stateHasChangedSignal.RemoveListener(OnStateChangeFinsihed);
        routingCompletedSignal.RemoveListener(OnRoutingFinished);
        routingErrorSignal.RemoveListener(OnRoutingError);
        onVozTriggerHasStarted.RemoveListener(OnTriggerStarted);
        onVozTriggerHasFinished.RemoveListener(OnTriggerFinshed);
        foreach (var handler in new[] { dockRoutingViewHandler, arButtonsRoutingViewHandler, mainMenuRoutingViewHandler,
                     contactMenuRoutingViewHandler, galleryMenuRoutingViewHandler })
            handler.Dispose();
    }

    /// <summary>
    /// An aborted route never completes, so its error unlocks, unless something else that locked still runs: a route change
    /// (the error of a request refused meanwhile), a state change or a trigger.
    /// </summary>
    void OnRoutingError(string? destinationId, string? currentStateId, string message)
    {
        if (!routingStateModel.RoutingInProgress && !appStateModel.GetIsStateChanging() && !triggerHasStarted)
            SetButtonsInteractable(true);
    }

    void Select(int position, bool left, bool center, bool right)
    {
        dockSelectionAnimations.OrNull()?.MoveRectangleToPosition(position);
        dockAnimations.OrNull()?.SetLeftButtonsInteractable(left);
        dockAnimations.OrNull()?.SetCenterButtonsInteractable(center);
        dockAnimations.OrNull()?.SetRightButtonsInteractable(right);
    }
}
