/*
 * Checks on every update whether the text or the rectangle's size has changed, and only then
 * measures the label and resizes the axes it controls.
 */
namespace Zelvo.UIModule;

/// <summary>
/// Sizes its rectangle to the text of a label, within limits, plus padding; an axis it does not control is measured at its present size.
/// </summary>
public class RichTextContentSizeFitter : Component
{
    [Flags]
    public enum Mode { None = 0, Horizontal = 1, Vertical = 2, Both = Horizontal | Vertical }

    /// <summary>The label on its own object when not set.</summary>
    public Label? text;

    public Vector2 padding;
    public Vector2 maxSize = new(1000, float.PositiveInfinity);
    public Vector2 minSize;
    public Mode controlAxes = Mode.Both;
    public string? lastText;
    public Vector2 lastSize;
    public bool forceRefresh;

    /// <summary>
    /// On an axis not controlled, minimum and maximum are both the present size less padding, so
    /// the text is measured in the room it really has.
    /// </summary>
    public virtual float MinX => Controls(Mode.Horizontal) ? minSize.X : RectTransform.Width - padding.X;
    public virtual float MinY => Controls(Mode.Vertical) ? minSize.Y : RectTransform.Height - padding.Y;
    public virtual float MaxX => Controls(Mode.Horizontal) ? maxSize.X : RectTransform.Width - padding.X;
    public virtual float MaxY => Controls(Mode.Vertical) ? maxSize.Y : RectTransform.Height - padding.Y;

    public virtual void Update()
    {
        if (!text.IsAlive() || (text.Text == lastText && RectTransform.Size == lastSize && !forceRefresh))
            return;

        lastText = text.Text;
        var (minX, maxX, minY, maxY) = (MinX, MaxX, MinY, MaxY);
        var preferred = text.MeasureWithin(maxX);
        // With a preferred width of 1200, a maximum of 1000 and padding of 20, the width becomes
        // 1020. The inner Max makes the minimum win over a smaller maximum, where Clamp would
        // throw.
        if (Controls(Mode.Horizontal))
            RectTransform.Width = Math.Clamp(preferred.X, minX, MathF.Max(minX, maxX)) + padding.X;

        if (Controls(Mode.Vertical))
            RectTransform.Height = Math.Clamp(preferred.Y, minY, MathF.Max(minY, maxY)) + padding.Y;

        // Taken after resizing, so that its own change does not trigger another pass.
        lastSize = RectTransform.Size;
        forceRefresh = false;
    }

    /// <summary>
    /// Needed after changing padding or limits, which the check in Update does not notice.
    /// </summary>
    public virtual void Refresh() => forceRefresh = true;

    protected override void OnStart() => text = text.OrNull() ?? Find<Label>();

    protected override void OnUpdate() => Update();

    bool Controls(Mode axis) => (controlAxes & axis) != 0;
}
