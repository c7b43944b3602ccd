using Zelvo.Blending;
using Zelvo.Ioc;
using Zelvo.UIModule;

namespace Zelvo.Dock;

/// <summary>
/// The dock stays locked while a stove loads and the curtain takes the touches as it fades in, yet the customer still sees
/// the dock and taps it. Such a tap on a shown button is kept and taken as soon as the dock works again; a kept tap that
/// no longer leads anywhere is named in the log, so that no tap goes unanswered in silence.
/// </summary>
public sealed class HeldDockTap : View
{
    /// <summary>The dock's lock: its interactable flag.</summary>
    public CanvasGroup dockLock = null!;

    /// <summary>The kept layout's buttons, handed over by the layout chooser.</summary>
    public DockButtons? buttons;

    [Inject] BlendingService blending = null!;

    ButtonRichTextIcon? pressed, held;

    bool Busy => !dockLock.Interactable || blending.status != BlendingStatus.HIDDEN;

    protected override void OnUpdate()
    {
        Follow();
        if (held.OrNull() is { } waiting && !Busy)
            Take(waiting);
    }

    /// <summary>A tap is a touch that lands on a shown button while the dock is busy and lifts on the same button.</summary>
    void Follow()
    {
        if (Input.Touches is not [var touch, ..] || touch.IsMadeUp)
            return;

        if (touch.Phase == TouchPhase.Began)
            pressed = Busy ? ShownButtonAt(touch.Position) : null;
        else if (touch.IsLifted && pressed.OrNull() is { } button)
        {
            pressed = null;
            if (Busy && ShownButtonAt(touch.Position) == button)
                Hold(button);
        }
    }

    void Hold(ButtonRichTextIcon button)
    {
        held = button;
        Log.Info(this, $"The dock's {button.SceneObject.Name} button was tapped while a stove or screen was still loading; the tap is taken once that is done.");
    }

    void Take(ButtonRichTextIcon button)
    {
        held = null;
        if (button.SceneObject.ActiveInHierarchy && button.Button is { } control && control.IsInteractable())
        {
            Log.Info(this, $"The dock's {button.SceneObject.Name} button, tapped while loading, is taken now.");
            control.OnClick.Invoke();
            return;
        }

        Log.Info(this, $"The dock's {button.SceneObject.Name} button, tapped while loading, is not taken: it leads nowhere from the screen now shown.");
    }

    ButtonRichTextIcon? ShownButtonAt(Vector2 point)
    {
        if (buttons.OrNull() is not { } dock)
            return null;

        foreach (var button in dock.GetAllButtons())
        {
            if (button.IsAlive() && button.SceneObject.ActiveInHierarchy && UiDrawing.GroupAlpha(button.SceneObject) > 0.5f
                && button.SceneObject.Transform is RectTransform rect && ScreenPoints.ToLocal(rect, point, null, out var local, out _)
                && rect.Rect.Contains(local))
                return button;
        }

        return null;
    }
}
