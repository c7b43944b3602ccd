/*
 * Checks the values tweens produce over time and the moments at which their callbacks run. Most
 * tests animate the shared value field through Linear, whose constant speed makes the expected
 * numbers easy to work out, and move time on with Seconds. Callbacks write to the journal, which
 * shows both their order and that none runs twice. A tween does nothing until the world steps, so
 * tests can still configure it after creating it.
 */
namespace Zelvo.Engine.Tests;

public sealed class TweenTests : IDisposable
{
    readonly TestWorld app = new();
    readonly Journal journal = [];
    float value;

    public void Dispose() => app.Dispose();

    Tween Linear(float end, float seconds) => Tween.To(() => value, next => value = next, end, seconds).Eased(Ease.Linear);

    /// <summary>
    /// Rounds to whole frames, because a division that comes out just under 30 would lose a frame
    /// if it were only cut off.
    /// </summary>
    void Seconds(float seconds) => app.Step((int)MathF.Round(seconds / TestWorld.Frame));

    [Fact]
    public void A_tween_eases_out_by_default_and_reads_its_start_when_its_delay_is_over()
    {
        Tween.To(() => value, next => value = next, 10, 1).Delayed(0.5f);
        Seconds(0.25f);
        // Changed during the delay, so a start value read at creation would be wrong here. From 2
        // to 10, half the time with the default easing covers 1 - 0.5 * 0.5 = 0.75 of the way,
        // which gives 8.
        value = 2;
        Seconds(0.25f);
        Assert.Equal(2, value, 0.001f);

        Seconds(0.5f);
        Assert.Equal(2 + 8 * 0.75f, value, 0.001f);
    }

    /// <summary>
    /// The numbers are the seconds played and the value expected of a tween from 0 to 10 in one
    /// second. After 2.5 seconds a restarting tween is halfway through its third loop, at 5, while
    /// an incremental one has kept 10 from each finished loop, at 25. After 1.25 seconds a yoyo is
    /// a quarter of the way back, at 7.5.
    /// </summary>
    public static TheoryData<string, Func<Tween, Tween>, float, float> Loops => new()
    {
        { "restarting", tween => tween.Looped(3), 2.5f, 5 },
        { "going back and forth", tween => tween.Looped(2, LoopMode.Yoyo), 1.25f, 7.5f },
        { "going back at the end", tween => tween.Looped(2, LoopMode.Yoyo), 2, 0 },
        { "building on each loop", tween => tween.Looped(3, LoopMode.Incremental), 2.5f, 25 },
        { "endlessly, without drifting", tween => tween.Looped(Tween.Endless), 100.5f, 5 },
        { "in fixed steps", tween => tween.InFixedSteps(), 0.5f, 5 },
    };

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_tween_loops(string how, Func<Tween, Tween> loop, float after, float expected)
    {
        loop(Linear(10, 1));
        Seconds(after);

        Assert.True(MathF.Abs(expected - value) < 0.01f, $"{how}: {value}");
    }

    [Fact]
    public void A_fixed_step_tween_moves_by_fixed_steps_only()
    {
        Linear(1, 1).InFixedSteps();
        app.World.Step(0.05f);

        // The frame of 0.05 seconds holds two whole fixed steps. The value equals the time played,
        // so moving by the frame would give 0.05 instead.
        Assert.Equal(2 * Time.FixedDelta, value, 0.0001f);
    }

    [Fact]
    public void A_sequence_plays_its_parts_on_one_time_line()
    {
        float other = 0;
        Tween.Sequence()
            .Append(Linear(10, 1))
            .AppendInterval(0.5f)
            .AppendCallback(() => journal.Add($"called at {value}"))
            .Append(Tween.To(() => other, next => other = next, 4, 1).Eased(Ease.Linear))
            .Join(Tween.Call(0.5f, () => journal.Add("joined")));
        // The first tween ends at 1, the callback is due at 1.5 and the second tween runs from 1.5
        // to 2.5. The joined call starts with that tween and is due at 2. At 1.25 the line is
        // inside the interval; at 2.25 the second tween is three quarters through, at 3.
        Seconds(1.25f);
        Assert.Equal((10, 0), (value, other));

        Seconds(1);
        Assert.Equal(3, other, 0.01f);
        Assert.Equal(["called at 10", "joined"], journal);
    }

    [Fact]
    public void A_custom_curve_eases_a_tween()
    {
        var curve = new Curve(new(0, 0), new(0.5f, 1), new(1, 1));
        Tween.Between(0, 10, 1, next => value = next).Eased(curve.Evaluate);
        Seconds(0.5f);

        Assert.Equal(10, value, 0.001f);
    }

    /// <summary>
    /// Read by reflection, so a property added to Ease is tested without a change here; it has to
    /// be a static Easing.
    /// </summary>
    public static TheoryData<string> Easings => [.. typeof(Ease).GetProperties().Select(property => property.Name)];

    [Theory]
    [MemberData(nameof(Easings))]
    public void Each_standard_easing_runs_from_0_to_1(string name)
    {
        var easing = (Easing)typeof(Ease).GetProperty(name)!.GetValue(null)!;

        Assert.Equal(0, easing(0), 0.0001f);
        Assert.Equal(1, easing(1), 0.0001f);
    }

    [Theory]
    [InlineData(0.5f, 135)]
    [InlineData(1, 270)]
    public void An_added_turn_goes_beyond_180_degrees(float after, float yaw)
    {
        var stove = new SceneObject("Stove").Transform;
        // Halfway must be 135. Blending between the two end rotations would take the short way
        // round, by -90 degrees, and pass through 315.
        stove.RotateBy(new(0, 270, 0), 1).Eased(Ease.Linear);
        Seconds(after);

        Assert.Equal(yaw, stove.EulerAngles.Y, 0.01f);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 1)]
    public void A_tween_of_no_time_or_no_change_completes_but_never_inside_the_creating_call(float start, float seconds)
    {
        value = start;
        Linear(0, seconds).OnComplete(() => journal.Add("completed")).OnKill(() => journal.Add("killed"));
        Assert.Empty(journal);

        // A tween of zero seconds still needs one frame, as its callbacks don't run inside the
        // creating call.
        Seconds(MathF.Max(seconds, TestWorld.Frame));
        Assert.Equal(["completed", "killed"], journal);

        Seconds(1);
        Assert.Equal(["completed", "killed"], journal);
    }

    [Fact]
    public void Killing_skips_completion_calls_back_once_and_does_nothing_to_a_finished_tween()
    {
        var target = new object();
        var killed = Linear(1, 1).OnComplete(() => journal.Add("killed completed")).OnKill(() => journal.Add("killed"));
        Linear(1, 1).For(target).OnComplete(() => journal.Add("target's completed")).OnKill(() => journal.Add("target's killed"));
        // This one ends by itself at half a second, which also runs its kill callback. Killing it
        // later adds no second entry.
        var finished = Linear(1, 0.5f).OnKill(() => journal.Add("finished"));
        Seconds(0.5f);

        killed.Kill();
        killed.Kill();
        Tween.KillAll(target);
        finished.Kill();
        Seconds(1);

        Assert.Equal(["finished", "killed", "target's killed"], journal);
        Assert.Equal(0, Tween.ActiveCount);
    }

    [Fact]
    public void A_tween_on_a_destroyed_target_ends_quietly()
    {
        var stove = new SceneObject("Stove").Transform;
        stove.MoveTo(Vector3.One, 1).OnComplete(() => journal.Add("completed"));
        Seconds(0.5f);
        var position = stove.Position;

        stove.SceneObject.DestroyNow();
        // Runs past the tween's planned end, to show that neither a late completion nor a further
        // move follows the destruction.
        Seconds(1);

        Assert.Empty(journal);
        Assert.Equal(position, stove.Position);
        Assert.Equal(0, Tween.ActiveCount);
    }
}
