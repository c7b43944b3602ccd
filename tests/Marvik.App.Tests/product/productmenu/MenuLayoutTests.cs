/*
 * Covers the layout of the product row on tablet and phone, and the slide-in of the menu. Row and
 * Menu assemble a template and instantiate it under a canvas, and the tests look at the copy, not
 * at the template. The tests start on the default screen; a phone test swaps the whole world
 * through Use before it creates its objects.
 */
using Zelvo.ProductMenu.Marvik;
using Zelvo.UIModule;

namespace Marvik.App.Tests.Product.ProductMenu;

public sealed class MenuLayoutTests : IDisposable
{
    TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// One card and its gap take 110 + 40 = 150 pixels, and index 2 is the middle of five. Index 0
    /// therefore moves the row by 2 * 150 = 300, and -1, which is not clamped, by 3 * 150 = 450.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(0, 300)]
    [InlineData(-1, 450)]
    public void On_a_tablet_the_row_is_padded_by_four_cards_a_side_and_centred_on_the_chosen_card(int index, float position)
    {
        var (sizer, layout) = Row(cards: 5);

        sizer.SetCenterPositionTo(index);
        sizer.ResizeLayoutGroup();

        Assert.Equal((440f, 440f, 40f), (layout.Padding.Left, layout.Padding.Right, layout.Spacing));
        // Both paddings plus five cards, with a gap counted for every card and not only between
        // them: 2 * 440 + 5 * 150 = 1630.
        Assert.Equal(new Vector2(1630, 0), layout.RectTransform.SizeDelta);
        Assert.Equal(position, layout.RectTransform.AnchoredPosition.X, 3);
    }

    [Theory]
    [InlineData(ScreenOrientation.Portrait, 40)]
    [InlineData(ScreenOrientation.LandscapeLeft, 60)]
    [InlineData(ScreenOrientation.Unknown, 10)]
    public void On_a_phone_the_cards_narrow_and_the_spacing_follows_the_orientation(ScreenOrientation turnedTo, float spacing)
    {
        Use(ScreenMetrics.Phone());
        var scroll = new SceneObject("Scroll", ui: true).RectTransform;
        var (portrait, landscape) = (Placement("Portrait", 0.5f), Placement("Landscape", 2));
        var (sizer, layout) = Row(cards: 3, row => row.Add(new ProductMenuPhoneTabletUIChanger
        {
            resizeLayoutGroupForMarvik = row.Get<ResizeLayoutGroupForMarvik>(),
            focusScrollRectRef = scroll,
            focusScrollRectPhonePortrait = portrait,
            focusScrollRectPhoneLandscape = landscape,
        }));
        // The portrait placement applies before any orientation event has been sent.
        Assert.Equal(portrait.LocalScale, scroll.LocalScale);

        UIOrientationChangeEventDispatcher.Instance!.OnOrientationChanged.Invoke(new(ScreenOrientation.Portrait, turnedTo));

        // The padding is 4 * 71 = 284 and not 286: the half pixel of the card width is dropped
        // before the multiplication.
        Assert.Equal((71.5f, 284f, spacing), (sizer.productCardWidth, layout.Padding.Left, layout.Spacing));
        // An unknown orientation has its own spacing of 10 but shares the portrait placement.
        var expected = turnedTo switch { ScreenOrientation.LandscapeLeft => landscape, _ => portrait };
        Assert.Equal(expected.LocalScale, scroll.LocalScale);
    }

    [Fact]
    public void Only_the_first_menu_of_a_run_slides_in_and_announces_its_arrival_once()
    {
        var arrivals = 0;
        // The event is static and so belongs to no single menu; the listener is added before the
        // first menu so that its one call is counted.
        ProductMenuStartAnimation.onProductMenuStartAnimationFinished.AddListener(() => arrivals++);

        var (first, firstShadow) = Menu();
        // The menu starts below its place by its own height of 400 and the 24 of its shadow.
        Assert.Equal(-400 - 24, first.AnchoredPosition.Y);
        world.Wait(ProductMenuStartAnimation.Seconds + 0.1f);
        Assert.Equal(Vector2.Zero, first.AnchoredPosition);
        Assert.False(firstShadow.ActiveSelf);

        var (second, secondShadow) = Menu();
        world.Wait(ProductMenuStartAnimation.Seconds + 0.1f);

        Assert.Equal(Vector2.Zero, second.AnchoredPosition);
        // The shadow is switched off at the end of the slide, so a shadow still active shows that
        // the second menu went straight to its place without one.
        Assert.True(secondShadow.ActiveSelf);
        Assert.Equal(1, arrivals);
    }

    void Use(ScreenMetrics screen)
    {
        // The old world is disposed before the new one is made, and the field then holds the new
        // one for Dispose to end.
        world.Dispose();
        world = new TestWorld(screen: screen);
    }

    (RectTransform Menu, SceneObject Shadow) Menu()
    {
        world.World.Enter();
        var menu = SceneObject.Template("Menu", ui: true);
        menu.RectTransform.SizeDelta = new(800, 400);
        var shadow = menu.Child("Shadow", ui: true);
        shadow.RectTransform.SizeDelta = new(800, 24);
        menu.Add(new ProductMenuStartAnimation { parent = menu.RectTransform, shadowTopParentGO = shadow });
        var copy = menu.Instantiate(new SceneObject("Canvas", ui: true).Transform);
        return (copy.RectTransform, copy.Transform.Children[0].SceneObject);
    }

    (ResizeLayoutGroupForMarvik Sizer, HorizontalLayoutGroup Layout) Row(int cards, Action<SceneObject>? more = null)
    {
        world.World.Enter();
        var row = SceneObject.Template("Row", ui: true);
        var layout = row.Add(new HorizontalLayoutGroup());
        for (var i = 0; i < cards; i++)
            row.Child($"Card {i}", ui: true).Add<LayoutElement>();

        // The reference names the template's layout group. The tests measure the copy's group, so
        // they also depend on instantiation pointing the reference to the copy.
        row.Add(new ResizeLayoutGroupForMarvik { layoutGroup = layout });
        more?.Invoke(row);
        var copy = row.Instantiate(new SceneObject("Canvas", ui: true).Transform);
        return (copy.Get<ResizeLayoutGroupForMarvik>(), copy.Get<HorizontalLayoutGroup>());
    }

    static RectTransform Placement(string name, float scale)
    {
        var place = new SceneObject(name, ui: true).RectTransform;
        place.LocalScale = new(scale, scale, 1);
        return place;
    }
}
