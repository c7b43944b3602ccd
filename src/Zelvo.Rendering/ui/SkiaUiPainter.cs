using SkiaSharp;
using Zelvo.Engine.UI;

namespace Zelvo.Rendering;

/// <summary>
/// Paints UI shapes onto a Skia canvas. The engine's space is y up from the bottom left and Skia's y down from the top
/// left: one flip in the base matrix turns the one into the other, and text and pictures are flipped back where they
/// are drawn so that they stand upright. A frame allocates next to nothing: the paint, rounded rectangle and placed path
/// are the painter's own, used again and again, and lines of text are shaped once and kept while they are drawn.
/// </summary>
public sealed class SkiaUiPainter : IUiPainter, IDisposable
{
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    readonly FontCache fonts;
    readonly ImageCache images;
    readonly PathCache paths = new();
    readonly TextCache texts;
    readonly SKPaint paint = new();
    readonly SKRoundRect rounded = new();
    readonly SKPath placed = new();
    readonly Dictionary<float, SKMaskFilter> blurs = [];
    readonly Dictionary<int, (SKPoint[] Positions, SKPoint[] Coordinates)> corners = [];
    SKCanvas? canvas;
    SKMatrix screenToSkia;
    int baseSaveCount;
    int clips;

    /// <param name="gpu">The context that pictures are uploaded to; null for a canvas in memory.</param>
    public SkiaUiPainter(FontCache fonts, GRContext? gpu = null)
    {
        this.fonts = fonts;
        images = new(gpu);
        texts = new(fonts);
    }

    SKCanvas Canvas => canvas ?? throw new InvalidOperationException("Paint between Begin and End.");

    /// <summary>Starts a frame on a canvas whose surface is <paramref name="height"/> pixels tall.</summary>
    public void Begin(SKCanvas target, int height)
    {
        canvas = target;
        screenToSkia = new(1, 0, 0, 0, -1, height, 0, 0, 1);
        baseSaveCount = target.Save();
        clips = 0;
        target.SetMatrix(screenToSkia);
    }

    /// <summary>Drops any clip left open and lets go of pictures that were not drawn for a while.</summary>
    public void End()
    {
        Canvas.RestoreToCount(baseSaveCount);
        canvas = null;
        images.EndFrame();
        texts.EndFrame();
    }

    public void SetTransform(Matrix4x4 toScreen) => Canvas.SetMatrix(screenToSkia.PreConcat(toScreen.ToSkia()));

    public void FillRect(Rect rect, Color color, float cornerRadius = 0) => Canvas.DrawRoundRect(Rounded(rect, cornerRadius), Fill(color));

    /// <summary>The line lies inside the rectangle, so that a border never reaches beyond its graphic.</summary>
    public void StrokeRect(Rect rect, Color color, float lineWidth, float cornerRadius = 0)
    {
        var inset = lineWidth / 2;
        var inner = new Rect(rect.X + inset, rect.Y + inset, rect.Width - lineWidth, rect.Height - lineWidth);
        Canvas.DrawRoundRect(Rounded(inner, MathF.Max(cornerRadius - inset, 0)), Stroke(color, lineWidth));
    }

    /// <summary>The blur is taken as twice the deviation of the fall-off, as box shadows in style sheets have it.</summary>
    public void Shadow(Rect rect, Color color, float blur, float cornerRadius = 0)
    {
        var paint = Fill(color);
        if (blur > 0)
            paint.MaskFilter = Blur(blur / 2);

        Canvas.DrawRoundRect(Rounded(rect, cornerRadius), paint);
    }

    /// <remarks>No shader has an effect of its own yet, so a material draws the picture plainly.</remarks>
    public void DrawImage(Texture texture, Rect source, Rect destination, Color tint, float cornerRadius = 0, Material? material = null)
    {
        if (images.Get(texture) is not { } image)
            return;

        using var tinted = Tinted(tint);
        var paint = Plain();
        paint.ColorFilter = tinted;
        var canvas = Canvas;
        canvas.Save();
        // Mirrors the rectangle onto itself, so that the picture's first row lands at its top.
        canvas.Translate(0, destination.Y * 2 + destination.Height);
        canvas.Scale(1, -1);
        var target = destination.ToSkia();
        if (cornerRadius > 0)
            canvas.ClipRoundRect(Rounded(destination, cornerRadius), SKClipOperation.Intersect, antialias: true);

        canvas.DrawImage(image, Inside(source, image.Width, image.Height), target, Smooth, paint);
        canvas.Restore();
    }

    /// <remarks>The picture's pixels are the shader's own space, so the coordinates need no flip; the canvas flip places the corners.</remarks>
    public void DrawTriangles(Texture texture, IReadOnlyList<UIVertex> triangles, Color tint, Material? material = null)
    {
        if (triangles.Count < 3 || images.Get(texture) is not { } image)
            return;

        var count = triangles.Count - triangles.Count % 3;
        if (!corners.TryGetValue(count, out var arrays))
            corners[count] = arrays = (new SKPoint[count], new SKPoint[count]);

        var (positions, coordinates) = arrays;
        for (var i = 0; i < count; i++)
        {
            positions[i] = new(triangles[i].Position.X, triangles[i].Position.Y);
            coordinates[i] = new(triangles[i].Uv.X, triangles[i].Uv.Y);
        }

        using var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Smooth);
        using var tinted = Tinted(tint);
        var paint = Plain();
        (paint.Shader, paint.ColorFilter) = (shader, tinted);
        Canvas.DrawVertices(SKVertexMode.Triangles, positions, coordinates, null, paint);
    }

    public void FillPath(VectorPath path, Color color) => DrawPath(path, Fill(color));

    public void StrokePath(VectorPath path, Color color, float lineWidth)
    {
        var paint = Stroke(color, lineWidth);
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeJoin = SKStrokeJoin.Round;
        DrawPath(path, paint);
    }

    public void DrawText(string text, FontStyle style, Vector2 baseline, Color color)
    {
        if (texts.Get(text, style) is not { } blob)
            return;

        var canvas = Canvas;
        canvas.Save();
        canvas.Translate(baseline.X, baseline.Y);
        canvas.Scale(1, -1);
        canvas.DrawText(blob, 0, 0, Fill(color));
        canvas.Restore();
    }

    public void PushClip(Rect rect, float cornerRadius = 0)
    {
        Canvas.Save();
        Canvas.ClipRoundRect(Rounded(rect, cornerRadius), SKClipOperation.Intersect, antialias: true);
        clips++;
    }

    public void PushClip(VectorPath path)
    {
        Canvas.Save();
        clips++;
        if (paths.Get(path.Data) is not { } parsed)
            return;

        parsed.Transform(path.Placement.ToSkia(), placed);
        Canvas.ClipPath(placed, SKClipOperation.Intersect, antialias: true);
    }

    public void PopClip()
    {
        if (clips == 0)
            return;

        Canvas.Restore();
        clips--;
    }

    public void Dispose()
    {
        images.Dispose();
        paths.Dispose();
        texts.Dispose();
        paint.Dispose();
        rounded.Dispose();
        placed.Dispose();
        foreach (var blur in blurs.Values)
            blur.Dispose();

        blurs.Clear();
    }

    void DrawPath(VectorPath path, SKPaint paint)
    {
        if (paths.Get(path.Data) is not { } parsed)
            return;

        parsed.Transform(path.Placement.ToSkia(), placed);
        Canvas.DrawPath(placed, paint);
    }

    /// <summary>
    /// Smooth sampling reaches half a pixel beyond the part asked for, and Skia does not keep it in: so edges inside the
    /// picture move in by that much, and nothing of the neighbouring part bleeds in.
    /// </summary>
    static SKRect Inside(Rect source, int width, int height)
    {
        // Keeps a part of one pixel from shrinking to nothing, which Skia would not draw.
        const float Sliver = 1 / 64f;
        var (left, top, right, bottom) = (source.X, source.Y, source.X + source.Width, source.Y + source.Height);
        var (x, y) = ((left + right) / 2, (top + bottom) / 2);
        return new(
            left > 0 ? MathF.Min(left + 0.5f, x - Sliver) : left,
            top > 0 ? MathF.Min(top + 0.5f, y - Sliver) : top,
            right < width ? MathF.Max(right - 0.5f, x + Sliver) : right,
            bottom < height ? MathF.Max(bottom - 0.5f, y + Sliver) : bottom);
    }

    SKRoundRect Rounded(Rect rect, float cornerRadius)
    {
        var radius = MathF.Max(cornerRadius, 0);
        rounded.SetRect(rect.ToSkia(), radius, radius);
        return rounded;
    }

    /// <summary>The painter's one paint, as new: smoothed, filling, black, without filters or shader.</summary>
    SKPaint Plain()
    {
        paint.Reset();
        paint.IsAntialias = true;
        return paint;
    }

    SKPaint Fill(Color color)
    {
        var fill = Plain();
        fill.Color = color.ToSkia();
        return fill;
    }

    SKPaint Stroke(Color color, float lineWidth)
    {
        var stroke = Fill(color);
        (stroke.Style, stroke.StrokeWidth) = (SKPaintStyle.Stroke, lineWidth);
        return stroke;
    }

    SKMaskFilter Blur(float sigma)
    {
        if (blurs.TryGetValue(sigma, out var blur))
            return blur;

        // Shadows come in a few sizes; an animated blur would only grow the list.
        if (blurs.Count >= 64)
        {
            foreach (var each in blurs.Values)
                each.Dispose();

            blurs.Clear();
        }

        blurs[sigma] = blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);

        return blur;
    }

    static SKColorFilter? Tinted(Color tint) => tint == Color.White ? null : SKColorFilter.CreateBlendMode(tint.ToSkia(), SKBlendMode.Modulate);
}
