using Zelvo.UIModule;
using Zelvo.UpdateContentModule.Api;

/// <summary>
/// The content update's progress: a ring fills with it while a fire builds inside, first the middle log, then the left and
/// the right log, at last the flame, each sliding in once the progress has passed its threshold.
/// </summary>
public sealed class MarvikLoadingAnimation : Component, IContainerAnimation
{
    const float FadeInSeconds = 0.7f;
    const float FillSeconds = 0.5f;
    const float HideDelay = 0.7f;

    static readonly PerWorld<EngineEvent> hidden = new(() => new());

    public Image? loadingCircle;
    public SceneObject? animObjects;
    public RectTransform? midwood;
    public RectTransform? midWoodLeft;
    public RectTransform? midWoodRight;
    public RectTransform? fireTop;
    public Vector2 vecFire;
    public Vector2 vecWoodLeft;
    public Vector2 vecWoodRight;
    public Vector2 vecMidWood;
    public float durationRectTransform = 0.25f;
    public double percent1 = 0.3;
    public double percent2 = 0.5;
    public double percent3 = 0.7;
    public double percent4 = 0.9;
    public bool LogWoodShownMiddle;
    public bool LogWoodShownleft;
    public bool LogWoodShownRight;
    public bool FireSymbol;
    public Vector2 fireTopOriginalPosition;
    public Vector2 woodMiddlePos;
    public Vector2 woodLeftPos;
    public Vector2 woodRightPos;
    public CanvasGroup? uiElementeCanvasGroup;
    public Tween? smoothProgressTween;

    /// <summary>Raised once the animation has hidden itself; one for the whole app.</summary>
    public static EngineEvent onLoadingAnimationHiddenEvent => hidden.Value;

    IEnumerable<RectTransform> Icons => new[] { midwood, midWoodLeft, midWoodRight, fireTop }.OfType<RectTransform>();

    public void OnProgress(float progress) => ShowProgress(progress);

    public void StartAnimation()
    {
        uiElementeCanvasGroup?.FadeTo(1, FadeInSeconds);
        animObjects?.SetActive(true);
        (LogWoodShownMiddle, LogWoodShownleft, LogWoodShownRight, FireSymbol) = (false, false, false, false);
        foreach (var icon in Icons)
        {
            icon.SceneObject.SetActive(false);
            Tween.KillAll(icon);
        }

        midwood?.AnchoredPosition = woodMiddlePos;
        midWoodLeft?.AnchoredPosition = woodLeftPos;
        midWoodRight?.AnchoredPosition = woodRightPos;
        fireTop?.AnchoredPosition = fireTopOriginalPosition;
    }

    /// <summary>After a pause that follows the animation speed, the fire goes and the hidden event is raised; ring and group stay as they are.</summary>
    public void HideAnimation() => Tween.Call(AnimationSpeed.speedFactor * HideDelay, OnHidden).For(this);

    /// <summary>The ring follows the progress smoothly; a progress that passes thresholds slides their icons in, each once per run.</summary>
    public void ShowProgress(float progress)
    {
        if (loadingCircle.IsAlive())
        {
            // Only the newest target counts, so a report replaces the fill still under way.
            smoothProgressTween?.Kill();
            var circle = loadingCircle;
            smoothProgressTween = Tween.To(() => circle.FillAmount, value => circle.FillAmount = value, progress, FillSeconds).For(circle);
        }

        LogWoodShownMiddle = SlideInPast(progress, percent1, LogWoodShownMiddle, midwood, vecMidWood);
        LogWoodShownleft = SlideInPast(progress, percent2, LogWoodShownleft, midWoodLeft, vecWoodLeft);
        LogWoodShownRight = SlideInPast(progress, percent3, LogWoodShownRight, midWoodRight, vecWoodRight);
        FireSymbol = SlideInPast(progress, percent4, FireSymbol, fireTop, vecFire);
    }

    protected override void OnStart()
    {
        animObjects?.SetActive(false);
        fireTopOriginalPosition = fireTop?.AnchoredPosition ?? default;
        woodLeftPos = midWoodLeft?.AnchoredPosition ?? default;
        woodRightPos = midWoodRight?.AnchoredPosition ?? default;
        woodMiddlePos = midwood?.AnchoredPosition ?? default;
        foreach (var icon in Icons)
            icon.SceneObject.SetActive(false);

        if (loadingCircle.IsAlive())
            loadingCircle.FillAmount = 0;

        if (uiElementeCanvasGroup.IsAlive())
            uiElementeCanvasGroup.Alpha = 0;
    }

    /// <summary>Compared at the progress's own precision, so that a report of exactly a threshold does not pass it.</summary>
    /// <returns>Whether the icon has slid in during this run.</returns>
    bool SlideInPast(float progress, double threshold, bool shown, RectTransform? icon, Vector2 target)
    {
        if (shown || progress <= (float)threshold)
            return shown;

        if (icon.IsAlive())
        {
            icon.SceneObject.SetActive(true);
            icon.SlideTo(target, durationRectTransform);
        }

        return true;
    }

    void OnHidden()
    {
        animObjects?.SetActive(false);
        onLoadingAnimationHiddenEvent.Invoke();
    }
}
