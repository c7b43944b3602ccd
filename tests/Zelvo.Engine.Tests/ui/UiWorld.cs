/*
 * Sets up an engine world for UI tests, with a collecting log, temporary folders and a text shaper
 * whose widths are simple arithmetic. A test builds boxes and labels under Canvas, then calls
 * Paint to get the drawing calls as a RecordingPainter. It must dispose the world at the end,
 * which removes the folder and checks the log for exceptions.
 */
using Zelvo.Engine.UI;

namespace Zelvo.Engine.Tests.UI;

/// <summary>
/// A world on a 1280 x 800 screen whose text is measured exactly: each character half an em, a space a quarter,
/// ascent 0.8, descent 0.2 and line height 1.2 em. A logged exception fails the test.
/// </summary>
sealed class UiWorld : IDisposable
{
    readonly CollectingLog log = new();
    readonly string folder = Directory.CreateTempSubdirectory("ui-tests").FullName;

    public UiWorld()
    {
        var platform = new Platform()
            .Provide<ILogSink>(log)
            .Provide(AppFolders.Below(Path.Combine(folder, "assets"), Path.Combine(folder, "data")))
            .Provide<ITextShaper>(new FixedShaper());
        // The platform's services are provided before the world is built from it, and the canvas
        // is made only once the world exists.
        World = new(platform, new SceneCatalog());
        Canvas = new SceneObject("Canvas", ui: true).Add<Canvas>();
    }

    public World World { get; }

    /// <summary>An overlay root over the whole screen.</summary>
    public Canvas Canvas { get; }

    public IReadOnlyList<string> Lines => log.Lines;

    /// <summary>A UI object whose rectangle's lower left corner is at <paramref name="x"/>, <paramref name="y"/> of its parent's.</summary>
    public static SceneObject Box(Transform parent, float x, float y, float width, float height, string name = "Box")
    {
        var box = new SceneObject(name, parent, ui: true);
        // With both anchors at the parent's lower left corner the offsets are plain coordinates: x
        // 200, y 100 and size 100 by 50 give corners (200, 100) and (300, 150).
        box.RectTransform.AnchorMin = box.RectTransform.AnchorMax = Vector2.Zero;
        box.RectTransform.SetOffsets(new(x, y), new(x + width, y + height));
        return box;
    }

    public SceneObject Box(float x, float y, float width, float height, string name = "Box") =>
        Box(Canvas.Transform, x, y, width, height, name);

    public static Label Label(Transform parent, string text, float width, float height, float size = 10)
    {
        var label = new SceneObject("Label", parent, ui: true).Add<Label>();
        label.Text = text;
        // The type is written with its namespace because Label alone would mean this method here.
        label.Style = Engine.UI.Label.DefaultStyle with { Size = size };
        label.RectTransform.Size = new(width, height);
        return label;
    }

    public RecordingPainter Paint()
    {
        var painter = new RecordingPainter();
        UiDrawing.PaintOverlays(painter);
        return painter;
    }

    public void Dispose()
    {
        // The world goes first so that exceptions logged while it shuts down are counted too, and
        // the folder is deleted before the assertion so that a failing test also cleans up.
        World.Dispose();
        Directory.Delete(folder, recursive: true);
        // Write puts the level at the start of each line, so a message of another level that
        // merely mentions an exception does not match.
        var exceptions = log.Lines.Where(line => line.StartsWith(nameof(LogLevel.Exception))).ToList();
        Assert.True(exceptions.Count == 0, string.Join("\n", exceptions));
    }

    sealed class CollectingLog : ILogSink
    {
        readonly List<string> lines = [];

        public IReadOnlyList<string> Lines
        {
            get
            {
                // Returns a copy made under the lock, so a caller can enumerate it while other
                // threads go on logging.
                lock (lines)
                    return [.. lines];
            }
        }

        public void Write(LogLevel level, string message)
        {
            lock (lines)
                lines.Add($"{level}: {message}");
        }
    }

    sealed class FixedShaper : ITextShaper
    {
        public FontMetrics GetMetrics(FontStyle style)
        {
            Assert.False(style.IsIcon, "The icon face was measured.");
            // At size 10 this is ascent 8, descent 2 and line height 12.
            return new(0.8f * style.Size, 0.2f * style.Size, 1.2f * style.Size);
        }

        public float MeasureWidth(ReadOnlySpan<char> text, FontStyle style)
        {
            Assert.False(style.IsIcon, "The icon face was measured.");
            var width = 0f;
            foreach (var character in text)
            {
                // Icon characters are expected to be laid out without the shaper, so one that
                // arrives here fails the assertion even under an ordinary font.
                Assert.False(character is >= '\uE000' and <= '\uF8FF', "An icon character was measured as text.");
                width += character == ' ' ? 0.25f : 0.5f;
            }

            // "Call " at size 10 is (4 * 0.5 + 0.25) * 10 = 22.5; empty text is 0.
            return width * style.Size;
        }
    }
}
