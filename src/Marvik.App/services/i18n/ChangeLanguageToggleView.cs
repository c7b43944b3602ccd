using Zelvo.Ioc;

namespace Zelvo.InternationalisationModule.Runtime;

/// <summary>One button that switches between German and English; its icon names the language it switches to.</summary>
public sealed class ChangeLanguageToggleView : View
{
    public Button? changeLanguageButton;
    public Label? iconText;
    public string iconDE = "d";
    public string iconEN = "e";
    public readonly EngineEvent OnButtonClicked = new();

    Action? clicked;

    // One delegate for the view's life, so that adding the listener again counts once.
    Action Clicked => clicked ??= OnButtonClicked.Invoke;

    public void Init() => AddButtonListener();

    public void AddButtonListener() => changeLanguageButton.OrNull()?.OnClick.AddListener(Clicked);

    public void RemoveButtonListener() => changeLanguageButton.OrNull()?.OnClick.RemoveListener(Clicked);

    public void ShowDE() => SetIcon(iconDE);

    public void ShowEN() => SetIcon(iconEN);

    /// <summary>Moves the toggle to another button and label, keeping the icon shown.</summary>
    public void ChangeButtonTo(Button newButton, Label newIcon)
    {
        RemoveButtonListener();
        changeLanguageButton = newButton;
        if (iconText.IsAlive())
            newIcon.Text = iconText.Text;

        iconText = newIcon;
        AddButtonListener();
    }

    void SetIcon(string icon)
    {
        if (iconText.IsAlive())
            iconText.Text = icon;
    }
}
