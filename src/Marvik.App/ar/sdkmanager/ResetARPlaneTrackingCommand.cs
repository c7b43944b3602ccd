using Zelvo.ARNote;
using Zelvo.Ioc;

namespace Zelvo.sdkManager;

/// <summary>
/// Throws away what the user placed and what the session learned: anchors go, placement is undone, the planes hide, the
/// feature points and the hint come back, plane tracking scans again, and the adapter resets its session.
/// </summary>
public sealed class ResetARPlaneTrackingCommand(
    ARStateModel arStateModel, ARPlaneTrackingStateModel arPlaneTrackingStateModel, UserAnchorsModel userAnchorsModel,
    ShowARNoteSignal showARNoteSignal, ShowARFeaturePointsSignal showARFeaturePointsSignal, HideARPlanesSignal hideARPlanesSignal,
    DisableUserPlacementSignal disableUserPlacementSignal, SetResetArPlaneTrackingButtonActiveSignal setResetButtonActiveSignal,
    HidePlaneTrackablesSignal hidePlaneTrackablesSignal, CheckPlaneTrackingStateUpdateSignal checkPlaneTrackingStateUpdateSignal,
    ResetArTrackingFrameworkSpecificSignal resetArTrackingFrameworkSpecificSignal) : Command
{
    public override void Execute()
    {
        if (arStateModel.currentArState is ARState.NOT_INITED or ARState.INITING)
            return;

        userAnchorsModel.RemoveAllUserAnchors();
        switch (arPlaneTrackingStateModel.currentPlaneTrackingState)
        {
            case ARPlaneTrackingStates.PLACED:
                hidePlaneTrackablesSignal.Dispatch();
                UndoPlacement();
                break;
            case ARPlaneTrackingStates.SCANNING_FOR_PLANES or ARPlaneTrackingStates.PLANE_FOUND_NOT_PLACED:
                UndoPlacement();
                break;
            default:
                Log.Warning("Check if AR started yet. Cannot reset tracking planes if AR is not even on. "
                    + "Reset button should not be interactable in this stage.");
                break;
        }

        arPlaneTrackingStateModel.currentPlaneTrackingState = ARPlaneTrackingStates.SCANNING_FOR_PLANES;
        checkPlaneTrackingStateUpdateSignal.Dispatch();
        resetArTrackingFrameworkSpecificSignal.Dispatch();
    }

    void UndoPlacement()
    {
        disableUserPlacementSignal.Dispatch();
        hideARPlanesSignal.Dispatch();
        showARFeaturePointsSignal.Dispatch();
        showARNoteSignal.Dispatch();
        setResetButtonActiveSignal.Dispatch(false);
    }
}
