using Zelvo.Ioc;
using Zelvo.UpdateContentModule.Api;
using Zelvo.Voz;

namespace Zelvo.ProductMenu;

/// <summary>The menu's cards: where they come from, where they go, the template they are made of and where a tap leads.</summary>
public sealed class ProductMenuView : View
{
    /// <summary>The cards come from the app content's library, else from <see cref="products"/>.</summary>
    public bool useContainer = true;

    public List<ProductLibraryVO> products = [];
    public CanvasGroup? menuCanvasGroup;
    public Transform? menuParent;

    /// <summary>Its root carries a <see cref="ProductCard"/> and a button.</summary>
    public SceneObject? productUIElement;

    public bool doVozStateChange = true;
    public StateEnum destinationVozState = StateEnum.Room3DState;
    public string routingDestination = "Room3D";
    public bool useBlending = true;

    public OrbitCamSO? extraSmallObjectOrbitCam;
    public OrbitCamSO? smallObjectOrbitCam;
    public OrbitCamSO? mediumObjectOrbitCam;
    public OrbitCamSO? largeObjectOrbitCam;
    public OrbitCamSO? extraLargeObjectOrbitCam;

    public OrbitCamSO? getOrbitCamForSize(OrbitCameraSize size)
    {
        var element = size switch
        {
            OrbitCameraSize.extraSmall => extraSmallObjectOrbitCam,
            OrbitCameraSize.small => smallObjectOrbitCam,
            OrbitCameraSize.medium => mediumObjectOrbitCam,
            OrbitCameraSize.large => largeObjectOrbitCam,
            OrbitCameraSize.extraLarge => extraLargeObjectOrbitCam,
            _ => null,
        };
        if (element is null)
            Log.Error(this, $"You wanted to use an Orbitcamera Element of Size {size}, but you did not specify an element for this size in ProductMenu View!");

        return element;
    }

    /// <summary>
    /// The menu scene stays loaded while the room is shown, so a menu that a tap locked is shown again locked: each showing
    /// takes taps again.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        SetMenuInteractable(true);
    }

    public void SetMenuInteractable(bool interactable)
    {
        if (menuCanvasGroup is not null)
            menuCanvasGroup.Interactable = interactable;
    }
}
