using Zelvo.Ioc;

namespace Zelvo.sdkManager;

/// <summary>
/// Keeps the session state and the placement stage in step with the adapter's answer to a start. The adapter resolves the
/// promise; this only attaches its continuation, ahead of later listeners.
/// </summary>
public sealed class StartARCommand(
    Promise<bool> startARPromise, ARStateModel arStateModel, ARConfigurationModel arConfigurationModel,
    ARPlaneTrackingStateModel arPlaneTrackingStateModel, ShowARFeaturePointsSignal showARFeaturePointsSignal,
    CheckPlaneTrackingStateUpdateSignal checkPlaneTrackingStateUpdateSignal, InitRealtimeReflectionsSignal initRealtimeReflectionsSignal)
    : Command
{
    public override void Execute()
    {
        switch (arStateModel.currentArState)
        {
            case ARState.INITED or ARState.NOT_RUNNING or ARState.INITING:
                startARPromise.Then(Started);
                if (arConfigurationModel.UsesRealtimeReflections)
                    initRealtimeReflectionsSignal.Dispatch();
                break;
            case ARState.RUNNING:
                Started(true);
                break;
        }
    }

    void Started(bool running)
    {
        if (running)
        {
            arStateModel.currentArState = ARState.RUNNING;
            showARFeaturePointsSignal.Dispatch();
        }

        if (!arConfigurationModel.usePlaneTracking)
            return;

        arPlaneTrackingStateModel.currentPlaneTrackingState = running ? ARPlaneTrackingStates.SCANNING_FOR_PLANES : ARPlaneTrackingStates.NONE;
        checkPlaneTrackingStateUpdateSignal.Dispatch();
    }
}
