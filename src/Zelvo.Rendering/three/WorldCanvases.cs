/*
 * Turns each world-space root canvas with a non-empty rectangle into a texture and a quad for the
 * 3D pass. On each call Paint has Surface find or make a Skia surface over an OpenGL texture, lets
 * the shared painter draw the canvas into it, and returns the texture with its placement. Surfaces
 * are kept per canvas and remade when their pixel size changes. Raw OpenGL calls and Skia share
 * one context, so Skia's cached state must be reset between them.
 */
using Silk.NET.OpenGL;
using SkiaSharp;
using Zelvo.Engine.UI;

namespace Zelvo.Rendering;

/// <summary>A world-space canvas painted into its own picture, and the matrix that places a unit square over its rectangle.</summary>
readonly record struct CanvasQuad(Canvas Canvas, uint Texture, Matrix4x4 Model, Bounds Bounds);

/// <summary>Paints world-space canvases with Skia into pictures of their own, which the 3D pass then places with depth.</summary>
sealed class WorldCanvases(GL gl, GpuObjects objects, GRContext gpu, SkiaUiPainter painter) : IDisposable
{
    const int LongestSide = 1024;
    const uint Rgba8 = 0x8058;

    readonly Dictionary<Canvas, Entry> entries = [];
    readonly List<CanvasQuad> quads = [];

    /// <summary>Paints every world-space root canvas; Skia's idea of the OpenGL state is reset before and flushed after.</summary>
    public IReadOnlyList<CanvasQuad> Paint()
    {
        quads.Clear();
        foreach (var canvas in Canvas.All)
        {
            if (canvas is { IsRoot: true, RenderMode: RenderMode.WorldSpace } && canvas.SceneObject.RectTransform is { } rect && rect.Rect.Width > 0 && rect.Rect.Height > 0)
                quads.Add(Paint(canvas, rect.Rect));
        }

        // Every painted canvas has its entry, so only a surplus of entries means that a canvas has gone.
        if (entries.Count > quads.Count)
            DropGone();

        // The list is used again: the next call clears it and may delete textures it names.
        return quads;
    }

    /// <summary>
    /// Also lets go of canvases that still exist but no longer qualify, such as one whose width
    /// became 0.
    /// </summary>
    void DropGone()
    {
        foreach (var gone in entries.Keys.Where(canvas => !quads.Exists(quad => quad.Canvas == canvas)).ToArray())
        {
            entries[gone].Dispose(objects);
            entries.Remove(gone);
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
            entry.Dispose(objects);

        entries.Clear();
    }

    CanvasQuad Paint(Canvas canvas, Rect rect)
    {
        // Two pixels per unit, or fewer where the longer side would pass the limit: 400 x 300
        // gives 800 x 600 pixels, 2048 x 512 gives 1024 x 256.
        var scale = MathF.Min(LongestSide / MathF.Max(rect.Width, rect.Height), 2);
        var (width, height) = (Math.Max((int)MathF.Ceiling(rect.Width * scale), 1), Math.Max((int)MathF.Ceiling(rect.Height * scale), 1));
        var entry = Surface(canvas, width, height);
        var toLocal = canvas.Transform.WorldToLocal;
        gpu.ResetContext();
        var surface = entry.Surface;
        surface.Canvas.Clear(SKColors.Transparent);
        painter.Begin(surface.Canvas, height);
        // The ratios come from the rounded size, not from scale, so that the rectangle fills the
        // texture exactly: 3.2 units at scale 2 become 7 pixels, and x is scaled by 2.1875.
        UiDrawing.PaintCanvas(canvas, painter, toLocal * Matrix4x4.CreateTranslation(-rect.X, -rect.Y, 0) * Matrix4x4.CreateScale(width / rect.Width, height / rect.Height, 1));
        painter.End();
        surface.Flush();
        gpu.Flush();

        var model = Matrix4x4.CreateScale(rect.Width, rect.Height, 1) * Matrix4x4.CreateTranslation(rect.X, rect.Y, 0) * canvas.Transform.LocalToWorld;
        var corners = canvas.SceneObject.RectTransform!.WorldCorners;
        var bounds = Bounds.Between(corners.Aggregate(Vector3.Min), corners.Aggregate(Vector3.Max));
        return new(canvas, entry.Texture, model, bounds);
    }

    Entry Surface(Canvas canvas, int width, int height)
    {
        if (entries.TryGetValue(canvas, out var entry) && (entry.Width, entry.Height) == (width, height))
            return entry;

        entry?.Dispose(objects);
        var texture = objects.Texture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        unsafe
        {
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        }

        Sampling.Linear(gl, clamp: true);
        // The texture was bound and filled behind Skia's back, so Skia must forget its cached
        // state before wrapping it.
        gpu.ResetContext();
        var backend = new GRBackendTexture(width, height, false, new GRGlTextureInfo((uint)TextureTarget.Texture2D, texture, Rgba8));
        var surface = SKSurface.Create(gpu, backend, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
            ?? throw new InvalidOperationException($"Skia cannot paint a canvas of {width} x {height} pixels.");
        return entries[canvas] = new(texture, backend, surface, width, height);
    }

    sealed record Entry(uint Texture, GRBackendTexture Backend, SKSurface Surface, int Width, int Height)
    {
        public void Dispose(GpuObjects objects)
        {
            // Skia only borrows the texture, so it is deleted here, after the surface that draws
            // into it.
            Surface.Dispose();
            Backend.Dispose();
            objects.DeleteTexture(Texture);
        }
    }
}
