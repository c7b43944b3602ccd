namespace Marvik.Desktop;

/// <summary>Two made-up fingers placed symmetrically about a centre, as the mouse plays a two-finger gesture.</summary>
sealed class TwoFingers(int first, int second)
{
    Vector2 center;
    float spread;
    float angle;

    public bool IsDown { get; private set; }

    public void Press(InputFeed feed, Vector2 at, float distance, float radians = 0)
    {
        (center, spread, angle, IsDown) = (at, distance, radians, true);
        var (a, b) = Positions();
        feed.TouchDown(first, a, madeUp: true);
        feed.TouchDown(second, b, madeUp: true);
    }

    public void Move(InputFeed feed, Vector2 at, float distance, float radians)
    {
        if (!IsDown)
            return;

        (center, spread, angle) = (at, distance, radians);
        var (a, b) = Positions();
        feed.TouchMove(first, a);
        feed.TouchMove(second, b);
    }

    public void MoveBy(InputFeed feed, Vector2 shift, float widen = 0, float turn = 0) =>
        Move(feed, center + shift, spread + widen, angle + turn);

    public void Lift(InputFeed feed)
    {
        if (!IsDown)
            return;

        var (a, b) = Positions();
        feed.TouchUp(first, a);
        feed.TouchUp(second, b);
        IsDown = false;
    }

    /// <summary>Forgets them without a word, for when the feed has already cancelled every touch.</summary>
    public void Forget() => IsDown = false;

    (Vector2, Vector2) Positions()
    {
        var half = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (spread / 2);
        return (center - half, center + half);
    }
}
