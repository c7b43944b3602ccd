/*
 * Feeds progress values to the loading animation and checks its four pieces, its ring and its end.
 * The constructor builds the screen and starts the animation, so each test begins with no piece
 * shown. Tests then report progress, let time run for the slides to finish, and compare each piece
 * with its start or target position.
 */
using Marvik.Scenes;
using Zelvo.UIModule;

namespace Marvik.App.Tests.Product.Loading;

/// <summary>The update screen's ring and fire as the scene builds them, fed progress reports as the update's progress view does.</summary>
public sealed class MarvikLoadingAnimationTests : IDisposable
{
    readonly TestWorld world = new();
    readonly MarvikLoadingAnimation fire;

    public MarvikLoadingAnimationTests()
    {
        world.World.Enter();
        var screen = new SceneObject("Screen", ui: true);
        screen.Add<Canvas>();
        fire = UpdateScreen.Progress(screen, screen.Add<CanvasGroup>());
        world.Step();
        fire.StartAnimation();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Pieces, Targets and Starts share one order: middle log, left log, right log, flame. The
    /// letters MLRF and the index comparisons depend on it.
    /// </summary>
    RectTransform[] Pieces => [fire.midwood!, fire.midWoodLeft!, fire.midWoodRight!, fire.fireTop!];
    Vector2[] Targets => [fire.vecMidWood, fire.vecWoodLeft, fire.vecWoodRight, fire.vecFire];
    Vector2[] Starts => [fire.woodMiddlePos, fire.woodLeftPos, fire.woodRightPos, fire.fireTopOriginalPosition];

    /// <param name="reports">Progress values in the order reported.</param>
    /// <param name="shown">Which of the middle log, left log, right log and flame are in after them.</param>
    [Theory]
    [InlineData(new[] { 0.3f }, "....")]
    [InlineData(new[] { 0.31f }, "M...")]
    [InlineData(new[] { 0.5f, 0.51f }, "ML..")]
    [InlineData(new[] { 0.7f, 0.71f, 0.9f }, "MLR.")]
    [InlineData(new[] { 1f }, "MLRF")]
    [InlineData(new[] { 0.8f, 0.2f }, "MLR.")]
    public void Each_piece_slides_in_once_the_progress_is_past_its_threshold_and_stays_when_it_falls(float[] reports, string shown)
    {
        // The values sit on and just past the thresholds: 0.3 shows nothing and 0.31 the middle
        // log, as a threshold must be exceeded. A report of 0.8 passes 0.3, 0.5 and 0.7 at once,
        // and the later 0.2 takes none of the three logs away.
        foreach (var progress in reports)
        {
            fire.OnProgress(progress);
            world.Step();
        }

        world.Wait(0.6f);

        Assert.Equal(shown, string.Concat(Pieces.Select((piece, index) => piece.SceneObject.ActiveSelf ? "MLRF"[index] : '.')));
        Assert.All(Enumerable.Range(0, 4), index => Assert.Equal(shown[index] == '.' ? Starts[index] : Targets[index], Pieces[index].AnchoredPosition));
        // Unlike the pieces, the ring follows the last report downwards too: after 0.8 and 0.2 it
        // is filled to 0.2.
        Assert.Equal(reports[^1], fire.loadingCircle!.FillAmount, 3);
    }

    [Fact]
    public void Reports_above_the_last_threshold_slide_each_piece_once_and_a_new_start_begins_with_none()
    {
        fire.OnProgress(0.95f);
        world.Wait(0.6f);
        var moved = new Vector2(3, 4);
        // Puts the flame off its target as a probe: if a later report started its slide again, it
        // would not still be at (3, 4).
        Pieces[3].AnchoredPosition = moved;
        fire.OnProgress(0.97f);
        fire.OnProgress(1);
        world.Wait(0.6f);
        Assert.Equal(moved, Pieces[3].AnchoredPosition);

        fire.StartAnimation();
        // Checked without a step in between, so the reset must happen within StartAnimation
        // itself.
        Assert.All(Pieces, piece => Assert.False(piece.SceneObject.ActiveSelf));
        Assert.Equal(Starts, Pieces.Select(piece => piece.AnchoredPosition));
        Assert.False(fire.LogWoodShownMiddle || fire.LogWoodShownleft || fire.LogWoodShownRight || fire.FireSymbol);
        world.Wait(0.75f);
        Assert.Equal(1, fire.uiElementeCanvasGroup!.Alpha);
    }

    [Theory]
    [InlineData(1, 0.7f)]
    [InlineData(2, 1.4f)]
    public void Hiding_waits_in_step_with_the_animation_speed_then_puts_the_fire_out_and_says_so(float speed, float seconds)
    {
        AnimationSpeed.speedFactor = speed;
        var heard = 0;
        MarvikLoadingAnimation.onLoadingAnimationHiddenEvent.AddListener(() => heard++);
        fire.OnProgress(1);

        fire.HideAnimation();
        // Brackets the moment of hiding: two frames before it nothing has happened, and three
        // frames later, one past it, the event has come once. The speed factor stretches the wait,
        // 0.7 seconds at 1 and 1.4 at 2.
        world.Wait(seconds - 2 * TestWorld.Frame);
        Assert.Equal((0, true), (heard, fire.animObjects!.ActiveSelf));

        world.Wait(3 * TestWorld.Frame);
        Assert.Equal((1, false), (heard, fire.animObjects.ActiveSelf));
        Assert.Equal(1, fire.uiElementeCanvasGroup!.Alpha);
    }
}
