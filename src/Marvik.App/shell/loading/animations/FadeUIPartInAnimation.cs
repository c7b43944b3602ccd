/// <summary>Fades a part of the screen in at every start; it has no loop, so a stop is done at once.</summary>
public sealed class FadeUIPartInAnimation : AbstractLoadingAnimation
{
    const float FadeSeconds = 0.5f;

    public CanvasGroup? canvasGroup;

    public override void Init()
    {
        if (!canvasGroup.IsAlive())
        {
            Log.Error($"[{GetType().Name}] No canvas group is set to fade in.");
            return;
        }

        hasReferences = true;
        SetToInitialProperties();
    }

    public override void StartLoading()
    {
        if (hasReferences)
            canvasGroup!.FadeTo(1, FadeSeconds);
    }

    public override void StopLoading() => OnAnimationStopped();

    public override void SetToInitialProperties() => canvasGroup!.Alpha = 0;
}
