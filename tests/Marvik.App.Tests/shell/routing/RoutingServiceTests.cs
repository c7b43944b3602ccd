/*
 * Tests the routing model, the routing data text and the routing service mostly as plain objects,
 * without stepping frames. Service builds a model with an optional current state, wraps a table
 * and initializes the service before a test asks for a route. GetRouting answers with a promise,
 * from which Settled takes the groups of views to hide and to show. The fixture is there for its
 * world, whose log records what a table writes while it is initialized.
 */
using Marvik.Shell;
using Zelvo.RoutingModule.Api;
using Zelvo.RoutingModule.Impl;

namespace Marvik.App.Tests.Shell.Routing;

public sealed class RoutingServiceTests : IDisposable
{
    readonly RoutingFixture world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Returning to a state already on the stack drops everything above it, while the history keeps
    /// each step. "A B C B" leaves the stack "A B", so previous is A, but the state visited just
    /// before the last B is C. With one entry on the stack, previous is that entry, as in "A B C
    /// A".
    /// </summary>
    [Theory]
    [InlineData("", "", "", "")]
    [InlineData("Loading", "Loading", "Loading", "Loading")]
    [InlineData("A B C", "A B C", "B", "B")]
    [InlineData("A B C A", "A", "A", "C")]
    [InlineData("A B C B", "A B", "A", "C")]
    [InlineData("A A", "A", "A", "A")]
    public void The_stack_goes_back_while_the_history_only_grows(string routes, string stack, string previous, string preceding)
    {
        var model = new RoutingModel();
        foreach (var state in routes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            model.SetCurrent(state, null);

        Assert.Equal(stack, string.Join(" ", model.GetStack()));
        // Splitting an empty string yields one empty element, so the index is valid in the first
        // row too and the expected state becomes null.
        Assert.Equal(NullIfEmpty(stack.Split(' ')[^1]), model.GetCurrent());
        Assert.Equal(NullIfEmpty(previous), model.GetPrevious());
        Assert.Equal(NullIfEmpty(preceding), model.GetPreceeding());
    }

    /// <summary>
    /// The empty second group is left out of the text and the null state prints as nothing.
    /// Tables.Groups differs here: it writes an empty group as "[]".
    /// </summary>
    [Fact]
    public void Empty_groups_leave_no_trace_in_the_text_of_routing_data()
    {
        var data = new RoutingData([["Dock"], []], [], "Room3D", null);

        Assert.Equal("[RoutingData] viewsToShow: [Dock] viewsToHide: [] currentStateId: Room3D preecedingStateId: ", data.ToString());
    }

    /// <summary>
    /// Each pair of brackets is one level of the state tree. From nowhere, the root is entered as
    /// well and gives the leading empty group. From Menu.Detail.Zoom to Gallery, the views leave
    /// deepest first, and Dock appears on neither side because Menu and Gallery both list it.
    /// </summary>
    [Theory]
    [InlineData(null, "Menu.Detail.Zoom", "", "[][Dock,MenuView][DetailView][ZoomView]")]
    [InlineData("Menu.Detail.Zoom", "Menu", "[ZoomView][DetailView]", "")]
    [InlineData("Menu", "Menu.Detail.Zoom", "", "[DetailView][ZoomView]")]
    [InlineData("Menu.Detail.Zoom", "Gallery", "[ZoomView][DetailView][MenuView]", "[GalleryView]")]
    [InlineData("Gallery", "Menu.Detail", "[GalleryView]", "[MenuView][DetailView]")]
    [InlineData("Menu.Detail", "Menu.Detail", "", "")]
    public void A_route_hides_from_the_state_left_upwards_and_shows_from_the_top_down(
        string? from, string to, string hidden, string shown)
    {
        var service = Service(Tables.Nested(), from);

        var (toHide, toShow) = Settled(service.GetRouting(to));

        Assert.Equal(hidden, Tables.Groups(toHide));
        Assert.Equal(shown, Tables.Groups(toShow));
    }

    /// <summary>
    /// In the second row everything shown by the state being left is also listed by the
    /// destination. Its group is still returned, just empty, which prints as "[]".
    /// </summary>
    [Theory]
    [InlineData("ProductMenu", "ContactsState", "[ProductMenuView,DockMainMenuButtons]", "[Contacts,DockMainMenuContactButtons]")]
    [InlineData("ARPlaneTracking", "AROnObjectPlaced", "[]", "[ButtonTakeScreenshotView,Room3DConfigMenu]")]
    [InlineData("Loading", "ContainerState", "[LoadingView]", "[ContainerView]")]
    public void The_apps_table_keeps_the_views_that_both_states_list(string from, string to, string hidden, string shown)
    {
        var table = new MarvikRoutingConfig();
        // The table is filled by Initialize, so this comes before its root is read.
        table.Initialize();

        var (toHide, toShow) = Settled(Service(table.RouterStatesRoot, from).GetRouting(to));

        Assert.Equal(hidden, Tables.Groups(toHide));
        Assert.Equal(shown, Tables.Groups(toShow));
        // The line is written while the table initializes and is read back from the fixture's log.
        Assert.Contains("[Haldor: MarvikRoutingConfig] Routing configuration bind for AR SDK: 'AR_FRAMEWORK_MODULE' via preprocessor.",
            world.Lines(LogLevel.Info));
    }

    [Fact]
    public void The_template_table_hides_the_loading_view_after_the_sub_states_view()
    {
        var table = new Zelvo.Lantry.RoutingConfig();
        table.Initialize();

        var (toHide, toShow) = Settled(Service(table.RouterStatesRoot, "TrackingCameraInitialisation").GetRouting("Ar"));

        // Two separate groups, not one, show that the views belong to different levels and that
        // the deeper one leaves first.
        Assert.Equal("[TrackingCameraView][LoadingView]", Tables.Groups(toHide));
        Assert.Equal("[ArView]", Tables.Groups(toShow));
    }

    /// <summary>
    /// Null and an empty id get different messages. The last two rows name states that exist but
    /// whose views cannot be loaded as configured: two views ask for different scenes with the
    /// Scene type, or an additive view names no scene.
    /// </summary>
    [Theory]
    [InlineData(null, "[RoutingService] RouterState may not be NULL!")]
    [InlineData("", "[RoutingService] RouterState:  doesn't exist!")]
    [InlineData("Menu.Nowhere", "[RoutingService] RouterState: Menu.Nowhere doesn't exist!")]
    [InlineData("Scenes",
        "[RoutingService] RouterState: Scenes: Found more than 1 View with Loading Type Scene and different Scenes to load!\r\nOne, Two")]
    [InlineData("Unnamed", "[RoutingService] RouterState: Unnamed: View Bare of Loading Type SceneAdditive names nothing to load!")]
    public void A_route_that_cannot_be_taken_fails_with_an_argument_error(string? to, string message)
    {
        var root = Tables.Nested()
            .AddSubstate(RoutingStateCfg.Create("Scenes",
            [
                RoutingViewCfg.Create("First", LoadingTypes.Scene, ["One"]),
                RoutingViewCfg.Create("Second", LoadingTypes.Scene, ["Two"]),
            ]))
            .AddSubstate(RoutingStateCfg.Create("Unnamed", [RoutingViewCfg.Create("Bare", LoadingTypes.SceneAdditive)]));

        var routing = Service(root, "Menu").GetRouting(to);

        // The error is carried by the promise and not thrown, so the call itself returns normally.
        var error = Assert.IsType<ArgumentException>(routing.Exception);
        Assert.Equal("destinationId", error.ParamName);
        // Only the start is compared because ArgumentException appends the parameter name to its
        // message.
        Assert.StartsWith(message, error.Message);
    }

    /// <summary>
    /// Ids are compared as full paths, so a top-level state called "Menu.Detail" collides with
    /// Detail below Menu. Both duplicates appear in one message, and the exception is thrown during
    /// set-up instead of being put in a promise.
    /// </summary>
    [Fact]
    public void Two_states_of_one_id_stop_the_service_at_set_up()
    {
        var root = Tables.Nested().AddSubstate(RoutingStateCfg.Create("Menu.Detail")).AddSubstate(RoutingStateCfg.Create("Gallery"));

        var error = Assert.Throws<ArgumentException>(() => Service(root, null));

        Assert.Equal("Configuration", error.ParamName);
        Assert.StartsWith("[RoutingService] Duplicated StateIds found in Configuration. \r\n Menu.Detail, Gallery\r\n", error.Message);
    }

    /// <summary>
    /// A null current state leaves the model untouched, which stands for the time before the first
    /// route.
    /// </summary>
    static RoutingService Service(RoutingStateCfg root, string? current)
    {
        var model = new RoutingModel();
        if (current is not null)
            model.SetCurrent(current, null);

        var service = new RoutingService(model, new Table(root));
        service.Initialize();
        return service;
    }

    /// <summary>
    /// Relies on Then calling back at once for a promise that is already resolved. If the route
    /// failed, the result stays null and the test ends with the promise's own message.
    /// </summary>
    static (List<List<RoutingViewCfg>>, List<List<RoutingViewCfg>>) Settled(
        Zelvo.Ioc.Promise<List<List<RoutingViewCfg>>, List<List<RoutingViewCfg>>> routing)
    {
        (List<List<RoutingViewCfg>>, List<List<RoutingViewCfg>>)? result = null;
        routing.Then((toHide, toShow) => result = (toHide, toShow));
        return result ?? throw new Xunit.Sdk.XunitException($"The route failed: {routing.Exception?.Message}");
    }

    static string? NullIfEmpty(string text) => text.Length == 0 ? null : text;

    /// <summary>
    /// The root is passed in complete, so Initialize has nothing to build.
    /// </summary>
    sealed class Table(RoutingStateCfg root) : IRoutingConfiguration
    {
        public RoutingStateCfg RouterStatesRoot => root;

        public void Initialize() { }
    }
}
