using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Zelvo.Rendering;

/// <summary>One typeface with its shaper. Measuring and drawing both shape through here, so they agree to the pixel.</summary>
public sealed class FontFace : IDisposable
{
    readonly SKShaper shaper;
    readonly Lock shaping = new();

    public FontFace(SKTypeface typeface)
    {
        Typeface = typeface;
        shaper = new(typeface);
    }

    public SKTypeface Typeface { get; }

    public FontWeight Weight => (FontWeight)Typeface.FontWeight;

    public bool IsItalic => Typeface.FontSlant != SKFontStyleSlant.Upright;

    /// <summary>
    /// Unhinted with subpixel positions: glyphs then scale linearly, so a width measured at one size holds at every
    /// canvas scale, and the rasteriser sees the final pixel size through the canvas matrix.
    /// </summary>
    public SKFont CreateFont(float size) => new(Typeface, size)
    {
        Subpixel = true,
        Hinting = SKFontHinting.None,
        Edging = SKFontEdging.Antialias,
        LinearMetrics = true,
        BaselineSnap = false,
    };

    public FontMetrics GetMetrics(float size)
    {
        using var font = CreateFont(size);
        var metrics = font.Metrics;
        return new(-metrics.Ascent, metrics.Descent, metrics.Descent - metrics.Ascent + metrics.Leading);
    }

    public ShapedLine Shape(ReadOnlySpan<char> text, float size)
    {
        if (text.IsEmpty)
            return ShapedLine.Empty;

        using var font = CreateFont(size);
        var line = text.ToString();
        SKShaper.Result result;
        lock (shaping)
            result = shaper.Shape(line, font);

        return new([.. result.Codepoints.Select(static glyph => (ushort)glyph)], result.Points, result.Width);
    }

    public void Dispose()
    {
        shaper.Dispose();
        Typeface.Dispose();
    }
}

/// <summary>Glyph ids and their positions along a baseline at the origin, and the advance of the whole line.</summary>
public sealed record ShapedLine(ushort[] Glyphs, SKPoint[] Positions, float Width)
{
    public static ShapedLine Empty { get; } = new([], [], 0);
}
