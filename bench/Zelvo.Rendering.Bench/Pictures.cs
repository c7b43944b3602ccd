/*
 * Computes a 512 by 512 RGBA wood texture texel by texel, with no random source, so each run gets
 * the same picture.
 */
namespace Zelvo.Rendering.Bench;

static class Pictures
{
    /// <summary>Oak planks, 4 across and staggered along, with a fine grain: enough texture that the floor costs what a real one does.</summary>
    public static Texture Planks()
    {
        const int Size = 512;
        var pixels = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var plank = x * 4 / Size;
                // Shifts each plank's end joint, wrapping at the edge: plank 1 by 197 rows, plank
                // 3 by 591 % 512 = 79.
                var along = (y + plank * 197) % Size;
                var seam = x % (Size / 4) < 2 || along < 2 ? 0.55f : 1f;
                var grain = 0.88f + 0.08f * MathF.Sin(x * 0.21f + MathF.Sin(y * 0.013f + plank) * 3) + 0.04f * MathF.Sin(y * 0.11f + x * 0.05f);
                // The remainders 0, 4, 3, 2 give planks 0 to 3 base tones 0.92, 1, 0.98, 0.96.
                var tone = (0.92f + 0.08f * ((plank * 7919 % 5) / 4f)) * grain * seam;
                var i = (y * Size + x) * 4;
                (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (Byte(0.72f * tone), Byte(0.52f * tone), Byte(0.34f * tone), 255);
            }
        }

        return new(Size, Size, pixels) { Name = "Planks" };
    }

    static byte Byte(float value) => (byte)Math.Clamp(value * 255, 0, 255);
}
