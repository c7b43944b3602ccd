using Zelvo.Ioc;
using Zelvo.UIModule;

/// <summary>
/// The loading screen: shown as a routing view and transition participant under <see cref="routingViewId"/>, it fades in,
/// and when hidden lets the loading animation run for <see cref="animationDuration"/> before it fades out.
/// </summary>
public sealed class LoadingView : View
{
    public string routingViewId = "";
    public bool useLoadingAnimationModule = true;

    /// <summary>Seconds.</summary>
    public float animationDuration = 2;

    public CanvasGroupFading? canvasGroupFading;
    public SceneObject? sceneObjectToEnableOrDisable;
    public Camera? loadingCamera;

    public void SetSceneObjectToEnableOrDisableActive(bool active) => sceneObjectToEnableOrDisable.OrNull()?.SetActive(active);
}
