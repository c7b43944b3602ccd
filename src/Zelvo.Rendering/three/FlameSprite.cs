using Texture = Zelvo.Engine.Texture;

namespace Zelvo.Rendering;

/// <summary>
/// The picture that particles without one of their own are drawn with: four licks of flame side by side, each rising from
/// a faintly blue root through a white-yellow core to orange and red tongues that fork and fade at the tip. Colour in rgb (sRGB),
/// strength in alpha. Made once; particles pick a lick by their variant.
/// </summary>
static class FlameSprite
{
    public const int Licks = 4;
    const int LickWidth = 64, Height = 128;

    static readonly Lazy<Texture> picture = new(Make);

    public static Texture Picture => picture.Value;

    static Texture Make()
    {
        const int width = LickWidth * Licks;
        var pixels = new byte[width * Height * 4];
        for (var lick = 0; lick < Licks; lick++)
        {
            var phase = lick * 1.7f + 0.4f;
            for (var y = 0; y < Height; y++)
            {
                // Rows run from the root (v = 0) to the tip (v = 1).
                var v = (y + 0.5f) / Height;
                for (var x = 0; x < LickWidth; x++)
                {
                    var u = (x + 0.5f) / LickWidth * 2 - 1;
                    var (colour, strength) = Lick(u, v, phase, lick);
                    var i = (y * width + lick * LickWidth + x) * 4;
                    (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (Byte(colour.X), Byte(colour.Y), Byte(colour.Z), Byte(strength));
                }
            }
        }

        return new(width, Height, pixels) { Name = "Flame licks" };
    }

    /// <param name="u">Across, -1 to 1.</param>
    /// <param name="v">Up, 0 at the root to 1 at the tip.</param>
    static (Vector3 Colour, float Strength) Lick(float u, float v, float phase, int lick)
    {
        // A teardrop that swells quickly above the root and narrows to the tip, bent to one side and rippled along its edge.
        var width = 0.78f * MathF.Pow(Smooth(0, 0.22f, v), 0.5f) * MathF.Pow(1 - v, 0.85f) * (0.86f + 0.14f * MathF.Sin(v * 9 + phase)) + 0.03f;
        var centre = 0.16f * MathF.Sin(v * MathF.PI * 1.3f + phase) * v;
        var across = MathF.Abs(u - centre) / width;
        var body = Smooth(1, 0.3f, across);

        // Above the middle the lick splits into tongues with dark gaps between them.
        var tongues = 0.5f + 0.5f * MathF.Cos((u - centre) / width * MathF.PI * (1.4f + 0.3f * (lick % 2)) + phase * 2);
        body *= 1 - 0.75f * Smooth(0.45f, 0.95f, v) * (1 - tongues);

        // The core burns hottest low in the lick, well inside its edges; the body cools to orange and the tongues to red.
        var core = Smooth(0.65f, 0.1f, across) * Smooth(0.7f, 0.12f, v);
        var heat = Math.Clamp(body * (1.05f - 0.9f * v) + 0.6f * core, 0, 1);
        var colour = Vector3.Lerp(new(0.72f, 0.12f, 0.02f), new(1f, 0.42f, 0.06f), Smooth(0.05f, 0.4f, heat));
        colour = Vector3.Lerp(colour, new(1f, 0.74f, 0.28f), Smooth(0.4f, 0.7f, heat));
        colour = Vector3.Lerp(colour, new(1f, 0.96f, 0.8f), Smooth(0.7f, 0.95f, heat));
        // Where the gas first burns, right at the root, it is thin and faintly blue.
        var root = Smooth(0.08f, 0.01f, v) * 0.5f;
        colour = Vector3.Lerp(colour, new(0.3f, 0.45f, 1f), root);

        // Strength follows heat, so that the edges glow faintly and stacked licks build a bright heart.
        var strength = body * (0.35f + 0.65f * heat) * Smooth(0, 0.06f, v) * Smooth(1, 0.72f, v) * (1 - 0.45f * root);
        return (colour, strength);
    }

    static float Smooth(float edge0, float edge1, float x)
    {
        var t = Math.Clamp((x - edge0) / (edge1 - edge0), 0, 1);
        return t * t * (3 - 2 * t);
    }

    static byte Byte(float value) => (byte)Math.Clamp(MathF.Round(value * 255), 0, 255);
}
