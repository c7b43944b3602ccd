using Zelvo.LoadingModule;

/// <summary>
/// A loading animation played by an animator from a clip whose start and end events report to an
/// <see cref="AnimationController"/>. It stops when the clip ends, when asked, or at the latest after
/// <see cref="maximumAnimationTime"/> seconds.
/// </summary>
public sealed class BrenvikAnimation : AbstractLoadingAnimation
{
    public float speed = 1;
    public float maximumAnimationTime = 10;
    public Animator? animator;
    public AnimationController? animationController;
    public Image? background;
    public Image? foreground;
    public Image? overlay;

    float startTime;

    public override void Init()
    {
        if (!animator.IsAlive() || !animationController.IsAlive())
        {
            LogMissingReferences();
            return;
        }

        (animator.Enabled, animator.Speed, hasReferences) = (false, speed, true);
        background?.SceneObject.SetActive(false);
        overlay?.SceneObject.SetActive(false);
        if (foreground.IsAlive())
            foreground.Color = foreground.Color.WithAlpha(0);

        animationController.animationStartedAction += OnClipStarted;
        animationController.animationStoppedAction += OnAnimationStopped;
    }

    /// <summary>Plays the clip from its beginning, so that its start event comes again on every start.</summary>
    public override void StartLoading()
    {
        if (!hasReferences)
            return;

        animator!.Enabled = true;
        if (animator.Controller is { States: [var first, ..] })
            animator.Play(first.Name);
    }

    public override void StopLoading() => OnAnimationStopped();

    public override void SetToInitialProperties() =>
        Log.Info(this, "<color=red>BrenvikAnimation SetToInitialPrperties not necessary, implmented.</color>");

    public override void OnAnimationStopped()
    {
        isRunning = false;
        if (animator.IsAlive())
            animator.Enabled = false;

        base.OnAnimationStopped();
    }

    protected override void OnUpdate()
    {
        if (isRunning && Time.Now - startTime > maximumAnimationTime)
            StopLoading();
    }

    /// <summary>A looping clip announces its start on every lap; only the first counts, or the time limit would never come.</summary>
    void OnClipStarted()
    {
        Log.Info(this, "<color=red>AnimationStarted</color>");
        if (!isRunning)
            (isRunning, startTime) = (true, Time.Now);
    }
}
