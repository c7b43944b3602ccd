using Zelvo.Ioc;
using Zelvo.RoutingModule.Api;
using Zelvo.RoutingModule.Impl;
using Zelvo.Voz;

namespace Zelvo.Imprint;

/// <summary>
/// Shows the default close button while the imprint's view id belongs to the routing state, and hides it again when the
/// imprint is left, by that button or by any other route.
/// </summary>
public sealed class MarvikImpressumViewMediator(
    MarvikImpressumView view,
    IRoutingViewHandler routingViewHandler,
    ShowGoToSituationBeforeLastTriggerSignal showGoToSituationBeforeLastTriggerSignal,
    HideGoToSituationBeforeLastTriggerSignal hideGoToSituationBeforeLastTriggerSignal,
    GoToSituationBeforeLastButtonOrTriggerSignal goToSituationBeforeLastButtonOrTriggerSignal,
    PreviousStateRoutingSignal previousStateRoutingSignal) : Mediator
{
    protected override void OnRegister() => routingViewHandler.Init(view.routingViewId, RoutingStateMemberShipChanged);

    protected override void OnRemove()
    {
        routingViewHandler.Dispose();
        goToSituationBeforeLastButtonOrTriggerSignal.RemoveListener(OnCloseButtonClicked);
    }

    public void RoutingStateMemberShipChanged(bool isMember)
    {
        if (isMember)
            ShowDefaultCloseButton();
        else
            HideDefaultCloseButton();
    }

    public void ShowDefaultCloseButton()
    {
        goToSituationBeforeLastButtonOrTriggerSignal.AddListener(OnCloseButtonClicked);
        showGoToSituationBeforeLastTriggerSignal.Dispatch();
        view.SetObjectsActive(false);
    }

    public void HideDefaultCloseButton()
    {
        goToSituationBeforeLastButtonOrTriggerSignal.RemoveListener(OnCloseButtonClicked);
        hideGoToSituationBeforeLastTriggerSignal.Dispatch();
        view.SetObjectsActive(true);
    }

    /// <summary>The state machine restores the situation before the last trigger on the same signal.</summary>
    public void OnCloseButtonClicked(BlendeSettingsValueObject settings)
    {
        HideDefaultCloseButton();
        if (view.goToPreviousRoutingStateOnDefaultCloseButtonClicked)
            previousStateRoutingSignal.Dispatch();
    }
}
