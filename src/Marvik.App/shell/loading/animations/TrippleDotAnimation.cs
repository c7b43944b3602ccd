/// <summary>Three dots that gather in the middle while their container turns, cycle after cycle.</summary>
public sealed class TrippleDotAnimation : AbstractLoadingAnimation
{
    /// <summary>
    /// Degrees about Z at which the container ends a cycle, one and a half turns from zero.
    /// </summary>
    const float TargetAngle = 540;

    public RectTransform? trippleDotAnimationRectTransform;
    public RectTransform? dot1Translation;
    public RectTransform? dot2Translation;
    public RectTransform? dot3Translation;
    public Curve? animationCurveTranslation;
    public Curve? animationCurveRotation;
    public RotateMode rotateMode = RotateMode.BeyondFullTurn;

    /// <summary>
    /// Read from dot1 in Init and given to all three dots, so a start replaces the positions dot2
    /// and dot3 had in the scene.
    /// </summary>
    Vector2 dotStart;
    Quaternion initialRotation = Quaternion.Identity;

    RectTransform[] Dots => [dot1Translation!, dot2Translation!, dot3Translation!];

    public override void Init()
    {
        RectTransform?[] references = [trippleDotAnimationRectTransform, dot1Translation, dot2Translation, dot3Translation];
        // The container and all three dots are required; with any of them missing, hasReferences
        // stays false and BeginRun refuses the start. The curves may be absent, as Ramp then eases
        // evenly.
        if (references.Any(reference => !reference.IsAlive()))
        {
            LogMissingReferences();
            return;
        }

        (dotStart, initialRotation, hasReferences) = (dot1Translation!.AnchoredPosition, trippleDotAnimationRectTransform!.LocalRotation, true);
    }

    public override void StartLoading()
    {
        if (BeginRun())
            PlayLoops(Cycle);
    }

    public override void StopLoading() => StopAtLoopEnd();

    public override void SetToInitialProperties()
    {
        trippleDotAnimationRectTransform!.LocalRotation = initialRotation;
        foreach (var dot in Dots)
            dot.AnchoredPosition = dotStart;
    }

    /// <summary>Every cycle plays from the initial pose, or the dots would rest in the middle after the first.</summary>
    IEnumerable<Tween> Cycle()
    {
        SetToInitialProperties();
        var container = trippleDotAnimationRectTransform!;
        // Taken from the remembered rotation, so that X and Y keep their values and only Z moves.
        var angles = initialRotation.EulerAngles;
        // From a Z of 90 the long way is 540 - 90 = 450 degrees, more than a full turn. The
        // shortest way is 90, because 540 points in the same direction as 180.
        var turn = rotateMode == RotateMode.Shortest ? Maths.DeltaAngle(angles.Z, TargetAngle) : TargetAngle - angles.Z;
        // The container's tween comes first and so becomes baseTween; the dots share one curve and
        // arrive together.
        return
        [
            Ramp(tweenTime, animationCurveRotation, share => container.LocalRotation = Quaternion.Euler(angles with { Z = angles.Z + turn * share })).For(container),
            .. Dots.Select(dot => Ramp(tweenTime, animationCurveTranslation, share => dot.AnchoredPosition = Vector2.Lerp(dotStart, Vector2.Zero, share)).For(dot)),
        ];
    }
}
