using Zelvo.StoveConfig;

namespace Marvik.Scenes;

/// <summary>Fades a control of the panel while it cannot be used and, for a toggle, lights its plate in ember while it is on.</summary>
public sealed class StoveToggleLook : Component
{
    const float OnAlpha = 0.18f;
    const float LockedAlpha = 0.38f;
    const float Speed = 10;

    public Button? Button { get; set; }
    public ToggleButton? Toggle { get; set; }
    public Image? Glow { get; set; }
    public CanvasGroup? Group { get; set; }

    protected override void OnLateUpdate()
    {
        if (Button is not { } button)
            return;

        Group?.Alpha = button.Interactable ? 1 : LockedAlpha;
        if (Toggle is null || Glow is not { } glow)
            return;

        var target = Toggle.currentlyActivated ? OnAlpha : 0;
        glow.Color = glow.Color.WithAlpha(Maths.MoveTowards(glow.Color.A, target, Speed * OnAlpha * Time.Delta));
    }
}
