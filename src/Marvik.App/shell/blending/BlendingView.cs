using Zelvo.Ioc;

namespace Zelvo.Blending;

/// <summary>The fade curtain: a canvas group whose object is on while it covers the screen or fades, and which then blocks touches.</summary>
public sealed class BlendingView : View
{
    const float HideDelay = 0.25f;

    public CanvasGroup? blendeCanvasGroup;

    /// <summary>Seconds.</summary>
    public float fadingDuration = 0.4f;

    public Tween? currentTween;

    public void FadeIn(Action onFadedIn)
    {
        if (Group() is not { } group)
            return;

        Switch(group, on: true);
        currentTween = Fade(group, 1).OnComplete(onFadedIn);
    }

    /// <summary>Keeps the screen covered a moment before the alpha starts to fall.</summary>
    public void FadeOut(Action onFadedOut)
    {
        if (Group() is not { } group)
            return;

        currentTween = Fade(group, 0).Delayed(HideDelay).OnComplete(() =>
        {
            Switch(group, on: false);
            onFadedOut();
        });
    }

    public void ShowAtOnce()
    {
        if (Group() is not { } group)
            return;

        group.Alpha = 1;
        Switch(group, on: true);
    }

    public void HideAtOnce()
    {
        if (Group() is not { } group)
            return;

        group.Alpha = 0;
        Switch(group, on: false);
    }

    public void AbortFade()
    {
        currentTween?.Kill();
        currentTween = null;
    }

    /// <summary>Stops any fade first, so that two never pull at the alpha.</summary>
    CanvasGroup? Group()
    {
        AbortFade();
        if (blendeCanvasGroup.IsAlive())
            return blendeCanvasGroup;

        Log.Error(this, "No canvas group is set for the curtain.");
        return null;
    }

    Tween Fade(CanvasGroup group, float alpha) =>
        Tween.To(() => group.Alpha, value => group.Alpha = value, alpha, fadingDuration).For(group);

    static void Switch(CanvasGroup group, bool on)
    {
        group.BlocksRaycasts = on;
        group.SceneObject.SetActive(on);
    }
}
