using Zelvo.Ioc;

namespace Zelvo.LoadingModule;

/// <summary>Lets a routing view id play the loading animation for at least <see cref="duration"/> while it is being shown.</summary>
public sealed class LoadingAnimationHandlerView : View
{
    public string routingViewId = "";
    public SceneObject? sceneObjectToEnableOrDisable;

    /// <summary>Seconds of game time.</summary>
    public float duration = 1;
}
