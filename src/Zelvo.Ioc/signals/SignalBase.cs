using System.Runtime.CompilerServices;

namespace Zelvo.Ioc;

/// <summary>
/// Calls its listeners at once, in the order they were added, over the list of the moment the dispatch began; a listener
/// removed meanwhile is skipped. Adding a listener twice counts once. A listener's exception is logged and stops no other.
/// </summary>
public abstract class SignalBase : ISharedByCopies
{
    readonly List<Listener> listeners = [];
    Listener[]? snapshot;

    public int ListenerCount => listeners.Count;

    /// <summary>The signal's declared value types, which commands are injected by.</summary>
    internal abstract Type[] PayloadTypes { get; }

    /// <summary>The delegate type of a listener.</summary>
    internal abstract Type ListenerType { get; }

    internal IEnumerable<Delegate> Callbacks => listeners.Select(listener => listener.Callback);

    public void RemoveAllListeners()
    {
        foreach (var listener in listeners)
            listener.Removed = true;

        listeners.Clear();
        snapshot = null;
    }

    internal void Add(Delegate callback, bool once)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (listeners.Exists(listener => listener.Callback.Equals(callback)))
            return;

        listeners.Add(new(callback, once));
        snapshot = null;
    }

    internal void Remove(Delegate callback)
    {
        var index = listeners.FindIndex(listener => listener.Callback.Equals(callback));
        if (index < 0)
            return;

        listeners[index].Removed = true;
        listeners.RemoveAt(index);
        snapshot = null;
    }

    private protected void Run<TValues>(TValues values, Action<Delegate, TValues> call) where TValues : struct, ITuple
    {
        foreach (var listener in snapshot ??= [.. listeners])
        {
            if (listener.Removed)
                continue;

            if (listener.Once)
                Remove(listener.Callback);

            Log.Guard((listener.Callback, values, call), static each =>
            {
                if (each.Callback is CommandHook hook)
                    hook(ToArray(each.values));
                else
                    each.call(each.Callback, each.values);
            });
        }
    }

    static object?[] ToArray<TValues>(TValues values) where TValues : struct, ITuple
    {
        var array = new object?[values.Length];
        for (var i = 0; i < array.Length; i++)
            array[i] = values[i];

        return array;
    }

    sealed class Listener(Delegate callback, bool once)
    {
        public readonly Delegate Callback = callback;
        public readonly bool Once = once;
        public bool Removed;
    }
}

/// <summary>The listener by which a command binding hears its signal, with the values in declared order.</summary>
delegate void CommandHook(object?[] values);
