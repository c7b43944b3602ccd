using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>
/// Leaves the current state and enters another: tells the current elements, drives the exit and entry protocols and
/// updates the model in between. One change runs at a time; a request meanwhile is refused, not queued. Every way out
/// clears the changing flag before the requester hears of it.
/// </summary>
public sealed class ChangeStateCommand(
    StateEnum newStateEnum, Promise onStateChangeCompletePromise, IAppStateModel appStateModel, IElementsModel elementsModel,
    OnStateEnterFailedSignal onStateEnterFailedSignal, StateHasChangedSignal stateHasChangedSignal) : Command
{
    const string AlreadyChanging =
        "There is already one StateChange in progress! you need to wait for it to finish first, "
        + "before you can Dispatch a new ChangeStateSignal.";

    public override void Execute()
    {
        if (appStateModel.GetIsStateChanging())
        {
            Log.Error(AlreadyChanging);
            onStateChangeCompletePromise.ReportFail(new StateChangeRefusedException(AlreadyChanging));
            return;
        }

        appStateModel.SetStateIsChanging(true);
        var currentElements = elementsModel.GetCurrentElements();
        var newState = appStateModel.GetState(newStateEnum);
        var currentState = appStateModel.GetCurrentState();
        if (newState is null)
        {
            appStateModel.SetStateIsChanging(false);
            onStateChangeCompletePromise.ReportFail(new StateChangeRefusedException($"No state is registered for {newStateEnum}."));
            return;
        }

        if (!appStateModel.GetIsStateSequenceInProgress())
            appStateModel.SetFallbackStateViewMediator(currentState);

        if (currentState == newState)
        {
            appStateModel.SetStateIsChanging(false);
            stateHasChangedSignal.Dispatch();
            onStateChangeCompletePromise.Resolve();
            return;
        }

        foreach (var element in currentElements)
            Log.Guard(newStateEnum, element.BeginStateChange);

        if (currentState is null)
            Enter(newState);
        else
            currentState.ExitState(newStateEnum).Then(() => Enter(newState));
    }

    void Enter(AStateViewMediator newState)
    {
        var stayingElements = elementsModel.GetCurrentElements();
        appStateModel.UpdateAppState(newState);
        newState.EnterState(stayingElements).Then(() => Complete(stayingElements)).Fail(Failed);
    }

    void Complete(List<AbstractElement> stayingElements)
    {
        appStateModel.SetStateIsChanging(false);
        appStateModel.SetFallbackStateViewMediator(null);
        foreach (var element in stayingElements)
            Log.Guard(newStateEnum, element.CompleteStateChange);

        stateHasChangedSignal.Dispatch();
        onStateChangeCompletePromise.Resolve();
    }

    /// <summary>The destination stays current and the fallback stays set, for the enter-failure handling to go back to.</summary>
    void Failed(Exception exception)
    {
        appStateModel.SetStateIsChanging(false);
        onStateChangeCompletePromise.ReportFail(exception);
        onStateEnterFailedSignal.Dispatch(newStateEnum);
    }
}
