/*
 * Supplies the base chooser with the language buttons, the panel, the arrow and the token prefix.
 * The base does the work: it wires the buttons, fills the map and opens or closes the panel.
 */
namespace Zelvo.InternationalisationModule.Runtime;

public sealed class ChangeLanguageDropDownView : ADropDownChooserView
{
    public LanguageButton[] languageButtons = [new() { languageCode = "DE" }, new() { languageCode = "EN" }];
    public Button? showLanguageButtons;

    /// <summary>Carries the label that names the chosen language.</summary>
    public SceneObject? showLanguageText;

    public SceneObject? languagesPanel;
    public SceneObject? dropDownArrow;
    public Dictionary<string, Button> dictLanguageButtons = [];

    /// <summary>Degrees.</summary>
    public Vector3 rot = new(0, 0, 180);

    /// <summary>
    /// Does the same as a click on the open button, the arrow's turn included.
    /// </summary>
    public void OnShowLanguages() => Toggle();

    /// <summary>
    /// Evaluated anew each time the base walks it, so a button taken out of the array before the
    /// listeners are removed keeps its listener.
    /// </summary>
    private protected override IEnumerable<(string Code, Button? Button)> Entries =>
        languageButtons.Select(entry => (entry.languageCode, entry.button));
    private protected override Button? OpenButton => showLanguageButtons;
    private protected override SceneObject? Panel => languagesPanel;
    private protected override SceneObject? Arrow => dropDownArrow;
    /// <summary>
    /// The base adds this turn to the arrow's present rotation, so 180 degrees about z brings it
    /// back after two turns, open and close.
    /// </summary>
    private protected override Vector3 ArrowTurn => rot;
    private protected override string TokenPrefix => "Settings_Language_";

    private protected override Dictionary<string, Button> Map
    {
        get => dictLanguageButtons;
        set => dictLanguageButtons = value;
    }

    /// <summary>On the object or below it, at start as on a choice.</summary>
    private protected override I18N_RichText? ChosenLabel() =>
        showLanguageText.OrNull()?.FindInChildren<I18N_RichText>(includeInactive: true);

    private protected override I18N_RichText? StartLabel() => ChosenLabel();
}
