using Zelvo.Ioc;

namespace Zelvo.Blending;

/// <summary>The fade curtain: a canvas group whose object is on while it covers the screen or fades, and which then blocks touches.</summary>
public sealed class BlendingView : View
{
    const float HideDelay = 0.25f;

    /// <summary>Seconds that a fade out waits at most, on a full cover, for the drawing to make the objects under it ready.</summary>
    const float LongestHold = 3;

    public CanvasGroup? blendeCanvasGroup;

    /// <summary>Seconds.</summary>
    public float fadingDuration = 0.4f;

    public Tween? currentTween;

    Tween? fadeOut;
    float held;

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

        held = 0;
        currentTween = fadeOut = Fade(group, 0).Delayed(HideDelay).OnComplete(() =>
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

    /// <summary>
    /// A fade out does not start while the drawing still leaves out objects it is making ready under the full cover, so that
    /// what appears is whole; the curtain then holds, within <see cref="LongestHold"/>.
    /// </summary>
    protected override void OnUpdate()
    {
        if (fadeOut is not { IsActive: true } fade || blendeCanvasGroup is not { Alpha: >= 1 })
            return;

        var behind = Platform.Current.Find<IFrameBacklog>()?.IsBehind == true && held < LongestHold;
        if (behind)
            held += Time.Delta;

        fade.IsPaused = behind;
    }

    /// <summary>After the tweens, so that the drawing learns of the alpha that the frame shows.</summary>
    protected override void OnLateUpdate() =>
        Screen.Covered = blendeCanvasGroup.IsAlive() && blendeCanvasGroup.SceneObject.ActiveInHierarchy && blendeCanvasGroup.Alpha >= 1;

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
