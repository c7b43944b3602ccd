/*
 * Checks that one wheel notch, given as a pinch or a turn, reaches the engine as two touches that
 * begin, move and end. Each case hands the notch to a WheelGesture; Frames then lets the gesture
 * write to Input.Feed before every world step and collects the touches seen. Pose reduces a pair
 * of touches to centre, spread and angle, so that the test can compare the first pair with the
 * last.
 */
namespace Marvik.Desktop.Tests;

public class WheelGestureTests
{
    [Theory]
    [InlineData(1f, 0f, 1, 0)]
    [InlineData(-1f, 0f, -1, 0)]
    [InlineData(0f, 2f, 0, 1)]
    public void Notches_play_two_made_up_fingers_that_land_move_and_lift(float pinch, float turn, int spreadSign, int turnSign)
    {
        using var world = new World(new Platform().Provide<ILogSink>(new Silence()), new SceneCatalog());
        var gesture = new WheelGesture(-2, -3);
        var center = new Vector2(300, 200);
        if (pinch != 0)
            gesture.Pinch(center, pinch);
        else
            gesture.Turn(center, turn);

        var frames = Frames(world, gesture, count: 12);

        Assert.All(frames[0], touch => Assert.Equal(TouchPhase.Began, touch.Phase));
        Assert.All(frames.SelectMany(touches => touches), touch => Assert.True(touch.IsMadeUp));
        var (first, last) = (Pose(frames[0]), Pose(frames.Last(touches => touches.Count == 2)));
        Assert.Equal(center, first.Center);
        Assert.Equal(center, last.Center);
        Assert.Equal(spreadSign, Math.Sign(MathF.Round(last.Spread - first.Spread)));
        // Angles are in radians, so three decimals are kept: a turn of 0.2 would round to 0 as a
        // whole number.
        Assert.Equal(turnSign, Math.Sign(MathF.Round(last.Angle - first.Angle, 3)));
        Assert.Contains(frames, touches => touches is [{ Phase: TouchPhase.Ended }, { Phase: TouchPhase.Ended }]);
        Assert.Empty(frames[^1]);
    }

    static List<List<Touch>> Frames(World world, WheelGesture gesture, int count)
    {
        List<List<Touch>> frames = [];
        for (var i = 0; i < count; i++)
        {
            gesture.Advance(Input.Feed);
            world.Step(1 / 60f);
            // A copy for each frame keeps the list as it was, whatever later steps do to
            // Input.Touches.
            frames.Add([.. Input.Touches]);
        }

        return frames;
    }

    static (Vector2 Center, float Spread, float Angle) Pose(List<Touch> touches)
    {
        var (a, b) = (touches[0].Position, touches[1].Position);
        return ((a + b) / 2, Vector2.Distance(a, b), MathF.Atan2(b.Y - a.Y, b.X - a.X));
    }

    sealed class Silence : ILogSink
    {
        public void Write(LogLevel level, string message) { }
    }
}
