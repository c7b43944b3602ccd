/*
 * Checks how the imprint uses the shared back button as its close button, and what remains when
 * the imprint is left. Open brings each test to the imprint by way of the contacts screen; the
 * tests then leave it by the close button or by the dock.
 */
using Zelvo.Imprint;

namespace Marvik.App.Tests.Product.Imprint;

public sealed class ImprintTests : IDisposable
{
    const string Logo = "Header/Content/Tablet/LogoBackground";

    readonly PanelsWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(true, "ContactsState")]
    [InlineData(false, "ContactsImpressumState")]
    public void The_close_button_closes_the_imprint_and_routes_back_when_so_set(bool routeBack, string after)
    {
        // Without routing back, the close button still goes away and the logo returns, but the
        // route and the page stay.
        Stage.FindAll<MarvikImpressumView>().Single().goToPreviousRoutingStateOnDefaultCloseButtonClicked = routeBack;
        Open();
        Assert.True(world.IsShown("Imprint/Page"));
        Assert.True(world.IsShown("BackButton/Back"));
        Assert.False(world.IsShown(Logo), "the logo stays under the close button");

        world.Test.Tap("BackButton/Back").Wait(1.5f);

        Assert.Equal(after, world.Current);
        Assert.Equal(routeBack, !world.IsShown("Imprint/Page"));
        Assert.False(world.IsShown("BackButton/Back"));
        Assert.True(world.IsShown(Logo));
        Assert.False(world.Locked);
    }

    [Fact]
    public void Left_by_another_route_it_gives_the_close_button_up_which_then_no_longer_routes_back()
    {
        Open();
        world.Test.Tap(world.DockButton("Home")).Wait(3);
        Assert.Equal("ProductMenu", world.Current);
        Assert.False(world.IsShown("BackButton/Back"));
        Assert.True(world.IsShown(Logo));

        // Help uses the same back button. Had the imprint's handler stayed on it, closing help
        // would also change the route away from ProductMenu.
        world.Test.Tap("Header/Content/Tablet/Buttons/HelpSlot/Help").Wait(1).Tap("BackButton/Back").Wait(1.5f);

        Assert.Equal("ProductMenu", world.Current);
        Assert.False(world.IsShown("HelpPage"));
    }

    void Open()
    {
        world.Test.Tap(world.DockButton("Contacts")).Wait(2).Tap("Contacts/Screen/Imprint").Wait(2);
        // Fails here, not in a later check, if the imprint was never reached.
        Assert.Equal("ContactsImpressumState", world.Current);
    }
}
