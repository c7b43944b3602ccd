using Marvik.Scenes;

namespace Marvik.App.Tests.Flows;

/// <summary>A tablet on its side is wide and low: its pages are laid out to fit the height between header and dock.</summary>
public sealed class TabletOnItsSideTests
{
    [Fact]
    public void The_contacts_page_fits_its_sheet_whole_with_the_row_of_further_links_at_rest()
    {
        using var app = AppDriver.Start(ScreenMetrics.Tablet()).WaitForRoute(StartScreen.FirstRoute).Wait(1);
        app.Tap("Places/Right/Contacts").WaitForRoute("ContactsState").Wait(1.5f);

        var sheet = app.Test.Find("Contacts/Sheet/Scroll").RectTransform.WorldCorners;
        var links = app.Test.Find("Contacts/Sheet/Scroll/Content/More/Row").RectTransform.WorldCorners;
        var (sheetBottom, linksBottom) = (sheet.Min(corner => corner.Y), links.Min(corner => corner.Y));
        Assert.True(linksBottom >= sheetBottom, $"The further links end at {linksBottom}, below the sheet's edge at {sheetBottom}.");
    }
}
