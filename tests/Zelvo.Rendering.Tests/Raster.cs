using SkiaSharp;

namespace Zelvo.Rendering.Tests;

/// <summary>A white canvas in memory with a painter on it. Pixels are read with y up from the bottom left, as the painter counts.</summary>
sealed class Raster : IDisposable
{
    public static readonly FontCache Fonts = new(Path.Combine(AppContext.BaseDirectory, "assets", "resources", "fonts"));

    readonly SKSurface surface;

    public Raster(int width = 120, int height = 80)
    {
        (Width, Height) = (width, height);
        surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.White);
        Painter = new(Fonts);
        Painter.Begin(surface.Canvas, height);
    }

    public int Width { get; }
    public int Height { get; }
    public SkiaUiPainter Painter { get; }

    public SKColor At(int x, int y)
    {
        surface.Flush();
        return surface.PeekPixels().GetPixelColor(x, Height - 1 - y);
    }

    /// <summary>0 for white, 1 for black.</summary>
    public float Darkness(int x, int y) => 1 - At(x, y).Red / 255f;

    /// <summary>The leftmost and rightmost dark pixel of a row, or null for a row without ink.</summary>
    public (int Left, int Right)? InkInRow(int y)
    {
        var dark = Enumerable.Range(0, Width).Where(x => Darkness(x, y) > 0.5f).ToArray();
        return dark.Length == 0 ? null : (dark[0], dark[^1]);
    }

    /// <summary>The box around every pixel with any ink at all.</summary>
    public (int Left, int Bottom, int Right, int Top) InkBounds()
    {
        var inked = (from y in Enumerable.Range(0, Height)
                     from x in Enumerable.Range(0, Width)
                     where Darkness(x, y) > 0.02f
                     select (x, y)).ToArray();
        return (inked.Min(p => p.x), inked.Min(p => p.y), inked.Max(p => p.x), inked.Max(p => p.y));
    }

    public void Dispose()
    {
        Painter.End();
        Painter.Dispose();
        surface.Dispose();
    }
}
