using System.Reflection;

namespace Zelvo.Ioc;

/// <summary>
/// Gives instances by key, looking first at its own bindings and then at those shared by all contexts of the world.
/// Fills constructors, [Inject] members and [PostConstruct] hooks.
/// </summary>
public sealed class InjectionBinder
{
    /// <summary>Stands in the extras for a type that two of them share.</summary>
    internal static readonly object Ambiguous = new();

    static readonly PerWorld<Dictionary<Type, InjectionBinding>> sharedBindings = new(() => []);

    readonly Dictionary<Type, InjectionBinding> local = [];
    readonly Dictionary<Type, InjectionBinding> shared = sharedBindings.Value;

    /// <summary>Its own bindings and those shared by all contexts of the world.</summary>
    public IEnumerable<InjectionBinding> Bindings => local.Values.Concat(shared.Values);

    /// <summary>Binds the key anew in this binder, replacing an earlier local binding.</summary>
    public InjectionBinding Bind<TKey>() => Bind(typeof(TKey));

    /// <inheritdoc cref="Bind{TKey}"/>
    public InjectionBinding Bind(Type key)
    {
        var binding = new InjectionBinding(this, key);
        local[key] = binding;
        return binding;
    }

    /// <summary>Removes the local binding of the key, or else the shared one.</summary>
    public void Unbind<TKey>() => Unbind(typeof(TKey));

    /// <inheritdoc cref="Unbind{TKey}"/>
    public void Unbind(Type key)
    {
        if (!local.Remove(key))
            shared.Remove(key);
    }

    public InjectionBinding? GetBinding<TKey>() => GetBinding(typeof(TKey));

    public InjectionBinding? GetBinding(Type key) => local.GetValueOrDefault(key) ?? shared.GetValueOrDefault(key);

    /// <exception cref="InjectionException">Nothing is bound to the key, or to what its instance needs.</exception>
    public TKey GetInstance<TKey>() => (TKey)GetInstance(typeof(TKey));

    /// <inheritdoc cref="GetInstance{TKey}"/>
    public object GetInstance(Type key) => Resolve(key, null, null)!;

    /// <summary>Fills the [Inject] members of an existing object and runs its [PostConstruct] hooks.</summary>
    public T Inject<T>(T target) where T : class
    {
        InjectMembers(target, InjectionPlan.Of(target.GetType()), null);
        return target;
    }

    /// <summary>Builds a <paramref name="type"/> whether or not it is bound.</summary>
    /// <param name="extras">Values by type that only this one construction sees, ahead of the bindings.</param>
    internal object Create(Type type, Type? asker, IReadOnlyDictionary<Type, object?>? extras = null)
    {
        var plan = InjectionPlan.Of(type);
        if (plan.Constructor is null)
            throw Missing(type, asker);

        var arguments = plan.Parameters.Select(parameter => ResolveParameter(parameter, type, extras)).ToArray();
        var instance = plan.Constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, arguments, null);
        InjectMembers(instance, plan, extras);
        return instance;
    }

    /// <returns>False when the key is shared already; that binding stands.</returns>
    internal bool Share(InjectionBinding binding)
    {
        if (local.GetValueOrDefault(binding.Key) == binding)
            local.Remove(binding.Key);

        return shared.TryAdd(binding.Key, binding);
    }

    internal object? Resolve(Type key, Type? asker, IReadOnlyDictionary<Type, object?>? extras)
    {
        if (extras is not null && extras.TryGetValue(key, out var extra))
        {
            return ReferenceEquals(extra, Ambiguous)
                ? throw new InjectionException($"{asker?.Describe()} asks for {key.Describe()}, of which it is given several.")
                : extra;
        }

        return (GetBinding(key) ?? throw Missing(key, asker)).Resolve(asker);
    }

    void InjectMembers(object target, InjectionPlan plan, IReadOnlyDictionary<Type, object?>? extras)
    {
        var asker = target.GetType();
        foreach (var member in plan.Members)
            member.Set(target, Resolve(member.Type, asker, extras));

        foreach (var hook in plan.PostConstructs)
            hook.Invoke(target, BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    object? ResolveParameter(ParameterInfo parameter, Type asker, IReadOnlyDictionary<Type, object?>? extras) =>
        parameter.HasDefaultValue && extras?.ContainsKey(parameter.ParameterType) != true && GetBinding(parameter.ParameterType) is null
            ? parameter.DefaultValue
            : Resolve(parameter.ParameterType, asker, extras);

    static InjectionException Missing(Type key, Type? asker) =>
        new($"No binding for {key.Describe()}, asked for by {asker?.Describe() ?? "a lookup"}.");
}
