/*
 * Decodes picture files into textures and encodes textures as PNG or JPEG with Skia. Both
 * directions share one pixel layout, and a file that cannot be decoded ends in an
 * InvalidDataException.
 */
using SkiaSharp;

namespace Zelvo.Rendering;

public sealed class SkiaPictureCodec : IPictureCodec
{
    const int LongestSide = 8192;

    public Texture Decode(ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException("The file is not a picture.");
        var (width, height) = (codec.Info.Width, codec.Info.Height);
        // The size comes from the header, so an oversized picture is refused before its pixels are
        // allocated. At the limit they take 8192 x 8192 x 4 bytes, 256 MB.
        if (Math.Max(width, height) > LongestSide)
            throw new InvalidDataException($"A picture of {width} x {height} pixels is too large.");

        // Anything but full success is refused, a file cut short included.
        if (codec.GetPixels(Layout(width, height), out var pixels) != SKCodecResult.Success)
            throw new InvalidDataException("The picture is damaged.");

        return new(width, height, pixels);
    }

    public byte[] EncodePng(Texture picture) => Encode(picture, SKEncodedImageFormat.Png, 100);

    public byte[] EncodeJpeg(Texture picture, int quality) => Encode(picture, SKEncodedImageFormat.Jpeg, quality);

    static byte[] Encode(Texture picture, SKEncodedImageFormat format, int quality)
    {
        using var image = SKImage.FromPixelCopy(Layout(picture.Width, picture.Height), picture.Pixels);
        using var data = image.Encode(format, quality);
        return data.ToArray();
    }

    /// <summary>
    /// Four bytes a pixel, with colour not multiplied by alpha.
    /// </summary>
    static SKImageInfo Layout(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
}
