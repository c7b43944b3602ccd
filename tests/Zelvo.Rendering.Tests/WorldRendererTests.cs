/*
 * Renders a small world in a real window and compares single pixels of the frame read back. Build
 * makes the scene, a step of the world precedes the drawing, Render draws, and ReadFrame returns
 * the picture with its rows from the top. The samples sit around the 20 pixel block in the bottom
 * left corner and in the opposite corner, where only the background shows.
 */
using Silk.NET.OpenGL;
using Texture = Zelvo.Engine.Texture;
using Zelvo.Engine.UI;

namespace Zelvo.Rendering.Tests;

/// <summary>Each test opens a window of its own, and the windowing library allows one at a time.</summary>
[Collection(nameof(GlWindow))]
public class WorldRendererTests
{
    static readonly Color Sky = Color.Hex(0x336699);
    static readonly Color Ember = Color.Hex(0xE2582B);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_frame_is_the_main_camera_colour_or_paper_under_the_ui(bool withCamera)
    {
        TestDisplay.Ensure();
        using var window = new GlWindow("Frame", 160, 100);
        // Declared after the window and so disposed before it, while the window its GL functions
        // came from still exists.
        using var renderer = new WorldRenderer(window.ProcAddress, Raster.Fonts);
        var catalog = new SceneCatalog().Add("Frame", scene => Build(scene, withCamera));
        using var world = new World(new Platform().Provide<ILogSink>(new Silence()), catalog);
        Stage.Load("Frame");
        world.Step(1 / 60f);

        renderer.Render(world, window.Pixels.Width, window.Pixels.Height);
        var frame = renderer.ReadFrame();

        Assert.Equal((window.Pixels.Width, window.Pixels.Height), (frame.Width, frame.Height));
        Assert.Equal(withCamera ? Sky : WorldRenderer.Paper, PixelAt(frame, frame.Width - 1, 0));
        // Five pixels above the bottom is inside the block, 25 is above it; a frame upside down
        // would fail the first check.
        Assert.Equal(Ember, PixelAt(frame, 5, frame.Height - 5));
        Assert.NotEqual(Ember, PixelAt(frame, 5, frame.Height - 25));
    }

    [Fact]
    public unsafe void A_frame_larger_than_the_window_is_drawn_and_read_at_its_own_size_and_shown_scaled_to_fit()
    {
        TestDisplay.Ensure();
        using var window = new GlWindow("Scaled", 160, 100);
        using var renderer = new WorldRenderer(window.ProcAddress, Raster.Fonts);
        using var gl = GL.GetApi(window.ProcAddress);
        var catalog = new SceneCatalog().Add("Frame", scene => Build(scene, withCamera: true));
        using var world = new World(new Platform().Provide<ILogSink>(new Silence()), catalog);
        Stage.Load("Frame");
        world.Step(1 / 60f);
        var (width, height) = (window.Pixels.Width * 2, window.Pixels.Height * 2);

        renderer.Render(world, width, height, window.Pixels);
        var frame = renderer.ReadFrame();
        var shown = new byte[window.Pixels.Width * window.Pixels.Height * 4];
        // Framebuffer 0 is the window itself. Binding it makes ReadPixels return what is shown and
        // not the larger frame.
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, 0);
        fixed (byte* start = shown)
            gl.ReadPixels(0, 0, (uint)window.Pixels.Width, (uint)window.Pixels.Height, PixelFormat.Rgba, PixelType.UnsignedByte, start);

        // The 20 pixels of the block are 20 in the frame and 10 in the window; the window's rows run from the bottom.
        Assert.Equal((width, height), (frame.Width, frame.Height));
        Assert.Equal(Ember, PixelAt(frame, 15, frame.Height - 15));
        Assert.Equal(Sky, PixelAt(frame, frame.Width - 1, 0));
        var onScreen = new Texture(window.Pixels.Width, window.Pixels.Height, shown);
        Assert.Equal(Ember, PixelAt(onScreen, 4, 4));
        // Pixel 15 is inside the block in the frame but outside its 10 pixels in the window, so a
        // frame shown unscaled or merely cropped would fail here.
        Assert.NotEqual(Ember, PixelAt(onScreen, 15, 15));
        // In this bottom-up picture the last row is the top of the window.
        Assert.Equal(Sky, PixelAt(onScreen, onScreen.Width - 1, onScreen.Height - 1));
    }

    /// <summary>A block of 20 pixels in the bottom left corner.</summary>
    static void Build(Scene scene, bool withCamera)
    {
        if (withCamera)
        {
            var camera = scene.Add("Camera").Add<Camera>();
            (camera.IsMain, camera.BackgroundColor) = (true, Sky);
        }

        var canvas = scene.Add("Canvas", ui: true);
        canvas.Add<Canvas>();
        var block = canvas.Child("Block", ui: true);
        // With both anchors and the pivot in the bottom left corner, the size below is the block's
        // whole size and it grows up and to the right.
        block.RectTransform.AnchorMin = block.RectTransform.AnchorMax = block.RectTransform.Pivot = Vector2.Zero;
        block.RectTransform.SizeDelta = new(20, 20);
        block.Add<Block>().Color = Ember;
    }

    /// <summary>x from the left, y from the top, as the picture's rows run.</summary>
    static Color PixelAt(Texture picture, int x, int y)
    {
        var i = (y * picture.Width + x) * 4;
        // Packs the bytes as 0xRRGGBB and drops alpha: E2, 58 and 2B give 0xE2582B. Going through
        // Color.Hex, as the constants do, lets the colours be compared exactly.
        return Color.Hex((uint)(picture.Pixels[i] << 16 | picture.Pixels[i + 1] << 8 | picture.Pixels[i + 2]));
    }

    sealed class Block : Graphic
    {
        /// <summary>
        /// Fills with the tint handed in, so the Color set in Build reaches the screen only by way
        /// of the caller.
        /// </summary>
        public override void Paint(IUiPainter painter, Color tint) => painter.FillRect(RectTransform.Rect, tint);
    }

    sealed class Silence : ILogSink
    {
        public void Write(LogLevel level, string message) { }
    }
}
