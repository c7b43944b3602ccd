using Zelvo.Ioc;

namespace Zelvo.StoveConfig;

/// <summary>
/// Shows a new stove as the panel will show it, with the pipe only where it is permanent and no floor plate, and then
/// hands the panel the stove's settings. Every stove on stage follows the panel's later requests.
/// </summary>
public sealed class StoveConfigurationViewMediator(StoveConfigurationView view, InitStoveConfigUIWithSettings initStoveConfigUI) : Mediator
{
    /// <summary>The plate shown last; it stays remembered while hidden.</summary>
    public SceneObject? currentFuSchu;

    OfenSettings? Settings => view.ofenSettings.OrNull();

    protected override void OnRegister()
    {
        if (Settings is null)
            Log.Warning(this, $"'{view.SceneObject.Path}' has no {nameof(OfenSettings)}; the panel is only reset.");

        OnShowPipe(Settings?.pipeIsPermanentlyVisible ?? false);
        OnHideFuschu();
        initStoveConfigUI.Dispatch(Settings);
    }

    /// <summary>A pipe that belongs to the stove stays, whatever another stove on stage is asked to do.</summary>
    [ListensTo(typeof(ShowPipeSignal))]
    public void OnShowPipe(bool active)
    {
        if (Settings is { } settings)
            settings.parentOfPipe.SetActiveIfNotNull(active || settings.pipeIsPermanentlyVisible);
    }

    [ListensTo(typeof(HideFuSchuSignal))]
    public void OnHideFuschu() => currentFuSchu.SetActiveIfNotNull(false);

    /// <summary>An id outside 0 to 2 hides the current plate and shows none.</summary>
    [ListensTo(typeof(ShowFuSchuSignal))]
    public void OnShowFuSchu(int id)
    {
        OnHideFuschu();
        if (Settings?.FuSchu(id).OrNull() is not { } plate)
            return;

        plate.SetActive(true);
        currentFuSchu = plate;
    }
}
