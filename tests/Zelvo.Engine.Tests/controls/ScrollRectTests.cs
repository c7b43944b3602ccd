/*
 * Checks how a scroll view moves its content by drag, fling, wheel, scrollbar and code, and how it
 * behaves at the ends. The nested List helper builds a 400 x 200 view with content of a chosen
 * size, records each reported change and runs one frame before the test starts. Tests then send
 * input through its Ui, step the world and read the content's anchored position. Along an axis
 * that position runs from 0 down to the view size minus the content size, for example -600 for a
 * width of 1000.
 */
using Zelvo.Engine.UI;

namespace Zelvo.Engine.Tests.Controls;

public sealed class ScrollRectTests
{
    /// <summary>A 400 x 200 view at (100, 100) on screen; its content starts at the view's bottom-left corner.</summary>
    sealed class List : IDisposable
    {
        public readonly UiWorld Ui = new();
        public readonly ScrollRect Scroll;
        public readonly RectTransform Content;
        /// <summary>
        /// Filled by the listener with normalised positions, not pixels.
        /// </summary>
        public readonly List<Vector2> Changes = [];

        public List(float width, float height, bool horizontal = true, bool vertical = false, Vector2 start = default)
        {
            var view = Ui.Box("View", 100, 100, 400, 200);
            Content = Ui.Box("Content", start.X, start.Y, width, height, view).RectTransform;
            Scroll = view.Add(new ScrollRect { Content = Content, Horizontal = horizontal, Vertical = vertical });
            // Attached before the first frame, so a change reported during layout would be
            // recorded as well.
            Scroll.OnValueChanged.AddListener(Changes.Add);
            Ui.Step();
        }

        public Vector2 Position => Content.AnchoredPosition;

        public void Dispose() => Ui.Dispose();
    }

    [Fact]
    public void A_drag_moves_the_content_with_the_finger()
    {
        using var list = new List(1000, 200);
        list.Ui.Drag(new(400, 200), new(250, 230), lift: false);
        // The finger also rose by 30, but only the horizontal axis scrolls. It is not lifted, so
        // no glide adds to the 150.
        Assert.Equal(new Vector2(-150, 0), list.Position);
    }

    /// <summary>
    /// Dragging by 100 passes the end at 0 by 100, and dragging by -700 passes the end at -600 by
    /// 100. Elastic shows 48.352 of that excess on either side, Clamped none of it, and
    /// Unrestricted all of it, with no return.
    /// </summary>
    [Theory]
    [InlineData(MovementType.Elastic, 100, 48.352f, 0)]
    [InlineData(MovementType.Elastic, -700, -648.352f, -600)]
    [InlineData(MovementType.Clamped, 100, 0, 0)]
    [InlineData(MovementType.Clamped, -700, -600, -600)]
    [InlineData(MovementType.Unrestricted, 100, 100, 100)]
    public void Past_an_end_the_content_stretches_stops_or_runs_free(MovementType type, float drag, float held, float settled)
    {
        using var list = new List(1000, 200);
        (list.Scroll.MovementType, list.Scroll.Inertia) = (type, false);

        list.Ui.Drag(new(300, 200), new(300 + drag, 200), lift: false);
        Assert.Equal(held, list.Position.X, 0.01f);

        list.Ui.Release(new(300 + drag, 200));
        list.Ui.StepFor(1);
        Assert.Equal(settled, list.Position.X, 0.001f);
        Assert.Equal(Vector2.Zero, list.Scroll.Velocity);

        // Once settled, the content must not creep, so thirty more frames have to leave exactly
        // the same position.
        var rest = list.Position;
        list.Ui.Step(30);
        Assert.Equal(rest, list.Position);
    }

    [Theory]
    [InlineData(MovementType.Clamped, 0)]
    [InlineData(MovementType.Elastic, 20)]
    public void A_fling_into_an_end_stops_there_or_swings_past_and_back(MovementType type, float swingAtLeast)
    {
        using var list = new List(1000, 200);
        list.Scroll.MovementType = type;
        list.Scroll.Velocity = new(-3000, 0);

        var furthest = 0f;
        // Two seconds at 60 frames each; the furthest point is tracked because the swing is over
        // by the end.
        for (var i = 0; i < 120; i++)
        {
            list.Ui.Step();
            furthest = MathF.Min(furthest, list.Position.X);
        }

        // The first argument is how far the content went past -600. Clamped must give exactly 0,
        // Elastic between 20 and 600.
        Assert.InRange(-600 - furthest, swingAtLeast, swingAtLeast == 0 ? 0 : 600);
        Assert.Equal(-600, list.Position.X, 0.001f);
        Assert.Equal(Vector2.Zero, list.Scroll.Velocity);
    }

    /// <summary>
    /// The content is 100 high in a view of 200. With pivot 0 its bottom rests at 0; with pivot 1
    /// it hangs from the top, so its bottom is at 200 - 100 = 100.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 100)]
    public void A_content_shorter_than_the_view_rests_at_its_pivot_end(float pivotY, float bottom)
    {
        using var list = new List(400, 100, horizontal: false, vertical: true);
        (list.Content.Pivot, list.Content.AnchoredPosition) = (new(0, pivotY), new(0, pivotY * 200));
        list.Ui.Step(30);
        Assert.Equal(bottom, list.Content.Rect.Min.Y + list.Position.Y, 0.001f);

        // A drag of 50 downwards has nothing hidden to reveal, so the content must return to the
        // same place.
        list.Ui.Drag(new(300, 150), new(300, 100));
        list.Ui.StepFor(1);
        Assert.Equal(bottom, list.Content.Rect.Min.Y + list.Position.Y, 0.001f);
    }

    [Fact]
    public void An_elastic_end_springs_back_without_overshooting()
    {
        using var list = new List(1000, 200);
        list.Scroll.Inertia = false;
        list.Ui.Drag(new(300, 200), new(400, 200));

        List<float> path = [];
        for (var i = 0; i < 30; i++)
        {
            list.Ui.Step();
            path.Add(list.Position.X);
        }

        // It starts from the stretch of 48.352. The lower bound rules out swinging through the end
        // to the other side.
        Assert.All(path, x => Assert.InRange(x, -0.001f, 48.36f));
        // Index 5 is the sixth frame, a tenth of a second in, when less than half of the stretch
        // may be left.
        Assert.True(path[5] < 24, $"still at {path[5]} after 0.1 s");
        Assert.Equal(0, path[^1], 0.001f);
    }

    [Fact]
    public void Released_it_glides_on_and_slows_down_until_it_rests()
    {
        // Wide enough, with 9600 to scroll, that no end disturbs the glide.
        using var list = new List(10000, 200);
        list.Ui.Drag(new(450, 200), new(350, 200), steps: 5);
        var released = list.Scroll.Velocity.X;
        // 100 in 5 frames is 20 a frame, or 1200 a second at 60 frames; the range lets the
        // measured speed lag behind that.
        Assert.InRange(released, -1200, -300);

        var before = list.Position.X;
        list.Ui.StepFor(1);
        Assert.True(list.Position.X < before - 100, $"glided only from {before} to {list.Position.X}");
        // After one second 0.135 of the speed is left. The released speed is negative, so the
        // factor -0.02 makes a positive tolerance of 2 percent.
        Assert.Equal(released * 0.135f, list.Scroll.Velocity.X, released * -0.02f);

        list.Ui.StepFor(5);
        var rest = list.Position.X;
        list.Ui.Step();
        // The speed must reach exactly zero rather than shrink for ever, or the content would
        // never rest.
        Assert.Equal((0, rest), (list.Scroll.Velocity.X, list.Position.X));
    }

    [Fact]
    public void Without_inertia_it_stops_where_it_is_let_go()
    {
        using var list = new List(10000, 200);
        list.Scroll.Inertia = false;
        list.Ui.Drag(new(450, 200), new(350, 200), steps: 5);
        list.Ui.StepFor(0.5f);
        Assert.Equal(-100, list.Position.X);
    }

    [Fact]
    public void A_velocity_set_from_code_flings_it_and_a_touch_catches_it()
    {
        using var list = new List(10000, 200);
        list.Scroll.Velocity = new(-1000, 0);
        list.Ui.StepFor(1);

        // 1000 e^(-2 t) over one second, as the rate keeps 0.135 (about e^-2) of the speed per second.
        Assert.InRange(list.Position.X, -445, -420);
        Assert.Equal(-135, list.Scroll.Velocity.X, 1);

        list.Ui.Press(new(300, 200));
        // Read after the press, because the press itself is what has to stop the content.
        var caught = list.Position.X;
        list.Ui.StepFor(0.5f);
        Assert.Equal((Vector2.Zero, caught), (list.Scroll.Velocity, list.Position.X));

        list.Ui.Release(new(300, 200));
        list.Scroll.Velocity = new(-500, 0);
        // Clears the speed just set, so the content must not leave the place where it was caught.
        list.Scroll.StopMovement();
        list.Ui.StepFor(0.5f);
        Assert.Equal(caught, list.Position.X);
    }

    /// <summary>
    /// One notch moves 48. With both axes on, each wheel direction drives its own axis; with a
    /// single axis, either direction drives that one. A notch of +1 in x scrolls the same way as -1
    /// in y.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0, -1, -48, 0)]
    [InlineData(false, true, 0, -1, 0, 48)]
    [InlineData(true, true, 0, -1, 0, 48)]
    [InlineData(true, false, 0, 2, 96, 0)]
    [InlineData(true, false, 1, 0, -48, 0)]
    [InlineData(false, true, 1, 0, 0, 48)]
    [InlineData(true, true, 1, 0, -48, 0)]
    public void The_wheel_scrolls_along_the_axes_the_list_has(bool horizontal, bool vertical, float wheelX, float wheelY, float dx, float dy)
    {
        // Starts away from the ends, so the full step is visible and nothing is cut off.
        using var list = new List(1000, 1000, horizontal, vertical, start: new(-300, -400));
        list.Ui.Wheel(new(300, 200), new(wheelX, wheelY));
        Assert.Equal(new Vector2(-300 + dx, -400 + dy), list.Position);
    }

    [Fact]
    public void The_wheel_stops_at_an_end()
    {
        // Only 10 is left before the end, so a full step of 48 would land at 38.
        using var list = new List(200, 1000, horizontal: false, vertical: true, start: new(0, -10));
        list.Ui.Wheel(new(300, 200), new(0, -1));
        list.Ui.StepFor(0.5f);
        Assert.Equal(0, list.Position.Y);
    }

    /// <summary>
    /// 600 of the 1000 is hidden, so 0.25 puts the content at -150.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.25f, -150)]
    [InlineData(1, -600)]
    public void The_normalised_position_maps_the_hidden_part(float normalized, float x)
    {
        using var list = new List(1000, 200);
        list.Scroll.HorizontalNormalizedPosition = normalized;
        Assert.Equal(x, list.Position.X, 3);

        // The way back: the content is moved directly and the normalised value must follow from
        // its position.
        list.Content.AnchoredPosition = new(x, 0);
        Assert.Equal(normalized, list.Scroll.HorizontalNormalizedPosition, 4);
    }

    [Fact]
    public void Reports_each_frame_that_moved_the_content_and_stays_quiet_at_rest()
    {
        using var list = new List(1000, 200);
        list.Ui.Step(5);
        Assert.Empty(list.Changes);

        list.Scroll.HorizontalNormalizedPosition = 0.5f;
        list.Ui.Step(5);
        // One change gives one report, although five frames ran. The vertical part is 0, as
        // nothing is hidden there.
        Assert.Equal([new Vector2(0.5f, 0)], list.Changes);
    }

    [Fact]
    public void A_scrollbar_follows_the_list_and_moves_it()
    {
        // 800 is hidden, and -800 shows the top of the content, which is value 1 on a
        // bottom-to-top bar.
        using var list = new List(400, 1000, horizontal: false, vertical: true, start: new(0, -800));
        var track = list.Ui.Box("Bar", 500, 100, 20, 200);
        var handle = list.Ui.Box("Handle", 0, 0, 0, 0, track).RectTransform;
        var bar = track.Add(new Scrollbar { Direction = TrackDirection.BottomToTop, HandleRect = handle });
        list.Scroll.VerticalScrollbar = bar;
        list.Ui.Step();
        // The size is the visible share, 200 of 1000, so the handle spans 0.8 to 1 of the track.
        Assert.Equal((1, 0.2f), (bar.Value, bar.Size));
        Assert.Equal((new Vector2(0, 0.8f), Vector2.One), (handle.AnchorMin, handle.AnchorMax));

        bar.Value = 0;
        Assert.Equal(0, list.Position.Y);

        list.Ui.Drag(new(300, 200), new(300, 100), lift: false);
        // The content is now at -100, and 100 / 800 is 0.125.
        Assert.Equal(0.125f, bar.Value, 3);
    }

    [Fact]
    public void Dragging_a_scrollbar_handle_scrolls_the_list()
    {
        using var list = new List(400, 1000, horizontal: false, vertical: true, start: new(0, -800));
        var track = list.Ui.Box("Bar", 500, 100, 20, 200);
        var handle = list.Ui.Box("Handle", 0, 0, 0, 0, track).RectTransform;
        var bar = track.Add(new Scrollbar { Direction = TrackDirection.BottomToTop, HandleRect = handle });
        list.Scroll.VerticalScrollbar = bar;
        list.Ui.Step();

        // The handle covers the top 40 of the 200 track, so it is gripped at its centre and can
        // travel 160. Moving it by 80 is half of that.
        list.Ui.Drag(new(510, 280), new(510, 200), steps: 4, lift: false);
        Assert.Equal(0.5f, bar.Value, 3);
        Assert.Equal(-400, list.Position.Y, 2);
    }

    /// <summary>
    /// A move of 3 stays below the drag threshold and still clicks, while 60 scrolls by the full
    /// distance and gives up the click.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(3, 1, 0)]
    [InlineData(60, 0, -60)]
    public void A_drag_that_starts_on_a_button_in_the_list_scrolls_it_instead_of_clicking(float drag, int clicks, float moved)
    {
        using var list = new List(1000, 200);
        list.Scroll.Inertia = false;
        // On screen the card covers (200, 150) to (300, 250), so the drag starts at its centre.
        var button = list.Ui.Box("Card", 100, 50, 100, 100, list.Content.SceneObject).Add(new Button());
        var count = 0;
        button.OnClick.AddListener(() => count++);

        list.Ui.Drag(new(250, 200), new(250 - drag, 200), steps: 3);

        Assert.Equal((clicks, moved), (count, list.Position.X));
        // The press selects the button even when it turns into a drag.
        Assert.Equal(SelectionState.Selected, button.CurrentState);
    }
}
