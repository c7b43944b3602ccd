namespace Zelvo.Voz;

/// <summary>The settings of an element that hands a document to the device's viewer as it is added.</summary>
public sealed class OpenFileElementSO : TemplateElementSettingsAsset
{
    public OpenFileElementSettings.Required requiredOpenFileElementSettings = new();
    public OpenFileElementSettings.Optional optionalOpenFileElementSettings = new();

    public override AbstractElement InstantiateElementUnderParent(Transform? parent)
    {
        var element = InstantiateElementUnderParent<OpenFileElement>(parent);
        element.openFileElementSO = this;
        return element;
    }
}
