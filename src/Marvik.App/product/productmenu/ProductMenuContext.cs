using Zelvo.Ioc;

namespace Zelvo.ProductMenu;

/// <summary>A scene context that only pairs the menu view with its mediator; models and signals come from the root context.</summary>
public sealed class ProductMenuContext(ProductMenuContextView view) : Context(view)
{
    protected override void MapBindings() => ProductMenuBindings.MapBindings(this);
}
