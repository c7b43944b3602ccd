using Zelvo.Ioc;

namespace Zelvo.ProductMenu.Marvik;

/// <summary>The showroom menu scene's context: the generic menu view and the showroom's layout view, each with its mediator.</summary>
public sealed class ProductMenuMarvikContext(ProductMenuMarvikContextView view) : Context(view)
{
    protected override void MapBindings()
    {
        base.MapBindings();
        ProductMenuBindings.MapBindings(this);
        MediationBinder.Bind<ProductMenuMarvikView>().To<ProductMenuMarvikViewMediator>();
    }
}
