namespace Zelvo.AR;

/// <summary>The feature points that the session has seen on the room's surfaces, in the object's own space.</summary>
public sealed class PointCloud : Trackable
{
    public IReadOnlyList<Vector3> Positions { get; internal set; } = [];

    public event Action<PointCloud>? Updated;

    internal void Announce() => Log.Guard(this, cloud => Updated?.Invoke(cloud));
}
