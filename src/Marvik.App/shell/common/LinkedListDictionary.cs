namespace Zelvo.CommonUtilityModule;

/// <summary>A map that keeps its values in the order they were added; adding a known key again moves its value to the end.</summary>
public sealed class LinkedListDictionary<TKey, TValue> where TKey : notnull
{
    readonly Dictionary<TKey, LinkedListNode<TValue>> nodes = [];

    /// <summary>The map's own list of values, oldest first.</summary>
    public LinkedList<TValue> Values { get; } = new();

    public int Count => nodes.Count;

    /// <summary>The value of the key, or default for an unknown key; assigning is <see cref="Add"/>.</summary>
    public TValue? this[TKey key]
    {
        get => nodes.TryGetValue(key, out var node) ? node.Value : default;
        set => Add(key, value!);
    }

    public void Add(TKey key, TValue value)
    {
        Remove(key);
        nodes[key] = Values.AddLast(value);
    }

    public bool ContainsKey(TKey key) => nodes.ContainsKey(key);

    public bool Remove(TKey key)
    {
        if (!nodes.Remove(key, out var node))
            return false;

        Values.Remove(node);
        return true;
    }

    public void Clear()
    {
        nodes.Clear();
        Values.Clear();
    }
}
