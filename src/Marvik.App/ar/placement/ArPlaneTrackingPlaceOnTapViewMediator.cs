using Zelvo.ARNote;
using Zelvo.ARTrackingProperty.Api;
using Zelvo.InputModule.Api;
using Zelvo.sdkManager;
using Zelvo.TransformAnchorProperty.Api;

namespace Zelvo.ARPlaneTracking;

/// <summary>
/// Places the plane-trackable elements where a tap meets a plane, under this front-end's one user anchor, while the
/// placement type is <see cref="PlacementType.HittestOnClick"/>; otherwise its object is switched off.
/// </summary>
public sealed class ArPlaneTrackingPlaceOnTapViewMediator(
    ArPlaneTrackingPlaceOnTapView view, UserAnchorsModel userAnchors, ARPlaneTrackingStateModel planeTracking, ARComponentsModel arComponents,
    PlaneTrackingElementService planeTrackables, EnableUserPlacementSignal enableUserPlacementSignal,
    DisableUserPlacementSignal disableUserPlacementSignal, ShowPlaneTrackablesSignal showPlaneTrackablesSignal,
    HidePlaneTrackablesSignal hidePlaneTrackablesSignal, ResetArTrackingSignal resetArTrackingSignal,
    OnResetArTrackingFinishedSignal resetFinishedSignal, HitTestOnARPlaneSignal hitTestSignal, CreateARAnchorSignal createAnchorSignal,
    OnUserPlacedArModelSignal userPlacedSignal, AddOrUpdateTransformAnchorSignal transformAnchorSignal, HideARNoteSignal hideARNoteSignal)
    : ATapToPlaceMediator(userAnchors, arComponents, hitTestSignal, createAnchorSignal)
{
    const int SortOrder = -3;

    public string anchorIDToReUse = "";
    bool listening;
    Routine? registration;

    protected override ATapToPlaceView TapView => view;

    protected override string AnchorIdToReuse => anchorIDToReUse;

    protected override void OnRegister()
    {
        view.SetTapToPlaceNoticeActive(false);
        if (planeTracking.currentPlacementType != PlacementType.HittestOnClick)
        {
            SceneObject.SetActive(false);
            return;
        }

        listening = true;
        enableUserPlacementSignal.AddListener(EnableUserPlacement);
        disableUserPlacementSignal.AddListener(DisableUserPlacement);
        resetFinishedSignal.AddListener(OnResetArTrackingFinished);
        resetArTrackingSignal.AddListener(ResetArTracking);

        // The scene may come after the first plane, whose enabling went out only once.
        if (planeTracking.currentPlaneTrackingState == ARPlaneTrackingStates.PLANE_FOUND_NOT_PLACED)
        {
            EnableUserPlacement();
            hideARNoteSignal.Dispatch();
        }
    }

    protected override void OnRemove()
    {
        if (!listening)
            return;

        WithdrawInput();
        enableUserPlacementSignal.RemoveListener(EnableUserPlacement);
        disableUserPlacementSignal.RemoveListener(DisableUserPlacement);
        resetFinishedSignal.RemoveListener(OnResetArTrackingFinished);
        resetArTrackingSignal.RemoveListener(ResetArTracking);
    }

    /// <summary>A registration still pending dies with a deactivation, such as the scene element's right after loading.</summary>
    protected override void OnEnable()
    {
        if (waitingForUserToPlace)
            RegisterInput();
    }

    void EnableUserPlacement()
    {
        RegisterInput();
        waitingForUserToPlace = true;
        view.ChangeTextToTapToPlace();
        view.SetTapToPlaceNoticeActive(true);
    }

    void DisableUserPlacement()
    {
        WithdrawInput();
        waitingForUserToPlace = false;
        view.SetTapToPlaceNoticeActive(false);
        hidePlaneTrackablesSignal.Dispatch();
    }

    void ResetArTracking()
    {
        anchorIDToReUse = "";
        ForgetPlacedRotations();
        view.SetTapToPlaceNoticeActive(false);
        DisableUserPlacement();
    }

    void OnResetArTrackingFinished()
    {
        anchorIDToReUse = "";
        if (waitingForUserToPlace)
            view.SetTapToPlaceNoticeActive(true);
    }

    protected override void OnArAnchorCreatedPlaceObject(string id)
    {
        if (!string.IsNullOrEmpty(id))
            anchorIDToReUse = id;

        UpdateUserAnchorPositionAndRotation(id);
        ShowPlaneTrackables();
    }

    /// <summary>
    /// Turns a newly placed anchor to the user, reports the placement and publishes the pose. The AR service's later
    /// refinements of the anchor come through <see cref="OnUserAnchorUpdated"/> and keep this heading.
    /// </summary>
    void UpdateUserAnchorPositionAndRotation(string id)
    {
        if (FaceAnchorToUser(id) is not { } anchor)
            return;

        userPlacedSignal.Dispatch(anchor.Position, id);
        Place(anchor);
    }

    /// <summary>The stove follows its anchor also while edit mode has taken the taps away.</summary>
    protected override void OnUserAnchorUpdated(string id)
    {
        if (id == anchorIDToReUse && RefinedAnchor(id) is { } anchor)
            PlaneTrackingAnchor.Publish(transformAnchorSignal, anchor);
    }

    void ShowPlaneTrackables()
    {
        showPlaneTrackablesSignal.Dispatch();
        if (!planeTrackables.IsAnyPlaneTrackableAdded())
        {
            view.SetTapToPlaceNoticeActive(true);
            view.ChangeTextToAdd3DModel();
            return;
        }

        Place(userAnchorsModel.GetTransformOfAnchor(anchorIDToReUse));
        view.SetTapToPlaceNoticeActive(false);
    }

    void Place(Transform? anchor)
    {
        if (waitingForUserToPlace && anchor.IsAlive())
            PlaneTrackingAnchor.Publish(transformAnchorSignal, anchor);
    }

    void RegisterInput()
    {
        registration?.Stop();
        registration = StartRoutine(InputModuleUtility.LateInit(this, SortOrder));
    }

    void WithdrawInput()
    {
        registration?.Stop();
        registration = null;
        this.LeaveInputModule();
    }
}
