/*
 * Tests the command that changes route and state together, optionally under the curtain, and the
 * two scene buttons that start it. Routing is answered by FakeRouting, which journals each
 * request, while the state changes run through test state views, so one journal shows how both
 * interleave. Late answers hold a step open to reveal whether the other waits for it. Curtain
 * changes take several steps of the world, which is why most tests step it before they assert.
 */
using Zelvo.Blending;
using Zelvo.Engine.UI;
using Zelvo.Ioc;
using Zelvo.RoutingModule.Api;
using Zelvo.RoutingModule.Impl;
using Zelvo.Voz;
using static Zelvo.Voz.StateChangeOrder;
using static Zelvo.Voz.StateEnum;

namespace Marvik.App.Tests.State;

public sealed class RoutingAndStateTests : IDisposable
{
    readonly RoutingModel routes = new();
    readonly VozWorld world;
    readonly FakeRouting routing;
    readonly TestStateView menu;
    readonly TestStateView room;

    public RoutingAndStateTests()
    {
        // BindRoutes reads the routes field, which its initialiser fills before this constructor
        // body runs. The world has to exist before FakeRouting can listen to its routing signal.
        world = new(RoutingVozModuleBindings.MapCoreBindings, BindRoutes);
        routing = new(world);
        menu = world.AddState(NotARState);
        room = world.AddState(Room3DState);
        world.ChangeState(NotARState);
        world.Journal.Clear();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// When every step answers at once, the simultaneous and routing-first orders leave the same
    /// journal; the tests with late answers tell them apart.
    /// </summary>
    [Theory]
    [InlineData(SIMULTANEOUS, "route Room3D|exit NotARState|enter Room3DState|state has changed")]
    [InlineData(ROUTING_THEN_VOZ, "route Room3D|exit NotARState|enter Room3DState|state has changed")]
    [InlineData(VOZ_THEN_ROUTING, "exit NotARState|enter Room3DState|state has changed|route Room3D")]
    public void Both_changes_run_under_the_curtain_in_the_order_asked(StateChangeOrder order, string steps)
    {
        Change(order);
        world.StepUntil(() => world.Journal.Count == 4);

        Assert.Equal(steps.Split('|'), world.Journal);
        Assert.Equal((Room3DState, 1), (world.Current, world.CurtainShows));
        world.AssertSettled();
    }

    [Theory]
    [InlineData(ROUTING_THEN_VOZ)]
    [InlineData(VOZ_THEN_ROUTING)]
    public void A_chained_change_starts_only_once_the_first_has_completed(StateChangeOrder order)
    {
        (routing.answer, room.enter) = (Answer.Late, Answer.Late);

        // These are functions rather than values because neither promise exists until its step has
        // started. For VOZ_THEN_ROUTING the first is the room's entry and the second the route.
        Func<Promise?> enter = () => room.pendingEnter, route = () => routing.pending;
        var (first, second) = order == VOZ_THEN_ROUTING ? (enter, route) : (route, enter);

        Change(order);
        world.Step(60);
        // After 60 steps with the first promise open, a null here shows that the second step has
        // not been asked for.
        Assert.Null(second());
        first()!.Resolve();
        world.Step(60);

        // The curtain stays shown through the whole chain, until the second step has completed
        // too.
        Assert.Equal(BlendingStatus.SHOWN, world.Curtain.status);
        second()!.Resolve();
        world.AssertSettled();
    }

    [Fact]
    public void Simultaneous_changes_lift_the_curtain_before_either_has_completed()
    {
        (routing.answer, room.enter) = (Answer.Late, Answer.Late);

        Change(SIMULTANEOUS);
        world.StepUntil(() => routing.pending is not null);

        // Both promises are still open here, so the curtain does not wait for either; they are
        // resolved only to let the world settle.
        Assert.Equal(BlendingStatus.FADING_TO_HIDE, world.Curtain.status);
        routing.pending!.Resolve();
        room.pendingEnter!.Resolve();
        world.AssertSettled();
    }

    /// <summary>
    /// The last value tells whether the second step was reached. If entry fails under
    /// VOZ_THEN_ROUTING, no route is asked for; if the route fails there, its line is still
    /// journaled, because FakeRouting notes a request before answering it.
    /// </summary>
    [Theory]
    [InlineData(VOZ_THEN_ROUTING, Answer.AtOnce, Answer.Fails, false)]
    [InlineData(VOZ_THEN_ROUTING, Answer.Fails, Answer.AtOnce, true)]
    [InlineData(ROUTING_THEN_VOZ, Answer.Fails, Answer.AtOnce, false)]
    [InlineData(ROUTING_THEN_VOZ, Answer.AtOnce, Answer.Fails, true)]
    public void A_failed_route_or_entry_stops_the_chain_and_lifts_the_curtain(
        StateChangeOrder order, Answer route, Answer enter, bool secondStepRan)
    {
        (routing.answer, room.enter) = (route, enter);

        Change(order);
        world.StepUntil(() => world.Journal.Count > 0);
        world.Step(60);

        var second = order == VOZ_THEN_ROUTING ? "route Room3D" : "enter Room3DState";
        Assert.Equal(secondStepRan, world.Journal.Contains(second));
        Assert.Contains(world.Warnings,
            line => line.StartsWith("[ChangeRoutingAndVozStateCommand] Changing to 'Room3D'", StringComparison.Ordinal));
        world.AssertSettled();
    }

    [Fact]
    public void A_change_refused_while_another_runs_lifts_the_curtain_and_does_not_route()
    {
        // The unanswered exit keeps the first state change running, so the one asked for below is
        // refused. Resolving the exit later lets the first change finish.
        menu.exit = Answer.Late;
        world.ChangeState(Room3DState);

        Change(VOZ_THEN_ROUTING);
        world.Step(60);
        menu.pendingExit!.Resolve();

        Assert.DoesNotContain("route Room3D", world.Journal);
        world.AssertSettled();
    }

    [Fact]
    public void An_unknown_order_says_so_changes_nothing_and_lifts_the_curtain()
    {
        // A value outside the three orders used above, to reach the command's branch for an
        // unknown order.
        Change((StateChangeOrder)7);
        world.Step(60);

        Assert.Contains("[ChangeRoutingAndVozStateCommand] enumStateChangeOrder = '7' is unknown.", world.Errors);
        Assert.Empty(world.Journal);
        world.AssertSettled();
    }

    [Fact]
    public void Without_the_curtain_flag_the_curtain_is_never_shown()
    {
        Change(VOZ_THEN_ROUTING, useBlending: false);

        // There is no stepping here: without the curtain, and with immediate answers, everything
        // completes within the dispatch.
        Assert.Equal((Room3DState, 0), (world.Current, world.CurtainShows));
        Assert.Contains("route Room3D", world.Journal);
    }

    [Fact]
    public void The_back_button_returns_to_the_previous_route_and_state()
    {
        var button = new SceneObject("Back").Add<Button>();
        new SceneObject("Back").Add(new SimpleGoToPreviousRoutingAndVozStateView { button = button, stateChangeOrder = VOZ_THEN_ROUTING });
        // The second call makes ProductMenu the previous route. The state change below likewise
        // leaves NotARState, entered in the constructor, as the previous state, so the button has
        // both to return to.
        routes.SetCurrent("ProductMenu", null);
        routes.SetCurrent("Room3D", null);
        world.ChangeState(Room3DState);
        world.Journal.Clear();

        button.OnClick.Invoke();
        world.StepUntil(() => world.Journal.Contains("route ProductMenu"));

        Assert.Equal(NotARState, world.Current);
        world.AssertSettled();
    }

    [Fact]
    public void The_scene_button_listens_once_to_the_button_it_was_given_again()
    {
        var button = new SceneObject("Card").Add<Button>();
        var view = new SceneObject("Card").Add(new SimpleRoutingAndVozStateOnButtonClickView
        {
            _button = button,
            routingVozChangeState = new("Room3D", Room3DState, ROUTING_THEN_VOZ, useBlending: false),
        });

        // The view already holds this button from its initialiser. If setting it again added a
        // second listener, one click would journal the steps twice.
        view.button = button;
        button.OnClick.Invoke();

        Assert.Equal(["route Room3D", "exit NotARState", "enter Room3DState", "state has changed"], world.Journal);
    }

    void Change(StateChangeOrder order, bool useBlending = true) =>
        world.Get<ChangeRoutingAndVozStateSignal>().Dispatch(new("Room3D", Room3DState, order, useBlending));

    /// <summary>
    /// Called while the world is being built, so the routing signal is bound before FakeRouting
    /// asks for it. The model is bound as the test's own instance, which lets a test fill the route
    /// history directly.
    /// </summary>
    void BindRoutes(Context context)
    {
        context.InjectionBinder.Bind<IRoutingModel>().ToValue(routes).CrossContext();
        context.InjectionBinder.Bind<IRoutingService>().ToValue(new RoutingService(routes, null!)).CrossContext();
        FakeRouting.Bind(context);
    }
}
