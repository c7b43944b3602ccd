namespace Zelvo.Engine;

/// <summary>A picture: rows from the top down, four bytes a pixel (red, green, blue, straight alpha).</summary>
public sealed class Texture : Asset
{
    public Texture(int width, int height, byte[]? pixels = null) => Replace(width, height, pixels ?? new byte[width * height * 4]);

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>How texture coordinates outside 0..1 read the picture, across and down.</summary>
    public (TextureWrap U, TextureWrap V) Wrap { get; set; } = (TextureWrap.Repeat, TextureWrap.Repeat);

    public TextureFilter Filter { get; set; } = TextureFilter.Trilinear;

    /// <summary>Call <see cref="MarkChanged"/> after writing to it. Empty once the texture is destroyed.</summary>
    public byte[] Pixels { get; private set; } = [];

    /// <summary>Tells renderers when their copy is stale.</summary>
    public int Revision { get; private set; }

    public void Replace(int width, int height, byte[] pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, width * height * 4);
        (Width, Height, Pixels) = (width, height, pixels);
        MarkChanged();
    }

    public void MarkChanged() => Revision++;

    protected override void OnDestroy() => Pixels = [];
}

/// <summary>Reads and writes picture files. Safe from any thread.</summary>
public interface IPictureCodec
{
    /// <exception cref="InvalidDataException">The bytes are no picture, or one of absurd size.</exception>
    Texture Decode(ReadOnlySpan<byte> file);

    byte[] EncodePng(Texture picture);

    byte[] EncodeJpeg(Texture picture, int quality);
}
