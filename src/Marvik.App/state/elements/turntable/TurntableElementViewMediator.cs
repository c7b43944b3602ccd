using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>Closing the turntable restores the situation before the last trigger, with the curtain fading both ways.</summary>
public sealed class TurntableElementViewMediator(
    TurntableElementView view, GoToSituationBeforeLastButtonOrTriggerSignal goToSituationBeforeLastButtonOrTriggerSignal) : Mediator
{
    protected override void OnRegister() => view.onCloseButtonClickedEvent = GoBack;

    protected override void OnRemove() => view.onCloseButtonClickedEvent = null;

    void GoBack() => goToSituationBeforeLastButtonOrTriggerSignal.Dispatch(new BlendeSettingsValueObject(instantIn: false, instantOut: false));
}
