using Zelvo.Ioc;
using Zelvo.RoutingModule.Api;
using Zelvo.RoutingModule.Impl;
using Zelvo.TransitionModule.Api;
using Zelvo.TransitionModule.Impl;

namespace Marvik.App.Tests.Shell;

/// <summary>
/// The transition module in a world, with participants that note each step and keep its promise until the test settles
/// it, unless they confirm at once.
/// </summary>
sealed class TransitionStage : IDisposable
{
    readonly Dictionary<string, Promise> pending = [];

    public TransitionStage(Action<Context>? more = null)
    {
        World = new ShellWorld(context =>
        {
            Bind(context);
            more?.Invoke(context);
        });
        World.Get<TransitionCompletedSignal>().AddListener(() => Trace.Add("completed"));
    }

    public ShellWorld World { get; }
    public List<string> Trace { get; } = [];

    /// <summary>Binds the module as the root context does.</summary>
    public static void Bind(Context context)
    {
        context.InjectionBinder.Bind<RoutingCompletedSignal>().ToSingleton().CrossContext();
        TransitionModuleBindings.MapCoreBindings(context);
        TransitionModuleBindings.MapBindings(context);
        TransitionModuleBindings.MapTransitionConfiguration<TransitionConfiguration>(context);
        context.CommandBinder.Bind<RoutingCompletedSignal>().To<TransitionCommand>();
    }

    /// <summary>Groups written as "A|B,C": the groups [A] and [B, C]; "" is no group, "|A" an empty group and [A].</summary>
    public static List<List<string>> Groups(string text) =>
        text.Length == 0 ? [] : [.. text.Split('|').Select(group => group.Split(',', StringSplitOptions.RemoveEmptyEntries).ToList())];

    public static RoutingData Route(string hide, string show) => new(Groups(show), Groups(hide), "Next", "Before");

    public void Complete(RoutingData data) => World.Get<RoutingCompletedSignal>().Dispatch(data);

    public void Complete(string hide, string show) => Complete(Route(hide, show));

    public ITransitionViewHandler Participant(string id, bool confirmsAtOnce = false)
    {
        var handler = World.Get<ITransitionViewHandler>();
        handler.Init(id, () => Step($"show {id}", confirmsAtOnce), () => Step($"hide {id}", confirmsAtOnce));
        return handler;
    }

    /// <summary>Resolves the promise of a step such as "hide A".</summary>
    public void Finish(string step)
    {
        Assert.True(pending.Remove(step, out var promise), $"'{step}' is not waiting; the trace is {string.Join(", ", Trace)}.");
        promise.Resolve();
    }

    public void Fail(string step)
    {
        Assert.True(pending.Remove(step, out var promise));
        promise.ReportFail(new InvalidOperationException("The view broke."));
    }

    public void Dispose() => World.Dispose();

    Promise Step(string step, bool confirmsAtOnce)
    {
        Trace.Add(step);
        var promise = new Promise();
        if (confirmsAtOnce)
            promise.Resolve();
        else
            pending.Add(step, promise);

        return promise;
    }
}
