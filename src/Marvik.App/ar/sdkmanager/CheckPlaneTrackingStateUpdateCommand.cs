using Zelvo.Ioc;

namespace Zelvo.sdkManager;

/// <summary>Announces the placement stage when it differs from the one before.</summary>
public sealed class CheckPlaneTrackingStateUpdateCommand(
    ARPlaneTrackingStateModel arPlaneTrackingStateModel, OnPlaneTrackingStateChangedSignal onPlaneTrackingStateChangedSignal) : Command
{
    public override void Execute()
    {
        var (current, previous) = (arPlaneTrackingStateModel.currentPlaneTrackingState, arPlaneTrackingStateModel.previousPlaneTrackingState);
        if (current != previous)
            onPlaneTrackingStateChangedSignal.Dispatch(new(current, previous));
    }
}
