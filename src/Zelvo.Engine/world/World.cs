using System.Collections.Concurrent;

namespace Zelvo.Engine;

/// <summary>One run of an app: its scenes, its clock and everything that is "one for the whole app".</summary>
public sealed class World : IDisposable
{
    static readonly AsyncLocal<World?> current = new();

    readonly ConcurrentQueue<Action> posted = new();
    readonly List<EngineObject> doomed = [];
    bool disposed;

    /// <summary>Creates a world and makes it the current one.</summary>
    public World(Platform platform, SceneCatalog catalog)
    {
        Platform = platform;
        Catalog = catalog;
        Enter();
    }

    /// <summary>The world that the calling code runs in. It flows into background work.</summary>
    public static World Current => current.Value ?? throw new InvalidOperationException("No world is running.");

    public Platform Platform { get; }
    public SceneCatalog Catalog { get; }

    /// <summary>Grows whenever any object moves, so that cached poses know when they are stale.</summary>
    public long PoseRevision { get; internal set; } = 1;

    internal Clock Clock { get; } = new();
    internal Callbacks Callbacks { get; } = new();
    internal RoutineScheduler Routines { get; } = new();
    internal TweenScheduler Tweens { get; } = new();
    internal ConcurrentDictionary<object, object> Values { get; } = new();

    /// <summary>Raised at the start of each frame, after the input was read. Device services advance here.</summary>
    public event Action? FrameStarted;

    /// <summary>Raised when the frame is ready to be drawn. Listeners read the world and never change it.</summary>
    public event Action? Drawing;

    /// <summary>Makes this the current world of the calling flow.</summary>
    public void Enter() => current.Value = this;

    /// <summary>Runs the action on the main thread at the start of the next frame. Safe from any thread.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>Runs one frame.</summary>
    public void Step(float seconds)
    {
        Enter();
        Clock.Advance(seconds);
        ReadInput();
        RunFixedSteps();

        Callbacks.RunStarts();
        Callbacks.Run(Callback.Update);
        Routines.Resume(endOfFrame: false);
        Tweens.Advance(fixedStep: false);
        Callbacks.RunStarts();
        Callbacks.Run(Callback.LateUpdate);
        LayOut();
        DestroyDoomed();

        Log.Guard(Drawing);
        Routines.Resume(endOfFrame: true);
    }

    /// <summary>Quits: tells every component, destroys all scenes and disposes the world's values.</summary>
    public void Dispose()
    {
        if (disposed)
            return;

        disposed = true;
        Enter();
        Application.AnnounceQuit();
        Stage.UnloadAll();
        foreach (var value in Values.Values.OfType<IDisposable>())
            Log.Guard(value.Dispose);
    }

    internal void DestroyAtFrameEnd(EngineObject target) => doomed.Add(target);

    void ReadInput()
    {
        Input.BeginFrame();
        for (var waiting = posted.Count; waiting > 0 && posted.TryDequeue(out var action); waiting--)
            Log.Guard(action);

        Stage.AdvanceOperations();
        Log.Guard(FrameStarted);
        Log.Guard(UI.EventSystem.ProcessCurrent);
    }

    void RunFixedSteps()
    {
        while (Clock.BeginFixedStep())
        {
            Callbacks.Run(Callback.FixedStep);
            Tweens.Advance(fixedStep: true);
        }
    }

    void LayOut()
    {
        UI.LayoutRebuilder.LayOutAll();
        Callbacks.Run(Callback.RectSizeChanged);
    }

    void DestroyDoomed()
    {
        // Destroy callbacks may doom further objects.
        for (var i = 0; i < doomed.Count; i++)
            doomed[i].DestroyNow();

        doomed.Clear();
    }
}
