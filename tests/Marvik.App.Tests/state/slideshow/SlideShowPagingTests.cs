/*
 * Exercises each way to change the page: arrows, drags, position circles, the timer, and taps on
 * the halves of the swipe area. Every test shows preloaded pictures through SlideShowWorld, acts
 * by touch or by waiting, lets the change settle and reads the index from Shown. Settling matters,
 * because Shown demands one visible, aligned picture and can fail in the middle of a change.
 */
using Zelvo.Voz;
using static Marvik.App.Tests.State.SlideShow.SlideShowWorld;

namespace Marvik.App.Tests.State.SlideShow;

public sealed class SlideShowPagingTests : IDisposable
{
    readonly SlideShowWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Two pictures are the tight case, where the next and the previous neighbour are the same one.
    /// The index runs 0, 1, 0, 1, 0 with two pictures and 0, 1, 0, 4, 0 with five.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void The_arrows_page_forward_and_back_around_the_ends(int count)
    {
        var view = world.Show(Preloaded(Pictures(count)));
        Assert.Equal(0, Shown(view));

        Page("Next");
        Assert.Equal(1, Shown(view));
        Page("Previous");
        Page("Previous");
        Assert.Equal(count - 1, Shown(view));
        Page("Next");
        Assert.Equal(0, Shown(view));
    }

    /// <summary>
    /// A drag to the left brings in the next picture and one to the right the previous. 80 units is
    /// an eighth of the 640 wide panel and already enough. With two pictures both directions end at
    /// 1; with five, dragging right wraps to 4.
    /// </summary>
    [Theory]
    [InlineData(2, -80, 1)]
    [InlineData(2, 80, 1)]
    [InlineData(5, -300, 1)]
    [InlineData(5, 300, 4)]
    public void A_drag_that_brings_a_neighbour_in_by_any_amount_snaps_to_it(int count, float dx, int expected)
    {
        var view = world.Show(Preloaded(Pictures(count)));

        world.Test.Drag("SwipeArea", new(dx, 0));
        world.Settle();

        Assert.Equal(expected, Shown(view));
        // Dragging must be possible again once the snap is over.
        Assert.True(view.dragAllowed);
    }

    [Fact]
    public void A_single_picture_stays_put_under_a_drag_and_shows_no_controls()
    {
        var asset = Preloaded(Pictures(1));
        // Turned on here to show that a single picture overrules it: the view writes false back
        // into the asset, as the last assertion checks.
        asset.enableAutoChange = true;
        var view = world.Show(asset);

        world.Test.Drag("SwipeArea", new(-300, 0));

        Assert.Equal(0, Shown(view));
        Assert.False(view.nextButton!.SceneObject.ActiveSelf || view.prevButton!.SceneObject.ActiveSelf);
        Assert.False(view.showSlideShowPositionCircle!.SceneObject.ActiveSelf);
        // Six seconds is past the first timer advance at three, so a running timer would have
        // shown itself.
        world.Test.Wait(6);
        Assert.Equal(0, Shown(view));
        Assert.False(asset.enableAutoChange || asset.dragAllowed);
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(5, 3)]
    public void A_circle_jumps_to_its_picture_and_cannot_be_tapped_while_current(int count, int target)
    {
        var view = world.Show(Preloaded(Pictures(count)));
        var circles = view.showSlideShowPositionCircle!;

        TapCircle(circles, target);
        Assert.Equal(target, Shown(view));
        // The circle of the current picture is locked, so it cannot be asked to jump to itself.
        Assert.False(circles.buttons[target].Interactable);
        Assert.Equal("\"", circles.textFields[target].Text);

        TapCircle(circles, 0);
        Assert.Equal(0, Shown(view));
        // All labels but the current one read as an exclamation mark, so their number plus one
        // must equal the count.
        Assert.Equal(count, circles.textFields.Count(label => label.Text == "!") + 1);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void The_timer_advances_first_after_three_seconds_then_every_five(int count)
    {
        var asset = Preloaded(Pictures(count));
        asset.enableAutoChange = true;
        var view = world.Show(asset);

        // The first advance is due at 3 seconds: nothing has moved at 2.8, and 3.1 is past it.
        world.Test.Wait(2.8f);
        Assert.Equal(0, Shown(view));
        world.Test.Wait(0.3f);
        world.Settle();
        Assert.Equal(1, Shown(view));

        // With the settling time of 0.6 the clock stands at about 3.7. Another 4.2 gives 7.9, just
        // before the second advance at 8, and 0.3 more passes it, so the five seconds count from
        // the first advance and not from the end of its movement.
        world.Test.Wait(4.2f);
        Assert.Equal(1, Shown(view));
        world.Test.Wait(0.3f);
        world.Settle();
        // The remainder covers the wrap: two pictures are back at 0, five are at 2.
        Assert.Equal(2 % count, Shown(view));
    }

    [Fact]
    public void Taps_on_the_halves_page_when_the_arrows_are_invisible()
    {
        var asset = Preloaded(Pictures(3));
        asset.useInvisibleArrowButtons = true;
        var view = world.Show(asset);
        Assert.False(view.nextButton!.SceneObject.ActiveSelf);
        var centre = world.Test.ScreenPointOf(view.swipeArea!.SceneObject);

        // 100 units from the centre is well inside either half. The taps give 1, then back to 0,
        // then round the start to 2.
        TapAt(centre + new Vector2(100, 0));
        Assert.Equal(1, Shown(view));
        TapAt(centre - new Vector2(100, 0));
        TapAt(centre - new Vector2(100, 0));
        Assert.Equal(2, Shown(view));
    }

    void Page(string arrow)
    {
        world.Test.Tap(arrow);
        world.Settle();
    }

    void TapAt(Vector2 point)
    {
        world.Test.TapScreen(point);
        world.Settle();
    }

    /// <summary>
    /// Tapping at the circle's place on the screen goes through real touch handling, so a locked or
    /// covered circle would not respond.
    /// </summary>
    void TapCircle(ShowSlideShowPositionCircle circles, int index) =>
        TapAt(world.Test.ScreenPointOf(circles.buttons[index].SceneObject));
}
