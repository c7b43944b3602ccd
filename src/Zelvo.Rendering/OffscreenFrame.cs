using Silk.NET.OpenGL;

namespace Zelvo.Rendering;

/// <summary>
/// A frame drawn away from the window, at the size the app sees, for a window that shows it at another size: colour, and
/// the depth and stencil that the scene and Skia need.
/// </summary>
sealed class OffscreenFrame(GL gl) : IDisposable
{
    uint framebuffer, color, depthStencil;
    (int Width, int Height) size;

    /// <summary>The framebuffer, made anew when the size changes.</summary>
    /// <exception cref="InvalidOperationException">This OpenGL cannot draw into a frame of that size.</exception>
    public uint For(int width, int height)
    {
        if (framebuffer != 0 && size == (width, height))
            return framebuffer;

        Dispose();
        size = (width, height);
        framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        color = Storage(InternalFormat.Rgba8);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, RenderbufferTarget.Renderbuffer, color);
        depthStencil = Storage(InternalFormat.Depth24Stencil8);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, RenderbufferTarget.Renderbuffer, depthStencil);
        if (gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer) != GLEnum.FramebufferComplete)
            throw new InvalidOperationException($"This OpenGL cannot draw into a frame of {width} x {height} pixels.");

        return framebuffer;
    }

    /// <summary>Shows the frame stretched over the window's drawable, smoothed.</summary>
    public void Show(int windowWidth, int windowHeight)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
        gl.Disable(EnableCap.ScissorTest);
        gl.BlitFramebuffer(0, 0, size.Width, size.Height, 0, 0, windowWidth, windowHeight, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Linear);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    public void Dispose()
    {
        if (framebuffer == 0)
            return;

        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteRenderbuffer(color);
        gl.DeleteRenderbuffer(depthStencil);
        (framebuffer, color, depthStencil) = (0, 0, 0);
    }

    uint Storage(InternalFormat format)
    {
        var buffer = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, format, (uint)size.Width, (uint)size.Height);
        return buffer;
    }
}
