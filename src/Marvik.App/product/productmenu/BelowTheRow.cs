namespace Marvik.Scenes;

/// <summary>
/// Keeps the menu's slider just below its row of cards, which stand in the middle of their band: on a tall screen the
/// slider would otherwise stand far below them, down by the dock. It never goes lower than its own place above the dock.
/// </summary>
public sealed class BelowTheRow : Component
{
    /// <summary>The band the cards are centred in.</summary>
    public RectTransform? row;

    /// <summary>The height of the enlarged card in the row's middle, in canvas units.</summary>
    public float cardHeight;

    public float gap = 2 * Theme.Unit;

    /// <summary>The lowest the slider stands, its own place above the dock.</summary>
    float? lowest;

    protected override void OnLateUpdate()
    {
        if (row is null || Transform is not RectTransform slider || slider.Parent is not RectTransform parent)
            return;

        lowest ??= slider.AnchoredPosition.Y;
        Span<Vector3> corners = stackalloc Vector3[4];
        row.GetWorldCorners(corners);
        var middle = parent.InverseTransformPoint((corners[0] + corners[1]) / 2).Y - parent.Rect.Y;
        var bottom = MathF.Max(lowest.Value, middle - cardHeight / 2 - gap - slider.Height * (1 - slider.Pivot.Y));
        if (MathF.Abs(slider.AnchoredPosition.Y - bottom) > 0.01f)
            slider.AnchoredPosition = slider.AnchoredPosition with { Y = bottom };
    }
}
