/*
 * Checks how signals run the commands bound to them: how payload values reach a command, how
 * sequences wait or stop, and when bindings come and go. The small signals and commands at the top
 * are fixtures that write words to a Trace or put themselves in a kept list. Each test makes a
 * TestWorld first, then one or more contexts whose callback binds signals to commands. It then
 * dispatches a signal taken from the injection binder and compares the trace with the expected
 * words.
 */
namespace Zelvo.Ioc.Tests;

public enum Mode { Off, On }

/// <summary>
/// The four payload types all differ, so each value can be matched to a constructor parameter by
/// type alone.
/// </summary>
public sealed class PayloadSignal : Signal<bool, Mode, List<int>, Action<string>>;

public sealed class NestedSignal : Signal;

public sealed class PromiseSignal : Signal<Promise>;

public sealed class StepSignal : Signal<string>;

public sealed class CountSignal : Signal;

/// <summary>
/// The first four parameters come from the signal's payload, while the nested signal comes from the
/// context's bindings.
/// </summary>
sealed class PayloadCommand(bool flag, Mode mode, List<int> list, Action<string> callback, NestedSignal nested) : Command
{
    public override void Execute()
    {
        callback($"{flag} {mode} {list.Count}");
        // Dispatches while the outer command is still executing, which is when the outer payload
        // could leak into the nested command.
        nested.Dispatch();
    }
}

/// <summary>Shows whether the payload of the dispatch that it is nested in reached it.</summary>
sealed class NestedCommand(Trace trace, bool flag = false) : Command
{
    public override void Execute() => trace.Add($"nested sees {flag}");
}

sealed class PromiseCommand(Trace trace) : Command
{
    /// <summary>
    /// Starts out non-null, so the command can only see null if the null payload was really
    /// injected over it.
    /// </summary>
    [Inject] public Promise? Promise { get; set; } = new();

    public override void Execute() => trace.Add($"promise is null: {Promise is null}");
}

sealed class FirstStep(string how, Trace trace, List<Command> kept) : Command
{
    public override void Execute()
    {
        trace.Add("first");
        // Kept before the switch, so the test can release or fail this very command later.
        kept.Add(this);
        // The word is the signal's payload. "done" matches no case, so the command simply
        // finishes.
        switch (how)
        {
            case "retain": Retain(); break;
            case "fail": Fail(); break;
            case "throw": throw new InvalidOperationException("step broke");
        }
    }
}

sealed class SecondStep(Trace trace) : Command
{
    public override void Execute() => trace.Add("second");
}

/// <summary>Retains itself and keeps its own payload for later.</summary>
sealed class KeepingCommand(string text, List<Command> kept) : Command
{
    /// <summary>
    /// Copied from the payload at construction, so a later dispatch must not change it.
    /// </summary>
    public string Text { get; } = text;

    public override void Execute()
    {
        Retain();
        kept.Add(this);
    }
}

sealed class CountCommand(Trace trace, CountSignal signal) : Command
{
    public override void Execute()
    {
        trace.Add("counted");
        // Dispatches again only on the first run. If the binding were still there, the trace would
        // show a second "counted" instead of recursing without end.
        if (trace.Lines.Count == 1)
            signal.Dispatch();
    }
}

public sealed class CommandTests
{
    [Fact]
    public void Payload_values_are_injected_by_declared_type_null_included_and_stay_out_of_nested_dispatches()
    {
        using var world = new TestWorld();
        var trace = new Trace();
        var context = Contexts.Make(trace, context =>
        {
            context.CommandBinder.Bind<PayloadSignal>().To<PayloadCommand>();
            context.CommandBinder.Bind<NestedSignal>().To<NestedCommand>();
            context.CommandBinder.Bind<PromiseSignal>().To<PromiseCommand>();
        });

        // The outer flag is true and NestedCommand's default is false, so "nested sees False"
        // shows that the nested command did not get the outer value.
        context.InjectionBinder.GetInstance<PayloadSignal>().Dispatch(true, Mode.On, [1, 2], trace.Add);
        context.InjectionBinder.GetInstance<PromiseSignal>().Dispatch(null!);

        Assert.Equal(["True On 2", "nested sees False", "promise is null: True"], trace.Lines);
    }

    [Fact]
    public void Every_dispatch_makes_a_new_command_that_keeps_its_own_values()
    {
        using var world = new TestWorld();
        List<Command> kept = [];
        var context = Contexts.Make(context =>
        {
            context.InjectionBinder.Bind<List<Command>>().ToValue(kept);
            context.CommandBinder.Bind<StepSignal>().To<KeepingCommand>();
        });
        var signal = context.InjectionBinder.GetInstance<StepSignal>();

        signal.Dispatch("one");
        signal.Dispatch("two");

        // Two different texts in dispatch order mean two separate commands; a reused one would
        // show the same text twice.
        Assert.Equal(["one", "two"], kept.Cast<KeepingCommand>().Select(command => command.Text));
        Assert.All(kept, command => Assert.True(command.IsRetained));
    }

    [Theory]
    [InlineData("done", null, "first second")]
    [InlineData("retain", "release", "first | second")]
    [InlineData("retain", "fail", "first |")]
    [InlineData("fail", null, "first")]
    [InlineData("throw", null, "first")]
    public void In_a_sequence_each_command_waits_for_the_one_before_and_a_failure_stops_the_rest(
        string how, string? later, string expected)
    {
        using var world = new TestWorld();
        var trace = new Trace();
        List<Command> kept = [];
        var context = Contexts.Make(trace, context =>
        {
            context.InjectionBinder.Bind<List<Command>>().ToValue(kept);
            // InSequence makes SecondStep wait until FirstStep has finished or been released;
            // without it both would run at once.
            context.CommandBinder.Bind<StepSignal>().To<FirstStep>().To<SecondStep>().InSequence();
        });

        context.InjectionBinder.GetInstance<StepSignal>().Dispatch(how);
        if (later is not null)
        {
            // The bar separates what ran during the dispatch from what ran after it: "first |
            // second" means that the second step started only on release.
            trace.Add("|");
            if (later == "release")
                kept[0].Release();
            else
                kept[0].Fail();
        }

        Assert.Equal(expected, string.Join(" ", trace.Lines));
        // The throwing step does not break out of Dispatch; its exception is found in the world
        // instead. A plain Fail stops the sequence without any exception.
        Assert.Equal(how == "throw" ? 1 : 0, world.TakeExceptions().Count);
    }

    [Fact]
    public void Without_a_sequence_every_command_runs_at_once_whatever_the_others_do()
    {
        using var world = new TestWorld();
        var trace = new Trace();
        var context = Contexts.Make(trace, context =>
        {
            // FirstStep takes the list in its constructor, so it has to be bound even though this
            // test never reads it.
            context.InjectionBinder.Bind<List<Command>>().ToValue(new List<Command>());
            context.CommandBinder.Bind<StepSignal>().To<FirstStep>().To<SecondStep>();
        });

        context.InjectionBinder.GetInstance<StepSignal>().Dispatch("retain");

        // The first command is retained and never released, yet the second has already run.
        Assert.Equal(["first", "second"], trace.Lines);
    }

    [Fact]
    public void A_once_binding_is_gone_before_its_command_can_dispatch_the_signal_again()
    {
        using var world = new TestWorld();
        var trace = new Trace();
        var context = Contexts.Make(trace, context => context.CommandBinder.Bind<CountSignal>().To<CountCommand>().Once());
        var signal = context.InjectionBinder.GetInstance<CountSignal>();

        // This dispatch runs the command, whose own dispatch of the same signal must find nothing
        // bound. The dispatch after it must find nothing either, so the trace holds one word.
        signal.Dispatch();
        signal.Dispatch();

        Assert.Equal(["counted"], trace.Lines);
        Assert.Null(context.CommandBinder.GetBinding<CountSignal>());
    }

    [Fact]
    public void A_command_bound_to_an_unbound_signal_makes_it_a_singleton_of_its_context_and_runs_during_the_binding_step()
    {
        using var world = new TestWorld();
        var trace = new Trace();
        var context = Contexts.Make(trace, context =>
        {
            // The signal has no injection binding of its own here; binding a command to it creates
            // one, which the next line already relies on.
            context.CommandBinder.Bind<CountSignal>().To<SecondStep>();
            context.InjectionBinder.GetInstance<CountSignal>().Dispatch();
        });
        var other = Contexts.Make();

        Assert.Equal(["second"], trace.Lines);
        Assert.True(context.InjectionBinder.GetBinding<CountSignal>() is { IsSingleton: true, IsCrossContext: false });
        // The signal's binding is not cross-context, so a second context knows nothing of it.
        Assert.Null(other.InjectionBinder.GetBinding<CountSignal>());
    }

    [Fact]
    public void A_command_binder_bound_anew_in_the_core_step_binds_runs_and_unhooks_like_the_first()
    {
        using var world = new TestWorld();
        var trace = new Trace();
        var view = new SceneObject("Context").Add(new Probe
        {
            Core = context =>
            {
                // Replaces the context's command binder before the Bindings step, so the mapping
                // made there has to go through the new one.
                context.InjectionBinder.Unbind<CommandBinder>();
                context.InjectionBinder.Bind<CommandBinder>().ToSingleton();
            },
            Bindings = context =>
            {
                // The view is built by hand here, so the trace that SecondStep needs is bound
                // explicitly.
                context.InjectionBinder.Bind<Trace>().ToValue(trace);
                context.CommandBinder.Bind<CountSignal>().To<SecondStep>();
            },
        });
        var signal = view.Context!.InjectionBinder.GetInstance<CountSignal>();

        signal.Dispatch();
        // Destroying the view must take the new binder's listener off the signal. The signal
        // object itself lives on in this test, so the next dispatch can show that nothing runs.
        view.SceneObject.DestroyNow();
        signal.Dispatch();

        Assert.Equal(["second"], trace.Lines);
        Assert.Equal(0, signal.ListenerCount);
    }

    [Fact]
    public void A_shared_signal_bound_to_the_same_command_in_two_contexts_runs_it_once_until_both_are_gone()
    {
        using var world = new TestWorld();
        var trace = new Trace();
        void Map(Context context)
        {
            // Both contexts make the same cross-context binding and so share one signal object,
            // which then has a command mapping from each of them.
            context.InjectionBinder.Bind<CountSignal>().ToSingleton().CrossContext();
            context.CommandBinder.Bind<CountSignal>().To<SecondStep>();
        }

        var first = Contexts.Make(trace, Map);
        var second = Contexts.Make(Map);
        var signal = second.InjectionBinder.GetInstance<CountSignal>();
        Assert.Same(first.InjectionBinder.GetInstance<CountSignal>(), signal);

        // Three dispatches give two runs: one while both contexts live, one while only the second
        // does, and none after both are destroyed.
        signal.Dispatch();
        first.ContextView.SceneObject.DestroyNow();
        signal.Dispatch();
        second.ContextView.SceneObject.DestroyNow();
        signal.Dispatch();

        Assert.Equal(["second", "second"], trace.Lines);
        Assert.True(first.IsDisposed);
        // A binder that belongs to neither context still finds the same signal, so the
        // cross-context binding outlives the contexts that made it.
        Assert.Same(signal, new InjectionBinder().GetInstance<CountSignal>());
    }
}
