/*
 * Checks when routines start, resume and end by letting them write to a journal and comparing its
 * entries and their order. xUnit builds a new instance for each test case, so the world, the host
 * and the journal are fresh each time. Frames pass when a test steps the world, so an entry found
 * before the first step was written inside the call that started the routine.
 */
namespace Zelvo.Engine.Tests;

public sealed class RoutineTests : IDisposable
{
    sealed class Host : Component;

    /// <summary>
    /// Field initialisers run in textual order, so the world exists before the host's scene object
    /// is made.
    /// </summary>
    readonly TestWorld app = new();
    readonly Host host = new SceneObject("Host").Add<Host>();
    readonly Journal journal = [];

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_routine_runs_to_its_first_wait_inside_the_start_call_then_once_a_frame()
    {
        host.StartRoutine(Frames());
        Assert.Equal(["0"], journal);

        app.Step();
        Assert.Equal(["0", "1"], journal);

        app.Step(5);
        Assert.Equal(["0", "1", "2"], journal);

        IEnumerator<Wait> Frames()
        {
            journal.Add("0");
            yield return Wait.Frame;
            journal.Add("1");
            yield return Wait.Frame;
            journal.Add("2");
        }
    }

    /// <summary>
    /// The last number is the frame in which the wait ends: half a second takes 30 frames of a
    /// sixtieth. The waits are wrapped in functions so that they are created inside the test, when
    /// its world is running.
    /// </summary>
    public static TheoryData<string, Func<Wait>, int> Waits => new()
    {
        { "a frame", () => Wait.Frame, 1 },
        { "a condition that already holds", () => Wait.Until(() => true), 1 },
        { "half a second", () => Wait.Seconds(0.5f), 30 },
        { "half a real second", () => Wait.RealSeconds(0.5f), 30 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void A_wait_lasts_at_least_to_the_next_frame(string what, Func<Wait> wait, int frames)
    {
        host.After(wait(), () => journal.Add(what));
        // Stops one frame short. For the one-frame cases this is zero steps, which shows that even
        // a condition that already holds doesn't run the action inside the call to After.
        app.Step(frames - 1);
        Assert.Empty(journal);

        app.Step();
        Assert.Equal([what], journal);
    }

    [Fact]
    public void Scaled_seconds_follow_the_capped_game_time_and_real_seconds_the_clock()
    {
        host.After(Wait.Seconds(1), () => journal.Add("scaled"));
        host.After(Wait.RealSeconds(1), () => journal.Add("real"));

        // One frame of two clock seconds ends the real wait, but its capped game time stays under
        // one second. Only the capped times of several such frames add up to the scaled second.
        app.World.Step(2);
        Assert.Equal(["real"], journal);

        app.World.Step(2);
        app.World.Step(2);
        Assert.Equal(["real", "scaled"], journal);
    }

    [Fact]
    public void End_of_frame_comes_after_drawing_in_the_frame_of_the_wait()
    {
        app.World.Drawing += () => journal.Add($"drawing {Time.FrameCount}");
        // The outer wait ends in frame 1, and the end-of-frame wait made there still ends in frame
        // 1, after its drawing. Frame 2 therefore adds nothing but its drawing.
        host.After(Wait.Frame, () => host.After(Wait.EndOfFrame, () => journal.Add($"end of frame {Time.FrameCount}")));
        app.Step(2);

        Assert.Equal(["drawing 1", "end of frame 1", "drawing 2"], journal);
    }

    [Fact]
    public void A_routine_can_wait_for_an_operation_a_nested_routine_and_another_routine()
    {
        var parsing = Background.Run(() => 42);
        var other = host.StartRoutine(Other());
        host.StartRoutine(Outer());
        Assert.Equal(["outer", "inner"], journal);

        // The background result arrives on no fixed frame, so the test waits for the sixth entry
        // instead of counting steps. The order is still fixed: the inner routine needs one frame
        // and the other two, and the outer one reaches the result only after both.
        app.WaitUntil(() => journal.Count == 6, what: "the routines");

        Assert.Equal(["outer", "inner", "inner again", "after inner", "other", "42"], journal);

        IEnumerator<Wait> Outer()
        {
            journal.Add("outer");
            yield return Wait.For(Inner());
            journal.Add("after inner");
            yield return other;
            yield return parsing;
            journal.Add($"{parsing.Result}");
        }

        IEnumerator<Wait> Inner()
        {
            journal.Add("inner");
            yield return Wait.Frame;
            journal.Add("inner again");
        }

        IEnumerator<Wait> Other()
        {
            yield return Wait.Frame;
            yield return Wait.Frame;
            journal.Add("other");
        }
    }

    [Fact]
    public void A_routine_stops_by_its_handle_survives_disabling_and_dies_with_deactivation()
    {
        var stopped = host.StartRoutine(Ticks("stopped"));
        var survivor = host.StartRoutine(Ticks("survivor"));
        // Both routines have already written once inside their start calls. Stopping one prevents
        // its second entry, while the survivor writes again although its host is disabled.
        stopped.Stop();
        host.Enabled = false;
        app.Step();
        Assert.Equal(["stopped", "survivor", "survivor"], journal);

        host.SceneObject.SetActive(false);
        // Activating the object again doesn't revive the routine that deactivation ended, so the
        // journal stays as it was.
        host.SceneObject.SetActive(true);
        app.Step(2);

        Assert.True(stopped.IsDone && survivor.IsDone);
        Assert.Equal(["stopped", "survivor", "survivor"], journal);

        IEnumerator<Wait> Ticks(string name)
        {
            while (true)
            {
                journal.Add(name);
                yield return Wait.Frame;
            }
        }
    }

    [Fact]
    public void No_routine_starts_on_an_inactive_object()
    {
        host.SceneObject.SetActive(false);
        var routine = host.After(Wait.Frame, () => journal.Add("ran"));
        // The refused start isn't kept for later: the handle is already done, and activating the
        // object doesn't run the action.
        host.SceneObject.SetActive(true);
        app.Step(2);

        Assert.True(routine.IsDone);
        Assert.Empty(journal);
        Assert.True(app.Log.Contains("inactive", LogLevel.Warning));
    }
}
