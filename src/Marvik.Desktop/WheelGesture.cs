namespace Marvik.Desktop;

/// <summary>
/// Plays wheel notches as two fingers that land, move apart or together (or turn) over a few frames and lift once the
/// wheel rests. Each frame gets one step, as a real gesture would.
/// </summary>
sealed class WheelGesture(int first, int second)
{
    const float StartSpread = 200;
    const float SmallestSpread = 40;
    const float SpreadPerNotch = 30;
    const float TurnPerNotch = 10 * Maths.DegToRad;
    const int FramesPerNotch = 3;
    const int RestingFramesBeforeLift = 4;

    readonly TwoFingers fingers = new(first, second);
    Vector2 center;
    float spread;
    float pendingSpread;
    float pendingTurn;
    int stepsLeft;
    int restingFrames;

    /// <param name="notches">Positive, away from the user, spreads the fingers.</param>
    public void Pinch(Vector2 at, float notches) => Queue(at, notches * SpreadPerNotch, 0);

    /// <param name="notches">Positive turns anticlockwise on the screen.</param>
    public void Turn(Vector2 at, float notches) => Queue(at, 0, notches * TurnPerNotch);

    public void Advance(InputFeed feed)
    {
        if (stepsLeft > 0)
            Step(feed);
        else if (fingers.IsDown && ++restingFrames >= RestingFramesBeforeLift)
            fingers.Lift(feed);
    }

    public void Forget()
    {
        fingers.Forget();
        (pendingSpread, pendingTurn, stepsLeft) = (0, 0, 0);
    }

    void Queue(Vector2 at, float widen, float turn)
    {
        if (!fingers.IsDown && stepsLeft == 0)
            (center, spread) = (at, StartSpread);

        pendingSpread += widen;
        pendingTurn += turn;
        stepsLeft = FramesPerNotch;
        restingFrames = 0;
    }

    void Step(InputFeed feed)
    {
        if (!fingers.IsDown)
        {
            fingers.Press(feed, center, spread);
            return;
        }

        var widen = Math.Max(spread + pendingSpread / stepsLeft, SmallestSpread) - spread;
        var turn = pendingTurn / stepsLeft;
        fingers.MoveBy(feed, Vector2.Zero, widen, turn);
        spread += widen;
        pendingSpread -= pendingSpread / stepsLeft;
        pendingTurn -= turn;
        stepsLeft--;
    }
}
