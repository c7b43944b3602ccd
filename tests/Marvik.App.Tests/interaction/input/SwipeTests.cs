using System.Globalization;
using Zelvo.InputModule.Api;

namespace Marvik.App.Tests.Interaction.Touches;

public sealed class SwipeTests
{
    static readonly Vector2 start = new(640, 400);

    /// <summary>
    /// Finger 0 moves evenly through the waypoints (millimetres from the press, "x,y" separated by blanks), the last of
    /// them in the final frame, and lifts <paramref name="seconds"/> after the press.
    /// </summary>
    static void Stroke(TouchWorld world, string waypoints, float seconds, int finger = 0)
    {
        var points = waypoints.Split(' ').Select(point => point.Split(','))
            .Select(xy => start + new Vector2(float.Parse(xy[0], CultureInfo.InvariantCulture), float.Parse(xy[1], CultureInfo.InvariantCulture)) * TouchWorld.PixelsPerMm)
            .ToArray();
        var frames = (int)MathF.Round(seconds / TouchWorld.Frame);
        var lead = frames - points.Length;
        world.Press(finger, start);
        for (var i = 1; i <= lead; i++)
            world.Move(finger, Vector2.Lerp(start, points[0], i / (float)lead));

        foreach (var point in points.Skip(1))
            world.Move(finger, point);

        world.Lift(finger, points[^1]);
    }

    [Theory]
    [InlineData("12,0", 0.5f, "Right")]
    [InlineData("-12,0", 0.5f, "Left")]
    [InlineData("3,12", 0.5f, "Up")]
    [InlineData("0,-12", 0.5f, "Down")]
    [InlineData("12,0", 1f, "")]
    [InlineData("12,0 7,0", 0.5f, "")]
    [InlineData("9,0", 0.5f, "")]
    [InlineData("12,0 12,-30", 0.5f, "Right")]
    public void A_quick_stroke_of_10_mm_swipes_in_the_direction_first_reached(string waypoints, float seconds, string expected)
    {
        using var world = new TouchWorld();
        var listener = new SceneObject("L").Add<GestureRecorder>();
        InputModuleUtility.Register(listener, -1);

        Stroke(world, waypoints, seconds);

        Assert.Equal(expected, string.Concat(listener.Log.Where(line => line.Contains("Swipe")).Select(line => line.Split(':')[1])));
        if (expected != "")
            Assert.Equal(seconds, listener.Records.OfType<SwipeEventData>().Single().swipeDuration, 0.001f);
    }

    [Fact]
    public void A_direction_found_before_a_second_finger_landed_does_not_carry_over()
    {
        using var world = new TouchWorld();
        var listener = new SceneObject("L").Add<GestureRecorder>();
        InputModuleUtility.Register(listener, -1);
        world.Press(0, start);
        for (var i = 1; i <= 12; i++)
            world.Move(0, start + new Vector2(10 * i, 0));

        world.Press(1, new(100, 100)).Lift(0, start).Lift(1, new(100, 100)).Step();
        Stroke(world, "0,12", 0.5f);

        Assert.Equal(["L.Swipe:Up"], listener.Log.Where(line => line.Contains("Swipe")));
    }

    [Fact]
    public void A_stroke_on_UI_without_a_swipe_handler_swipes_nothing()
    {
        using var world = new TouchWorld();
        var listener = new SceneObject("L").Add<GestureRecorder>();
        InputModuleUtility.Register(listener, -1);
        world.Box("Panel", 0, 0, 1280, 800);

        Stroke(world, "12,0", 0.5f);

        Assert.Empty(listener.Log);
    }
}
