using System.Collections.Concurrent;
using Zelvo.Engine.UI;

namespace Zelvo.Engine.Tests.Controls;

/// <summary>
/// A world with an event system and one overlay canvas of 1280 x 800 pixels, one unit to the pixel. Input goes in as
/// touches, each change in a frame of its own; a logged exception fails the test.
/// </summary>
sealed class UiWorld : IDisposable, ILogSink
{
    public const float Frame = 1 / 60f;

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("controls");
    readonly ConcurrentQueue<string> exceptions = new();

    public UiWorld()
    {
        var platform = new Platform()
            .Provide<ILogSink>(this)
            .Provide(AppFolders.Below(Path.Combine(folder.FullName, "assets"), Path.Combine(folder.FullName, "data")));
        World = new(platform, new SceneCatalog());

        var events = new SceneObject("Events");
        events.Add<EventSystem>();
        events.Add<PointerInputModule>();

        Canvas = new SceneObject("Canvas", ui: true);
        Canvas.Add<Canvas>();
        Canvas.Add<RectRaycaster>();
        Step();
    }

    public World World { get; }
    public SceneObject Canvas { get; }

    /// <summary>A filled rectangle at a place in its parent, measured from the parent's bottom-left corner.</summary>
    public SceneObject Box(string name, float x, float y, float width, float height, SceneObject? parent = null)
    {
        var box = (parent ?? Canvas).Child(name, ui: true);
        var rect = box.RectTransform;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (Vector2.Zero, Vector2.Zero, Vector2.Zero);
        (rect.AnchoredPosition, rect.SizeDelta) = (new(x, y), new(width, height));
        box.Add<Fill>();
        return box;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Step(Frame);
            Assert.True(exceptions.IsEmpty, string.Join("\n", exceptions));
        }
    }

    public void StepFor(float seconds) => Step((int)MathF.Round(seconds / Frame));

    public void Press(Vector2 at)
    {
        Input.Feed.TouchDown(0, at);
        Step();
    }

    public void MoveTo(Vector2 at)
    {
        Input.Feed.TouchMove(0, at);
        Step();
    }

    public void Release(Vector2 at)
    {
        Input.Feed.TouchUp(0, at);
        Step();
    }

    public void Tap(Vector2 at)
    {
        Press(at);
        Release(at);
    }

    /// <summary>Presses, moves in even steps of a frame each, and lifts only when asked.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10, bool lift = true)
    {
        Press(from);
        for (var i = 1; i <= steps; i++)
            MoveTo(Vector2.Lerp(from, to, i / (float)steps));

        if (lift)
            Release(to);
    }

    public void Hover(Vector2 at)
    {
        Input.Feed.MoveMouse(at);
        Step();
    }

    public void Wheel(Vector2 at, Vector2 notches)
    {
        Input.Feed.MoveMouse(at);
        Input.Feed.TurnWheel(notches);
        Step();
    }

    public void Dispose()
    {
        World.Dispose();
        folder.Delete(recursive: true);
        Assert.True(exceptions.IsEmpty, string.Join("\n", exceptions));
    }

    void ILogSink.Write(LogLevel level, string message)
    {
        if (level == LogLevel.Exception)
            exceptions.Enqueue(message);
    }
}
