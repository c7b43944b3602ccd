/*
 * Holds a colour as sRGB floats and converts it to and from linear light, bytes and hex text.
 * Linear and FromLinear are inverses but for rounding, through Decode and Encode, and pass alpha
 * on unchanged. No channel is clamped, so products and sums of light may exceed 1.
 */
using System.Globalization;

namespace Zelvo.Engine;

/// <summary>An sRGB colour with straight alpha, each channel nominally 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Grey => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    public static Color Yellow => new(1, 0.92f, 0.016f);
    public static Color Clear => new(0, 0, 0, 0);

    /// <summary>The channels in linear light.</summary>
    public Vector4 Linear => new(Decode(R), Decode(G), Decode(B), A);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    public static Color FromLinear(Vector4 linear) => new(Encode(linear.X), Encode(linear.Y), Encode(linear.Z), linear.W);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        // The hex style admits digits only, no sign or spaces. On failure the colour stays all
        // zero, which is transparent black.
        if (text is not ['#', .. { Length: 6 or 8 } digits] || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var value))
            return false;

        // With eight digits alpha is the lowest byte: "#FF800080" gives Hex(0xFF8000) and alpha
        // 128 / 255, about 0.5.
        color = digits.Length == 6 ? Hex(value) : Hex(value >> 8, (value & 255) / 255f);
        return true;
    }

    /// <summary>Not clamped.</summary>
    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Scales alpha too; follow with WithAlpha to keep it.
    /// </summary>
    public static Color operator *(Color color, float factor) => color * new Color(factor, factor, factor, factor);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// The straight piece near black also takes negative values, for which Pow would give NaN.
    /// Decode(0.5) is about 0.214.
    /// </summary>
    static float Decode(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);

    static float Encode(float c) => c <= 0.0031308f ? c * 12.92f : 1.055f * MathF.Pow(c, 1 / 2.4f) - 0.055f;
}
