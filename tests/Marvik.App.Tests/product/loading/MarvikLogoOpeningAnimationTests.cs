/*
 * Runs the logo opening and checks its timing, its final layout and its restart. The constructor
 * builds the opening and steps once, and StartAnimation takes the callback that announces the end.
 * The sequence is a delay, the banner's move, the growth of the logo and a reveal that lowers the
 * material's cutoff to 0, after which the first part is switched off. Expected times come from the
 * component's own durations through Length.
 */
using Marvik.Scenes;
using Zelvo.UIModule;

namespace Marvik.App.Tests.Product.Loading;

/// <summary>The opening as the main scene builds it.</summary>
public sealed class MarvikLogoOpeningAnimationTests : IDisposable
{
    const float Frame = TestWorld.Frame;

    readonly TestWorld world = new();
    readonly MarvikLogoOpeningAnimation opening;

    public MarvikLogoOpeningAnimationTests()
    {
        world.World.Enter();
        opening = LogoOpening.Build(new SceneObject("LogoOpening", ui: true));
        world.Step();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Time from start to callback at speed 1; the last 0.5 seconds are the reveal. A speed factor
    /// of 2 doubles the whole.
    /// </summary>
    float Length => opening.delayBannerMove + opening.durrationBannerMove + opening.durationLogo + 0.5f;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_callback_runs_once_after_the_reveal_and_before_the_first_part_goes_in_step_with_the_animation_speed(float speed)
    {
        AnimationSpeed.speedFactor = speed;
        var calls = new List<(float At, bool PartShown)>();
        var started = Time.Now;

        // Notes the state of the first part at the very moment of the call, since by the end of
        // the wait it is already off.
        opening.StartAnimation(() => calls.Add((Time.Now - started, opening.animationPart1!.ActiveSelf)));
        world.Wait(Length * speed + 0.5f);

        var (at, partShown) = Assert.Single(calls);
        // Allows one frame early and two late, because the steps of the sequence can only end on a
        // frame.
        Assert.InRange(at, Length * speed - Frame, Length * speed + 2 * Frame);
        Assert.True(partShown);
        Assert.False(opening.animationPart1!.ActiveSelf);
        Assert.Equal((0f, 0f), (opening.copiedMat!.GetFloat(MarvikLogoOpeningAnimation.GradientCutoff), opening.copiedMat.GetFloat(MarvikLogoOpeningAnimation.Cutoff)));
        Assert.Equal((Vector2.Zero, Vector2.One), (opening.finalRect!.AnchorMin, opening.finalRect.AnchorMax));
        Assert.Equal(new Vector2(0, 26.6f), opening.movingTextBanner!.AnchoredPosition);
        Assert.Equal(0, opening.bannerTextGuss!.Color.A);
    }

    [Fact]
    public void Without_growing_time_the_logo_fills_its_frame_at_once_and_the_reveal_starts_with_it()
    {
        // With no time to grow, the logo must skip straight to its end anchors.
        opening.durationLogo = 0;
        var called = false;
        opening.StartAnimation(() => called = true);

        world.Wait(opening.delayBannerMove + opening.durrationBannerMove + 2 * Frame);
        Assert.Equal((Vector2.Zero, Vector2.One), (opening.finalRect!.AnchorMin, opening.finalRect.AnchorMax));
        // Two frames in, a cutoff just under 1 shows that the reveal is running, and the lower
        // bound that it has not jumped to its end at 0.
        Assert.InRange(opening.copiedMat!.GetFloat(MarvikLogoOpeningAnimation.Cutoff), 0.5f, 0.999f);

        world.Wait(0.5f);
        Assert.True(called);
    }

    [Fact]
    public void The_logo_starts_exactly_where_the_reference_rectangle_is_on_screen()
    {
        var reference = opening.referenceRect!;
        // Uneven anchors and offsets give the rectangle a place that the logo could not match by
        // its defaults.
        reference.SetParent(opening.animationPart1!.Transform, keepWorldPose: false);
        (reference.AnchorMin, reference.AnchorMax) = (new(0.2f, 0.1f), new(0.4f, 0.5f));
        reference.SetOffsets(new(3, -5), new(7, 2));
        // Copied before the call, so the comparison is with where the reference was beforehand.
        var corners = reference.WorldCorners.ToArray();

        opening.SetFinalRectLocation();

        Assert.Same(opening.animationPart1.Transform, reference.Parent);
        Assert.All(opening.finalRect!.WorldCorners.ToArray().Zip(corners), pair => Assert.True(Vector3.Distance(pair.First, pair.Second) < 0.01f, $"{pair.First} is not {pair.Second}"));
    }

    [Fact]
    public void A_second_start_begins_afresh_and_ends_with_only_its_own_callback()
    {
        var calls = new List<string>();
        opening.StartAnimation(() => calls.Add("first"));
        // Half way through, the first callback is still due. The later wait runs well past its
        // time, so a sequence left running would add "first" to the list.
        world.Wait(Length / 2);

        opening.StartAnimation(() => calls.Add("second"));
        Assert.True(opening.animationPart1!.ActiveSelf && !opening.finalRect!.SceneObject.ActiveSelf);
        Assert.Equal(opening.startBannerPosition, opening.movingTextBanner!.AnchoredPosition);
        world.Wait(Length + 0.2f);

        Assert.Equal(["second"], calls);
    }
}
