namespace Zelvo.Ioc;

/// <summary>
/// The commands that one signal runs in one context, all at once or one after another. When several contexts bind a shared
/// signal to the same commands, the first of those bindings runs them and the others stand by.
/// </summary>
public sealed class CommandBinding
{
    readonly CommandBinder binder;
    readonly List<Type> commands = [];
    bool inSequence;
    bool once;

    internal CommandBinding(CommandBinder binder, Type signalType, SignalBase signal)
    {
        (this.binder, SignalType, Signal) = (binder, signalType, signal);
        Hook = Run;
    }

    internal Type SignalType { get; }
    internal SignalBase Signal { get; }
    internal CommandHook Hook { get; }

    public CommandBinding To<TCommand>() where TCommand : Command
    {
        commands.Add(typeof(TCommand));
        return this;
    }

    /// <summary>Each command runs once the one before has finished, and a failure stops the rest.</summary>
    public CommandBinding InSequence()
    {
        inSequence = true;
        return this;
    }

    /// <summary>The binding goes as its first dispatch begins.</summary>
    public CommandBinding Once()
    {
        once = true;
        return this;
    }

    void Run(object?[] values)
    {
        if (!IsFirstOfItsKind())
            return;

        if (once)
            binder.Remove(this);

        var payload = Payload(values);
        if (inSequence)
        {
            RunFrom(0, payload);
            return;
        }

        foreach (var command in commands.ToArray())
            Build(command, payload)?.Run();
    }

    void RunFrom(int index, Dictionary<Type, object?> payload)
    {
        if (index >= commands.Count || Build(commands[index], payload) is not { } command)
            return;

        command.Finished = done =>
        {
            if (!done.IsFailed)
                RunFrom(index + 1, payload);
        };
        command.Run();
    }

    Command? Build(Type type, Dictionary<Type, object?> payload)
    {
        try
        {
            return (Command)binder.Injector.Create(type, SignalType, payload);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return null;
        }
    }

    Dictionary<Type, object?> Payload(object?[] values)
    {
        var types = Signal.PayloadTypes;
        var payload = new Dictionary<Type, object?>(types.Length);
        for (var i = 0; i < types.Length; i++)
            payload[types[i]] = payload.ContainsKey(types[i]) ? InjectionBinder.Ambiguous : values[i];

        return payload;
    }

    bool IsFirstOfItsKind() =>
        Signal.Callbacks.FirstOrDefault(callback => callback.Target is CommandBinding other && other.commands.SequenceEqual(commands))
            ?.Target == this;
}
