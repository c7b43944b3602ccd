/*
 * Checks when two fingers become a pinch, a rotation or a pan, which values are reported and what
 * ends the gesture. The tests lay fingers down in a TouchWorld, move them frame by frame and read
 * a GestureRecorder's log, whose lines carry the recorder's name, the kind and, for some, a value.
 * Each Press, Move or Lift of the world is one frame, so frame counts in the expectations follow
 * from the number of those calls.
 */
using Zelvo.InputModule.Api;

namespace Marvik.App.Tests.Interaction.Touches;

public sealed class TwoFingerGestureTests
{
    static readonly Vector2 centre = new(640, 400);

    /// <summary>
    /// Rank -1 puts the recorder behind the canvas, so it hears touches that no box takes. Call it
    /// after the world is made, since registration goes through static state that the world's input
    /// module serves.
    /// </summary>
    static GestureRecorder Listener()
    {
        var recorder = new SceneObject("L").Add<GestureRecorder>();
        InputModuleUtility.Register(recorder, -1);
        return recorder;
    }

    /// <summary>Two fingers symmetric about a centre, as far apart as <paramref name="spreadMm"/>, their line at <paramref name="degrees"/>.</summary>
    static (Vector2, Vector2) Fingers(Vector2 at, float spreadMm, float degrees)
    {
        // Half the way from the first finger to the second, in pixels. For 20 mm at 0 degrees it
        // is (100, 0), which puts the fingers at 540 and 740 about an x of 640.
        var half = new Vector2(MathF.Cos(degrees * Maths.DegToRad), MathF.Sin(degrees * Maths.DegToRad)) * spreadMm * TouchWorld.PixelsPerMm / 2;
        return (at - half, at + half);
    }

    /// <summary>
    /// The fingers land 20 mm apart, then change per frame by the given spread, turn and shift of their centre; the frame
    /// of each gesture's begin is counted from the first move, and then both fingers lift.
    /// </summary>
    [Theory]
    [InlineData("apart along their line", 2f, 0f, 0f, 0f, 3, "BeginPinch@3", 1.0833f)]
    [InlineData("together along their line", -2f, 0f, 0f, 0f, 3, "BeginPinch@3", 0.875f)]
    [InlineData("apart by only 4 mm", 2f, 0f, 0f, 0f, 2, "", 0f)]
    [InlineData("turning", 0f, 2f, 0f, 0f, 3, "BeginRotate@3", 6f)]
    [InlineData("turning only 4 degrees", 0f, 2f, 0f, 0f, 2, "", 0f)]
    [InlineData("turning clockwise", 0f, -2f, 0f, 0f, 3, "BeginRotate@3", -6f)]
    [InlineData("moving together", 0f, 0f, 1f, 0f, 5, "BeginPan@5", 10f)]
    [InlineData("moving together 4 mm", 0f, 0f, 1f, 0f, 4, "", 0f)]
    [InlineData("wobbling 1 degree across the negative x axis", 0f, 1f, 0f, 179.5f, 1, "", 0f)]
    [InlineData("turning across the negative x axis", 0f, 2f, 0f, 177f, 3, "BeginRotate@3", 6f)]
    public void Two_finger_tracks_start_gestures_at_their_thresholds(
        string track, float spreadMm, float turnDegrees, float shiftMm, float startDegrees, int frames, string expected, float firstValue)
    {
        using var world = new TouchWorld();
        var listener = Listener();
        var (spread, angle, at) = (20f, startDegrees, centre);
        world.Press(Fingers(at, spread, angle).Item1, Fingers(at, spread, angle).Item2);

        List<string> begun = [];
        for (var frame = 1; frame <= frames; frame++)
        {
            (spread, angle, at) = (spread + spreadMm, angle + turnDegrees, at + new Vector2(shiftMm * TouchWorld.PixelsPerMm, 0));
            // Remembers the log's length, so that a begin is credited to the frame that wrote it.
            var count = listener.Log.Count;
            world.Move(Fingers(at, spread, angle).Item1, Fingers(at, spread, angle).Item2);
            begun.AddRange(listener.Log.Skip(count).Where(line => line.StartsWith("L.Begin")).Select(line => $"{line[2..]}@{frame}"));
        }

        // Also fails if a second gesture begins, as the joined text would then hold two entries.
        // Tracks below their threshold expect an empty text.
        Assert.True(expected == string.Join(" ", begun), $"{track}: {string.Join(" ", listener.Log)}");
        if (begun is not [var first])
            return;

        var kind = first[5..first.IndexOf('@')];
        // The first values differ in kind. A pinch gives the ratio to the frame before: 20 mm
        // grows to 22, 24 and 26, and 26 / 24 is 1.0833. A rotation gives the whole turn since
        // landing, 3 times 2 degrees. A pan gives the last frame's shift, 1 mm or 10 pixels. The
        // prefix to cut is "L.", the kind and a colon, hence the length plus 3.
        Assert.Equal(firstValue, float.Parse(listener.Log.First(line => line.StartsWith($"L.{kind}:"))[(kind.Length + 3)..]), 0.001f);

        // The frame in which a finger lifts still counts it.
        world.Lift(0, Fingers(at, spread, angle).Item1).Step();
        // Only finger 0 has lifted, which is enough to end the gesture, and the end comes in the
        // extra step after the lift.
        Assert.Equal($"L.End{kind}", listener.Log[^1]);
    }

    [Fact]
    public void After_the_start_a_rotation_reports_each_frame_s_change()
    {
        using var world = new TouchWorld();
        var listener = Listener();
        world.Press(Fingers(centre, 20, 0).Item1, Fingers(centre, 20, 0).Item2);
        foreach (var degrees in new[] { 3f, 6f, 7f, 10f })
            world.Move(Fingers(centre, 20, degrees).Item1, Fingers(centre, 20, degrees).Item2);

        // At 3 degrees nothing starts. At 6 the whole turn is reported, and from there only the
        // differences, 7 - 6 and 10 - 7.
        Assert.Equal(["L.BeginRotate", "L.Rotate:6", "L.Rotate:1", "L.Rotate:3"], listener.Log.Where(line => line.Contains("Rotate")));
    }

    [Fact]
    public void A_third_finger_ends_the_pinch_and_the_next_pair_arms_anew()
    {
        using var world = new TouchWorld();
        var listener = Listener();
        var (a, b) = (centre - new Vector2(100, 0), centre + new Vector2(100, 0));
        world.Press(a, b);
        for (var i = 1; i <= 3; i++)
            world.Move(a - new Vector2(10 * i, 0), b + new Vector2(10 * i, 0));

        // The pair stands 26 mm apart by now and is pinching. The end is logged in the very frame
        // the third finger lands.
        world.Press(2, new(100, 100));
        Assert.Equal("L.EndPinch", listener.Kinds.Last(kind => kind.Contains("Pinch")));
        // Widens the pair to 36 mm while three fingers are down, so that a stale starting distance
        // would show below.
        world.Move(a - new Vector2(80, 0), b + new Vector2(80, 0));

        var count = listener.Log.Count;
        // The lifting frame still has three fingers, and the pair is armed where it is in the next.
        world.Lift(2, new(100, 100));
        for (var i = 1; i <= 4; i++)
            world.Move(a - new Vector2(80 + 10 * i, 0), b + new Vector2(80 + 10 * i, 0));

        // The pair is armed at 38 mm, in the first move after the lift, and reaches 44 mm in the
        // fourth, so there is one begin and one value. Armed at 36 mm it would begin a frame
        // earlier and log two values.
        Assert.Equal(["L.BeginPinch", "L.Pinch"], listener.Kinds.Skip(count).Where(kind => kind.Contains("Pinch")));
    }

    [Fact]
    public void One_touch_allowed_starts_no_two_finger_gesture()
    {
        using var world = new TouchWorld();
        var listener = Listener();
        InputModuleUtility.inputModule!.SetMaxNumberTouchesAllowed(1);
        world.Press(centre - new Vector2(100, 0), centre + new Vector2(100, 0));
        for (var i = 1; i <= 5; i++)
            world.Move(centre - new Vector2(100 + 20 * i, 0), centre + new Vector2(100 + 20 * i, 0));

        // The spread grows 4 mm a frame, which would pinch if two touches were allowed. Instead
        // finger 0 presses and drags alone, and finger 1 does not even log a Down.
        Assert.Equal(["L.Down", "L.BeginDrag", "L.Drag", "L.Drag"], listener.Kinds);
    }

    [Fact]
    public void Made_up_fingers_pinch_but_never_press_what_is_under_them()
    {
        using var world = new TouchWorld();
        var listener = Listener();
        // The pinch goes to the box under the first finger.
        var box = world.Box("Box", 400, 300, 200, 200).Add<GestureRecorder>();
        // The first finger lands inside the box, which ends at x 600, and the second outside it at
        // 740, over the listener.
        var (a, b) = (centre - new Vector2(100, 0), centre + new Vector2(100, 0));

        world.Press(0, a, madeUp: true).Press(1, b, madeUp: true);
        for (var i = 1; i <= 3; i++)
        {
            Input.Feed.TouchMove(0, a - new Vector2(10 * i, 0));
            Input.Feed.TouchMove(1, b + new Vector2(10 * i, 0));
            world.Step();
        }

        world.Lift(0, a).Step();
        // The third move gives the begin and the first value, the lifting frame the second value
        // and the step after it the end. A real finger would have logged a Down as well.
        Assert.Equal(["Box.BeginPinch", "Box.Pinch", "Box.Pinch", "Box.EndPinch"], box.Kinds);
        Assert.Empty(listener.Log);
    }
}
