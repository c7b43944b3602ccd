using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>
/// Base of the state mediators. It registers the state and wraps the subclass's own <see cref="Enter"/> and
/// <see cref="Exit"/> in the entry and exit protocols, which add and remove the state's elements, show and hide the curtain
/// and the default back button. Only the change command calls the protocols, one change at a time.
/// </summary>
public abstract class AStateViewMediator : Mediator
{
    [Inject] protected IAppStateModel appStateModel = null!;
    [Inject] protected AddElementsSignal addElementsSignal = null!;
    [Inject] protected RemoveElementsSignal removeElementsSignal = null!;
    [Inject] protected IElementsModel elementsModel = null!;
    [Inject] protected ShowGoToSituationBeforeLastTriggerSignal showGoToSituationBeforeLastTriggerSignal = null!;
    [Inject] protected HideGoToSituationBeforeLastTriggerSignal hideGoToSituationBeforeLastTriggerSignal = null!;
    [Inject] protected BlendingService blendingService = null!;

    /// <summary>Set by the subclass, before the base registration, to its own typed view.</summary>
    protected AStateView aView
    {
        get => field ?? throw new InvalidOperationException($"{GetType().Name} set no view before its registration.");
        set;
    }

    /// <summary>The state's own view, with its element lists, wherever it stands among the other state views.</summary>
    public AStateView StateView => aView;

    /// <summary>The state this mediator implements; set by the subclass before the base registration.</summary>
    public StateEnum stateEnum { get; protected set; }

    /// <summary>The destination given to the last <see cref="ExitState"/>.</summary>
    protected StateEnum newState { get; private set; }

    public Promise EnterState(List<AbstractElement> currentElements)
    {
        var entered = new Promise();
        if (aView.showBlendingOnEnter)
            blendingService.ShowBlende(false).Then(() => RunEnter(currentElements, entered));
        else
            RunEnter(currentElements, entered);

        return entered;
    }

    public Promise ExitState(StateEnum newState)
    {
        this.newState = newState;
        var exited = new Promise();
        if (aView.showDefaultGoToSituationBeforeLastTriggerInState)
            hideGoToSituationBeforeLastTriggerSignal.Dispatch();

        List<AbstractElementSettingsAsset> ownElements = [.. aView.enterExitElementSettingsAssets];
        if (ownElements.Count > 0)
        {
            var removed = new Promise();
            removed.Then(() => RunExit(newState, exited));
            removeElementsSignal.Dispatch(ownElements, removed);
        }
        else if (aView.showBlendingOnExit)
            blendingService.ShowBlende(false).Then(() => RunExit(newState, exited));
        else
            RunExit(newState, exited);

        return exited;
    }

    /// <returns>The settings assets that may be added while this state is current.</returns>
    public virtual List<AbstractElementSettingsAsset> CheckWhichElementsAreAllowedToBeAdded(
        List<AbstractElementSettingsAsset> elementsToAdd) => elementsToAdd;

    /// <summary>Resolves once the state is entered; fails when it cannot be.</summary>
    protected abstract Promise Enter(List<AbstractElement> currentElements);

    /// <summary>Resolves once the state is left.</summary>
    protected abstract Promise Exit(StateEnum newState);

    /// <summary>These elements are about to be deinitialised, while this state is current.</summary>
    public virtual void OnBeginRemovingElements(List<AbstractElement> elementsToRemove) { }

    /// <summary>These elements were just added, while this state is current.</summary>
    public virtual void OnElementsAdded(List<AbstractElement> addedElements) { }

    protected void HideBlendeOnEnterIfNeeded()
    {
        if (aView.hideBlendingOnEnter)
            blendingService.HideBlende(false);
    }

    protected void HideBlendeOnExitIfNeeded()
    {
        if (aView.hideBlendingOnExit)
            blendingService.HideBlende(false);
    }

    protected override void OnRegister()
    {
        appStateModel.AddState(this);
        aView.mediator = this;
    }

    void RunEnter(List<AbstractElement> currentElements, Promise entered) =>
        Guarded.Run(() => Enter(currentElements))
            .Then(() => OnEntered(entered))
            .Fail(exception =>
            {
                HideBlendeOnEnterIfNeeded();
                entered.ReportFail(exception);
            });

    void OnEntered(Promise entered)
    {
        HideBlendeOnEnterIfNeeded();
        List<AbstractElementSettingsAsset> ownElements = [.. aView.enterExitElementSettingsAssets, .. aView.enterElementSettingsAssets];
        if (ownElements.Count == 0)
        {
            CompleteEntry(entered);
            return;
        }

        var added = new Promise();
        added.Then(() => CompleteEntry(entered));
        addElementsSignal.Dispatch(ownElements, added);
    }

    void CompleteEntry(Promise entered)
    {
        entered.Resolve();
        if (aView.showDefaultGoToSituationBeforeLastTriggerInState)
            showGoToSituationBeforeLastTriggerSignal.Dispatch();
    }

    /// <summary>A failed exit is a fault of the state; the change goes on, as a change left half done would block all others.</summary>
    void RunExit(StateEnum newState, Promise exited) =>
        Guarded.Run(() => Exit(newState))
            .Then(() => CompleteExit(exited))
            .Fail(exception =>
            {
                Log.Error(this, $"Exit to {newState} failed: {exception.Message}");
                CompleteExit(exited);
            });

    void CompleteExit(Promise exited)
    {
        HideBlendeOnExitIfNeeded();
        exited.Resolve();
    }
}
