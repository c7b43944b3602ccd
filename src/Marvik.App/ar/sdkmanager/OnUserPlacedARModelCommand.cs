using Zelvo.Ioc;

namespace Zelvo.sdkManager;

/// <summary>
/// The model stands under a new user anchor: the stage becomes placed, the placed models show, and the reflection probes
/// move to it. Every placement is announced, also a move of a model already placed.
/// </summary>
public sealed class OnUserPlacedARModelCommand(
    Vector3 worldPos, ARPlaneTrackingStateModel arPlaneTrackingStateModel, ARConfigurationModel arConfigurationModel,
    SetResetArPlaneTrackingButtonActiveSignal setResetButtonActiveSignal, ShowPlaneTrackablesSignal showPlaneTrackablesSignal,
    CheckPlaneTrackingStateUpdateSignal checkPlaneTrackingStateUpdateSignal, UpdateARProbePositionSignal updateARProbePositionSignal) : Command
{
    public override void Execute()
    {
        Log.Info($">>> [{GetType().Name}] OnUserPlacedARModelCommand: enableLightEstimation = "
            + $"{arConfigurationModel.arCameraConfig?.enableLightEstimation ?? false}, useRealtimeReflections = "
            + $"{arConfigurationModel.arConfig?.useRealtimeReflections ?? false}.");
        if (arPlaneTrackingStateModel.currentPlaneTrackingState != ARPlaneTrackingStates.PLACED)
        {
            arPlaneTrackingStateModel.currentPlaneTrackingState = ARPlaneTrackingStates.PLACED;
            setResetButtonActiveSignal.Dispatch(true);
        }

        showPlaneTrackablesSignal.Dispatch();
        checkPlaneTrackingStateUpdateSignal.Dispatch();
        updateARProbePositionSignal.Dispatch(worldPos);
    }
}
