using Zelvo.UpdateContentModule.Api;

namespace Zelvo.GalleryMenu;

/// <summary>The galleries of the current app content, refilled at every content initialisation.</summary>
public sealed class GalleryMenuModel
{
    public List<ContainerGalleryMenu> galleryMenues = [];
}
