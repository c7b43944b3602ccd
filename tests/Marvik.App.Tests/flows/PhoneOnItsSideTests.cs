/*
 * Checks the layout of an 892 by 412 screen by comparing boxes measured in screen pixels. Each
 * test starts its own app, goes to the place in question by taps and drags, waits for movement to
 * settle and then measures nodes with ScreenBox. Y grows upwards throughout, so a larger Min.Y
 * means higher on the screen. A box is a snapshot: after a route change or a scroll the node has
 * to be measured again.
 */
using Marvik.Scenes;

namespace Marvik.App.Tests.Flows;

/// <summary>A phone on its side is low: its menu needs the whole height above the dock, and the header gives it up.</summary>
public sealed class PhoneOnItsSideTests
{
    [Fact]
    public void The_header_is_a_column_at_the_left_while_the_menu_shows_clear_of_the_dock_and_every_card_then_back_at_the_top_in_the_room()
    {
        using var app = AppDriver.Start(ScreenMetrics.Phone(width: 892, height: 412)).WaitForRoute(StartScreen.FirstRoute).Wait(1);

        var buttons = ScreenBox(app.Test.Find("Header/Content/Phone/Buttons"));
        var wordmark = ScreenBox(app.Test.Find("Header/Content/Phone/LogoBackground"));
        var dock = ScreenBox(app.Test.Find("Dock/Phone/Bar/Plate"));
        // The lowest edge of the buttons is held against the highest edge of the dock, so even a
        // partial overlap in height fails.
        Assert.True(buttons.Min.Y > dock.Max.Y, "The buttons stand above the dock's row.");
        Assert.True(wordmark.Min.Y > buttons.Max.Y, "The wordmark heads the column.");
        Assert.True(buttons.Max.X < dock.Min.X && wordmark.Max.X < dock.Min.X, "The column keeps to the left.");
        // All six cards are checked, not just the centred one, because a neighbour at the side is
        // the likeliest to slide under the column.
        for (var position = 0; position < 6; position++)
        {
            var card = ScreenBox(app.ProductCard(position));
            Assert.False(card.Overlaps(buttons), $"Card {position} lies under the header's buttons.");
            Assert.False(card.Overlaps(wordmark), $"Card {position} lies under the wordmark.");
            Assert.False(card.Overlaps(dock), $"Card {position} lies under the dock.");
        }

        app.Tap(app.ProductCard(0).Path).WaitForRoute("Room3D");
        // The buttons are measured anew because the route has moved them, while the dock's box
        // from the menu still serves as the reference.
        var top = ScreenBox(app.Test.Find("Header/Content/Phone/Buttons"));
        Assert.True(top.Min.Y > dock.Max.Y && top.Min.X > dock.Max.X, "In the room the buttons are back at the top right.");
    }

    /// <summary>In the room the configurator stands beside the stove with its icons upright; in AR it lies along the top again.</summary>
    [Fact]
    public void The_configurator_stands_at_the_left_in_the_room_and_lies_along_the_top_in_AR()
    {
        using var app = AppDriver.InRoom(0, ScreenMetrics.Phone(width: 892, height: 412)).Wait(1);
        var panel = app.Test.Find("StoveConfigurator/Phone/Panel");
        var icon = app.Test.Find("StoveConfigurator/Phone/Panel/Fire/Icon");
        var upright = ScreenBox(panel);
        // Upright means more than twice as high as wide: a panel 60 wide has to be over 120 high,
        // and it must end within the left third of the screen.
        Assert.True(upright.Size.Y > 2 * upright.Size.X && upright.Max.X < Screen.Width / 3f, $"In the room the panel lies at {upright}.");
        // The icon's own up direction is compared with the world's, so an icon that turned along
        // with its panel would fail although the panel's box is right.
        Assert.True(Vector3.Distance(icon.Transform.Up, Vector3.UnitY) < 1e-3f, "In the room the icons stand upright.");

        app.Tap("Right/AR").WaitForRoute("ARPlaneTracking").Wait(1);
        app.WaitForFloor().TapScreenCentre().WaitForRoute("AROnObjectPlaced").Wait(1);
        // The same panel node is measured again; in AR the proportions must be the other way round
        // and the whole panel must lie in the upper half.
        var turned = ScreenBox(panel);
        Assert.True(turned.Size.X > 2 * turned.Size.Y && turned.Min.Y > Screen.Height / 2f, $"In AR the panel lies at {turned}.");
        Assert.True(Vector3.Distance(icon.Transform.Up, Vector3.UnitY) < 1e-3f, "In AR the icons stand upright.");
    }

    [Fact]
    public void The_gallery_shows_its_first_row_of_previews_whole_below_the_thin_header()
    {
        using var app = AppDriver.Start(ScreenMetrics.Phone(width: 892, height: 412)).WaitForRoute(StartScreen.FirstRoute).Wait(1);
        app.Tap("Places/Left/Gallery").WaitForRoute("GalleryMenu").Wait(2);

        var list = ScreenBox(app.Test.Find("Galleries/List"));
        var header = ScreenBox(app.Test.Find("Header/Content/Phone/Buttons"));
        var first = ScreenBox(Stage.FindAll<Zelvo.GalleryMenu.GalleryMenuComponent>()[0].galleryButtons[0].SceneObject);
        // Both edges are tested against the list, so a preview that is cut at the top or the
        // bottom fails even if most of it shows.
        Assert.True(first.Min.Y >= list.Min.Y && first.Max.Y <= list.Max.Y, $"The first preview {first} lies outside the list {list}.");
        Assert.True(first.Max.Y <= header.Min.Y, "The first preview lies below the header's buttons.");
    }

    [Fact]
    public void The_contacts_sheet_takes_at_least_half_the_height_and_its_four_cards_stand_in_one_row_each_fitting_it()
    {
        using var app = AppDriver.Start(ScreenMetrics.Phone(width: 892, height: 412)).WaitForRoute(StartScreen.FirstRoute).Wait(1);
        app.Tap("Places/Right/Contacts").WaitForRoute("ContactsState").Wait(1.5f);

        var sheet = ScreenBox(app.Test.Find("Contacts/Sheet/Scroll"));
        var card = ScreenBox(app.Test.Find("Cards/Call"));
        Assert.True(sheet.Max.Y - sheet.Min.Y >= Screen.SafeArea.Height / 2, $"The sheet {sheet} is lower than half the safe area.");
        // The card may take at most 85 percent of the sheet's height: in a sheet 200 pixels high,
        // a card of up to 170 passes.
        Assert.True(card.Max.Y - card.Min.Y <= 0.85f * (sheet.Max.Y - sheet.Min.Y), $"A card {card} hardly fits the sheet {sheet}.");
        string[] others = ["Write", "Website", "Visit"];
        // Equal lower edges put the cards in one row; the last argument is a precision of one
        // decimal place, which absorbs rounding in the layout.
        Assert.All(others, name => Assert.Equal(card.Min.Y, ScreenBox(app.Test.Find($"Cards/{name}")).Min.Y, 1));
    }

    [Fact]
    public void The_imprint_scrolls_as_a_whole_so_that_its_lines_take_most_of_the_card_and_the_last_comes_into_view()
    {
        using var app = AppDriver.Start(ScreenMetrics.Phone(width: 892, height: 412)).WaitForRoute(StartScreen.FirstRoute).Wait(1);
        app.Tap("Places/Right/Contacts").WaitForRoute("ContactsState").Wait(1.5f);
        // The imprint link lies further down the sheet, so the drag upwards has to bring it into
        // reach before the tap.
        app.Test.Drag("Contacts/Sheet/Scroll", new Vector2(0, 900), frames: 20).Wait(1.5f);
        app.Tap("More/Row/Imprint").WaitForRoute("ContactsImpressumState").Wait(1);

        var card = app.Test.Find("Imprint/Page/PhoneOnItsSide");
        // The scroll view is looked up inside this card, and its path is used for the drag below,
        // so that no other scroll view is moved.
        var scroll = card.FindInChildren<ScrollRect>()!.SceneObject;
        var viewport = ScreenBox(scroll);
        var cardBox = ScreenBox(card);
        Assert.True(viewport.Max.Y - viewport.Min.Y >= 0.6f * (cardBox.Max.Y - cardBox.Min.Y), $"The lines scroll in {viewport} of the card {cardBox}.");

        app.Test.Drag(scroll.Path, new Vector2(0, 600), frames: 20).Wait(1.5f);
        // Measured after the drag, since the label moves with the content; the viewport stays
        // where it was, so its earlier box still holds. One pixel of slack on either side allows
        // for rounding.
        var last = ScreenBox(card.FindAllInChildren<Label>().Last(label => label.SceneObject.Name == "Value").SceneObject);
        Assert.True(last.Min.Y >= viewport.Min.Y - 1 && last.Max.Y <= viewport.Max.Y + 1, $"The last line {last} stays outside {viewport}.");
    }

    [Fact]
    public void Swiped_to_either_end_the_menu_rests_with_the_first_or_the_last_card_in_the_screen_s_middle()
    {
        using var app = AppDriver.Start(ScreenMetrics.Phone(width: 892, height: 412)).WaitForRoute(StartScreen.FirstRoute).Wait(1);
        // The last index comes from the layout's children, so the test follows the number of
        // cards.
        var last = Stage.FindAll<Zelvo.ProductMenu.Marvik.ResizeLayoutGroupForMarvik>().Single().layoutGroup!.RectTransform.Children.Count - 1;
        // A quarter of the step from card to card leaves no doubt which card the carousel has centred.
        var step = ScreenBox(app.ProductCard(1)).Centre.X - ScreenBox(app.ProductCard(0)).Centre.X;

        // A swipe to the left, -1, leads to the last card and one to the right, 1, back to the
        // first. The order matters: the second pass starts from the far end and so has the whole
        // row to cross.
        foreach (var (swipe, card) in new[] { (-1, last), (1, 0) })
        {
            // Eight drags of a third of the width move the finger about 2,380 pixels in all; a
            // drag past the end does no harm to the result, as only the resting place is measured.
            for (var i = 0; i < 8; i++)
                app.Test.Drag("Window/FocusScroll", new Vector2(swipe * Screen.Width / 3f, 0), frames: 12).Wait(0.5f);

            // The carousel needs time to come to rest after the last swipe; measured sooner, the
            // card could still be moving.
            app.Wait(4);
            var middle = ScreenBox(app.ProductCard(card)).Centre.X;
            Assert.True(MathF.Abs(middle - Screen.Width / 2f) < step / 4, $"Card {card} rests at {middle}, not in the middle of {Screen.Width}.");
        }
    }

    [Fact]
    public void In_AR_the_configurator_s_row_keeps_to_the_top_s_left_end_clear_of_the_stove_and_goes_back_to_its_place_in_the_room()
    {
        using var app = AppDriver.InRoom(5, ScreenMetrics.Phone(width: 892, height: 412)).Wait(1);
        var row = app.Test.Find("StoveConfigurator/Phone/Panel");
        // Taken before AR is entered, as the yardstick for the row's place on the way back.
        var inRoom = ScreenBox(row);
        app.Tap("Right/AR").WaitForRoute("ARPlaneTracking").Wait(1);
        app.WaitForFloor().TapScreenCentre().WaitForRoute("AROnObjectPlaced").Wait(1);

        var (inAr, stove) = (ScreenBox(row), LayoutCheck.StoveOnScreen()!.Value.Box);
        Assert.True(inAr.Max.X < stove.X, $"The row {inAr} reaches over the stove {stove}.");
        Assert.True(inAr.Centre.X < Screen.Width / 3f && inAr.Min.Y > Screen.Height / 2f, $"The row {inAr} does not keep to the top's left end.");

        app.Tap("Left/Room3D").WaitForRoute("Room3D").Wait(1);
        var back = ScreenBox(row);
        // Only the centres are compared, to within a pixel.
        Assert.True(Vector2.Distance(inRoom.Centre, back.Centre) < 1, $"Back in the room the row stands at {back}, not at {inRoom}.");
    }

    /// <summary>The cards on the low screen keep the text size of the upright phone and stay clear of the safe area's top.</summary>
    [Fact]
    public void On_its_side_the_menu_s_descriptions_are_as_large_as_upright_and_the_centred_card_keeps_off_the_top()
    {
        // The upright phone sets the measure, and its top margin is not needed. The two runs
        // follow one another, because the helper disposes of its app before it returns.
        var upright = SmallestDescription(ScreenMetrics.Phone(width: 412, height: 892), out _);
        var onItsSide = SmallestDescription(ScreenMetrics.Phone(width: 892, height: 412), out var top);
        Assert.True(onItsSide >= upright - 0.01f, $"On its side the descriptions are {onItsSide:F1} px high, upright {upright:F1} px.");
        Assert.True(top >= 12, $"The centred card comes within {top:F1} px of the safe area's top.");
    }

    /// <returns>The smallest description's text height in pixels; <paramref name="top"/> the centred card's room to the safe area's top.</returns>
    static float SmallestDescription(ScreenMetrics metrics, out float top)
    {
        using var app = AppDriver.Start(metrics).WaitForRoute(StartScreen.FirstRoute).Wait(1);
        var smallest = float.MaxValue;
        for (var position = 0; position < 6; position++)
        {
            var label = app.ProductCard(position).FindAllInChildren<Label>().Single(each => each.SceneObject.Name == "Description");
            // The box on the screen divided by the label's own height gives the scale that all its
            // parents add up to. A label 20 units high that covers 30 pixels has a scale of 1.5,
            // so a font size of 12 is drawn 18 pixels high.
            var pixelsPerUnit = ScreenBox(label.SceneObject).Size.Y / label.RectTransform.Rect.Height;
            // The minimum is kept because cards away from the middle may be drawn smaller than the
            // centred one.
            smallest = MathF.Min(smallest, label.FontSize * pixelsPerUnit);
        }

        // Card 0 is the centred one here, since the menu has not been swiped since the start. A
        // negative result would mean that the card reaches beyond the safe area.
        top = Screen.SafeArea.Max.Y - ScreenBox(app.ProductCard(0)).Max.Y;
        return smallest;
    }

    [Fact]
    public void At_rest_no_contact_card_is_cut_by_the_list_s_edge()
    {
        using var app = AppDriver.Start(ScreenMetrics.Phone(width: 892, height: 412)).WaitForRoute(StartScreen.FirstRoute).Wait(1);
        app.Tap("Places/Right/Contacts").WaitForRoute("ContactsState").Wait(1.5f);

        var list = ScreenBox(app.Test.Find("Contacts/Sheet/Scroll"));
        foreach (var name in new[] { "Call", "Write", "Website", "Visit" })
        {
            var card = ScreenBox(app.Test.Find($"Cards/{name}"));
            // Half a pixel of slack keeps a card that ends exactly on the list's edge from failing
            // through rounding.
            Assert.True(card.Min.Y >= list.Min.Y - 0.5f && card.Max.Y <= list.Max.Y + 0.5f, $"The card {name} {card} is cut by the list {list}.");
        }
    }

    /// <summary>
    /// An upright rectangle in screen pixels, with Min at the lower left and Max at the upper
    /// right. As a record it prints both corners in the failure messages.
    /// </summary>
    sealed record Box(Vector2 Min, Vector2 Max)
    {
        public Vector2 Centre => (Min + Max) / 2;

        public Vector2 Size => Max - Min;

        /// <summary>
        /// The comparisons are strict, so boxes that only share an edge do not overlap: one from 0
        /// to 10 and one from 10 to 20 count as clear of each other.
        /// </summary>
        public bool Overlaps(Box other) => Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;
    }

    static Box ScreenBox(SceneObject node)
    {
        // The smallest and largest coordinates are taken over all the corners instead of trusting
        // their order, because a turned node, such as the configurator's panel, may have any
        // corner at the lower left.
        var corners = node.RectTransform.WorldCorners;
        var (xs, ys) = (corners.Select(corner => corner.X).ToArray(), corners.Select(corner => corner.Y).ToArray());
        return new(new(xs.Min(), ys.Min()), new(xs.Max(), ys.Max()));
    }
}
