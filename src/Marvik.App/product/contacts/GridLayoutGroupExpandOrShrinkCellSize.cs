namespace MARVIK.utility;

/// <summary>
/// A grid whose cells grow or shrink, keeping the designed aspect, so that a row always fills the width: at least two
/// columns, and one more as soon as a cell would grow by more than <see cref="threshHold"/> of its designed width.
/// </summary>
public sealed class GridLayoutGroupExpandOrShrinkCellSize : GridLayoutGroup
{
    const float Tolerance = 0.001f;

    /// <summary>The designed cell size.</summary>
    public Vector2 referenceCellSize = new(200, 100);

    public float threshHold
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 0.3f;

    /// <summary>The cell that fills a row of the given width.</summary>
    public static Vector2 CellSizeFor(float width, float padding, float spacing, Vector2 reference, float threshold)
    {
        var columns = Math.Max(2, (int)MathF.Floor((spacing + (width - padding) + Tolerance) / (spacing + reference.X)));
        var growth = Growth(width, padding, spacing, reference, columns);
        if (growth > threshold * reference.X)
            growth = Growth(width, padding, spacing, reference, columns + 1);

        return new(reference.X + growth, reference.Y + growth * reference.Y / reference.X);
    }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        var count = RectChildren.Count;
        var (minColumns, preferredColumns) = Constraint switch
        {
            GridConstraint.FixedColumnCount => (ConstraintCount, ConstraintCount),
            GridConstraint.FixedRowCount => (Ceiling(count / (float)ConstraintCount - Tolerance), Ceiling(count / (float)ConstraintCount - Tolerance)),
            _ => (1, Ceiling(MathF.Sqrt(count))),
        };

        CellSize = CellSizeFor(RectTransform.Width, Padding.Horizontal, Spacing.X, referenceCellSize, threshHold);
        var perColumn = CellSize.X + Spacing.X;
        SetLayoutInputForAxis(perColumn * minColumns + Padding.Horizontal - Spacing.X, perColumn * preferredColumns + Padding.Horizontal - Spacing.X,
            -1, 0);
    }

    protected override void OnRectSizeChanged() => LayoutRebuilder.ForceRebuild(RectTransform);

    static float Growth(float width, float padding, float spacing, Vector2 reference, int columns) =>
        (width - ((reference.X + spacing) * columns + padding - spacing)) / columns;

    static int Ceiling(float value) => (int)MathF.Ceiling(value);
}
