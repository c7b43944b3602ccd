/*
 * Creates the menu's context, handing itself over as its view.
 */
using Zelvo.Ioc;

namespace Zelvo.ProductMenu.Marvik;

public sealed class ProductMenuMarvikContextView : ContextView
{
    protected override Context CreateContext() => new ProductMenuMarvikContext(this);
}
