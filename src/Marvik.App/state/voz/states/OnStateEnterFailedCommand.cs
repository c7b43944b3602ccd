using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>
/// After a failed entry, changes back to the fallback state; without one, stays in the state that failed. Either way it
/// ends with the curtain hidden and the fallback and sequence bookkeeping reset. It leaves the changing flag alone: the
/// change command has cleared it on every way out, and a change may have started since.
/// </summary>
public sealed class OnStateEnterFailedCommand(
    StateEnum failedState, IAppStateModel vozStateModel, BlendingService blendingService, ChangeStateSignal changeStateSignal,
    StateHasChangedSignal stateHasChangedSignal) : Command
{
    public override void Execute()
    {
        if (vozStateModel.GetFallbackState() is not { } fallback)
        {
            StayInFailedState();
            return;
        }

        var changed = new Promise();
        changed.Then(() =>
        {
            blendingService.HideBlende(false);
            ResetBookkeeping();
        }).Fail(_ =>
        {
            ResetBookkeeping();
            blendingService.HideBlende(false);
        });
        changeStateSignal.Dispatch(fallback, changed);
    }

    /// <summary>The machine is idle again; those that wait for the end of a change, as locked controls do, hear of it.</summary>
    void StayInFailedState()
    {
        Log.Warning(this, $"No fallback state is known after {failedState} failed to enter; it stays current.");
        ResetBookkeeping();
        blendingService.HideBlende(false);
        if (!vozStateModel.GetIsStateChanging())
            stateHasChangedSignal.Dispatch();
    }

    void ResetBookkeeping()
    {
        vozStateModel.SetFallbackStateViewMediator(null);
        vozStateModel.SetStateSequenceInProgress(false);
        vozStateModel.SetStateSequenceList(null);
    }
}
