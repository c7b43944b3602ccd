/*
 * Checks a slider's value rules, its change event, the placing of its fill and handle, and its
 * pointer input. Build makes a world with a complete slider, listens for changes, runs one frame
 * and returns all three; the caller owns the world and must dispose it. Tests then set properties
 * or move the pointer and compare the value with the recorded events. In the default layout the
 * track runs from x = 100 to 500, so 4 pixels are a hundredth of the range.
 */
using Zelvo.Engine.UI;

namespace Zelvo.Engine.Tests.Controls;

public sealed class SliderTests
{
    /// <summary>A 400 x 40 slider at (100, 100) whose fill and handle areas cover it.</summary>
    static (UiWorld Ui, Slider Slider, List<float> Events) Build(TrackDirection direction = TrackDirection.LeftToRight, float width = 400, float height = 40)
    {
        var ui = new UiWorld();
        var box = ui.Box("Slider", 100, 100, width, height);
        var fill = ui.Box("Fill", 0, 0, width, height, box).RectTransform;
        var handleArea = ui.Box("Handle Area", 0, 0, width, height, box);
        var handle = ui.Box("Handle", 0, 0, 20, 20, handleArea).RectTransform;
        (handle.Pivot, handle.SizeDelta) = (new(0.5f), new(20, 20));
        var slider = box.Add(new Slider { Direction = direction, FillRect = fill, HandleRect = handle });
        List<float> events = [];
        slider.OnValueChanged.AddListener(events.Add);
        ui.Step();
        return (ui, slider, events);
    }

    /// <summary>
    /// Whole numbers round halves to the even neighbour: 4.5 becomes 4 and 5.5 becomes 6. In the
    /// last row 9.7 is held to the maximum of 5.
    /// </summary>
    [Theory]
    [InlineData(0, 10, false, 4.4f, 4.4f)]
    [InlineData(0, 10, false, -3, 0)]
    [InlineData(0, 10, false, 12, 10)]
    [InlineData(0, 10, true, 4.4f, 4)]
    [InlineData(0, 10, true, 4.5f, 4)]
    [InlineData(0, 10, true, 5.5f, 6)]
    [InlineData(-5, 5, true, 9.7f, 5)]
    public void Values_are_clamped_to_the_range_and_rounded_when_whole(float min, float max, bool whole, float set, float expected)
    {
        var (ui, slider, events) = Build();
        using var _ = ui;
        (slider.MinValue, slider.MaxValue, slider.WholeNumbers) = (min, max, whole);
        // Changing the range or the rounding can itself raise the event, so the list is emptied
        // before the step under test.
        events.Clear();

        slider.Value = set;
        Assert.Equal(expected, slider.Value);
        Assert.Equal((expected - min) / (max - min), slider.NormalizedValue, 5);
        // The value starts at 0, so a result of 0, as for -3, is no change and must raise nothing.
        Assert.Equal(expected == Math.Clamp(0, min, max) ? [] : [expected], events);
    }

    [Fact]
    public void Raises_its_event_only_on_a_real_change_also_when_the_range_moves()
    {
        var (ui, slider, events) = Build();
        using var _ = ui;
        slider.MaxValue = 10;
        slider.Value = 8;
        slider.Value = 8;
        // Silent, but it leaves 7.5, so turning on whole numbers rounds to 8 and raises the second
        // 8.
        slider.SetValueWithoutNotify(7.5f);
        slider.WholeNumbers = true;
        slider.MaxValue = 20;
        // The limit falls below 8, so the value is pushed to 5 and reported. A minimum of 2 then
        // changes nothing, nor does the normalised 1, which is already 5.
        slider.MaxValue = 5;
        slider.MinValue = 2;
        slider.NormalizedValue = 1;
        // The low end is now 2, which gives the last event.
        slider.NormalizedValue = 0;

        Assert.Equal([8f, 8f, 5f, 2f], events);
        Assert.Equal(2, slider.Value);
    }

    /// <summary>
    /// At 0.25 the fill spans the quarter next to the starting side; reversed directions begin at
    /// the far edge, hence 0.75.
    /// </summary>
    [Theory]
    [InlineData(TrackDirection.LeftToRight, 0, 0, 0.25f, 1, 0.25f, 0.25f)]
    [InlineData(TrackDirection.RightToLeft, 0.75f, 0, 1, 1, 0.75f, 0.75f)]
    [InlineData(TrackDirection.BottomToTop, 0, 0, 1, 0.25f, 0.25f, 0.25f)]
    [InlineData(TrackDirection.TopToBottom, 0, 0.75f, 1, 1, 0.75f, 0.75f)]
    public void The_direction_decides_where_fill_and_handle_stand(
        TrackDirection direction, float fillMinX, float fillMinY, float fillMaxX, float fillMaxY, float handleX, float handleY)
    {
        var (ui, slider, _) = Build(direction);
        using var __ = ui;
        slider.Value = 0.25f;

        var vertical = direction is TrackDirection.BottomToTop or TrackDirection.TopToBottom;
        Assert.Equal(new Vector2(fillMinX, fillMinY), slider.FillRect!.AnchorMin);
        Assert.Equal(new Vector2(fillMaxX, fillMaxY), slider.FillRect.AnchorMax);
        // Along the track both handle anchors coincide at one point; across it they span the full
        // width.
        Assert.Equal(vertical ? new Vector2(0, handleY) : new Vector2(handleX, 0), slider.HandleRect!.AnchorMin);
        Assert.Equal(vertical ? new Vector2(1, handleY) : new Vector2(handleX, 1), slider.HandleRect.AnchorMax);
    }

    /// <summary>
    /// 400 is 300 pixels along a track of 400 that starts at 100, which gives 0.75, or 0.25 when
    /// counted from the other side.
    /// </summary>
    [Theory]
    [InlineData(TrackDirection.LeftToRight, 400, 120, 0.75f)]
    [InlineData(TrackDirection.RightToLeft, 400, 120, 0.25f)]
    [InlineData(TrackDirection.BottomToTop, 110, 400, 0.75f)]
    [InlineData(TrackDirection.TopToBottom, 110, 400, 0.25f)]
    public void A_press_on_the_track_jumps_there_and_a_drag_follows(TrackDirection direction, float x, float y, float pressed)
    {
        var vertical = direction is TrackDirection.BottomToTop or TrackDirection.TopToBottom;
        // A vertical slider swaps width and height, so the track is 400 long in each case.
        var (ui, slider, events) = Build(direction, vertical ? 40 : 400, vertical ? 400 : 40);
        using var _ = ui;

        ui.Press(new(x, y));
        Assert.Equal(pressed, slider.NormalizedValue, 4);

        // The first move already drags: a slider asks for no threshold.
        var step = vertical ? new Vector2(0, -2) : new Vector2(-2, 0);
        ui.MoveTo(new Vector2(x, y) + step);
        // 2 of 400 pixels is 0.005; reversed directions gain by the same move.
        Assert.Equal(pressed + (direction is TrackDirection.RightToLeft or TrackDirection.TopToBottom ? 0.005f : -0.005f), slider.NormalizedValue, 4);

        ui.MoveTo(new(-500, -500));
        ui.Release(new(-500, -500));
        // Far outside the track the value is held at an end, and which one depends on the
        // direction.
        Assert.Equal(direction is TrackDirection.RightToLeft or TrackDirection.TopToBottom ? 1 : 0, slider.NormalizedValue);
        // The press, the small move and the long move each raise one event; the release adds none.
        Assert.Equal(3, events.Count);
    }

    [Fact]
    public void A_press_on_the_handle_keeps_the_grip_instead_of_jumping()
    {
        var (ui, slider, _) = Build();
        using var _ = ui;
        slider.Value = 0.5f;

        // The handle is 20 wide and centred on 300, so this grips it 6 off centre. A jump would
        // give 0.515.
        ui.Press(new(306, 120));
        Assert.Equal(0.5f, slider.Value);

        ui.MoveTo(new(346, 120));
        // The pointer moved 40 of 400, so the value grows by 0.1 and the offset of 6 is kept.
        Assert.Equal(0.6f, slider.Value, 4);
    }

    [Fact]
    public void A_locked_slider_ignores_pointers()
    {
        var (ui, slider, events) = Build();
        using var _ = ui;
        slider.Interactable = false;
        // Unlocked, this drag would end at 0.75.
        ui.Drag(new(200, 120), new(400, 120));

        Assert.Equal(0, slider.Value);
        Assert.Empty(events);
    }
}
