namespace Zelvo.AR;

/// <summary>Something the AR session tracks, on a scene object of its own below the session origin.</summary>
public abstract class Trackable : Component
{
    public TrackableId Id { get; internal set; }
    public TrackingState TrackingState { get; internal set; } = TrackingState.Tracking;
}

/// <summary>One frame's changes of a manager's trackables.</summary>
public sealed record TrackablesChanged<T>(IReadOnlyList<T> Added, IReadOnlyList<T> Updated, IReadOnlyList<T> Removed) where T : Trackable;
