/*
 * Answers a click in the inherited button row with a trigger that adds the clicked button's
 * element.
 */
namespace Zelvo.Voz;

public sealed class SimpleVozAddElementsButtonsView : AVozElementsButtonsView
{
    protected override TriggerSettings SettingsFor(AbstractElementSettingsAsset element) =>
        TriggerSettings.CreateAddSingleElementTriggerSettings(element, useBlending, changeOrientation);
}
