using Silk.NET.OpenGL;
using Texture = Zelvo.Engine.Texture;

namespace Zelvo.Rendering;

/// <summary>
/// Frames drawn for someone other than the screen: one camera's view read back into main memory, or kept on the card
/// for other cameras to read as their background picture.
/// </summary>
sealed unsafe class CameraPictures(GL gl, GpuObjects objects, SceneRenderer scene) : IDisposable
{
    RenderTarget? picture;

    /// <summary>One camera's view into a new picture of the given size, rows from the top.</summary>
    public Texture RenderToTexture(Camera camera, int width, int height)
    {
        scene.Budget.Begin(Screen.Covered);
        scene.DrawAlone(camera, scene.Frame, width, height);
        picture ??= new(gl, objects, InternalFormat.Rgba8, depth: false);
        picture.Bind(width, height);
        scene.Finish(scene.Frame, picture.Framebuffer, width, height, camera);
        scene.Budget.End();
        var pixels = new byte[width * height * 4];
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, picture.Framebuffer);
        fixed (byte* start = pixels)
            gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, start);

        return new(width, height, FlipRows(pixels, width * 4));
    }

    /// <summary>
    /// One camera's view into <paramref name="target"/> on the graphics card for other cameras to read as their background;
    /// its pixels in main memory stay as they are and are never uploaded. The picture is left in linear light, unfinished:
    /// the finishing pass of the camera that reads it tones and smooths it with its own frame, once.
    /// </summary>
    public void RenderToCard(Camera camera, Texture target, int width, int height)
    {
        scene.Budget.Begin(Screen.Covered);
        scene.Clock.BeginAhead();
        // Drawn as the screen's frame is, so that a camera's picture on the card shows what its read-back picture would.
        var card = scene.Textures.DrawnOnCard(target, width, height, scene.Options.Samples, camera.BackgroundColor);
        scene.DrawAlone(camera, card, width, height);
        scene.Resolve(card, width, height);
        scene.Clock.Ahead("card");
        // Whoever compares frames by what they show learns that the picture changed.
        target.MarkChanged();
    }

    /// <summary>Lets go at once of what <see cref="RenderToCard"/> into the target holds: the picture and the world's shadow maps.</summary>
    public void ReleaseCard(World world, Texture target)
    {
        scene.Textures.ForgetDrawn(target);
        scene.ForgetLighting(world);
    }

    public void Dispose() => picture?.Dispose();

    static byte[] FlipRows(byte[] pixels, int stride)
    {
        var flipped = new byte[pixels.Length];
        var rows = pixels.Length / stride;
        for (var row = 0; row < rows; row++)
            pixels.AsSpan(row * stride, stride).CopyTo(flipped.AsSpan((rows - 1 - row) * stride));

        return flipped;
    }
}
