namespace Zelvo.Engine.UI;

/// <summary>
/// Text in its rectangle, with rich-text tags (<see cref="Engine.RichText"/>), wrapping, alignment and, with
/// <see cref="AutoSize"/>, the largest font size between the limits at which it fits. Runs in the icon face are drawn as
/// the face's outlines; the painter receives only real text.
/// </summary>
public sealed class Label : Graphic, ILayoutElement
{
    public static readonly FontStyle DefaultStyle = new("Inter", 16);

    const float Tolerance = 1e-3f;
    const int FitSteps = 12;
    const float UnderlineDrop = 0.1f;
    const float UnderlineThickness = 0.06f;

    readonly List<TextSpan> spans = [];
    readonly (LayoutKey Key, TextLayout Layout)?[] layouts = new (LayoutKey, TextLayout)?[4];
    int nextSlot;
    (ContentKey Content, Vector2 Size, float Min, float Max, float Fitted)? fitted;

    public string Text { get; set; } = "";

    /// <summary>The face, size and weight of text outside tags.</summary>
    public FontStyle Style { get; set; } = DefaultStyle;

    public HorizontalAlignment Alignment { get; set; }
    public VerticalAlignment VerticalAlignment { get; set; }
    public bool Wrap { get; set; } = true;
    public TextOverflow Overflow { get; set; }

    /// <summary>A factor of the natural distance between lines.</summary>
    public float LineSpacing { get; set; } = 1;

    /// <summary>
    /// Wraps wrapped text at the narrowest width that keeps its number of lines, so that no last line holds a lone word
    /// under full ones. For descriptions and other running text.
    /// </summary>
    public bool Balance { get; set; }

    /// <summary>Off shows tags as they are written.</summary>
    public bool RichText { get; set; } = true;

    /// <summary>Null uses the world's <see cref="TextStyleSheet.Default"/>.</summary>
    public TextStyleSheet? StyleSheet { get; set; }

    /// <summary>Shrinks the text from <see cref="MaxSize"/> down to <see cref="MinSize"/> until it fits without splitting a word.</summary>
    public bool AutoSize { get; set; }

    public float MinSize { get; set; } = 10;
    public float MaxSize { get; set; } = 40;

    /// <summary>The size of text outside tags as drawn now.</summary>
    public float FontSize => FittedSize(RectTransform.Rect);

    /// <summary>The lines as they are drawn in the rectangle now.</summary>
    public TextLayout Layout
    {
        get
        {
            var rect = RectTransform.Rect;
            return LayOut(FittedSize(rect), rect.Width, Overflow == TextOverflow.Ellipsis ? rect.Height : float.PositiveInfinity);
        }
    }

    /// <summary>The width of the text on unbroken lines and its height at the present width.</summary>
    public Vector2 PreferredSize => new(MeasureWithin(float.PositiveInfinity).X, MeasureWithin(RectTransform.Width).Y);

    /// <summary>
    /// What the text cannot do without: its longest word when it wraps, its whole line when it neither wraps nor is cut, at
    /// the smallest size it may take. A layout group squeezes it no further, so that no word breaks or spills.
    /// </summary>
    public float MinWidth
    {
        get
        {
            if (!Wrap && Overflow != TextOverflow.Overflow)
                return 0;

            var layout = LayOut(AutoSize ? MinSize : Style.Size, Wrap ? 0 : float.PositiveInfinity, float.PositiveInfinity);
            return layout.Width;
        }
    }

    float ILayoutElement.MinWidth => MinWidth;
    float ILayoutElement.PreferredWidth => PreferredSize.X;
    float ILayoutElement.FlexibleWidth => -1;
    float ILayoutElement.MinHeight => 0;
    float ILayoutElement.PreferredHeight => PreferredSize.Y;
    float ILayoutElement.FlexibleHeight => -1;
    int ILayoutElement.LayoutPriority => 0;

    TextStyleSheet Sheet => StyleSheet ?? TextStyleSheet.Default;
    ContentKey Content => new(Text, Style, RichText, Sheet, Sheet.Revision, Wrap, LineSpacing, Overflow, Balance);
    float BaseSize => AutoSize ? MaxSize : Style.Size;
    static ITextShaper Shaper => Platform.Current.Get<ITextShaper>();

    /// <summary>The widest line and the height of the text at its largest size, wrapped (when it wraps) at <paramref name="maxWidth"/>.</summary>
    public Vector2 MeasureWithin(float maxWidth)
    {
        var layout = LayOut(BaseSize, maxWidth, float.PositiveInfinity);
        return new(layout.Width, layout.Height);
    }

    /// <summary>The id of the link drawn at a point of the object's own space, or null.</summary>
    public string? FindLink(Vector2 localPoint)
    {
        var (rect, layout) = (RectTransform.Rect, Layout);
        foreach (var line in layout.Lines)
        {
            var origin = LineOrigin(layout, line, rect);
            var top = origin.Y + line.Baseline - line.Top;
            if (localPoint.Y >= top || localPoint.Y < top - line.Height)
                continue;

            foreach (var run in line.Runs)
            {
                var x = localPoint.X - origin.X - run.X;
                if (run.Link is not null && x >= 0 && x < run.Width)
                    return run.Link;
            }
        }

        return null;
    }

    /// <param name="camera">Null on an overlay canvas.</param>
    public string? FindLinkAtScreenPoint(Vector2 screenPoint, Camera? camera) =>
        ScreenPoints.ToLocal(Transform, screenPoint, camera, out var local, out _) ? FindLink(local) : null;

    /// <summary>The text shown inside the link, across all its lines.</summary>
    public string LinkText(string id)
    {
        Parse(Style.Size);
        return string.Concat(spans.Where(span => span.Link == id).Select(span => span.Text));
    }

    public override void Paint(IUiPainter painter, Color tint)
    {
        var (rect, layout) = (RectTransform.Rect, Layout);
        if (layout.Lines.Count == 0)
            return;

        var clips = Overflow == TextOverflow.Clip;
        if (clips)
            painter.PushClip(rect);

        // By index: painted every frame, the lists' enumerators would be boxed.
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            var origin = LineOrigin(layout, line, rect);
            for (var j = 0; j < line.Runs.Count; j++)
            {
                var run = line.Runs[j];
                PaintRun(painter, run, origin + new Vector2(run.X, 0), run.Color is { } own ? own * new Color(1, 1, 1, tint.A) : tint);
            }
        }

        if (clips)
            painter.PopClip();
    }

    static void PaintRun(IUiPainter painter, TextRun run, Vector2 baseline, Color color)
    {
        var size = run.Font.Size;
        if (run.Font.IsIcon)
            PaintIcons(painter, run.Text, size, baseline, color);
        else
            painter.DrawText(run.Text, run.Font, baseline, color);

        if (run.Underline)
            painter.FillRect(new(baseline.X, baseline.Y - (UnderlineDrop + UnderlineThickness) * size, run.Width, UnderlineThickness * size), color);
    }

    static void PaintIcons(IUiPainter painter, string icons, float size, Vector2 baseline, Color color)
    {
        for (var i = 0; i < icons.Length; i++)
        {
            if (IconFace.Find(icons[i]) is not { } path)
                continue;

            var box = IconFace.Box(baseline + new Vector2(i * size, 0), size);
            painter.StrokePath(VectorPath.Fitted(path, IconFace.ViewBox, box), color, IconFace.StrokeWidth * size / IconFace.ViewBox);
        }
    }

    /// <summary>The start of the line's baseline.</summary>
    Vector2 LineOrigin(TextLayout layout, TextLine line, Rect rect)
    {
        var top = rect.Max.Y - (rect.Height - layout.Height) * VerticalAlignment.Fraction();
        return new(rect.X + (rect.Width - line.Width) * Alignment.Fraction(), top - line.Baseline);
    }

    float FittedSize(Rect rect)
    {
        if (!AutoSize)
            return Style.Size;

        var content = Content;
        if (fitted is { } known && known.Content == content && known.Size == rect.Size && known.Min == MinSize && known.Max == MaxSize)
            return known.Fitted;

        var size = MaxSize;
        if (!Fits(size, rect))
        {
            var (low, high) = (MinSize, MaxSize);
            for (var step = 0; step < FitSteps; step++)
            {
                var middle = (low + high) / 2;
                (low, high) = Fits(middle, rect) ? (middle, high) : (low, middle);
            }

            size = low;
        }

        fitted = (content, rect.Size, MinSize, MaxSize, size);
        return size;
    }

    bool Fits(float size, Rect rect)
    {
        var layout = LayOut(size, rect.Width, float.PositiveInfinity);
        return !layout.WordOverflows && layout.Width <= rect.Width + Tolerance && layout.Height <= rect.Height + Tolerance;
    }

    /// <param name="width">The width to wrap at, and with an ellipsis to cut at; infinity for neither.</param>
    /// <param name="height">The height to cut at with an ellipsis; infinity for no cut.</param>
    TextLayout LayOut(float size, float width, float height)
    {
        var key = new LayoutKey(Content, size, width, height);
        foreach (var slot in layouts)
        {
            if (slot is { } cached && cached.Key == key)
                return cached.Layout;
        }

        Parse(size);
        var wrapAt = Wrap ? width : float.PositiveInfinity;
        var layout = Balance
            ? TextLayout.Balanced(spans, wrapAt, LineSpacing, Shaper)
            : TextLayout.Create(spans, wrapAt, LineSpacing, Shaper);
        if (Overflow == TextOverflow.Ellipsis)
            layout = layout.Ellipsized(width, height, Shaper);

        layouts[nextSlot] = (key, layout);
        nextSlot = (nextSlot + 1) % layouts.Length;
        return layout;
    }

    void Parse(float size)
    {
        spans.Clear();
        var font = Style with { Size = size };
        if (RichText)
            Engine.RichText.Parse(Text, font, Sheet, spans);
        else
            Engine.RichText.Plain(Text, font, spans);
    }

    readonly record struct ContentKey(
        string Text, FontStyle Style, bool RichText, TextStyleSheet Sheet, int SheetRevision, bool Wrap, float LineSpacing, TextOverflow Overflow,
        bool Balance);

    readonly record struct LayoutKey(ContentKey Content, float Size, float Width, float Height);
}
