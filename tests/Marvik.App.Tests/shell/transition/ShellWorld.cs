/*
 * Builds a World whose log goes to a list in memory, then adds a scene object whose view makes the
 * Context from the given bindings. Tests move time with Step or Wait, fetch services with Get and
 * read the log through Errors and TakeExceptions. Dispose ends the world, removes its folder and
 * looks for exceptions a last time.
 */
using Zelvo.Ioc;

namespace Marvik.App.Tests.Shell;

/// <summary>
/// A world without a window on a clock that the test steps, with one context made by <paramref name="bindings"/>. Its
/// data lives in a fresh folder; a logged exception fails the test.
/// </summary>
sealed class ShellWorld : IDisposable
{
    public const float Frame = 1 / 60f;

    /// <summary>
    /// Shared with Sink, which writes to this same list; readers and writer lock the list itself,
    /// so new code that touches it must do so too.
    /// </summary>
    readonly List<(LogLevel Level, string Message)> lines = [];
    readonly DirectoryInfo data = Directory.CreateTempSubdirectory("marvik-shell-");

    public ShellWorld(Action<Context> bindings)
    {
        var platform = new Platform().Provide<ILogSink>(new Sink(lines)).Provide(AppFolders.Below(data.FullName, data.FullName));
        World = new World(platform, new SceneCatalog());
        // The World has to exist before a scene object is made, and adding the view must already
        // have created the context.
        Context = new SceneObject("Context").Add(new BindingContextView(bindings)).Context!;
    }

    public World World { get; }
    public Context Context { get; }

    public IEnumerable<string> Errors => Lines(LogLevel.Error);

    public T Get<T>() => Context.InjectionBinder.GetInstance<T>();

    public ShellWorld Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Step(Frame);
            // Checked after each frame, so a test stops at the frame that logged the exception.
            Assert.Empty(Lines(LogLevel.Exception));
        }

        return this;
    }

    /// <summary>The exceptions logged so far, which then no longer fail the test.</summary>
    public List<string> TakeExceptions()
    {
        lock (lines)
        {
            List<string> taken = [.. lines.Where(line => line.Level == LogLevel.Exception).Select(line => line.Message)];
            lines.RemoveAll(line => line.Level == LogLevel.Exception);
            return taken;
        }
    }

    /// <summary>
    /// Rounds up to whole frames. The small deduction absorbs float error: half a second is 30
    /// frames, and a quotient slightly above 30 would otherwise give 31. 0.51 seconds is 30.6
    /// frames and gives 31.
    /// </summary>
    public ShellWorld Wait(float seconds) => Step((int)MathF.Ceiling(seconds / Frame - 1e-3f));

    public void Dispose()
    {
        World.Dispose();
        data.Delete(recursive: true);
        // Comes last so that exceptions logged during the disposal count, and the folder is gone
        // even when the check fails.
        Assert.Empty(Lines(LogLevel.Exception));
    }

    IEnumerable<string> Lines(LogLevel level)
    {
        // The copy is made inside the lock, so callers can go through it while the log grows.
        lock (lines)
            return [.. lines.Where(line => line.Level == level).Select(line => line.Message)];
    }

    sealed class Sink(List<(LogLevel, string)> lines) : ILogSink
    {
        public void Write(LogLevel level, string message)
        {
            lock (lines)
                lines.Add((level, message));
        }
    }

    sealed class BindingContextView(Action<Context> bindings) : ContextView
    {
        protected override Context CreateContext() => new BindingContext(this, bindings);
    }

    sealed class BindingContext(ContextView view, Action<Context> bindings) : Context(view)
    {
        protected override void MapBindings() => bindings(this);
    }
}
