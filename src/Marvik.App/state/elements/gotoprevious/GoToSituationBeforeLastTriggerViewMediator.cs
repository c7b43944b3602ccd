using Zelvo.Ioc;

namespace Zelvo.Voz;

public sealed class GoToSituationBeforeLastTriggerViewMediator(
    GoToSituationBeforeLastTriggerView view,
    GoToSituationBeforeLastButtonOrTriggerSignal goBack,
    GoToPreviousPropertyModel propertyModel,
    DefaultGoToPreviousButtonModel buttonModel) : Mediator
{
    [ListensTo(typeof(ShowGoToSituationBeforeLastTriggerSignal))]
    public void OnShow()
    {
        view.SetButtonActive(true);
        view.SetButtonInteractable(true);
    }

    /// <summary>Leaves the button's tappable state as it is; the next show makes it tappable again.</summary>
    [ListensTo(typeof(HideGoToSituationBeforeLastTriggerSignal))]
    public void OnHide() => view.SetButtonActive(false);

    protected override void OnRegister()
    {
        view.Init(OnButtonChanged);
        view.button.AddButtonOnClickListenerIfButtonNotNull(GoBack);
        buttonModel.SaveDefaultGoToPreviousButton(view.button);
        propertyModel.InitGoToSituationBeforeLastTrigger();
    }

    void OnButtonChanged()
    {
        buttonModel.button?.OnClick.RemoveListener(GoBack);
        buttonModel.SaveDefaultGoToPreviousButton(view.button);
        view.button.AddButtonOnClickListenerIfButtonNotNull(GoBack);
    }

    /// <summary>Not tappable until the next show, so a second tap cannot go back twice.</summary>
    void GoBack()
    {
        view.SetButtonInteractable(false);
        goBack.Dispatch(new BlendeSettingsValueObject(false, false));
    }
}
