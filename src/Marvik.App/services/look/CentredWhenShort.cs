namespace Marvik.Scenes;

/// <summary>
/// A page shorter than the list it scrolls in stands in the list's middle, rather than at its top over an empty lower
/// half: its column's top padding grows by half the room left over. A longer page scrolls from its top as built.
/// </summary>
public sealed class CentredWhenShort : Component
{
    public VerticalLayoutGroup? column;

    /// <summary>The list's window, whose height the page is measured against.</summary>
    public RectTransform? viewport;

    float? top;

    protected override void OnLateUpdate()
    {
        if (column is null || viewport is null || Transform is not RectTransform page)
            return;

        var padding = column.Padding;
        top ??= padding.Top;
        var rest = page.Height - padding.Top;
        var extra = MathF.Round(MathF.Max(0, (viewport.Height - rest - top.Value) / 2));
        if (MathF.Abs(padding.Top - (top.Value + extra)) > 0.5f)
            column.Padding = padding with { Top = top.Value + extra };
    }
}
