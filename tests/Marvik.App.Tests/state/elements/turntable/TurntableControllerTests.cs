/*
 * Checks how a TurntableController picks its picture from steps, drags, coasting, the slider and
 * the opening animation. The constructor builds the controller on a canvas with 36 distinct
 * textures; Start then initialises it with the first few of them and must run before any movement.
 * Tests move it through its public methods and compare Shown, the index of the texture actually
 * displayed, with the index they expect.
 */
using Marvik.Scenes;
using Zelvo.Voz;

namespace Marvik.App.Tests.State.Elements;

public sealed class TurntableControllerTests : IDisposable
{
    readonly TestWorld world = new();
    readonly TurntableController controller;
    readonly Texture[] pictures;

    public TurntableControllerTests()
    {
        var canvas = new SceneObject("Canvas", ui: true);
        canvas.Add<Canvas>();
        controller = canvas.Add(new TurntableController { image = canvas.Node("Picture").Add<Image>(), slider = canvas.Slider("Slider", 0, 1, 0), rotationSpeed = 1 });
        pictures = [.. Enumerable.Range(0, 36).Select(_ => new Texture(4, 4))];
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Gives -1 when the image displays none of the test's textures.
    /// </summary>
    int Shown => Array.IndexOf(pictures, controller.image!.Texture);

    void Start(int count, bool clampEnds = false, int first = 0)
    {
        (controller.clampEnds, controller.useSlider) = (clampEnds, true);
        // The slice begins at picture 0, so an index in the shortened sequence equals the index
        // Shown finds in the full array.
        controller.InitController(pictures[..count], first, reverseRotation: false);
    }

    /// <summary>A drag movement that turns by exactly this many pictures of the sequence.</summary>
    float Pixels(float pictures) => pictures * Screen.Width / (1.4f * controller.sprites.Length);

    /// <summary>
    /// Sends one drag event per movement; negative values turn backwards. By Pixels, a drag across
    /// the whole screen turns 1.4 times the sequence, so with 36 pictures one picture takes
    /// Screen.Width / 50.4.
    /// </summary>
    void Drag(params float[] movements)
    {
        foreach (var movement in movements)
            controller.OnDrag(new PointerEventData { Delta = new(movement, 0) });
    }

    /// <summary>
    /// With wrapping, 4 + 3 = 7 in a sequence of 6 gives 1, and 1 - 10 = -9 in a sequence of 4
    /// gives 3 after adding 4 three times. With clamping the same kind of step stops on 0 or on the
    /// last index.
    /// </summary>
    [Theory]
    [InlineData(6, false, 4, 3, 1)]
    [InlineData(6, false, 1, -3, 4)]
    [InlineData(4, false, 1, 10, 3)]
    [InlineData(4, false, 1, -10, 3)]
    [InlineData(6, true, 4, 3, 5)]
    [InlineData(6, true, 1, -3, 0)]
    [InlineData(4, true, 1, 10, 3)]
    public void Steps_wrap_around_as_often_as_needed_or_stop_on_the_end_picture(int count, bool clampEnds, int first, int steps, int expected)
    {
        Start(count, clampEnds, first);

        if (steps > 0)
            controller.ShowNextSprite(steps);
        else
            controller.ShowPreviousSprite(-steps);

        Assert.Equal(expected, controller.currentSpriteIndex);
        Assert.Equal(expected, Shown);
        Assert.Equal(expected, controller.slider!.Value);
    }

    [Fact]
    public void A_drag_turns_by_whole_pictures_and_reversing_it_drops_the_carried_remainder()
    {
        Start(36);

        // A drag of 1.4 pictures turns one and drops the other 0.4. The 0.6 that follows is too
        // little to turn, so it is carried. Reversing by 0.5 leaves -0.5 and not 0.1, because the
        // carried part is discarded.
        Drag(Pixels(1.4f));
        Assert.Equal((1, 0), (Shown, controller.lastResult));

        Drag(Pixels(0.6f));
        Assert.Equal(1, Shown);
        Assert.Equal(0.6f, controller.lastResult, 3);

        Drag(-Pixels(0.5f));
        Assert.Equal(1, Shown);
        Assert.Equal(-0.5f, controller.lastResult, 3);
    }

    [Fact]
    public void A_fast_release_coasts_and_its_remainder_turns_one_more_picture_while_a_slow_one_stops_at_once()
    {
        (controller.useInertia, controller.inertiaValue) = (true, 0.5f);
        Start(36);
        // Together the drags make 0.6 of a picture, short of a whole one, so both pictures turned
        // here come after the release.
        Drag(Pixels(0.3f), Pixels(0.3f));
        controller.OnEndDrag(new PointerEventData());
        world.Step();
        Assert.Equal(1, Shown);
        world.Step(30);
        Assert.Equal(2, Shown);
        Assert.Equal((0, 0), (controller.deltaX, controller.lastResult));

        controller.OnPointerDown(new PointerEventData());
        // One pixel is a slow drag: its release must not coast, and it must leave no speed or
        // remainder behind.
        Drag(1);
        controller.OnEndDrag(new PointerEventData());
        world.Step(30);
        Assert.Equal(2, Shown);
        Assert.Equal((0, 0), (controller.deltaX, controller.lastResult));
    }

    [Fact]
    public void The_slider_jumps_to_its_picture_and_an_invalid_start_shows_the_first_after_a_logged_error()
    {
        // Index 9 lies outside a sequence of 6 (0 to 5), so the controller falls back to picture
        // 0. The slider's upper end becomes 5, the last index.
        Start(6, first: 9);
        Assert.Contains(world.Log.Lines, line => line.Message.Contains("Startsprite ID invalid."));
        Assert.Equal(0, Shown);
        Assert.Equal(5, controller.slider!.MaxValue);

        controller.slider.Value = 3;
        Assert.Equal(3, Shown);
    }

    [Fact]
    public void The_opening_turn_ends_on_its_last_picture_and_logs_the_indices_past_the_sequence()
    {
        Start(10);

        // Ten pictures have indices 0 to 9, so 10 to 14 are logged as invalid and the display
        // stays on picture 9.
        controller.AnimateFromTo(0, 14, 1.7f);
        world.Wait(2);

        Assert.Equal(9, Shown);
        Assert.Contains(world.Log.Lines, line => line.Message.Contains("ID invalid"));
    }
}
