/*
 * Checks what happens between loading the main scene and the first routing request. Start builds a
 * world whose scene holds a MainRoutingView with the settings under test, a StartUpProbe and a
 * MainContextView, in that order. The probe writes the signals it hears into Trace, so a test can
 * compare their order, while Errors reads the failures from the world's log. With no scenes to
 * preload, the route is requested before init and started. With some, it follows once they are
 * loaded.
 */
using Marvik.Shell;
using Zelvo.Ioc;
using Zelvo.RoutingModule.Api;

namespace Marvik.App.Tests.Shell.Main;

public sealed class StartUpTests
{
    const string Chosen = "Choose where to go from here :)";

    /// <summary>
    /// The container state is the target when useContainer is set and the state is not empty;
    /// otherwise the launch state is. A non-empty loading state goes in front, so (true, "Loading",
    /// "") gives "Loading, VozStartScreen". In the fourth row just the launch state is left, and
    /// the probe hears no sequence at all, hence null.
    /// </summary>
    [Theory]
    [InlineData(true, "Loading", "ContainerState", "VozStartScreen", "Loading, ContainerState")]
    [InlineData(true, "", "ContainerState", "VozStartScreen", "ContainerState")]
    [InlineData(false, "Loading", "ContainerState", "VozStartScreen", "Loading, VozStartScreen")]
    [InlineData(false, "", "ContainerState", "VozStartScreen", null)]
    [InlineData(true, "Loading", "", "VozStartScreen", "Loading, VozStartScreen")]
    public void The_first_sequence_follows_the_start_up_settings(
        bool useContainer, string loadingState, string containerState, string launchState, string? sequence)
    {
        using var app = Start(new MainRoutingView
        {
            useContainer = useContainer,
            loadingState = loadingState,
            containerRoutingStateID = containerState,
            launchConfigState = launchState,
            scenesToLoadPriorToLaunchRouting = [],
        }, out var probe);

        string[] routed = sequence is null ? [] : [$"route {sequence}"];
        // The expected route is spread in front of the two signals because the sequence is
        // dispatched before init and started are heard.
        Assert.Equal([.. routed, "init", "started"], probe.Trace);
        Assert.Contains(app.Log.Lines, line => line.Message == Chosen);
        // The one row with an empty container state also has useContainer set, so testing the
        // state alone is enough to expect the fallback error there.
        Assert.Equal(containerState == "" ? 1 : 0, Errors(app).Count(line => line.Contains("Use Container is selected")));
    }

    [Fact]
    public void Without_a_launch_state_the_error_is_logged_and_the_model_keeps_none()
    {
        using var app = Start(new MainRoutingView { useContainer = true, launchConfigState = "", scenesToLoadPriorToLaunchRouting = [] }, out _);

        // Comparing the whole list also proves that the missing launch state causes no second
        // error.
        Assert.Equal(["[MainRoutingViewMediator] No launchConfigState specified in inspector. Please add one in inspector."], Errors(app));
        // The view holds an empty string, but the model must still hold null.
        Assert.Null(Context.Root!.InjectionBinder.GetInstance<LaunchRoutingModel>().launchConfigState);
    }

    [Fact]
    public void The_start_up_scenes_load_one_after_another_into_the_view_s_own_list_before_routing()
    {
        // The loading and container states are left at the view's defaults, which the last
        // assertion relies on when it expects "Loading, ContainerState".
        var view = new MainRoutingView { useContainer = true, scenesToLoadPriorToLaunchRouting = ["First", "Second"] };
        using var app = Start(view, out var probe, "First", "Second");
        var list = view.scenesToLoadPriorToLaunchRouting;
        // View and model share one list instance, so the entries removed during loading vanish
        // from the view's list too. The wait below depends on that; with a copy in the model, the
        // list held here would not empty.
        Assert.Same(list, Context.Root!.InjectionBinder.GetInstance<LaunchRoutingModel>().scenesToLoadPriorToLaunch);
        // Init and started do not wait for the scenes; the route is what is held back.
        Assert.Equal(["init", "started"], probe.Trace);

        app.WaitUntil(() => list.Count == 0, what: "the start-up scenes");
        // An empty list marks the end of loading, and one more frame lets the route be requested.
        app.Step();

        Assert.Equal(["Start", "First", "Second"], Stage.Loaded.Select(scene => scene.Name));
        Assert.Equal(["init", "started", "route Loading, ContainerState"], probe.Trace);
    }

    [Fact]
    public void A_start_up_scene_that_cannot_load_is_an_error_and_nothing_is_routed()
    {
        // "Missing" is set on the view but not passed as a scene name, so the catalog does not
        // know it and loading fails after "First".
        using var app = Start(new MainRoutingView { useContainer = true, scenesToLoadPriorToLaunchRouting = ["First", "Missing"] }, out var probe, "First");
        app.Wait(0.5f);

        // Errors that mention LoadSceneCommand are filtered out, which leaves the start-up code's
        // own report to be compared exactly.
        Assert.Equal(["Failed to load scenes prior to launch."], Errors(app).Where(line => !line.Contains("LoadSceneCommand")));
        Assert.DoesNotContain(app.Log.Lines, line => line.Message == Chosen);
        Assert.Equal(["init", "started"], probe.Trace);
    }

    /// <summary>
    /// The routing view sits on a child object added after MainContextView, the reverse of the
    /// order in Start. Its settings therefore come too late for the model.
    /// </summary>
    [Fact]
    public void A_routing_view_that_wakes_after_the_context_leaves_the_model_empty_and_says_so()
    {
        var catalog = new SceneCatalog().Add("Start", scene =>
        {
            var main = scene.Add("Main");
            main.Add<MainContextView>();
            main.Child("Settings").Add(new MainRoutingView { scenesToLoadPriorToLaunchRouting = [] });
        });
        using var app = new TestWorld(catalog).Load("Start");
        app.Step();

        Assert.Contains(Errors(app), line => line.StartsWith("[InitMainRoutingCommand] LaunchRoutingModel is empty", StringComparison.Ordinal));
        Assert.DoesNotContain(app.Log.Lines, line => line.Message == Chosen);
    }

    /// <summary>A main scene with the view and a probe ahead of the context view, and empty scenes of the given names.</summary>
    static TestWorld Start(MainRoutingView view, out StartUpProbe probe, params string[] scenes)
    {
        // A lambda may not capture an out parameter, so the probe is held in a local first and
        // assigned to the parameter afterwards.
        var made = new StartUpProbe();
        var catalog = new SceneCatalog().Add("Start", scene =>
        {
            var main = scene.Add("Main");
            main.Add(view);
            main.Add(made);
            main.Add<MainContextView>();
        });
        foreach (var name in scenes)
            catalog.Add(name, scene => scene.Add(name));

        probe = made;
        return new TestWorld(catalog).Load("Start");
    }

    static IEnumerable<string> Errors(TestWorld app) => app.Log.Lines.Where(line => line.Level == LogLevel.Error).Select(line => line.Message);

    /// <summary>Registered with the root context just after the routing view, so it hears the launch from the start.</summary>
    sealed class StartUpProbe : View
    {
        [Inject] InitMainRoutingSignal init = null!;
        [Inject] ContextStartedSignal started = null!;
        [Inject] SequenceRoutingSignal sequence = null!;

        public List<string> Trace { get; } = [];

        /// <summary>
        /// The listeners are added after injection, when the three signal fields have been filled.
        /// </summary>
        [PostConstruct]
        void Listen()
        {
            init.AddListener(() => Trace.Add("init"));
            started.AddListener(() => Trace.Add("started"));
            sequence.AddListener(states => Trace.Add($"route {string.Join(", ", states)}"));
        }
    }
}
