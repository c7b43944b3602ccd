using Zelvo.Voz;

namespace Zelvo.UIModule;

/// <summary>
/// Gives the go-back view on its object the back button of the device kind and removes the other. Tablets do not turn the
/// panel's icons against its rotation, so the rotating panel on its object forgets them there.
/// </summary>
public sealed class DefaultClosePhoneTabletUIChanger : Component
{
    /// <summary>The go-back view on its own object when not set.</summary>
    public GoToSituationBeforeLastTriggerView? goToSituationBeforeLastTriggerViewRef;

    public Button? backButtonTablet;
    public Button? backButtonPhone;

    protected override void OnWake()
    {
        goToSituationBeforeLastTriggerViewRef = goToSituationBeforeLastTriggerViewRef.OrNull() ?? SceneObject.Find<GoToSituationBeforeLastTriggerView>();
        if (UIPhoneTabletDiscriminator.Instance?.IsPhone == true)
        {
            goToSituationBeforeLastTriggerViewRef.OrNull()?.SetButton(backButtonPhone);
            backButtonTablet.OrNull()?.SceneObject.DestroyIfNotNull();
            backButtonTablet = null;
            return;
        }

        SceneObject.Find<RotatePanelHelper>()?.rotatingIcons.Clear();
        goToSituationBeforeLastTriggerViewRef.OrNull()?.SetButton(backButtonTablet);
        backButtonPhone.OrNull()?.SceneObject.DestroyIfNotNull();
        backButtonPhone = null;
    }
}
