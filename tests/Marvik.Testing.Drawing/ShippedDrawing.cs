using Zelvo.Rendering;

namespace Marvik.Testing;

/// <summary>
/// The shipped picture codec and fonts, measured as the window draws them. A test project whose worlds decode pictures or
/// measure text plugs them into every <see cref="TestWorld"/> once, as its assembly loads.
/// </summary>
public static class ShippedDrawing
{
    /// <summary>Shared by all worlds, as measuring is thread-safe.</summary>
    static readonly Lazy<ITextShaper> fonts = new(() => new SkiaTextShaper(new FontCache(Path.Combine(Repository.Assets, "resources", "fonts"))));

    public static void Provide(Platform platform) => platform.Provide<IPictureCodec>(new SkiaPictureCodec()).Provide(fonts.Value);

    public static void PlugIn() => TestWorld.Drawing = Provide;
}
