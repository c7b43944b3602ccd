using Silk.NET.OpenGL;
using SkiaSharp;
using Zelvo.Engine.UI;
using Texture = Zelvo.Engine.Texture;

namespace Zelvo.Rendering;

/// <summary>
/// Draws a world's frame into the current OpenGL context's window: the scene first, straight in OpenGL, then the UI
/// overlays with Skia on the same context. A window of another size than the frame shows it scaled. It reads the world
/// and never changes it.
/// </summary>
public sealed class WorldRenderer : IFrameBacklog, IDisposable
{
    const uint Rgba8 = 0x8058;
    const uint StencilAttachment = 0x1802;
    const int OffscreenStencilBits = 8;

    // What Skia may keep of its own scratch pictures and buffers beyond those in use. Under a software renderer they lie in
    // main memory, and Skia's default of 256 MB is most of the app's whole share. At 12 MB the menu's shadows and
    // clips were made anew every frame, which made its frames three times as slow.
    const long SkiaCacheBytes = 32L << 20;

    // Within that budget, what no frame has used for this long goes back: the pictures and masks of a screen left behind,
    // which would otherwise stay in main memory while the next screen makes its own.
    const long SkiaUnusedMilliseconds = 1000;

    /// <summary>The frame's colour where no camera says otherwise.</summary>
    public static readonly Color Paper = Color.Hex(0xF4F1EC);

    readonly GL gl;
    readonly GRGlInterface glInterface;
    readonly GRContext gpu;
    readonly SkiaUiPainter painter;
    readonly SkiaUiPainter canvasPainter;
    readonly SceneRenderer scene;
    readonly FrameSignature signature = new();
    ulong? drawn, pending;
    readonly OffscreenFrame offscreen;
    GRBackendRenderTarget? target;
    SKSurface? surface;

    // The framebuffer that the frame is drawn into: the window's (0), or the offscreen one.
    uint framebuffer;

    /// <param name="procAddress">Finds an OpenGL function of the current context by name.</param>
    /// <exception cref="InvalidOperationException">Skia cannot draw on this context.</exception>
    public WorldRenderer(Func<string, nint> procAddress, FontCache fonts)
    {
        gl = GL.GetApi(name => procAddress(name));
        // Skia also asks for EGL functions, which a desktop context may not have and must not be looked up in.
        glInterface = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : procAddress(name))
            ?? throw new InvalidOperationException("Skia cannot use this OpenGL context.");
        gpu = GRContext.CreateGl(glInterface) ?? throw new InvalidOperationException("Skia cannot draw on this OpenGL context.");
        gpu.SetResourceCacheLimit(SkiaCacheBytes);
        painter = new(fonts, gpu);
        canvasPainter = new(fonts, gpu);
        scene = new(gl, gpu, canvasPainter);
        offscreen = new(gl);
    }

    /// <summary>What the OpenGL context says of the graphics card and its driver.</summary>
    public GraphicsDeviceInfo Device() => new(
        GlString(StringName.Renderer), GraphicsDeviceType.OpenGLCore, GlString(StringName.Vendor), $"OpenGL {GlString(StringName.Version)}",
        MemoryMegabytes());

    unsafe string GlString(StringName name) => Silk.NET.Core.Native.SilkMarshal.PtrToString((nint)gl.GetString(name)) ?? "";

    /// <summary>Only some drivers tell; the others report 0.</summary>
    int MemoryMegabytes()
    {
        const GLEnum DedicatedVideoMemoryKilobytes = (GLEnum)0x9047;
        const GLEnum TextureFreeMemoryKilobytes = (GLEnum)0x87FC;
        var extensions = Enumerable.Range(0, gl.GetInteger(GLEnum.NumExtensions)).Select(i => GlExtension((uint)i)).ToHashSet();
        var query = extensions.Contains("GL_NVX_gpu_memory_info") ? DedicatedVideoMemoryKilobytes
            : extensions.Contains("GL_ATI_meminfo") ? TextureFreeMemoryKilobytes
            : (GLEnum?)null;
        return query is { } name ? gl.GetInteger(name) / 1024 : 0;
    }

    unsafe string GlExtension(uint index) =>
        Silk.NET.Core.Native.SilkMarshal.PtrToString((nint)gl.GetString(StringName.Extensions, index)) ?? "";

    /// <summary>How the 3D pass smooths edges, exposes and shades.</summary>
    public RenderOptions Options
    {
        get => scene.Options;
        set => scene.Options = value;
    }

    /// <summary>With <see cref="RenderOptions.MeasurePasses"/>, the milliseconds of each pass of the last frame, by name.</summary>
    public IReadOnlyDictionary<string, double> PassMilliseconds => scene.Clock.Times;

    public bool IsBehind => scene.Budget.Behind;

    /// <summary>How long a covered frame may run before it leaves the rest of the new work to the next.</summary>
    internal TimeSpan PreparationShare
    {
        get => scene.Budget.Share;
        set => scene.Budget.Share = value;
    }

    /// <summary>
    /// The host's frame began at this <see cref="System.Diagnostics.Stopwatch"/> timestamp, before the world's step: a covered
    /// frame's share of new work then counts what the step took. It holds until the frame's <see cref="Render"/>.
    /// </summary>
    public void FrameBegan(long timestamp) => scene.Budget.FrameBegan(timestamp);

    /// <summary>What the 3D pass holds on the graphics card.</summary>
    public GpuObjectCounts LiveGpuObjects => scene.Live;

    /// <summary>The size of the last frame in pixels.</summary>
    public (int Width, int Height) Size { get; private set; }

    /// <summary>
    /// True when the world would show exactly the picture of the last frame drawn, which then need not be drawn again; the
    /// next <see cref="Render"/> of the same world takes the fingerprint made here.
    /// </summary>
    public bool ShowsLastFrame(World world, int width, int height)
    {
        world.Enter();
        pending = signature.Of(Math.Max(width, 1), Math.Max(height, 1));
        return pending == drawn && !IsBehind;
    }

    /// <param name="window">
    /// The window's drawable size, when it differs from the frame's: the frame is then drawn away from the window, at its
    /// own size, and shown scaled to the window's.
    /// </param>
    public void Render(World world, int width, int height, (int Width, int Height)? window = null)
    {
        world.Enter();
        (drawn, pending) = (pending, null);
        scene.Clock.Begin();
        (width, height) = (Math.Max(width, 1), Math.Max(height, 1));
        var scaled = window is { } shown && shown != (width, height);
        var canvas = Surface(width, height, scaled ? offscreen.For(width, height) : 0).Canvas;
        DrawScene();
        scene.Budget.FrameDone();
        scene.Clock.Mark("clear");

        // Skia keeps its own idea of the OpenGL state, which the scene pass has just changed under it.
        gpu.ResetContext();
        painter.Begin(canvas, Size.Height);
        UiDrawing.PaintOverlays(painter);
        painter.End();
        gpu.Flush();
        gpu.PurgeUnusedResources(SkiaUnusedMilliseconds);
        scene.Clock.Mark("ui");
        if (!scaled)
            return;

        offscreen.Show(Math.Max(window!.Value.Width, 1), Math.Max(window.Value.Height, 1));
        gpu.ResetContext();
        scene.Clock.Mark("scale");
    }

    /// <summary>The last frame as a picture, rows from the top; call it before the buffers are swapped.</summary>
    public unsafe Texture ReadFrame()
    {
        var (width, height) = Size;
        var pixels = new byte[width * height * 4];
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        fixed (byte* start = pixels)
        {
            if (surface is null || !surface.ReadPixels(info, (nint)start, width * 4, 0, 0))
                throw new InvalidOperationException("The frame cannot be read back.");
        }

        return new(width, height, pixels);
    }

    /// <summary>The world as one camera sees it, without the UI overlays, in a picture of its own size (rows from the top).</summary>
    public Texture RenderCamera(World world, Camera camera, int width, int height)
    {
        world.Enter();
        drawn = null;
        var picture = scene.Pictures.RenderToTexture(camera, Math.Max(width, 1), Math.Max(height, 1));
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gpu.ResetContext();
        return picture;
    }

    /// <summary>
    /// The world as one camera sees it, without the UI overlays, drawn into <paramref name="target"/> where it stays on the
    /// graphics card: other cameras of this renderer read it, for instance as their background picture, without it passing
    /// through main memory. The texture's own pixels are left as they are.
    /// </summary>
    public void RenderCameraToCard(World world, Camera camera, Texture target, int width, int height)
    {
        world.Enter();
        drawn = null;
        scene.Pictures.RenderToCard(camera, target, Math.Max(width, 1), Math.Max(height, 1));
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gpu.ResetContext();
    }

    /// <summary>
    /// Lets go at once of what drawing <paramref name="world"/> into <paramref name="target"/> with <see cref="RenderCameraToCard"/>
    /// holds on the graphics card: the picture, the frame it was drawn in and the world's shadow maps, some 20 MB of main
    /// memory under a software renderer. The next such drawing makes them anew.
    /// </summary>
    public void ReleaseCard(World world, Texture target) => scene.Pictures.ReleaseCard(world, target);

    public void Dispose()
    {
        scene.Dispose();
        offscreen.Dispose();
        canvasPainter.Dispose();
        painter.Dispose();
        surface?.Dispose();
        target?.Dispose();
        gpu.Dispose();
        glInterface.Dispose();
        gl.Dispose();
    }

    /// <summary>The cameras' view of the world, or paper when there is no camera; the stencil is left clear for Skia.</summary>
    void DrawScene()
    {
        var drawn = scene.Render(framebuffer, Size.Width, Size.Height);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, (uint)Size.Width, (uint)Size.Height);
        gl.Disable(EnableCap.ScissorTest);
        gl.ClearColor(Paper.R, Paper.G, Paper.B, 1);
        gl.ClearStencil(0);
        // Depth goes with the stencil even though nothing reads it: clearing the stencil alone out of their shared buffer is
        // a slow masked write under a software renderer, both together a plain fill.
        gl.Clear(drawn ? ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit : ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
    }

    SKSurface Surface(int width, int height, uint into)
    {
        if (surface is not null && Size == (width, height) && framebuffer == into)
            return surface;

        surface?.Dispose();
        target?.Dispose();
        framebuffer = into;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, into);
        var (samples, stencilBits) = (0, OffscreenStencilBits);
        if (into == 0)
        {
            gl.GetFramebufferAttachmentParameter(FramebufferTarget.Framebuffer, (FramebufferAttachment)StencilAttachment,
                FramebufferAttachmentParameterName.StencilSize, out stencilBits);
            samples = gl.GetInteger(GetPName.Samples);
        }

        target = new(width, height, samples, stencilBits, new GRGlFramebufferInfo(into, Rgba8));
        surface = SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
            ?? throw new InvalidOperationException($"Skia cannot draw into a window of {width} x {height} pixels.");
        Size = (width, height);
        return surface;
    }
}
