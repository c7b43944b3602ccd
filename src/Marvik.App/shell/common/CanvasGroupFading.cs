namespace Zelvo.UIModule;

/// <summary>
/// Shows and hides a canvas group by fading its alpha. A show turns a running fade-out around from the present alpha, and
/// the reverse; a show during a fade-in only replaces the callback. The timings say whether the shown or hidden state,
/// alpha included, is applied before or after the fade: with the defaults a hide is invisible and inert at once and its
/// fade only delays the callback, and a show becomes interactable when its fade ends.
/// </summary>
public sealed class CanvasGroupFading : ACanvasGroup
{
    public enum InteractableBehaviourTiming { BEFORE_ANIMATION = 0, AFTER_ANIMATION = 1 }

    public FadeSettings fadeInSettings = new(1, 0.8f, Ease.InOutCubic);
    public FadeSettings fadeOutSettings = new(0, 0.2f, Ease.InOutCubic);
    public InteractableBehaviourTiming interactableOnShow = InteractableBehaviourTiming.AFTER_ANIMATION;
    public InteractableBehaviourTiming notInteractableOnHide = InteractableBehaviourTiming.BEFORE_ANIMATION;
    public bool isFadingIn;
    public bool isFadingOut;

    public override void Show(Action? callbackOnShown = null)
    {
        base.Show(callbackOnShown);
        Fade(fadeInSettings, interactableOnShow, SetInteractable, ref isFadingIn, ref isFadingOut, OnShown, base.OnShown);
    }

    public override void Hide(Action? callbackOnHidden = null)
    {
        base.Hide(callbackOnHidden);
        Fade(fadeOutSettings, notInteractableOnHide, SetNotInteractable, ref isFadingOut, ref isFadingIn, OnHidden, base.OnHidden);
    }

    /// <summary>
    /// Fades one way: a fade the same way already running is left to end, one the other way is turned around from the
    /// present alpha. Without a group the state is reached at once.
    /// </summary>
    void Fade(FadeSettings settings, InteractableBehaviourTiming timing, Action applyState, ref bool fading, ref bool fadingTheOtherWay,
        Action onFaded, Action reachedAtOnce)
    {
        if (Group() is not { } group)
        {
            reachedAtOnce();
            return;
        }

        if (timing == InteractableBehaviourTiming.BEFORE_ANIMATION)
            applyState();

        if (fading)
            return;

        if (fadingTheOtherWay)
        {
            KillTween();
            fadingTheOtherWay = false;
        }

        fading = true;
        group.FadeTo(settings.alpha, settings.duration).Eased(settings.ease).OnComplete(onFaded);
    }

    /// <summary>Stops every fade of the group where it stands, without its callback.</summary>
    public override void KillTween()
    {
        if (Group() is { } group)
            Tween.KillAll(group);
    }

    public override void OnShown()
    {
        if (interactableOnShow == InteractableBehaviourTiming.AFTER_ANIMATION)
            SetInteractable();

        isFadingIn = false;
        base.OnShown();
    }

    public override void OnHidden()
    {
        if (notInteractableOnHide == InteractableBehaviourTiming.AFTER_ANIMATION)
            SetNotInteractable();

        isFadingOut = false;
        base.OnHidden();
    }
}
