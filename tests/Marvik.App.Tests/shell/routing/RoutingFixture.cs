using Zelvo.Ioc;
using Zelvo.RoutingModule.Api;
using Zelvo.RoutingModule.Impl;
using Zelvo.SceneLoadingModule;

namespace Marvik.App.Tests.Shell.Routing;

/// <summary>
/// A world with a root context that runs the routing bindings over a given table, a scene loader over the engine's own
/// scenes, and a record of every routing report. A logged exception fails the test.
/// </summary>
sealed class RoutingFixture : IDisposable
{
    readonly TestWorld test;

    public RoutingFixture(RoutingStateCfg? root = null, Action<SceneCatalog>? scenes = null, Action<Context>? bindings = null)
    {
        var catalog = new SceneCatalog();
        scenes?.Invoke(catalog);
        test = new TestWorld(catalog);

        var host = new SceneObject("Context");
        host.KeepAcrossScenes();
        Context = host.Add(new BindingContextView { BindingLists = [RoutingModuleBindings.MapCoreBindings, RoutingModuleBindings.MapBindings, Bind] })
            .Context!;

        void Bind(Context context)
        {
            context.InjectionBinder.Bind<SceneLog>().ToValue(Scenes);
            if (root is not null)
                context.InjectionBinder.Bind<IRoutingConfiguration>().ToValue(new Table(root));

            bindings?.Invoke(context);
            context.CommandBinder.Bind<LoadSceneSignal>().To<EngineSceneLoadCommand>();
            context.CommandBinder.Bind<UnloadSceneSignal>().To<NotedUnloadCommand>();
        }

        Get<RoutingErrorSignal>().AddListener((destination, current, message) => Errors.Add(message));
        Get<RoutingCompletedSignal>().AddListener(Completed.Add);
    }

    public World World => test.World;
    public Context Context { get; }
    public List<string> Errors { get; } = [];
    public List<RoutingData> Completed { get; } = [];
    public SceneLog Scenes { get; } = new();

    public IRoutingModel Model => Get<IRoutingModel>();
    public bool InProgress => Get<IRoutingStateModel>().RoutingInProgress;

    public T Get<T>() => Context.InjectionBinder.GetInstance<T>();

    public RoutingFixture Route(string? id)
    {
        Get<RoutingSignal>().Dispatch(id!);
        return this;
    }

    public RoutingFixture Step(int frames = 1)
    {
        test.Step(frames);
        return this;
    }

    /// <summary>Routes and steps until the change has ended.</summary>
    public RoutingFixture RouteNow(string id, int frames = 3) => Route(id).Step(frames);

    /// <summary>A routing view on an always-present object; its membership changes are noted in <paramref name="heard"/>.</summary>
    public static RoutingView Participant(string id, List<string>? heard = null, Transform? parent = null)
    {
        var host = new SceneObject(id, parent);
        if (parent is null)
            host.KeepAcrossScenes();

        var view = host.Add(new RoutingView { _RoutingViewID = id });
        view.OnRoutingStateMembershipChanged.AddListener(member => heard?.Add($"{id} {member}"));
        return view;
    }

    public IEnumerable<string> Lines(LogLevel level) => test.Log.Lines.Where(line => line.Level == level).Select(line => line.Message);

    public void Dispose() => test.Dispose();

    sealed class Table(RoutingStateCfg root) : IRoutingConfiguration
    {
        public RoutingStateCfg RouterStatesRoot => root;

        public void Initialize() { }
    }
}
