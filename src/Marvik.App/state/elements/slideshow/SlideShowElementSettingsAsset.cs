namespace Zelvo.Voz;

/// <summary>The settings of a slide show: its pictures, how it pages, and its controls in the full-screen and the marker layout.</summary>
public sealed class SlideShowElementSettingsAsset : TemplateElementSettingsAsset
{
    public GoToPreviousSettings goToPreviousSettings = new();

    /// <summary>Written at run time by the galleries on their copies.</summary>
    public List<AssetPathVO> imagePaths = [];

    public bool usePreLoadedSpritesInstead;
    public List<Texture> preLoadedSprites = [];

    /// <summary>Written at run time by the galleries; an index outside the pictures starts at the first one.</summary>
    public int startPictureID;

    /// <summary>Cleared at run time for a single picture, as is <see cref="dragAllowed"/>.</summary>
    public bool enableAutoChange;

    public float autoChangeInterval = 5;
    public float firstAutoChangeInterval = 3;
    public Easing easeType = Ease.InOutQuad;
    public float snapDuration = 0.4f;
    public bool dragAllowed = true;
    public bool useSlideShowPositionPanel;
    public bool slideShowPositionPanelIsInteractible;

    /// <summary>Carried for editor data; paging buttons are asked for by <see cref="useArrowButtons"/>.</summary>
    public bool useNextPrevButtons;

    public bool useArrowButtons;
    public bool useInvisibleArrowButtons;
    public SceneObject? arCanvasTemplate;
    public bool dragIsAllowedInAR;
    public bool useSlideShowPositionPanelInAR;

    /// <summary>Carried for editor data; paging buttons are asked for by <see cref="useArrowButtonsInAR"/>.</summary>
    public bool useNextPrevButtonsInAR;

    public bool useArrowButtonsInAR;
    public bool useInvisibleArrowButtonsInAR;
    public SlideshowPictureRescalingAnchoring verticalPictureAlignment;

    /// <summary>The pictures that the show pages through, preloaded or to be loaded.</summary>
    public int PictureCount => usePreLoadedSpritesInstead ? preLoadedSprites.Count : imagePaths.Count;

    public override AbstractElement InstantiateElementUnderParent(Transform? parent)
    {
        var element = InstantiateElementUnderParent<SlideShowElement>(parent);
        element.slideShowElementSettingsAsset = this;
        return element;
    }
}
