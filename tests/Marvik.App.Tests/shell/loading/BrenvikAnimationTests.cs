/*
 * Drives a BrenvikAnimation through an Animator whose clip reports its own start and end by
 * events. The Brenvik helper builds the object with its animator, relay and three images, and the
 * tests then advance the world's clock to see when a timed run resolves. One clip reports its end
 * at 1.2 s of its own time; the other loops without an end event and has to be cut off by
 * maximumAnimationTime.
 */
using Zelvo.Engine.UI;
using Zelvo.Ioc;
using Zelvo.LoadingModule;

namespace Marvik.App.Tests.Shell;

public sealed class BrenvikAnimationTests : IDisposable
{
    const float Frame = TestWorld.Frame;

    readonly ShellWorld world = new(_ => { });

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_clip_s_events_start_and_stop_it_a_timed_run_resolves_at_the_clip_s_end_and_a_new_start_plays_it_again()
    {
        var (animation, images) = Brenvik(endEventAt: 1.2f);
        // Init leaves the animator off but hands it the speed, hides background and overlay, and
        // makes the foreground transparent while keeping its colour.
        Assert.False(animation.animator!.Enabled);
        Assert.Equal(2, animation.animator.Speed);
        Assert.False(images[0].SceneObject.ActiveSelf || images[2].SceneObject.ActiveSelf);
        Assert.Equal((0f, Color.Hex(0xE2582B).R), (images[1].Color.A, images[1].Color.R));

        var run = new Promise();
        // The 5 s asked for do not decide the end here: the clip's stop event resolves the run
        // long before.
        animation.RunForSeconds(5, run);
        world.Step();
        Assert.True(animation.isRunning && animation.animator.Enabled);

        // The clip plays at twice its speed, so its end event comes after 0.6 s.
        world.Wait(0.6f - 2 * Frame);
        Assert.Equal(PromiseState.Pending, run.State);
        world.Wait(3 * Frame);
        Assert.Equal(PromiseState.Resolved, run.State);
        Assert.False(animation.isRunning || animation.animator.Enabled);

        animation.StartLoading();
        world.Step();
        Assert.True(animation.isRunning);
    }

    [Fact]
    public void A_clip_that_never_ends_is_stopped_after_the_longest_time_allowed()
    {
        var (animation, _) = Brenvik(endEventAt: null);
        var run = new Promise();
        animation.RunForSeconds(10, run);

        // 2.9 s lies below maximumAnimationTime and 3.1 s above it. The limit counts in world
        // time, unaffected by the speed of 2, and overrides the 10 s asked for.
        world.Wait(2.9f);
        Assert.True(animation.isRunning);
        world.Wait(0.2f);
        Assert.False(animation.isRunning);
        Assert.Equal(PromiseState.Resolved, run.State);
    }

    /// <param name="endEventAt">Where the clip reports its end, in its own time; null for a looping clip that never does.</param>
    (BrenvikAnimation Animation, Image[] Images) Brenvik(float? endEventAt)
    {
        // The events name methods of AnimationController, the relay added to the same object as
        // the animator below.
        var clip = new AnimationClip("Flames").AddEvent(0, nameof(AnimationController.OnAnimationStarted));
        if (endEventAt is { } end)
            clip.AddEvent(end, nameof(AnimationController.OnAnimationStopped));
        else
            (clip.Add(AnimationTrack.Scales("", [0, 1], Vector3.One, Vector3.One)).Loop) = true;

        var controller = new AnimatorController();
        controller.Add(new AnimatorState("Play", clip));
        var host = new SceneObject("Brenvik", ui: true);
        var animator = host.Add(new Animator { Controller = controller });
        var relay = host.Add<AnimationController>();
        Image[] images = [.. new[] { "Background", "Foreground", "Overlay" }.Select(name => host.Child(name, ui: true).Add(new Image { Color = Color.Hex(0xE2582B) }))];
        var animation = host.Add(new BrenvikAnimation
        {
            speed = 2,
            maximumAnimationTime = 3,
            animator = animator,
            animationController = relay,
            background = images[0],
            foreground = images[1],
            overlay = images[2],
        });
        animation.Init();
        return (animation, images);
    }
}
