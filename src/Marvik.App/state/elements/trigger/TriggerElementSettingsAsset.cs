namespace Zelvo.Voz;

/// <summary>The settings of an element whose activation runs a trigger.</summary>
public sealed class TriggerElementSettingsAsset : AbstractElementSettingsAsset
{
    public TriggerSettings triggerSettings = new();

    public override AbstractElement InstantiateElementUnderParent(Transform? parent)
    {
        var element = InstantiateElementUnderParent<TriggerElement>(parent);
        element.triggerElementSettingsAsset = this;
        return element;
    }
}
