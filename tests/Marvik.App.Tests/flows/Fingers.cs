namespace Marvik.App.Tests.Flows;

/// <summary>Fingers on the screen where no control is: drags, pinches, turns and pans of the 3D view, in small steps.</summary>
static class Fingers
{
    const int Moves = 20;

    /// <summary>Fingers from the same distance under the first of their ids.</summary>
    const int FirstId = 5;

    public static void Drag(AppDriver app, Vector2[] from, Vector2 delta) => Move(app, from, [.. from.Select(_ => delta)]);

    /// <summary>Two fingers a half screen apart about the middle, each brought closer by half of <paramref name="closer"/>.</summary>
    public static void Pinch(AppDriver app, Vector2 middle, float closer)
    {
        var apart = new Vector2(Screen.Width * 0.25f, 0);
        Move(app, [middle - apart, middle + apart], [new(closer / 2, 0), new(-closer / 2, 0)]);
    }

    /// <summary>Two fingers about the middle turned by the angle, in degrees, anticlockwise on the screen.</summary>
    public static void Turn(AppDriver app, Vector2 middle, float degrees)
    {
        var apart = new Vector2(Screen.Width * 0.15f, 0);
        var turned = Vector2.Transform(apart, Matrix3x2.CreateRotation(degrees * MathF.PI / 180));
        Move(app, [middle - apart, middle + apart], [apart - turned, turned - apart]);
    }

    /// <summary>Puts the fingers down together, moves each by its delta in small steps, and lifts them together.</summary>
    public static void Move(AppDriver app, Vector2[] from, Vector2[] delta)
    {
        var feed = Input.Feed;
        for (var finger = 0; finger < from.Length; finger++)
            feed.TouchDown(finger + FirstId, from[finger]);

        app.Test.Step();
        for (var move = 1; move <= Moves; move++)
        {
            for (var finger = 0; finger < from.Length; finger++)
                feed.TouchMove(finger + FirstId, from[finger] + delta[finger] * move / Moves);

            app.Test.Step();
        }

        for (var finger = 0; finger < from.Length; finger++)
            feed.TouchUp(finger + FirstId, from[finger] + delta[finger]);

        app.Test.Step(2);
    }
}
