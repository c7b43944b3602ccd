using Zelvo.ARCore.Sdk;
using Zelvo.CommonUtilityModule;
using Zelvo.Ioc;
using Zelvo.sdkManager;

namespace Zelvo.ARCore;

/// <summary>
/// Builds the session anew with the kept configuration: destroys the old one, waits for the frame's end, creates the new
/// one and waits through its not-initialised statuses. A valid status answers whether it tracks (and sets the state to
/// running or not running); an error answers false and leaves the state not running.
/// </summary>
public sealed class ResetARCoreCommand(
    ARStateModel arStateModel, ARCoreModel arCoreModel, ARCoreSessionService arCoreSessionService, IRoutineRunner routineRunner,
    OnARCoreSessionStatusUpdatedSignal onARCoreSessionStatusUpdatedSignal, DestroyPlaneTrackablesSignal destroyPlaneTrackablesSignal,
    OnResetArTrackingFinishedSignal onResetArTrackingFinishedSignal, DestroyARCoreSessionSignal destroyARCoreSessionSignal,
    Promise<bool> isTrackingPromise) : Command
{
    ARCoreSessionConfig? _previousSessionConfig;

    public override void Execute()
    {
        switch (arStateModel.currentArState)
        {
            case ARState.RESETTING:
                _previousSessionConfig = arCoreModel.GetARCoreSessionConfig();
                Retain();
                var destroyed = new Promise();
                destroyed.Then(Create);
                destroyPlaneTrackablesSignal.Dispatch();
                destroyARCoreSessionSignal.Dispatch(destroyed);
                break;
            case ARState.NOT_RUNNING:
                Log.Info("xxx ResetARCoreCommand: Create new session");
                if (arCoreModel.session is not null)
                    return;

                _previousSessionConfig = arCoreModel.GetARCoreSessionConfig();
                Retain();
                Create();
                break;
        }
    }

    void Create()
    {
        if (routineRunner.StartRoutine(CreateAfterFrame()) is null)
            Failed("no routine runner is active");
    }

    IEnumerator<Wait> CreateAfterFrame()
    {
        // The destroyed session component is gone only after the frame's end.
        yield return Wait.EndOfFrame;
        onARCoreSessionStatusUpdatedSignal.AddListener(OnNextSessionStatusUpdate);
        arCoreSessionService.CreateARCoreSession(_previousSessionConfig);
    }

    public void OnNextSessionStatusUpdate(ARCoreSessionStatusUpdateVO update)
    {
        if (update.current.IsNotInitialized())
            return;

        onARCoreSessionStatusUpdatedSignal.RemoveListener(OnNextSessionStatusUpdate);
        if (update.current.IsValid())
            Completed();
        else
            Failed($"Expected current session status to be between 100 and 199 to indicate 'working' tracking state of {SessionStatus.Tracking}, {SessionStatus.LostTracking} or {SessionStatus.NotTracking} (meaning paused).");
    }

    void Completed()
    {
        var tracking = arCoreSessionService.IsTrackingOn();
        arStateModel.currentArState = tracking ? ARState.RUNNING : ARState.NOT_RUNNING;
        isTrackingPromise.Resolve(tracking);
        arCoreSessionService.EnableSession();
        onResetArTrackingFinishedSignal.Dispatch();
        Release();
    }

    void Failed(string reason)
    {
        Log.Warning(this, $"Reset failed: {reason}");
        // A start waits for no answer while the state reads resetting; the failed session runs nothing.
        arStateModel.currentArState = ARState.NOT_RUNNING;
        isTrackingPromise.Resolve(false);
        Release();
    }
}
