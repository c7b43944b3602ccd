/*
 * Loads the main scene into a test world and follows its start-up through signals rather than
 * through the screen alone. Start binds recorded dialogs and attaches listeners to the root
 * context, and the tests then advance the world until a route or a view state turns up. Completed
 * routes and requested routes go into separate lists, because a state can be asked for without
 * being reached. The tests read those lists together with the loaded scenes, the contexts and the
 * log.
 */
using Marvik.App.Tests.Content.Update;
using Marvik.Scenes;
using Marvik.Shell;
using Zelvo.CommonUtilityModule;
using Zelvo.InternationalisationModule.Runtime;
using Zelvo.Ioc;
using Zelvo.NativePluginsModule;
using Zelvo.ProductMenu;
using Zelvo.RoutingModule.Api;
using Zelvo.UIModule;
using Zelvo.UpdateContentModule.Api;
using Zelvo.Voz;

namespace Marvik.App.Tests.Scenes;

public sealed class MainSceneFlowTests : IDisposable
{
    /// <summary>
    /// The catalogue holds the product's own scenes, so that loading the main scene can bring in
    /// the others by name.
    /// </summary>
    readonly TestWorld app = new(new SceneCatalog().AddProductScenes());
    readonly RecordedDialogs dialogs = new();
    /// <summary>
    /// Filled from RoutingCompletedSignal, so it holds only states that were reached, in order.
    /// </summary>
    readonly List<string> routes = [];
    /// <summary>
    /// Filled from RoutingSignal, so it holds each state as it is requested, whether or not the
    /// routing completes.
    /// </summary>
    readonly List<string> asked = [];
    int initialized;

    /// <summary>
    /// Read afresh at each use, since the root context exists only once the main scene is loaded;
    /// before that the null-forgiving mark would hide a null.
    /// </summary>
    static Context Root => Context.Root!;

    public void Dispose() => app.Dispose();

    [Fact]
    public void The_app_loads_its_start_up_scenes_then_routes_through_loading_to_the_container()
    {
        Start();
        app.WaitUntil(() => routes.Contains("ContainerState"), what: "the container state");

        Assert.Equal(["Loading", "ContainerState"], routes);
        Assert.Equal([ProductScenes.Main, SafeScene.Name, UIScene.Name, ContainerScene.Name], Stage.Loaded.Select(scene => scene.Name));
        // The list of scenes still to load has to be used up by the time the container state is
        // reached.
        Assert.Empty(Root.InjectionBinder.GetInstance<LaunchRoutingModel>().scenesToLoadPriorToLaunch!);
        Assert.DoesNotContain(app.Log.Lines, line => line.Level >= LogLevel.Warning);
    }

    [Fact]
    public void The_loading_screen_shows_first_and_gives_way_to_the_update_screen()
    {
        Start();
        var loading = Assert.Single(Stage.FindAll<LoadingView>());
        app.WaitUntil(() => loading.canvasGroupFading!.canvasGroup!.Alpha == 1, what: "the loading screen");
        Assert.True(loading.sceneObjectToEnableOrDisable!.ActiveInHierarchy);

        app.WaitUntil(() => routes.Contains("ContainerState"), what: "the container state");
        var update = app.Find($"{ContainerScene.ViewId}/Screen/UpdateScreen");
        app.WaitUntil(() => update.ActiveInHierarchy && update.Get<CanvasGroup>()!.Alpha == 1, what: "the update screen");

        // The start screen follows as soon as the shipped content is in place, so the loading screen goes meanwhile.
        app.WaitUntil(() => !loading.sceneObjectToEnableOrDisable.ActiveSelf, what: "the loading screen to go");
    }

    [Fact]
    public void The_opening_plays_over_the_container_state_and_its_end_starts_the_update_that_routes_on_to_the_launch_state()
    {
        Start();
        var updates = new List<float>();
        // The listener notes the world's time, not the clock's, so the measured length does not
        // depend on how fast the test runs.
        Root.InjectionBinder.GetInstance<WriteSettingsAndUpdateContentSignal>().AddListener(() => updates.Add(Time.Now));
        var opening = Assert.Single(Stage.FindAll<MarvikLogoOpeningAnimation>());
        app.WaitUntil(() => routes.Contains("ContainerState"), what: "the container state");
        var reached = Time.Now;
        Assert.True(opening.animationPart1!.ActiveInHierarchy);
        // Nothing may have started the update yet: the opening is still playing when the container
        // state is reached.
        Assert.Empty(updates);

        app.WaitUntil(() => asked.Contains(MainScene.LaunchState), what: "the route to the launch state");

        var length = opening.delayBannerMove + opening.durrationBannerMove + opening.durationLogo + 0.5f;
        // Time advances in frames, so the one update may come up to a frame early or three frames
        // late against the opening's summed delays and durations. Assert.Single also fails the
        // test if the update is started twice.
        Assert.InRange(Assert.Single(updates) - reached, length - TestWorld.Frame, length + 3 * TestWorld.Frame);
        Assert.False(opening.animationPart1.ActiveInHierarchy);
        Assert.True(app.Find($"{ContainerScene.ViewId}/Screen/UpdateScreen").Get<MarvikLoadingAnimation>().FireSymbol);
    }

    [Fact]
    public void Each_start_up_scene_has_a_context_of_its_own_that_joins_the_root()
    {
        Start();
        app.WaitUntil(() => routes.Contains("ContainerState"), what: "the container state");

        Assert.IsType<MainContext>(Root);
        Assert.All(new[] { typeof(SafeStateContextView), typeof(UIContextView), typeof(ContainerSceneContextView) }, type =>
        {
            // The exact type is compared because the scene views are all found as ContextView; a
            // match by base type could not tell them apart.
            var view = Assert.Single(Stage.FindAll<ContextView>(), each => each.GetType() == type);
            Assert.False(view.Context!.IsRoot);
        });
    }

    [Fact]
    public void The_safe_scene_anchors_the_dialogs_and_knows_the_safe_state_s_view_in_its_own_context_without_an_error()
    {
        Start();
        // Waiting for the UI scene is enough here, as the safe scene comes before it in the
        // loading order.
        app.WaitUntil(() => Stage.Loaded.Any(scene => scene.Name == UIScene.Name), what: "the scenes loaded before the first route");

        var anchor = Assert.Single(Stage.FindAll<DialogBoxView>());
        Assert.IsType<SafeStateContext>(anchor.Context);
        Assert.NotNull(anchor.SceneObject.Find<DialogBoxViewMediator>());
        Assert.Equal([typeof(SafeStateViewMediator)], anchor.Context!.MediationBinder.GetBinding<SafeStateView>()?.Mediators);
        // Dispatched from the root although the anchor lives in the safe scene's context, so one
        // recorded dialog shows that the signal crosses from one context to the other.
        Root.InjectionBinder.GetInstance<ShowInternetErrorDialogSignal>().Dispatch();

        Assert.Single(dialogs.Shown);
        Assert.DoesNotContain(app.Log.Lines, line => line.Level >= LogLevel.Error);
    }

    /// <summary>
    /// With nothing remembered the language is DE, a remembered EN is kept, and FR falls back to DE
    /// because the shipped content offers only DE and EN.
    /// </summary>
    [Theory]
    [InlineData(null, "DE")]
    [InlineData("EN", "EN")]
    [InlineData("FR", "DE")]
    public void Without_a_content_server_the_update_runs_on_the_shipped_content_in_the_remembered_language(string? remembered, string language)
    {
        Start(remembered);
        // The extra second lets the requests that follow the launch state arrive, so that the full
        // list can be compared below.
        app.WaitUntil(() => asked.Contains(MainScene.LaunchState), what: "the route to the launch state").Wait(1);

        var model = Root.InjectionBinder.GetInstance<I18N_Model>();
        Assert.Equal(["DE", "EN"], model.languages.Keys.Order());
        Assert.Equal(language, model.currentLanguageCode);
        Assert.Equal(1, initialized);
        Assert.Equal(["Loading", "ContainerState", MainScene.LaunchState, StartScreen.FirstRoute], asked);
        Assert.NotNull(Root.InjectionBinder.GetInstance<AppContentModel>().appContent?.productLibrary);
        Assert.Empty(dialogs.Shown);
        Assert.DoesNotContain(app.Log.Lines, line => line.Level >= LogLevel.Warning);
    }

    /// <param name="remembered">The language chosen at an earlier start, if any.</param>
    void Start(string? remembered = null)
    {
        // The world is entered first so that the preference below is set inside it, and the
        // preference is set before the load so that start-up finds it.
        app.World.Enter();
        if (remembered is not null)
            Preferences.Set(LanguageInitalisationView.lastSelectedLanguageCodeKey, remembered);

        app.Load(ProductScenes.Main);
        // The binding and the listeners need the root that Load creates, and must be in place
        // before the world advances; otherwise the first route, "Loading", would be missing from
        // the lists.
        BindNeighboursYetToCome(Root);
        Root.InjectionBinder.GetInstance<RoutingCompletedSignal>().AddListener(data => routes.Add(data.currentStateId));
        Root.InjectionBinder.GetInstance<RoutingSignal>().AddListener(asked.Add);
        Root.InjectionBinder.GetInstance<AppContentInitializedSignal>().AddListener(() => initialized++);
    }

    /// <summary>The native dialogs, which the desktop host supplies and this test records.</summary>
    void BindNeighboursYetToCome(Context root)
    {
        // Bound across contexts, so that the scenes with a context of their own get the same
        // recorder as the root.
        root.InjectionBinder.Bind<IZelvoNativePlugins>().ToValue(dialogs).CrossContext();
    }
}
