namespace Zelvo.Voz;

/// <summary>Which state is current, whether a change or a sequence of changes runs, and where to fall back to.</summary>
public interface IAppStateModel
{
    /// <summary>Makes the mediator current; the one it replaces becomes the previous state.</summary>
    void UpdateAppState(AStateViewMediator stateMediator);

    /// <returns>Null until the first change reached its entry.</returns>
    AStateViewMediator? GetCurrentState();

    void AddState(AStateViewMediator stateMediator);

    /// <returns>Null, with an error line, for a state that has no registered mediator.</returns>
    AStateViewMediator? GetState(StateEnum stateEnum);

    void SetStateIsChanging(bool isChanging);

    /// <summary>
    /// True from the start of a change until it completed, failed or was found to need nothing. A listener of
    /// <see cref="ChangeStateSignal"/> hears it after the change command; a change that completed inside that dispatch has
    /// cleared this already, so such a listener locks controls only while it is true.
    /// </summary>
    bool GetIsStateChanging();

    StateEnum getPreviousState();

    /// <summary>Setting false also sets the sequence index to 0.</summary>
    void SetStateSequenceInProgress(bool inProgress);

    bool GetIsStateSequenceInProgress();

    void SetFallbackStateViewMediator(AStateViewMediator? stateMediator);

    /// <returns>Null when no fallback is known: then there is nothing to go back to.</returns>
    StateEnum? GetFallbackState();

    /// <summary>Also sets the sequence index to 0.</summary>
    void SetStateSequenceList(List<StateEnum>? sequenceList);

    List<StateEnum>? GetStateSequenceList();

    /// <summary>The number of states entered since the sequence list was set.</summary>
    int GetSequenceIndex();
}
