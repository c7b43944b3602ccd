/*
 * Exercises small UI components by adding them to scene objects, driving them with clicks, steps
 * or the Enabled flag, and reading the state they leave behind. A TestWorld supplies time and the
 * log, and a context with the UI module's bindings supplies the click signal.
 */
using Zelvo;
using Zelvo.Ioc;
using Zelvo.UIModule;

namespace Marvik.App.Tests.Services.UI;

public sealed class ButtonComponentTests : IDisposable
{
    readonly TestWorld world = new();
    readonly Context context;

    /// <summary>
    /// Field initializers run before this body, so the world exists by the time the context is
    /// built.
    /// </summary>
    public ButtonComponentTests() => context = BindingContextView.Create(UIModuleBindings.MapCoreBindings);

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("Dock", true)]
    [InlineData("", false)]
    public void A_button_reports_its_id_and_one_without_an_id_is_refused(string id, bool reports)
    {
        List<string> clicked = [];
        context.InjectionBinder.GetInstance<OnButtonClickedSignal>().AddListener(clicked.Add);
        var button = new SceneObject("Button", ui: true).Add<Button>();
        button.SceneObject.Add(new SimpleOnButtonClickedView { id = id, button = button });

        button.OnClick.Invoke();

        // An empty id sends nothing through the signal and logs an error instead, so the two
        // checks mirror each other.
        Assert.Equal(reports ? [id] : [], clicked);
        Assert.Equal(!reports, world.Log.Contains("No button or id is assigend", LogLevel.Error));
    }

    [Fact]
    public void A_fill_animation_runs_from_its_start_to_its_end_and_resets()
    {
        var image = new SceneObject("Fill", ui: true).Add(new Image { Type = ImageType.Filled, FillAmount = 0.3f });
        var fill = image.SceneObject.Add(new ButtonFilledAnimation { imageFilled = image, duration = 0.5f });
        world.Step();
        var finished = false;

        fill.StartAnimation(() => finished = true);
        Assert.Equal(0, image.FillAmount);
        // Slightly more than the 0.5 s duration, so the end has been passed.
        world.Wait(0.55f);
        Assert.Equal((true, 1f), (finished, image.FillAmount));

        // Goes back to 0.3, the fill the image had before the animation, and not to the 0 that
        // StartAnimation sets.
        fill.ResetToStart();
        Assert.Equal(0.3f, image.FillAmount);
    }

    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, true)]
    public void A_linked_object_follows_the_components_enabled_state(bool invert, bool whileEnabled, bool whileDisabled)
    {
        var linked = new SceneObject("Linked");
        var link = new SceneObject("Link").Add(new LinkEnabledState { ObjectToLink = linked, Invert = invert });
        Assert.Equal(whileEnabled, linked.ActiveSelf);

        link.Enabled = false;
        Assert.Equal(whileDisabled, linked.ActiveSelf);
    }

    [Fact]
    public void The_help_button_hides_its_help_at_start_and_toggles_it()
    {
        var (button, help) = (new SceneObject("Help", ui: true).Add<Button>(), new SceneObject("Page"));
        new SceneObject("HelpButton").Add(new HelpButton { helpButton = button, sceneObjectToShowOrHideOnButtonClick = help });
        world.Step();
        Assert.False(help.ActiveSelf);

        button.OnClick.Invoke();
        Assert.True(help.ActiveSelf);
    }

    [Fact]
    public void An_alpha_button_lets_touches_through_the_clear_parts_of_its_picture()
    {
        // Opaque in the upper left quarter only; a picture's rows run from the top.
        var pixels = new byte[2 * 2 * 4];
        // Four bytes make a pixel with alpha last, so index 3 is the alpha of the first pixel, the
        // upper left one.
        pixels[3] = 255;
        var canvas = new SceneObject("Canvas", ui: true);
        canvas.Add<Canvas>();
        var image = canvas.Child("Picture", ui: true).Add(new Image { Texture = new Texture(2, 2, pixels) });
        image.RectTransform.SizeDelta = new(100, 100);
        // Without the AlphaButton the clear lower right quarter still takes touches.
        Assert.True(image.IsHit(new(25, -25)));

        image.SceneObject.Add<AlphaButton>();
        world.Step();

        // Each pixel covers 50 by 50 units, so these points are the quarters' centres, with y
        // pointing up: upper left, upper right, lower left, lower right.
        Assert.Equal([true, false, false, false], new Vector2[] { new(-25, 25), new(25, 25), new(-25, -25), new(25, -25) }.Select(image.IsHit));
    }
}
