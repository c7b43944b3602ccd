/*
 * Runs one trigger as a chain in which each step starts the next, directly or from a promise
 * callback, so it need not end within one dispatch. Execute leads through Run, SaveSituation,
 * ChangeState and AddElements to Finish, and steps with nothing to do are passed over. Finish and
 * Failed are the two exits; each announces the end, settles the requester's promise and releases
 * the command retained in Execute.
 */
using Zelvo.Ioc;
using Zelvo.UIModule;

namespace Zelvo.Voz;

/// <summary>
/// Saves the situation, removes elements, changes the state, restricts the orientation and adds elements, in that order,
/// under the curtain if asked. A failed state change ends the trigger there, with the curtain hidden.
/// </summary>
public sealed class TriggerVozStatesElementsCommand(
    TriggerSettings triggerSettings, Promise triggerFinishedPromise, bool hideBlendingWhenFinished,
    AddElementsSignal addElementsSignal, RemoveElementsSignal removeElementsSignal, ChangeStateSignal changeStateSignal,
    PreviousSituationsModel previousSituationsModel, IAppStateModel appStateModel, IElementsModel elementsModel,
    BlendingService blendingService, OnVozTriggerHasStarted onVozTriggerHasStarted, OnVozTriggerHasFinished onVozTriggerHasFinished)
    : Command
{
    ChangeElementsValueObject elementsToChange = null!;
    Situation situation = null!;

    /// <summary>
    /// NotARState stands in while no state has been entered yet.
    /// </summary>
    StateEnum CurrentState => appStateModel.GetCurrentState()?.stateEnum ?? StateEnum.NotARState;

    public override void Execute()
    {
        // Sent before the curtain and before any change, so listeners get the state the trigger
        // starts from.
        onVozTriggerHasStarted.Dispatch(triggerSettings.changeStateOnTrigger, CurrentState, triggerSettings.destinationState);
        Retain();
        if (triggerSettings.useBlending)
            blendingService.ShowBlende(false).Then(Run);
        else
            Run();
    }

    void Run()
    {
        elementsToChange = triggerSettings.LoadSpecificElements
            ? elementsModel.GetElementsToChangeforDesiredElements(triggerSettings.desiredElementCollection)
            : new([.. triggerSettings.elementsToAdd], [.. triggerSettings.elementsToRemove]);
        // Must come before the removal, or the saved list would lack the elements about to go.
        SaveSituation();
        if (elementsToChange.ElementsToRemove.Count == 0)
        {
            ChangeState();
            return;
        }

        var removed = new Promise();
        removed.Then(ChangeState);
        removeElementsSignal.Dispatch(elementsToChange.ElementsToRemove, removed);
    }

    /// <summary>It claims an orientation change only once that has run, or going back would undo one that never was.</summary>
    void SaveSituation()
    {
        List<AbstractElementSettingsAsset> elements =
            [.. elementsModel.GetCurrentElementSettingsAssets(), .. elementsModel.GetCurrentlyLoadingElements()];
        situation = previousSituationsModel.AddSituation(CurrentState, elements, triggerSettings.useBlending, changedOrientation: false);
    }

    void ChangeState()
    {
        // Reads the model directly instead of CurrentState: with no state entered yet the
        // comparison is with null, so even a destination of NotARState is requested.
        var state = appStateModel.GetCurrentState();
        if (!triggerSettings.changeStateOnTrigger || state?.stateEnum == triggerSettings.destinationState)
        {
            AddElements();
            return;
        }

        var changed = new Promise();
        changed.Then(AddElements).Fail(Failed);
        changeStateSignal.Dispatch(triggerSettings.destinationState, changed);
    }

    void AddElements()
    {
        // Reached only once a requested state change has succeeded; after a failed one this
        // command does not touch the orientation.
        if (triggerSettings.changeOrientation)
        {
            OrientationChanger.Instance.ChangeTo(triggerSettings.targetOrientation);
            situation.changedOrientation = true;
        }

        if (elementsToChange.ElementsToAdd.Count == 0)
        {
            Finish();
            return;
        }

        var added = new Promise();
        added.Then(Finish);
        addElementsSignal.Dispatch(elementsToChange.ElementsToAdd, added);
    }

    void Finish()
    {
        // With the flag false the curtain stays up for the requester to hide.
        if (triggerSettings.useBlending && hideBlendingWhenFinished)
            blendingService.HideBlende(false);

        onVozTriggerHasFinished.Dispatch();
        triggerFinishedPromise.Resolve();
        Release();
    }

    void Failed(Exception exception)
    {
        // Hides without looking at useBlending or hideBlendingWhenFinished, so a requester that
        // wanted to keep the curtain loses it on failure.
        blendingService.HideBlende(false);
        onVozTriggerHasFinished.Dispatch();
        triggerFinishedPromise.ReportFail(exception);
        Release();
    }
}
