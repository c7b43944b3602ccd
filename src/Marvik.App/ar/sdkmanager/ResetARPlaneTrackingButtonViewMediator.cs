using Zelvo.Ioc;

namespace Zelvo.sdkManager;

public sealed class ResetARPlaneTrackingButtonViewMediator(
    ResetARPlaneTrackingButtonView view, ARPlaneTrackingStateModel planeTracking, ResetArTrackingSignal resetArTrackingSignal,
    SetResetArPlaneTrackingButtonActiveSignal setActiveSignal, OnResetArTrackingFinishedSignal resetFinishedSignal) : Mediator
{
    bool _isActive;

    protected override void OnRegister()
    {
        view.SetResetButtonActive(false);
        setActiveSignal.AddListener(SetActive);
        resetFinishedSignal.AddListener(OnResetFinished);
    }

    protected override void OnRemove()
    {
        setActiveSignal.RemoveListener(SetActive);
        resetFinishedSignal.RemoveListener(OnResetFinished);
        view.resetArPlaneTrackingButton?.OnClick.RemoveListener(OnClick);
    }

    void SetActive(bool show)
    {
        if (show == _isActive)
        {
            Log.Warning(this, show ? "Reset AR Plane Tracking button is already active." : "Reset AR Plane Tracking button is already NOT active.");
            return;
        }

        if (show && (int)planeTracking.currentPlaneTrackingState < view.GetAllowResetFromPlaneTrackingNo())
            return;

        if (show)
            view.resetArPlaneTrackingButton?.OnClick.AddListener(OnClick);
        else
            view.resetArPlaneTrackingButton?.OnClick.RemoveListener(OnClick);

        view.SetResetButtonActive(show);
        _isActive = show;
    }

    void OnClick()
    {
        resetArTrackingSignal.Dispatch();
        view.SetResetButtonInteractable(false);
    }

    void OnResetFinished() => view.SetResetButtonInteractable(true);
}
