namespace Zelvo.Rendering;

/// <summary>Measures text with the fonts and shaping that <see cref="SkiaUiPainter"/> draws it with.</summary>
public sealed class SkiaTextShaper(FontCache fonts) : ITextShaper
{
    public FontMetrics GetMetrics(FontStyle style) => fonts.Face(style).GetMetrics(style.Size);

    public float MeasureWidth(ReadOnlySpan<char> text, FontStyle style) => fonts.Face(style).Shape(text, style.Size).Width;
}
