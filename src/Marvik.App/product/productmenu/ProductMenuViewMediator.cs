using Zelvo.Ioc;
using Zelvo.UpdateContentModule.Api;
using Zelvo.Voz;

namespace Zelvo.ProductMenu;

/// <summary>
/// Gives every product a card, each equipped to open its product in the 3D room with the orbit camera that fits its size,
/// and takes the start position from the content until a product has been chosen. A long library builds only the cards
/// around the middle of the screen, which move on to the products that come into reach as the row scrolls
/// (<see cref="ProductCardWindow"/>). A tap locks the menu; a tap whose trigger or routing fails unlocks it again.
/// </summary>
public sealed class ProductMenuViewMediator(
    ProductMenuView view,
    ProductMenuModel productMenuModel,
    OnUIProductMenuCreatedSignal onUIProductMenuCreatedSignal,
    OnProductSelectedSignal onProductSelectedSignal,
    IAppStateModel appStateModel,
    AppContentModel appContentModel) : Mediator
{
    /// <summary>The 3D room's own orbit camera, found by the first menu of the run and kept for every later one.</summary>
    static readonly PerWorld<OrbitCamSO?> originalOrbitCam = new();

    AStateViewMediator? room3DStateViewMediator;

    /// <summary>A tap's trigger has started and not failed yet.</summary>
    bool triggerRunning;

    public static OrbitCamSO? original3DRoomOrbitCamElement => originalOrbitCam.Value;

    List<AbstractElementSettingsAsset>? RoomElements => room3DStateViewMediator.OrNull()?.StateView.enterExitElementSettingsAssets;

    protected override void OnRegister()
    {
        productMenuModel.isUICreated = false;
        room3DStateViewMediator = appStateModel.GetState(StateEnum.Room3DState);
        originalOrbitCam.Value ??= RoomElements?.OfType<OrbitCamSO>().FirstOrDefault();

        BuildUI();
        TakeStartPosition();
        view.menuParent?.SceneObject.Find<ProductCardWindow>()?.CentreOn(productMenuModel.lastSelectedProductPosId);
        productMenuModel.isUICreated = true;
        onUIProductMenuCreatedSignal.Dispatch();
    }

    public void BuildUI()
    {
        if (view.productUIElement is not { } template)
        {
            Log.Error(this, "The product menu has no card template, so it shows no products.");
            return;
        }

        if (template.Find<ProductCard>() is null)
            Log.Error(this, $"The card template '{template.Name}' lacks its {nameof(ProductCard)} component; its cards show the template as it is.");

        var products = view.useContainer ? productMenuModel.products : view.products;
        var window = view.menuParent?.SceneObject.GetOrAdd<ProductCardWindow>();
        window?.Init(products, (card, product) => ShowOnCard(card, product, template.Name));
        var built = window is null ? products.Count : Math.Min(products.Count, ProductCardWindow.CardsBuilt);
        for (var i = 0; i < built; i++)
        {
            var (card, product) = (template.Instantiate(view.menuParent), products[i]);
            window?.Add(card);
            ShowOnCard(card, product, template.Name);
            var button = AddSimpleVozTriggerAndRoutingComponent(card, product);
            button?.OnClick.AddListener(() => OnProductClicked((window?.ProductOf(card) ?? product).previewPosition));
        }
    }

    /// <returns>The card's button, or null, with an error line, when the template has none.</returns>
    public Button? AddSimpleVozTriggerAndRoutingComponent(SceneObject card, ProductLibraryVO selectedProduct)
    {
        if (card.Find<Button>() is not { } button)
        {
            Log.Error(this, $"The card '{card.Name}' has no button, so it cannot be tapped.");
            return null;
        }

        var trigger = card.Add(new SimpleVozTriggerAndRoutingView());
        // A card of a long library moves on to other products: the tap opens the one it shows then.
        var window = card.Transform.Parent?.SceneObject.Find<ProductCardWindow>();
        trigger.AddListenerBeforeButtonClick(() => OnTriggerStarting(window?.ProductOf(card) ?? selectedProduct));
        trigger.OnTriggerOrRoutingFailed.AddListener(OnTriggerFailed);
        trigger.SetButton(button);
        trigger.triggerSettings = TriggerSettingsFor(selectedProduct);
        trigger.hideBlendingAfterRoutingFinished = true;
        trigger.routingDestinationId = view.routingDestination;
        return button;
    }

    /// <summary>Adds, to the state change, a 3D model element made at run time for the product.</summary>
    TriggerSettings TriggerSettingsFor(ProductLibraryVO product)
    {
        var model = new Model3DSO { Name = "generatedModel3DElement" };
        if (product.useAssetBundle)
        {
            (model.useAssetBundle, model.templateName, model.assetBundleRelativePath, model.inStreamingAssets) =
                (true, product.templateName, product.assetBundleRelativePath, product.inStreamingAssets);
        }
        else
        {
            model.template = product.model3D;
        }

        return new TriggerSettings(
            changeOrientation: false, view.useBlending, LoadSpecificElements: false, [model], [], [], view.doVozStateChange, view.destinationVozState);
    }

    /// <summary>Makes the card show the product and open it when tapped; a card built earlier for another product is made over.</summary>
    void ShowOnCard(SceneObject card, ProductLibraryVO product, string templateName)
    {
        card.Name = $"{templateName} {product.previewPosition}";
        card.Find<ProductCard>()?.ShowProduct(product);
        if (card.Find<SimpleVozTriggerAndRoutingView>() is { } trigger)
            trigger.triggerSettings = TriggerSettingsFor(product);
    }

    public void OnProductClicked(int previewPositionId)
    {
        productMenuModel.SetSelectedProductPosId(previewPositionId);

        // A trigger refused at once has unlocked the menu already, and it stays so.
        if (triggerRunning)
            view.SetMenuInteractable(false);

        onProductSelectedSignal.Dispatch(previewPositionId);
    }

    /// <summary>-1 means nothing is pre-selected; anything outside the library falls back to the first product.</summary>
    void TakeStartPosition()
    {
        if (productMenuModel.lastSelectedProductPosId >= 0)
            return;

        var start = appContentModel.appContent?.productLibrary?.productStartPosition ?? 0;
        productMenuModel.SetSelectedProductPosId(start < -1 || start >= productMenuModel.productCount ? 0 : start);
    }

    void OnTriggerStarting(ProductLibraryVO product)
    {
        triggerRunning = true;
        SwapOrbitCamera(product);
    }

    void OnTriggerFailed(Exception exception)
    {
        triggerRunning = false;
        view.SetMenuInteractable(true);
    }

    /// <summary>The room's orbit camera becomes the one of the product's size, or the room's own for a product without one.</summary>
    void SwapOrbitCamera(ProductLibraryVO product)
    {
        if (RoomElements is not { } elements)
            return;

        var current = elements.FindIndex(element => element is OrbitCamSO);
        if (current >= 0)
            elements.RemoveAt(current);

        var replacement = product.orbitCameraSize == OrbitCameraSize.noSpecificOrbitCamera
            ? original3DRoomOrbitCamElement
            : view.getOrbitCamForSize(product.orbitCameraSize);
        if (replacement is not null)
            elements.Add(replacement);
    }
}
