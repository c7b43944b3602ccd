using System.Diagnostics;
using Marvik.Desktop;
using Zelvo.ARPlaneTracking;
using Zelvo.InternationalisationModule.Runtime;
using Zelvo.sdkManager;

namespace Marvik.Bench;

/// <summary>
/// Steers the real app through a script of frames: each step of the enumerator is one frame, booked to the part of the
/// walk that it yields. Its steps touch the screen as a finger does, wait for routes and save the frame shown as a picture
/// in the folder for shots, if there is one. Each step finds what it touches only when it comes to run.
/// </summary>
abstract class ScriptedPilot(string? shots) : IFramePilot
{
    protected const int Finger = 7;
    const float RouteTimeout = 60;

    protected readonly Scenery scenery = new();
    protected readonly Stopwatch wall = Stopwatch.StartNew();
    IEnumerator<Phase>? script;
    protected Phase phase = Phase.None;
    protected bool ended;

    public enum Phase { None, Menu, Idle, Open, Room, AR }

    public virtual bool TimesPasses => false;

    protected abstract IEnumerable<Phase> Script();

    public virtual void Prepare(Platform platform) { }

    public void BeforeStep(World world)
    {
        scenery.IsSettledIn("");
        script ??= Script().GetEnumerator();
        if (!ended && script.MoveNext())
            phase = script.Current;
        else
            (ended, phase) = (true, Phase.None);
    }

    public virtual bool AfterFrame(World world, double stepSeconds, double frameSeconds, bool drawn, IReadOnlyDictionary<string, double> passes) => !ended;

    /// <summary>Switches the app to the language, DE or EN, unless it speaks it already.</summary>
    protected IEnumerable<Phase> InLanguage(string language)
    {
        var languages = Scenery.Get<I18N_Model>();
        if (languages.currentLanguageCode == language)
            yield break;

        foreach (var frame in Tap("Buttons/Language").Concat(Until(() => languages.currentLanguageCode == language, $"the language {language}")).Concat(Seconds(1)))
            yield return frame;
    }

    /// <summary>Scrolls the menu until the card lies on the screen, and lets it come to rest.</summary>
    protected IEnumerable<Phase> CardInView(int card)
    {
        var target = Scenery.ProductCards()[card];
        foreach (var frame in Until(() => Scenery.IsOnScreen(target), "the card", onTheWay: () => Scroller.Towards(target)))
            yield return frame;

        foreach (var frame in Until(() => !Scroller.IsMoving(target), "the menu to rest"))
            yield return frame;
    }

    /// <summary>From the AR preview: taps where the preview aims, on the hovering stove, until the stove stands there.</summary>
    protected IEnumerable<Phase> Place()
    {
        var planes = Scenery.Get<ARPlaneTrackingStateModel>();
        foreach (var frame in Until(() => planes.currentPlaneTrackingState == ARPlaneTrackingStates.PLANE_FOUND_NOT_PLACED, "the floor"))
            yield return frame;

        // The preview must first find the floor where it aims; a tap before that places nothing.
        for (var tries = 0; !scenery.IsSettledIn("AROnObjectPlaced"); tries++)
        {
            if (tries > 20)
                throw new TimeoutException("The stove could not be placed.");

            foreach (var frame in Tap(PreviewAim()).Concat(Seconds(1)))
                yield return frame;
        }
    }

    /// <summary>The screen point where the preview's ray meets the floor, which a hint card may leave the screen's middle under.</summary>
    static Vector2 PreviewAim() => Stage.FindAll<PlaceArModelWithUiPreviewOnClickView>().FirstOrDefault(view => view.SceneObject.ActiveInHierarchy) is { } aim
        ? new(aim.rayCastPositionRelativeToScreenWidth * Screen.Width, aim.rayCastPositionRelativeToScreenHeight * Screen.Height)
        : Screen.Size / 2;

    /// <summary>Saves the next frame drawn as NAME.png in the folder for shots, if there is one.</summary>
    protected IEnumerable<Phase> Shot(string name)
    {
        if (shots is null)
            yield break;

        var saved = false;
        Platform.Current.Get<IScreenCapture>().CaptureNextFrame(
            picture =>
            {
                File.WriteAllBytes(Path.Combine(shots, name + ".png"), Platform.Current.Get<IPictureCodec>().EncodePng(picture));
                saved = true;
            },
            reason => throw new InvalidOperationException($"The {name} could not be captured: {reason}"));
        foreach (var frame in Until(() => saved, $"the {name} to be captured"))
            yield return frame;
    }

    protected IEnumerable<Phase> Home() => Tap("Places/Home").Concat(Until(() => scenery.IsSettledIn("ProductMenu"), "the menu"));

    protected static IEnumerable<Phase> Tap(string path) => Tap(() => Scenery.PointOf(Scenery.Find(path)));

    protected static IEnumerable<Phase> Tap(SceneObject target, Phase booked = Phase.None) => Tap(() => Scenery.PointOf(target), booked);

    protected static IEnumerable<Phase> Tap(Vector2 point, Phase booked = Phase.None) => Tap(() => point, booked);

    static IEnumerable<Phase> Tap(Func<Vector2> where, Phase booked = Phase.None)
    {
        var point = where();
        Input.Feed.TouchDown(Finger, point);
        yield return booked;
        Input.Feed.TouchUp(Finger, point);
        yield return booked;
    }

    /// <summary>Presses on the object, moves the finger by that many pixels over that many frames and lifts it.</summary>
    protected static IEnumerable<Phase> Drag(string path, Vector2 delta, int frames)
    {
        var from = Scenery.PointOf(Scenery.Find(path));
        Input.Feed.TouchDown(Finger, from);
        yield return Phase.None;
        for (var i = 1; i <= frames; i++)
        {
            Input.Feed.TouchMove(Finger, from + delta * i / frames);
            yield return Phase.None;
        }

        Input.Feed.TouchUp(Finger, from + delta);
        yield return Phase.None;
    }

    /// <exception cref="TimeoutException">The condition did not come true in time; the message names what was awaited.</exception>
    protected IEnumerable<Phase> Until(Func<bool> condition, string what, Phase booked = Phase.None, Action? onTheWay = null)
    {
        var deadline = wall.Elapsed.TotalSeconds + RouteTimeout;
        while (!condition())
        {
            if (wall.Elapsed.TotalSeconds > deadline)
                throw new TimeoutException($"Waited {RouteTimeout} s for {what}, in vain.");

            onTheWay?.Invoke();
            yield return booked;
        }
    }

    protected IEnumerable<Phase> Seconds(double seconds)
    {
        var end = wall.Elapsed.TotalSeconds + seconds;
        while (wall.Elapsed.TotalSeconds < end)
            yield return Phase.None;
    }
}
