/*
 * Covers the signals built around a plain route: sequences, routes that settle a promise, and the
 * two ways of going back. All of them end in the same routing command, so its refusals and errors
 * decide how they finish. The constructor creates the participants but routes nowhere, so the list
 * of completions starts empty. Ghost has no participant and serves as a route that fails, while
 * Room loads a scene and stays in progress for several frames.
 */
using Zelvo.Ioc;
using Zelvo.RoutingModule.Api;

namespace Marvik.App.Tests.Shell.Routing;

public sealed class RoutingCompanionTests : IDisposable
{
    readonly RoutingFixture app;

    public RoutingCompanionTests()
    {
        var root = Tables.Nested()
            .AddSubstate(RoutingStateCfg.Create("Ghost", [RoutingViewCfg.Create("GhostView")]))
            .AddSubstate(RoutingStateCfg.Create("Room",
                [RoutingViewCfg.Create("RoomView", LoadingTypes.SceneAdditiveAsync, ["RoomScene"])]));
        app = new RoutingFixture(root, catalog => catalog
            .Add("RoomScene", scene => scene.Add("Room").Add(new RoutingView { _RoutingViewID = "RoomView" })));

        foreach (var id in new[] { "Dock", "MenuView", "DetailView", "ZoomView", "GalleryView" })
            RoutingFixture.Participant(id);
    }

    public void Dispose() => app.Dispose();

    /// <summary>
    /// A state named twice in a row completes twice. An error drops the rest: "Menu Ghost Gallery"
    /// completes Menu, fails at Ghost and never asks for Gallery. Twelve frames leave room for the
    /// longest row.
    /// </summary>
    [Theory]
    [InlineData("Menu Gallery", "Menu Gallery")]
    [InlineData("Menu Menu Menu.Detail", "Menu Menu Menu.Detail")]
    [InlineData("Nowhere Gallery", "")]
    [InlineData("Menu Ghost Gallery", "Menu")]
    public void A_sequence_routes_state_after_state_and_stops_at_the_first_error(string states, string reached)
    {
        app.Get<SequenceRoutingSignal>().Dispatch([.. states.Split(' ')]);

        app.Step(12);

        Assert.Equal(reached, string.Join(" ", app.Completed.Select(data => data.currentStateId)));
    }

    [Fact]
    public void A_sequence_asks_for_its_next_state_a_frame_after_a_completion()
    {
        app.Get<SequenceRoutingSignal>().Dispatch(["Menu", "Gallery"]);

        // The first frame completes Menu and leaves routing idle; the request for Gallery follows
        // in the second frame.
        app.Step();
        Assert.Single(app.Completed);
        Assert.False(app.InProgress);

        app.Step();
        Assert.True(app.InProgress);
    }

    [Fact]
    public void A_tap_during_a_sequence_is_refused_and_ends_the_sequence()
    {
        app.Get<SequenceRoutingSignal>().Dispatch(["Room", "Gallery"]);

        // Room is still loading, so Menu is refused. The sequence takes that error as its own end,
        // yet the running route to Room completes.
        app.Route("Menu").Step(12);

        Assert.Equal(["[RoutingCommand] Routing still in Progress."], app.Errors);
        Assert.Equal(["Room"], app.Completed.Select(data => data.currentStateId));
    }

    /// <summary>
    /// With Room under way, a promise for Gallery fails at the refusal, but a promise for Room
    /// itself is resolved by the route already running. Without a running route the promise follows
    /// its own outcome.
    /// </summary>
    [Theory]
    [InlineData(null, "Gallery", PromiseState.Resolved, null)]
    [InlineData(null, "Ghost", PromiseState.Failed, "[RoutingCommand] Following Views of the destinationState are missing: \nGhostView")]
    [InlineData(null, "Nowhere", PromiseState.Failed, "[RoutingCommand] No Route Available: ")]
    [InlineData("Room", "Gallery", PromiseState.Failed,
        "[RoutingWithCompletedPromiseCommand] Routing to Gallery was refused while routing to Room.")]
    [InlineData("Room", "Room", PromiseState.Resolved, null)]
    public void A_routing_promise_settles_when_its_route_completes_or_fails(
        string? running, string destination, PromiseState outcome, string? reason)
    {
        app.RouteNow("Menu");
        // No frame is stepped here, so this route is still in progress when the promise is
        // dispatched.
        if (running is not null)
            app.Route(running);

        var reached = new Promise();
        app.Get<RoutingWithCompletedPromiseSignal>().Dispatch(destination, reached);
        app.Step(8);

        Assert.Equal(outcome, reached.State);
        if (reason is not null)
            Assert.StartsWith(reason, Assert.IsType<RoutingFailedException>(reached.Exception).Message);
    }

    [Fact]
    public void A_routing_promise_waits_for_its_own_route_while_others_are_refused()
    {
        app.RouteNow("Menu");
        var reached = new Promise();
        app.Get<RoutingWithCompletedPromiseSignal>().Dispatch("Room", reached);

        app.Route("Gallery");
        // The refused route to Gallery raises a routing error, which must not settle a promise
        // that waits for Room.
        Assert.Equal(PromiseState.Pending, reached.State);

        app.Step(8);
        Assert.Equal(PromiseState.Resolved, reached.State);
    }

    /// <summary>
    /// Previous follows the stack and preceding follows the history. After Menu, Gallery,
    /// Menu.Detail, Gallery the second visit has cut the stack back to "Menu Gallery", so previous
    /// gives Menu. The history still has Menu.Detail before the last Gallery, so preceding goes
    /// there and pushes it onto the stack. With a single state, previous is that state itself.
    /// </summary>
    [Theory]
    [InlineData("Menu Gallery", false, "Menu", "Menu")]
    [InlineData("Menu", false, "Menu", "Menu")]
    [InlineData("Menu Gallery Menu.Detail Gallery", false, "Menu", "Menu")]
    [InlineData("Menu Gallery Menu.Detail Gallery", true, "Menu.Detail", "Menu Gallery Menu.Detail")]
    public void Going_back_follows_the_stack_or_the_history(string routes, bool preceding, string reached, string stack)
    {
        foreach (var state in routes.Split(' '))
            app.RouteNow(state);

        if (preceding)
            app.Get<PreceedingStateRoutingSignal>().Dispatch();
        else
            app.Get<PreviousStateRoutingSignal>().Dispatch();

        app.Step(2);
        Assert.Equal(reached, app.Model.GetCurrent());
        Assert.Equal(stack, string.Join(" ", app.Model.GetStack()));
    }

    [Fact]
    public void Going_back_before_the_first_route_is_reported()
    {
        app.Get<PreviousStateRoutingSignal>().Dispatch();

        // With nothing on the stack the destination is null, which the routing service rejects by
        // message rather than by a thrown exception.
        Assert.StartsWith(
            "[RoutingCommand] No Route Available: \n[RoutingService] RouterState may not be NULL!", Assert.Single(app.Errors));
        Assert.False(app.InProgress);
    }
}
