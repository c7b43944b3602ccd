/*
 * Opens and closes the help page on both devices and checks that the logo and the back button take
 * turns in the same place. PanelsWorld supplies the panels, and the device name selects both the
 * screen and the header path.
 */
using Marvik.App.Tests.Product;
using Zelvo.Engine;

namespace Marvik.App.Tests.Scenes;

public sealed class HelpTests
{
    [Theory]
    [InlineData("Tablet")]
    [InlineData("Phone")]
    public void The_logo_gives_way_to_the_back_button_while_help_is_shown_and_comes_back_after(string device)
    {
        using var world = new PanelsWorld(device == "Phone" ? ScreenMetrics.Phone() : ScreenMetrics.Tablet());
        var logo = $"Header/Content/{device}/LogoBackground";
        Assert.True(world.IsShown(logo));

        world.Test.Tap($"Header/Content/{device}/Buttons/HelpSlot/Help").Wait(1);
        Assert.True(world.IsShown("HelpPage"));
        Assert.True(world.IsShown("BackButton/Back"));
        Assert.False(world.IsShown(logo), "the logo stays under the back button");

        // The logo must be back and the input lock released once this wait is over.
        world.Test.Tap("BackButton/Back").Wait(1.5f);
        Assert.False(world.IsShown("HelpPage"));
        Assert.True(world.IsShown(logo));
        Assert.False(world.Locked);
    }
}
