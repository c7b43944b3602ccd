/*
 * Tests the product menu against a state machine with two states, a start state and the 3D room,
 * and a fake routing whose answer a test can choose. The constructor registers the states and
 * moves to the start state. A test then fills the model through AddProducts, creates the view with
 * Menu, and taps cards. The cards exist as soon as Menu returns, without a step. The effects show
 * in the room's list of cameras, in the menu's canvas group and in the signals.
 */
using Marvik.App.Tests.State;
using Zelvo.AppHandler;
using Zelvo.ARTrackingProperty.Api;
using Zelvo.TransformAnchorProperty.Impl;
using Zelvo.Engine.UI;
using Zelvo.Ioc;
using Zelvo.ProductMenu;
using Zelvo.UpdateContentModule.Api;
using Zelvo.Voz;
using static Zelvo.Voz.StateEnum;

namespace Marvik.App.Tests.Product.ProductMenu;

public sealed class ProductMenuTests : IDisposable
{
    readonly VozWorld world = new(
        FakeRouting.Bind,
        context => context.InjectionBinder.Bind<OnLeavingAppSignal>().ToSingleton(),
        context => context.InjectionBinder.Bind<AppContentModel>().ToSingleton().CrossContext(),
        ShownStoveNeighbours,
        ProductMenuBindings.MapCoreBindings,
        ProductMenuBindings.MapBindings);

    readonly FakeRouting routing;
    readonly TestStateView room;
    readonly OrbitCamSO roomCamera = new() { Name = "room" };
    readonly OrbitCamSO largeCamera = new() { Name = "large" };
    readonly SceneObject stove = SceneObject.Template("Stove");
    int menusCreated;

    public ProductMenuTests()
    {
        routing = new(world);
        world.AddState(NotARState);
        // The room starts with its own camera in the list; the tests watch how a tap replaces this
        // entry.
        room = world.AddState(Room3DState, view => view.enterExitElementSettingsAssets.Add(roomCamera));
        world.Get<InitElementContextSignal>().Dispatch();
        world.ChangeState(NotARState);
        world.StepUntil(() => world.Current == NotARState);
        // The listener is in place before any test builds a menu, so menusCreated counts every
        // announcement.
        world.Get<OnUIProductMenuCreatedSignal>().AddListener(() => menusCreated++);
    }

    ProductMenuModel Model => world.Get<ProductMenuModel>();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Start positions from -1 to count - 1 are taken as they are, with -1 as a valid value for no
    /// card. Others, such as -2 or 5 of 5, fall back to 0. A product chosen earlier wins over the
    /// start position: 4 over 2. A chosen value of -1 in a row means that the test makes no choice.
    /// </summary>
    [Theory]
    [InlineData(-1, 5, -1, -1)]
    [InlineData(-2, 5, -1, 0)]
    [InlineData(5, 5, -1, 0)]
    [InlineData(2, 5, -1, 2)]
    [InlineData(2, 5, 4, 4)]
    public void The_menu_opens_on_the_content_s_start_position_until_a_product_was_chosen(int start, int count, int chosen, int expected)
    {
        AddProducts(count);
        // This library supplies only the start position; the cards come from the products that
        // AddProducts put in the model.
        world.Get<AppContentModel>().appContent = new AppContent(new ProductLibrary([]) { productStartPosition = start });
        if (chosen >= 0)
            Model.SetSelectedProductPosId(chosen);

        var menu = Menu();

        Assert.Equal(expected, Model.lastSelectedProductPosId);
        Assert.Equal(count, Cards(menu).Count);
        Assert.True(Model.isUICreated);
        Assert.Equal(1, menusCreated);
    }

    [Fact]
    public void Each_card_shows_its_product_and_a_card_without_picture_keeps_its_frame()
    {
        AddProducts(2);
        Model.products[0].previewImage = new Texture(4, 5);

        var cards = Cards(Menu());

        Assert.Equal(["Stove 0", "Stove 1"], cards.Select(card => card.nameComponent!.Text));
        // The image component of a card without a picture is disabled, so that no empty picture is
        // drawn, while the card itself stays.
        Assert.Equal([true, false], cards.Select(card => card.previewImageComponent!.Enabled));
    }

    [Fact]
    public void A_card_template_without_its_product_card_still_gives_tappable_cards_and_announces_the_menu()
    {
        AddProducts(3);
        var template = SceneObject.Template("Plain", ui: true);
        // A button is all that this template has, so the trigger found on each card below was
        // added by the menu.
        template.Add<Button>();

        var menu = Menu(template);

        // The children are counted directly, because Cards looks for a ProductCard that these do
        // not have.
        Assert.Equal(3, menu.menuParent!.Children.Count);
        Assert.All(menu.menuParent.Children, card => Assert.NotNull(card.SceneObject.Find<SimpleVozTriggerAndRoutingView>()));
        Assert.Equal(1, menusCreated);
        Assert.Contains(world.Errors, line => line.Contains("lacks its ProductCard", StringComparison.Ordinal));
    }

    [Fact]
    public void A_tap_gives_the_room_the_camera_of_the_product_s_size_and_a_product_without_a_size_gets_the_room_s_own_back()
    {
        AddProducts(2);
        Model.products[0].orbitCameraSize = OrbitCameraSize.large;
        Model.products[1].orbitCameraSize = OrbitCameraSize.noSpecificOrbitCamera;
        var menu = Menu();

        Tap(menu, 0);
        // The product's camera replaces the room's entry and is not added beside it; a list of
        // both would fail here.
        Assert.Equal([largeCamera], room.enterExitElementSettingsAssets);
        Assert.Equal(0, Model.lastSelectedProductPosId);
        // The menu is locked by the first tap. The second one still arrives, because Tap invokes
        // the button's event directly and passes by the canvas group.
        Assert.False(menu.menuCanvasGroup!.Interactable);

        Tap(menu, 1);
        Assert.Equal([roomCamera], room.enterExitElementSettingsAssets);
    }

    [Fact]
    public void A_later_menu_keeps_the_room_s_own_camera_although_the_room_holds_a_product_s_by_then()
    {
        AddProducts(1);
        Model.products[0].orbitCameraSize = OrbitCameraSize.large;
        // After this tap the room holds the large camera. A second menu that took the room's
        // current entry as the original would give back the wrong camera.
        Tap(Menu(), 0);
        Assert.Equal([largeCamera], room.enterExitElementSettingsAssets);

        Model.products[0].orbitCameraSize = OrbitCameraSize.noSpecificOrbitCamera;
        Tap(Menu(), 0);

        Assert.Equal([roomCamera], room.enterExitElementSettingsAssets);
        // The original is kept in a static member, so it outlives the menu that stored it.
        Assert.Same(roomCamera, ProductMenuViewMediator.original3DRoomOrbitCamElement);
    }

    [Theory]
    [InlineData(Answer.Fails, true)]
    [InlineData(Answer.AtOnce, false)]
    public void A_tap_whose_routing_fails_leaves_the_menu_usable_and_one_that_succeeds_leaves_it_locked(Answer answer, bool usable)
    {
        AddProducts(1);
        routing.answer = answer;
        var menu = Menu();
        List<int> selected = [];
        world.Get<OnProductSelectedSignal>().AddListener(selected.Add);

        Tap(menu, 0);
        // Routing runs over several steps, so the test waits for its journal entry and adds two
        // steps for the answer to take effect.
        world.StepUntil(() => world.Journal.Contains("route Room3D"));
        world.Step(2);

        Assert.Equal([0], selected);
        // A failed routing unlocks the canvas group again, as the user stays in the menu. After a
        // success it remains locked.
        Assert.Equal(usable, menu.menuCanvasGroup!.Interactable);
        // The lock sits on the group alone; the card's own button stays interactable in both
        // cases.
        Assert.True(Cards(menu)[0].Get<Button>().Interactable);
    }

    /// <summary>What the shown stove's element asks for, as the start screen binds it.</summary>
    static void ShownStoveNeighbours(Context context)
    {
        PropertyViewBindings.MapCoreBindings(context);
        context.InjectionBinder.Bind<PlaneTrackingElementModel>().ToSingleton().CrossContext();
        context.InjectionBinder.Bind<IModel3DElementsModel<IModel3DElementComponents>>()
            .To<Model3DElementsModel<IModel3DElementComponents>>().ToSingleton().CrossContext();
    }

    void AddProducts(int count)
    {
        for (var i = 0; i < count; i++)
        {
            // The model is set directly to a shared template, and the position equals the index,
            // so a card's place in the row is also its product's id.
            Model.AddProductLibraryVO(new ProductLibraryVO
            {
                name = $"Stove {i}",
                description = "Cast iron",
                model3D = stove,
                orbitCameraSize = OrbitCameraSize.large,
                previewPosition = i,
            });
        }

        // The count is a value of its own beside the list, so it is set here to agree with it.
        Model.productCount = count;
    }

    /// <summary>A menu with a plain card template, where a tap stays in the current state and adds the stove.</summary>
    ProductMenuView Menu(SceneObject? template = null)
    {
        // The canvas group and the row are attached to the root while the view's initialiser runs,
        // and thus before the view itself is added and builds its cards.
        var root = new SceneObject("Menu", ui: true);
        return root.Add(new ProductMenuView
        {
            menuCanvasGroup = root.Add<CanvasGroup>(),
            menuParent = root.Child("Row", ui: true).Transform,
            productUIElement = template ?? CardTemplate(),
            doVozStateChange = false,
            useBlending = false,
            largeObjectOrbitCam = largeCamera,
        });
    }

    static SceneObject CardTemplate()
    {
        var card = SceneObject.Template("Card", ui: true);
        card.Add<Button>();
        card.Add(new ProductCard
        {
            previewImageComponent = card.Child("Preview", ui: true).Add<Image>(),
            nameComponent = card.Child("Name", ui: true).Add<Label>(),
            descriptionComponent = card.Child("Description", ui: true).Add<Label>(),
        });
        return card;
    }

    /// <summary>
    /// Follows the order of the children, so index i is the card of product i; a child without a
    /// ProductCard does not fit here.
    /// </summary>
    static List<ProductCard> Cards(ProductMenuView menu) => [.. menu.menuParent!.Children.Select(card => card.SceneObject.Get<ProductCard>())];

    static void Tap(ProductMenuView menu, int index) => menu.menuParent!.Children[index].SceneObject.Get<Button>().OnClick.Invoke();
}
