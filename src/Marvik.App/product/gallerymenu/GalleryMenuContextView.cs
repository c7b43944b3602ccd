/*
 * Gives the gallery scene its GalleryMenuContext, which binds the view to its mediator.
 */
using Zelvo.Ioc;

namespace Zelvo.GalleryMenu;

public sealed class GalleryMenuContextView : ContextView
{
    protected override Context CreateContext() => new GalleryMenuContext(this);
}
