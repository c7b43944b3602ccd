using Zelvo.FilmAugment;
using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>
/// Gives the film display its ways back: its close buttons return to the situation before the last trigger, and the scene's
/// default back button is shown or hidden for it. Its controls fade with the film player's.
/// </summary>
public sealed class FilmCanvasDisplayViewMediator(
    FilmCanvasDisplayView view,
    GoToSituationBeforeLastButtonOrTriggerSignal goToSituationBeforeLastButtonOrTriggerSignal,
    ShowGoToSituationBeforeLastTriggerSignal showGoToSituationBeforeLastTriggerSignal,
    HideGoToSituationBeforeLastTriggerSignal hideGoToSituationBeforeLastTriggerSignal) : Mediator
{
    protected override void OnRegister() => view.Init(GoBack, showGoToSituationBeforeLastTriggerSignal.Dispatch, hideGoToSituationBeforeLastTriggerSignal.Dispatch);

    protected override void OnRemove() => view.Deinit(GoBack, showGoToSituationBeforeLastTriggerSignal.Dispatch, hideGoToSituationBeforeLastTriggerSignal.Dispatch);

    [ListensTo(typeof(OnHideVideoControOnUserInactivityTimeWindowReachedSignal))]
    public void OnControlsHidden() => view.FadeOutWithControls();

    [ListensTo(typeof(OnShowVideoControlsOnScreenClickedAfterUserInactivitySignal))]
    public void OnControlsShownAgain() => view.FadeInWithControls();

    void GoBack() => goToSituationBeforeLastButtonOrTriggerSignal.Dispatch(new BlendeSettingsValueObject(false, false));
}
