using Silk.NET.OpenGL;
using Texture = Zelvo.Engine.Texture;

namespace Zelvo.Rendering;

/// <summary>
/// Surroundings made ready for lighting: a latitude-longitude picture whose mip levels are prefiltered for rising roughness,
/// and its diffuse irradiance as nine spherical harmonics.
/// </summary>
sealed unsafe class EnvironmentLight : IDisposable
{
    public const int Width = 512;
    public const int Height = 256;
    public const int Levels = 7;

    // The pixels of a level above which its prefiltering is split into bands of rows, each a piece of work of its own.
    const int BandPixels = 4096;

    // The rows of the picture that one piece decodes, or projects on the harmonics.
    const int RowsPerPiece = 64;

    readonly GL gl;
    readonly GpuObjects objects;
    readonly ShaderLibrary shaders;
    readonly Vector3[] sums = new Vector3[9];

    // What is still to decode, and the linear pixels still to project and upload; each goes once it has served.
    (int Width, int Height, byte[] Pixels)? picture;
    Vector3[]? pixels;
    int decodedRows, projectedRows;
    uint source, framebuffer;
    int level, band;

    /// <param name="pixels">Linear light, <see cref="Width"/> by <see cref="Height"/>, rows from straight up.</param>
    /// <remarks>
    /// It is made ready by <see cref="PrefilterNext"/>, all at once or a piece a frame: the harmonics a band of rows at a
    /// time, the picture's upload, then the levels' prefiltering, band by band.
    /// </remarks>
    public EnvironmentLight(GL gl, GpuObjects objects, ShaderLibrary shaders, Vector3[] pixels)
    {
        (this.gl, this.objects, this.shaders, this.pixels) = (gl, objects, shaders, pixels);
        Texture = Levelled(gl);
    }

    /// <summary>
    /// The picture of <see cref="RenderSettings.Environment"/> or a probe, scaled to our size in linear light by the first
    /// pieces of <see cref="PrefilterNext"/>, a band of rows each.
    /// </summary>
    public EnvironmentLight(GL gl, GpuObjects objects, ShaderLibrary shaders, Texture picture)
        : this(gl, objects, shaders, new Vector3[Width * Height]) => this.picture = (picture.Width, picture.Height, picture.Pixels);

    /// <summary>Every level is prefiltered.</summary>
    public bool IsReady => level == Levels;

    public uint Texture { get; }

    /// <summary>
    /// Coefficients that give irradiance divided by pi, which times a diffuse colour is the light it sends back; none (dark)
    /// until every row has been projected.
    /// </summary>
    public Vector3[] Irradiance { get; private set; } = new Vector3[9];

    public void Dispose()
    {
        objects.DeleteTexture(Texture);
        Finished();
    }

    /// <summary>Prefilters every level that is left.</summary>
    public EnvironmentLight PrefilterAll()
    {
        while (!IsReady)
            PrefilterNext();

        return this;
    }

    /// <summary>
    /// Makes the next piece: a band of rows decoded or projected on the harmonics, the picture's upload, or a band of rows of
    /// a level prefiltered; leaves the framebuffer unbound.
    /// </summary>
    public void PrefilterNext()
    {
        if (IsReady)
            return;

        if (picture is { } encoded && pixels is { } decoded)
        {
            decodedRows = Decode(encoded, decoded, decodedRows, Math.Min(decodedRows + RowsPerPiece, Height));
            if (decodedRows == Height)
                picture = null;

            return;
        }

        if (pixels is { } linear && projectedRows < Height)
        {
            projectedRows = Project(linear, projectedRows, Math.Min(projectedRows + RowsPerPiece, Height));
            return;
        }

        if (pixels is { } uploaded)
        {
            (source, pixels) = (Upload(gl, uploaded), null);
            return;
        }

        var (width, height) = (Width >> level, Height >> level);
        var bands = level == 0 ? 1 : Math.Max(1, width * height / BandPixels);
        var rows = height / bands;
        if (framebuffer == 0)
            framebuffer = objects.Framebuffer();

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Texture, level);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(0, band * rows, (uint)width, (uint)(band == bands - 1 ? height - band * rows : rows));
        var program = shaders.Screen("prefilter");
        program.Use();
        program.Set("uSource", 0);
        program.Set("uSourceTexelAngle", 4 * MathF.PI / (Width * Height));
        program.Set("uRoughness", (float)level / (Levels - 1));
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, source);
        shaders.DrawScreen();
        gl.Disable(EnableCap.ScissorTest);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);

        if (++band < bands)
            return;

        (level, band) = (level + 1, 0);
        if (IsReady)
            Finished();
    }

    uint Upload(GL gl, Vector3[] pixels)
    {
        var texture = objects.Texture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        fixed (Vector3* start = pixels)
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgb16f, Width, Height, 0, PixelFormat.Rgb, PixelType.Float, start);

        gl.GenerateMipmap(TextureTarget.Texture2D);
        Mipmapped(gl);
        return texture;
    }

    uint Levelled(GL gl)
    {
        var texture = objects.Texture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        for (var each = 0; each < Levels; each++)
            gl.TexImage2D(TextureTarget.Texture2D, each, InternalFormat.Rgb16f, (uint)(Width >> each), (uint)(Height >> each), 0, PixelFormat.Rgb, PixelType.Float, null);

        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMaxLevel, Levels - 1);
        Mipmapped(gl);
        return texture;
    }

    /// <summary>The source picture and the framebuffer serve only the prefiltering.</summary>
    void Finished()
    {
        if (source != 0)
            objects.DeleteTexture(source);

        if (framebuffer != 0)
            objects.DeleteFramebuffer(framebuffer);

        (source, framebuffer) = (0, 0);
    }

    static void Mipmapped(GL gl)
    {
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.LinearMipmapLinear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.Repeat);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
    }

    /// <summary>Decodes the picture's rows from <paramref name="from"/> up to <paramref name="to"/>; returns <paramref name="to"/>.</summary>
    static int Decode((int Width, int Height, byte[] Pixels) picture, Vector3[] pixels, int from, int to)
    {
        for (var y = from; y < to; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var i = ((y * picture.Height / Height) * picture.Width + x * picture.Width / Width) * 4;
                var colour = new Color(picture.Pixels[i] / 255f, picture.Pixels[i + 1] / 255f, picture.Pixels[i + 2] / 255f).Linear;
                pixels[y * Width + x] = new(colour.X, colour.Y, colour.Z);
            }
        }

        return to;
    }

    /// <summary>
    /// Projects the rows from <paramref name="from"/> up to <paramref name="to"/> on the first nine harmonics and, after the
    /// last row, convolves the sums with the cosine lobe. Returns <paramref name="to"/>.
    /// </summary>
    int Project(Vector3[] pixels, int from, int to)
    {
        for (var y = from; y < to; y++)
        {
            var v = (y + 0.5f) / Height;
            var solidAngle = 2 * MathF.PI / Width * (MathF.PI / Height) * MathF.Sin(v * MathF.PI);
            for (var x = 0; x < Width; x++)
            {
                var d = LatLong.Direction((x + 0.5f) / Width, v);
                var weighted = pixels[y * Width + x] * solidAngle;
                ReadOnlySpan<float> basis = [1, d.Y, d.Z, d.X, d.X * d.Y, d.Y * d.Z, 3 * d.Z * d.Z - 1, d.X * d.Z, d.X * d.X - d.Y * d.Y];
                for (var i = 0; i < 9; i++)
                    sums[i] += weighted * basis[i] * Constants[i];
            }
        }

        if (to < Height)
            return to;

        // Each band's share of the cosine lobe, over pi; then the basis constant once more for the shader's polynomial.
        ReadOnlySpan<float> band = [1, 2 / 3f, 2 / 3f, 2 / 3f, 1 / 4f, 1 / 4f, 1 / 4f, 1 / 4f, 1 / 4f];
        var irradiance = new Vector3[9];
        for (var i = 0; i < 9; i++)
            irradiance[i] = sums[i] * (band[i] * Constants[i]);

        Irradiance = irradiance;
        return to;
    }

    static ReadOnlySpan<float> Constants => [0.282095f, 0.488603f, 0.488603f, 0.488603f, 1.092548f, 1.092548f, 0.315392f, 1.092548f, 0.546274f];
}
