using Zelvo.UIModule;

namespace Zelvo.StoveConfig;

/// <summary>Turns the panel with the phone: upright in portrait, a quarter turn towards the lower edge in landscape.</summary>
public sealed class StoveConfigPhoneRotation : Component
{
    public RotatePanelHelper? panelRotator;

    UIOrientationChangeEventDispatcher? dispatcher;

    /// <summary>Whether the panel lies on its side, and by how many degrees it is turned; null for an orientation that changes nothing.</summary>
    public static (bool Landscape, float Angle)? PoseFor(ScreenOrientation orientation) => orientation switch
    {
        ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown => (false, 0),
        ScreenOrientation.LandscapeLeft => (true, 90),
        ScreenOrientation.LandscapeRight => (true, -90),
        _ => null,
    };

    public void Apply(ScreenOrientation orientation)
    {
        if (PoseFor(orientation) is not var (landscape, angle) || !panelRotator.IsAlive())
            return;

        panelRotator.DisableSceneObjects(landscape);
        panelRotator.RotateTo(angle);
    }

    protected override void OnWake() => panelRotator = panelRotator.OrNull() ?? Find<RotatePanelHelper>();

    protected override void OnStart()
    {
        if (!panelRotator.IsAlive())
            Log.Error(this, $"'{SceneObject.Path}' has no {nameof(RotatePanelHelper)}; the panel stays as it is.");

        dispatcher = UIOrientationChangeEventDispatcher.Instance;
        if (!dispatcher.IsAlive())
            return;

        Apply(dispatcher.GetCurrentOrientation());
        dispatcher.OnOrientationChanged.AddListener(OnOrientationChanged);
    }

    protected override void OnDestroy()
    {
        if (!Application.IsQuitting)
            dispatcher?.OnOrientationChanged.RemoveListener(OnOrientationChanged);
    }

    void OnOrientationChanged(ScreenOrientationChange change) => Apply(change.current);
}
