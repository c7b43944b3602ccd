using Zelvo.Ioc;

namespace Zelvo.StoveConfig;

/// <summary>
/// Turns the panel's taps into requests for the stoves, and resets the panel to every new stove: fire off, no plate, the
/// pipe toggle locked where the pipe is permanent, the measurements button working only with a picture.
/// </summary>
public sealed class StoveConfigUIViewMediator(
    StoveConfigUIView view,
    ActivateFireSignal activateFireSignal,
    ShowPipeSignal showPipeSignal,
    ShowFuSchuSignal showFuSchuSignal,
    HideFuSchuSignal hideFuSchuSignal) : Mediator
{
    protected override void OnRegister()
    {
        Wire(view.fireButton, OnActivateFire, OnDeactivateFire);
        Wire(view.pipeButton, OnShowPipe, OnHidePipe);
        var id = 0;
        foreach (var plate in view.FuSchus)
        {
            var shown = id++;
            Wire(plate, () => OnShowFuSchu(shown), OnHideFuSchu);
        }
    }

    [ListensTo(typeof(InitStoveConfigUIWithSettings))]
    public void OnInitStoveConfig(OfenSettings? settings)
    {
        view.ResetStoveConfig();
        if (settings is not null)
            Adopt(settings);

        view.fireButton.SetToggleDeactivated();
    }

    public void OnActivateFire() => activateFireSignal.Dispatch(true);

    public void OnDeactivateFire() => activateFireSignal.Dispatch(false);

    public void OnShowPipe() => showPipeSignal.Dispatch(true);

    public void OnHidePipe() => showPipeSignal.Dispatch(false);

    /// <summary>With the toggle's own click this makes the plates one radio group whose chosen one can be switched off.</summary>
    public void OnShowFuSchu(int id)
    {
        foreach (var plate in view.FuSchus)
            plate.SetToggleDeactivated();

        showFuSchuSignal.Dispatch(id);
    }

    public void OnHideFuSchu() => hideFuSchuSignal.Dispatch();

    void Wire(ToggleButton toggle, Action onActivated, Action onDeactivated) =>
        toggle.AddListeners(onActivated, onDeactivated, view.activatedColor, view.deactivatedColor);

    void Adopt(OfenSettings settings)
    {
        var pipe = view.pipeButton;
        if (pipe.button.OrNull() is { } pipeButton)
        {
            pipeButton.Interactable = !settings.pipeIsPermanentlyVisible;
            // The scene's animation, where it has one, shows the locked look.
            pipeButton.Find<Animator>()?.Enabled = !pipeButton.Interactable;
            if (pipeButton.Interactable && pipe.graphic.OrNull() is { } icon)
            {
                Tween.KillAll(icon);
                icon.Color = view.deactivatedColor;
            }

            if (pipeButton.Interactable)
                pipe.backgroundGraphic.OrNull()?.Color = view.backgroundGraphicColor;
        }

        var picture = settings.measurementsPicture.OrNull();
        if (picture is not null && view.imageElement is { } slideShow)
            slideShow.preLoadedSprites = [picture];

        view.vozTrigger?.GetButton()?.Interactable = picture is not null;
    }
}
