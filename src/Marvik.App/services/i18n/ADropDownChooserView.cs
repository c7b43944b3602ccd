using Zelvo.Ioc;

namespace Zelvo.InternationalisationModule.Runtime;

/// <summary>
/// A button that opens a list of codes; choosing one names it on the button's label through a translation token, sends
/// it, closes the list and turns the arrow, which turns on every open and close as well.
/// </summary>
public abstract class ADropDownChooserView : View
{
    private protected abstract IEnumerable<(string Code, Button? Button)> Entries { get; }
    private protected abstract Button? OpenButton { get; }
    private protected abstract SceneObject? Panel { get; }
    private protected abstract SceneObject? Arrow { get; }
    private protected abstract Vector3 ArrowTurn { get; }
    private protected abstract Dictionary<string, Button> Map { get; set; }

    /// <summary>"Settings_Language_" or "Settings_Region_", followed by the code.</summary>
    private protected abstract string TokenPrefix { get; }

    /// <summary>The label that names the chosen entry when it is chosen.</summary>
    private protected abstract I18N_RichText? ChosenLabel();

    /// <summary>The label that names the current entry at start.</summary>
    private protected abstract I18N_RichText? StartLabel();

    public void AddButtonListeners(Action<string> callback)
    {
        OpenButton.OrNull()?.OnClick.AddListener(Toggle);
        foreach (var (code, button) in Entries)
        {
            if (!button.IsAlive())
                continue;

            Map[code] = button;
            button.OnClick.AddListener(() => Select(code, callback));
        }
    }

    public void RemoveButtonListeners()
    {
        foreach (var (_, button) in Entries)
            button.OrNull()?.OnClick.RemoveAllListeners();

        Map = [];
    }

    public void Init(string code) => StartLabel()?.UpdateToken(TokenPrefix + code);

    private protected void Toggle()
    {
        if (Panel.OrNull() is { } panel)
            panel.SetActive(!panel.ActiveSelf);

        TurnArrow();
    }

    void Select(string code, Action<string> callback)
    {
        ChosenLabel()?.UpdateToken(TokenPrefix + code);
        callback(code);
        Panel.OrNull()?.SetActive(false);
        TurnArrow();
    }

    void TurnArrow()
    {
        if (Arrow.OrNull() is { } arrow)
            arrow.Transform.LocalRotation *= Quaternion.Euler(ArrowTurn);
    }
}
