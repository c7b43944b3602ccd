namespace Zelvo.Ioc;

// One class per number of values, as with Action.

/// <summary>A signal without values.</summary>
public class Signal : SignalBase
{
    static readonly Type[] payloadTypes = [];

    internal override Type[] PayloadTypes => payloadTypes;
    internal override Type ListenerType => typeof(Action);

    public void AddListener(Action listener) => Add(listener, once: false);

    /// <summary>The listener is removed as its first call begins.</summary>
    public void AddOnce(Action listener) => Add(listener, once: true);

    public void RemoveListener(Action listener) => Remove(listener);

    public void Dispatch() =>
        Run(default(ValueTuple), static (listener, v) => ((Action)listener)());
}

/// <summary>A signal that carries one value.</summary>
public class Signal<T1> : SignalBase
{
    static readonly Type[] payloadTypes = [typeof(T1)];

    internal override Type[] PayloadTypes => payloadTypes;
    internal override Type ListenerType => typeof(Action<T1>);

    public void AddListener(Action<T1> listener) => Add(listener, once: false);

    /// <summary>The listener is removed as its first call begins.</summary>
    public void AddOnce(Action<T1> listener) => Add(listener, once: true);

    public void RemoveListener(Action<T1> listener) => Remove(listener);

    public void Dispatch(T1 value1) =>
        Run(new ValueTuple<T1>(value1), static (listener, v) => ((Action<T1>)listener)(v.Item1));
}

/// <summary>A signal that carries two values.</summary>
public class Signal<T1, T2> : SignalBase
{
    static readonly Type[] payloadTypes = [typeof(T1), typeof(T2)];

    internal override Type[] PayloadTypes => payloadTypes;
    internal override Type ListenerType => typeof(Action<T1, T2>);

    public void AddListener(Action<T1, T2> listener) => Add(listener, once: false);

    /// <summary>The listener is removed as its first call begins.</summary>
    public void AddOnce(Action<T1, T2> listener) => Add(listener, once: true);

    public void RemoveListener(Action<T1, T2> listener) => Remove(listener);

    public void Dispatch(T1 value1, T2 value2) =>
        Run((value1, value2), static (listener, v) => ((Action<T1, T2>)listener)(v.Item1, v.Item2));
}

/// <summary>A signal that carries three values.</summary>
public class Signal<T1, T2, T3> : SignalBase
{
    static readonly Type[] payloadTypes = [typeof(T1), typeof(T2), typeof(T3)];

    internal override Type[] PayloadTypes => payloadTypes;
    internal override Type ListenerType => typeof(Action<T1, T2, T3>);

    public void AddListener(Action<T1, T2, T3> listener) => Add(listener, once: false);

    /// <summary>The listener is removed as its first call begins.</summary>
    public void AddOnce(Action<T1, T2, T3> listener) => Add(listener, once: true);

    public void RemoveListener(Action<T1, T2, T3> listener) => Remove(listener);

    public void Dispatch(T1 value1, T2 value2, T3 value3) =>
        Run((value1, value2, value3), static (listener, v) => ((Action<T1, T2, T3>)listener)(v.Item1, v.Item2, v.Item3));
}

/// <summary>A signal that carries four values.</summary>
public class Signal<T1, T2, T3, T4> : SignalBase
{
    static readonly Type[] payloadTypes = [typeof(T1), typeof(T2), typeof(T3), typeof(T4)];

    internal override Type[] PayloadTypes => payloadTypes;
    internal override Type ListenerType => typeof(Action<T1, T2, T3, T4>);

    public void AddListener(Action<T1, T2, T3, T4> listener) => Add(listener, once: false);

    /// <summary>The listener is removed as its first call begins.</summary>
    public void AddOnce(Action<T1, T2, T3, T4> listener) => Add(listener, once: true);

    public void RemoveListener(Action<T1, T2, T3, T4> listener) => Remove(listener);

    public void Dispatch(T1 value1, T2 value2, T3 value3, T4 value4) =>
        Run((value1, value2, value3, value4),
            static (listener, v) => ((Action<T1, T2, T3, T4>)listener)(v.Item1, v.Item2, v.Item3, v.Item4));
}
