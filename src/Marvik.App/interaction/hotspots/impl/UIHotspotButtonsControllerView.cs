/*
 * Switches a whole group of hotspot buttons by activating or deactivating their parent, optionally
 * with a canvas group fade. Init must run before the four delegate fields are used, since it fills
 * them with either the plain or the fading methods. A path that runs to its end raises
 * onShownEvent or onHiddenEvent, which the mediator listens to.
 */
using Zelvo.Ioc;

namespace Zelvo.HotspotModule.Impl;

/// <summary>Shows and hides all hotspot buttons under one parent at once, with a fade of a canvas group if wanted.</summary>
public sealed class UIHotspotButtonsControllerView : View
{
    public SceneObject? hotspotParent;
    public float hotspotButtonSize = 6;
    public float hotspotIconSize = 3;
    public bool useFading;
    public CanvasGroup? parentCanvasGroup;
    public float fadeInDuration = 0.1f;
    public float fadeOutDuration = 0.1f;
    public bool deactivateWhenFadedOut = true;
    public EngineEvent onHiddenEvent = new();
    public EngineEvent onShownEvent = new();

    /// <summary>
    /// These four are null until Init has run, so callers need a null check.
    /// </summary>
    public delegateShowHideMethods? Hide;
    public delegateShowHideMethods? HideImmediately;
    public delegateShowHideMethods? Show;
    public delegateShowHideMethods? ShowImmediately;

    public delegate void delegateShowHideMethods();

    /// <summary>Chooses the four ways of showing and hiding by <see cref="useFading"/>.</summary>
    public void Init()
    {
        if (useFading)
            (Hide, HideImmediately, Show, ShowImmediately) = (FadeOut, DeactivateCanvasGroupAndParent, FadeIn, ActivateCanvasGroupAndParent);
        else
            (Hide, HideImmediately, Show, ShowImmediately) = (DeactivateParent, DeactivateParent, ActivateParent, ActivateParent);
    }

    void ActivateParent()
    {
        hotspotParent?.SetActive(true);
        onShownEvent.Invoke();
    }

    void DeactivateParent()
    {
        hotspotParent?.SetActive(false);
        onHiddenEvent.Invoke();
    }

    void FadeIn()
    {
        // The parent goes active first, as a fade under an inactive parent would not be seen;
        // onShownEvent waits for the end of the fade.
        hotspotParent?.SetActive(true);
        FadeTo(1, fadeInDuration, ActivateCanvasGroupAndParent);
    }

    void FadeOut() => FadeTo(0, fadeOutDuration, DeactivateCanvasGroupAndParent);

    void FadeTo(float alpha, float duration, Action callback)
    {
        // Without a canvas group there is nothing to fade, so the end state and its event come at
        // once.
        if (parentCanvasGroup is null)
        {
            callback();
            return;
        }

        // Stops a fade still under way, so that a show during a hide does not leave two tweens
        // pulling alpha in opposite directions.
        Tween.KillAll(parentCanvasGroup);
        parentCanvasGroup.FadeTo(alpha, duration).OnComplete(callback);
    }

    void ActivateCanvasGroupAndParent()
    {
        SetCanvasGroup(shown: true);
        ActivateParent();
    }

    void DeactivateCanvasGroupAndParent()
    {
        SetCanvasGroup(shown: false);
        // With useFading set this governs HideImmediately too. When it is false the parent stays
        // active and only the canvas group hides the buttons.
        if (deactivateWhenFadedOut)
            DeactivateParent();
        else
            onHiddenEvent.Invoke();
    }

    void SetCanvasGroup(bool shown)
    {
        // The three change together, because alpha 0 alone would leave invisible buttons that
        // still take clicks.
        if (parentCanvasGroup is not null)
            (parentCanvasGroup.Alpha, parentCanvasGroup.Interactable, parentCanvasGroup.BlocksRaycasts) = (shown ? 1 : 0, shown, shown);
    }
}
