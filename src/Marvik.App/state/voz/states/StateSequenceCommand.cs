using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>
/// Enters the states one after another, each once the change before it has completed. The state current at the start is
/// the fallback for the first step; any failed or refused step aborts.
/// </summary>
public sealed class StateSequenceCommand(
    List<StateEnum> sequenceList, IAppStateModel vozAppStateModel, ChangeStateSignal changeStateSignal,
    StateSequenceCompletedSignal stateSequenceCompletedSignal, StateSequenceAbortedSignal stateSequenceAbortedSignal) : Command
{
    int stateIndx;
    StateEnum stateToChangeTo;

    public override void Execute()
    {
        if (vozAppStateModel.GetIsStateSequenceInProgress())
        {
            Log.Warning(this, "Another voz state sequence is already in progress. Cannot start another one.");
            return;
        }

        Retain();
        vozAppStateModel.SetStateSequenceInProgress(true);
        vozAppStateModel.SetFallbackStateViewMediator(vozAppStateModel.GetCurrentState());
        vozAppStateModel.SetStateSequenceList(sequenceList);
        StartNextChange();
    }

    void StartNextChange()
    {
        if (stateIndx >= sequenceList.Count)
        {
            Complete();
            return;
        }

        stateToChangeTo = sequenceList[stateIndx];
        var changed = new Promise();
        changed.Then(() =>
        {
            stateIndx++;
            StartNextChange();
        }).Fail(_ => Abort());
        changeStateSignal.Dispatch(stateToChangeTo, changed);
    }

    void Complete()
    {
        vozAppStateModel.SetStateSequenceInProgress(false);
        vozAppStateModel.SetStateSequenceList(null);
        vozAppStateModel.SetFallbackStateViewMediator(null);
        stateSequenceCompletedSignal.Dispatch();
        Release();
    }

    /// <summary>The fallback stays for the enter-failure handling, which the change command calls right after.</summary>
    void Abort()
    {
        vozAppStateModel.SetStateSequenceInProgress(false);
        vozAppStateModel.SetStateSequenceList(null);
        stateSequenceAbortedSignal.Dispatch(stateToChangeTo);
        Release();
    }
}
