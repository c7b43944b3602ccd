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
        if (Group() is not { } group)
        {
            base.OnShown();
            return;
        }

        if (interactableOnShow == InteractableBehaviourTiming.BEFORE_ANIMATION)
            SetInteractable();

        if (isFadingIn)
            return;

        if (isFadingOut)
        {
            KillTween();
            isFadingOut = false;
        }

        isFadingIn = true;
        group.FadeTo(fadeInSettings.alpha, fadeInSettings.duration).Eased(fadeInSettings.ease).OnComplete(OnShown);
    }

    public override void Hide(Action? callbackOnHidden = null)
    {
        base.Hide(callbackOnHidden);
        if (Group() is not { } group)
        {
            base.OnHidden();
            return;
        }

        if (notInteractableOnHide == InteractableBehaviourTiming.BEFORE_ANIMATION)
            SetNotInteractable();

        if (isFadingOut)
            return;

        if (isFadingIn)
        {
            KillTween();
            isFadingIn = false;
        }

        isFadingOut = true;
        group.FadeTo(fadeOutSettings.alpha, fadeOutSettings.duration).Eased(fadeOutSettings.ease).OnComplete(OnHidden);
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
