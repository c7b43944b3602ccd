/*
 * Turns an element's two statuses into button looks: each label names what the next press will do,
 * and the activate button stays locked and faded until the element is initialised.
 */
namespace Zelvo.Voz.DebugPanel;

/// <summary>One element's entry: its name, whether it is initialised and active, and a button for each.</summary>
public sealed class ElementDebugPanelView : AElementDebugEntryView
{
    public Button? InitButton;
    public Button? ActivateButton;

    public override void SetInitStatus(bool active)
    {
        base.SetInitStatus(active);
        if (ActivateButton is not null)
            ActivateButton.Interactable = active;

        if (FirstLabel(InitButton) is { } init)
            init.Text = active ? "RemElement" : "AddElement";
        if (FirstLabel(ActivateButton) is { } activate)
            activate.Color = Color.White with { A = active ? 1 : 0.3f };
    }

    public override void SetActiveStatus(bool active)
    {
        base.SetActiveStatus(active);
        if (FirstLabel(ActivateButton) is { } activate)
            activate.Text = active ? "Deactivate()" : "Activate()";
    }

    /// <summary>
    /// Hidden labels are searched too, so a status set on an inactive entry still lands; a missing
    /// button or label gives null, which the callers skip.
    /// </summary>
    static Label? FirstLabel(Button? button) => button?.SceneObject.FindInChildren<Label>(includeInactive: true);
}
