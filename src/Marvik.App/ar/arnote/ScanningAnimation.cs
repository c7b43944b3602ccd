namespace Zelvo.ARNote;

/// <summary>
/// The scanning hint's motion: the phone sweeps from side to side over the floor, which with its dots stays where it was
/// relative to this component, whatever its parents do.
/// </summary>
public sealed class ScanningAnimation : Component
{
    public Transform? phone;
    public Transform? plane;
    public Transform? dots;
    public float oneRotationTime = 3;
    public float endposition = 450;

    Vector3 planeStartPosition;
    Vector3 dotsStartPosition;

    protected override void OnStart()
    {
        if (phone is { } moving)
        {
            var half = oneRotationTime * 0.5f;
            Tween.Sequence()
                .Append(MoveX(moving, -endposition, half))
                .Append(MoveX(moving, endposition, half))
                .Looped(Tween.Endless)
                .For(moving);
        }

        planeStartPosition = Local(plane);
        dotsStartPosition = Local(dots);
    }

    protected override void OnLateUpdate()
    {
        Hold(plane, planeStartPosition);
        Hold(dots, dotsStartPosition);
    }

    static Tween MoveX(Transform target, float x, float seconds) =>
        Tween.To(() => target.LocalPosition.X, value => target.LocalPosition = target.LocalPosition with { X = value }, x, seconds)
            .Eased(Ease.InOutCubic);

    Vector3 Local(Transform? target) => target is null ? Vector3.Zero : Transform.InverseTransformPoint(target.Position);

    void Hold(Transform? target, Vector3 local)
    {
        if (target is not null)
            target.Position = Transform.TransformPoint(local);
    }
}
