using Zelvo.Ioc;

namespace Marvik.App.Tests.Shell;

/// <summary>
/// A stepped world whose log is kept; disposing it fails the test on a logged exception. Small on purpose, so that the
/// shared test driver can take its place.
/// </summary>
sealed class ShellWorld : IDisposable
{
    readonly List<(LogLevel Level, string Message)> lines = [];
    readonly string folder = Directory.CreateTempSubdirectory("marvik-shell").FullName;

    public ShellWorld(SceneCatalog? catalog = null, DeviceInfo? device = null)
    {
        var platform = new Platform()
            .Provide<ILogSink>(new Sink(lines))
            .Provide(AppFolders.Below(Path.Combine(folder, "assets"), Path.Combine(folder, "data")));
        if (device is not null)
            platform.Provide(device);

        World = new(platform, catalog ?? new SceneCatalog());
    }

    public World World { get; }

    public IReadOnlyList<string> Lines(LogLevel level)
    {
        lock (lines)
            return [.. lines.Where(line => line.Level == level).Select(line => line.Message)];
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            World.Step(1 / 60f);
    }

    /// <summary>Steps until the condition holds.</summary>
    /// <returns>The number of frames that took.</returns>
    public int StepUntil(Func<bool> condition, int limit = 600)
    {
        for (var frames = 0; frames < limit; frames++)
        {
            if (condition())
                return frames;

            Step();
        }

        throw new TimeoutException($"Not reached within {limit} frames.");
    }

    /// <summary>A context on a new object in the active scene, whose binding step runs the given lists.</summary>
    public static Context Context(params Action<Context>[] bindingLists) =>
        new SceneObject("Context").Add(new TestContextView { BindingLists = bindingLists }).Context!;

    public void Dispose()
    {
        World.Dispose();
        Directory.Delete(folder, recursive: true);
        Assert.Empty(Lines(LogLevel.Exception));
    }

    sealed class Sink(List<(LogLevel, string)> lines) : ILogSink
    {
        public void Write(LogLevel level, string message)
        {
            lock (lines)
                lines.Add((level, message));
        }
    }
}

sealed class TestContextView : ContextView
{
    public Action<Context>[] BindingLists = [];

    protected override Context CreateContext() => new TestContext(this);

    sealed class TestContext(TestContextView view) : Context(view)
    {
        protected override void MapBindings()
        {
            foreach (var list in view.BindingLists)
                list(this);
        }
    }
}
