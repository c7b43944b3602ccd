/*
 * Measures and places children one axis at a time, 0 for widths and 1 for heights, through the
 * same code for rows and columns. CalculateAlongAxis stores the group's min, preferred and
 * flexible totals, padding included. Along the row or column, SetChildrenAlongAxis reads those
 * totals back to share out the real size, so an axis must be calculated before it is set. Both
 * passes take their numbers from ChildSizes, which keeps measuring and placing in agreement.
 */
namespace Zelvo.Engine.UI;

/// <summary>A row or a column of children with spacing between them.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set => SetLayoutInput(ref field, value); }

    /// <summary>Sets the children's widths from their layout sizes; off leaves them and only places the children.</summary>
    public bool ChildControlWidth { get; set => SetLayoutInput(ref field, value); } = true;

    public bool ChildControlHeight { get; set => SetLayoutInput(ref field, value); } = true;

    /// <summary>Gives every child a share of the spare width, as if it were flexible.</summary>
    public bool ChildForceExpandWidth { get; set => SetLayoutInput(ref field, value); }

    public bool ChildForceExpandHeight { get; set => SetLayoutInput(ref field, value); }

    private protected abstract bool IsVertical { get; }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        CalculateAlongAxis(0);
    }

    public override void CalculateLayoutInputVertical() => CalculateAlongAxis(1);

    public override void SetLayoutHorizontal() => SetChildrenAlongAxis(0);

    public override void SetLayoutVertical() => SetChildrenAlongAxis(1);

    bool Controls(int axis) => axis == 0 ? ChildControlWidth : ChildControlHeight;

    bool Expands(int axis) => axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;

    /// <summary>Whether the axis goes across the children rather than along the row or column.</summary>
    bool IsAcross(int axis) => IsVertical != (axis == 1);

    void CalculateAlongAxis(int axis)
    {
        var padding = PaddingAlong(axis);
        var across = IsAcross(axis);
        var (min, preferred, flexible) = (padding, padding, 0f);
        // Across, the largest child decides; along, sizes add up. Children of 50 and 30 with
        // padding 20 and spacing 10 need 70 across and 110 along.
        foreach (var child in RectChildren)
        {
            var (childMin, childPreferred, childFlexible) = ChildSizes(child, axis);
            if (across)
            {
                (min, preferred) = (MathF.Max(min, childMin + padding), MathF.Max(preferred, childPreferred + padding));
                flexible = MathF.Max(flexible, childFlexible);
            }
            else
            {
                (min, preferred, flexible) = (min + childMin + Spacing, preferred + childPreferred + Spacing, flexible + childFlexible);
            }
        }

        // The loop adds a spacing after each child, including the last, so one comes off again. An
        // empty group added none and stays at its padding.
        if (!across && RectChildren.Count > 0)
            (min, preferred) = (min - Spacing, preferred - Spacing);

        // Raising preferred to at least min keeps the difference that SetChildrenAlongAxis divides
        // by from going negative.
        SetLayoutInputForAxis(min, MathF.Max(min, preferred), flexible, axis);
    }

    void SetChildrenAlongAxis(int axis)
    {
        var size = Along(RectTransform.Size, axis);
        var (controls, alignment) = (Controls(axis), ChildAlignment.Fraction(axis));
        if (IsAcross(axis))
        {
            var inner = size - PaddingAlong(axis);
            foreach (var child in RectChildren)
            {
                var (min, preferred, flexible) = ChildSizes(child, axis);
                // With 100 inside the padding, a child of min 20 and preferred 60 gets 60, or 100
                // if flexible. A min of 120 wins over both, and the child sticks out.
                var required = Maths.Clamp(inner, min, flexible > 0 ? size : preferred);
                var start = GetStartOffset(axis, required);
                // A child whose size isn't controlled keeps it and is only aligned within the slot
                // worked out for it.
                if (controls)
                    SetChildAlongAxis(child, axis, start, required);
                else
                    SetChildAlongAxis(child, axis, start + (required - Along(child.Size, axis)) * alignment);
            }

            return;
        }

        var position = axis == 0 ? Padding.Left : Padding.Top;
        var (totalMin, totalPreferred, totalFlexible) = (GetTotalMinSize(axis), GetTotalPreferredSize(axis), GetTotalFlexibleSize(axis));
        var surplus = size - totalPreferred;
        var perFlexible = 0f;
        // Spare space moves the whole block when no child is flexible; otherwise it is shared by
        // weight: 90 spare over weights 1 and 2 gives 30 and 60.
        if (surplus > 0 && totalFlexible == 0)
            position = GetStartOffset(axis, totalPreferred - PaddingAlong(axis));
        else if (surplus > 0)
            perFlexible = surplus / totalFlexible;

        // Below the preferred total, all children shrink by the same fraction: totals of 100 and
        // 200 in a size of 150 put each halfway between its min and preferred. Equal totals would
        // divide by zero, hence the 1.
        var towardsPreferred = totalMin == totalPreferred ? 1 : Maths.Clamp01((size - totalMin) / (totalPreferred - totalMin));
        foreach (var child in RectChildren)
        {
            var (min, preferred, flexible) = ChildSizes(child, axis);
            var childSize = float.Lerp(min, preferred, towardsPreferred) + flexible * perFlexible;
            if (controls)
                SetChildAlongAxis(child, axis, position, childSize);
            else
                SetChildAlongAxis(child, axis, position + (childSize - Along(child.Size, axis)) * alignment);

            // Advances by the slot rather than the child's own size, so an uncontrolled child
            // can't shift the ones after it.
            position += childSize + Spacing;
        }
    }

    (float Min, float Preferred, float Flexible) ChildSizes(RectTransform child, int axis)
    {
        // An uncontrolled child reports its current size as both min and preferred, so it is never
        // squeezed.
        var (min, preferred, flexible) = Controls(axis)
            ? (LayoutUtility.GetMinSize(child, axis), LayoutUtility.GetPreferredSize(child, axis), LayoutUtility.GetFlexibleSize(child, axis))
            : (Along(child.Size, axis), Along(child.Size, axis), 0f);

        return (min, preferred, Expands(axis) ? MathF.Max(flexible, 1) : flexible);
    }
}
