namespace Zelvo.UIModule;

/// <summary>A button with an icon label; both are found on first use when not set.</summary>
public sealed class ButtonRichTextIcon : Component
{
    public Button? button;
    public Label? icon;

    public Button? Button
    {
        get => button = button.OrNull() ?? Find<Button>();
        set => button = value;
    }

    public Label? Icon
    {
        get => icon = icon.OrNull() ?? SceneObject.FindInChildren<Label>(includeInactive: true);
        set => icon = value;
    }

    public void SetActiveAndInteractable(bool value)
    {
        if (Button is not { } target)
            return;

        target.SceneObject.SetActive(value);
        target.Interactable = value;
    }
}
