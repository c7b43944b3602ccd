/*
 * Moves an icon round a pivot with an endless tween over an angle. OnEnable notes the icon's
 * position and starts the tween, Step turns each angle into a position, and OnDisable stops it and
 * puts the icon back.
 */
namespace Zelvo.ARNote;

/// <summary>Circles an icon of the note round a pivot, counter-clockwise from straight above it, while enabled.</summary>
public sealed class ArNoteRotateInCircle : Component
{
    public RectTransform? notificationTweenObj;
    public RectTransform? pivot;
    public float tweenDistance = 30;

    /// <summary>Seconds a turn.</summary>
    public float tweenDuration = 1.5f;

    public Vector2 tweenObjInitailPosition;
    public Vector3 distanceVector;
    public float rotation;
    public Tween? rotationTween;
    public Quaternion zAxisRotation = Quaternion.Identity;

    protected override void OnEnable()
    {
        if (notificationTweenObj is null || pivot is null)
            return;

        tweenObjInitailPosition = notificationTweenObj.AnchoredPosition;
        // Each loop adds another 360 degrees to the last, so the angle keeps growing and the
        // motion has no seam.
        rotationTween = Tween.To(() => rotation, Step, rotation + 360, tweenDuration)
            .Eased(Ease.Linear)
            .Looped(Tween.Endless, LoopMode.Incremental)
            .For(this);
    }

    protected override void OnDisable()
    {
        // The tween starts from this field, so clearing it makes the next enable begin above the
        // pivot again.
        rotation = 0;
        rotationTween?.Kill();
        rotationTween = null;
        notificationTweenObj?.AnchoredPosition = tweenObjInitailPosition;
    }

    void Step(float degrees)
    {
        rotation = degrees;
        distanceVector = new(0, tweenDistance, 0);
        zAxisRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180);
        // At 90 degrees with a distance of 30, (0,30) becomes (-30,0), left of the pivot.
        var turned = Vector3.Transform(distanceVector, zAxisRotation);
        notificationTweenObj!.AnchoredPosition = pivot!.AnchoredPosition + new Vector2(turned.X, turned.Y);
    }
}
