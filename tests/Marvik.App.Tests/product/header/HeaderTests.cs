/*
 * Checks the header inside a PanelsWorld, tapping its buttons by scene path and reading what is
 * shown. The header has a panel for tablets and one for phones, and only the one matching the
 * screen is expected to exist. The tests cover the language switch, the help page with its back
 * button, and which header elements each route shows.
 */
using Zelvo.InternationalisationModule.Runtime;

namespace Marvik.App.Tests.Product.Header;

public sealed class HeaderTests
{
    /// <summary>
    /// Each row gives a label, the screen, the panel expected to stay and the one expected to be
    /// gone.
    /// </summary>
    public static TheoryData<string, ScreenMetrics, string, string> Devices => new()
    {
        { "tablet", ScreenMetrics.Tablet(), "Tablet", "Phone" },
        { "phone", ScreenMetrics.Phone(), "Phone", "Tablet" },
    };

    [Theory]
    [MemberData(nameof(Devices))]
    public void The_kept_panel_alone_switches_the_language_once_a_tap(string device, ScreenMetrics screen, string kept, string gone)
    {
        using var world = new PanelsWorld(screen);
        List<string> asked = [];
        world.Get<ChangeLanguageSignal>().AddListener(asked.Add);
        var path = $"Header/Content/{kept}/Buttons/Language";

        // Inactive objects are searched too, so a panel that was merely hidden would fail here.
        Assert.DoesNotContain(Stage.Roots.SelectMany(root => root.Branch(includeInactive: true)), each => each.Path.EndsWith($"Header/Content/{gone}"));
        // A second listener would ask for the language twice on one tap.
        Assert.Equal(1, world.Test.Find(path).Get<Button>()!.OnClick.ListenerCount);

        world.Test.Tap(path).Step();
        Assert.Equal(["EN"], asked);
        // The label names the language the next tap asks for: after EN was asked it reads DE, and
        // the second tap asks for DE.
        Assert.Equal("DE", world.Test.Find($"{path}/Text").Get<Label>()!.Text);

        world.Test.Tap(path).Step();
        Assert.True(asked is ["EN", "DE"], device);
    }

    [Theory]
    [MemberData(nameof(Devices))]
    public void The_kept_help_button_opens_the_help_page_and_the_back_button_closes_it(string device, ScreenMetrics screen, string kept, string gone)
    {
        using var world = new PanelsWorld(screen);

        world.Test.Tap($"Header/Content/{kept}/Buttons/HelpSlot/Help").Wait(1);
        Assert.True(world.IsShown("HelpPage"), device);
        Assert.True(world.IsShown("BackButton/Back"), device);

        world.Test.Tap("BackButton/Back").Wait(1);
        Assert.False(world.IsShown("HelpPage"));
        Assert.False(world.IsShown("BackButton/Back"));
        Assert.False(world.Locked, gone);
    }

    /// <summary>The routing table says where the help button and the logo are shown; the imprint gives the logo's place to its close button.</summary>
    [Theory]
    [InlineData("ProductMenu", true, true)]
    [InlineData("GalleryMenu", true, false)]
    [InlineData("Room3D", true, false)]
    [InlineData("ContactsState", true, true)]
    [InlineData("ContactsImpressumState", false, false)]
    public void Help_button_and_logo_follow_the_screen(string id, bool help, bool logo)
    {
        using var world = new PanelsWorld();
        // The imprint is entered from the contacts screen, the other screens from the gallery.
        world.RouteTo(id == "ContactsImpressumState" ? "ContactsState" : "GalleryMenu").RouteTo(id);

        Assert.Equal(help, world.IsShown("Header/Content/Tablet/Buttons/HelpSlot/Help"));
        Assert.Equal(logo, world.IsShown("Header/Content/Tablet/LogoBackground/Logo"));
    }
}
