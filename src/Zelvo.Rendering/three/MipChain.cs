namespace Zelvo.Rendering;

/// <summary>
/// The smaller sizes of a picture, made on the processor: each pixel the mean of the two by two it covers, colour pictures
/// averaged in linear light. Asking the driver for them costs, under a software renderer, a program of its own compiled for
/// every pixel format and for sizes that are no power of two, well over 100 ms each on first use.
/// </summary>
static class MipChain
{
    static readonly float[] ToLinear = [.. Enumerable.Range(0, 256).Select(value => SrgbToLinear(value / 255f))];

    // From linear light, in steps fine enough that no byte of the result is lost.
    const int EncodeSteps = 4096;
    static readonly byte[] FromLinear = [.. Enumerable.Range(0, EncodeSteps + 1).Select(step => (byte)MathF.Round(LinearToSrgb(step / (float)EncodeSteps) * 255))];

    /// <summary>The size below <paramref name="width"/> by <paramref name="height"/>, as OpenGL counts levels.</summary>
    public static (int Width, int Height) Below(int width, int height) => (Math.Max(width / 2, 1), Math.Max(height / 2, 1));

    /// <summary>The level below a picture of four bytes a pixel, alpha averaged as it is.</summary>
    public static byte[] Next(ReadOnlySpan<byte> pixels, int width, int height, bool srgb)
    {
        var (smallWidth, smallHeight) = Below(width, height);
        var small = new byte[smallWidth * smallHeight * 4];
        for (var y = 0; y < smallHeight; y++)
        {
            var (top, bottom) = (2 * y * width, Math.Min(2 * y + 1, height - 1) * width);
            for (var x = 0; x < smallWidth; x++)
            {
                var (left, right) = (2 * x, Math.Min(2 * x + 1, width - 1));
                var (a, b, c, d) = ((top + left) * 4, (top + right) * 4, (bottom + left) * 4, (bottom + right) * 4);
                var at = (y * smallWidth + x) * 4;
                for (var channel = 0; channel < 3; channel++)
                {
                    small[at + channel] = srgb
                        ? Encode((ToLinear[pixels[a + channel]] + ToLinear[pixels[b + channel]] + ToLinear[pixels[c + channel]] + ToLinear[pixels[d + channel]]) / 4)
                        : (byte)((pixels[a + channel] + pixels[b + channel] + pixels[c + channel] + pixels[d + channel] + 2) / 4);
                }

                small[at + 3] = (byte)((pixels[a + 3] + pixels[b + 3] + pixels[c + 3] + pixels[d + 3] + 2) / 4);
            }
        }

        return small;
    }

    static byte Encode(float linear) => FromLinear[(int)(Math.Clamp(linear, 0, 1) * EncodeSteps + 0.5f)];

    static float SrgbToLinear(float value) => value <= 0.04045f ? value / 12.92f : MathF.Pow((value + 0.055f) / 1.055f, 2.4f);

    static float LinearToSrgb(float value) => value <= 0.0031308f ? value * 12.92f : 1.055f * MathF.Pow(value, 1 / 2.4f) - 0.055f;
}
