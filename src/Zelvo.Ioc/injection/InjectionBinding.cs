namespace Zelvo.Ioc;

/// <summary>
/// What a key gives: a new instance of its implementation per request, one lazy singleton, or a value. A binding made
/// <see cref="CrossContext"/> is shared by every context of the world; made so again for a key that is already shared,
/// it gives way to the first one, and whatever is then chained onto it changes nothing.
/// </summary>
public sealed class InjectionBinding
{
    readonly InjectionBinder owner;
    object? instance;
    bool hasInstance;
    bool building;
    bool superseded;

    internal InjectionBinding(InjectionBinder owner, Type key) => (this.owner, Key, Implementation) = (owner, key, key);

    /// <summary>The value given or the singleton made so far; null before the first request.</summary>
    public object? Instance => hasInstance ? instance : null;

    public Type Key { get; }
    public Type Implementation { get; private set; }
    public bool IsSingleton { get; private set; }
    public bool IsCrossContext { get; private set; }

    public InjectionBinding To<TImplementation>() => To(typeof(TImplementation));

    public InjectionBinding To(Type implementation)
    {
        if (!Key.IsAssignableFrom(implementation))
            throw new ArgumentException($"{implementation.Describe()} is no {Key.Describe()}.", nameof(implementation));

        if (!superseded)
            Implementation = implementation;

        return this;
    }

    /// <summary>Gives this very object, as it is.</summary>
    public InjectionBinding ToValue(object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (!Key.IsInstanceOfType(value))
            throw new ArgumentException($"{value.GetType().Describe()} is no {Key.Describe()}.", nameof(value));

        if (!superseded)
            (instance, hasInstance, IsSingleton, Implementation) = (value, true, true, value.GetType());

        return this;
    }

    /// <summary>Builds one instance when it is first asked for, with the injector of the context that bound it.</summary>
    public InjectionBinding ToSingleton()
    {
        if (!superseded)
            IsSingleton = true;

        return this;
    }

    public InjectionBinding CrossContext()
    {
        if (!IsCrossContext && !superseded)
        {
            superseded = !owner.Share(this);
            IsCrossContext = !superseded;
        }

        return this;
    }

    internal object Resolve(Type? asker)
    {
        if (hasInstance)
            return instance!;

        if (!IsSingleton)
            return owner.Create(Implementation, asker);

        if (building)
            throw new InjectionException($"{Implementation.Describe()} depends on itself, asked for by {asker?.Describe() ?? "a lookup"}.");

        building = true;
        try
        {
            instance = owner.Create(Implementation, asker);
            hasInstance = true;
            return instance;
        }
        finally
        {
            building = false;
        }
    }
}
