/*
 * Turns the polled ARCoreDevice.Status into events by way of one latch,
 * _isSessionInitializedAndValid. Wake, start and each update run the same UpdateSessionStatus,
 * which sets the latch on a valid status and clears it on a not initialised one. Validity and
 * fallback are therefore raised once per transition, while errors are raised on each poll.
 */
using Zelvo.ARCore.Sdk;

namespace Zelvo.ARCore;

/// <summary>
/// A status watcher for scenes without the adapter: it raises its events for validity, for falling back to not initialised,
/// and, on every frame that the status is an error, for the error.
/// </summary>
public sealed class ARCoreSessionStatusController : Component
{
    public SessionStatus _currentSessionStatus = SessionStatus.None;
    public bool _isSessionInitializedAndValid;
    public readonly EngineEvent sessionInitializedAndValid = new();
    public readonly EngineEvent sessionDeinitializeCompleted = new();
    public readonly EngineEvent sessionErrorEvent = new();

    protected override void OnWake() => UpdateSessionStatus();

    protected override void OnStart() => UpdateSessionStatus();

    protected override void OnUpdate() => UpdateSessionStatus();

    public void AddSessionEventListeners(Action onValid, Action onDeinitializeCompleted, Action onError)
    {
        sessionInitializedAndValid.AddListener(onValid);
        sessionDeinitializeCompleted.AddListener(onDeinitializeCompleted);
        sessionErrorEvent.AddListener(onError);
    }

    public void RemoveSessionEventListeners(Action onValid, Action onDeinitializeCompleted, Action onError)
    {
        sessionInitializedAndValid.RemoveListener(onValid);
        sessionDeinitializeCompleted.RemoveListener(onDeinitializeCompleted);
        sessionErrorEvent.RemoveListener(onError);
    }

    public void UpdateSessionStatus()
    {
        _currentSessionStatus = ARCoreDevice.Status;
        // While the latch is off, only a valid status gets past this block. An error is raised
        // here and the method returns, so the check at the end cannot raise it a second time in
        // the same poll.
        if (!_isSessionInitializedAndValid)
        {
            if (_currentSessionStatus.IsValid())
            {
                _isSessionInitializedAndValid = true;
                sessionInitializedAndValid.Invoke();
            }
            else
            {
                if (_currentSessionStatus.IsError())
                    sessionErrorEvent.Invoke();

                return;
            }
        }

        // Reached only with the latch on. Of two not initialised polls in a row after a valid one,
        // the first raises the event and the second returns above.
        if (_currentSessionStatus.IsNotInitialized())
        {
            _isSessionInitializedAndValid = false;
            sessionDeinitializeCompleted.Invoke();
        }

        // An error leaves the latch on, so going from valid to error and back to valid raises no
        // second validity event.
        if (_currentSessionStatus.IsError())
            sessionErrorEvent.Invoke();
    }
}
