/*
 * Walks the product through its screens with AppDriver and collects what LayoutCheck.Findings
 * reports on them, then tests that checker itself. LayoutCheckTests starts the real app once per
 * case, sets the language if it differs, taps, drags and waits its way to a screen, and measures
 * it in screen pixels. Its steps depend on their order, because a tap only works on the screen the
 * step before has left open. LayoutCheckRuleTests starts no app: a small TestWorld gets a few
 * objects that break one rule or keep it, and the finding is picked out by a piece of its wording.
 * Changing the wording of a finding in LayoutCheck therefore breaks these tests too.
 */
using Marvik.Scenes;
using Zelvo.GalleryMenu;
using Zelvo.InternationalisationModule.Runtime;
using Zelvo.ProductVariants;
using Zelvo.StoveConfig;
using Zelvo.Voz;

namespace Marvik.App.Tests.Flows;

/// <summary>
/// Every screen of the product, on the four device shapes and in both languages, walked as a customer walks it and held
/// to <see cref="LayoutCheck"/>; and each of the check's rules caught on a small screen made to break it.
/// </summary>
public sealed partial class LayoutCheckTests
{
    /// <summary>
    /// Crosses the device names with the two language codes, so four shapes give eight rows. A row
    /// carries the name and not the metrics, which the test looks up in Devices.
    /// </summary>
    public static TheoryData<string, string> DevicesAndLanguages()
    {
        var data = new TheoryData<string, string>();
        foreach (var device in Devices.Keys)
        {
            foreach (var language in (string[])["DE", "EN"])
                data.Add(device, language);
        }

        return data;
    }

    /// <summary>
    /// The keys are more than labels. Turned swaps the ending " upright" for " on its side" and
    /// back, and the walk looks the result up here, so a device used there needs both forms:
    /// "tablet upright" becomes "tablet on its side". A new shape without its counterpart would
    /// fail that lookup with a missing key.
    /// </summary>
    internal static readonly Dictionary<string, ScreenMetrics> Devices = new()
    {
        ["tablet on its side"] = ScreenMetrics.Tablet(),
        ["tablet upright"] = ScreenMetrics.Tablet(800, 1280),
        ["phone upright"] = ScreenMetrics.Phone(),
        ["phone on its side"] = ScreenMetrics.Phone(892, 412),
    };

    /// <summary>
    /// One long chain: menu, six rooms, measurements, AR, gallery, slide show, contacts, imprint,
    /// help. A step moved or left out strands the ones after it, since their buttons belong to the
    /// screen that the earlier step opened.
    /// </summary>
    [Theory]
    [MemberData(nameof(DevicesAndLanguages))]
    public void Every_screen_keeps_its_texts_controls_and_stove_in_their_places(string device, string language)
    {
        using var app = AppDriver.Start(Devices[device]).WaitForRoute(StartScreen.FirstRoute).Wait(1);
        // Findings are gathered along the whole walk and asserted once at the end, so one run
        // lists the broken screens together instead of stopping at the first.
        List<string> findings = [];
        // Puts the screen's name before each finding. Without a stove argument the checks on the
        // stove are skipped, as on menus and pages, where none is framed.
        void Check(string screen, LayoutCheck.Stove stove = LayoutCheck.Stove.None) =>
            findings.AddRange(LayoutCheck.Findings(app.Test, stove).Select(finding => $"{screen}: {finding}"));

        // The button switches away from the language shown, so it is tapped only when the app did
        // not start in the wanted one.
        if (app.Get<I18N_Model>().currentLanguageCode != language)
            app.Tap("Buttons/Language").Wait(1);

        Check("menu at start");
        // Position 5 is the last of the six cards, which brings the menu to its far end.
        CardInView(app, 5);
        Check("menu at its end");

        for (var product = 0; product < 6; product++)
        {
            CardInView(app, product);
            app.Tap(app.ProductCard(product).Path).WaitForRoute("Room3D").Wait(2);
            // The room has just opened and nobody has turned the view, so the strictest demand
            // applies: besides being in view and uncovered, the stove's middle must stand within 3
            // % of the free area's centre.
            Check($"room with stove {product}", LayoutCheck.Stove.AtItsStartView);
            // After the last stove the walk stays in the room, because the measurements and AR are
            // opened from there.
            if (product < 5)
                app.Tap("Places/Home").WaitForRoute("ProductMenu").Wait(1);
        }

        // Opened in the room of the last stove; the back button below must close the drawing again
        // before the AR button can be tapped.
        app.Tap("Panel/Measurements").Wait(2);
        Check("measurements");
        app.Tap("BackButton/SafeArea/Back").Wait(2);

        app.Tap("Right/AR").WaitForRoute("ARPlaneTracking").Wait(1);
        Check("AR scanning");
        // No stove is asked for while scanning. From here on the preview stands on the floor
        // found, and InAr holds it clear of cards that take no touches as well, but lets the
        // screen's edge cut it.
        app.WaitForFloor().Wait(1);
        Check("AR preview", LayoutCheck.Stove.InAr);
        app.TapScreenCentre().WaitForRoute("AROnObjectPlaced").Wait(1);
        Check("AR placed", LayoutCheck.Stove.InAr);
        // The note that a picture was saved, as it shows for a moment once the picture is taken.
        var saved = app.Test.Find("Shown/SavedNote").Get<CanvasGroup>();
        // The note is shown by setting its group's alpha directly, with no picture taken. It goes
        // back to 0 afterwards, or the note would count as shown in the edit mode checks that
        // follow.
        saved.Alpha = 1;
        app.Test.Step(2);
        Check("AR picture saved", LayoutCheck.Stove.InAr);
        saved.Alpha = 0;
        app.Test.Step(2);
        app.Tap("EditHint").Wait(1);
        Check("AR edit mode", LayoutCheck.Stove.InAr);
        // Turned while editing, as F2 turns the desktop's device, and back: the stove keeps clear of the panels both ways.
        Screen.Metrics = Devices[Turned(device)];
        // The layout and the camera's picture get a second and a half to settle in the new shape
        // before they are measured.
        app.Wait(1.5f);
        Check("AR edit mode, turned", LayoutCheck.Stove.InAr);
        Screen.Metrics = Devices[device];
        app.Wait(1.5f);
        Check("AR edit mode, turned back", LayoutCheck.Stove.InAr);
        app.Tap("EditDone").Wait(1);

        app.Tap("Places/Home").WaitForRoute("ProductMenu").Wait(1);
        app.Tap("Places/Left/Gallery").WaitForRoute("GalleryMenu").Wait(2);
        Check("gallery");
        // Dragging up by 300 moves the list on towards its end; the opposite drag below brings the
        // galleries back, so that a preview is within reach.
        app.Test.Drag("Galleries/List", new Vector2(0, 300), frames: 20).Wait(1);
        Check("gallery scrolled");
        // Back up to the galleries, which the film below them may have pushed out of a low screen.
        app.Test.Drag("Galleries/List", new Vector2(0, -300), frames: 20).Wait(1);
        // The previews unlock as their pictures come in, gallery after gallery.
        Button? Tappable() => Stage.FindAll<GalleryMenuComponent>().SelectMany(gallery => gallery.galleryButtons)
            .FirstOrDefault(button => app.Test.WhyNotTappable(button.SceneObject) is null);
        // WhyNotTappable gives null for a button that can be tapped, so this waits for the first
        // such preview. The lookup runs again right after the wait with no frame in between, which
        // is why its result is taken as not null.
        app.Test.WaitUntil(() => Tappable() is not null, what: "a preview to tap");
        var preview = Tappable()!;
        app.Test.TapScreen(app.Test.ScreenPointOf(preview.SceneObject));
        // Waits for the view's own visible flag, since the slide show opens by a tap on a preview
        // and not by a change of route that could be awaited.
        app.Test.WaitUntil(() => Stage.FindAll<SlideShowElementView>().FirstOrDefault() is { visible: true }, what: "the slide show");
        app.Wait(1.5f);
        Check("slide show");
        app.Tap("Close").Wait(1.5f);

        app.Tap("Places/Right/Contacts").WaitForRoute("ContactsState").Wait(1.5f);
        Check("contacts at top");
        app.Test.Drag("Contacts/Sheet/Scroll", new Vector2(0, 900), frames: 20).Wait(1.5f);
        Check("contacts at bottom");
        app.Tap("More/Row/Imprint").WaitForRoute("ContactsImpressumState").Wait(1);
        Check("imprint");
        app.Tap("BackButton/SafeArea/Back").WaitForRoute("ContactsState").Wait(1);

        app.Tap("Buttons/HelpSlot/Help").Wait(1.5f);
        Check("help");

        // The list is joined into the message, because a bare count would not tell which screen or
        // object broke a rule.
        Assert.True(findings.Count == 0, $"{device}, {language}:\n{string.Join("\n", findings)}");
    }

    /// <summary>The same device turned a quarter.</summary>
    static string Turned(string device) =>
        device.EndsWith(" upright", StringComparison.Ordinal) ? device.Replace(" upright", " on its side") : device.Replace(" on its side", " upright");

    /// <summary>
    /// Back sits in the top left corner and close in the top right, so they mirror each other:
    /// equal top edges, and the left margin of one equal to the right margin of the other.
    /// </summary>
    [Theory]
    [InlineData("phone upright")]
    [InlineData("phone on its side")]
    [InlineData("tablet on its side")]
    public void The_measurements_close_button_stands_level_with_the_back_button_as_far_from_its_corner(string device)
    {
        using var app = AppDriver.Start(Devices[device]).WaitForRoute(StartScreen.FirstRoute).Wait(1);
        app.Tap(app.ProductCard(0).Path).WaitForRoute("Room3D").Wait(2);
        app.Tap("Panel/Measurements").Wait(2);

        var back = Corners(app.Test.Find("BackButton/SafeArea/Back"));
        // Single fails the test unless exactly one slide show is visible, so a hidden one cannot
        // be measured by mistake.
        var close = Corners(Stage.FindAll<SlideShowElementView>().Single(show => show.visible).closeButton!.SceneObject);
        var safe = Screen.SafeArea;
        // The last argument is an int and so counts decimal places: both values are rounded to one
        // decimal and must then match. It is not a tolerance of one pixel.
        Assert.Equal(back.Max.Y, close.Max.Y, 1);
        Assert.Equal(back.Min.X - safe.X, safe.Max.X - close.Max.X, 1);
    }

    /// <summary>
    /// Measures the gap between card and drawing on the four sides and holds the others to the
    /// first, so the margin's size may change freely as long as it stays even.
    /// </summary>
    [Fact]
    public void The_measurements_card_frames_the_drawing_evenly_all_round()
    {
        using var app = AppDriver.Start(Devices["tablet on its side"]).WaitForRoute(StartScreen.FirstRoute).Wait(1);
        app.Tap(app.ProductCard(0).Path).WaitForRoute("Room3D").Wait(2);
        app.Tap("Panel/Measurements").Wait(2);

        var show = Stage.FindAll<SlideShowElementView>().Single(show => show.visible).SceneObject;
        var card = Corners(show.FindChild("Ui/SafeArea/Frame")!);
        // The drawing is the one image with a texture below the slide show; plates and buttons
        // there must have none, or Single throws.
        var drawing = Corners(show.FindAllInChildren<Image>().Single(image => image.Texture is not null).SceneObject);
        // In order left, bottom, right, top; screen y grows upwards, so Min.Y is the lower edge.
        float[] margins = [drawing.Min.X - card.Min.X, drawing.Min.Y - card.Min.Y, card.Max.X - drawing.Max.X, card.Max.Y - drawing.Max.Y];
        Assert.All(margins, margin => Assert.Equal(margins[0], margin, 1));
    }

    /// <summary>
    /// The drawing takes most of the screen, its long side along the screen's long side; two fingers spread it larger, the
    /// wheel steps it larger still, and the wheel the other way brings it back whole, and nothing shown breaks the rules.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_measurements_fill_the_screen_and_zoom_under_two_fingers_and_the_wheel(string device)
    {
        using var app = AppDriver.Start(Devices[device]).WaitForRoute(StartScreen.FirstRoute).Wait(1);
        app.Tap(app.ProductCard(0).Path).WaitForRoute("Room3D").Wait(2);
        app.Tap("Panel/Measurements").Wait(2);

        var show = Stage.FindAll<SlideShowElementView>().Single(show => show.visible).SceneObject;
        var drawing = show.FindAllInChildren<Image>().Single(image => image.Texture is not null).SceneObject;
        // The box before any zoom is the measure for the rest of the test. It is read once here,
        // because the drawing itself is scaled by the steps that follow.
        var (whole, safe) = (LayoutCheck.ScreenBox(drawing), Screen.SafeArea);
        Assert.True(whole.Width * whole.Height >= 0.45f * safe.Width * safe.Height, $"The drawing {whole} takes under 45 % of the safe area {safe}.");
        // Both sides are true for a wide screen with a wide drawing and both false for an upright
        // pair, so a drawing laid across the wrong way fails.
        Assert.Equal(safe.Width > safe.Height, whole.Width > whole.Height);

        // A negative closer moves the fingers apart, here by 40 % of the screen's width. The
        // drawing must grow by more than 30 %.
        Fingers.Pinch(app, whole.Center, closer: -Screen.Width * 0.4f);
        var pinched = LayoutCheck.ScreenBox(drawing);
        Assert.True(pinched.Width > 1.3f * whole.Width, $"Two fingers spread the drawing from {whole.Width:0} to {pinched.Width:0} px only.");
        Assert.Empty(LayoutCheck.Findings(app.Test));

        // The zoom by wheel builds on the zoom by fingers: three notches must add more than half
        // again to the pinched width, not to the first one.
        Wheel(app, whole.Center, 3);
        Assert.True(LayoutCheck.ScreenBox(drawing).Width > 1.5f * pinched.Width, "Three notches of the wheel do not zoom the drawing.");
        // Twenty notches back are far more than the three forward, so the drawing can only match
        // its first box if zooming out stops at the whole view and puts it back in place.
        Wheel(app, whole.Center, -20);
        var back = LayoutCheck.ScreenBox(drawing);
        Assert.Equal(whole.X, back.X, 1);
        Assert.Equal(whole.Y, back.Y, 1);
        Assert.Equal(whole.Width, back.Width, 1);

        // Zoomed in and closed, the drawing opens again whole, as on the first visit.
        Wheel(app, whole.Center, 3);
        app.Tap("BackButton/SafeArea/Back").Wait(2);
        app.Tap("Panel/Measurements").Wait(2);
        // Looked up afresh after reopening, so the test does not depend on the view keeping the
        // same objects.
        var again = Stage.FindAll<SlideShowElementView>().Single(show => show.visible).SceneObject
            .FindAllInChildren<Image>().Single(image => image.Texture is not null).SceneObject;
        Assert.Equal(whole.Width, LayoutCheck.ScreenBox(again).Width, 1);
    }

    /// <summary>
    /// Positive notches zoom in and negative ones out. The mouse is moved a frame ahead, so that
    /// the pointer already stands over the target when the wheel turns; two more frames let the
    /// view react.
    /// </summary>
    static void Wheel(AppDriver app, Vector2 at, float notches)
    {
        Input.Feed.MoveMouse(at);
        app.Test.Step();
        Input.Feed.TurnWheel(new(0, notches));
        app.Test.Step(2);
    }

    /// <summary>A link's words keep together: on a narrow card the line breaks before the link, not inside it.</summary>
    [Theory]
    [InlineData("DE", "per Mail senden")]
    [InlineData("EN", "send by mail")]
    public void On_a_phone_the_brochure_s_mail_link_stands_whole_on_one_line(string language, string link)
    {
        using var app = AppDriver.Start(Devices["phone upright"]).WaitForRoute(StartScreen.FirstRoute).Wait(1);
        if (app.Get<I18N_Model>().currentLanguageCode != language)
            app.Tap("Buttons/Language").Wait(1);
        app.Tap("Places/Right/Contacts").WaitForRoute("ContactsState").Wait(1.5f);

        // Joins the runs of each laid out line, as a link is a run of its own, and turns no-break
        // spaces into plain ones, since the expected link is written with plain spaces.
        var lines = app.Test.Find("Address/Brochure").Get<Label>().Layout.Lines
            .Select(line => string.Concat(line.Runs.Select(run => run.Text)).Replace('\u00a0', ' ')).ToList();
        // Guards the test itself: on a single line the link could not break, and the next
        // assertion would pass without proving anything.
        Assert.True(lines.Count > 1, $"The brochure's line fits a phone's card whole, which leaves nothing to show: {string.Join(" | ", lines)}");
        Assert.Contains(lines, line => line.Contains(link, StringComparison.Ordinal));
    }

    /// <summary>The back button is a button of the header's row: level with the language button, as large, as far from its edge.</summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_imprint_back_button_stands_in_the_header_s_row(string device)
    {
        using var app = AppDriver.Start(Devices[device]).WaitForRoute(StartScreen.FirstRoute).Wait(1);
        app.Tap("Places/Right/Contacts").WaitForRoute("ContactsState").Wait(1.5f);
        app.Test.Drag("Contacts/Sheet/Scroll", new Vector2(0, 900), frames: 20).Wait(1.5f);
        app.Tap("More/Row/Imprint").WaitForRoute("ContactsImpressumState").Wait(1);

        var back = Corners(app.Test.Find("BackButton/SafeArea/Back"));
        var language = Corners(app.Test.Find("Buttons/Language"));
        // The help slot is the button nearest the right edge, so its distance from that edge is
        // what the back button must keep from the left one.
        var helpSlot = Corners(app.Test.Find("Buttons/HelpSlot"));
        var safe = Screen.SafeArea;
        // Compares the middles and then the heights, which together also fix the top and bottom
        // edges.
        Assert.Equal((language.Min.Y + language.Max.Y) / 2, (back.Min.Y + back.Max.Y) / 2, 1);
        Assert.Equal(language.Max.Y - language.Min.Y, back.Max.Y - back.Min.Y, 1);
        Assert.Equal(safe.Max.X - helpSlot.Max.X, back.Min.X - safe.X, 1);
    }

    /// <summary>Beside its badge, a contact card's title and detail keep the grid's unit from it, however long the detail.</summary>
    [Theory]
    [InlineData("DE")]
    [InlineData("EN")]
    public void On_a_phone_on_its_side_a_contact_card_s_lines_keep_a_unit_from_the_badge(string language)
    {
        using var app = AppDriver.Start(Devices["phone on its side"]).WaitForRoute(StartScreen.FirstRoute).Wait(1);
        if (app.Get<I18N_Model>().currentLanguageCode != language)
            app.Tap("Buttons/Language").Wait(1);
        app.Tap("Places/Right/Contacts").WaitForRoute("ContactsState").Wait(1.5f);

        List<string> close = [];
        foreach (var card in (string[])["Call", "Write", "Website", "Visit"])
        {
            var content = app.Test.Find($"{card}/Content");
            var badge = LayoutCheck.ScreenBox(content.FindChild("Badge/Circle")!);
            // The theme's unit is in canvas units while the boxes are in screen pixels, so it is
            // multiplied by the root canvas's scale: at a scale of 2, a unit of 8 would ask for 16
            // pixels.
            var unit = content.FindInParents<Canvas>()!.RootCanvas.ScaleFactor * Theme.Unit;
            foreach (var line in (string[])["Title", "Detail"])
            {
                // Measured from where the text is drawn and not from the label's rectangle,
                // because alignment can move the text inside it. Half a pixel is allowed for
                // rounding.
                var gap = LayoutCheck.DrawnText(content.FindChild(line)!.Get<Label>()).X - badge.Max.X;
                if (gap < unit - 0.5f)
                    close.Add($"{card}/{line} stands {gap:0.#} px from its badge, under {unit:0.#}.");
            }
        }

        Assert.True(close.Count == 0, string.Join("\n", close));
    }

    /// <summary>
    /// Runa's pipe is always fitted, so its toggle is locked: a tap on it says why, in the customer's language, beside the
    /// panel and clear of everything else, for a few seconds. Another stove's pipe toggles without a word.
    /// </summary>
    [Theory]
    [MemberData(nameof(DevicesAndLanguages))]
    public void A_tap_on_the_locked_pipe_toggle_says_that_the_pipe_is_always_fitted(string device, string language)
    {
        // The card's position in the menu, counted from 0; the test relies on the stove with the
        // fixed pipe standing there.
        const int runa = 4;
        using var app = AppDriver.Start(Devices[device]).WaitForRoute(StartScreen.FirstRoute).Wait(1);
        if (app.Get<I18N_Model>().currentLanguageCode != language)
            app.Tap("Buttons/Language").Wait(1);
        CardInView(app, runa);
        app.Tap(app.ProductCard(runa).Path).WaitForRoute("Room3D").Wait(2);

        var pipe = app.Test.Find("Panel/Pipe");
        // The locked toggle is not interactable, yet it must answer. It is therefore tapped below
        // at its point on the screen.
        Assert.False(pipe.Get<Button>().Interactable);
        // Taken before the tap, to compare with the stove's place while the note shows. Value
        // throws if no stove is on the screen.
        var framed = FreeAreaFraming.StoveOnScreen()!.Value;
        app.Test.TapScreen(app.Test.ScreenPointOf(pipe)).Wait(0.5f);
        // The stove stays where it stood: the room is not framed anew round a note that shows for a moment.
        var after = FreeAreaFraming.StoveOnScreen()!.Value;
        // Both corners are compared, so a change of size is caught as well as a shift; less than
        // two pixels at either corner passes.
        Assert.True(Vector2.Distance(framed.Min, after.Min) < 2 && Vector2.Distance(framed.Max, after.Max) < 2, $"The stove moved from {framed} to {after}.");

        var note = app.Test.Find("PipeFitted/Text").Get<Label>();
        Assert.Equal(language == "DE" ? "Bei diesem Ofen ist das Rohr fest verbaut." : "This stove's pipe is always fitted.", note.Text);
        // Checked without a stove argument, so this covers only text and controls; the overlap of
        // note and stove is tested on its own below.
        var findings = LayoutCheck.Findings(app.Test);
        Assert.True(findings.Count == 0, string.Join("\n", findings));
        // Nor over the stove, whose pipe runs the whole height of the room's column on an upright phone.
        var card = LayoutCheck.ScreenBox(app.Test.Find("PipeFitted"));
        Assert.True(FreeAreaFraming.StoveOnScreen() is not { } stove || !stove.Overlaps(card), $"The note {card} lies over the stove {FreeAreaFraming.StoveOnScreen()}.");

        // With the half second waited after the tap, the note must be gone about three and a half
        // seconds after it.
        app.Wait(3);
        Assert.False(note.SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// The finish bar names the chosen finish above its swatches, upright also where the bar turns with the phone, and the
    /// name follows a change of language at once.
    /// </summary>
    [Theory]
    [MemberData(nameof(DevicesAndLanguages))]
    public void The_finish_bar_names_the_chosen_finish_in_the_language_shown(string device, string language)
    {
        // Both are positions counted from 0: the card in the menu, and the swatch among those that
        // are active.
        const int lene = 2, brushedSteel = 2;
        using var app = AppDriver.Start(Devices[device]).WaitForRoute(StartScreen.FirstRoute).Wait(1);
        if (app.Get<I18N_Model>().currentLanguageCode != language)
            app.Tap("Buttons/Language").Wait(1);
        CardInView(app, lene);
        app.Tap(app.ProductCard(lene).Path).WaitForRoute("Room3D").Wait(2);

        var name = app.Test.Find("FinishBar").FindInChildren<ChosenFinishName>()!.label!;
        Assert.Equal(language == "DE" ? "Mattschwarz" : "Matt black", name.Text);
        // Inactive swatches are dropped first, because the index counts only the ones on show.
        var swatches = app.Test.Find("FinishBar").FindAllInChildren<MaterialSwapUIButton>().Where(swatch => swatch.SceneObject.ActiveInHierarchy).ToList();
        app.Test.TapScreen(app.Test.ScreenPointOf(swatches[brushedSteel].SceneObject)).Wait(1);
        Assert.Equal(language == "DE" ? "Gebürsteter Stahl" : "Brushed steel", name.Text);
        // Right is the label's reading direction. An X above 0.999 allows a tilt of about 2.5
        // degrees, so a name turned a quarter with the bar, whose X is near 0, fails.
        Assert.True(name.Transform.Right.X > 0.999f, $"The name reads along {name.Transform.Right}, not across the screen.");
        var findings = LayoutCheck.Findings(app.Test, LayoutCheck.Stove.InRoom);
        Assert.True(findings.Count == 0, string.Join("\n", findings));

        // No wait follows the tap on purpose of the check: the name must already have changed when
        // the tap returns. The expected texts are swapped, as the language is now the other one.
        app.Tap("Buttons/Language");
        Assert.Equal(language == "DE" ? "Brushed steel" : "Gebürsteter Stahl", name.Text);
    }

    /// <summary>Where a line under the icons has room, the configurator names each toggle, and says that the three shapes are floor plates.</summary>
    [Theory]
    [InlineData("phone upright", "DE", "Bodenplatte")]
    [InlineData("phone upright", "EN", "Floor plate")]
    [InlineData("tablet upright", "DE", "Bodenplatte")]
    [InlineData("tablet on its side", "EN", "Floor plate")]
    public void The_configurator_names_its_toggles_and_its_floor_plates(string device, string language, string plates)
    {
        using var app = AppDriver.Start(Devices[device]).WaitForRoute(StartScreen.FirstRoute).Wait(1);
        if (app.Get<I18N_Model>().currentLanguageCode != language)
            app.Tap("Buttons/Language").Wait(1);
        app.Tap(app.ProductCard(0).Path).WaitForRoute("Room3D").Wait(2);

        // The panel is reached through one of its toggles, so the cells checked below are the
        // siblings of the measurements button.
        var panel = app.Test.Find("Panel/Measurements").Parent!;
        Assert.Equal(plates, panel.FindChild("Plates")!.Get<Label>().Text);
        // Children without a button, such as the heading over the plates, are passed over. A cell
        // with no caption at all gives null and fails like one whose caption is hidden or empty.
        foreach (var cell in panel.Transform.Children.Select(child => child.SceneObject).Where(child => child.Find<Button>() is not null))
        {
            var caption = cell.FindChild("Caption")?.Get<Label>();
            Assert.True(caption is { IsActiveAndEnabled: true, Text.Length: > 0 }, $"'{cell.Path}' shows no name.");
        }
    }

    /// <summary>
    /// One row per device, for tests where the language makes no difference to the outcome.
    /// </summary>
    public static TheoryData<string> Shapes() => [.. Devices.Keys];

    /// <summary>
    /// Takes corners 0 and 2 as the lower left and upper right, which holds only for an object that
    /// is not turned. For a turned one use LayoutCheck.ScreenBox, which takes the smallest and
    /// largest of the four corners.
    /// </summary>
    static (Vector2 Min, Vector2 Max) Corners(SceneObject node) => (node.RectTransform.WorldCorners[0].XY, node.RectTransform.WorldCorners[2].XY);

    /// <summary>Swipes the menu's cards along, as a finger would, until the card's middle is near the screen's, and lets them settle.</summary>
    internal static void CardInView(AppDriver app, int position)
    {
        // Twelve swipes at most, so a card that never arrives cannot hang the test; the loop then
        // ends without failing.
        for (var swipe = 0; swipe < 12; swipe++)
        {
            // Positive when the card stands right of the middle. On a screen 892 wide, anything
            // within 223 pixels is near enough; a card 500 to the right calls for a drag of about
            // 297 to the left.
            var off = app.Test.ScreenPointOf(app.ProductCard(position)).X - Screen.Width / 2f;
            if (MathF.Abs(off) < Screen.Width / 4f)
                break;

            app.Test.Drag("Window/FocusScroll", new Vector2(-MathF.Sign(off) * Screen.Width / 3f, 0), frames: 12).Wait(1);
        }

        app.Wait(1);
    }
}

/// <summary>Each rule of <see cref="LayoutCheck"/> on a screen of a few objects made to break it, and left whole.</summary>
public sealed class LayoutCheckRuleTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so a case gets its own world and sees no objects
    /// of another; Dispose closes it.
    /// </summary>
    readonly TestWorld world = new(screen: ScreenMetrics.Phone());
    readonly SceneObject canvas;

    /// <summary>
    /// The world is entered before any object is made, so that they land in it. The event system is
    /// needed as well: without one, LayoutCheck's CoveredBy returns null and no covered control
    /// would be found.
    /// </summary>
    public LayoutCheckRuleTests()
    {
        world.World.Enter();
        new SceneObject("EventSystem").Add<EventSystem>().SceneObject.Add<PointerInputModule>();
        canvas = Canvas("Canvas", 0);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// A break is fine where a space, line break or hyphen parts the words. "ws" begins at index 2,
    /// just where "Ne" ended, so nothing was dropped and the word is broken; "vereinbaren" begins
    /// at 7 while "Termin" ended at 6, so a space was.
    /// </summary>
    [Theory]
    [InlineData("Newsletter", new[] { "Ne", "ws", "letter" }, true)]
    [InlineData("Termin vereinbaren", new[] { "Termi", "n verei", "nbare" }, true)]
    [InlineData("Termin vereinbaren", new[] { "Termin", "vereinbaren" }, false)]
    [InlineData("well-known", new[] { "well-", "known" }, false)]
    [InlineData("one\ntwo", new[] { "one", "two" }, false)]
    public void A_line_may_end_only_between_words(string source, string[] lines, bool broken) =>
        Assert.Equal(broken, LayoutCheck.BreaksInsideAWord(source, lines));

    /// <summary>
    /// Only lines after the first are looked at, and only their beginning: the same dot or dash at
    /// a line's end passes.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Ziehen zum Verschieben", "· zwei Finger zum Drehen" }, true)]
    [InlineData(new[] { "Ziehen zum Verschieben ·", "zwei Finger zum Drehen" }, false)]
    [InlineData(new[] { "Prospekt als PDF: per Mail senden –", "drucken" }, false)]
    public void A_line_may_not_start_with_a_separator(string[] lines, bool starts) =>
        Assert.Equal(starts, LayoutCheck.StartsALineWithASeparator(lines));

    /// <summary>
    /// A paragraph must wrap for the rule to apply, so "vier" on a line of its own passes. The line
    /// above must hold several words, so "Raummitte" over "Ecke" passes too. The second case shows
    /// that a paragraph in the middle of the text counts like the last.
    /// </summary>
    [Theory]
    [InlineData("Dreiseitig verglast für Ecke und Raummitte.", new[] { "Dreiseitig verglast für Ecke und", "Raummitte." }, true)]
    [InlineData("Ecke und Raummitte.\nDas Feuer ist von drei Seiten zu sehen.", new[] { "Ecke und", "Raummitte.", "Das Feuer ist von drei Seiten zu sehen." }, true)]
    [InlineData("Ecke und Raummitte.\nDas Feuer.", new[] { "Ecke und Raummitte.", "Das Feuer." }, false)]
    [InlineData("Eins\nzwei drei\nvier", new[] { "Eins", "zwei drei", "vier" }, false)]
    [InlineData("Raummitte Ecke", new[] { "Raummitte", "Ecke" }, false)]
    public void A_paragraph_may_not_end_on_a_lone_word_under_fuller_lines(string source, string[] lines, bool lone) =>
        Assert.Equal(lone, LayoutCheck.LeavesALoneWord(source, lines));

    /// <summary>
    /// The box keeps its height and only its width changes. Text that runs out both across and down
    /// still gives one finding, as one condition covers both.
    /// </summary>
    [Theory]
    [InlineData(200, 0)]
    [InlineData(60, 1)]
    public void Text_wider_or_taller_than_its_box_is_found(float width, int findings)
    {
        var label = canvas.Label("Text", "Termin vereinbaren", Theme.Emphasis(), Theme.Ink);
        label.SceneObject.Size(width, 24);

        Assert.Equal(findings, Findings().Count(finding => finding.Contains("holds text", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The offset is from the middle of the screen, so 0 is well inside and -200 pushes the button
    /// over the left edge.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(-200, true)]
    public void A_control_outside_the_safe_area_is_found(float x, bool found)
    {
        canvas.IconButton("Help", Icons.Help, Looks.Secondary).SceneObject.At(new(0.5f, 0.5f), new(x, 0));

        Assert.Equal(found, Findings().Any(finding => finding.Contains("outside the safe area", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The page fills the lower half. At 200 the button is clear above it, at 0 the page's top edge
    /// runs through it, and at -200 it is wholly hidden, which counts as meant.
    /// </summary>
    [Theory]
    [InlineData(-200, false)]
    [InlineData(0, true)]
    [InlineData(200, false)]
    public void A_control_half_under_a_page_is_found_but_not_one_clear_of_it_or_wholly_under_it(float y, bool found)
    {
        canvas.IconButton("Language", Icons.Help, Looks.Secondary).SceneObject.At(new(0.5f, 0.5f), new(0, y));
        var page = Canvas("Page", 9).Panel("Page", Theme.Card);
        page.RectTransform.AnchorMin = Vector2.Zero;
        page.RectTransform.AnchorMax = Vector2.One;
        // Lowering the top edge by half the height leaves just half the screen covered, the least
        // that HalfUnderASheet takes for a sheet. A lower page would no longer be one, and the
        // middle case would find nothing.
        page.RectTransform.SetOffsets(Vector2.Zero, new(0, -Screen.Height / 2f));

        Assert.Equal(found, Findings().Any(finding => finding.Contains("lies half under 'Page/Page'", StringComparison.Ordinal)));
    }

    /// <summary>
    /// A veil covers the whole button but only dims it, so it must not excuse the card. The card's
    /// top edge stands 5 % of the height above the middle, the same height as the button's middle,
    /// and so cuts it.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_control_under_a_veil_and_half_under_a_card_above_it_is_found(bool card, bool found)
    {
        canvas.IconButton("Language", Icons.Help, Looks.Secondary).SceneObject.At(new(0.5f, 0.5f), new(0, Screen.Height * 0.05f));
        var page = Canvas("Help", 9);
        page.Panel("Veil", Theme.Ink.WithAlpha(0.35f)).Fill();
        if (card)
            page.Panel("Card", Theme.Card).Fill().RectTransform.SetOffsets(Vector2.Zero, new(0, -Screen.Height * 0.45f));

        Assert.Equal(found, Findings().Any(finding => finding.Contains("lies half under 'Help/Card'", StringComparison.Ordinal)));
    }

    /// <summary>
    /// An alpha of 0.35 lies between 0.1 and 0.9 and the plate has no texture, which makes it a
    /// veil. With an inset of 30 it still covers most of the screen but misses an edge.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(30, true)]
    public void A_veil_that_leaves_a_strip_of_the_screen_undimmed_is_found(float inset, bool found)
    {
        canvas.Panel("Veil", Theme.Ink.WithAlpha(0.35f)).Fill(new Insets(0, 0, inset, 0));

        Assert.Equal(found, Findings().Any(finding => finding.Contains("'Canvas/Veil' veils", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The image needs a texture, since the rule looks at pictures only and passes over plain
    /// plates. At 720 it is wider than the phone, so both sides are cut.
    /// </summary>
    [Theory]
    [InlineData(300, false)]
    [InlineData(720, true)]
    public void A_picture_cut_by_the_screen_s_edge_is_found(float width, bool found)
    {
        canvas.Node("Drawing").Size(width, 200).Add(new Image { Texture = new Texture(4, 4) });

        Assert.Equal(found, Findings().Any(finding => finding.Contains("cut by the screen's edge", StringComparison.Ordinal)));
    }

    /// <summary>
    /// A difference of 2 units is just allowed, as the rule asks for more than 2. At 30 the buttons
    /// still overlap in height, so they share a row and are reported. At 400 below the top they lie
    /// outside the header's band of 120 units.
    /// </summary>
    [Theory]
    [InlineData(40, 0, false)]
    [InlineData(40, 2, false)]
    [InlineData(40, 30, true)]
    [InlineData(400, 30, false)]
    public void Controls_that_share_the_header_s_row_off_one_line_are_found_but_not_lower_down(float top, float higher, bool found)
    {
        canvas.IconButton("Back", Icons.Back, Looks.Secondary).SceneObject.At(new(0, 1), new(40, -top + higher));
        canvas.IconButton("Language", Icons.Help, Looks.Secondary).SceneObject.At(new(1, 1), new(-40, -top));

        Assert.Equal(found, Findings().Any(finding => finding.Contains("share the header's row", StringComparison.Ordinal)));
    }

    /// <summary>A column of buttons up the screen's side forms no row with the header; laid across the top it does.</summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_column_s_first_cell_beside_the_header_is_no_row_but_a_row_of_cells_is(bool upright, bool found)
    {
        var cells = canvas.Child("Cells");
        if (upright)
            cells.Add(new VerticalLayoutGroup { Spacing = 4 });
        else
            cells.Add(new HorizontalLayoutGroup { Spacing = 4 });

        // InColumn asks for a vertical group more than twice as high as it is wide: 200 against 48
        // passes. Laid flat, the same cells count as part of the header's row, off the language
        // button's line.
        cells.At(new(0, 1), new(80, -100)).Size(upright ? 48 : 200, upright ? 200 : 48);
        for (var i = 0; i < 4; i++)
            cells.IconButton($"Cell{i}", Icons.Help, Looks.Secondary);

        canvas.IconButton("Language", Icons.Help, Looks.Secondary).SceneObject.At(new(1, 1), new(-40, -70));

        Assert.Equal(found, Findings().Any(finding => finding.Contains("share the header's row", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The cover is judged by what takes a touch at the button's middle. The thumbnail is 60 wide,
    /// so at offset 0 it lies over that point and at 120 it misses it.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(120, false)]
    public void A_control_under_another_object_is_found_but_not_under_a_page_over_the_whole_screen(float x, bool found)
    {
        canvas.IconButton("Language", Icons.Help, Looks.Secondary);
        Canvas("Above", 5).Panel("Thumbnail", Theme.Muted).Size(60, 60).At(new(0.5f, 0.5f), new(x, 0));
        Canvas("Page", 9).Panel("Sheet", Theme.Paper).Fill();

        // With the sheet over the whole screen nothing may be reported, not even the thumbnail on
        // the button, as both are hidden on purpose.
        Assert.Empty(Findings());
        // The stage is used directly here, so the world is entered first, as Findings does for
        // itself.
        world.World.Enter();
        Stage.Roots.Single(root => root.Name == "Page").SetActive(false);
        Assert.Equal(found, Findings().Any(finding => finding.Contains("covered by 'Above/Thumbnail'", StringComparison.Ordinal)));
    }

    /// <summary>
    /// At 48 the plates meet edge to edge and at 49 a unit parts them, both under the 3 pixels that
    /// count as touching. At 64 they stand clear. A real overlap would be reported as lying under,
    /// not as touching.
    /// </summary>
    [Theory]
    [InlineData(48, true)]
    [InlineData(49, true)]
    [InlineData(64, false)]
    public void Plates_of_two_things_that_touch_are_found_but_not_ones_a_little_apart(float apart, bool found)
    {
        canvas.IconButton("Reset", Icons.Help, Looks.Secondary).SceneObject.At(new(0.5f, 0.5f), new(0, apart));
        Canvas("Above", 5).Panel("Panel", Theme.Graphite).Size(48, 48).At(new(0.5f, 0.5f));

        Assert.Equal(found, Findings().Any(finding => finding.Contains("touch", StringComparison.Ordinal)));
    }

    /// <summary>A card in a list that scrolls may pass the list's edge, but within the screen only where a fade dissolves it.</summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(120, false, true)]
    [InlineData(120, true, false)]
    public void A_card_cut_by_the_edge_of_a_list_within_the_screen_is_found_unless_a_fade_lies_there(float x, bool fade, bool found)
    {
        // The window spans 100 either side of its middle and the card 60. At offset 0 the card
        // fits; at 120 it reaches from 60 to 180 and the mask cuts it at 100, well inside the
        // screen. A fade along the right edge holds that line and so clears it.
        var window = canvas.Node("Window").Size(200, 200).At(new(0.5f, 0.5f));
        window.Add<RectMask>();
        var row = window.Node("Row").Size(600, 100).At(new(0.5f, 0.5f));
        var scroll = window.Add(new ScrollRect { Content = row.RectTransform, Vertical = false });
        var card = row.Panel("Card", Theme.Card).Size(120, 80).At(new(0.5f, 0.5f), new(x, 0));
        card.Label("Name", "Vida", Theme.Emphasis(), Theme.Ink).SceneObject.Fill();
        if (fade)
            EdgeFade.Along(window, scroll, EdgeFade.Edge.Right, 24, Theme.Paper);

        // Findings steps the world once more, so two frames pass before the check.
        world.Step();
        Assert.Equal(found, Findings().Any(finding => finding.Contains("'Canvas/Window/Row/Card' is cut by a hard edge", StringComparison.Ordinal)));
    }

    /// <summary>A caption across the top lies over the pipe's run up into the ceiling, which leaves the picture there.</summary>
    [Theory]
    [InlineData(0, 0, false, "")]
    [InlineData(3, 0, false, "not wholly in view")]
    [InlineData(0, -1.3f, false, "lies under 'Canvas/Panel'")]
    [InlineData(0, 0, true, "lies under 'Canvas/Caption'")]
    public void A_stove_cut_by_the_screen_or_under_a_panel_is_found(float x, float y, bool pipe, string found)
    {
        // The stage has no RoomSettingView, so the check for a camera outside the walls finds
        // nothing here and only the rules on view and cover are at work.
        StoveAt(x, y, pipe);
        canvas.Panel("Panel", Theme.Graphite).AtBottom(120);
        canvas.Label("Caption", "Runa", Theme.Emphasis(), Theme.Ink, HorizontalAlignment.Center).SceneObject.AtTop(48, new Insets(0, 0, 60, 0));

        var findings = LayoutCheck.Findings(world.Step(), LayoutCheck.Stove.InRoom);

        if (found.Length == 0)
            Assert.Empty(findings);
        else
            Assert.Contains(findings, finding => finding.Contains(found, StringComparison.Ordinal));
    }

    /// <summary>A hint card takes no touches, so the room lets the stove stand behind it; on the camera image it still hides the stove.</summary>
    [Theory]
    [InlineData(0, true, "lies under 'Canvas/Hint'")]
    [InlineData(0, false, "")]
    [InlineData(-1.3f, true, "")]
    [InlineData(1.5f, true, "")]
    public void In_AR_a_stove_under_a_card_is_found_but_not_one_clear_of_it_or_cut_by_the_screen(float y, bool inAr, string found)
    {
        StoveAt(0, y);
        var hint = canvas.Card("Hint").Size(160, 120).At(new(0.5f, 0.5f));
        // This flag decides the outcome: in the room only plates that take touches count against
        // the stove, in AR the others do too.
        hint.Get<Image>().RaycastTarget = false;

        // Only lines about the stove itself are kept. At 1.5 the stove is cut by the top of the
        // screen, which AR allows, so that case expects none.
        var findings = LayoutCheck.Findings(world.Step(), inAr ? LayoutCheck.Stove.InAr : LayoutCheck.Stove.InRoom).Where(finding => finding.StartsWith("The stove", StringComparison.Ordinal));

        if (found.Length == 0)
            Assert.Empty(findings);
        else
            Assert.Contains(findings, finding => finding.Contains(found, StringComparison.Ordinal));
    }

    /// <summary>
    /// Steps the world before checking, so that objects just added are laid out and drawn.
    /// </summary>
    List<string> Findings() => LayoutCheck.Findings(world.Step());

    /// <summary>
    /// A one-metre stove five metres before a camera of 40 degrees, at that offset across and up; with its pipe, a thin run
    /// up into the ceiling.
    /// </summary>
    static void StoveAt(float x, float y, bool pipe = false)
    {
        // It must be the main camera, as the stove is projected through Camera.Main and without
        // one its checks end early.
        var camera = new SceneObject("Camera").Add(new Camera { IsMain = true, FieldOfView = 40 });
        camera.Transform.Position = new(0, 0, -5);
        var stove = new SceneObject("Stove").Add<OfenSettings>().SceneObject;
        stove.Child("Body").Add<MeshRenderer>().Mesh = Cube();
        var run = stove.Child("Run").Add<MeshRenderer>();
        run.Mesh = Cube();
        // The ceiling layer is what marks the pipe's run: only renderers on it count as the run,
        // which may leave the picture where the stove itself may not.
        run.SceneObject.Layer = RoomMeasures.CeilingLayer;
        // The unit cube stretched to 4 and centred at 2.5 reaches from 0.5 to 4.5, so the run
        // starts at the top of the body and goes on out of the picture.
        run.Transform.LocalPosition = new(0, 2.5f, 0);
        run.Transform.LocalScale = new(0.1f, 4, 0.1f);
        // An inactive run is left out of the pipe's rectangle, so cases without a pipe have none
        // to check.
        run.SceneObject.SetActive(pipe);
        stove.Transform.Position = new(x, y, 0);
    }

    /// <summary>
    /// A higher order draws the canvas over the others, which decides what lies under what. The
    /// raycaster lets its graphics take touches; without it the check for covered controls would
    /// get no hits from this canvas.
    /// </summary>
    static SceneObject Canvas(string name, int order)
    {
        var root = new SceneObject(name, ui: true);
        root.Add(new Canvas { SortingOrder = order });
        root.Add<GraphicRaycaster>();
        return root;
    }

    static Mesh Cube()
    {
        var mesh = new Mesh();
        // The three bits of i choose the side on x, y and z: 5 is binary 101 and gives (0.5, -0.5,
        // 0.5). The cube is one metre wide, centred on its origin.
        Vector3[] corners = [.. Enumerable.Range(0, 8).Select(i => new Vector3((i & 1) - 0.5f, (i >> 1 & 1) - 0.5f, (i >> 2 & 1) - 0.5f))];
        // Triangles are given for the faces at z -0.5 and 0.5 only. Together they use the eight
        // corners, so the bounds are those of the full cube.
        mesh.Set(new MeshData(corners, [0, 1, 2, 1, 3, 2, 4, 6, 5, 5, 6, 7]));
        return mesh;
    }
}
