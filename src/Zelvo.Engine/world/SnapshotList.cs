namespace Zelvo.Engine;

/// <summary>An ordered set that may be changed while it is walked: a walk sees the items of the moment it began.</summary>
public sealed class SnapshotList<T> where T : class
{
    readonly List<T> items = [];
    T[]? snapshot;

    public int Count => items.Count;

    public ReadOnlySpan<T> Items => snapshot ??= [.. items];

    /// <summary>Adding an item twice counts once.</summary>
    public void Add(T item)
    {
        if (items.Contains(item))
            return;

        items.Add(item);
        snapshot = null;
    }

    public void Remove(T item)
    {
        if (items.Remove(item))
            snapshot = null;
    }

    public void Clear()
    {
        items.Clear();
        snapshot = null;
    }
}
