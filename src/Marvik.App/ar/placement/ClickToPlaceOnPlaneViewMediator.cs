/*
 * Carries a tap placement from signal to standing product. Enabling placement joins the input
 * module and asks for a tap; once an anchor has been created, it is turned to the user, the
 * placement is reported and the view moves its product there. Later updates of the anchor move the
 * product again. The view keeps the product and its placed flag, while the id of the anchor to
 * reuse lives in the shared user anchors model.
 */
using Zelvo.InputModule.Api;
using Zelvo.sdkManager;

namespace Zelvo.ARPlaneTracking;

/// <summary>
/// Places the view's product where a tap meets a plane, whatever the placement type. The anchor reused is the one added
/// last by anyone (<see cref="UserAnchorsModel.anchorIDToReUse"/>).
/// </summary>
public sealed class ClickToPlaceOnPlaneViewMediator(
    ClickToPlaceOnPlaneView view, UserAnchorsModel userAnchors, ARComponentsModel arComponents,
    EnableUserPlacementSignal enableUserPlacementSignal, DisableUserPlacementSignal disableUserPlacementSignal,
    ShowPlaneTrackablesSignal showPlaneTrackablesSignal, HidePlaneTrackablesSignal hidePlaneTrackablesSignal,
    ResetArTrackingSignal resetArTrackingSignal, OnResetArTrackingFinishedSignal resetFinishedSignal, HitTestOnARPlaneSignal hitTestSignal,
    CreateARAnchorSignal createAnchorSignal, OnUserPlacedArModelSignal userPlacedSignal)
    : ATapToPlaceMediator(userAnchors, arComponents, hitTestSignal, createAnchorSignal)
{
    /// <summary>
    /// Set by the first enabling and kept through disabling and reset, so repeated enabling signals
    /// start one LateInit routine only.
    /// </summary>
    public bool isInputModuleRegistered;

    protected override ATapToPlaceView TapView => view;

    protected override string AnchorIdToReuse => userAnchorsModel.anchorIDToReUse;

    /// <summary>
    /// With the default of 180, a camera heading of 30 degrees gives the product a heading of 210.
    /// </summary>
    protected override float YRotationOffset => view.yRotationOffset;

    protected override void OnRegister()
    {
        enableUserPlacementSignal.AddListener(EnableUserPlacement);
        disableUserPlacementSignal.AddListener(DisableUserPlacement);
        showPlaneTrackablesSignal.AddListener(ShowPlaneTrackables);
        hidePlaneTrackablesSignal.AddListener(HidePlaneTrackables);
        resetArTrackingSignal.AddListener(ResetArTracking);
        resetFinishedSignal.AddListener(OnResetArTrackingFinished);
        view.Init();
        view.SetTapToPlaceNoticeActive(view.isVisibleOnStart);
    }

    protected override void OnRemove()
    {
        enableUserPlacementSignal.RemoveListener(EnableUserPlacement);
        disableUserPlacementSignal.RemoveListener(DisableUserPlacement);
        showPlaneTrackablesSignal.RemoveListener(ShowPlaneTrackables);
        hidePlaneTrackablesSignal.RemoveListener(HidePlaneTrackables);
        resetArTrackingSignal.RemoveListener(ResetArTracking);
        resetFinishedSignal.RemoveListener(OnResetArTrackingFinished);
        this.LeaveInputModule();
    }

    void EnableUserPlacement()
    {
        if (!isInputModuleRegistered)
        {
            isInputModuleRegistered = true;
            StartRoutine(InputModuleUtility.LateInit(this, view.sortOrder));
        }

        // Stands outside the guard because disabling clears this flag but leaves the input
        // registration in place.
        waitingForUserToPlace = true;
        view.ChangeTextToTapToPlace();
        view.SetTapToPlaceNoticeActive(true);
    }

    void DisableUserPlacement()
    {
        waitingForUserToPlace = false;
        view.SetTapToPlaceNoticeActive(false);
        if (view.IsAnyPlaneTrackableAdded())
            view.SetCurrentPlaneTrackablesActive(false);
    }

    void ShowPlaneTrackables()
    {
        if (!view.IsAnyPlaneTrackableAdded())
        {
            view.SetTapToPlaceNoticeActive(true);
            view.ChangeTextToAdd3DModel();
            return;
        }

        if (userAnchorsModel.GetTransformOfPreviousAnchor() is { } anchor)
            view.PositionAt(anchor.Position, anchor.Rotation);

        view.SetTapToPlaceNoticeActive(false);
        view.SetCurrentPlaneTrackablesActive(true);
    }

    void HidePlaneTrackables() => view.SetCurrentPlaneTrackablesActive(false);

    void ResetArTracking()
    {
        // Clearing the flag makes the next PositionAt take the view's product anew and keeps
        // anchor updates from moving the old one; the reference to the old one stays, so
        // DisableUserPlacement can still hide it.
        view.isProductPlaced = false;
        ForgetPlacedRotations();
        DisableUserPlacement();
    }

    void OnResetArTrackingFinished()
    {
        Log.Info(this, "OnResetArTrackingFinished");
        ShowPlaneTrackables();
    }

    protected override void OnArAnchorCreatedPlaceObject(string id)
    {
        // An empty id leaves the last known anchor as the one to reuse.
        if (!string.IsNullOrEmpty(id))
            userAnchorsModel.anchorIDToReUse = id;

        if (FaceAnchorToUser(id) is { } anchor)
        {
            userPlacedSignal.Dispatch(anchor.Position, id);
            view.PositionAt(anchor.Position, anchor.Rotation);
        }

        // Runs without a faced anchor too, so the notice always matches the outcome: hidden when a
        // product stands, otherwise asking for a model.
        ShowPlaneTrackables();
    }

    protected override void OnUserAnchorUpdated(string id)
    {
        // Without the flag test an update arriving after a reset would count as a first placement
        // in PositionAt and bring the product back.
        if (RefinedAnchor(id) is { } anchor && view.isProductPlaced)
            view.PositionAt(anchor.Position, anchor.Rotation);
    }
}
