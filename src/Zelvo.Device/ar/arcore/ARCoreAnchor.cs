namespace Zelvo.ARCore.Sdk;

/// <summary>A pose the session keeps, on its own scene object; it is paused while the session is and stops with it.</summary>
public sealed class ARCoreAnchor : Component
{
    public long NativeHandle { get; internal set; }

    internal ARCoreTrackable? Trackable { get; set; }

    internal ARCoreSession? Session { get; set; }

    public TrackableState TrackingState
    {
        get
        {
            if (!Session.IsAlive() || Trackable?.TrackingState == TrackableState.Stopped)
                return TrackableState.Stopped;

            return ARCoreDevice.Status == SessionStatus.Tracking ? TrackableState.Tracking : TrackableState.Paused;
        }
    }
}
