using Zelvo.ARCore.Sdk;
using Zelvo.Ioc;

namespace Zelvo.ARCore;

/// <summary>
/// Polls the session's status once a frame and reports each change, each change into an error once, and validity on the
/// first valid status after a start or after the session fell back to not initialised.
/// </summary>
public sealed class ARCoreSessionStatusControllerViewMediator(
    ARCoreSessionStatusControllerView view, OnARCoreSessionStatusUpdatedSignal onUpdated, OnARCoreSessionStatusErrorSignal onError,
    OnARCoreSessionStatusInitializedAndValidSignal onValid, OnARCoreSessionStatusDeinitializeCompletedSignal onDeinitialized) : Mediator
{
    public SessionStatus _currentSessionStatus = SessionStatus.None;
    public bool _isSessionInitializedAndValid;
    public SessionStatus _previousSessionStatus = SessionStatus.None;

    protected override void OnRegister() => UpdateSessionStatus();

    protected override void OnUpdate() => UpdateSessionStatus();

    public void UpdateSessionStatus()
    {
        (_previousSessionStatus, _currentSessionStatus) = (_currentSessionStatus, ARCoreDevice.Status);
        if (_currentSessionStatus != _previousSessionStatus)
        {
            var update = new ARCoreSessionStatusUpdateVO(_previousSessionStatus, _currentSessionStatus);
            onUpdated.Dispatch(update);
            if (_currentSessionStatus.IsError())
            {
                view.DebugLogError(_currentSessionStatus.ToString());
                onError.Dispatch(update);
            }
        }

        if (!_isSessionInitializedAndValid)
        {
            if (!_currentSessionStatus.IsValid())
                return;

            _isSessionInitializedAndValid = true;
            onValid.Dispatch();
        }

        if (_currentSessionStatus.IsNotInitialized())
        {
            _isSessionInitializedAndValid = false;
            onDeinitialized.Dispatch();
        }
    }
}
