using Zelvo.Ioc;

namespace Zelvo.sdkManager;

/// <summary>
/// Keeps the session state and the placement stage in step with the adapter's answer to a stop, and switches the visual
/// aids off once the session has stopped. The audio-listener flag is the adapter's.
/// </summary>
public sealed class StopARCommand(
    Promise<bool> stopARPromise, ARStateModel arStateModel, ARConfigurationModel arConfigurationModel,
    ARPlaneTrackingStateModel arPlaneTrackingStateModel, HideARFeaturePointsSignal hideARFeaturePointsSignal,
    HideARPlanesSignal hideARPlanesSignal, DisableUserPlacementSignal disableUserPlacementSignal,
    HidePlaneTrackablesSignal hidePlaneTrackablesSignal, CheckPlaneTrackingStateUpdateSignal checkPlaneTrackingStateUpdateSignal,
    DeinitRealtimeReflectionsSignal deinitRealtimeReflectionsSignal) : Command
{
    public override void Execute()
    {
        switch (arStateModel.currentArState)
        {
            case ARState.RUNNING:
                hidePlaneTrackablesSignal.Dispatch();
                // The same test as the start's, so that reflections that were started are always ended.
                if (arConfigurationModel.UsesRealtimeReflections)
                    deinitRealtimeReflectionsSignal.Dispatch();

                stopARPromise.Then(Stopped);
                break;
            case ARState.NOT_RUNNING:
                Log.Info(this, "AR is already NOT_RUNNING.");
                break;
        }
    }

    /// <param name="stillRunning">The adapter's answer: true when the session still runs.</param>
    void Stopped(bool stillRunning)
    {
        if (!stillRunning)
        {
            arStateModel.currentArState = ARState.NOT_RUNNING;
            disableUserPlacementSignal.Dispatch();
            hideARPlanesSignal.Dispatch();
            hideARFeaturePointsSignal.Dispatch();
        }

        if (!arConfigurationModel.usePlaneTracking)
            return;

        if (!stillRunning)
            arPlaneTrackingStateModel.currentPlaneTrackingState = ARPlaneTrackingStates.NONE;

        checkPlaneTrackingStateUpdateSignal.Dispatch();
    }
}
