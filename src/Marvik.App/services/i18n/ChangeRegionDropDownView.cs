/*
 * Supplies the base chooser with the region buttons, the panel, the arrow and the token prefix,
 * while the base handles clicks, the map and the panel.
 */
namespace Zelvo.InternationalisationModule.Runtime;

public sealed class ChangeRegionDropDownView : ADropDownChooserView
{
    public RegionButton[] regionButtons = [new() { regionCode = "DE" }, new() { regionCode = "DEFAULT" }];
    public Button? showRegionButtons;

    /// <summary>Carries the label that names the chosen region.</summary>
    public SceneObject? showRegionText;

    public SceneObject? regionsPanel;
    public SceneObject? dropDownArrow;
    public Dictionary<string, Button> dictRegionButtons = [];

    /// <summary>Degrees.</summary>
    public Vector3 rot = new(0, 0, 180);

    public void OnShowRegions() => Toggle();

    /// <summary>
    /// Read afresh when listeners are added and again when they are removed, so the array should
    /// hold the same buttons both times.
    /// </summary>
    private protected override IEnumerable<(string Code, Button? Button)> Entries =>
        regionButtons.Select(entry => (entry.regionCode, entry.button));
    private protected override Button? OpenButton => showRegionButtons;
    private protected override SceneObject? Panel => regionsPanel;
    private protected override SceneObject? Arrow => dropDownArrow;
    private protected override Vector3 ArrowTurn => rot;
    /// <summary>
    /// The code is appended as it is, so "DEFAULT" needs a translation for the token
    /// "Settings_Region_DEFAULT".
    /// </summary>
    private protected override string TokenPrefix => "Settings_Region_";

    private protected override Dictionary<string, Button> Map
    {
        // The base replaces the whole map when it removes the listeners, so a reference kept from
        // before goes stale.
        get => dictRegionButtons;
        set => dictRegionButtons = value;
    }

    private protected override I18N_RichText? ChosenLabel() => StartLabel();

    /// <summary>
    /// Looked up on each call; without a live object the result is null and the base skips the
    /// label.
    /// </summary>
    private protected override I18N_RichText? StartLabel() => showRegionText.OrNull()?.Find<I18N_RichText>();
}
