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

/// <summary>
/// On a phone on its side, takes one thing of a column (a picture, an icon) out of the column to its left, centred down
/// the card, and leaves the rest beside it: a card that is low enough for the screen. The card may take its own height there.
/// </summary>
public sealed class BesideOnItsSide : APhoneTabletLayout
{
    public VerticalLayoutGroup? column;
    public RectTransform? aside;
    public Vector2 asideSize;
    public float gap;

    /// <summary>How far the aside stands from the card's left edge; below 0, the column's own left padding.</summary>
    public float inset = -1;

    /// <summary>The card's height on its side, or 0 to keep the height it was built with.</summary>
    public float height;

    Insets padding;
    float builtHeight;
    (Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 Size) built;

    private protected override void Prepare(bool isPhone)
    {
        padding = column?.Padding ?? default;
        builtHeight = RectTransform.SizeDelta.Y;
        if (aside is not null)
            built = (aside.AnchorMin, aside.AnchorMax, aside.Pivot, aside.AnchoredPosition, aside.SizeDelta);
    }

    private protected override void Apply(bool isPhone, ScreenOrientation orientation)
    {
        if (column is null || aside is null)
            return;

        var side = isPhone && UIOrientationChangeEventDispatcher.IsAnyLandscapeOrientation(orientation);
        aside.SceneObject.GetOrAdd<LayoutElement>().IgnoreLayout = side;
        var edge = inset < 0 ? padding.Left : inset;
        column.Padding = side ? padding with { Left = edge + asideSize.X + gap } : padding;
        (aside.AnchorMin, aside.AnchorMax, aside.Pivot, aside.AnchoredPosition, aside.SizeDelta) = side
            ? (new(0, 0.5f), new(0, 0.5f), new(0, 0.5f), new(edge, 0), asideSize)
            : built;
        if (height <= 0)
            return;

        var cardHeight = side ? height : builtHeight;
        RectTransform.SizeDelta = RectTransform.SizeDelta with { Y = cardHeight };
        SceneObject.GetOrAdd<LayoutElement>().PreferredHeight = cardHeight;
    }
}

/// <summary>
/// Gives the menu's row on a phone on its side the width of its wider, lower cards, and back the upright width on turning
/// upright; the sizer keeps the spacing it holds for each way up.
/// </summary>
public sealed class OnItsSideCardWidth : APhoneTabletLayout
{
    public Zelvo.ProductMenu.Marvik.ResizeLayoutGroupForMarvik? sizer;
    public float upright;
    public float onItsSide;

    private protected override void Apply(bool isPhone, ScreenOrientation orientation)
    {
        if (!isPhone || sizer is null)
            return;

        var side = UIOrientationChangeEventDispatcher.IsAnyLandscapeOrientation(orientation);
        sizer.UpdateLayoutGroup(side ? onItsSide : upright, side ? sizer.phoneLandscapeSpacing : sizer.portraitSpacing);
    }
}
