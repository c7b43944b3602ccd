namespace Zelvo.LoadingModule;

/// <summary>Relays the start and end events of an animation clip to whoever set the callbacks.</summary>
public sealed class AnimationController : Component
{
    public Action? animationStartedAction;
    public Action? animationStoppedAction;

    public void OnAnimationStarted() => animationStartedAction?.Invoke();

    public void OnAnimationStopped() => animationStoppedAction?.Invoke();
}
