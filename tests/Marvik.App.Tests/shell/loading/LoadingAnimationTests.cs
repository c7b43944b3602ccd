/*
 * Exercises the loading animations as components on bare scene objects, with no routing or
 * transition around them. Timed runs hand a promise to RunForSeconds, and the tests move the
 * world's clock to see when it resolves: once the time is up, once a bounce has ended, after
 * disabling, or at once when references are missing. The bouncing ball serves for the start, stop
 * and run behaviour, while the ring and the fade are checked for what they show. Init is called by
 * hand before an animation is started.
 */
using Zelvo.Engine.UI;
using Zelvo.Ioc;

namespace Marvik.App.Tests.Shell;

public sealed class LoadingAnimationTests : IDisposable
{
    readonly ShellWorld world = new(_ => { });

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_timed_run_starts_the_ball_and_resolves_only_once_the_bounce_under_way_has_ended()
    {
        var ball = Ball();
        var run = new Promise();

        ball.RunForSeconds(2, run);
        Assert.True(ball.isRunning);
        world.Wait(2.05f);
        // The 2 s are up, so the share of the run is already 1. With a tweenTime of 0.75 s the
        // bounces end at 0.75, 1.5 and 2.25 s, so the third is still under way at 2.05 s and over
        // at 2.3 s.
        Assert.Equal(1, ball.percentOfSecondsToRun);
        Assert.Equal(PromiseState.Pending, run.State);

        world.Wait(0.25f);
        Assert.Equal(PromiseState.Resolved, run.State);
        Assert.False(ball.isRunning);
    }

    [Fact]
    public void A_second_timed_run_is_refused_and_resolves_with_the_first()
    {
        var ball = Ball();
        Promise first = new(), second = new();

        ball.RunForSeconds(1, first);
        // The refused call logs an error, yet its promise is not dropped. It resolves with the
        // first run, at about 1.5 s when the second bounce ends, and not after its own 10 s.
        ball.RunForSeconds(10, second);

        Assert.Equal(["[BouncingBallAnimation] The Animation is already running."], world.Errors);
        world.Wait(1.6f);
        Assert.Equal([PromiseState.Resolved, PromiseState.Resolved], [first.State, second.State]);
    }

    [Fact]
    public void Disabling_stops_the_animation_and_its_run_and_enabling_restarts_only_the_animation()
    {
        var ball = Ball();
        var run = new Promise();
        ball.RunForSeconds(5, run);

        ball.Enabled = false;
        // Longer than one bounce of 0.75 s, so the loop has time to end before the promise is
        // checked.
        world.Wait(0.8f);
        Assert.Equal(PromiseState.Resolved, run.State);
        Assert.False(ball.isRunning);

        ball.Enabled = true;
        // 6 s would outlast the 5 s run. Had enabling revived the run as well, the ball would have
        // stopped by now.
        world.Wait(6);
        Assert.True(ball.isRunning);
    }

    [Fact]
    public void Enabled_again_before_its_loop_has_ended_the_animation_goes_on()
    {
        var ball = Ball();
        ball.StartLoading();

        // No time passes between the two switches, so the loop from StartLoading is still alive
        // when the ball is enabled. The empty error list below shows that this is not treated as a
        // second start and refused.
        ball.Enabled = false;
        ball.Enabled = true;
        world.Wait(2);

        Assert.True(ball.isRunning);
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void The_ring_shows_the_run_in_whole_percent_from_0_to_100()
    {
        var ring = new SceneObject("Ring", ui: true);
        var label = ring.Child("Percent").Add<Label>();
        var animation = ring.Add(new OlvarisAnimation { tweenTime = 1, rotationParent = ring.Child("Arc").Transform, percentText = label });
        animation.Init();

        animation.RunForSeconds(4, new Promise());
        Assert.Equal("0%", label.Text);
        world.Wait(3.9f);
        // 3.9 s of 4 s is 97.5 percent; the further 0.12 s takes the run past its end.
        Assert.NotEqual("100%", label.Text);
        world.Wait(0.12f);
        Assert.Equal("100%", label.Text);

        // Rounding would turn 99.9 into 100. The fraction is cut off instead, so the label does
        // not claim completion early.
        animation.ShowProgress(0.999f);
        Assert.Equal("99%", label.Text);
    }

    [Fact]
    public void A_fade_in_resolves_its_run_when_the_time_is_up_and_stays_visible()
    {
        var part = new SceneObject("Part", ui: true);
        var animation = part.Add(new FadeUIPartInAnimation { canvasGroup = part.Add<CanvasGroup>() });
        animation.Init();
        var run = new Promise();

        animation.RunForSeconds(1, run);
        world.Wait(0.95f);
        Assert.Equal(PromiseState.Pending, run.State);
        world.Wait(0.1f);
        Assert.Equal(PromiseState.Resolved, run.State);
        // Read after the run has resolved, so it also shows that ending the run does not hide the
        // part again.
        Assert.Equal(1, animation.canvasGroup!.Alpha);
    }

    /// <summary>
    /// Factories and not instances, so that the objects are made inside the test, once its world
    /// exists. The texts are matched as beginnings, which is why some are cut short. Some entries
    /// set one reference on purpose to reach the complaint about another, as with the caterpillar
    /// that has a parent but no curves.
    /// </summary>
    public static TheoryData<Func<AbstractLoadingAnimation>, string> WithoutReferences => new()
    {
        { () => new BouncingBallAnimation(), "[BouncingBallAnimation] One or more of the RectTransforms is not assigned in the Inspector. Pls assign the wright Objects" },
        { () => new ChangeColorAnimation(), "[ChangeColorAnimation] One or more" },
        { () => new CircleCaterpillarAnimation { animationCurveArray = [] }, "[CircleCaterpillarAnimation] ParentRectTransform is not assigned. Pls assign a parentRectTransform to [CircleCaterpillarAnimation] in the Inspector" },
        { () => new CircleCaterpillarAnimation { parentRectTransform = new SceneObject("Parent", ui: true).RectTransform }, "[CircleCaterpillarAnimation] AnimationVurves are not assigned." },
        { () => new TrippleDotAnimation { trippleDotAnimationRectTransform = new SceneObject("Dots", ui: true).RectTransform }, "[TrippleDotAnimation] One or more" },
        { () => new OlvarisAnimation(), "[OlvarisAnimation] One or more of the RectTransforms is not assigned in the Inspector. Please assign the wright Objects" },
        { () => new FadeUIPartInAnimation(), "[FadeUIPartInAnimation]" },
        { () => new BrenvikAnimation(), "[BrenvikAnimation] One or more" },
    };

    [Theory]
    [MemberData(nameof(WithoutReferences))]
    public void A_member_without_its_references_says_so_and_resolves_a_timed_run_at_once(Func<AbstractLoadingAnimation> make, string error)
    {
        var animation = new SceneObject("Animation", ui: true).Add(make());
        animation.Init();
        var run = new Promise();

        animation.StartLoading();
        animation.RunForSeconds(2, run);

        // Init, StartLoading and RunForSeconds together may log just one error. The promise must
        // still resolve, or whoever waits for the run would wait forever.
        Assert.StartsWith(error, Assert.Single(world.Errors));
        Assert.False(animation.isRunning);
        Assert.Equal(PromiseState.Resolved, run.State);
    }

    /// <summary>
    /// Gives a ball that is ready to start, with Init already called. The waits in the tests are
    /// worked out from its tweenTime of 0.75 s, so changing it moves the moments at which runs
    /// resolve.
    /// </summary>
    BouncingBallAnimation Ball()
    {
        var ball = new SceneObject("Ball", ui: true);
        var animation = ball.Add(new BouncingBallAnimation
        {
            tweenTime = 0.75f,
            bouncingBallTransformation = ball.RectTransform,
            translationCurve = Curve.EaseInOut(0, 0, 1, 1),
            scaleXValue = 1.2f,
            scaleYValue = 0.8f,
        });
        animation.Init();
        return animation;
    }
}
