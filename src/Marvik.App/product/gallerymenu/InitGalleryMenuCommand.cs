using Zelvo.Ioc;
using Zelvo.UpdateContentModule.Api;

namespace Zelvo.GalleryMenu;

/// <summary>Hands the app content's own list of galleries to the gallery model.</summary>
public sealed class InitGalleryMenuCommand(AppContentModel appContentModel, Promise promise, GalleryMenuModel galleryMenuModel) : Command
{
    public override void Execute()
    {
        galleryMenuModel.galleryMenues = appContentModel.appContent?.containerGalleryMenues ?? [];
        promise.Resolve();
    }
}
