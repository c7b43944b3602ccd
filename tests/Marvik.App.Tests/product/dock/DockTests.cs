/*
 * Checks what the dock shows and does on each screen: its button set, whether the bar is up or
 * down, where its buttons lead and where the selection rectangle stands. Every test starts on the
 * settled menu that PanelsWorld provides. RouteTo returns only after the route has ended and the
 * animations have had time to rest, so the checks see final positions. Only the test of
 * interrupted animations dispatches a route itself, to step in while the bar still moves.
 */
using Zelvo.Dock;
using Zelvo.RoutingModule.Api;
using Zelvo.Voz;

namespace Marvik.App.Tests.Product.Dock;

public sealed class DockTests : IDisposable
{
    readonly PanelsWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Routes from the menu, one after another, and the dock that results: G gallery, R 3D room, H home, A AR, C contacts;
    /// lower case is locked, which is the button of the current screen.
    /// </summary>
    public static TheoryData<string[], string> Routes => new()
    {
        { ["ProductMenu"], "G h C" },
        { ["GalleryMenu"], "g H C" },
        { ["Room3D"], "r H A" },
        { ["Room3D", "ARPlaneTracking"], "R H a" },
        { ["Room3D", "ARPlaneTracking", "AROnObjectPlaced"], "R H a" },
        { ["ContactsState"], "G H c" },
        { ["ContactsState", "ContactsImpressumState"], "G H c" },
        { ["ContactsState", "GalleryMenu"], "g H C" },
        { ["Room3D", "GalleryMenu"], "r H A" },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void Each_screen_shows_its_button_set_with_its_own_button_locked(string[] route, string shown)
    {
        // The whole way is walked because the result can depend on it: GalleryMenu from the menu
        // gives "g H C", but after Room3D the dock ends with the room's set, "r H A".
        foreach (var id in route)
            world.RouteTo(id);

        Assert.True(world.BarShown, "the bar is not shown");
        Assert.Equal(shown, world.Shown());
        Assert.False(world.Locked);
    }

    [Theory]
    [InlineData("VozStartScreen")]
    [InlineData("Loading")]
    [InlineData("ContainerState")]
    public void Screens_without_the_dock_slide_it_down_and_hide_it(string id)
    {
        world.RouteTo(id);

        // Hidden means transparent, open to taps behind it, and lowered by twice its height: a bar
        // 100 high rests at -200.
        Assert.True(world.BarHidden, "the bar is not hidden");
    }

    [Fact]
    public void A_tap_on_each_dock_button_takes_the_user_to_its_screen()
    {
        world.Test.Tap(world.DockButton("Contacts")).Wait(2);
        Assert.Equal("ContactsState", world.Current);

        world.Test.Tap(world.DockButton("Gallery")).Wait(3);
        Assert.Equal("GalleryMenu", world.Current);

        world.Test.Tap(world.DockButton("Home")).Wait(3);
        Assert.Equal("ProductMenu", world.Current);

        // AR places the room's stove, and the dock offers it only with one there.
        world.RouteTo("Room3D");
        Dictionary<AbstractElementSettingsAsset, AbstractElement> stove = new() { [new Model3DSO()] = new SceneObject("Stove").Add<Model3DElement>() };
        // The stove is only announced by the signal and not loaded. This has to come before the
        // tap, since the AR button is locked without it.
        world.Get<ElementsHaveChangedSignal>().Dispatch(new(stove, new Dictionary<AbstractElementSettingsAsset, AbstractElement?>(), stove));
        world.Test.Tap(world.DockButton("AR")).Wait(2);
        Assert.Equal("ARPlaneTracking", world.Current);

        world.Test.Tap(world.DockButton("Room3D")).Wait(3);
        Assert.Equal("Room3D", world.Current);
        // The room's button has to change the app's state as well as the route, and Home below has
        // to take both back.
        Assert.Equal(StateEnum.Room3DState, world.Get<IAppStateModel>().GetCurrentState()!.stateEnum);

        world.Test.Tap(world.DockButton("Home")).Wait(3);
        Assert.Equal(("ProductMenu", StateEnum.NotARState), (world.Current, world.Get<IAppStateModel>().GetCurrentState()!.stateEnum));
        Assert.Equal("G h C", world.Shown());
    }

    /// <summary>The places of the selection rectangle: -1 left, 0 the middle, 1 right.</summary>
    [Theory]
    [InlineData("ProductMenu", 0)]
    [InlineData("GalleryMenu", -1)]
    [InlineData("Room3D", -1)]
    [InlineData("ContactsState", 1)]
    [InlineData("ContactsImpressumState", 1)]
    public void The_selection_rectangle_moves_under_the_group_of_the_destination(string id, int place)
    {
        // The route begins on another screen, so that the destination has to place the rectangle
        // itself. For ProductMenu that is the gallery, at -1, because a start on the menu would
        // already be at 0.
        world.RouteTo("ProductMenu" == id ? "GalleryMenu" : "ProductMenu").RouteTo(id);

        Assert.Equal(place * SlotWidth(), SelectionX(), 0.01f);
    }

    [Fact]
    public void An_id_in_two_lists_goes_where_the_later_test_puts_it_and_an_id_in_none_moves_nothing()
    {
        // ContactsState is now in the centre list as well as the right one, and the right one
        // wins. The button set does not depend on these lists.
        world.Routing.indicatorCenterStates.Add("ContactsState");
        world.RouteTo("ContactsState");
        Assert.Equal(SlotWidth(), SelectionX(), 0.01f);
        Assert.Equal("G H c", world.Shown());

        // Taken out of its list, ContactsImpressumState belongs to no group. The rectangle
        // therefore stays one slot to the right, where ContactsState put it just before.
        world.Routing.indicatorRightStates.Remove("ContactsImpressumState");
        world.RouteTo("ContactsImpressumState");
        Assert.Equal(SlotWidth(), SelectionX(), 0.01f);
    }

    [Theory]
    [InlineData("VozStartScreen", "ProductMenu", true)]
    [InlineData("ProductMenu", "VozStartScreen", false)]
    public void A_show_stops_a_hide_that_still_runs_and_a_hide_stops_a_show(string first, string second, bool shown)
    {
        // The bar is already up on the menu, so it has to be hidden first for the route to
        // ProductMenu to start a show.
        if (first == "ProductMenu")
            world.RouteTo("VozStartScreen");

        world.Get<RoutingSignal>().Dispatch(first);
        // Two frames after arrival the first animation is still under way when the second route
        // begins. RouteTo then waits long enough for an animation that was not stopped to spoil
        // the end state.
        world.Test.WaitUntil(() => world.Current == first, what: first).Step(2);
        world.RouteTo(second);

        Assert.True(shown ? world.BarShown : world.BarHidden, $"the bar did not end {(shown ? "shown" : "hidden")}");
    }

    /// <summary>
    /// The distance is read from the right group in the layout, so the expected places hold for any
    /// bar width; the left place is its mirror image.
    /// </summary>
    float SlotWidth() => world.Layout.dockSelectionRectAnimations.rightButtonsGroup.LocalPosition.X;

    float SelectionX() => world.Layout.dockSelectionRectAnimations.selectionRect.AnchoredPosition.X;
}
