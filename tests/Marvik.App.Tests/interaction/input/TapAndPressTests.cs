using Zelvo.Engine.UI;
using Zelvo.InputModule.Api;

namespace Marvik.App.Tests.Interaction.Touches;

public sealed class TapAndPressTests
{
    static readonly Vector2 start = new(640, 400);
    static readonly string[] pointerKinds = [".Down", ".Up", ".Click", "Drag"];

    /// <summary>A listener behind everything receives what lands on nothing, which makes the sequences readable.</summary>
    static GestureRecorder Listener(TouchWorld world)
    {
        var recorder = new SceneObject("L").Add<GestureRecorder>();
        InputModuleUtility.Register(recorder, -1);
        return recorder;
    }

    static string Gestures(GestureRecorder recorder) =>
        string.Join(" ", recorder.Log.Where(line => !pointerKinds.Any(line.EndsWith)));

    [Theory]
    [InlineData("still, lifted after 0.2 s", 0.2f, 0f, "L.Tap:1")]
    [InlineData("moved 6.9 mm", 0.2f, 6.9f, "L.Tap:1")]
    [InlineData("moved 7 mm", 0.2f, 7f, "")]
    [InlineData("lifted after 0.3 s", 0.3f, 0f, "")]
    [InlineData("held 2.5 s", 2.5f, 0f, "L.LongPress:2 L.LongPressUp:2.5")]
    [InlineData("held 2.5 s, moved 6.9 mm", 2.5f, 6.9f, "L.LongPress:2 L.LongPressUp:2.5")]
    [InlineData("held 2.5 s, moved 7 mm", 2.5f, 7f, "")]
    [InlineData("held 1.9 s", 1.9f, 0f, "")]
    public void One_finger_taps_or_long_presses_at_the_thresholds(string track, float seconds, float travelMm, string expected)
    {
        using var world = new TouchWorld();
        var listener = Listener(world);
        var end = start + new Vector2(travelMm * TouchWorld.PixelsPerMm, 0);

        world.Press(0, start).Move(0, end).Idle(seconds - 2 * TouchWorld.Frame).Lift(0, end);

        Assert.True(expected == Gestures(listener), $"{track}: {Gestures(listener)}");
    }

    [Fact]
    public void The_long_press_comes_two_seconds_into_the_hold()
    {
        using var world = new TouchWorld();
        var listener = Listener(world);
        world.Press(0, start).Idle(1.95f);
        Assert.DoesNotContain("L.LongPress:2", listener.Log);

        world.Idle(0.1f);
        Assert.Equal(["L.Down", "L.LongPress:2"], listener.Log);
    }

    [Fact]
    public void A_drag_past_the_threshold_drags_and_clicks_nothing()
    {
        using var world = new TouchWorld();
        var listener = Listener(world);
        world.Press(0, start).Move(0, start + new Vector2(40, 0)).Move(0, start + new Vector2(70, 0)).Move(0, start + new Vector2(80, 0));
        world.Lift(0, start + new Vector2(80, 0));

        Assert.Equal(["L.Down", "L.BeginDrag", "L.Drag", "L.Drag", "L.Up"], listener.Log);
    }

    /// <summary>Press times are the seconds after the first press; each tap is lifted 0.1 s after its press.</summary>
    [Theory]
    [InlineData(new[] { 0f, 0.4f }, "L.Tap:1 L.Tap:2 L.DoubleTap:2")]
    [InlineData(new[] { 0f, 0.4f, 0.8f }, "L.Tap:1 L.Tap:2 L.DoubleTap:2 L.Tap:3")]
    [InlineData(new[] { 0f, 0.6f }, "L.Tap:1 L.Tap:1")]
    [InlineData(new[] { 0f, 0.6f, 1f }, "L.Tap:1 L.Tap:1 L.Tap:2 L.DoubleTap:2")]
    public void Quick_taps_count_up_and_the_second_is_a_double_tap(float[] presses, string expected)
    {
        using var world = new TouchWorld();
        var listener = Listener(world);
        var elapsed = 0f;
        foreach (var press in presses)
        {
            world.Idle(press - elapsed).Tap(start, 0.1f);
            elapsed = press + 0.1f;
        }

        Assert.Equal(expected, Gestures(listener));
    }

    [Fact]
    public void A_double_tap_needs_the_same_target_twice()
    {
        using var world = new TouchWorld();
        var left = world.Box("Left", 100, 100, 200, 200).Add<GestureRecorder>();
        var right = world.Box("Right", 400, 100, 200, 200).Add<GestureRecorder>();
        right.Log = left.Log;

        world.Tap(new(200, 200)).Idle(0.1f).Tap(new(500, 200));

        Assert.Equal(["Left.Tap:1", "Right.Tap:1"], left.Log.Where(line => line.Contains("Tap")));
    }

    [Fact]
    public void A_touch_cancelled_by_the_system_taps_and_clicks_nothing()
    {
        using var world = new TouchWorld();
        var listener = Listener(world);
        world.Press(0, start);
        Input.Feed.TouchUp(0, start, canceled: true);
        world.Step();

        Assert.Equal(["L.Down", "L.Up"], listener.Log);
    }
}
