using Zelvo.UpdateContentModule.Api;
using Zelvo.Ioc;
using Zelvo.Voz;

namespace Zelvo.GalleryMenu;

/// <summary>The gallery scene's context, with the film button's; the model and the trigger come from the root context.</summary>
public sealed class GalleryMenuContext(GalleryMenuContextView view) : Context(view)
{
    protected override void MapBindings()
    {
        GalleryMenuBindings.MapBindings(this);
        UpdateContentModuleBindings.MapVozTriggerDownloadableFileViewBindings(this);
    }
}
