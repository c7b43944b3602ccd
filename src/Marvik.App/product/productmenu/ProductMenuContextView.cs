/*
 * Starts the menu scene's ProductMenuContext, handing it this view as root.
 */
using Zelvo.Ioc;

namespace Zelvo.ProductMenu;

public sealed class ProductMenuContextView : ContextView
{
    protected override Context CreateContext() => new ProductMenuContext(this);
}
