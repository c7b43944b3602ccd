namespace Zelvo.Engine;

/// <summary>
/// An event that scenes and code can both wire. It runs over a snapshot of its listeners in the order added,
/// and adding a listener twice counts once.
/// </summary>
public abstract class EngineEventBase
{
    private protected SnapshotList<Delegate> Listeners { get; } = new();

    public int ListenerCount => Listeners.Count;

    public void RemoveAllListeners() => Listeners.Clear();
}

/// <inheritdoc/>
public class EngineEvent : EngineEventBase
{
    public void AddListener(Action listener) => Listeners.Add(listener);

    public void RemoveListener(Action listener) => Listeners.Remove(listener);

    public void Invoke()
    {
        foreach (var listener in Listeners.Items)
            ((Action)listener)();
    }
}

/// <inheritdoc/>
public class EngineEvent<T> : EngineEventBase
{
    public void AddListener(Action<T> listener) => Listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => Listeners.Remove(listener);

    public void Invoke(T value)
    {
        foreach (var listener in Listeners.Items)
            ((Action<T>)listener)(value);
    }
}

/// <inheritdoc/>
public class EngineEvent<T1, T2> : EngineEventBase
{
    public void AddListener(Action<T1, T2> listener) => Listeners.Add(listener);

    public void RemoveListener(Action<T1, T2> listener) => Listeners.Remove(listener);

    public void Invoke(T1 value1, T2 value2)
    {
        foreach (var listener in Listeners.Items)
            ((Action<T1, T2>)listener)(value1, value2);
    }
}
