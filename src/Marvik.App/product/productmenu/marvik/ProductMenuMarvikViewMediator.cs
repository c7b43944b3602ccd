using Zelvo.Ioc;

namespace Zelvo.ProductMenu.Marvik;

/// <summary>
/// Centres the row on the product chosen last and starts the carousel, at once when the cards exist and again whenever a
/// menu reports its cards: the model outlives the scene, so it may still report cards of an earlier visit.
/// </summary>
public sealed class ProductMenuMarvikViewMediator(ProductMenuMarvikView view, ProductMenuModel productMenuModel) : Mediator
{
    protected override void OnRegister()
    {
        if (productMenuModel.isUICreated)
            InitOtherMarvikProductMenuComponents();
    }

    [ListensTo(typeof(OnUIProductMenuCreatedSignal))]
    public void InitOtherMarvikProductMenuComponents()
    {
        view.SetupResizeLayoutGroup(productMenuModel.lastSelectedProductPosId);
        view.SetupFocusScroll();
    }
}
