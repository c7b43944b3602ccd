namespace Zelvo.ButtonElement;

/// <summary>Names the button of a button element's template and the object whose label shows its icon.</summary>
public sealed class ButtonElementButtonHolder : Component
{
    public Button? button;
    public RectTransform? buttonIcon;

    /// <summary>Prefers a label that reads markup, as icon texts may carry some; without any label nothing changes.</summary>
    public void ChangeButtonIconTo(string text)
    {
        if (buttonIcon is null)
        {
            Log.Warning(this, "Cannot change button icon to given string because RectTransform of buttonIcon is not assigned in "
                + "Template's ButtonElementButtonHolder.");
            return;
        }

        var labels = buttonIcon.SceneObject.FindAll<Label>();
        if ((labels.FirstOrDefault(label => label.RichText) ?? labels.FirstOrDefault()) is { } label)
            label.Text = text;
    }
}
