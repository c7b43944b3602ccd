namespace Marvik.Scenes;

/// <summary>
/// Sizes the cells of the grid on its object so that its columns fill the width, each cell of the same shape; a screen
/// wider than tall takes the other column count. It asks the layout above for no width of its own: the grid would ask for
/// the width of the cells it has, and keep the wide cells of a turned screen after it turns back.
/// </summary>
public sealed class FitGridCells : Component, ILayoutElement
{
    public int Columns { get; set; } = 2;

    public int ColumnsOnItsSide { get; set; } = 2;

    /// <summary>Height over width of a cell.</summary>
    public float Shape { get; set; } = 0.75f;

    public float MinWidth => 0;
    public float PreferredWidth => 0;
    public float FlexibleWidth => -1;
    public float MinHeight => -1;
    public float PreferredHeight => -1;
    public float FlexibleHeight => -1;
    public int LayoutPriority => 1;

    protected override void OnLateUpdate()
    {
        if (Find<GridLayoutGroup>() is not { } grid)
            return;

        var columns = Math.Max(Screen.Width > Screen.Height ? ColumnsOnItsSide : Columns, 1);
        if (grid.ConstraintCount != columns)
            grid.ConstraintCount = columns;

        var width = (RectTransform.Rect.Width - grid.Padding.Horizontal - grid.Spacing.X * (columns - 1)) / columns;
        var cell = new Vector2(MathF.Floor(MathF.Max(width, 1)), MathF.Floor(MathF.Max(width, 1) * Shape));
        if (cell != grid.CellSize)
            grid.CellSize = cell;
    }
}
