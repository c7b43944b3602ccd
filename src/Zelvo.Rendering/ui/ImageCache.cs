using SkiaSharp;

namespace Zelvo.Rendering;

/// <summary>
/// Pictures as Skia images, made again when the texture's revision changes. With a GPU context they are uploaded once;
/// a picture not drawn for a while is let go.
/// </summary>
sealed class ImageCache(GRContext? gpu) : IDisposable
{
    const int FramesKeptUnused = 120;

    readonly Dictionary<Texture, Entry> entries = new(ReferenceEqualityComparer.Instance);
    int frame;

    /// <returns>Null for a destroyed or empty texture.</returns>
    public SKImage? Get(Texture texture)
    {
        if (texture.IsDestroyed || texture.Pixels.Length == 0)
            return null;

        if (entries.TryGetValue(texture, out var entry) && entry.Revision == texture.Revision)
        {
            entry.LastUsed = frame;
            return entry.Image;
        }

        entry?.Image.Dispose();
        var image = Upload(texture);
        entries[texture] = new(image, texture.Revision) { LastUsed = frame };
        return image;
    }

    public void EndFrame()
    {
        frame++;
        foreach (var (texture, entry) in entries)
        {
            if (frame - entry.LastUsed > FramesKeptUnused || texture.IsDestroyed)
            {
                entry.Image.Dispose();
                entries.Remove(texture);
            }
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
            entry.Image.Dispose();

        entries.Clear();
    }

    SKImage Upload(Texture texture)
    {
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var raster = SKImage.FromPixelCopy(info, texture.Pixels);
        if (gpu is null)
            return raster;

        using (raster)
            return raster.ToTextureImage(gpu, mipmapped: true);
    }

    sealed record Entry(SKImage Image, int Revision)
    {
        public int LastUsed { get; set; }
    }
}
