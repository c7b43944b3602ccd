namespace Zelvo.Voz;

/// <summary>Data only; the change and sequence commands drive it. The mediators register themselves and are never removed.</summary>
public sealed class AppStateModel : IAppStateModel
{
    AStateViewMediator? currentState;
    StateEnum currentStateEnum = StateEnum.NotARState;
    readonly Dictionary<StateEnum, AStateViewMediator> availableStates = [];
    bool isStateChanging;
    StateEnum previousState = StateEnum.NotARState;
    bool isStateSequenceInProgress;
    AStateViewMediator? fallbackStateMediator;
    List<StateEnum>? sequenceList;
    int sequenceIndx;

    public void UpdateAppState(AStateViewMediator stateMediator)
    {
        if (currentState.IsAlive())
            previousState = currentStateEnum;

        currentState = stateMediator;
        if (!availableStates.TryGetKey(stateMediator, out var state))
            return;

        currentStateEnum = state;
        if (isStateSequenceInProgress)
            sequenceIndx++;
    }

    public AStateViewMediator? GetCurrentState() => currentState;

    public void AddState(AStateViewMediator stateMediator)
    {
        if (!availableStates.TryAdd(stateMediator.stateEnum, stateMediator))
            Log.Error(this, $"A mediator for stateEnum = '{stateMediator.stateEnum}' is already registered; the first one stays.");
    }

    public AStateViewMediator? GetState(StateEnum stateEnum)
    {
        if (availableStates.TryGetValue(stateEnum, out var mediator))
            return mediator;

        Log.Error($"Key not found exception for stateEnum = '{stateEnum}'. Returning null.");
        return null;
    }

    public void SetStateIsChanging(bool isChanging) => isStateChanging = isChanging;

    public bool GetIsStateChanging() => isStateChanging;

    public StateEnum getPreviousState() => previousState;

    public void SetStateSequenceInProgress(bool inProgress)
    {
        isStateSequenceInProgress = inProgress;
        if (!inProgress)
            sequenceIndx = 0;
    }

    public bool GetIsStateSequenceInProgress() => isStateSequenceInProgress;

    public void SetFallbackStateViewMediator(AStateViewMediator? stateMediator) => fallbackStateMediator = stateMediator;

    public StateEnum? GetFallbackState() => fallbackStateMediator.OrNull()?.stateEnum;

    public void SetStateSequenceList(List<StateEnum>? sequenceList)
    {
        this.sequenceList = sequenceList;
        sequenceIndx = 0;
    }

    public List<StateEnum>? GetStateSequenceList() => sequenceList;

    public int GetSequenceIndex() => sequenceIndx;
}
