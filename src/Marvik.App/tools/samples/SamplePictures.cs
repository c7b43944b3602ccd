/*
 * Computes a texture pixel by pixel, without image files. Room first draws the stove's measures
 * and the horizon from the seed, then asks Pixel for each colour. Pixel, Stove and Planks are
 * local functions that share those measures, and Byte turns the finished channels into bytes.
 */
namespace Marvik.Scenes;

/// <summary>Quick pictures of a room with a lit stove, for samples: plaster wall, plank floor, a dark stove and its fire.</summary>
public static class SamplePictures
{
    static readonly Color[] walls = [Color.Hex(0xE9E1D5), Color.Hex(0xD9CFC2), Color.Hex(0xC9D0CB), Color.Hex(0xE4D3C0), Color.Hex(0xB8AFA6)];
    static readonly Color[] floors = [Color.Hex(0x9A7452), Color.Hex(0x7B5B41), Color.Hex(0xB08E6B), Color.Hex(0x5E4636)];

    /// <summary>The same seed always gives the same picture; rows run from the top.</summary>
    public static Texture Room(int seed, int width, int height)
    {
        // The order of the draws below is part of the result: an extra or moved NextSingle call
        // changes the picture of every seed.
        var random = new Random(seed);
        // The seed must not be negative, since it indexes both arrays; seed 7 takes wall 2 and
        // floor 3.
        var (wall, floor) = (walls[seed % walls.Length], floors[seed % floors.Length]);
        var horizon = height * (0.58f + 0.1f * random.NextSingle());
        var stoveX = width * (0.3f + 0.4f * random.NextSingle());
        var (stoveWidth, stoveTop) = (width * (0.16f + 0.08f * random.NextSingle()), height * (0.22f + 0.12f * random.NextSingle()));
        var stoveBottom = horizon + height * 0.06f;
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var color = Pixel(x, y);
                var at = (y * width + x) * 4;
                (pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]) = (Byte(color.R), Byte(color.G), Byte(color.B), 255);
            }
        }

        return new Texture(width, height, pixels) { Name = $"Room {seed}" };

        Color Pixel(int x, int y)
        {
            // Falls from 1 at the fire to about 0.37 at 0.22 of the width away, as 0.22² ≈ 0.05.
            var glow = MathF.Exp(-Vector2.DistanceSquared(new(x, y), new(stoveX, stoveBottom - stoveWidth * 0.5f)) / (width * width * 0.05f));
            var light = 0.82f + 0.18f * (1 - y / (float)height) + 0.25f * glow;
            var ground = y < horizon ? wall : Planks(floor, x, y);
            var color = ground * light;
            if (MathF.Abs(x - stoveX) < stoveWidth / 2 && y > stoveTop && y < stoveBottom)
                color = Stove(x - stoveX, y);
            else if (MathF.Abs(x - stoveX) < stoveWidth * 0.08f && y <= stoveTop)
                color = Color.Hex(0x2A2622);

            return Color.Lerp(color, Color.Hex(0xF2A35E), 0.12f * glow);
        }

        Color Stove(float dx, float y)
        {
            var (window, windowTop, windowBottom) = (stoveWidth * 0.34f, stoveTop + (stoveBottom - stoveTop) * 0.3f, stoveBottom - (stoveBottom - stoveTop) * 0.3f);
            if (MathF.Abs(dx) < window && y > windowTop && y < windowBottom)
            {
                // Runs from 0 at the window's top to 1 at its bottom; squaring keeps the upper
                // half dark, so halfway gives 0.25.
                var heat = (y - windowTop) / (windowBottom - windowTop);
                return Color.Lerp(Color.Hex(0x7A1E08), Color.Hex(0xFFB347), heat * heat);
            }

            var sheen = 1 + 0.25f * MathF.Max(0, 1 - MathF.Abs(dx + stoveWidth * 0.25f) / (stoveWidth * 0.1f));
            return Color.Hex(0x2B2825) * sheen;
        }

        Color Planks(Color wood, int x, int y)
        {
            // Rows grow taller towards the viewer: at height 1000, 100 pixels below the horizon is
            // row 2 and 300 is row 5.
            var row = (int)((y - horizon) / (height * 0.035f + (y - horizon) * 0.08f));
            var seam = (x + row * 97) % 180 < 2 ? 0.8f : 1;
            return wood * (0.92f + 0.08f * (row % 2)) * seam;
        }
    }

    /// <summary>
    /// Light can lift a channel above 1, so it is clamped before the cast: 1.2 gives 306, then 255.
    /// </summary>
    static byte Byte(float channel) => (byte)Math.Clamp(channel * 255, 0, 255);
}
