namespace Zelvo.Engine;

/// <summary>A component that makes its object's rectangle cover the screen, as a root canvas does.</summary>
public interface IScreenRect
{
    /// <summary>Pixels per unit, or null while the rectangle is not tied to the screen.</summary>
    float? ScreenScale { get; }
}

/// <summary>
/// A rectangle anchored in its parent's rectangle, y up. Anchors, pivot, size delta and anchored position are the model;
/// everything else is worked out from them on demand, so it is right at any time, on inactive objects too.
/// </summary>
public sealed class RectTransform : Transform
{
    static readonly Vector2 middle = new(0.5f);

    Vector2 cachedSize;
    long cachedRevision;

    internal RectTransform() { }

    public Vector2 AnchorMin { get; set => Move(ref field, value); } = middle;
    public Vector2 AnchorMax { get; set => Move(ref field, value); } = middle;
    public Vector2 Pivot { get; set => Move(ref field, value); } = middle;

    /// <summary>The size beyond the span between the anchors.</summary>
    public Vector2 SizeDelta { get; set => Move(ref field, value); } = new(100);

    /// <summary>The pivot's offset from its place between the anchors.</summary>
    public Vector2 AnchoredPosition { get; set => Move(ref field, value); }

    /// <summary>From the lower anchor to the bottom-left corner.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>From the upper anchor to the top-right corner.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The size in the object's own units. Setting it keeps the anchors.</summary>
    public Vector2 Size
    {
        get
        {
            if (cachedRevision != SceneObject.World.PoseRevision)
            {
                cachedSize = ScreenScale is { } scale ? Screen.Size / scale : AnchorSpan + SizeDelta;
                cachedRevision = SceneObject.World.PoseRevision;
            }

            return cachedSize;
        }
        set => SizeDelta = value - AnchorSpan;
    }

    public float Width
    {
        get => Size.X;
        set => SizeDelta = SizeDelta with { X = value - AnchorSpan.X };
    }

    public float Height
    {
        get => Size.Y;
        set => SizeDelta = SizeDelta with { Y = value - AnchorSpan.Y };
    }

    /// <summary>In the object's own space, whose origin is the pivot.</summary>
    public Rect Rect => new(-Pivot * Size, Size);

    public override Vector3 LocalPosition
    {
        get => ScreenScale is null ? new(AnchorPoint + AnchoredPosition, base.LocalPosition.Z) : new(Screen.Size * Pivot, 0);
        set
        {
            AnchoredPosition = value.XY - AnchorPoint;
            base.LocalPosition = new(0, 0, value.Z);
        }
    }

    /// <summary>Bottom-left, top-left, top-right, bottom-right. On an overlay canvas these are screen pixels.</summary>
    public Vector3[] WorldCorners
    {
        get
        {
            var corners = new Vector3[4];
            GetWorldCorners(corners);
            return corners;
        }
    }

    /// <summary>Writes the <see cref="WorldCorners"/> into four places the caller has, for code that runs every frame.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var (min, max) = (Rect.Min, Rect.Max);
        corners[0] = TransformPoint(new(min.X, min.Y, 0));
        corners[1] = TransformPoint(new(min.X, max.Y, 0));
        corners[2] = TransformPoint(new(max.X, max.Y, 0));
        corners[3] = TransformPoint(new(max.X, min.Y, 0));
    }

    private protected override Vector3 EffectiveScale => ScreenScale is { } scale ? new(scale) : LocalScale;
    private protected override bool IgnoresParent => ScreenScale is not null;

    float? ScreenScale => SceneObject.ScreenRect?.ScreenScale;
    Rect ParentRect => (Parent as RectTransform)?.Rect ?? default;
    Vector2 AnchorSpan => ParentRect.Size * (AnchorMax - AnchorMin);
    Vector2 AnchorPoint => ParentRect.Min + ParentRect.Size * Vector2.Lerp(AnchorMin, AnchorMax, Pivot);

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }
}
