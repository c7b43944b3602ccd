using Zelvo.UIModule;

namespace Zelvo.Dock;

/// <summary>
/// Slides one dock layout in and out below the screen's edge and cross-fades between its two button sets: the main-menu set
/// (gallery, home, contacts) and the 3D-model set (3D room, home, AR).
/// </summary>
public sealed class DockAnimations : Component
{
    public CanvasGroup dockCanvasGroup = null!;

    /// <summary>Seconds before the bar slides in, not scaled by the app's animation speed.</summary>
    public float showDelayTime = 0.8f;

    /// <summary>Seconds of a slide, times <see cref="AnimationSpeed.speedFactor"/>.</summary>
    public float showHideAnimationTime = 0.3f;

    /// <summary>Seconds of an icon fade, times the speed factor and the caller's factor.</summary>
    public float buttonSwitchFadeTime = 0.3f;

    RectTransform? rect;
    Tween? showSequence;
    Tween? hideTween;
    DockButtons? dockButtons;

    RectTransform Rect => rect = rect.OrNull() ?? (RectTransform)Transform;

    /// <summary>Below the screen: twice its own height under its shown place.</summary>
    Vector2 HiddenPosition => new(Rect.AnchoredPosition.X, -2 * Rect.Height);

    Vector2 ShownPosition => new(Rect.AnchoredPosition.X, 0);

    /// <summary>Takes the buttons only while none are set.</summary>
    public void SetDockButtons(DockButtons buttons)
    {
        if (dockButtons.IsAlive())
        {
            Log.Warning(this, "TODO: SetDockButtons when they are exchanged at runtime what to do with previous ones?");
            return;
        }

        dockButtons = buttons;
    }

    /// <summary>Visible at once, then slides up after the delay. A hide still running stops where it is.</summary>
    public void ShowDock()
    {
        StopSlides();
        SetCanvasGroupVisible(true);
        showSequence = Tween.Sequence()
            .AppendInterval(showDelayTime)
            .Append(Rect.SlideTo(ShownPosition, showHideAnimationTime * AnimationSpeed.speedFactor))
            .Eased(Ease.InOutQuad);
    }

    /// <summary>Slides down and is hidden at the end. A show still running, its delay included, stops where it is.</summary>
    public void HideDock()
    {
        StopSlides();
        hideTween = Rect.SlideTo(HiddenPosition, showHideAnimationTime * AnimationSpeed.speedFactor)
            .Eased(Ease.InOutQuad)
            .OnComplete(() => SetCanvasGroupVisible(false));
    }

    public void ShowModel3DButtons() => SwitchButtons(true, 1, false);

    public void ShowMainMenuButtons() => SwitchButtons(false, 1, false);

    public void ShowContactMenuButtons() => SwitchButtons(false, 1, true);

    /// <summary>
    /// Fades the icons of the set that goes out and of the set that comes in, all buttons locked meanwhile; at the end the
    /// shown set is active and the group of the current screen stays locked. A second call stops the first one's fades.
    /// </summary>
    public void SwitchButtons(bool model3DButtonsShown, float animationSpeedFactor, bool isContactsPage)
    {
        if (dockButtons.OrNull() is not { } buttons)
        {
            Log.Error(this, "NULL");
            return;
        }

        KillAllTweensOnIcons();
        SetAllButtonsInteractable(false);
        var seconds = buttonSwitchFadeTime * AnimationSpeed.speedFactor * animationSpeedFactor;
        var (model3D, mainMenu) = (model3DButtonsShown ? 1f : 0f, model3DButtonsShown ? 0f : 1f);
        FadeIcon(buttons.room3DButton, model3D, seconds);
        FadeIcon(buttons.arButton, model3D, seconds);
        FadeIcon(buttons.contactButton, mainMenu, seconds);
        if (FadeIcon(buttons.galleryButton, mainMenu, seconds) is { } galleryFade)
            galleryFade.OnComplete(() => ShowSet(buttons, model3DButtonsShown, isContactsPage));
        else
            ShowSet(buttons, model3DButtonsShown, isContactsPage);
    }

    public void SetLeftButtonsInteractable(bool interactable) =>
        SetInteractable(interactable, dockButtons.OrNull()?.galleryButton, dockButtons.OrNull()?.room3DButton);

    public void SetCenterButtonsInteractable(bool interactable) => SetInteractable(interactable, dockButtons.OrNull()?.centerHomeButton);

    public void SetRightButtonsInteractable(bool interactable) =>
        SetInteractable(interactable, dockButtons.OrNull()?.arButton, dockButtons.OrNull()?.contactButton);

    public void SetAllButtonsInteractable(bool interactable) => SetInteractable(interactable, [.. dockButtons.OrNull()?.GetAllButtons() ?? []]);

    public void KillAllTweensOnIcons()
    {
        foreach (var icon in dockButtons.OrNull()?.GetAllButtonIcons() ?? [])
        {
            if (icon is not null)
                Tween.KillAll(icon);
        }
    }

    protected override void OnWake() => SetCanvasGroupVisible(false);

    protected override void OnStart()
    {
        Rect.AnchoredPosition = HiddenPosition;
        SwitchButtons(false, 0, false);
    }

    void ShowSet(DockButtons buttons, bool model3DButtonsShown, bool isContactsPage)
    {
        buttons.centerHomeButton.SetActiveAndInteractable(true);
        buttons.arButton.SetActiveAndInteractable(model3DButtonsShown);
        buttons.room3DButton.SetActiveAndInteractable(model3DButtonsShown);
        buttons.galleryButton.SetActiveAndInteractable(!model3DButtonsShown);
        buttons.contactButton.SetActiveAndInteractable(!model3DButtonsShown);
        if (isContactsPage)
            SetRightButtonsInteractable(false);
        else if (model3DButtonsShown)
            SetLeftButtonsInteractable(false);
        else
            SetCenterButtonsInteractable(false);
    }

    /// <summary>The fade, or null when the button has no icon to fade.</summary>
    static Tween? FadeIcon(ButtonRichTextIcon button, float alpha, float seconds)
    {
        if (button.Icon is not { } icon)
        {
            Log.Error($"[{nameof(DockAnimations)}] The dock button '{button.SceneObject.Name}' has no icon label.");
            return null;
        }

        return Tween.To(() => icon.Color.A, value => icon.Color = icon.Color.WithAlpha(value), alpha, seconds).For(icon);
    }

    static void SetInteractable(bool interactable, params ButtonRichTextIcon?[] buttons)
    {
        foreach (var button in buttons)
        {
            if (button?.Button is { } target)
                target.Interactable = interactable;
        }
    }

    void StopSlides()
    {
        showSequence?.Kill();
        hideTween?.Kill();
        (showSequence, hideTween) = (null, null);
    }

    void SetCanvasGroupVisible(bool visible)
    {
        dockCanvasGroup.Alpha = visible ? 1 : 0;
        dockCanvasGroup.Interactable = visible;
        dockCanvasGroup.BlocksRaycasts = visible;
        if (visible)
            dockCanvasGroup.IgnoreParentGroups = false;
    }
}
