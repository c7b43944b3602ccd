/*
 * Plays the film from the gallery screen and hands the brochure to mail and print from the
 * contacts screen, with scripted films and recorded dialogs in place of real ones. Each test
 * starts the app, provides its doubles, walks to the screen by route and then checks what reached
 * the double or what stands on the stage. The link tests have no object to tap for a link, so
 * LinkPoint searches the label for a point that answers to the link's id, and LineMiddle moves
 * that point vertically.
 */
using Marvik.Scenes;
using Zelvo.FilmAugment;
using Zelvo.Voz;

namespace Marvik.App.Tests.Flows;

/// <summary>The shipped film and brochure, reached from the product's own screens as a customer reaches them.</summary>
public sealed class BrochureAndFilmTests
{
    public static TheoryData<string> Devices => ["tablet", "phone"];

    [Theory]
    [MemberData(nameof(Devices))]
    public void Below_the_galleries_the_film_plays_full_screen_and_its_close_button_returns_to_them(string device)
    {
        using var app = AppDriver.Start(Device(device));
        var films = new ScriptedFilmDecoder();
        // Provided before the walk to the gallery, so the decoder is in place before anything taps
        // the film.
        app.Test.Platform.Provide<IFilmDecoder>(films);
        app.WaitForRoute(StartScreen.FirstRoute).Wait(2).Tap("Places/Left/Gallery").WaitForRoute("GalleryMenu").Wait(1);

        // The film comes after the galleries: the customer scrolls down to it.
        for (var drags = 0; drags < 6 && app.Test.WhyNotTappable(app.Test.Find("Film/Row/Still")) is not null; drags++)
            app.Test.Drag("Galleries/List", new Vector2(0, 300), frames: 15).Wait(1);

        app.Tap("Film/Row/Still").Wait(1);
        // One entry in Opened shows that a single tap opened the film once, and its location must
        // end in the shipped film's path.
        Assert.EndsWith(FilmPlayer.FilmPath, Assert.Single(films.Opened).Location);
        Assert.Single(Stage.FindAll<FilmElement>());

        app.Tap("Corner/Close").Wait(1);
        Assert.Empty(Stage.FindAll<FilmElement>());
        app.Tap("Places/Home").WaitForRoute("ProductMenu");
    }

    /// <summary>A film that never opens: once the wait for it is over, the way back shows, and the next visit plays again.</summary>
    [Fact]
    public void A_film_that_does_not_open_gives_way_to_its_close_button_and_the_next_visit_plays()
    {
        using var app = AppDriver.Start();
        // The factory makes a new film for each opening, here one that stays unopened, so the
        // player has to give up by its own time limit.
        var films = new ScriptedFilmDecoder().For(".mp4", () => new ScriptedFilm { NeverOpens = true });
        app.Test.Platform.Provide<IFilmDecoder>(films);
        app.WaitForRoute(StartScreen.FirstRoute).Wait(2).Tap("Places/Left/Gallery").WaitForRoute("GalleryMenu").Wait(1);
        // Scrolls until the still can be tapped, at most six times; if it is still covered or off
        // the screen after that, the Tap below fails and names it.
        for (var drags = 0; drags < 6 && app.Test.WhyNotTappable(app.Test.Find("Film/Row/Still")) is not null; drags++)
            app.Test.Drag("Galleries/List", new Vector2(0, 300), frames: 15).Wait(1);

        // One second beyond the player's patience, so that its time limit has passed and the error
        // is in the log when the next line looks for it.
        app.Tap("Film/Row/Still").Wait(VideoPlayerView.OpeningPatience + 1);
        Assert.True(app.Test.Log.Contains("did not open within", LogLevel.Error));
        app.Tap("Corner/Close").Wait(1);
        Assert.Empty(Stage.FindAll<FilmElement>());

        // From here an .mp4 opens normally, within the same running app, so the second visit also
        // shows that the failed one left nothing behind that blocks playing.
        films.For(".mp4", () => new ScriptedFilm());
        app.Tap("Film/Row/Still").Wait(1);
        Assert.Null(app.Test.WhyNotTappable(app.Test.Find("Corner/Close")));
        app.Tap("Corner/Close").Wait(1);
        app.Tap("Places/Right/Contacts").WaitForRoute("ContactsState");
    }

    [Theory]
    [MemberData(nameof(Devices))]
    public void The_contacts_send_the_brochure_by_mail_and_print_it(string device)
    {
        using var app = AppDriver.Start(Device(device));
        app.Dialogs.TakesEverything = true;
        app.WaitForRoute(StartScreen.FirstRoute).Wait(2).Tap("Places/Right/Contacts").WaitForRoute("ContactsState").Wait(1.5f);
        var brochure = app.Test.Find("Address/Brochure").Get<Label>();
        // Only the phone is scrolled before the links are sought; LinkPoint measures the label
        // where it then lies, so the drag has to come first.
        if (device == "phone")
            app.Test.Drag("Contacts/Sheet/Scroll", new Vector2(0, 400), frames: 20).Wait(1);

        // The second LinkPoint runs after the first tap and its wait, because the chain is
        // evaluated from left to right. The print link is therefore measured on the label as it
        // stands after the mail was handed over.
        app.Test.TapScreen(LinkPoint(brochure, "brochureMail")).Wait(0.5f).TapScreen(LinkPoint(brochure, "brochurePrint")).Wait(0.5f);
        Assert.Equal([nameof(RecordedDialogs.OpenMailComposerWithAttachement), nameof(RecordedDialogs.PrintPDF)], app.Dialogs.HandedOff);
    }

    public static TheoryData<string> Shapes => ["tablet", "tablet upright", "phone", "phone on its side"];

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_brochure_links_answer_a_finger_3_mm_off_the_middle_of_their_line_on_every_shape(string shape)
    {
        // The plain tablet falls through to null, for which the driver picks the tablet itself.
        using var app = AppDriver.Start(shape switch
        {
            "tablet upright" => ScreenMetrics.Tablet(800, 1280),
            "phone" => ScreenMetrics.Phone(),
            "phone on its side" => ScreenMetrics.Phone(892, 412),
            _ => null,
        });
        app.Dialogs.TakesEverything = true;
        app.WaitForRoute(StartScreen.FirstRoute).Wait(2).Tap("Places/Right/Contacts").WaitForRoute("ContactsState").Wait(1.5f);
        var (links, brochure) = (app.Test.Find("Address/Links").Get<Label>(), app.Test.Find("Address/Brochure").Get<Label>());

        // Above a first line's link and below a last line's, where no other line's text lies; 3 mm is beyond the text's
        // own line, well inside a finger's 7 mm. The sheet scrolls until that point shows.
        var offLine = 3 / 25.4f * Screen.Dpi;
        // A positive offset lies above the line and a negative one below it, as screen Y grows
        // upwards. At 254 dpi, for example, 3 mm are 3 / 25.4 * 254 = 30 pixels.
        void TapOffLine(Label label, string id, float offset)
        {
            for (var drags = 0; drags < 8; drags++)
            {
                // Worked out again on each pass, because every drag below moves the label and its
                // links with it.
                var point = LineMiddle(label, LinkPoint(label, id)) + new Vector2(0, offset);
                // Taps only where the label itself is the topmost target; a point scrolled out of
                // view or under another control would send the tap elsewhere.
                if (Stage.FindAll<EventSystem>().First().Raycast(point).Target == label.SceneObject)
                {
                    app.Test.TapScreen(point).Wait(0.5f);
                    return;
                }

                // Drags towards the middle of the screen: a point in the upper half is pulled down
                // by 120 pixels, one in the lower half is pushed up by as much. After eight passes
                // without a hit the test fails.
                app.Test.Drag("Contacts/Sheet/Scroll", new Vector2(0, point.Y > Screen.Height / 2 ? -120 : 120), frames: 20).Wait(1);
            }

            Assert.Fail($"The link '{id}' never showed 3 mm off its line.");
        }

        TapOffLine(links, "mail", offLine);
        TapOffLine(links, "phone", -offLine);
        TapOffLine(brochure, "brochurePrint", -offLine);

        Assert.Equal([nameof(RecordedDialogs.OpenMailComposer), nameof(RecordedDialogs.PrintPDF)], app.Dialogs.HandedOff);
        // The telephone link goes out as a tel: address rather than through the dialogs, which is
        // why it is missing from the list above.
        Assert.Single(app.Test.Urls.Opened, url => url.StartsWith("tel:", StringComparison.Ordinal));
    }

    /// <summary>The point halfway up the link's own line, found by sweeping up and down from a point on it.</summary>
    static Vector2 LineMiddle(Label label, Vector2 onLink)
    {
        var id = label.FindLinkAtScreenPoint(onLink, null);
        var saved = label.LinkTouchMillimetres;
        label.LinkTouchMillimetres = 0;
        // Both ends start at the given point and move outwards by half a pixel, each stopping when
        // its next step would report another link or none.
        var (low, high) = (onLink.Y, onLink.Y);
        while (label.FindLinkAtScreenPoint(new(onLink.X, low - 0.5f), null) == id)
            low -= 0.5f;

        while (label.FindLinkAtScreenPoint(new(onLink.X, high + 0.5f), null) == id)
            high += 0.5f;

        // The label gets its own touch reach back before the caller taps, since a tap 3 mm off the
        // line depends on it.
        label.LinkTouchMillimetres = saved;
        return new(onLink.X, (low + high) / 2);
    }

    /// <summary>A screen point inside the link, found by sweeping the label's rectangle.</summary>
    static Vector2 LinkPoint(Label label, string id)
    {
        var corners = label.RectTransform.WorldCorners;
        var (low, high) = (corners[0].XY, corners[2].XY);
        // Goes through the rectangle in steps of 2 pixels, starting 1 pixel inside, row by row
        // from the low edge. The first hit is returned, so a link that runs over several lines
        // gives a point on its lowest one.
        for (var y = low.Y + 1; y < high.Y; y += 2)
        {
            for (var x = low.X + 1; x < high.X; x += 2)
            {
                if (label.FindLinkAtScreenPoint(new(x, y), null) == id)
                    return new(x, y);
            }
        }

        throw new Xunit.Sdk.XunitException($"The label '{label.SceneObject.Path}' shows no link '{id}'.");
    }

    static ScreenMetrics? Device(string device) => device == "phone" ? ScreenMetrics.Phone() : null;
}
