using Zelvo.UIModule;

namespace Marvik.Scenes;

/// <summary>Stretches its object over its parent, inset from the edges by one measure on a phone on its side and another elsewhere.</summary>
public sealed class OnItsSideInsets : APhoneTabletLayout
{
    public Insets insets;
    public Insets otherwise;

    private protected override void Apply(bool isPhone, ScreenOrientation orientation) =>
        SceneObject.Fill(isPhone && UIOrientationChangeEventDispatcher.IsAnyLandscapeOrientation(orientation) ? insets : otherwise);
}

/// <summary>
/// Gives a grid whose cells keep their shape a reference cell for each kind of device and each way up: lower cards on a
/// low screen, narrower ones where a row should hold them all.
/// </summary>
public sealed class OrientedCells : APhoneTabletLayout
{
    public MARVIK.utility.GridLayoutGroupExpandOrShrinkCellSize? grid;
    public Vector2 phoneUpright;
    public Vector2 phoneOnItsSide;
    public Vector2 tabletUpright;
    public Vector2 tabletOnItsSide;

    private protected override void Apply(bool isPhone, ScreenOrientation orientation)
    {
        if (grid is null)
            return;

        var onItsSide = UIOrientationChangeEventDispatcher.IsAnyLandscapeOrientation(orientation);
        grid.referenceCellSize = isPhone ? onItsSide ? phoneOnItsSide : phoneUpright : onItsSide ? tabletOnItsSide : tabletUpright;
    }
}

/// <summary>
/// Places a few rectangles anew on a phone (or, with <see cref="onATablet"/>, a tablet) on its side and back where they were
/// built elsewhere: another arrangement of one card for a low screen.
/// </summary>
public sealed class OnItsSidePlacements : APhoneTabletLayout
{
    public bool onATablet;

    /// <summary>Each rectangle with its anchors (min, max), pivot and offsets (min, max) on its side.</summary>
    public List<(RectTransform Rect, Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 OffsetMin, Vector2 OffsetMax)> onItsSide = [];

    readonly List<(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 OffsetMin, Vector2 OffsetMax)> built = [];

    private protected override void Prepare(bool isPhone)
    {
        foreach (var entry in onItsSide)
            built.Add((entry.Rect.AnchorMin, entry.Rect.AnchorMax, entry.Rect.Pivot, entry.Rect.OffsetMin, entry.Rect.OffsetMax));
    }

    private protected override void Apply(bool isPhone, ScreenOrientation orientation)
    {
        var side = isPhone != onATablet && UIOrientationChangeEventDispatcher.IsAnyLandscapeOrientation(orientation);
        for (var i = 0; i < onItsSide.Count; i++)
        {
            var rect = onItsSide[i].Rect;
            var (anchorMin, anchorMax, pivot, offsetMin, offsetMax) = side
                ? (onItsSide[i].AnchorMin, onItsSide[i].AnchorMax, onItsSide[i].Pivot, onItsSide[i].OffsetMin, onItsSide[i].OffsetMax)
                : built[i];
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (anchorMin, anchorMax, pivot);
            rect.SetOffsets(offsetMin, offsetMax);
        }
    }
}
