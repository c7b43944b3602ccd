/*
 * Follows single state changes from request to end: the order of exit, entry and signals, the
 * refusal of a second change, and the way back after a failed entry. A test sets the answers of
 * its states, calls world.ChangeState and reads the returned promise, the journal and the current
 * state. With answers at once and no curtain, a change ends inside that call. A late answer has to
 * be resolved or failed by the test, and a curtain needs the world to be stepped.
 */
using Zelvo.Ioc;
using Zelvo.Voz;
using static Zelvo.Voz.StateEnum;

namespace Marvik.App.Tests.State;

public sealed class StateChangeTests : IDisposable
{
    readonly VozWorld world = new();
    readonly TestStateView safe;
    readonly TestStateView room;

    public StateChangeTests()
    {
        // The states are registered but none is entered, so the first ChangeState of a test has no
        // state to leave.
        safe = world.AddState(SafeState);
        room = world.AddState(Room3DState);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_change_leaves_the_old_state_then_enters_the_new_one_and_reports_before_the_promise()
    {
        // SafeState lists "own" among its enter and exit elements, while "stay" is added
        // independently. Both hear the change begin, but "own" is removed with its state, so only
        // "stay" hears it complete.
        var stay = world.Asset("stay");
        var own = world.Asset("own");
        safe.enterExitElementSettingsAssets.Add(own);
        world.ChangeState(SafeState);
        world.Add(stay);
        world.Journal.Clear();

        var changed = world.ChangeState(Room3DState).Then(() => world.Journal.Add("resolved"));

        Assert.Equal(PromiseState.Resolved, changed.State);
        Assert.Equal(
            ["own begin Room3DState", "stay begin Room3DState", "SafeState removes own", "own deactivate", "own deinit", "exit SafeState",
             "enter Room3DState", "stay complete Room3DState", "state has changed", "resolved"],
            world.Journal);
        Assert.Equal((Room3DState, SafeState), (world.Current, world.States.getPreviousState()));
        Assert.Null(world.States.GetFallbackState());
        world.AssertSettled();
    }

    [Fact]
    public void The_first_change_enters_without_an_exit_and_previous_stays_not_AR()
    {
        world.ChangeState(Room3DState);

        Assert.Equal(["enter Room3DState", "state has changed"], world.Journal);
        // NotARState is what the model reports as previous when nothing has been entered before.
        Assert.Equal(NotARState, world.States.getPreviousState());
        world.AssertSettled();
    }

    [Fact]
    public void A_change_to_the_current_state_resolves_at_once_and_tells_no_element()
    {
        world.ChangeState(SafeState);
        world.Add(world.Asset("stay"));
        world.Journal.Clear();

        var changed = world.ChangeState(SafeState);

        Assert.Equal(PromiseState.Resolved, changed.State);
        // The signal is still sent, so listeners waiting for the end of a change are served, but
        // "stay" gets neither a begin nor a complete.
        Assert.Equal(["state has changed"], world.Journal);
        world.AssertSettled();
    }

    /// <summary>
    /// Exactly one side is late in each row, so one pending promise holds the change open. The ??
    /// further down picks whichever it is.
    /// </summary>
    [Theory]
    [InlineData(Answer.Late, Answer.AtOnce)]
    [InlineData(Answer.AtOnce, Answer.Late)]
    public void A_change_waits_for_a_late_exit_or_entry_and_refuses_a_second_one_meanwhile(Answer exit, Answer enter)
    {
        world.ChangeState(SafeState);
        (safe.exit, room.enter) = (exit, enter);

        var first = world.ChangeState(Room3DState);
        var second = world.ChangeState(SafeState);

        Assert.Equal(PromiseState.Failed, second.State);
        Assert.IsType<StateChangeRefusedException>(second.Exception);
        Assert.Contains(world.Errors, line => line.StartsWith("There is already one StateChange in progress!", StringComparison.Ordinal));
        // The refusal must not clear the flag, which still belongs to the first change.
        Assert.True(world.States.GetIsStateChanging());
        Assert.DoesNotContain(world.Journal, line => line.StartsWith("OnStateEnterFailed", StringComparison.Ordinal));

        (safe.pendingExit ?? room.pendingEnter)!.Resolve();

        Assert.Equal(PromiseState.Resolved, first.State);
        Assert.Equal(Room3DState, world.Current);
        world.AssertSettled();
    }

    [Fact]
    public void A_failed_entry_fails_the_promise_first_then_returns_to_the_state_before_with_the_curtain_hidden()
    {
        var ar = world.AddState(InitARState, view => (view.enter, view.showBlendingOnEnter) = (Answer.Late, true));
        world.ChangeState(Room3DState);
        // Puts the signal in the journal to show its place: after the fallback has finished,
        // whereas the promise fails while InitARState is still current.
        world.Get<OnStateEnterFailedSignal>().AddListener(state => world.Journal.Add($"failed {state}"));

        var changed = world.ChangeState(InitARState).Fail(_ => world.Journal.Add($"promise failed in {world.Current}"));
        // The state shows the curtain first, so its entry, and with it pendingEnter, comes some
        // steps later. Clearing the journal after that leaves just what the failure causes.
        world.StepUntil(() => ar.pendingEnter is not null);
        world.Journal.Clear();
        ar.pendingEnter!.ReportFail(new InvalidOperationException("no AR"));

        Assert.Equal("no AR", changed.Exception!.Message);
        Assert.Equal(
            ["promise failed in InitARState", "exit InitARState", "enter Room3DState", "state has changed", "failed InitARState"],
            world.Journal);
        Assert.Equal(Room3DState, world.Current);
        Assert.Null(world.States.GetFallbackState());
        world.AssertSettled();
    }

    /// <summary>
    /// With no earlier state there is nothing to return to. The failed state stays current, and
    /// "state has changed" is still sent to mark the end.
    /// </summary>
    [Fact]
    public void A_failed_first_entry_stays_in_that_state_hides_the_curtain_and_ends_the_change()
    {
        safe.showBlendingOnEnter = true;
        safe.enter = Answer.Fails;

        var changed = world.ChangeState(SafeState);
        world.StepUntil(() => changed.State != PromiseState.Pending);

        Assert.Equal(PromiseState.Failed, changed.State);
        Assert.Equal(SafeState, world.Current);
        Assert.Contains("state has changed", world.Journal);
        world.AssertSettled();
    }

    [Fact]
    public void A_failing_fallback_stays_where_it_failed_instead_of_going_round_again()
    {
        // Room3DState must be entered while it still succeeds; its answer is switched to failing
        // afterwards, so that the fallback into it fails too.
        world.ChangeState(Room3DState);
        (safe.showBlendingOnEnter, safe.enter, room.enter) = (true, Answer.Fails, Answer.Fails);

        world.ChangeState(SafeState);
        world.StepUntil(() => world.Journal.Count(line => line.StartsWith("enter", StringComparison.Ordinal)) >= 3);
        // Three entries are expected: Room3DState, the failing SafeState, and Room3DState again as
        // the fallback. The extra steps give an unwanted fourth one time to appear.
        world.Step(60);

        Assert.Equal(["enter Room3DState", "enter SafeState", "enter Room3DState"],
            world.Journal.Where(line => line.StartsWith("enter", StringComparison.Ordinal)));
        Assert.Equal(Room3DState, world.Current);
        world.AssertSettled();
    }

    [Fact]
    public void A_change_to_a_state_without_mediator_fails_before_leaving_the_current_one()
    {
        world.ChangeState(SafeState);
        world.Journal.Clear();

        // No view is registered for this state. The lookup fails before SafeState is told to
        // leave, so the journal stays empty, without even a "state has changed".
        var changed = world.ChangeState(ARPlaneTrackingState);

        Assert.IsType<StateChangeRefusedException>(changed.Exception);
        Assert.Contains("Key not found exception for stateEnum = 'ARPlaneTrackingState'. Returning null.", world.Errors);
        Assert.Empty(world.Journal);
        Assert.Equal(SafeState, world.Current);
        world.AssertSettled();
    }

    [Theory]
    [InlineData(Answer.AtOnce, false)]
    [InlineData(Answer.Late, true)]
    public void Controls_locked_on_a_change_while_it_runs_are_unlocked_by_its_end(Answer enter, bool lockedMeanwhile)
    {
        var locked = false;
        // Locks only if a change is running when this listener is called. With an entry that
        // answers at once, the change can end within the same dispatch, and a lock set after that
        // would have no later StateHasChangedSignal to release it.
        world.Get<ChangeStateSignal>().AddListener((_, _) => locked |= world.States.GetIsStateChanging());
        world.Get<StateHasChangedSignal>().AddListener(() => locked = false);
        room.enter = enter;

        world.ChangeState(Room3DState);

        Assert.Equal(lockedMeanwhile, locked);
        // There is no pending entry in the row that answers at once, and the lock is already open
        // there.
        room.pendingEnter?.Resolve();
        Assert.False(locked);
        world.AssertSettled();
    }
}
