/*
 * Checks how the focus scroll scales cards by their distance from the middle of the screen and
 * pulls the nearest one to rest there. Carousel builds a canvas with the scroll, its content and a
 * slider, and calls Init once the references are set; Place then puts a card a given number of
 * pixels from the middle. The tests either call the scaling directly or let the world step.
 */
using Zelvo.UIModule;

namespace Marvik.App.Tests.Product.ProductMenu;

public sealed class FocusScrollTests : IDisposable
{
    readonly TestWorld world = new(screen: new ScreenMetrics(1600, 1200, 200));

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The scale falls in a straight line from 1.4 at the middle to 1 at the threshold and stays
    /// there beyond it: at half the threshold, on either side, 1 + 0.4 * 0.5 = 1.2.
    /// </summary>
    [Theory]
    [InlineData(0, 1.4f)]
    [InlineData(0.5f, 1.2f)]
    [InlineData(-0.5f, 1.2f)]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    public void A_card_grows_the_nearer_it_is_to_the_middle(float shareOfThreshold, float scale)
    {
        var (scroll, cards) = Carousel(1);
        Place(cards[0], shareOfThreshold * scroll.scalingThresholdInPixel);

        scroll.AdjustSizeAccordingToCenterPosition();

        Assert.Equal(scale, cards[0].LocalScale.X, 3);
        Assert.Equal(scale, cards[0].LocalScale.Y, 3);
        // The distance keeps its sign and is not cut off at the threshold, unlike the scale.
        Assert.Equal(shareOfThreshold * scroll.scalingThresholdInPixel, scroll.smallestDistance, 2);
    }

    [Fact]
    public void A_ten_inch_screen_doubles_the_reach_in_pixels_of_a_five_inch_one_at_the_same_density()
    {
        var (tablet, _) = Carousel(0);
        // 1600 by 1200 pixels have a diagonal of 2000, at 200 dpi ten inches, and 5.1 / 10 = 0.51.
        // The later 816 by 612 give 1020 pixels, or 5.1 inches, and so 1.
        Assert.Equal(0.51f, tablet.screenSizeCompensation, 3);
        var tabletReach = tablet.scalingThresholdInPixel;

        Screen.Metrics = new ScreenMetrics(816, 612, 200);
        var (phone, _) = Carousel(0);

        Assert.Equal(1, phone.screenSizeCompensation, 3);
        Assert.Equal(1 / 0.51f, tabletReach / phone.scalingThresholdInPixel, 3);
    }

    [Fact]
    public void The_scroll_comes_to_rest_with_a_card_centred_unless_the_slider_is_held()
    {
        var (scroll, cards) = Carousel(1);
        Place(cards[0], 0.3f * scroll.scalingThresholdInPixel);
        scroll.OnSliderBeginDrag(null!);
        world.Step(5);
        // Holding the slider stops the pull but not the scaling: at 0.3 of the threshold the card
        // still gets 1 + 0.4 * 0.7 = 1.28.
        Assert.Equal(Vector2.Zero, scroll.scrollRect!.Velocity);
        Assert.Equal(1.28f, cards[0].LocalScale.X, 2);

        scroll.OnSliderEndDrag(null!);
        world.Step();

        Assert.True(scroll.scrollRect.Velocity.X < 0, "a card right of the middle pulls the row to the left");
    }

    (FocusScroll Scroll, List<RectTransform> Cards) Carousel(int cards)
    {
        world.World.Enter();
        var canvas = new SceneObject("Canvas", ui: true);
        canvas.Add(new Canvas());
        var view = canvas.Child("View", ui: true);
        var content = view.Child("Content", ui: true).RectTransform;
        List<RectTransform> made = [.. Enumerable.Range(0, cards).Select(i => content.SceneObject.Child($"Card {i}", ui: true).RectTransform)];
        var scrollRect = view.Add(new ScrollRect { Content = content, Vertical = false, MovementType = MovementType.Unrestricted });
        var slider = view.Child("Slider", ui: true).Add<Slider>();
        var scroll = view.Add(new FocusScroll { scrollContent = content, scrollRect = scrollRect, slider = slider, scalingThresholdInMM = 10 });
        scroll.Init();
        return (scroll, made);
    }

    static void Place(RectTransform card, float fromMiddle) => card.Position = new(Screen.Width * 0.5f + fromMiddle, Screen.Height * 0.5f, 0);
}
