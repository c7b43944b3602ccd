/*
 * Drives the routing test scene through its three states and checks the configuration table, the
 * visible cards, the logged transitions and the scene that state C loads and unloads. Buttons lead
 * from state to state, and the routing model, fetched from the scene's injection binder, tells
 * which state is current. Separate tests cover the scene of C started by itself and a context that
 * survives the loading of another scene.
 */
using Marvik.Scenes;
using Zelvo.Ioc;
using Zelvo.RoutingModule.Api;
using Zelvo.RoutingModule.Impl;
using Zelvo.RoutingTransitionTest;

namespace Marvik.App.Tests.Tools;

public sealed class RoutingTestSceneTests : IDisposable
{
    const string Routes = $"{RoutingTestScene.Name}/Body/Routes";

    readonly TestWorld app = new(new SceneCatalog().AddSampleScenes(), ScreenMetrics.Tablet());

    public RoutingTestSceneTests() => app.Load(RoutingTestScene.Name).Step(2);

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Looked up afresh on each use, so it finds whatever context is alive at that moment and
    /// throws if there is none.
    /// </summary>
    Context Context => app.Find(RoutingTestScene.Name).Get<RoutingTransitionTestContextView>().Context!;

    string Current => Context.InjectionBinder.GetInstance<IRoutingModel>().GetCurrent()!;

    IEnumerable<string> Transitions => app.Log.Lines.Select(line => line.Message).Where(line => line.StartsWith("Transition"));

    /// <summary>
    /// Demands full opacity, so a card still fading in does not count as shown.
    /// </summary>
    static bool Shown(SceneObject card) => card.Get<CanvasGroup>().Alpha == 1;

    /// <summary>
    /// The state changes before the views have finished their transitions; the extra second lets
    /// the fades end, so that opacity and log can be checked at once.
    /// </summary>
    TestWorld Go(string path, string state) =>
        app.Tap(path).WaitUntil(() => Current == state, what: state).Wait(1);

    [Fact]
    public void The_table_has_three_states_one_shared_view_and_one_view_that_comes_with_its_scene()
    {
        var table = Context.InjectionBinder.GetInstance<IRoutingConfiguration>();

        var states = table.RouterStatesRoot.SubStates;
        Assert.Equal(["StateA", "StateB", "StateC"], states.Select(state => state.Id));
        // The view with the back button belongs to B and C but not to A, hence one empty list and
        // two with a single entry.
        Assert.Equal([[], ["PreviousStateButtonView"], ["PreviousStateButtonView"]],
            states.Select(state => state.ActiveViews.Select(view => view.Id).Where(id => id == "PreviousStateButtonView")));
        // Exactly one view in the whole table may depart from the default loading type; a second
        // would fail here.
        var loaded = Assert.Single(states.SelectMany(state => state.ActiveViews), view => view.LoadingType != LoadingTypes.Default);
        Assert.Equal(("SimpleRoutingLoadUnloadSceneView", LoadingTypes.SceneAdditiveAsync), (loaded.Id, loaded.LoadingType));
        Assert.Equal([TestRoutingCfg.LoadUnloadSceneName], loaded.Args);
    }

    [Fact]
    public void Routes_show_their_views_play_their_transitions_and_the_back_button_returns()
    {
        Go($"{Routes}/StateA/Go", "StateA");
        Assert.True(Shown(app.Find("Stage/A")));
        Assert.Contains("Transition showed SimpleRoutingView", Transitions);

        Go($"{Routes}/StateB/Go", "StateB");
        Assert.False(Shown(app.Find("Stage/A")));
        Assert.True(Shown(app.Find("Stage/B")));
        // The order matters: A's view is hidden before the views of B appear.
        Assert.Equal(["Transition showed SimpleRoutingView", "Transition hid SimpleRoutingView", "Transition showed PreviousStateButtonView",
            "Transition showed SimpleRoutingViewB"], Transitions);

        Go($"{Routes}/StateC/Go", "StateC");
        Assert.True(Shown(app.Find($"{TestRoutingCfg.LoadUnloadSceneName}/Stage/C")));
        // The scene also carries an object meant for being started alone, which must stay off when
        // the scene is added to the running one.
        Assert.False(Stage.Find(TestRoutingCfg.LoadUnloadSceneName)!.Roots[0].FindChild("Alone")!.ActiveSelf);

        Go($"{Routes}/Back/Previous", "StateB");
        // The route is back at B before the scene is gone, because unloading ends some frames
        // later.
        app.WaitUntil(() => Stage.Find(TestRoutingCfg.LoadUnloadSceneName) is null, what: "the scene of C to unload");
        Assert.True(Shown(app.Find("Stage/B")));
        Assert.DoesNotContain(app.Log.Lines, line => line.Level >= LogLevel.Warning);
    }

    [Fact]
    public void The_scene_of_C_started_alone_says_where_it_belongs()
    {
        // Needs a world of its own, in which the routing scene was never loaded; the one from the
        // constructor already has it.
        using var alone = new TestWorld(new SceneCatalog().AddSampleScenes(), ScreenMetrics.Tablet());
        alone.Load(TestRoutingCfg.LoadUnloadSceneName).Step(2);

        Assert.Contains($"\"{RoutingTestScene.Name}\"", alone.Find($"{TestRoutingCfg.LoadUnloadSceneName}/Alone/Text").Get<Label>().Text);
    }

    [Fact]
    public void The_context_outlives_a_single_scene_load()
    {
        // Kept before the other scene is loaded, so that the comparison at the end can tell a
        // surviving context from a newly built one.
        var context = Context;
        app.Load(WidgetsScene.Name).Step(2);

        // The widgets now cover the buttons, so the route is asked for as a button would.
        context.InjectionBinder.GetInstance<RoutingSignal>().Dispatch("StateA");
        app.WaitUntil(() => Current == "StateA").Wait(1);
        Assert.Same(context, Context);
        Assert.True(Shown(app.Find("Stage/A")));
    }
}
