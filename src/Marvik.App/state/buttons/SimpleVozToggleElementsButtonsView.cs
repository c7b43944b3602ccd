using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>Each button removes its element when it is current and adds it otherwise; one still loading counts as not current.</summary>
public sealed class SimpleVozToggleElementsButtonsView : AVozElementsButtonsView
{
    [Inject] IElementsModel elementsmodel = null!;

    protected override TriggerSettings SettingsFor(AbstractElementSettingsAsset element) =>
        elementsmodel.IsElementInitialized(element)
            ? TriggerSettings.CreateRemoveSingleElementTriggerSettings(element, useBlending, changeOrientation)
            : TriggerSettings.CreateAddSingleElementTriggerSettings(element, useBlending, changeOrientation);
}
