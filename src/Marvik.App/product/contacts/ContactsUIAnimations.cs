/*
 * Animates the contacts panel's opacity, scale and position in answer to the show and hide events
 * of its routing view. OnStart subscribes to them and leaves the panel transparent and closed to
 * input until Show runs. Show puts the row and the buttons back to their start poses, then plays
 * one sequence whose last step sets the row rising. Hide fades only the group as a whole, so the
 * poses stay until the next Show resets them.
 */
using Zelvo.Trellan;
using Zelvo.UIModule;

namespace MARVIK;

/// <summary>
/// Brings the contacts panel in when its routing view is shown: the main buttons one after another, each fading in as it
/// settles from a slight enlargement, then the row of further links rising from below. Hiding fades the whole panel out.
/// </summary>
public sealed class ContactsUIAnimations : Component
{
    const float HideSeconds = 0.2f;
    const float StartScale = 1.2f;
    const float RowRiseFactor = 1.5f;

    public CanvasGroup? canvasGroup;
    public CanvasGroup[] mainButtons = [];
    public RectTransform? socialMediaButtonsGroup;
    public float fadingTimeOfButtons = 0.2f;

    Sequence? showing;

    protected override void OnStart()
    {
        if (canvasGroup is not null)
            canvasGroup.BlocksRaycasts = false;

        if (Find<SimpleRoutingViewWithEvents>() is { } routing)
        {
            routing.OnShowUIAnimation.AddListener(Show);
            routing.OnHideUIAnimation.AddListener(Hide);
        }

        ToggleCanvasGroup(false);
    }

    public void ToggleCanvasGroup(bool active)
    {
        if (canvasGroup is null)
            return;

        // A fade started by Hide may still be running and would go on overwriting the alpha set
        // here.
        Tween.KillAll(canvasGroup);
        (canvasGroup.Alpha, canvasGroup.Interactable) = (active ? 1 : 0, active);
    }

    public void Show()
    {
        var t = fadingTimeOfButtons;
        if (canvasGroup is not null)
            canvasGroup.BlocksRaycasts = true;

        if (socialMediaButtonsGroup is { } row)
        {
            Tween.KillAll(row);
            // One row height below the resting y of 0, to which ShowSocialMediaButtons slides it.
            row.AnchoredPosition = new(row.AnchoredPosition.X, -row.Height);
        }

        showing?.Kill();
        foreach (var button in mainButtons)
        {
            Tween.KillAll(button);
            Tween.KillAll(button.Transform);
            button.Alpha = 0;
            button.Transform.LocalScale = new(StartScale);
        }

        var sequence = showing = Tween.Sequence();
        sequence.Insert(0, Tween.Call(0, () => ToggleCanvasGroup(true)));
        for (var i = 0; i < mainButtons.Length; i++)
        {
            // Each button starts half a duration after the one before: with four buttons and t =
            // 0.2 they start at 0, 0.1, 0.2 and 0.3 s, and the row at 0.4 s, while the last button
            // scales until 0.5 s.
            var at = i * t * 0.5f;
            sequence.Insert(at, mainButtons[i].FadeTo(1, t * AnimationSpeed.speedFactor));
            sequence.Insert(at, mainButtons[i].Transform.ScaleTo(Vector3.One, t));
        }

        sequence.Insert(mainButtons.Length * t * 0.5f, Tween.Call(0, ShowSocialMediaButtons));
    }

    public void ShowSocialMediaButtons()
    {
        if (socialMediaButtonsGroup is { } row)
            row.SlideTo(new(row.AnchoredPosition.X, 0), fadingTimeOfButtons * RowRiseFactor);
    }

    public void Hide()
    {
        if (canvasGroup is null)
            return;

        // Stops taps at once, while the panel is still visibly fading.
        canvasGroup.BlocksRaycasts = false;
        canvasGroup.FadeTo(0, HideSeconds);
    }
}
