/// <summary>
/// A graphic raycaster that reports its own sort-order priority, so that a world-space canvas keeps its touches ahead of
/// every global listener whose sort order is below it.
/// </summary>
public sealed class WorldGraphicRaycaster : GraphicRaycaster
{
    public int sortOrder;

    public override int SortOrderPriority => sortOrder;
}
