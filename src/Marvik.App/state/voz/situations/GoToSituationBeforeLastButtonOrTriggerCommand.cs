using Zelvo.Ioc;
using Zelvo.UIModule;

namespace Zelvo.Voz;

/// <summary>
/// Restores the last saved situation: orientation, then elements removed, state, elements added. The curtain is shown
/// around it only if the trigger used it, and hidden at the end in any case, also when the state cannot be entered.
/// </summary>
public class GoToSituationBeforeLastButtonOrTriggerCommand(
    BlendeSettingsValueObject blendeSettings, PreviousSituationsModel previousSituationsModel, IElementsModel elementsModel,
    IAppStateModel appStateModel, ChangeStateSignal changeStateSignal, RemoveElementsSignal removeElementsSignal,
    AddElementsSignal addElementsSignal, BlendingService blendingService) : Command
{
    Situation desiredSituation = null!;
    ChangeElementsValueObject elementsToChange = null!;

    public override void Execute()
    {
        if (previousSituationsModel.GetAndRemoveLastSituation() is not { } situation)
        {
            blendingService.HideBlende(blendeSettings.instantOut);
            NothingToRestore();
            return;
        }

        Retain();
        desiredSituation = situation;
        if (situation.useBlending)
            blendingService.ShowBlende(blendeSettings.instantIn).Then(Restore);
        else
            Restore();
    }

    /// <summary>Runs last, once the situation is restored.</summary>
    protected virtual void FinalStep()
    {
        blendingService.HideBlende(blendeSettings.instantOut);
        Release();
    }

    /// <summary>Runs in place of the final step when the situation's state could not be entered.</summary>
    protected virtual void Failed(Exception exception)
    {
        blendingService.HideBlende(blendeSettings.instantOut);
        Release();
    }

    /// <summary>Runs when no trigger saved a situation.</summary>
    protected virtual void NothingToRestore() { }

    void Restore()
    {
        elementsToChange = elementsModel.GetElementsToChangeforDesiredElements(desiredSituation.elements);
        if (desiredSituation.changedOrientation)
            OrientationChanger.Instance.ResetToPreviousOrientation();

        var toRemove = elementsToChange.ElementsToRemove;
        Then(toRemove.Count > 0, promise => removeElementsSignal.Dispatch(toRemove, promise), ChangeState);
    }

    void ChangeState()
    {
        var state = desiredSituation.state;
        if (appStateModel.GetCurrentState()?.stateEnum == state)
        {
            AddElements();
            return;
        }

        var changed = new Promise();
        changed.Then(AddElements).Fail(Failed);
        changeStateSignal.Dispatch(state, changed);
    }

    void AddElements()
    {
        var toAdd = elementsToChange.ElementsToAdd;
        Then(toAdd.Count > 0, promise => addElementsSignal.Dispatch(toAdd, promise), FinalStep);
    }

    static void Then(bool needed, Action<Promise> step, Action next)
    {
        if (!needed)
        {
            next();
            return;
        }

        var done = new Promise();
        done.Then(next);
        step(done);
    }
}
