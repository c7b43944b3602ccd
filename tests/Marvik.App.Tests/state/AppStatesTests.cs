/*
 * Checks the three real state views of the app against elements that note their steps in the
 * world's journal. The constructor puts the views in the scene and then dispatches the signal that
 * sets up the element context; each test changes state, adds elements and reads the journal.
 * Clearing the journal between steps confines the next assertion to what the last action caused.
 */
using Zelvo.Ioc;
using Zelvo.Voz;
using static Zelvo.Voz.StateEnum;

namespace Marvik.App.Tests.State;

public sealed class AppStatesTests : IDisposable
{
    readonly VozWorld world = new();

    public AppStatesTests()
    {
        new SceneObject("Safe").Add(new SafeStateView());
        new SceneObject("NotAR").Add(new NotARStateView());
        new SceneObject("Room").Add(new Room3DStateView());
        world.Get<InitElementContextSignal>().Dispatch();
    }

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(SafeState, typeof(SafeStateViewMediator))]
    [InlineData(NotARState, typeof(NotARStateViewMediator))]
    [InlineData(Room3DState, typeof(Room3DStateViewMediator))]
    public void Each_state_view_registers_its_mediator_under_its_value(StateEnum state, Type mediator) =>
        Assert.IsType(mediator, world.States.GetState(state));

    [Theory]
    [InlineData(NotARState)]
    [InlineData(Room3DState)]
    public void Elements_added_in_the_safe_state_rest_until_a_presenting_state_activates_them(StateEnum state)
    {
        world.ChangeState(SafeState);
        world.Add(world.Asset("stove"));
        Assert.DoesNotContain("stove activate", world.Journal);
        world.Journal.Clear();

        var entered = world.ChangeState(state);

        Assert.Equal(PromiseState.Resolved, entered.State);
        // Only the first three lines are compared, so the entry may journal more after them.
        // Activation has to fall between the begin and complete calls of the state change.
        Assert.Equal([$"stove begin {state}", "stove activate", $"stove complete {state}"], world.Journal.Take(3));
        world.AssertSettled();
    }

    [Theory]
    [InlineData(NotARState, Room3DState)]
    [InlineData(Room3DState, NotARState)]
    public void A_presenting_state_activates_each_addition_once_and_deactivates_all_as_it_is_left(StateEnum state, StateEnum next)
    {
        world.ChangeState(state);
        world.Add(world.Asset("stove"));
        world.Add(world.Asset("lamp"));

        // Adding the lamp must not activate the stove a second time. The comparison is with the
        // whole line, so "stove deactivate" would not count.
        Assert.Equal(1, world.Journal.Count(line => line == "stove activate"));
        Assert.Contains("lamp activate", world.Journal);
        world.Journal.Clear();

        world.ChangeState(SafeState);

        Assert.Equal(["stove deactivate", "lamp deactivate"], Activations());
        world.Journal.Clear();
        world.ChangeState(next);
        Assert.Equal(["stove activate", "lamp activate"], Activations());
        world.AssertSettled();
    }

    [Fact]
    public void An_element_that_initialises_late_in_the_room_becomes_active_once_its_addition_completes()
    {
        world.ChangeState(Room3DState);
        var stove = world.Asset("stove", init: Answer.Late);

        var added = world.Add(stove);
        Assert.DoesNotContain("stove activate", world.Journal);

        // The promise of a late initialisation exists only once the element's init step has run,
        // so the test steps the world up to that line before resolving it.
        world.StepUntil(() => world.Journal.Contains("stove init"));
        world.Loading(stove).pendingInit!.Resolve();

        Assert.Equal(PromiseState.Resolved, added.State);
        Assert.Equal(1, world.Journal.Count(line => line == "stove activate"));
        world.AssertSettled();
    }

    [Fact]
    public void Entering_without_elements_resolves_at_once()
    {
        world.ChangeState(SafeState);

        Assert.Equal(PromiseState.Resolved, world.ChangeState(Room3DState).State);
        Assert.Equal(Room3DState, world.Current);
    }

    /// <summary>
    /// "deactivate" also ends in "activate", so this one filter returns both kinds of line in
    /// journal order.
    /// </summary>
    IEnumerable<string> Activations() => world.Journal.Where(line => line.EndsWith("activate", StringComparison.Ordinal));
}
