/*
 * Runs the product's start-up from its main scene and follows it by the routes completed on the
 * way. The constructor loads the main scene and then listens on the root context, collecting state
 * ids in routes. The tests wait for the container state to turn up in that list before they
 * examine scenes, screens and contexts.
 */
using Marvik.Scenes;
using Marvik.Shell;
using Zelvo.Ioc;
using Zelvo.RoutingModule.Api;

namespace Marvik.App.Tests.Scenes;

public sealed class MainSceneFlowTests : IDisposable
{
    readonly TestWorld app = new(new SceneCatalog().AddProductScenes());
    readonly List<string> routes = [];

    public MainSceneFlowTests()
    {
        app.Load(ProductScenes.Main);
        // Comes after the load because the signal is fetched from the root context, which the main
        // scene brings. Ids are appended as routes complete, so the list also records their order.
        Root.InjectionBinder.GetInstance<RoutingCompletedSignal>().AddListener(data => routes.Add(data.currentStateId));
    }

    static Context Root => Context.Root!;

    public void Dispose() => app.Dispose();

    [Fact]
    public void The_app_loads_its_start_up_scenes_then_routes_through_loading_to_the_container()
    {
        // Waiting for the id alone proves no order; the exact list compared next does, and it
        // rules out extra routes too.
        app.WaitUntil(() => routes.Contains("ContainerState"), what: "the container state");

        Assert.Equal(["Loading", "ContainerState"], routes);
        Assert.Equal([ProductScenes.Main, SafeScene.Name, UIScene.Name, ContainerScene.Name], Stage.Loaded.Select(scene => scene.Name));
        // The launch model's list is expected to be used up by now: empty, but still there, since
        // a null would fail the check.
        Assert.Empty(Root.InjectionBinder.GetInstance<LaunchRoutingModel>().scenesToLoadPriorToLaunch!);
        Assert.DoesNotContain(app.Log.Lines, line => line.Level >= LogLevel.Warning);
    }

    [Fact]
    public void The_loading_screen_shows_first_and_gives_way_to_the_container_screen()
    {
        var loading = Assert.Single(Stage.FindAll<LoadingView>());
        app.WaitUntil(() => loading.canvasGroupFading!.canvasGroup!.Alpha == 1, what: "the loading screen");
        Assert.True(loading.sceneObjectToEnableOrDisable!.ActiveInHierarchy);

        // The completed route does not yet mean that the loading screen has gone, hence the
        // further wait before it is checked.
        app.WaitUntil(() => routes.Contains("ContainerState"), what: "the container state").Wait(4);

        Assert.False(loading.sceneObjectToEnableOrDisable.ActiveSelf);
        Assert.True(app.Find($"{ContainerScene.ViewId}/Screen").ActiveInHierarchy);
    }

    [Fact]
    public void Each_start_up_scene_has_a_context_of_its_own_that_joins_the_root()
    {
        app.WaitUntil(() => routes.Contains("ContainerState"), what: "the container state");

        Assert.IsType<MainContext>(Root);
        Assert.All(new[] { typeof(SafeStateContextView), typeof(UIContextView), typeof(ContainerSceneContextView) }, type =>
        {
            // Compares exact types, so a view of a derived class would not count, and demands a
            // single one of each.
            var view = Assert.Single(Stage.FindAll<ContextView>(), each => each.GetType() == type);
            Assert.False(view.Context!.IsRoot);
        });
    }
}
