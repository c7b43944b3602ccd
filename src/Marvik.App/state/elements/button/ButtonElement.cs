/*
 * Loads a button template and wires its button to a trigger. Init starts the base template load
 * and returns initPromise, which stays pending until OnTemplateInitCompleted has moved the button,
 * set its icon and added the TriggerElementView that the click calls. Activate and Deactivate only
 * toggle the template instance, so the wiring made once in Init survives hiding.
 */
using Zelvo.Ioc;
using Zelvo.Voz;

namespace Zelvo.ButtonElement;

/// <summary>A button from its template that runs the trigger of its settings on every tap, for as long as the element exists.</summary>
public sealed class ButtonElement : TemplateElement
{
    public Promise? initPromise;
    public TriggerElementView? view;
    public Button? uiButton;

    public ButtonElementSettingsAsset buttonElementSettingsAsset
    {
        get => (ButtonElementSettingsAsset)templateElementSettingsAsset;
        set => templateElementSettingsAsset = value;
    }

    protected override Promise Init(AStateViewMediator? currentState)
    {
        // Stored before the base load starts, because OnTemplateInitCompleted settles it and may
        // run as soon as the load is done.
        var ready = initPromise = new Promise();
        base.Init(currentState).Then(OnTemplateInitCompleted).Fail(ready.ReportFail);
        return ready;
    }

    protected override void Activate() => templateInstance.OrNull()?.SceneObject.SetActive(true);

    protected override void Deactivate() => templateInstance?.SceneObject.SetActive(false);

    void OnTemplateInitCompleted()
    {
        var settings = buttonElementSettingsAsset;
        var holder = templateInstance!.SceneObject.FindInChildren<ButtonElementButtonHolder>();
        // A holder without a button is accepted as long as no offset has to be applied to it;
        // uiButton is then null.
        if (holder is null || holder.button is null && settings.usePositionOffset)
        {
            initPromise!.ReportFail(new InitElementFailedException("The ButtonElementButtonHolder Component could not be found inside of the loaded Template", settings));
            return;
        }

        uiButton = holder.button;
        // The offset adds to the template's layout: a button at (10, 0, 0) with offset (0, 5, 0)
        // ends at (10, 5, 0).
        if (settings.usePositionOffset)
            uiButton!.Transform.LocalPosition += settings.positionOffset;

        if (settings.buttonIcon.Length > 0)
            holder.ChangeButtonIconTo(settings.buttonIcon);

        view = AddView<TriggerElementView>();
        view.triggerSettings = settings.triggerSettings;
        uiButton.AddButtonOnClickListenerIfButtonNotNull(view.Trigger);
        initPromise!.Resolve();
    }
}
