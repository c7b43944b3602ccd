/*
 * Hands the code of a pressed language button to one callback and lets a caller enable or disable
 * a button by its code. AddButtonListeners fills the map that the lookup by code reads, so it has
 * to run first. RemoveButtonListeners empties that map, after which a lookup only logs an error.
 */
using Zelvo.Ioc;

namespace Zelvo.InternationalisationModule.Runtime;

/// <summary>A row of language buttons; the current language's button is the disabled one.</summary>
public sealed class ChangeLanguageButtonsView : View
{
    public LanguageButton[] languageButtons = [new() { languageCode = "DE" }, new() { languageCode = "EN" }];
    public Dictionary<string, Button> dictLanguageButtons = [];

    public void AddButtonListeners(Action<string> callback)
    {
        foreach (var entry in languageButtons)
        {
            // An entry without a live button gets no place in the map, so SetButtonInteractable
            // reports its code as missing.
            if (!entry.button.IsAlive())
                continue;

            var code = entry.languageCode;
            // When two entries share a code, both buttons call back but the map keeps the later
            // one.
            dictLanguageButtons[code] = entry.button;
            entry.button.OnClick.AddListener(() => callback(code));
        }
    }

    public void RemoveButtonListeners()
    {
        foreach (var entry in languageButtons)
            entry.button.OrNull()?.OnClick.RemoveAllListeners();

        dictLanguageButtons = [];
    }

    public void SetButtonInteractable(string languageCode, bool interactable)
    {
        if (dictLanguageButtons.GetValueOrDefault(languageCode) is { } button)
            SetButtonInteractable(button, interactable);
        else
            Log.Error(this, $"No Button available for language code {languageCode}. Make sure it is added in inspector.");
    }

    public static void SetButtonInteractable(Button button, bool interactable) => button.Interactable = interactable;
}
