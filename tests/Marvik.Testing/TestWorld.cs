using System.Globalization;
using Xunit.Sdk;
using Zelvo.Engine.UI;

namespace Marvik.Testing;

/// <summary>
/// A world without a window on a clock that the test advances, touched as a user touches it. Its data lives in a fresh
/// folder that goes with it, its assets are the repository's own, and any logged exception fails the test.
/// </summary>
public sealed class TestWorld : IDisposable
{
    /// <summary>One frame of the stepped clock.</summary>
    public const float Frame = 1 / 60f;

    const int Finger = 0;
    const int LongestListing = 60;

    /// <summary>Each gives the reason why a control cannot be worked now, or null. A tap on a locked control fails.</summary>
    static readonly Func<SceneObject, string?>[] lockChecks =
    [
        target => CanvasGroup.AllowsInteraction(target) ? null : "a canvas group at or above it is not interactable",
        target => target.FindInParents<Selectable>() is { } control && !control.IsInteractable() ? $"'{control.SceneObject.Path}' is not interactable" : null,
    ];

    readonly DirectoryInfo data = Directory.CreateTempSubdirectory("marvik-test-");
    bool disposed;

    /// <param name="textShaper">Replaces the fonts of <see cref="Drawing"/>.</param>
    public TestWorld(SceneCatalog? catalog = null, ScreenMetrics? screen = null, Func<ITextShaper>? textShaper = null)
    {
        Platform = new Platform()
            .Provide<ILogSink>(Log)
            .Provide(AppFolders.Below(Repository.Assets, data.FullName))
            .Provide<IUrlOpener>(Urls);

        Drawing?.Invoke(Platform);
        if (textShaper is not null)
            Platform.Provide(textShaper());

        World = new World(Platform, catalog ?? new SceneCatalog());
        if (screen is not null)
            Screen.Metrics = screen;
    }

    /// <summary>
    /// Provides the picture codec and the text shaper of every world, where a test project plugs them in; without them a
    /// world neither decodes pictures nor measures text, unless a test gives its own.
    /// </summary>
    public static Action<Platform>? Drawing { get; set; }

    public World World { get; }

    /// <summary>Services may be added or replaced at any time.</summary>
    public Platform Platform { get; }

    public TestLog Log { get; } = new();

    public UrlRecorder Urls { get; } = new();

    /// <summary>Where the world's persistent data, cache and preferences lie; deleted on dispose.</summary>
    public string DataFolder => data.FullName;

    /// <summary>Loads a scene of the catalog at once.</summary>
    public TestWorld Load(string scene, LoadMode mode = LoadMode.Single)
    {
        World.Enter();
        if (Stage.Load(scene, mode) is null)
            throw new XunitException($"The catalog has no scene '{scene}'; it has: {string.Join(", ", World.Catalog.Names)}.");

        return this;
    }

    public TestWorld Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Step(Frame);
            Log.ThrowOnNewExceptions();
        }

        return this;
    }

    /// <summary>Steps frame by frame, letting background work end before each, so that the clock cannot outrun it.</summary>
    public TestWorld Wait(float seconds)
    {
        for (var frames = (int)MathF.Ceiling(seconds / Frame - 1e-3f); frames > 0; frames--)
            StepAfterBackground();

        return this;
    }

    /// <summary>Steps until the condition holds, checking it before each frame.</summary>
    public TestWorld WaitUntil(Func<bool> condition, float timeoutSeconds = 10, string what = "the condition")
    {
        World.Enter();
        for (var frames = 0; !condition(); frames++)
        {
            if (frames * Frame >= timeoutSeconds)
                throw new XunitException($"Waited {Text(timeoutSeconds)} s for {what}, in vain.");

            StepAfterBackground();
        }

        return this;
    }

    /// <summary>The one active object whose path is <paramref name="path"/> or ends with "/" and it, in all loaded scenes.</summary>
    public SceneObject Find(string path)
    {
        World.Enter();
        var everything = Stage.Roots.SelectMany(root => root.Branch(includeInactive: true)).ToList();
        var matches = everything.Where(each => each.Path == path || each.Path.EndsWith("/" + path, StringComparison.Ordinal)).ToList();
        return matches.Where(each => each.ActiveInHierarchy).ToList() switch
        {
            [var one] => one,
            [] when matches.Count > 0 => throw new XunitException($"'{path}' is inactive:{Listing(matches)}"),
            [] => throw new XunitException($"Nothing active is at '{path}'. There are:{Listing(everything.Where(each => each.ActiveInHierarchy))}"),
            var several => throw new XunitException($"'{path}' is ambiguous; it could be:{Listing(several)}"),
        };
    }

    /// <summary>Presses and lifts a finger on the object, which must be there, uncovered and unlocked.</summary>
    public TestWorld Tap(string path) => Touch(TouchPoint(path), Vector2.Zero, moves: 0);

    /// <summary>Presses on the object, moves the finger by <paramref name="delta"/> pixels over that many frames and lifts it.</summary>
    public TestWorld Drag(string path, Vector2 delta, int frames = 10) => Touch(TouchPoint(path), delta, Math.Max(frames, 1));

    /// <summary>Taps whatever is at the point, in screen pixels from the bottom left.</summary>
    public TestWorld TapScreen(Vector2 point)
    {
        World.Enter();
        return Touch(point, Vector2.Zero, moves: 0);
    }

    public TestWorld TapScreenCentre()
    {
        World.Enter();
        return TapScreen(Screen.Size / 2);
    }

    /// <summary>
    /// Where a finger touches the object: the centre of a UI rectangle, or of a collider's bounds as the main camera sees it.
    /// </summary>
    public Vector2 ScreenPointOf(SceneObject target)
    {
        World.Enter();
        if (target.Transform is RectTransform rect)
        {
            var corners = rect.WorldCorners;
            var centre = (corners[0] + corners[2]) / 2;
            return target.FindInParents<Canvas>() is { IsOverlay: false } canvas
                ? Project(centre, canvas.RootCanvas.WorldCamera ?? Camera.Main, target)
                : centre.XY;
        }

        if (target.Find<Collider>() is { } collider)
            return Project(collider.Bounds.Center, Camera.Main, target);

        throw new XunitException($"'{target.Path}' has neither a rectangle nor a collider to touch.");
    }

    /// <summary>Ends the world, deletes its data and fails on any exception logged meanwhile.</summary>
    public void Dispose()
    {
        if (disposed)
            return;

        disposed = true;
        World.Dispose();
        try
        {
            data.Delete(recursive: true);
        }
        catch (IOException)
        {
            // A file still held open only leaves a temporary folder behind.
        }

        Log.ThrowOnNewExceptions();
    }

    void StepAfterBackground()
    {
        World.Enter();
        Background.WaitUntilIdle();
        Step();
    }

    /// <summary>Feeds the finger as the desktop does: down, a frame, each move and a frame, up, a frame.</summary>
    TestWorld Touch(Vector2 from, Vector2 delta, int moves)
    {
        var feed = Input.Feed;
        feed.TouchDown(Finger, from);
        Step();
        for (var i = 1; i <= moves; i++)
        {
            feed.TouchMove(Finger, from + delta * i / moves);
            Step();
        }

        feed.TouchUp(Finger, from + delta);
        return Step();
    }

    Vector2 TouchPoint(string path)
    {
        var target = Find(path);
        return WhyNotTappable(target, out var point) is { } reason ? throw new XunitException(reason) : point;
    }

    /// <summary>Why a tap at the object's centre would not reach it now (off the screen, covered or locked), or null.</summary>
    public string? WhyNotTappable(SceneObject target) =>
        target.ActiveInHierarchy ? WhyNotTappable(target, out _) : $"'{target.Path}' is inactive.";

    string? WhyNotTappable(SceneObject target, out Vector2 point)
    {
        point = ScreenPointOf(target);
        if (!new Rect(Vector2.Zero, Screen.Size).Contains(point))
            return $"'{target.Path}' lies off the screen, at {Text(point)}.";

        if (EventSystem.Current is not { } events)
            return $"No event system runs, so '{target.Path}' cannot be touched.";

        List<RaycastResult> hits = [];
        events.RaycastAll(point, hits);
        if (hits is not [{ Target: { } front }, ..])
            return $"Nothing at {Text(point)} receives touches, '{target.Path}' neither.";

        if (!front.Transform.IsBelow(target.Transform))
            return $"'{target.Path}' is covered by '{front.Path}' at {Text(point)}.";

        foreach (var check in lockChecks)
        {
            if (check(target) is { } reason)
                return $"'{target.Path}' is locked: {reason}.";
        }

        return null;
    }

    static Vector2 Project(Vector3 point, Camera? camera, SceneObject target)
    {
        if (camera is null)
            throw new XunitException($"No main camera shows '{target.Path}'.");

        var screen = camera.WorldToScreenPoint(point);
        if (screen.Z <= 0)
            throw new XunitException($"'{target.Path}' is behind the camera '{camera.SceneObject.Path}'.");

        return screen.XY;
    }

    static string Listing(IEnumerable<SceneObject> objects)
    {
        var paths = objects.Select(each => each.Path).ToList();
        var shown = string.Concat(paths.Take(LongestListing).Select(path => "\n  " + path));
        return paths.Count > LongestListing ? $"{shown}\n  and {paths.Count - LongestListing} more" : shown;
    }

    static string Text(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);

    static string Text(Vector2 point) => $"({Text(point.X)}, {Text(point.Y)})";
}
