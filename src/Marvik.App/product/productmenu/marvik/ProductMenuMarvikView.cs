/*
 * Applies the chosen product to the row and starts the carousel, finding the components for both
 * when called and skipping whatever is missing.
 */
using Zelvo.Ioc;
using Zelvo.UIModule;

namespace Zelvo.ProductMenu.Marvik;

/// <summary>Sets up the row and the carousel of the showroom's menu once its cards exist.</summary>
public sealed class ProductMenuMarvikView : View
{
    public ResizeLayoutGroupForMarvik? resizeLayoutGroupForMarvikComponent;
    public ProductMenuPhoneTabletUIChanger? productMenuPhoneTabletUIChanger;
    public FocusScroll? focusScroll;

    public void SetupResizeLayoutGroup(int centeredProductId)
    {
        var row = resizeLayoutGroupForMarvikComponent = resizeLayoutGroupForMarvikComponent.OrNull() ?? Find<ResizeLayoutGroupForMarvik>();
        if (row is null)
            return;

        // Must precede the resize, which reads the stored index: with five cards and a step of
        // 150, index 2 gives X = 375 - 375 = 0.
        row.SetCenterPositionTo(centeredProductId);
        row.ResizeLayoutGroup();
    }

    public void SetupFocusScroll()
    {
        var changer = productMenuPhoneTabletUIChanger = productMenuPhoneTabletUIChanger.OrNull() ?? Find<ProductMenuPhoneTabletUIChanger>();
        focusScroll = changer?.focusScrollRectRef?.SceneObject.Find<FocusScroll>();
        focusScroll.OrNull()?.Init();
    }
}
