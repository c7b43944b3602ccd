using Zelvo.Ioc;

namespace Zelvo.LoadingModule;

/// <summary>Carries the one loading animation of its scene, which sits on the same object.</summary>
public sealed class LoadingAnimationView : View
{
    public bool startOnAwake;

    public AbstractLoadingAnimation? loadingAnimation { get; private set; }

    public void Init()
    {
        loadingAnimation = Find<AbstractLoadingAnimation>();
        if (loadingAnimation is null)
        {
            Log.Error($"[{GetType().Name}] Null reference for ILoadingAnimation. Please add component in inspector.");
            return;
        }

        loadingAnimation.Init();
        if (startOnAwake)
            loadingAnimation.StartLoading();
    }

    public void StartLoadingAnimation() => loadingAnimation.OrNull()?.StartLoading();

    public void StopLoadingAnimation() => loadingAnimation.OrNull()?.StopLoading();

    /// <summary>Without an animation nothing is to be waited for, so the promise resolves at once.</summary>
    public void RunAnimationForSeconds(float seconds, Promise promise)
    {
        if (loadingAnimation.OrNull() is { } animation)
            animation.RunForSeconds(seconds, promise);
        else
            promise.Resolve();
    }
}
