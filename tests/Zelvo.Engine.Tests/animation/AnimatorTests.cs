/*
 * Checks the animator's state machine and the sampling of its clips on a stove with one child, the
 * door. xUnit makes a new instance for each test, so a test may change the shared clip without
 * touching the others. Animate builds a controller from the states a test lists and puts the
 * animator on the stove; stepping the world then advances it, and the results are read from the
 * door's local position, the current state and the events heard.
 */
namespace Zelvo.Engine.Tests;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// Initialisers run in the order written, so the world stands before the first scene object is
    /// made; keep it on top.
    /// </summary>
    readonly TestWorld app = new();
    readonly SceneObject stove = new("Stove");
    readonly SceneObject door;
    readonly AnimationClip opening;

    public AnimatorTests()
    {
        door = stove.Child("Door");
        // Over one second z goes from 0 to 1, so the door's z reads as the clip's time in seconds.
        opening = new AnimationClip("Open", AnimationTrack.Positions("Door", [0, 1], Vector3.Zero, new(0, 0, 1)))
            .AddEvent(0, "opening").AddEvent(1, "open");
    }

    public void Dispose() => app.Dispose();

    /// <summary>
    /// The states are added before the controller reaches the animator. The state added first is
    /// the one it starts in.
    /// </summary>
    Animator Animate(Action<AnimatorController> states)
    {
        var controller = new AnimatorController();
        states(controller);
        return stove.Add(new Animator { Controller = controller });
    }

    [Fact]
    public void A_trigger_leads_to_the_next_state_whose_clip_moves_the_child_and_is_used_up()
    {
        var animator = Animate(controller =>
        {
            controller.Add(new("Closed")).To(new("Open", new AnimatorCondition("open")));
            controller.Add(new("Open", opening)).To(new("Closed", new AnimatorCondition("close")));
        });
        app.Step();
        Assert.True(animator.IsInState("Closed"));

        animator.SetTrigger("open");
        app.Step();
        Assert.True(animator.IsInState("Open"));
        // A trigger that was taken reads false again; left set, it would lead on through the next
        // transition that asks for it.
        Assert.False(animator.GetBool("open"));

        app.Wait(0.5f);
        Assert.Equal(0.5f, door.Transform.LocalPosition.Z, 0.02f);
        app.Wait(1);
        Assert.Equal(new Vector3(0, 0, 1), door.Transform.LocalPosition);
    }

    /// <summary>
    /// The order is threshold, then value: Less with 0.5 and 0.6 asks whether 0.6 &lt; 0.5 and
    /// fails, while IfNot takes a value of 0 as false and passes.
    /// </summary>
    [Theory]
    [InlineData(ConditionMode.Equals, 2, 2, true)]
    [InlineData(ConditionMode.Equals, 2, 1, false)]
    [InlineData(ConditionMode.NotEqual, 2, 1, true)]
    [InlineData(ConditionMode.Greater, 0.5f, 0.6f, true)]
    [InlineData(ConditionMode.Less, 0.5f, 0.6f, false)]
    [InlineData(ConditionMode.IfNot, 0, 0, true)]
    public void A_condition_compares_its_parameter(ConditionMode mode, float threshold, float value, bool passes)
    {
        var animator = Animate(controller =>
        {
            controller.Add(new("Plain")).To(new("Enamel", new AnimatorCondition("colorIndex", mode, threshold)));
            controller.Add(new("Enamel"));
        });
        animator.SetFloat(Animator.StringToHash("colorIndex"), value);

        app.Step();

        Assert.Equal(passes, animator.IsInState("Enamel"));
    }

    [Fact]
    public void An_exit_time_waits_for_that_share_of_the_clip_and_events_come_once_at_their_times()
    {
        List<string> heard = [];
        var animator = Animate(controller =>
        {
            // ExitTime is a share of the clip, so 1 means its full second: still Open after 0.9 s,
            // Shown after 1.1 s.
            controller.Add(new("Open", opening)).To(new("Shown") { ExitTime = 1 });
            controller.Add(new("Shown"));
        });
        animator.EventFired.AddListener(heard.Add);

        app.Step();
        Assert.Equal(["opening"], heard);
        app.Wait(0.9f);
        Assert.True(animator.IsInState("Open"));
        app.Wait(0.2f);
        Assert.True(animator.IsInState("Shown"));
        app.Wait(1);
        Assert.Equal(["opening", "open"], heard);
    }

    [Fact]
    public void A_looping_clip_wraps_and_announces_its_events_every_lap_at_the_animators_speed()
    {
        opening.Loop = true;
        var heard = 0;
        var animator = Animate(controller => controller.Add(new("Open", opening)));
        animator.Speed = 2;
        animator.EventFired.AddListener(name => heard += name == "opening" ? 1 : 0);

        // 1.25 s at speed 2 make 2.5 laps: the door stands at 0.5, and "opening" was heard at the
        // start of laps one, two and three.
        app.Wait(1.25f);

        Assert.Equal(0.5f, door.Transform.LocalPosition.Z, 0.05f);
        Assert.Equal(3, heard);
    }

    [Fact]
    public void A_disabled_animator_holds_and_play_jumps_to_a_state()
    {
        var animator = Animate(controller =>
        {
            controller.Add(new("Closed"));
            controller.Add(new("Open", opening));
        });
        animator.Play("Open", 0.5f);
        app.Step();
        var held = door.Transform.LocalPosition;

        animator.Enabled = false;
        app.Wait(0.5f);

        Assert.Equal(0.5f, held.Z, 0.05f);
        Assert.Equal(held, door.Transform.LocalPosition);
    }

    [Fact]
    public void A_blended_transition_moves_from_one_pose_to_the_other_over_its_duration()
    {
        var shut = new AnimationClip("Shut", AnimationTrack.Positions("Door", [0], new Vector3(0, 0, -1)));
        var animator = Animate(controller =>
        {
            controller.Add(new("Shut", shut)).To(new("Open", new AnimatorCondition("open")) { Duration = 0.5f });
            controller.Add(new("Open", new AnimationClip("Wide", AnimationTrack.Positions("Door", [0], new Vector3(0, 0, 1)))));
        });
        app.Step();
        animator.SetTrigger("open");

        // The blend runs from -1 to 1 over 0.5 s, so half way the door is near 0; the range leaves
        // room for a frame or two.
        app.Wait(0.25f);
        Assert.True(animator.IsInTransition);
        Assert.InRange(door.Transform.LocalPosition.Z, -0.3f, 0.3f);
        app.Wait(0.5f);
        Assert.False(animator.IsInTransition);
        Assert.Equal(1, door.Transform.LocalPosition.Z);
    }

    /// <summary>
    /// new string makes a second object with the same characters, which shows that the hash rests
    /// on the text and not on the instance.
    /// </summary>
    [Fact]
    public void Hashes_of_names_stay_the_same_and_differ_between_names() =>
        Assert.Equal((Animator.StringToHash("open"), true), (Animator.StringToHash(new string("open")), Animator.StringToHash("open") != Animator.StringToHash("close")));

    [Fact]
    public void Tracks_interpolate_rotations_along_the_shortest_arc_and_hold_step_keys()
    {
        var turn = AnimationTrack.Rotations("", [0, 1], Quaternion.Identity, Quaternion.Euler(0, 90, 0));
        var steps = new AnimationTrack("", AnimatedProperty.Scale, [0, 1], [Vector4.One, new(2)], Interpolation.Step);

        var half = turn.Sample(0.5f);

        Assert.True(new Quaternion(half.X, half.Y, half.Z, half.W).Approximately(Quaternion.Euler(0, 45, 0)));
        // A step key holds its value up to the next one; interpolated, the scale here would be
        // 1.99.
        Assert.Equal(Vector4.One, steps.Sample(0.99f));
        Assert.Throws<ArgumentException>(() => AnimationTrack.Positions("", [1, 0], Vector3.Zero, Vector3.One));
    }
}
