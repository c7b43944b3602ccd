namespace Zelvo.UIModule;

/// <summary>
/// The one source of orientation events: it keeps the last orientation accepted and raises <see cref="OnOrientationChanged"/>
/// on every real turn, a half turn too. Listeners attach after its start, so they read <see cref="orientation"/> themselves.
/// </summary>
public sealed class UIOrientationChangeEventDispatcher : SingletonBehaviour<UIOrientationChangeEventDispatcher>
{
    public OrientationChangedEvent OnOrientationChanged = new();
    public ScreenOrientation orientation;
    public bool showDebugs;

    /// <summary>Its own rectangle, spanning the screen; null on an object without one, which hears turns all the same.</summary>
    public RectTransform? rt;

    public ScreenOrientation GetCurrentOrientation() => orientation;

    public static bool IsAnyLandscapeOrientation(ScreenOrientation o) =>
        o is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight;

    public static bool IsAnyPortraitOrientation(ScreenOrientation o) =>
        o is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown;

    public bool IsCurrentAnyLandscapeOrientation() => IsAnyLandscapeOrientation(orientation);

    public bool IsCurrentAnyPortraitOrientation() => IsAnyPortraitOrientation(orientation);

    protected override void OnWake()
    {
        orientation = Screen.Orientation;
        OnOrientationChanged = new();
        if (Transform is RectTransform rectangle)
        {
            (Find<Canvas>() ?? SceneObject.Add<Canvas>()).RenderMode = RenderMode.ScreenOverlay;
            rt = rectangle;
        }

        if (SceneObject.Parent is null)
            SceneObject.KeepAcrossScenes();

        OnOrientationChanged.Invoke(new(ScreenOrientation.Unknown, orientation));
    }

    protected override void OnStart() => Check();

    protected override void OnRectSizeChanged() => Check();

    void Check()
    {
        var current = Screen.Orientation;
        if (current is ScreenOrientation.Unknown or ScreenOrientation.AutoRotation)
        {
            Log.Warning(this, $"Current ScreenOrientation is Unknown or AutoRotation ({current}). No Orientation change is dispatched.");
            return;
        }

        var previous = orientation;
        orientation = current;
        if (current != previous)
            OnOrientationChanged.Invoke(new(previous, current));
    }
}
