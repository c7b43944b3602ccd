/*
 * Checks the order and the restart of the menu entrance. The constructor builds a group with two
 * sliders and steps once, after which the group is hidden until AnimationSlidingEffect is called.
 * The group then grows to fill its parent, the callback comes, and the home slider arrives before
 * the button slider.
 */
namespace Marvik.App.Tests.Product.MenuSliding;

/// <summary>The menu entrance on a canvas: a group placed in the middle, a home slider and a button slider.</summary>
public sealed class MenuSlidingAnimationTests : IDisposable
{
    static readonly Vector2 homeStart = new(0, -300), buttonStart = new(400, -389.2f);

    readonly TestWorld world = new();
    readonly MarvikMenuSlidingAnimation animation;
    readonly RectTransform group;

    public MenuSlidingAnimationTests()
    {
        world.World.Enter();
        var canvas = new SceneObject("Canvas", ui: true);
        canvas.Add<Canvas>();
        group = canvas.Child("AllObjects", ui: true).RectTransform;
        (group.AnchorMin, group.AnchorMax) = (new(0.4f, 0.4f), new(0.6f, 0.6f));
        // The start positions are set before the component is added, as it remembers them for
        // every replay.
        var home = group.SceneObject.Child("Home", ui: true).RectTransform;
        home.AnchoredPosition = homeStart;
        var buttons = group.SceneObject.Child("Buttons", ui: true).RectTransform;
        buttons.AnchoredPosition = buttonStart;
        animation = canvas.Add(new MarvikMenuSlidingAnimation { AllObjects = group, HomeSlider = home, ButtonSlider = buttons, durationLength = 0.5f });
        world.Step();
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_group_waits_hidden_and_the_callback_comes_once_it_fills_its_parent_before_the_sliders_arrive()
    {
        Assert.False(group.SceneObject.ActiveSelf);
        var called = 0f;
        animation.AnimationSlidingEffect(() => called = Time.Now);
        var started = Time.Now;

        // Zero stands for not yet called; the clock is already past zero after the constructor's
        // step.
        world.WaitUntil(() => called > 0);
        Assert.Equal(0.5f, called - started, 1);
        Assert.Equal((Vector2.Zero, Vector2.One), (group.AnchorMin, group.AnchorMax));
        // The home slider has not moved yet, so the callback marks the end of the growth and not
        // of the whole entrance.
        Assert.Equal(homeStart, animation.HomeSlider!.AnchoredPosition);

        world.Wait(1.05f);
        Assert.Equal(MarvikMenuSlidingAnimation.HomeSliderEnd, animation.HomeSlider.AnchoredPosition);
        // The button slider is still under way 1.05 seconds after the callback and has arrived by
        // 1.35.
        Assert.NotEqual(MarvikMenuSlidingAnimation.ButtonSliderEnd, animation.ButtonSlider!.AnchoredPosition);
        world.Wait(0.3f);
        Assert.Equal(MarvikMenuSlidingAnimation.ButtonSliderEnd, animation.ButtonSlider.AnchoredPosition);
    }

    [Fact]
    public void A_second_entrance_replays_from_the_remembered_start_even_in_the_middle_of_the_first()
    {
        var calls = 0;
        animation.AnimationSlidingEffect(() => calls++);
        // By now the group has filled its parent and the first callback has run, at 0.5 seconds,
        // but the sliders are still moving. That is why two calls are expected in the end.
        world.Wait(1);
        animation.AnimationSlidingEffect(() => calls++);
        // Read straight after the call, so the restart must put everything back at once.
        Assert.Equal((new Vector2(0.4f), new Vector2(0.6f)), (group.AnchorMin, group.AnchorMax));
        Assert.Equal((homeStart, buttonStart), (animation.HomeSlider!.AnchoredPosition, animation.ButtonSlider!.AnchoredPosition));

        world.Wait(2);
        Assert.Equal(2, calls);
        Assert.Equal(MarvikMenuSlidingAnimation.ButtonSliderEnd, animation.ButtonSlider.AnchoredPosition);
    }
}
