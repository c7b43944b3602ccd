/*
 * Compares an anchor's tracking state with the last one seen on each update and reports only the
 * change from paused to tracking. Init supplies the anchor and id; until then updates do nothing.
 * Removal is reported from OnDestroy.
 */
using Zelvo.ARCore.Sdk;

namespace Zelvo.ARCore;

/// <summary>On an anchor's object: tells the requester when the anchor is tracked again after a pause, and when it goes.</summary>
public sealed class ARCoreAnchorWrapper : Component
{
    ARCoreAnchor? _anchor;
    public string anchorId = "";
    public TrackableState _lastFrameTrackingState = TrackableState.Stopped;
    public bool _isDestroying;
    public Action<string>? callbackAnchorRemoved;
    public Action<string>? callbackAnchorUpdated;

    public void Init(ARCoreAnchor anchor, string id, Action<string>? anchorUpdated) => (_anchor, anchorId, callbackAnchorUpdated) = (anchor, id, anchorUpdated);

    /// <summary>
    /// Holds a single listener: a second call replaces the first.
    /// </summary>
    public void AddAnchorRemovedListener(Action<string> callback) => callbackAnchorRemoved = callback;

    public void DestroyAnchor()
    {
        // Silences OnUpdate should it still run before the object is gone.
        _isDestroying = true;
        SceneObject.Destroy();
    }

    protected override void OnUpdate()
    {
        if (anchorId.Length == 0 || !_anchor.IsAlive() || _isDestroying)
            return;

        var state = _anchor.TrackingState;
        if (state == _lastFrameTrackingState)
            return;

        // Starting from Stopped, the first Tracking is therefore not reported.
        if (_lastFrameTrackingState == TrackableState.Paused && state == TrackableState.Tracking)
            callbackAnchorUpdated?.Invoke(anchorId);

        _lastFrameTrackingState = state;
    }

    protected override void OnDestroy() => callbackAnchorRemoved?.Invoke(anchorId);
}
