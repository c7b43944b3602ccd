namespace Marvik.Scenes;

/// <summary>
/// Sizes the cells of the grid on its object so that its columns fill the width, each cell of the same shape; a screen
/// wider than tall takes the other column count.
/// </summary>
public sealed class FitGridCells : Component
{
    public int Columns { get; set; } = 2;

    public int ColumnsOnItsSide { get; set; } = 2;

    /// <summary>Height over width of a cell.</summary>
    public float Shape { get; set; } = 0.75f;

    /// <summary>
    /// The grid takes the width its parent gives: asked for the width of its cells as they stand, a grid laid out for a wide
    /// screen would keep that width after the device turns, and its cells would be fitted to it again.
    /// </summary>
    protected override void OnWake() => SceneObject.GetOrAdd<LayoutElement>().MinWidth = 0;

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
