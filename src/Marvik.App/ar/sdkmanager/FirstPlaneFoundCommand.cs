using Zelvo.ARNote;
using Zelvo.Ioc;

namespace Zelvo.sdkManager;

/// <summary>The session offers a surface: the hint goes, the planes show, the reset button may appear, the user may place.</summary>
public sealed class FirstPlaneFoundCommand(
    ARPlaneTrackingStateModel arPlaneTrackingStateModel, HideARNoteSignal hideARNoteSignal, HideARFeaturePointsSignal hideARFeaturePointsSignal,
    ShowARPlanesSignal showARPlanesSignal, EnableUserPlacementSignal enableUserPlacementSignal,
    SetResetArPlaneTrackingButtonActiveSignal setResetButtonActiveSignal, CheckPlaneTrackingStateUpdateSignal checkPlaneTrackingStateUpdateSignal)
    : Command
{
    public override void Execute()
    {
        arPlaneTrackingStateModel.currentPlaneTrackingState = ARPlaneTrackingStates.PLANE_FOUND_NOT_PLACED;
        hideARFeaturePointsSignal.Dispatch();
        showARPlanesSignal.Dispatch();
        hideARNoteSignal.Dispatch();
        setResetButtonActiveSignal.Dispatch(true);
        enableUserPlacementSignal.Dispatch();
        checkPlaneTrackingStateUpdateSignal.Dispatch();
    }
}
