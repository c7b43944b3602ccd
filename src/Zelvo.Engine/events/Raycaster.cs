namespace Zelvo.Engine.UI;

/// <summary>Finds the objects under a screen point for the event system.</summary>
public abstract class Raycaster : Component
{
    static readonly PerWorld<SnapshotList<Raycaster>> running = new(() => new());

    /// <summary>An overlay canvas's sorting order; the lowest integer for everything else.</summary>
    public virtual int SortOrderPriority => int.MinValue;

    /// <summary>Null on an overlay canvas.</summary>
    public abstract Camera? EventCamera { get; }

    internal static ReadOnlySpan<Raycaster> All => running.Value.Items;

    /// <summary>Appends the hits in any order.</summary>
    public abstract void Raycast(Vector2 screenPoint, List<RaycastResult> results);

    protected override void OnEnable() => running.Value.Add(this);

    protected override void OnDisable() => running.Value.Remove(this);
}
