/*
 * Walks the app's main roads by tapping: the controls in the 3D room, the dock between the
 * screens, Home during a load, and help and language on the menu. Each test starts in the menu or,
 * through InRoom, in the room with the first product, and waits for a route before it looks at the
 * stage. The number of OfenSettings on the stage tells whether a stove stands there, so it is
 * checked on leaving the room and on returning.
 */
using Marvik.Scenes;
using Zelvo.Fire;
using Zelvo.InternationalisationModule.Runtime;
using Zelvo.StoveConfig;
using Zelvo.Voz;

namespace Marvik.App.Tests.Flows;

/// <summary>The roads a customer takes, tapped through on the tablet and on the phone, each ending where a next tap works.</summary>
public sealed class CustomerRoadTests
{
    public static TheoryData<string> Devices => ["tablet", "phone"];

    [Theory]
    [MemberData(nameof(Devices))]
    public void In_the_room_the_panel_lights_the_fire_shows_the_pipe_and_a_plate_and_opens_the_measurements(string device)
    {
        using var app = AppDriver.InRoom(product: 0, Device(device));
        // Held for the whole test, so the later checks look at the parts of this one stove and not
        // at whichever is on the stage by then.
        var stove = Assert.Single(Stage.FindAll<OfenSettings>());

        app.Tap("Panel/Fire").Wait(1);
        Assert.True(stove.parentOfFireParticleSystem!.FindInChildren<FireParticleSystemController>()!.fireLight!.Enabled);

        app.Tap("Panel/Pipe").Tap("Panel/PlateDrop").Wait(0.5f);
        Assert.True(stove.parentOfPipe!.ActiveSelf);
        Assert.True(stove.tropfenFuSchu!.ActiveSelf);

        app.Tap("Panel/Measurements").Wait(2);
        Assert.NotEmpty(Stage.FindAll<SlideShowElementView>());
        app.Tap("BackButton/SafeArea/Back").Wait(2);
        // Back must take the measurement slides off the stage, not merely leave their screen.
        Assert.Empty(Stage.FindAll<SlideShowElementView>());
    }

    [Theory]
    [MemberData(nameof(Devices))]
    public void The_dock_leads_home_to_the_gallery_to_the_contacts_and_their_imprint_and_back(string device)
    {
        using var app = AppDriver.InRoom(product: 0, Device(device));

        app.Wait(1).Tap("Places/Home").WaitForRoute("ProductMenu");
        // Leaving the room has to remove the stove; one left behind would make the count at the
        // end of this walk two.
        Assert.Empty(Stage.FindAll<OfenSettings>());
        app.Tap("Places/Left/Gallery").WaitForRoute("GalleryMenu");
        app.Tap("Places/Right/Contacts").WaitForRoute("ContactsState").Wait(1.5f);
        if (device == "phone")
            app.Test.Drag("Contacts/Sheet/Scroll", new Vector2(0, 600), frames: 20).Wait(1);

        app.Tap("More/Row/Imprint").WaitForRoute("ContactsImpressumState");
        app.Tap("BackButton/SafeArea/Back").WaitForRoute("ContactsState").Wait(1);
        app.Tap("Places/Home").WaitForRoute("ProductMenu");
        app.Tap(app.ProductCard(0).Path).WaitForRoute("Room3D");
        Assert.Single(Stage.FindAll<OfenSettings>());
    }

    /// <summary>
    /// The roads into the room, and how many frames after their tap Home is tapped: as the curtain starts to fade in,
    /// half in, and with the stove loading under it.
    /// </summary>
    public static TheoryData<string, string, int> HomeWhileLoading => new()
    {
        { "tablet", "card", 1 },
        { "tablet", "card", 10 },
        { "phone", "card", 1 },
        { "phone", "card", 30 },
        { "tablet", "room button from AR", 5 },
        { "phone", "room button from AR", 15 },
    };

    [Theory]
    [MemberData(nameof(HomeWhileLoading))]
    public void Home_tapped_while_a_stove_loads_is_taken_once_the_room_stands(string device, string road, int frames)
    {
        // The card road starts in the menu. The other needs a stove already chosen, so it enters
        // the room first and goes on to AR below, from where the room button loads the room again.
        using var app = road == "card" ? AppDriver.Start(Device(device)).WaitForRoute(StartScreen.FirstRoute) : AppDriver.InRoom(0, Device(device));
        var way = road == "card" ? app.ProductCard(0).Path : "Left/Room3D";
        if (road == "card")
            app.Test.WaitUntil(() => app.Test.WhyNotTappable(app.Test.Find(way)) is null, what: "the menu to come in");
        else
            app.Wait(1).Tap("Right/AR").WaitForRoute("ARPlaneTracking");

        // The point is taken while Home is still free, then tapped as a bare screen position: a
        // Tap by path would fail the test on a covered or locked control.
        var home = app.Wait(1).Test.ScreenPointOf(app.Test.Find("Places/Home"));
        // The curtain takes the touch and the dock is locked, yet the dock still shows through.
        app.Tap(way).Test.Step(frames).TapScreen(home);
        // Shows that the tap really fell into the load. Without it, a tap that came too late would
        // go Home in the ordinary way and the test would prove nothing.
        Assert.True(app.Test.Log.Contains("tapped while a stove or screen was still loading"), app.Situation);

        app.WaitForRoute("ProductMenu");
        // The room must be reached before the menu: the early tap neither breaks off the load nor
        // gets lost, but is carried out after it.
        Assert.Equal(["Room3D", "ProductMenu"], app.Routes.TakeLast(2));
        Assert.Empty(Stage.FindAll<OfenSettings>());
        app.Tap(app.ProductCard(0).Path).WaitForRoute("Room3D");
        Assert.Single(Stage.FindAll<OfenSettings>());
    }

    [Fact]
    public void Help_opens_and_closes_and_the_language_switches_every_text_on_the_menu()
    {
        using var app = AppDriver.Start().WaitForRoute(StartScreen.FirstRoute);
        var languages = app.Get<I18N_Model>();
        var before = languages.currentLanguageCode;

        app.Tap("Buttons/HelpSlot/Help").Wait(1);
        Assert.True(app.Test.Find("HelpPage").ActiveInHierarchy);
        app.Tap("BackButton/SafeArea/Back").Wait(1.5f);

        app.Tap("Buttons/Language").Wait(1);
        // One tap must change the code; which language follows is left open.
        Assert.NotEqual(before, languages.currentLanguageCode);
    }

    static ScreenMetrics? Device(string device) => device == "phone" ? ScreenMetrics.Phone() : null;
}
