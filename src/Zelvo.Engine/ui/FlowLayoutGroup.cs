namespace Zelvo.Engine.UI;

/// <summary>
/// Lays the children out left to right at their preferred widths and starts a new line where the next one would not fit,
/// so that a row of buttons gives each its whole text on a narrow screen. A child wider than the line gets a line of its
/// own, at the line's width or its minimum, whichever is wider. Each line is placed by <see cref="LayoutGroup.ChildAlignment"/>.
/// </summary>
public sealed class FlowLayoutGroup : LayoutGroup
{
    /// <summary>Between neighbours on a line (x) and between lines (y).</summary>
    public Vector2 Spacing { get; set => SetLayoutInput(ref field, value); }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        var (min, preferred) = (0f, 0f);
        foreach (var child in RectChildren)
        {
            min = MathF.Max(min, LayoutUtility.GetMinWidth(child));
            preferred += LayoutUtility.GetPreferredWidth(child);
        }

        preferred += Spacing.X * Math.Max(0, RectChildren.Count - 1);
        SetLayoutInputForAxis(min + Padding.Horizontal, preferred + Padding.Horizontal, -1, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        var height = Padding.Vertical;
        var lines = Lines();
        foreach (var line in lines)
            height += line.Height;

        height += Spacing.Y * Math.Max(0, lines.Count - 1);
        SetLayoutInputForAxis(height, height, -1, 1);
    }

    public override void SetLayoutHorizontal()
    {
        foreach (var line in Lines())
        {
            var x = GetStartOffset(0, line.Width);
            foreach (var (child, width) in line.Children)
            {
                SetChildAlongAxis(child, 0, x, width);
                x += width + Spacing.X;
            }
        }
    }

    public override void SetLayoutVertical()
    {
        var lines = Lines();
        var total = Spacing.Y * Math.Max(0, lines.Count - 1);
        foreach (var line in lines)
            total += line.Height;

        var y = GetStartOffset(1, total);
        foreach (var line in lines)
        {
            foreach (var (child, _) in line.Children)
            {
                var height = LayoutUtility.GetPreferredHeight(child);
                SetChildAlongAxis(child, 1, y + (line.Height - height) * ChildAlignment.Fraction(1), height);
            }

            y += line.Height + Spacing.Y;
        }
    }

    sealed class Line
    {
        public List<(RectTransform Child, float Width)> Children { get; } = [];
        public float Width { get; set; }
        public float Height { get; set; }

        public Line Cleared()
        {
            Children.Clear();
            (Width, Height) = (0, 0);
            return this;
        }
    }

    // Laid out in every frame's layout pass, so the lines are kept and refilled rather than made anew.
    readonly List<Line> lines = [];
    readonly Stack<Line> spare = new();

    List<Line> Lines()
    {
        foreach (var old in lines)
            spare.Push(old);

        lines.Clear();
        var inner = RectTransform.Width - Padding.Horizontal;
        Line? line = null;
        foreach (var child in RectChildren)
        {
            var width = MathF.Max(LayoutUtility.GetMinWidth(child), MathF.Min(LayoutUtility.GetPreferredWidth(child), inner));
            if (line is null || line.Width + Spacing.X + width > inner + 1e-3f)
            {
                line = spare.TryPop(out var kept) ? kept.Cleared() : new Line();
                lines.Add(line);
            }
            else
            {
                line.Width += Spacing.X;
            }

            line.Children.Add((child, width));
            line.Width += width;
            line.Height = MathF.Max(line.Height, LayoutUtility.GetPreferredHeight(child));
        }

        return lines;
    }
}
