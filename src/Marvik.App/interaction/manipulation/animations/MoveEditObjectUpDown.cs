/// <summary>
/// Lifts the object's ground pivot a little while the object is edited and sets it down again, holding a transform such
/// as the shadow at the pivot's original height. A move already partly done takes only the remaining share of its time.
/// </summary>
public sealed class MoveEditObjectUpDown : AEditModeAnimation
{
    public Transform? objectGroundPivot;
    public float moveUpDistance = 0.2f;
    public float moveUpDuration = 0.5f;
    public Easing moveUpEase = Ease.InCubic;
    public float moveDownDuration = 0.25f;
    public Easing moveDownEase = Ease.Linear;
    public Transform? keepThisTransformGrounded;

    /// <summary>
    /// Null means no height has been taken yet. Both are taken before the lift and kept until
    /// Reset, as the base that every later move is measured from.
    /// </summary>
    float? originalLocalY;
    float? originalWorldY;

    Transform Pivot => objectGroundPivot.OrNull() ?? Transform;

    protected override void PlayEnableAnimation()
    {
        // Only the first call stores the height. Enabling again halfway up would otherwise take
        // the raised height as the base and lift the object higher each time.
        originalLocalY ??= Pivot.LocalPosition.Y;
        originalWorldY ??= Pivot.Position.Y;
        MoveTo(originalLocalY.Value + moveUpDistance, moveUpDuration, moveUpEase, OnEnableAnimationFinishedInvokeCallback);
    }

    protected override void StopEnableAnimationImmediately()
    {
        // The pivot stays at the height it has reached; the callback still reports the end.
        Tween.KillAll(Pivot);
        OnEnableAnimationFinishedInvokeCallback();
    }

    protected override void PlayDisableAnimation() =>
        MoveTo(originalLocalY ?? Pivot.LocalPosition.Y, moveDownDuration, moveDownEase, OnDisableAnimationFinishedInvokeCallback);

    protected override void StopDisableAnimationImmediately()
    {
        Tween.KillAll(Pivot);
        OnDisableAnimationFinishedInvokeCallback();
    }

    protected override void SetValuesToEnabled()
    {
        originalLocalY ??= Pivot.LocalPosition.Y;
        Pivot.ChangeLocalY(originalLocalY.Value + moveUpDistance);
        Ground();
    }

    protected override void Reset()
    {
        if (originalLocalY is { } localY)
            Pivot.ChangeLocalY(localY);

        // Forgotten so that the next enabling measures afresh, wherever the object stands by then.
        originalLocalY = null;
        if (keepThisTransformGrounded.IsAlive())
        {
            // Must come before the world height is cleared, since Ground reads it.
            Ground();
            originalWorldY = null;
        }
    }

    protected override void OnDestroy() => originalLocalY = null;

    void MoveTo(float y, float fullDuration, Easing ease, Action finished)
    {
        // With the default values, a pivot already 0.05 up has 0.15 of 0.2 left, so lifting takes
        // 0.375 s of the full 0.5. moveUpDistance is the divisor and must not be zero.
        var seconds = MathF.Abs((y - Pivot.LocalPosition.Y) / moveUpDistance) * fullDuration;
        Tween.To(() => Pivot.LocalPosition.Y, Pivot.ChangeLocalY, y, seconds)
            .Eased(ease)
            .OnUpdate(Ground)
            .OnComplete(finished)
            .For(Pivot);
    }

    /// <summary>
    /// Runs on each tween update, because a transform parented under the pivot would otherwise rise
    /// with it.
    /// </summary>
    void Ground()
    {
        if (originalWorldY is { } worldY && keepThisTransformGrounded.IsAlive())
            keepThisTransformGrounded.ChangeGlobalY(worldY);
    }
}
