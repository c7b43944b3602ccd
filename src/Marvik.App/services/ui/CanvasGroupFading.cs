namespace Zelvo.UIModule;

/// <summary>
/// Shows and hides one canvas group by fading its alpha. A show turns a running fade-out around from the present alpha, and
/// the reverse; a show during a fade-in only replaces the callback. Touches are taken or refused before or after the fade,
/// as the timings say.
/// </summary>
public sealed class CanvasGroupFading : Component
{
    public enum InteractableBehaviourTiming { BEFORE_ANIMATION = 0, AFTER_ANIMATION = 1 }

    /// <summary>The group faded; the one on this object when not set.</summary>
    public CanvasGroup? canvasGroup;

    public FadeSettings fadeInSettings = new(1, 0.8f, Ease.InOutCubic);
    public FadeSettings fadeOutSettings = new(0, 0.2f, Ease.InOutCubic);
    public InteractableBehaviourTiming interactableOnShow = InteractableBehaviourTiming.AFTER_ANIMATION;
    public InteractableBehaviourTiming notInteractableOnHide = InteractableBehaviourTiming.BEFORE_ANIMATION;

    Action? shownCallback;
    Action? hiddenCallback;
    Tween? fadeIn;
    Tween? fadeOut;

    /// <summary>True after the last show finished, false after the last hide finished.</summary>
    public bool isVisible { get; private set; }

    public bool isFadingIn => fadeIn is { IsActive: true };
    public bool isFadingOut => fadeOut is { IsActive: true };

    public void Show(Action? callbackOnShown = null)
    {
        shownCallback = callbackOnShown;
        if (Group() is not { } group)
        {
            OnShown();
            return;
        }

        if (interactableOnShow == InteractableBehaviourTiming.BEFORE_ANIMATION)
            SetInteractable(group, true);

        if (isFadingIn)
            return;

        fadeOut?.Kill();
        fadeIn = group.FadeTo(fadeInSettings.alpha, fadeInSettings.duration).Eased(fadeInSettings.ease).OnComplete(() =>
        {
            if (interactableOnShow == InteractableBehaviourTiming.AFTER_ANIMATION)
                SetInteractable(group, true);

            OnShown();
        });
    }

    public void Hide(Action? callbackOnHidden = null)
    {
        hiddenCallback = callbackOnHidden;
        if (Group() is not { } group)
        {
            OnHidden();
            return;
        }

        if (notInteractableOnHide == InteractableBehaviourTiming.BEFORE_ANIMATION)
            SetInteractable(group, false);

        if (isFadingOut)
            return;

        fadeIn?.Kill();
        fadeOut = group.FadeTo(fadeOutSettings.alpha, fadeOutSettings.duration).Eased(fadeOutSettings.ease).OnComplete(() =>
        {
            if (notInteractableOnHide == InteractableBehaviourTiming.AFTER_ANIMATION)
                SetInteractable(group, false);

            OnHidden();
        });
    }

    /// <summary>Stops the fades where they stand, without their callbacks.</summary>
    public void KillTween()
    {
        fadeIn?.Kill();
        fadeOut?.Kill();
    }

    CanvasGroup? Group()
    {
        if ((canvasGroup.OrNull() ?? Find<CanvasGroup>()) is { } group)
            return group;

        Log.Error(this, $"'{SceneObject.Path}' has no canvas group to fade.");
        return null;
    }

    void OnShown()
    {
        isVisible = true;
        Log.Guard(shownCallback);
    }

    void OnHidden()
    {
        isVisible = false;
        Log.Guard(hiddenCallback);
    }

    static void SetInteractable(CanvasGroup group, bool interactable) =>
        (group.Interactable, group.BlocksRaycasts) = (interactable, interactable);
}
