using Zelvo.Voz;

namespace Zelvo.ButtonElement;

/// <summary>The settings of an on-screen button that runs a trigger; its template holds a <see cref="ButtonElementButtonHolder"/>.</summary>
public sealed class ButtonElementSettingsAsset : TemplateElementSettingsAsset
{
    public TriggerSettings triggerSettings = new();
    public bool usePositionOffset;

    /// <summary>Added to the local position that the template gives the button.</summary>
    public Vector3 positionOffset;

    /// <summary>Written into the button's icon label unless empty.</summary>
    public string buttonIcon = "";

    public override AbstractElement InstantiateElementUnderParent(Transform? parent)
    {
        var element = InstantiateElementUnderParent<ButtonElement>(parent);
        element.buttonElementSettingsAsset = this;
        return element;
    }
}
