using Zelvo.TransformAnchorProperty.Api;

namespace Zelvo.Voz;

/// <summary>The settings of an orbit-camera rig element: start animation, back button, anchor and zoom limits.</summary>
public sealed class OrbitCamSO : TemplateElementSettingsAsset
{
    public TransformAnchorSettings transformAnchorSettings = new();
    public GoToPreviousSettings goToPreviousSettings = new();
    public bool animateOnStart = true;
    public bool useZoomSettings;
    public float minZoom = 1.2f;
    public float maxZoom = 2.4f;
    public float startZoomVal = 1.8f;

    public override AbstractElement InstantiateElementUnderParent(Transform? parent)
    {
        var element = InstantiateElementUnderParent<OrbitCamElement>(parent);
        element.orbitCamSO = this;
        return element;
    }
}
