namespace Zelvo.Voz;

/// <summary>The app's current default back button, replaced when a phone or tablet button is installed.</summary>
public sealed class DefaultGoToPreviousButtonModel
{
    public Button? button { get; private set; }

    public RectTransform? buttonRectTransform { get; private set; }

    public void SaveDefaultGoToPreviousButton(Button? button)
    {
        this.button = button;
        buttonRectTransform = button?.Transform as RectTransform;
    }
}
