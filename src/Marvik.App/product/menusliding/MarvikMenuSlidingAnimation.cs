/// <summary>
/// The menu's entrance: a group grows from its placed anchors to fill its parent, then a home slider and, a little later,
/// a button slider glide to their places. Each call replays the whole entrance from the layout that it started with.
/// </summary>
public sealed class MarvikMenuSlidingAnimation : Component
{
    public const float SlideSeconds = 1;

    public static readonly Vector2 HomeSliderEnd = new(0, 243.8f);
    public static readonly Vector2 ButtonSliderEnd = new(-76, -389.2f);

    public RectTransform? AllObjects;
    public RectTransform? HomeSlider;
    public RectTransform? ButtonSlider;
    public float durationLength;
    public float delayTime = 0.3f;
    public Easing easeLength = Ease.OutQuad;
    public Vector2 ButtonSliderStartAnchor;
    public Vector2 HomeSliderStartAnchor;
    public Vector2 startingPositionAnchorMin;
    public Vector2 startingPositionAnchorMax;

    /// <summary>
    /// Set by the first Remember, so a replay cannot store half-moved positions as the starting
    /// layout.
    /// </summary>
    bool remembered;
    bool played;

    /// <summary>An entrance played before the start is left showing.</summary>
    protected override void OnStart()
    {
        // Going on would hide the group that the earlier call has just shown.
        if (played)
            return;

        AllObjects.OrNull()?.SceneObject.SetActive(false);
        // Has to come before the tween below, which moves the very AnchorMax that is stored here.
        Remember();
        if (AllObjects.OrNull() is { } group)
            AnchorMaxTo(group, Vector2.One, Ease.OutQuad);
    }

    public void AnimationSlidingEffect(Action? completionCallback)
    {
        // Stores the layout if the start has not run yet; the resets below read it.
        Remember();
        played = true;
        // Stops the growth begun at the start and what is left of an earlier entrance, which would
        // otherwise pull against the values reset below.
        Tween.KillAll(this);
        if (AllObjects.OrNull() is not { } group)
        {
            Log.Error(this, "The group to grow is not set; the entrance is skipped.");
            // Still invoked, so a caller that waits for the entrance can go on.
            completionCallback?.Invoke();
            return;
        }

        HomeSlider?.AnchoredPosition = HomeSliderStartAnchor;
        ButtonSlider?.AnchoredPosition = ButtonSliderStartAnchor;
        (group.AnchorMin, group.AnchorMax) = (startingPositionAnchorMin, startingPositionAnchorMax);
        group.SceneObject.SetActive(true);
        Tween.To(() => group.AnchorMin, value => group.AnchorMin = value, Vector2.Zero, durationLength).Eased(easeLength).For(this);
        // Both anchor tweens last durationLength, so the end of this one stands for the whole
        // growth.
        AnchorMaxTo(group, Vector2.One, easeLength).OnComplete(() =>
        {
            Slide(HomeSlider, HomeSliderEnd, 0);
            Slide(ButtonSlider, ButtonSliderEnd, delayTime);
            // Runs as the slides begin, not when they end: with the default delay the button
            // slider arrives 0.3 + 1 = 1.3 seconds later.
            completionCallback?.Invoke();
        });
    }

    void Remember()
    {
        if (remembered)
            return;

        remembered = true;
        // A missing slider is remembered at (0, 0).
        ButtonSliderStartAnchor = ButtonSlider.OrNull()?.AnchoredPosition ?? default;
        HomeSliderStartAnchor = HomeSlider.OrNull()?.AnchoredPosition ?? default;
        if (AllObjects.OrNull() is { } group)
            (startingPositionAnchorMin, startingPositionAnchorMax) = (group.AnchorMin, group.AnchorMax);
    }

    Tween AnchorMaxTo(RectTransform group, Vector2 end, Easing easing) =>
        Tween.To(() => group.AnchorMax, value => group.AnchorMax = value, end, durationLength).Eased(easing).For(this);

    /// <summary>
    /// Bound to this component like the anchor tweens, so a replay's KillAll stops a slide too,
    /// even one still in its delay.
    /// </summary>
    void Slide(RectTransform? slider, Vector2 end, float delay)
    {
        if (slider.OrNull() is { } rect)
            rect.SlideTo(end, SlideSeconds).Delayed(delay).For(this);
    }
}
