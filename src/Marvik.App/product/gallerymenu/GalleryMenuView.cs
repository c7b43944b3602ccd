using Zelvo.Ioc;
using Zelvo.UIModule;
using Zelvo.UpdateContentModule.Api;
using Zelvo.Voz;

namespace Zelvo.GalleryMenu;

/// <summary>The gallery screen: one tile per gallery below a column, and the slide show that a tap on a preview opens.</summary>
public sealed class GalleryMenuView : View
{
    /// <summary>True: the galleries of the app content; false: <see cref="galleryMenues"/> as set here.</summary>
    public bool useContainer;

    public List<ContainerGalleryMenu> galleryMenues = [];

    /// <summary>One tile, carrying a <see cref="GalleryMenuComponent"/>.</summary>
    public SceneObject? galleryMenuTemplate;

    /// <summary>Carries a vertical layout group.</summary>
    public Transform? galleryMenuParent;

    public float parentPaddingTopTablet = 100;
    public float parentPaddingTopPhone = 118;
    public bool useBlendingWhileOpeningSlideshow;

    /// <summary>Copied once per gallery, which gives the copy its pictures.</summary>
    public SlideShowElementSettingsAsset? slideShowElementTemplate;

    public void SetLayoutGroupOfMenuParent()
    {
        if (galleryMenuParent?.SceneObject.Find<VerticalLayoutGroup>() is not { } column)
            return;

        var top = UIPhoneTabletDiscriminator.Instance?.IsPhone == true ? parentPaddingTopPhone : parentPaddingTopTablet;
        column.Padding = column.Padding with { Top = top };
    }
}
