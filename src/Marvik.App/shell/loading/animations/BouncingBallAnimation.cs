/// <summary>A ball that falls to the middle and squashes as it lands, loop after loop.</summary>
public sealed class BouncingBallAnimation : AbstractLoadingAnimation
{
    public RectTransform? bouncingBallTransformation;
    public Curve? translationCurve;
    public Curve? scaleXCurve;
    public Curve? scaleYCurve;
    public float scaleXValue = 1;
    public float scaleYValue = 1;

    /// <summary>
    /// The pose read in Init. Loops ease from it rather than from where the ball is, so a new loop
    /// needs no reset.
    /// </summary>
    Vector2 initialPosition;
    Vector3 initialScale = Vector3.One;

    public override void Init()
    {
        // Without a ball hasReferences stays false, so BeginRun refuses the start and Loop never
        // meets a missing ball.
        if (bouncingBallTransformation.OrNull() is not { } ball)
        {
            LogMissingReferences();
            return;
        }

        (initialPosition, initialScale, hasReferences) = (ball.AnchoredPosition, ball.LocalScale, true);
    }

    public override void StartLoading()
    {
        if (BeginRun())
            PlayLoops(Loop);
    }

    public override void StopLoading() => StopAtLoopEnd();

    public override void SetToInitialProperties()
    {
        bouncingBallTransformation!.AnchoredPosition = initialPosition;
        bouncingBallTransformation.LocalScale = initialScale;
    }

    IEnumerable<Tween> Loop()
    {
        var ball = bouncingBallTransformation!;
        // A ball remembered at (0, 200) stands at (0, 150) at share 0.25 and at (0, 0) at share 1.
        // Both scale tweens write to the same vector, so each copies the current scale and changes
        // its own axis only; writing a whole scale would undo the other's work.
        return
        [
            Ramp(tweenTime, translationCurve, share => ball.AnchoredPosition = Vector2.Lerp(initialPosition, Vector2.Zero, share)).For(ball),

            // Each axis takes the other axis's value, which is how the authored squash reads.
            Ramp(tweenTime, scaleXCurve, share => ball.LocalScale = ball.LocalScale with { X = float.Lerp(initialScale.X, scaleYValue, share) }).For(ball),
            Ramp(tweenTime, scaleYCurve, share => ball.LocalScale = ball.LocalScale with { Y = float.Lerp(initialScale.Y, scaleXValue, share) }).For(ball),
        ];
    }
}
