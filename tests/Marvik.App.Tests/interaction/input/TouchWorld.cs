using Zelvo.Engine.UI;
using Zelvo.InputModule.Impl;

namespace Marvik.App.Tests.Interaction.Touches;

/// <summary>
/// A stepped world with one event system running <see cref="StandardTouchInputModule"/> and an overlay canvas. The screen
/// has exactly 10 pixels to the millimetre. Each touch change shows in the next frame; a logged exception fails the test.
/// </summary>
sealed class TouchWorld : IDisposable, ILogSink
{
    public const float Frame = 1 / 60f;
    public const float PixelsPerMm = 10;

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("marvik-input");
    readonly List<(LogLevel Level, string Message)> lines = [];

    public TouchWorld(Func<SceneObject, StandardTouchInputModule>? addModule = null)
    {
        var platform = new Platform()
            .Provide<ILogSink>(this)
            .Provide(AppFolders.Below(Path.Combine(folder.FullName, "assets"), Path.Combine(folder.FullName, "data")));
        World = new(platform, new SceneCatalog());
        Screen.Metrics = new(1280, 800, PixelsPerMm * 25.4f);

        Events = new SceneObject("EventSystem");
        Events.Add<EventSystem>();
        Module = addModule?.Invoke(Events) ?? Events.Add<StandardTouchInputModule>();
        Canvas = new SceneObject("Canvas", ui: true);
        Canvas.Add<Canvas>();
        Canvas.Add<GraphicRaycaster>();
        Step();

        // Exact, so that thresholds can be met at their very edge.
        Module.pixelToMmDivisor = PixelsPerMm;
    }

    public World World { get; }
    public SceneObject Events { get; }
    public StandardTouchInputModule Module { get; }
    public SceneObject Canvas { get; }

    public IEnumerable<string> Lines(LogLevel level) => lines.Where(line => line.Level == level).Select(line => line.Message);

    /// <summary>A plain rectangle of the overlay canvas, measured from the screen's bottom left.</summary>
    public SceneObject Box(string name, float x, float y, float width, float height)
    {
        var box = Canvas.Child(name, ui: true);
        var rect = box.RectTransform;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (Vector2.Zero, Vector2.Zero, Vector2.Zero);
        (rect.AnchoredPosition, rect.SizeDelta) = (new(x, y), new(width, height));
        box.Add<Image>();
        return box;
    }

    public TouchWorld Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Step(Frame);
            Assert.Empty(Lines(LogLevel.Exception));
        }

        return this;
    }

    /// <summary>Steps for about that long without new input.</summary>
    public TouchWorld Idle(float seconds) => Step((int)MathF.Round(seconds / Frame));

    public TouchWorld Press(int finger, Vector2 at, bool madeUp = false)
    {
        Input.Feed.TouchDown(finger, at, madeUp);
        return Step();
    }

    public TouchWorld Move(int finger, Vector2 to)
    {
        Input.Feed.TouchMove(finger, to);
        return Step();
    }

    public TouchWorld Lift(int finger, Vector2 at)
    {
        Input.Feed.TouchUp(finger, at);
        return Step();
    }

    /// <summary>Presses finger 0 and lifts it <paramref name="seconds"/> later.</summary>
    public TouchWorld Tap(Vector2 at, float seconds = 0.1f) => Press(0, at).Idle(seconds - Frame).Lift(0, at);

    /// <summary>Lays down two fingers in one frame.</summary>
    public TouchWorld Press(Vector2 first, Vector2 second)
    {
        Input.Feed.TouchDown(0, first);
        Input.Feed.TouchDown(1, second);
        return Step();
    }

    public TouchWorld Move(Vector2 first, Vector2 second)
    {
        Input.Feed.TouchMove(0, first);
        Input.Feed.TouchMove(1, second);
        return Step();
    }

    public void Dispose()
    {
        World.Dispose();
        folder.Delete(recursive: true);
        Assert.Empty(Lines(LogLevel.Exception));
    }

    void ILogSink.Write(LogLevel level, string message) => lines.Add((level, message));
}
