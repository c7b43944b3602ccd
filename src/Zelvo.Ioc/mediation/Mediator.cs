using System.Collections.Concurrent;
using System.Reflection;

namespace Zelvo.Ioc;

/// <summary>
/// Stands between a view and the rest of the app: made, injected (the view among its dependencies) and added to the view's
/// object when the view registers, removed when either of them is destroyed. A copy of an object does not copy it, for the
/// copied view gets mediators of its own.
/// </summary>
[NotCopied]
public abstract class Mediator : Component
{
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<Type, (Type Signal, MethodInfo Method)[]> declaredListeners = new();

    readonly List<(SignalBase Signal, Delegate Listener)> listeners = [];
    View? view;

    bool IsRegistered { get; set; }

    /// <summary>Runs once the mediator is injected and its declared listeners are attached.</summary>
    protected virtual void OnRegister() { }

    /// <summary>Runs once its declared listeners are detached, when the view or the mediator is destroyed.</summary>
    protected virtual void OnRemove() { }

    /// <summary>An override calls this where the mediator is to be removed.</summary>
    protected override void OnDestroy() => Remove();

    internal void Register(View view, InjectionBinder injector)
    {
        this.view = view;
        view.Mediators.Add(this);
        IsRegistered = true;
        foreach (var (signalType, method) in declaredListeners.GetOrAdd(GetType(), FindDeclaredListeners))
        {
            var signal = (SignalBase)injector.Resolve(signalType, GetType(), null)!;
            var listener = Delegate.CreateDelegate(signal.ListenerType, this, method, throwOnBindFailure: false)
                ?? throw new InjectionException($"{GetType().Describe()}.{method.Name} cannot listen to {signalType.Describe()}: "
                    + "it must take the signal's values and return nothing.");
            signal.Add(listener, once: false);
            listeners.Add((signal, listener));
        }

        OnRegister();
    }

    internal void Remove()
    {
        if (!IsRegistered)
            return;

        IsRegistered = false;
        view?.Mediators.Remove(this);
        foreach (var (signal, listener) in listeners)
            signal.Remove(listener);

        listeners.Clear();
        Log.Guard(OnRemove);
    }

    static (Type, MethodInfo)[] FindDeclaredListeners(Type type)
    {
        List<(Type, MethodInfo)> found = [];
        HashSet<MethodInfo> seen = [];
        for (var level = type; level != typeof(Mediator); level = level.BaseType!)
        {
            foreach (var method in level.GetMethods(Declared))
            {
                // An override counts once, with the declarations of the override and of what it overrides.
                if (!seen.Add(method.GetBaseDefinition()))
                    continue;

                foreach (var declaration in method.GetCustomAttributes<ListensToAttribute>(inherit: true))
                {
                    if (!declaration.Signal.IsSubclassOf(typeof(SignalBase)))
                    {
                        throw new InjectionException(
                            $"{type.Describe()}.{method.Name} listens to {declaration.Signal.Describe()}, which is no signal.");
                    }

                    found.Add((declaration.Signal, method));
                }
            }
        }

        return [.. found];
    }
}
