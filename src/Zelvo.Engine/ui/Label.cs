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

    public string Text { get; set => SetLayoutInput(ref field, value); } = "";

    /// <summary>The face, size and weight of text outside tags.</summary>
    public FontStyle Style { get; set => SetLayoutInput(ref field, value); } = DefaultStyle;

    public HorizontalAlignment Alignment { get; set; }
    public VerticalAlignment VerticalAlignment { get; set; }
    public bool Wrap { get; set => SetLayoutInput(ref field, value); } = true;
    public TextOverflow Overflow { get; set => SetLayoutInput(ref field, value); }

    /// <summary>A factor of the natural distance between lines.</summary>
    public float LineSpacing { get; set => SetLayoutInput(ref field, value); } = 1;

    /// <summary>
    /// Wraps wrapped text at the narrowest width that keeps its number of lines, so that no last line holds a lone word
    /// under full ones. For descriptions and other running text.
    /// </summary>
    public bool Balance { get; set => SetLayoutInput(ref field, value); }

    /// <summary>Off shows tags as they are written.</summary>
    public bool RichText { get; set => SetLayoutInput(ref field, value); } = true;

    /// <summary>Null uses the world's <see cref="TextStyleSheet.Default"/>.</summary>
    public TextStyleSheet? StyleSheet { get; set => SetLayoutInput(ref field, value); }

    /// <summary>Shrinks the text from <see cref="MaxSize"/> down to <see cref="MinSize"/> until it fits without splitting a word.</summary>
    public bool AutoSize { get; set => SetLayoutInput(ref field, value); }

    public float MinSize { get; set => SetLayoutInput(ref field, value); } = 10;
    public float MaxSize { get; set => SetLayoutInput(ref field, value); } = 40;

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

    /// <summary>
    /// The least height, in millimetres on the screen, that a line's links answer a touch over: a line of small text is
    /// reached above and below it as well, without the text moving. 0 keeps links to the line's own height.
    /// </summary>
    public float LinkTouchMillimetres { get; set; }

    /// <summary>The rectangle, reaching as far above and below as its links answer touches.</summary>
    public override Rect HitRect
    {
        get
        {
            var rect = RectTransform.Rect;
            var reach = LinkTouchMillimetres > 0 && Layout.Lines.Count > 0 ? Math.Max(0, (LinkTouchHeight() - Layout.Lines.Min(line => line.Height)) / 2) : 0;
            return reach > 0 ? rect with { Y = rect.Y - reach, Height = rect.Height + 2 * reach } : rect;
        }
    }

    /// <summary>Beyond its rectangle only a link counts as a hit, so that the reach takes nothing from its neighbours' text.</summary>
    public override bool IsHit(Vector2 localPoint) => RectTransform.Rect.Contains(localPoint) || FindLink(localPoint) is not null;

    /// <summary>
    /// The id of the link drawn at a point of the object's own space, or null. With <see cref="LinkTouchMillimetres"/> each
    /// line answers over at least that height about its middle; where two lines' reaches meet, the nearer line counts.
    /// </summary>
    public string? FindLink(Vector2 localPoint)
    {
        var (rect, layout) = (RectTransform.Rect, Layout);
        var least = LinkTouchMillimetres > 0 ? LinkTouchHeight() : 0;
        string? found = null;
        var nearest = float.PositiveInfinity;
        foreach (var line in layout.Lines)
        {
            var origin = LineOrigin(layout, line, rect);
            var top = origin.Y + line.Baseline - line.Top;
            var reach = Math.Max(0, (least - line.Height) / 2);
            var middle = top - line.Height / 2;
            if (localPoint.Y >= top + reach || localPoint.Y < top - line.Height - reach || Math.Abs(localPoint.Y - middle) >= nearest)
                continue;

            nearest = Math.Abs(localPoint.Y - middle);
            found = line.Runs.FirstOrDefault(run => run.Link is not null && localPoint.X - origin.X - run.X is var x && x >= 0 && x < run.Width).Link;
        }

        return found;
    }

    /// <summary><see cref="LinkTouchMillimetres"/> in the object's own units: screen pixels on an overlay, through its scale.</summary>
    float LinkTouchHeight() => LinkTouchMillimetres / 25.4f * Screen.Dpi / Math.Max(Math.Abs(Transform.WorldScale.Y), 1e-6f);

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
