using Zelvo.Ioc;

namespace Zelvo.Voz;

public sealed class GoToSituationBeforeLastButtonOrTriggerCommandWithCallback(
    BlendeSettingsValueObject blendeSettings, Promise triggerFinishedPromise, PreviousSituationsModel previousSituationsModel,
    IElementsModel elementsModel, IAppStateModel appStateModel, ChangeStateSignal changeStateSignal,
    RemoveElementsSignal removeElementsSignal, AddElementsSignal addElementsSignal, BlendingService blendingService)
    : GoToSituationBeforeLastButtonOrTriggerCommand(
        blendeSettings, previousSituationsModel, elementsModel, appStateModel, changeStateSignal, removeElementsSignal, addElementsSignal,
        blendingService)
{
    protected override void FinalStep()
    {
        base.FinalStep();
        triggerFinishedPromise.Resolve();
    }

    protected override void Failed(Exception exception)
    {
        base.Failed(exception);
        triggerFinishedPromise.ReportFail(exception);
    }

    /// <summary>Nothing to go back to counts as done, as the curtain is hidden and nothing is left to wait for.</summary>
    protected override void NothingToRestore() => triggerFinishedPromise.Resolve();
}
