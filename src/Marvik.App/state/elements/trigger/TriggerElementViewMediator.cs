using Zelvo.Ioc;

namespace Zelvo.Voz;

public sealed class TriggerElementViewMediator(TriggerElementView view, TriggerVozStatesElementsSignal triggerVozStatesElementsSignal) : Mediator
{
    protected override void OnRegister() => view.Init(Fire);

    /// <summary>Nobody waits for the trigger; a curtain it shows is hidden when it has finished.</summary>
    void Fire() => triggerVozStatesElementsSignal.Dispatch(view.triggerSettings, new Promise(), true);
}
