using Zelvo.Ioc;
using Zelvo.sdkManager;

namespace Zelvo.ARCore;

/// <summary>
/// Destroys the session and what it tracked: the plane visuals, the user anchors, the last hit and the plane-tracking
/// stage. The promise is resolved within the dispatch; the session component itself goes at the frame's end.
/// </summary>
public sealed class DestroyARCoreSessionCommand(
    ARCoreSessionService arCoreSessionService, DestroyPlaneTrackablesSignal destroyPlaneTrackablesSignal,
    CheckPlaneTrackingStateUpdateSignal checkPlaneTrackingStateUpdateSignal, ARCoreModel arCoreModel, UserAnchorsModel userAnchorsModel,
    ARPlaneTrackingStateModel arPlaneTrackingStateModel, Promise destroyedPromise) : Command
{
    public override void Execute()
    {
        if (arCoreModel.session is null)
        {
            destroyedPromise.Resolve();
            return;
        }

        arCoreModel.previousArCoreSessionConfig = arCoreModel.GetARCoreSessionConfig();
        arCoreSessionService.DestroyARCoreSession();
        destroyPlaneTrackablesSignal.Dispatch();
        userAnchorsModel.RemoveAllUserAnchors();
        // A hit on a trackable of the old session must not anchor anything in the new one.
        (arCoreModel.lastHit, arCoreModel.lastPlaneTrackable) = (default, null);
        arPlaneTrackingStateModel.currentPlaneTrackingState = ARPlaneTrackingStates.NONE;
        checkPlaneTrackingStateUpdateSignal.Dispatch();
        destroyedPromise.Resolve();
    }
}
