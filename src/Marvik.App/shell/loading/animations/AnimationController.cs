namespace Zelvo.LoadingModule;

/// <summary>
/// Relays the start and end events of an animation clip to whoever set the callbacks. The clip names the method to call,
/// as its events do: "OnAnimationStarted" or "OnAnimationStopped", announced by the animator on this object.
/// </summary>
public sealed class AnimationController : Component
{
    public Action? animationStartedAction;
    public Action? animationStoppedAction;

    Animator? heard;

    public void OnAnimationStarted() => animationStartedAction?.Invoke();

    public void OnAnimationStopped() => animationStoppedAction?.Invoke();

    protected override void OnWake()
    {
        heard = Find<Animator>();
        heard.OrNull()?.EventFired.AddListener(OnClipEvent);
    }

    protected override void OnDestroy() => heard?.EventFired.RemoveListener(OnClipEvent);

    void OnClipEvent(string name)
    {
        if (name == nameof(OnAnimationStarted))
            OnAnimationStarted();
        else if (name == nameof(OnAnimationStopped))
            OnAnimationStopped();
    }
}
