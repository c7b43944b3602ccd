using Zelvo.Ioc;

namespace Zelvo.sdkManager;

/// <summary>
/// Shows the reset button when asked in a late enough placement stage and hides it again when the reset asks. A click
/// resets at once; the button takes touches again when the adapter has finished its reset and it is shown anew.
/// </summary>
public sealed class ResetARPlaneTrackingButtonViewMediator(
    ResetARPlaneTrackingButtonView view, ARPlaneTrackingStateModel arPlaneTrackingStateModel, ResetArTrackingSignal resetArTrackingSignal)
    : Mediator
{
    bool _isActive;

    protected override void OnRegister() => view.SetResetButtonActive(false);

    protected override void OnRemove() => view.resetArPlaneTrackingButton?.OnClick.RemoveListener(OnClick);

    [ListensTo(typeof(SetResetArPlaneTrackingButtonActiveSignal))]
    void SetActive(bool active)
    {
        if (active == _isActive)
        {
            Log.Warning(this, $"Reset AR Plane Tracking button is already {(active ? "" : "NOT ")}active.");
            return;
        }

        if (active && (int)arPlaneTrackingStateModel.currentPlaneTrackingState < view.GetAllowResetFromPlaneTrackingNo())
            return;

        if (active)
            view.resetArPlaneTrackingButton?.OnClick.AddListener(OnClick);
        else
            view.resetArPlaneTrackingButton?.OnClick.RemoveListener(OnClick);

        view.SetResetButtonActive(active);
        _isActive = active;
    }

    void OnClick()
    {
        resetArTrackingSignal.Dispatch();
        view.SetResetButtonInteractable(false);
    }

    [ListensTo(typeof(OnResetArTrackingFinishedSignal))]
    void OnResetFinished() => view.SetResetButtonInteractable(true);
}
