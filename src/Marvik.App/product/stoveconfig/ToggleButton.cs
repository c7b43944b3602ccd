namespace Zelvo.StoveConfig;

/// <summary>
/// A button that switches between on and off, with an icon that fades to the colour of its state. It reads its state
/// after the callback, so a callback that switches it off (as a radio group does with all its toggles) still leaves it on.
/// </summary>
public sealed class ToggleButton
{
    const float LookSeconds = 0.2f;

    public Button? button;

    /// <summary>The icon.</summary>
    public Label? graphic;

    /// <summary>The label behind the icon.</summary>
    public Label? backgroundGraphic;

    public Action? _OnToggleActivated;
    public Action? _OnToggleDeactivated;
    public Color _activatedColor;
    public Color _deactivatedColor;
    public bool currentlyActivated;

    public void AddListeners(Action onActivated, Action onDeactivated, Color activatedColor, Color deactivatedColor)
    {
        button.OrNull()?.OnClick.AddListener(OnButtonClicked);
        currentlyActivated = false;
        (_OnToggleActivated, _OnToggleDeactivated) = (onActivated, onDeactivated);
        (_activatedColor, _deactivatedColor) = (activatedColor, deactivatedColor);
        ShowStatusVisually(false);
    }

    public void OnButtonClicked()
    {
        (currentlyActivated ? _OnToggleDeactivated : _OnToggleActivated)?.Invoke();
        currentlyActivated = !currentlyActivated;
        ShowStatusVisually(currentlyActivated);
    }

    public void ShowStatusVisually(bool on)
    {
        if (graphic.OrNull() is not { } icon)
            return;

        Tween.KillAll(icon);
        Tween.To(() => icon.Color, value => icon.Color = value, on ? _activatedColor : _deactivatedColor, LookSeconds).For(icon);
    }

    public void SetToggleDeactivated()
    {
        currentlyActivated = false;
        ShowStatusVisually(false);
    }
}
