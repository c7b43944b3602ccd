/// <summary>Four balls that swap places in pairs, loop after loop.</summary>
public sealed class ChangeColorAnimation : AbstractLoadingAnimation
{
    public RectTransform? ballBackLeft;
    public RectTransform? ballFrontLeft;
    public RectTransform? ballBackRight;
    public RectTransform? ballFrontRight;
    public Curve? animationCurve;

    /// <summary>
    /// Filled in the order of Balls; index i must mean the same ball here, in Balls and in the
    /// targets of Loop.
    /// </summary>
    readonly Vector2[] initialPositions = new Vector2[4];

    RectTransform[] Balls => [ballBackLeft!, ballFrontLeft!, ballBackRight!, ballFrontRight!];

    public override void Init()
    {
        RectTransform?[] balls = [ballBackLeft, ballFrontLeft, ballBackRight, ballFrontRight];
        // One missing ball is enough to leave hasReferences false, and then no start is accepted
        // for the other three either.
        if (balls.Any(ball => !ball.IsAlive()))
        {
            LogMissingReferences();
            return;
        }

        for (var i = 0; i < 4; i++)
            initialPositions[i] = balls[i]!.AnchoredPosition;

        hasReferences = true;
    }

    public override void StartLoading()
    {
        if (BeginRun())
            PlayLoops(Loop);
    }

    public override void StopLoading() => StopAtLoopEnd();

    public override void SetToInitialProperties()
    {
        var balls = Balls;
        for (var i = 0; i < 4; i++)
            balls[i].AnchoredPosition = initialPositions[i];
    }

    IEnumerable<Tween> Loop()
    {
        // In the order of Balls: both back balls go to zero, front left to x 100 and front right
        // to x -100. A front left ball remembered at (-100, 0) is therefore at (0, 0) at share
        // 0.5.
        Vector2[] targets = [Vector2.Zero, new(100, 0), Vector2.Zero, new(-100, 0)];
        var balls = Balls;
        return [.. balls.Select((ball, i) =>
            Ramp(tweenTime, animationCurve, share => ball.AnchoredPosition = Vector2.Lerp(initialPositions[i], targets[i], share)).For(ball))];
    }
}
