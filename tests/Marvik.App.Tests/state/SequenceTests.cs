/*
 * Runs state sequences through a VozWorld and reads the outcome from the journal, the current
 * state and the model's sequence bookkeeping. The constructor enters Room3DState first, so a
 * sequence has a state to fall back to. InitARState answers late: a sequence halts there until the
 * test resolves or fails pendingEnter, and that choice decides how the run goes on.
 */
using Zelvo.Ioc;
using Zelvo.Voz;
using static Zelvo.Voz.StateEnum;

namespace Marvik.App.Tests.State;

public sealed class SequenceTests : IDisposable
{
    readonly VozWorld world = new();
    readonly TestStateView room;
    readonly TestStateView initAr;
    readonly TestStateView ar;

    public SequenceTests()
    {
        room = world.AddState(Room3DState);
        initAr = world.AddState(InitARState, view => view.enter = Answer.Late);
        ar = world.AddState(ARState, view => view.showBlendingOnEnter = true);
        world.ChangeState(Room3DState);
        world.Get<StateSequenceCompletedSignal>().AddListener(() => world.Journal.Add("completed"));
        world.Get<StateSequenceAbortedSignal>().AddListener(state => world.Journal.Add($"aborted at {state}"));
        // Drops the lines from entering Room3DState, so that checks by position, such as Take(5)
        // or Skip(1), count from what the test itself sets off.
        world.Journal.Clear();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Called without arguments, this dispatches an empty sequence.
    /// </summary>
    void Start(params StateEnum[] states) => world.Get<StartStateSequenceSignal>().Dispatch([.. states]);

    [Fact]
    public void A_sequence_enters_each_state_after_the_one_before_and_then_clears_its_bookkeeping()
    {
        ar.hideBlendingOnEnter = true;
        Start(Room3DState, InitARState, ARState);
        Assert.Equal(Room3DState, world.States.GetFallbackState());
        // InitARState, second of the three, is still entering here, so the bookkeeping is read in
        // mid-sequence.
        Assert.Equal(1, world.States.GetSequenceIndex());

        initAr.pendingEnter!.Resolve();
        // ARState shows the curtain on entry, so resolving InitARState is not enough: the world
        // has to be stepped until the last entry is through.
        world.StepUntil(() => world.Journal.Contains("completed"));

        Assert.Equal(ARState, world.Current);
        Assert.Null(world.States.GetFallbackState());
        Assert.Null(world.States.GetStateSequenceList());
        world.AssertSettled();
    }

    [Fact]
    public void A_failed_first_step_aborts_and_returns_to_the_state_before_the_sequence()
    {
        Start(InitARState, ARState);
        initAr.pendingEnter!.ReportFail(new InvalidOperationException("no AR"));

        // The abort is reported while the failed state is still current; the way back to
        // Room3DState follows it.
        Assert.Equal(
            ["exit Room3DState", "enter InitARState", "aborted at InitARState", "exit InitARState", "enter Room3DState"],
            world.Journal.Take(5));
        Assert.Equal(Room3DState, world.Current);
        world.AssertSettled();
    }

    [Fact]
    public void A_failed_later_step_has_no_fallback_and_stays_where_it_failed()
    {
        ar.enter = Answer.Fails;
        Start(InitARState, ARState);
        initAr.pendingEnter!.Resolve();
        world.StepUntil(() => world.Journal.Contains("aborted at ARState"));

        // InitARState was entered successfully before, so the failure in ARState no longer leads
        // back to Room3DState.
        Assert.Equal(ARState, world.Current);
        Assert.Equal("state has changed", world.Journal[^1]);
        world.AssertSettled();
    }

    [Fact]
    public void A_step_refused_for_a_running_change_aborts_the_sequence()
    {
        // This change stays pending in InitARState, which makes the sequence's first step a second
        // change and gets it refused. The running change is untouched and still ends in
        // InitARState.
        world.ChangeState(InitARState);

        Start(ARState);

        Assert.Contains("aborted at ARState", world.Journal);
        initAr.pendingEnter!.Resolve();
        Assert.Equal(InitARState, world.Current);
        world.AssertSettled();
    }

    [Fact]
    public void A_second_sequence_while_one_runs_is_refused_and_an_empty_one_completes_at_once()
    {
        Start(InitARState);
        Start(ARState);

        Assert.Contains(
            "[StateSequenceCommand] Another voz state sequence is already in progress. Cannot start another one.", world.Warnings);
        initAr.pendingEnter!.Resolve();
        // Skip(1) passes over "exit Room3DState". The refused sequence for ARState leaves no line
        // of its own.
        Assert.Equal(["enter InitARState", "state has changed", "completed"], world.Journal.Skip(1));

        Start();
        Assert.Equal("completed", world.Journal[^1]);
        world.AssertSettled();
    }
}
