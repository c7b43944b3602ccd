using Silk.NET.OpenGL;

namespace Zelvo.Rendering;

/// <summary>
/// A framebuffer with one colour picture and, if asked, depth in a renderbuffer. A multisampled one keeps its colour in a
/// multisampled picture, which the finishing pass reads sample by sample.
/// </summary>
sealed unsafe class RenderTarget(GL gl, GpuObjects objects, InternalFormat format, bool depth, int samples = 0) : IDisposable
{
    uint depthBuffer;
    RenderTarget? resolved;

    public uint Framebuffer { get; private set; }

    /// <summary>The colour picture: a multisampled one when <see cref="Samples"/> is above 1.</summary>
    public uint Texture { get; private set; }

    /// <summary>The colour picture that programs read: this one's, or, when multisampled, the one <see cref="Resolved"/> holds.</summary>
    public uint ReadableTexture => samples <= 1 ? Texture : resolved?.Texture ?? 0;

    public int Width { get; private set; }
    public int Height { get; private set; }
    public int Samples => samples;

    /// <summary>Makes the buffers fit the size, then binds the framebuffer and sets the viewport to it.</summary>
    public void Bind(int width, int height)
    {
        if (Framebuffer == 0 || (Width, Height) != (width, height))
            Make(width, height);

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.Viewport(0, 0, (uint)width, (uint)height);
    }

    /// <summary>
    /// The target of one sample a pixel, of the same format and without depth, that a multisampled one's samples are
    /// resolved into for programs to read as <see cref="ReadableTexture"/>; made to fit the size, and bound for drawing.
    /// </summary>
    public RenderTarget Resolved(int width, int height)
    {
        resolved ??= new(gl, objects, format, depth: false);
        resolved.Bind(width, height);
        return resolved;
    }

    public void Dispose()
    {
        resolved?.Dispose();
        resolved = null;
        if (Framebuffer == 0)
            return;

        objects.DeleteFramebuffer(Framebuffer);
        if (Texture != 0)
            objects.DeleteTexture(Texture);

        if (depthBuffer != 0)
            objects.DeleteRenderbuffer(depthBuffer);

        (Framebuffer, Texture, depthBuffer) = (0, 0, 0);
    }

    void Make(int width, int height)
    {
        Dispose();
        (Width, Height) = (width, height);
        Framebuffer = objects.Framebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        Texture = objects.Texture();
        if (samples > 1)
        {
            gl.BindTexture(TextureTarget.Texture2DMultisample, Texture);
            gl.TexImage2DMultisample(TextureTarget.Texture2DMultisample, (uint)samples, format, (uint)width, (uint)height, true);
            gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2DMultisample, Texture, 0);
        }
        else
        {
            gl.BindTexture(TextureTarget.Texture2D, Texture);
            gl.TexImage2D(TextureTarget.Texture2D, 0, format, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.Float, null);
            Sampling.Linear(gl, clamp: true);
            gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Texture, 0);
        }

        if (depth)
        {
            depthBuffer = Storage(InternalFormat.DepthComponent24);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, RenderbufferTarget.Renderbuffer, depthBuffer);
        }

        if (gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer) != GLEnum.FramebufferComplete)
            throw new InvalidOperationException($"This OpenGL cannot draw into a {format} picture of {width} x {height}.");
    }

    uint Storage(InternalFormat storage)
    {
        var buffer = objects.Renderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        if (samples > 1)
            gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, storage, (uint)Width, (uint)Height);
        else
            gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, storage, (uint)Width, (uint)Height);

        return buffer;
    }
}

static class Sampling
{
    /// <summary>Filtered reads of the bound 2D texture without mipmaps.</summary>
    public static void Linear(GL gl, bool clamp)
    {
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        var wrap = (int)(clamp ? TextureWrapMode.ClampToEdge : TextureWrapMode.Repeat);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, wrap);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, wrap);
    }
}
