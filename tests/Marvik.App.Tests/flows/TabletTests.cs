/*
 * Checks the contacts, help, menu, gallery and edit mode layouts by comparing the edges of
 * elements on the screen, where Y grows upwards. Each test starts the app with the screen metrics
 * of one way up, taps its way to a page, waits for it to settle and then measures. The gallery
 * test also changes Screen.Metrics while the page is open, so there the layout has to follow a
 * turn.
 */
using Marvik.Scenes;

namespace Marvik.App.Tests.Flows;

/// <summary>A tablet on its side is wide and low, upright narrow and tall: its pages are laid out for each way up.</summary>
public sealed class TabletTests
{
    [Fact]
    public void The_contacts_page_fits_its_sheet_whole_with_the_row_of_further_links_at_rest()
    {
        using var app = AppDriver.Start(ScreenMetrics.Tablet()).WaitForRoute(StartScreen.FirstRoute).Wait(1);
        app.Tap("Places/Right/Contacts").WaitForRoute("ContactsState").Wait(1.5f);

        // The lowest corner of the links row is compared with the sheet's lowest corner without
        // any scrolling, so the row has to fit at the rest position.
        var sheet = app.Test.Find("Contacts/Sheet/Scroll").RectTransform.WorldCorners;
        var links = app.Test.Find("Contacts/Sheet/Scroll/Content/More/Row").RectTransform.WorldCorners;
        var (sheetBottom, linksBottom) = (sheet.Min(corner => corner.Y), links.Min(corner => corner.Y));
        Assert.True(linksBottom >= sheetBottom, $"The further links end at {linksBottom}, below the sheet's edge at {sheetBottom}.");
    }

    [Fact]
    public void Upright_the_contact_cards_stand_in_one_row_not_three_over_one()
    {
        using var app = AppDriver.Start(ScreenMetrics.Tablet(800, 1280)).WaitForRoute(StartScreen.FirstRoute).Wait(1);
        app.Tap("Places/Right/Contacts").WaitForRoute("ContactsState").Wait(1.5f);

        // Cards in one row share a top edge, so the tops may differ by less than 1; a card wrapped
        // to a second row would lie lower by about a card's height.
        float[] tops = [.. ((string[])["Call", "Write", "Website", "Visit"]).Select(card => app.Test.Find($"Cards/{card}").RectTransform.WorldCorners.Max(corner => corner.Y))];
        Assert.True(tops.Max() - tops.Min() < 1, $"The cards' tops lie at {string.Join(", ", tops)}.");
    }

    /// <summary>Upright, the tablet's menu keeps its slider just under the cards, and the contacts stand in the sheet's middle.</summary>
    [Fact]
    public void Upright_the_slider_stands_under_the_cards_and_the_contacts_page_in_the_sheet_s_middle()
    {
        using var app = AppDriver.Start(ScreenMetrics.Tablet(800, 1280)).WaitForRoute(StartScreen.FirstRoute).Wait(1);
        var card = LayoutCheck.ScreenBox(app.ProductCard(0));
        var slider = LayoutCheck.ScreenBox(app.Test.Find("SliderParent"));
        // The card's lower edge less the slider's upper edge: with the card's foot at 400 and the
        // slider's top at 380 the gap is 20. Zero or less would mean that they touch or overlap.
        var gap = card.Y - slider.Max.Y;
        Assert.True(gap is > 0 and <= 3 * Theme.Unit, $"The slider stands {gap:0} px below the cards.");

        app.Tap("Places/Right/Contacts").WaitForRoute("ContactsState").Wait(1.5f);
        var sheet = LayoutCheck.ScreenBox(app.Test.Find("Contacts/Sheet/Scroll"));
        var page = LayoutCheck.ScreenBox(app.Test.Find("Contacts/Sheet/Scroll/Content/Title"));
        var links = LayoutCheck.ScreenBox(app.Test.Find("Contacts/Sheet/Scroll/Content/More/Row"));
        // The space above the title is weighed against the space under the links row. For a sheet
        // from 100 to 1100, a title top at 1000 and a row's foot at 210, they are 100 and 110,
        // which differ by 10.
        var (above, below) = (sheet.Max.Y - page.Max.Y, links.Y - sheet.Y);
        Assert.True(MathF.Abs(above - below) <= 4 * Theme.Unit, $"The page keeps {above:0} px above it and {below:0} px below it.");
    }

    [Theory]
    [InlineData(1280, 800, false)]
    [InlineData(800, 1280, true)]
    public void The_help_page_sets_its_sections_side_by_side_on_its_side_and_one_under_the_other_upright(int width, int height, bool stacked)
    {
        using var app = AppDriver.Start(ScreenMetrics.Tablet(width, height)).WaitForRoute(StartScreen.FirstRoute).Wait(1);
        app.Tap("Buttons/HelpSlot/Help").Wait(1.5f);

        // Only active branches are searched, and exactly one of the two layouts under HelpPage may
        // be found, so showing both or neither fails here before any section is measured.
        var card = Assert.Single(Stage.Roots.SelectMany(root => root.Branch(includeInactive: false)), node => node.Name is "Tablet" or "TabletUpright" && node.Parent?.Name == "HelpPage");
        Vector3[] Corners(string section) => card.Branch(includeInactive: false).First(node => node.Name == section).RectTransform.WorldCorners;
        var (room, ar) = (Corners("Room"), Corners("AR"));
        // Stacked means that the AR section's top is no higher than the room section's foot. Side
        // by side, the two overlap in height and the comparison gives false, so one assertion
        // serves both cases.
        Assert.Equal(stacked, ar.Max(corner => corner.Y) <= room.Min(corner => corner.Y));
    }

    /// <summary>A grid laid out for a wide screen kept its width after turning and fitted its cells to it again.</summary>
    [Theory]
    [InlineData("tablet on its side, then upright")]
    [InlineData("phone upright, on its side, then upright")]
    public void A_gallery_turned_to_a_narrow_screen_shows_two_previews_a_row_within_it(string road)
    {
        // The first entry is the screen the app starts with, the others are turned to in order.
        // The phone's road ends as it began, so a width kept from the wide screen in between would
        // show.
        ScreenMetrics[] screens = road.StartsWith("tablet", StringComparison.Ordinal)
            ? [ScreenMetrics.Tablet(), ScreenMetrics.Tablet(800, 1280)]
            : [ScreenMetrics.Phone(), ScreenMetrics.Phone(892, 412), ScreenMetrics.Phone()];
        using var app = AppDriver.Start(screens[0]).WaitForRoute(StartScreen.FirstRoute).Wait(1);
        app.Tap("Places/Left/Gallery").WaitForRoute("GalleryMenu").Wait(2);
        foreach (var screen in screens[1..])
        {
            // The gallery stays open during the turn, and the wait lets it lay itself out for this
            // screen before the next turn or the measuring.
            Screen.Metrics = screen;
            app.Wait(2);
        }

        // The first two previews share a row when the mean heights of their corners agree to one
        // decimal. The right edge is then taken over all previews, so none may reach past the safe
        // area.
        var previews = Stage.FindAll<Zelvo.GalleryMenu.GalleryMenuComponent>()[0].galleryButtons.Select(button => button.RectTransform.WorldCorners).ToList();
        Assert.Equal(previews[0].Average(corner => corner.Y), previews[1].Average(corner => corner.Y), 1);
        var right = previews.Max(corners => corners.Max(corner => corner.X));
        Assert.True(right <= Screen.SafeArea.Max.X, $"The previews reach {right}, past the screen's {Screen.SafeArea.Max.X}.");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void On_its_side_the_edit_mode_s_gestures_stand_below_a_stove_placed_at_the_middle(int product)
    {
        using var app = AppDriver.InRoom(product, ScreenMetrics.Tablet()).Wait(1);
        app.Tap("Right/AR").WaitForRoute("ARPlaneTracking").Wait(1);
        app.WaitForFloor().TapScreenCentre().WaitForRoute("AROnObjectPlaced").Wait(1);
        app.Tap("EditHint").Wait(1);

        // The box's Y is the stove's lower edge on the screen, so the highest corner of the
        // gestures must not rise above it. The stove was placed by a tap at the screen's centre,
        // and the edit mode is opened through EditHint.
        var (name, stove) = LayoutCheck.StoveOnScreen()!.Value;
        var gestures = app.Test.Find("EditDone/Gestures").RectTransform.WorldCorners.Max(corner => corner.Y);
        Assert.True(gestures <= stove.Y, $"The gestures reach up to {gestures}, over the foot of {name} at {stove.Y}.");
    }
}
