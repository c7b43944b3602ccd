/*
 * Turns the engine's colours, rectangles and matrices into Skia's own types.
 */
using SkiaSharp;

namespace Zelvo.Rendering;

static class SkiaConvert
{
    public static SKColor ToSkia(this Color color) => new(Channel(color.R), Channel(color.G), Channel(color.B), Channel(color.A));

    /// <summary>
    /// Skia takes edges, not a size: 10, 20, 30, 40 becomes 10, 20, 40, 60.
    /// </summary>
    public static SKRect ToSkia(this Rect rect) => new(rect.X, rect.Y, rect.X + rect.Width, rect.Y + rect.Height);

    /// <summary>The plane z = 0 of a row-vector matrix, perspective included.</summary>
    public static SKMatrix ToSkia(this Matrix4x4 m) => new(m.M11, m.M21, m.M41, m.M12, m.M22, m.M42, m.M14, m.M24, m.M44);

    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    /// <summary>
    /// Clamping first keeps the cast from wrapping: 1.2 gives 255.
    /// </summary>
    static byte Channel(float value) => (byte)MathF.Round(Math.Clamp(value, 0, 1) * 255);
}
