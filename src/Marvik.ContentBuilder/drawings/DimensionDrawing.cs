/*
 * Projects the stove's meshes into two flat views and writes the measures over them with Skia.
 * Draw fixes one scale in pixels per metre and an origin for each view; both the projections
 * handed to SilhouetteView and the lines drawn by Annotate rest on these, so they must change
 * together. The views share one enlarged buffer, which is shrunk onto the paper before lines and
 * text go on top. The lines get their lengths from the body's bounds, while the figures come
 * ready-made from Measures. GalleryRenderer also uses Shows, to choose the parts that frame its
 * camera.
 */
using SkiaSharp;

namespace Marvik.ContentBuilder.Drawings;

/// <summary>
/// The measurements picture of a stove: a front and a side view to one scale, drawn from its meshes, with measure lines
/// and their figures in millimetres, on paper, in the house typeface. It carries no words, only the stove's name, figures
/// and the unit, since one bundle serves every language.
/// </summary>
public static class DimensionDrawing
{
    public const int Width = 1400, Height = 1000;

    /// <summary>Where the unit stands, at the top right: the one caption besides the name.</summary>
    public static readonly SKRectI UnitArea = new(Width / 2, 40, Width - 40, 120);

    /// <summary>
    /// Enlargement of the view buffer: 2800 by 2000 pixels shrink to 1400 by 1000, which smooths
    /// the hard edges SilhouetteView leaves and brings its two-pixel outline down to about one.
    /// </summary>
    const int Fine = 2;
    const uint Paper = 0xF4F1EC, Ink = 0x1E1C1A, Muted = 0x8A847C, Accent = 0xE2582B;
    /// <summary>
    /// Indexed by the number Tone returns, so the order must match it: 1 is glass, 2 firebrick, 0
    /// everything else.
    /// </summary>
    static readonly uint[] Fills = [0xFBFAF7, 0xD9E4E6, 0x5A5752];

    /// <summary>The parts a drawing shows: not the fire, the plates, the shadows or the pipe.</summary>
    public static bool Shows(SceneObject part)
    {
        // Climbing through the parents leaves out a mesh below "Fire" or "Pipe" whatever its own
        // name is.
        for (var node = part; node is not null; node = node.Parent)
        {
            if (node.Name is "Fire" or "Logs" or "Embers" or "EmberAsh" or "FloorPlates" or "ShadowPlane" or "ShadowPlaneGrounded" or "Pipe")
                return false;
        }

        return true;
    }

    /// <param name="title">The stove's name, above the views.</param>
    public static Texture Draw(SceneObject stove, Measures measures, Bounds body, Vector3 flueTop, string title, string fontsFolder, string name)
    {
        // Parts that are switched off are drawn too. A part's place in this array becomes its id
        // in SilhouetteView, which tells neighbouring parts apart by it.
        var parts = stove.FindAllInChildren<MeshRenderer>(includeInactive: true)
            .Where(renderer => renderer.Mesh is not null && Shows(renderer.SceneObject))
            .Select(renderer => (renderer, Tone(renderer))).ToArray();
        // Pixels per metre, the smallest of three ratios so that both views fit their space. A
        // body 0.5 m wide, 0.4 m deep and 1 m high gives 1040, 1150 and 640, so 640 is taken and
        // the height decides.
        var scale = MathF.Min(MathF.Min(520 / body.Size.X, 460 / body.Size.Z), 640 / body.Size.Y);
        var floorY = 820f;
        // Where the world's zero falls in the picture. Shifting by the scaled centre puts the
        // body's middle at x = 400 in the front view and 1020 in the side view, wherever the stove
        // lies about its own origin; world height 0 is row 820 in both.
        var front = new Vector2(400 + body.Center.X * scale, floorY);
        var side = new Vector2(1020 - body.Center.Z * scale, floorY);

        var fine = new byte[Width * Fine * Height * Fine * 4];
        // Seen from the front, the stove's +x lies on the viewer's left; seen from its -x side, its front lies on the right.
        View(fine, parts, point => new(Fine * (front.X - point.X * scale), Fine * (front.Y - point.Y * scale), point.Z));
        // The third value is depth and must grow towards the viewer, hence -X for a view from -x.
        // It stays in metres, unscaled, because SilhouetteView compares it with a fixed step in
        // depth.
        View(fine, parts, point => new(Fine * (side.X + point.Z * scale), Fine * (side.Y - point.Y * scale), -point.X));

        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(Colour(Paper));
        // Pixels that no part covers still have alpha 0, so the paper shows through them.
        using (var views = SKImage.FromPixelCopy(new SKImageInfo(Width * Fine, Height * Fine, SKColorType.Rgba8888, SKAlphaType.Premul), fine))
            canvas.DrawImage(views, new SKRect(0, 0, Width, Height), new SKSamplingOptions(SKCubicResampler.Mitchell));

        using var fonts = new Fonts(fontsFolder);
        // Comes after the shrinking and works in the picture's own pixels, so strokes and letters
        // are not resampled.
        Annotate(canvas, fonts, measures, body, flueTop, scale, front, side, title);
        using var read = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        surface.ReadPixels(read.Info, read.GetPixels(), read.RowBytes, 0, 0);
        return new Texture(Width, Height, read.Bytes) { Name = name, Wrap = (TextureWrap.Clamp, TextureWrap.Clamp), Filter = TextureFilter.Bilinear };
    }

    /// <summary>
    /// The first material alone decides: glass is known by its shader, firebrick by its name, and a
    /// renderer without materials falls to 0.
    /// </summary>
    static int Tone(MeshRenderer renderer) => renderer.SharedMaterials switch
    {
        [{ Shader: Shaders.Glass }, ..] => 1,
        [{ Name: "Firebrick" }, ..] => 2,
        _ => 0,
    };

    /// <summary>
    /// The constructor settles which part is in front at each pixel; Paint then writes covered
    /// pixels only, so the second view does not wipe out the first. The stride counts pixels, not
    /// bytes, and the offsets are 0 because the projection already places the view.
    /// </summary>
    static void View(byte[] fine, (MeshRenderer, int)[] parts, Func<Vector3, Vector3> project)
    {
        var view = new SilhouetteView(Width * Fine, Height * Fine, parts, project);
        view.Paint(fine, Width * Fine, 0, 0, Fills, Ink);
    }

    static void Annotate(SKCanvas canvas, Fonts fonts, Measures measures, Bounds body, Vector3 flueTop, float scale, Vector2 front, Vector2 side, string title)
    {
        using var ink = new SKPaint { Color = Colour(Ink), IsAntialias = true, StrokeWidth = 1.5f, Style = SKPaintStyle.Stroke };
        using var thin = new SKPaint { Color = Colour(Muted), IsAntialias = true, StrokeWidth = 1, Style = SKPaintStyle.Stroke };
        using var text = new SKPaint { Color = Colour(Ink), IsAntialias = true };
        using var quiet = new SKPaint { Color = Colour(Muted), IsAntialias = true };
        using var accent = new SKPaint { Color = Colour(Accent), IsAntialias = true, StrokeWidth = 3 };

        canvas.DrawText(title, 80, 92, SKTextAlign.Left, fonts.Title, text);
        canvas.DrawLine(80, 112, 140, 112, accent);
        // Ends at x = 1320 on baseline 92, inside UnitArea; the two must move together.
        canvas.DrawText("mm", Width - 80, 92, SKTextAlign.Right, fonts.Label, quiet);

        foreach (var (from, to) in new[] { (front.X - body.Max.X * scale - 40, front.X - body.Min.X * scale + 40), (side.X + body.Min.Z * scale - 40, side.X + body.Max.Z * scale + 40) })
            Floor(canvas, thin, from, to, front.Y);

        // The front view is mirrored, so the largest X gives the left edge.
        var (left, right, top) = (front.X - body.Max.X * scale, front.X - body.Min.X * scale, front.Y - body.Max.Y * scale);
        Horizontal(canvas, ink, thin, text, fonts, left, right, front.Y + 46, front.Y + 8, measures.Width);
        Vertical(canvas, ink, thin, text, fonts, left - 56, front.Y, top, left - 8, measures.Height);
        var flueX = front.X - flueTop.X * scale;
        // Dividing by 2000 halves the diameter and turns millimetres into metres: 150 mm at 640
        // pixels per metre is 0.075 m, or 48 pixels either side of the middle.
        var flueHalf = measures.PipeDiameter / 2000f * scale;
        canvas.DrawLine(flueX - flueHalf, top - 14, flueX + flueHalf, top - 14, ink);
        Tick(canvas, ink, flueX - flueHalf, top - 14);
        Tick(canvas, ink, flueX + flueHalf, top - 14);
        canvas.DrawText($"Ø {measures.PipeDiameter}", flueX + flueHalf + 12, top - 8, SKTextAlign.Left, fonts.Figure, text);

        var (back, forward, sideTop) = (side.X + body.Min.Z * scale, side.X + body.Max.Z * scale, side.Y - body.Max.Y * scale);
        Horizontal(canvas, ink, thin, text, fonts, back, forward, side.Y + 46, side.Y + 8, measures.Depth);
        // Starts at the body's back, Min.Z, just as Measures reckons FlueFromBack.
        Horizontal(canvas, ink, thin, text, fonts, back, side.X + flueTop.Z * scale, sideTop - 40, sideTop - 6, measures.FlueFromBack, above: true);
    }

    /// <summary>A measure along x at height <paramref name="y"/>, its extension lines reaching back to <paramref name="reach"/>.</summary>
    static void Horizontal(SKCanvas canvas, SKPaint ink, SKPaint thin, SKPaint text, Fonts fonts, float from, float to, float y, float reach, int figure, bool above = false)
    {
        // The extension lines run 8 pixels past the measure line, away from the stove: downwards
        // below it, upwards when the measure stands above.
        canvas.DrawLine(from, reach, from, y + (above ? -8 : 8), thin);
        canvas.DrawLine(to, reach, to, y + (above ? -8 : 8), thin);
        canvas.DrawLine(from, y, to, y, ink);
        Tick(canvas, ink, from, y);
        Tick(canvas, ink, to, y);
        canvas.DrawText(figure.ToString(System.Globalization.CultureInfo.InvariantCulture), (from + to) / 2, y - 10, SKTextAlign.Center, fonts.Figure, text);
    }

    static void Vertical(SKCanvas canvas, SKPaint ink, SKPaint thin, SKPaint text, Fonts fonts, float x, float from, float to, float reach, int figure)
    {
        canvas.DrawLine(reach, from, x - 8, from, thin);
        canvas.DrawLine(reach, to, x - 8, to, thin);
        canvas.DrawLine(x, from, x, to, ink);
        Tick(canvas, ink, x, from);
        Tick(canvas, ink, x, to);
        canvas.Save();
        // Turning about the text's own anchor keeps the figure beside the middle of its line,
        // reading upwards. Without Save and Restore the turn would carry over to whatever is drawn
        // next.
        canvas.RotateDegrees(-90, x - 10, (from + to) / 2);
        canvas.DrawText(figure.ToString(System.Globalization.CultureInfo.InvariantCulture), x - 10, (from + to) / 2, SKTextAlign.Center, fonts.Figure, text);
        canvas.Restore();
    }

    /// <summary>The slanted stroke that ends a measure line, as architects draw it.</summary>
    static void Tick(SKCanvas canvas, SKPaint ink, float x, float y) => canvas.DrawLine(x - 6, y + 6, x + 6, y - 6, ink);

    static void Floor(SKCanvas canvas, SKPaint thin, float from, float to, float y)
    {
        canvas.DrawLine(from, y, to, y, thin);
        // Hatching below the floor line, leaning down to the left: a floor from 100 to 140 gets
        // strokes at 106, 120 and 134.
        for (var x = from + 6; x < to; x += 14)
            canvas.DrawLine(x, y + 2, x - 10, y + 12, thin);
    }

    /// <summary>
    /// Takes 0xRRGGBB and gives an opaque colour: 0xE2582B becomes 226, 88, 43.
    /// </summary>
    static SKColor Colour(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    sealed class Fonts : IDisposable
    {
        readonly SKTypeface medium, semiBold;

        public Fonts(string folder)
        {
            // The medium face is required, as labels and figures use it; a missing semi-bold only
            // makes the title fall back to medium, and both fields then hold the same object.
            medium = SKTypeface.FromFile(Path.Combine(folder, "Inter-Medium.otf")) ?? throw new InvalidOperationException($"'{folder}' holds no Inter-Medium.otf.");
            semiBold = SKTypeface.FromFile(Path.Combine(folder, "Inter-SemiBold.otf")) ?? medium;
            (Title, Label, Figure) = (new SKFont(semiBold, 40), new SKFont(medium, 22), new SKFont(medium, 24));
        }

        public SKFont Title { get; }
        public SKFont Label { get; }
        public SKFont Figure { get; }

        public void Dispose()
        {
            Title.Dispose();
            Label.Dispose();
            Figure.Dispose();
            semiBold.Dispose();
            medium.Dispose();
        }
    }
}
