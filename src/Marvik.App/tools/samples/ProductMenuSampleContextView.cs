/*
 * Ties a scene object to a new ProductMenuSampleContext, which receives this view.
 */
using Zelvo.Ioc;

namespace Marvik.Scenes;

public sealed class ProductMenuSampleContextView : ContextView
{
    protected override Context CreateContext() => new ProductMenuSampleContext(this);
}
