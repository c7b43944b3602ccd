namespace Zelvo.Ioc;

/// <summary>
/// Binds signals to commands in one context. A binding listens to its signal from the moment it is made, so it hears the
/// signal before listeners added later; a signal bound nowhere yet becomes a singleton of this context.
/// </summary>
public sealed class CommandBinder : ISharedByCopies
{
    readonly Dictionary<Type, CommandBinding> bindings = [];

    public CommandBinder(Context context)
    {
        Injector = context.InjectionBinder;
        context.Adopt(this);
    }

    internal InjectionBinder Injector { get; }

    /// <summary>The signal's binding in this context, made when there is none.</summary>
    public CommandBinding Bind<TSignal>() where TSignal : SignalBase => Bind(typeof(TSignal));

    /// <inheritdoc cref="Bind{TSignal}"/>
    public CommandBinding Bind(Type signalType)
    {
        if (bindings.TryGetValue(signalType, out var existing))
            return existing;

        if (Injector.GetBinding(signalType) is null)
            Injector.Bind(signalType).ToSingleton();

        var binding = new CommandBinding(this, signalType, (SignalBase)Injector.GetInstance(signalType));
        bindings[signalType] = binding;
        binding.Signal.Add(binding.Hook, once: false);
        return binding;
    }

    public CommandBinding? GetBinding<TSignal>() where TSignal : SignalBase => bindings.GetValueOrDefault(typeof(TSignal));

    public void Unbind<TSignal>() where TSignal : SignalBase
    {
        if (bindings.TryGetValue(typeof(TSignal), out var binding))
            Remove(binding);
    }

    internal void Remove(CommandBinding binding)
    {
        if (bindings.GetValueOrDefault(binding.SignalType) == binding)
            bindings.Remove(binding.SignalType);

        binding.Signal.Remove(binding.Hook);
    }

    /// <summary>Unhooks every binding from its signal.</summary>
    internal void UnbindAll()
    {
        foreach (var binding in bindings.Values.ToArray())
            Remove(binding);
    }
}
