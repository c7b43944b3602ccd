namespace Zelvo.Engine.UI;

public enum GridConstraint
{
    /// <summary>As many columns as fit the width.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}

/// <summary>Puts the children into cells of one size, row by row from the upper left, and sizes them to the cell.</summary>
public class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set => SetLayoutInput(ref field, value); } = new(100);
    public Vector2 Spacing { get; set => SetLayoutInput(ref field, value); }
    public GridConstraint Constraint { get; set => SetLayoutInput(ref field, value); }

    /// <summary>The columns or rows of a fixed constraint.</summary>
    public int ConstraintCount { get; set => SetLayoutInput(ref field, Math.Max(1, value)); } = 2;

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        var count = RectChildren.Count;
        var (minColumns, preferredColumns) = Constraint switch
        {
            GridConstraint.FixedColumnCount => (ConstraintCount, ConstraintCount),
            GridConstraint.FixedRowCount => (CeilingOf(count, ConstraintCount), CeilingOf(count, ConstraintCount)),
            _ => (1, (int)MathF.Ceiling(MathF.Sqrt(count))),
        };

        SetLayoutInputForAxis(SpaceFor(minColumns, 0), SpaceFor(preferredColumns, 0), -1, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        var count = RectChildren.Count;
        var rows = Constraint switch
        {
            GridConstraint.FixedColumnCount => CeilingOf(count, ConstraintCount),
            GridConstraint.FixedRowCount => ConstraintCount,
            _ => CeilingOf(count, FittingCells(0)),
        };

        var space = SpaceFor(rows, 1);
        SetLayoutInputForAxis(space, space, -1, 1);
    }

    /// <summary>Sizes the cells across and puts them in their columns, where the pass down leaves them.</summary>
    public override void SetLayoutHorizontal() => Arrange(down: false);

    /// <summary>Places the cells once both axes are known.</summary>
    public override void SetLayoutVertical() => Arrange(down: true);

    /// <param name="down">Whether the rows are placed too; across, the columns alone are known.</param>
    void Arrange(bool down)
    {
        var count = RectChildren.Count;
        if (count == 0)
            return;

        var (columns, rows) = Constraint switch
        {
            GridConstraint.FixedColumnCount => (ConstraintCount, CeilingOf(count, ConstraintCount)),
            GridConstraint.FixedRowCount => (CeilingOf(count, ConstraintCount), ConstraintCount),
            _ => (FittingCells(0), FittingCells(1)),
        };

        var usedColumns = Math.Clamp(columns, 1, count);
        var usedRows = Math.Clamp(rows, 1, CeilingOf(count, columns));
        var required = new Vector2(usedColumns, usedRows) * (CellSize + Spacing) - Spacing;
        var start = new Vector2(GetStartOffset(0, required.X), GetStartOffset(1, required.Y));
        for (var i = 0; i < count; i++)
        {
            var cell = new Vector2(i % columns, i / columns);
            SetChildAlongAxis(RectChildren[i], 0, start.X + cell.X * (CellSize.X + Spacing.X), CellSize.X);
            if (down)
                SetChildAlongAxis(RectChildren[i], 1, start.Y + cell.Y * (CellSize.Y + Spacing.Y), CellSize.Y);
        }
    }

    /// <summary>The padding plus <paramref name="cells"/> cells and the spacing between them.</summary>
    protected float SpaceFor(int cells, int axis) =>
        PaddingAlong(axis) + (Along(CellSize, axis) + Along(Spacing, axis)) * cells - Along(Spacing, axis);

    /// <summary>How many cells fit across the axis of the group's rectangle, at least one.</summary>
    protected int FittingCells(int axis)
    {
        var room = Along(RectTransform.Size, axis) - PaddingAlong(axis) + Along(Spacing, axis);
        return Math.Max(1, (int)MathF.Floor((room + 1e-3f) / (Along(CellSize, axis) + Along(Spacing, axis))));
    }

    static int CeilingOf(int count, int per) => Math.Max(1, (int)MathF.Ceiling(count / (float)per - 1e-3f));
}
