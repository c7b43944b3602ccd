namespace Zelvo.Engine.UI;

/// <summary>
/// Places the active children of its object, except those whose <see cref="LayoutElement"/> ignores layout, and asks its
/// own parent for the room they need. Axis 0 is horizontal, 1 vertical; positions count from the top left, inside the padding.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutElement, ILayoutController
{
    readonly List<RectTransform> rectChildren = [];
    Vector2 totalMin;
    Vector2 totalPreferred;
    Vector2 totalFlexible;

    public Insets Padding { get; set => SetLayoutInput(ref field, value); }
    public TextAnchor ChildAlignment { get; set => SetLayoutInput(ref field, value); }

    public float MinWidth => totalMin.X;
    public float PreferredWidth => totalPreferred.X;
    public float FlexibleWidth => totalFlexible.X;
    public float MinHeight => totalMin.Y;
    public float PreferredHeight => totalPreferred.Y;
    public float FlexibleHeight => totalFlexible.Y;
    public int LayoutPriority => 0;

    /// <summary>The children being laid out, as found by the last <see cref="CalculateLayoutInputHorizontal"/>.</summary>
    protected RectChildList RectChildren => new(rectChildren);

    /// <summary>Works out what the group asks for across; the children's own answers are known by then.</summary>
    public virtual void CalculateLayoutInputHorizontal()
    {
        rectChildren.Clear();
        foreach (var child in Transform.Children)
        {
            if (child is RectTransform rect && child.SceneObject.ActiveInHierarchy
                && child.SceneObject.Find<LayoutElement>() is not { IgnoreLayout: true, IsActiveAndEnabled: true })
                rectChildren.Add(rect);
        }
    }

    /// <summary>Works out what the group asks for down, once the widths are set.</summary>
    public abstract void CalculateLayoutInputVertical();

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    protected override void OnEnable() => LayoutRebuilder.Register(this);

    protected override void OnDisable() => LayoutRebuilder.Unregister(this);

    protected static float Along(Vector2 vector, int axis) => axis == 0 ? vector.X : vector.Y;

    protected float PaddingAlong(int axis) => axis == 0 ? Padding.Horizontal : Padding.Vertical;

    protected float GetTotalMinSize(int axis) => Along(totalMin, axis);

    protected float GetTotalPreferredSize(int axis) => Along(totalPreferred, axis);

    protected float GetTotalFlexibleSize(int axis) => Along(totalFlexible, axis);

    protected void SetLayoutInputForAxis(float min, float preferred, float flexible, int axis)
    {
        if (axis == 0)
            (totalMin.X, totalPreferred.X, totalFlexible.X) = (min, preferred, flexible);
        else
            (totalMin.Y, totalPreferred.Y, totalFlexible.Y) = (min, preferred, flexible);
    }

    /// <summary>Where content of the given size starts on the axis, after the padding and by the alignment.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        var start = axis == 0 ? Padding.Left : Padding.Top;
        var available = Along(RectTransform.Size, axis) - PaddingAlong(axis);
        return start + (available - requiredSpaceWithoutPadding) * ChildAlignment.Fraction(axis);
    }

    /// <summary>Places a child at <paramref name="position"/> from the top left and, when given, sizes it.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float position, float? size = null)
    {
        child.AnchorMin = child.AnchorMax = new(0, 1);
        var extent = size ?? Along(child.Size, axis);
        if (axis == 0)
        {
            if (size is { } width)
                child.SizeDelta = child.SizeDelta with { X = width };

            child.AnchoredPosition = child.AnchoredPosition with { X = position + extent * child.Pivot.X };
        }
        else
        {
            if (size is { } height)
                child.SizeDelta = child.SizeDelta with { Y = height };

            child.AnchoredPosition = child.AnchoredPosition with { Y = -position - extent * (1 - child.Pivot.Y) };
        }
    }
}

/// <summary>A layout group's children, read without allocating: layouts run every frame while a list scrolls.</summary>
public readonly struct RectChildList(List<RectTransform> children)
{
    public int Count => children.Count;

    public RectTransform this[int index] => children[index];

    public List<RectTransform>.Enumerator GetEnumerator() => children.GetEnumerator();
}
