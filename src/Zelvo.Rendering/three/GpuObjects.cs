using Silk.NET.OpenGL;

namespace Zelvo.Rendering;

/// <summary>How many objects of each kind the renderer holds on the graphics card.</summary>
public readonly record struct GpuObjectCounts(int Buffers, int Textures, int Framebuffers, int Renderbuffers);

/// <summary>Makes and deletes the renderer's OpenGL objects and counts the live ones, so that a leak shows.</summary>
sealed class GpuObjects(GL gl)
{
    int buffers, textures, framebuffers, renderbuffers;

    public GpuObjectCounts Counts => new(buffers, textures, framebuffers, renderbuffers);

    public uint Buffer()
    {
        buffers++;
        return gl.GenBuffer();
    }

    public void DeleteBuffer(uint name)
    {
        buffers--;
        gl.DeleteBuffer(name);
    }

    public uint Texture()
    {
        textures++;
        return gl.GenTexture();
    }

    public void DeleteTexture(uint name)
    {
        textures--;
        gl.DeleteTexture(name);
    }

    public uint Framebuffer()
    {
        framebuffers++;
        return gl.GenFramebuffer();
    }

    public void DeleteFramebuffer(uint name)
    {
        framebuffers--;
        gl.DeleteFramebuffer(name);
    }

    public uint Renderbuffer()
    {
        renderbuffers++;
        return gl.GenRenderbuffer();
    }

    public void DeleteRenderbuffer(uint name)
    {
        renderbuffers--;
        gl.DeleteRenderbuffer(name);
    }
}
