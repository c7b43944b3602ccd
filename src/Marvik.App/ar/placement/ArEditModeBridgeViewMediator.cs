using Zelvo.ARTrackingProperty.Api;
using Zelvo.Ioc;
using Zelvo.ObjectManipulationModule.Api;
using Zelvo.sdkManager;
using Zelvo.Voz;

namespace Zelvo.ObjectManipulationModule.Impl;

/// <summary>
/// Drives the edit mode from the plane-tracking and state-machine signals: open while the model is placed, closed
/// otherwise. With tap placement it also takes placement away while edit mode is on, so that a tap cannot move the model.
/// </summary>
public sealed class ArEditModeBridgeViewMediator(
    ManipulatedObjectModel manipulated, EditModeModel editMode, ARComponentsModel arComponents, ARPlaneTrackingStateModel planeTracking,
    PlaneTrackingElementModel planeTrackingElements, PlaneTrackingElementService planeTrackables, ResetEditModeSignal resetEditModeSignal,
    SetObjectForEditModeSignal setObjectSignal, DisableUserPlacementSignal disableUserPlacementSignal,
    EnableUserPlacementSignal enableUserPlacementSignal, HideARPlanesSignal hideARPlanesSignal, ShowARPlanesSignal showARPlanesSignal,
    ShowPlaneTrackablesSignal showPlaneTrackablesSignal) : Mediator
{
    public SceneObject? currentObject;

    /// <summary>Taking tap placement away hides the placed elements for a moment; that is no reason to end edit mode.</summary>
    bool handingOver;

    [ListensTo(typeof(OnPlaneTrackingStateChangedSignal))]
    void OnPlaneTrackingStateChanged(ARPlaneTrackingStateVO state)
    {
        switch (state.current)
        {
            case ARPlaneTrackingStates.NONE or ARPlaneTrackingStates.SCANNING_FOR_PLANES or ARPlaneTrackingStates.PLANE_FOUND_NOT_PLACED:
                CloseEditMode();
                break;
            case ARPlaneTrackingStates.PLACED:
                if (planeTrackables.IsAnyPlaneTrackableAdded())
                    SetPlacedObject();
                break;
            default:
                Log.Error(this, $"ARPlaneTracking state case = '{state}' is not yet handled.");
                break;
        }
    }

    [ListensTo(typeof(ChangeStateSignal))]
    void OnChangeState(StateEnum state, Promise promise)
    {
        if (state != StateEnum.ARPlaneTrackingState)
            CloseEditMode();
    }

    [ListensTo(typeof(OnPlacedPlaneTrackableRemovedSignal))]
    void OnPlacedPlaneTrackableRemoved() => CloseEditMode();

    [ListensTo(typeof(ResetArTrackingSignal))]
    void OnResetArTracking() => ResetWhenOn();

    [ListensTo(typeof(HidePlaneTrackablesSignal))]
    void OnHidePlaneTrackables()
    {
        if (!handingOver)
            ResetWhenOn();
    }

    [ListensTo(typeof(EnableEditModeSignal))]
    void OnEnableEditMode()
    {
        if (planeTracking.currentPlacementType != PlacementType.HittestOnClick)
            return;

        handingOver = true;
        try
        {
            disableUserPlacementSignal.Dispatch();
            hideARPlanesSignal.Dispatch();
            showPlaneTrackablesSignal.Dispatch();
        }
        finally
        {
            handingOver = false;
        }
    }

    [ListensTo(typeof(OnEditModeDisabledSignal))]
    void OnEditModeDisabled()
    {
        if (planeTracking.currentPlacementType != PlacementType.HittestOnClick)
            return;

        enableUserPlacementSignal.Dispatch();
        showARPlanesSignal.Dispatch();
    }

    /// <summary>The object always enters an empty edit mode, also when it was in edit mode before.</summary>
    void SetPlacedObject()
    {
        if (!manipulated.camera.IsAlive())
            manipulated.SetCamera(arComponents.arCamera);

        currentObject = planeTrackingElements.GetParentGO();
        resetEditModeSignal.Dispatch();
        setObjectSignal.Dispatch(new EditModeObjectVO(null));
        setObjectSignal.Dispatch(new EditModeObjectVO(currentObject));
    }

    void CloseEditMode()
    {
        if (!manipulated.manipulatedObject.IsAlive())
            return;

        resetEditModeSignal.Dispatch();
        setObjectSignal.Dispatch(new EditModeObjectVO(null));
    }

    void ResetWhenOn()
    {
        if (editMode.editModeEnabled)
            resetEditModeSignal.Dispatch();
    }
}
