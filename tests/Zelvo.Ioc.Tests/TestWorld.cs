namespace Zelvo.Ioc.Tests;

/// <summary>A world whose log is kept; disposing it fails the test on an exception that the test did not take.</summary>
sealed class TestWorld : IDisposable
{
    readonly List<(LogLevel Level, string Message)> lines = [];

    public TestWorld(SceneCatalog? catalog = null)
    {
        var folder = Path.Combine(Path.GetTempPath(), "zelvo-ioc-tests");
        var platform = new Platform().Provide<ILogSink>(new Sink(lines)).Provide(AppFolders.Below(folder, folder));
        World = new World(platform, catalog ?? new SceneCatalog());
    }

    public World World { get; }

    public IEnumerable<string> Lines(LogLevel level) => lines.Where(line => line.Level == level).Select(line => line.Message);

    /// <summary>The exceptions logged so far, which no longer fail the test.</summary>
    public List<string> TakeExceptions()
    {
        var taken = Lines(LogLevel.Exception).ToList();
        lines.RemoveAll(line => line.Level == LogLevel.Exception);
        return taken;
    }

    public void Dispose()
    {
        World.Dispose();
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

/// <summary>What happened, in order; bound as a value so that views, mediators and commands can write to it.</summary>
sealed class Trace
{
    readonly List<string> lines = [];

    public IReadOnlyList<string> Lines => lines;

    public void Add(string line) => lines.Add(line);

    public void Clear() => lines.Clear();
}

/// <summary>A context view whose context runs the steps it is given.</summary>
sealed class Probe : ContextView
{
    public Action<Context>? Core;
    public Action<Context>? Bindings;
    public Action<Context>? Launching;
    public bool SkipsBaseLaunch;

    protected override Context CreateContext() => new ProbeContext(this);
}

sealed class ProbeContext(Probe probe) : Context(probe)
{
    protected override void AddCoreComponents()
    {
        base.AddCoreComponents();
        probe.Core?.Invoke(this);
    }

    protected override void MapBindings() => probe.Bindings?.Invoke(this);

    protected override void Launch()
    {
        probe.Launching?.Invoke(this);
        if (!probe.SkipsBaseLaunch)
            base.Launch();
    }
}

static class Contexts
{
    /// <summary>A context on a new object, below <paramref name="parent"/> or at the root of the active scene.</summary>
    public static Context Make(Action<Context>? bindings = null, Transform? parent = null, string name = "Context") =>
        new SceneObject(name, parent).Add(new Probe { Bindings = bindings }).Context!;

    /// <summary>A context that binds the trace for every context.</summary>
    public static Context Make(Trace trace, Action<Context>? bindings = null, Transform? parent = null) => Make(context =>
    {
        context.InjectionBinder.Bind<Trace>().ToValue(trace).CrossContext();
        bindings?.Invoke(context);
    }, parent);
}
