using Silk.NET.Core.Native;
using Silk.NET.OpenGL;
using Texture = Zelvo.Engine.Texture;

namespace Zelvo.Rendering;

/// <summary>
/// The graphics card's copies of pictures, with mipmaps: colour pictures are read as sRGB and data maps (normals, metal and
/// roughness, occlusion) as they are. Remade when the revision grows; freed like <see cref="MeshCache"/>'s copies. A picture
/// drawn on the card itself (<see cref="DrawnOnCard"/>) has no pixels to upload and is read as drawn.
/// </summary>
sealed unsafe class TextureCache(GL gl, GpuObjects objects, PassClock clock) : IDisposable
{
    const int FramesKeptUnused = 180;

    readonly Dictionary<(Texture, bool), Entry> entries = [];
    readonly Dictionary<Texture, RenderTarget> drawn = [];
    readonly Dictionary<Texture, long> drawnLastUsed = [];
    readonly Dictionary<Texture, Color> drawnBackground = [];
    readonly List<Texture> gone = [];
    long frame;

    /// <summary>The texture's name on the card, or 0 when it has no pixels.</summary>
    public uint Get(Texture texture, bool srgb)
    {
        if (!texture.IsAlive())
            return 0;

        if (drawn.TryGetValue(texture, out var target))
        {
            drawnLastUsed[texture] = frame;
            return target.ReadableTexture;
        }

        if (texture.Pixels.Length == 0)
            return 0;

        if (!entries.TryGetValue((texture, srgb), out var entry))
            entries[(texture, srgb)] = entry = new(objects.Texture());

        if (entry.Revision != texture.Revision)
        {
            clock.SetAside();
            Upload(texture, entry.Name, srgb);
            clock.BookApart("texture uploads");
            entry.Revision = texture.Revision;
        }

        entry.LastUsed = frame;
        return entry.Name;
    }

    /// <summary>Whether <see cref="Get"/> has nothing to upload for the texture.</summary>
    public bool IsOnCard(Texture texture, bool srgb) =>
        !texture.IsAlive() || drawn.ContainsKey(texture) || texture.Pixels.Length == 0
        || entries.TryGetValue((texture, srgb), out var entry) && entry.Revision == texture.Revision;

    /// <summary>The background of the camera that drew the picture on the card that the texture stands for.</summary>
    public Color DrawnBackground(Texture texture) => drawnBackground.GetValueOrDefault(texture);

    /// <summary>Whether the texture stands for a picture drawn on the card, whose rows run from the bottom, as OpenGL has them.</summary>
    public bool IsDrawnOnCard(Texture texture) => drawn.ContainsKey(texture);

    /// <summary>
    /// The 3D frame, of the given size and samples a pixel, whose colour picture stands for the texture from now on, in
    /// linear light with its coverage: a camera reads it as its background and tones it with its own frame, over
    /// <paramref name="bare"/>, the background of the camera that drew it, where it drew nothing. The texture's own pixels
    /// are never uploaded.
    /// </summary>
    public RenderTarget DrawnOnCard(Texture texture, int width, int height, int samples, Color bare)
    {
        if (drawn.TryGetValue(texture, out var target) && target.Samples != samples)
            ForgetDrawn(texture);

        if (!drawn.TryGetValue(texture, out target))
            drawn[texture] = target = new(gl, objects, RenderOptions.FrameFormat, depth: true, samples);

        drawnLastUsed[texture] = frame;
        drawnBackground[texture] = bare;
        target.Bind(width, height);
        return target;
    }

    /// <summary>Frees the framebuffer that stands for the texture at once; a later <see cref="DrawnOnCard"/> makes a new one.</summary>
    public void ForgetDrawn(Texture texture)
    {
        if (drawn.Remove(texture, out var target))
            target.Dispose();

        drawnLastUsed.Remove(texture);
        drawnBackground.Remove(texture);
    }

    public void EndFrame()
    {
        frame++;
        foreach (var (key, entry) in entries)
        {
            if (key.Item1.IsDestroyed || frame - entry.LastUsed > FramesKeptUnused)
            {
                objects.DeleteTexture(entry.Name);
                entries.Remove(key);
            }
        }

        foreach (var (texture, used) in drawnLastUsed)
        {
            if (texture.IsDestroyed || frame - used > FramesKeptUnused)
                gone.Add(texture);
        }

        foreach (var texture in gone)
            ForgetDrawn(texture);

        gone.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
            objects.DeleteTexture(entry.Name);

        foreach (var target in drawn.Values)
            target.Dispose();

        entries.Clear();
        drawn.Clear();
        drawnLastUsed.Clear();
    }

    /// <summary>Leaves the active unit bound as it was: maps are fetched unit by unit, and the one before must keep its picture.</summary>
    void Upload(Texture texture, uint name, bool srgb)
    {
        gl.GetInteger(GetPName.TextureBinding2D, out int bound);
        gl.BindTexture(TextureTarget.Texture2D, name);
        fixed (byte* pixels = texture.Pixels)
        {
            gl.TexImage2D(TextureTarget.Texture2D, 0, srgb ? InternalFormat.Srgb8Alpha8 : InternalFormat.Rgba8,
                (uint)texture.Width, (uint)texture.Height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        }

        // Smaller sizes cost a pass over the picture at each upload, which a picture replaced every frame cannot afford.
        var (minify, magnify) = texture.Filter switch
        {
            TextureFilter.Point => (TextureMinFilter.Nearest, TextureMagFilter.Nearest),
            TextureFilter.Bilinear => (TextureMinFilter.Linear, TextureMagFilter.Linear),
            _ => (TextureMinFilter.LinearMipmapLinear, TextureMagFilter.Linear),
        };
        if (minify == TextureMinFilter.LinearMipmapLinear)
            UploadSmallerSizes(texture, srgb);

        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)minify);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)magnify);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)WrapMode(texture.Wrap.U));
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)WrapMode(texture.Wrap.V));
        // A floor seen towards the horizon is squeezed along one direction only: more samples along it keep it sharp there.
        if (minify == TextureMinFilter.LinearMipmapLinear && MaxAnisotropy > 1)
            gl.TexParameter(TextureTarget.Texture2D, MaxAnisotropyName, MathF.Min(MaxAnisotropy, Anisotropy));

        gl.BindTexture(TextureTarget.Texture2D, (uint)bound);
    }

    // Where the graphics card filters, two samples take the worst streaks off a floor towards the horizon at little cost.
    const float Anisotropy = 2;
    const TextureParameterName MaxAnisotropyName = (TextureParameterName)0x84FE;

    /// <summary>
    /// The most samples a read may take along a squeezed direction; 1 where the driver offers no such filtering, or where
    /// it draws on the processor: there every textured read of every lit pixel pays for each sample, about a quarter of the
    /// room's frame at two.
    /// </summary>
    float MaxAnisotropy => maxAnisotropy ??= AnisotropyLimit();

    float? maxAnisotropy;

    float AnisotropyLimit()
    {
        const GLEnum Limit = (GLEnum)0x84FF;
        if (DrawsOnTheProcessor(SilkMarshal.PtrToString((nint)gl.GetString(StringName.Renderer)) ?? ""))
            return 1;

        var extensions = gl.GetInteger(GLEnum.NumExtensions);
        for (var i = 0u; i < extensions; i++)
        {
            var name = SilkMarshal.PtrToString((nint)gl.GetString(StringName.Extensions, i));
            if (name is "GL_EXT_texture_filter_anisotropic" or "GL_ARB_texture_filter_anisotropic")
                return gl.GetFloat(Limit);
        }

        return 1;
    }

    /// <summary>Whether the driver that names itself so is a software renderer.</summary>
    static bool DrawsOnTheProcessor(string renderer) =>
        renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase) || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("SwiftShader", StringComparison.OrdinalIgnoreCase);

    static TextureWrapMode WrapMode(TextureWrap wrap) => wrap switch
    {
        TextureWrap.Clamp => TextureWrapMode.ClampToEdge,
        TextureWrap.Mirror => TextureWrapMode.MirroredRepeat,
        _ => TextureWrapMode.Repeat,
    };

    void UploadSmallerSizes(Texture texture, bool srgb)
    {
        var (pixels, width, height) = (texture.Pixels, texture.Width, texture.Height);
        for (var level = 1; width > 1 || height > 1; level++)
        {
            pixels = MipChain.Next(pixels, width, height, srgb);
            (width, height) = MipChain.Below(width, height);
            fixed (byte* start = pixels)
            {
                gl.TexImage2D(TextureTarget.Texture2D, level, srgb ? InternalFormat.Srgb8Alpha8 : InternalFormat.Rgba8,
                    (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, start);
            }
        }
    }

    sealed class Entry(uint name)
    {
        public uint Name => name;
        public int Revision { get; set; } = -1;
        public long LastUsed { get; set; }
    }
}
