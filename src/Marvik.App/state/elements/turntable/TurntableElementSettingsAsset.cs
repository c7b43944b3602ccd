namespace Zelvo.Voz;

/// <summary>The settings of a turntable: the pictures taken around an object and how the user turns through them.</summary>
public sealed class TurntableElementSettingsAsset : TemplateElementSettingsAsset
{
    /// <summary>Into the sequence as the controller holds it, that is after the reversal.</summary>
    public int indexOfFirstImage;

    /// <summary>In turning order.</summary>
    public List<AssetPathVO> imagePaths = [];

    public float rotationSpeed = 1;
    public bool invertRotationDirection;
    public bool preventEndlessRotation;
    public bool useSlider;
    public bool useButtons;
    public bool useInertia = true;
    public float inertiaValue = 0.9f;

    /// <summary>Play the opening turn on every activation.</summary>
    public bool useInAnimation;

    public int startPosition;
    public int endPosition = 14;
    public float animationDuration = 1.7f;

    public override AbstractElement InstantiateElementUnderParent(Transform? parent)
    {
        var element = InstantiateElementUnderParent<TurntableElement>(parent);
        element.turnTableElementSettingsAsset = this;
        return element;
    }
}
