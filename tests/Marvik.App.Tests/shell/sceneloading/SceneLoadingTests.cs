/*
 * Drives the scene-loading module through its signals in a stepped world and checks what it
 * reports and in which order. The constructor loads "Main", makes the context and adds listeners
 * that write to one event list; Load adds the outcome of its own promise to the same list. Tests
 * then dispatch a request, step the world where the work takes frames, and compare the list, the
 * engine's scenes in Stage and the ScenesModel.
 */
using Zelvo.CommonUtilityModule;
using Zelvo.Ioc;
using Zelvo.SceneLoadingModule;

namespace Marvik.App.Tests.Shell.SceneLoading;

public sealed class SceneLoadingTests : IDisposable
{
    /// <summary>
    /// These are the names that can be loaded; "Nowhere" is left out so that tests can ask for an
    /// unknown scene.
    /// </summary>
    readonly ShellWorld world = new(new SceneCatalog()
        .Add("Main", scene => scene.Add("Root"))
        .Add("02_SafeScene", scene => scene.Add("Safe"))
        .Add("03_UI", scene => scene.Add("UI"))
        .Add("Gallery", scene => scene.Add("Gallery"))
        .Add("Lit", Lit));

    readonly Context context;
    /// <summary>
    /// Signals and promises write to the same list, so its order shows which of them came first.
    /// </summary>
    readonly List<string> events = [];

    public SceneLoadingTests()
    {
        // Loaded through Stage before the listeners exist, so it leaves no entry in the event
        // list.
        Stage.Load("Main");
        context = ShellWorld.AddContext(
            CommonUtilityModuleBindings.MapCoreBindings, SceneLoadingModuleBindings.MapCoreBindings, SceneLoadingModuleBindings.MapBindings);
        Get<LoadSceneCompletedSignal>().AddListener(name => events.Add($"completed {name}"));
        Get<LoadSceneErrorSignal>().AddListener(message => events.Add($"error {message}"));
        Get<UnloadingSceneCompletedSignal>().AddListener(name => events.Add($"unloaded {name}"));
    }

    public void Dispose() => world.Dispose();

    T Get<T>() => context.InjectionBinder.GetInstance<T>();

    /// <summary>A scene with its sun registered, and a second view that claims the scene for another light.</summary>
    static void Lit(Scene scene)
    {
        // The sun's view is added first and so keeps the scene; the lamp's later claim is only
        // logged as an error.
        var sun = scene.Add("Sun").Add<Light>();
        sun.SceneObject.Add(new SceneLightView { light = sun });
        var lamp = scene.Add("Lamp").Add<Light>();
        lamp.SceneObject.Add(new SceneLightView { light = lamp });
    }

    /// <summary>Notes each load request with the scenes loaded at that moment.</summary>
    void TraceRequests() => Get<LoadSceneSignal>().AddListener(load =>
        events.Add($"requested {load.sceneId} over {string.Join(", ", Stage.Loaded.Select(scene => scene.Name))}"));

    Promise<Scene> Load(string name, bool async, bool additive = true)
    {
        var load = new SceneLoadingValueObject(name, additive, async);
        // Attached before the dispatch, because a synchronous load settles the promise during it
        // and the entries must fall in their true order.
        load.promise.Then(scene => events.Add($"resolved {scene.Name}")).Fail(reason => events.Add($"failed {reason.GetType().Name}"));
        Get<LoadSceneSignal>().Dispatch(load);
        return load.promise;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_scene_that_is_loaded_already_fails_at_once_and_names_itself(bool async)
    {
        // Loaded through Stage and not by the signal, so the module has to notice a scene that it
        // did not load itself.
        Stage.Load("03_UI", LoadMode.Additive);

        var promise = Load("03_UI", async);

        Assert.Same(Stage.Find("03_UI"), Assert.IsType<SceneAlreadyLoadedException>(promise.Exception).engineScene);
        // No frame is stepped in either case: even an asynchronous request is refused within the
        // dispatch, promise first and error signal second.
        Assert.Equal(["failed SceneAlreadyLoadedException", "error [LoadSceneCommand] scene: 03_UI is Already loaded!"], events);
        Assert.Single(Stage.Loaded, scene => scene.Name == "03_UI");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_unknown_scene_fails_as_not_found_before_the_error_goes_out(bool async)
    {
        var promise = Load("Nowhere", async);
        // The steps give the asynchronous case time to fail and would also bring out a second,
        // late report.
        world.Step(3);

        Assert.IsType<SceneNameNotFoundException>(promise.Exception);
        Assert.Equal(["failed SceneNameNotFoundException", "error [LoadSceneCommand] scene: Nowhere doesn't exist in Buildsettings!"],
            events);
    }

    [Fact]
    public void A_synchronous_load_resolves_before_the_dispatch_returns()
    {
        Load("Gallery", async: false);

        Assert.Equal(["resolved Gallery", "completed Gallery"], events);
        Assert.Same(Stage.Find("Gallery"), Get<ScenesModel>().GetLoadedSceneInModel("Gallery"));
    }

    [Fact]
    public void An_asynchronous_load_reports_one_frame_after_the_engine_is_done()
    {
        var promise = Load("Gallery", async: true);
        var loadedAfter = world.StepUntil(() => Stage.Find("Gallery") is not null);
        // The engine already lists the scene, yet the promise waits for the one further step
        // below.
        Assert.Equal(PromiseState.Pending, promise.State);

        world.Step();
        // More than one step was needed, so the load really ran over several frames.
        Assert.True(loadedAfter > 1);
        Assert.Equal(["resolved Gallery", "completed Gallery"], events);
    }

    [Fact]
    public void A_list_loads_one_scene_after_the_other_and_is_consumed()
    {
        List<string> names = ["02_SafeScene", "03_UI"];
        var done = new Promise<bool>();
        // Has to come before the dispatch, or the first request could be missed.
        TraceRequests();

        Get<LoadSceneNameListSequentiallySignal>().Dispatch(names, done);
        world.StepUntil(() => done.State != PromiseState.Pending);

        // The second request finds the first scene loaded, yet goes out before "completed
        // 02_SafeScene". That fits the order of a single load, where the promise resolves ahead of
        // the signal and so can start the next load. There are no "resolved" entries, since only
        // the Load helper writes them.
        Assert.Equal(
        [
            "requested 02_SafeScene over Main",
            "requested 03_UI over Main, 02_SafeScene",
            "completed 02_SafeScene",
            "completed 03_UI",
        ], events);
        Assert.True(ResultOf(done));
        // The command removes names from the caller's own list, so a caller that still needs them
        // must pass a copy.
        Assert.Empty(names);
    }

    [Fact]
    public void An_empty_list_resolves_at_once()
    {
        var done = new Promise<bool>();

        Get<LoadSceneNameListSequentiallySignal>().Dispatch([], done);

        Assert.True(ResultOf(done));
        Assert.Empty(events);
    }

    [Fact]
    public void A_list_follows_its_own_loads_and_not_those_of_others()
    {
        List<string> names = ["02_SafeScene", "03_UI"];
        var done = new Promise<bool>();
        TraceRequests();

        Get<LoadSceneNameListSequentiallySignal>().Dispatch(names, done);
        // One foreign load succeeds and one fails while the list is under way; neither may move
        // the list on or end it.
        Load("Gallery", async: true);
        Load("Nowhere", async: true);
        world.StepUntil(() => done.State != PromiseState.Pending);
        // A few more frames let late results arrive, so that a repeated request would be counted
        // below.
        world.Step(3);

        Assert.True(ResultOf(done));
        Assert.Equal(1, events.Count(line => line.StartsWith("requested 02_SafeScene")));
        Assert.Equal(1, events.Count(line => line.StartsWith("requested 03_UI")));
        Assert.All(new[] { "02_SafeScene", "03_UI", "Gallery" }, name => Assert.NotNull(Stage.Find(name)));
    }

    [Fact]
    public void A_failed_list_keeps_the_failed_name_and_those_after_it()
    {
        List<string> names = ["02_SafeScene", "Nowhere", "03_UI"];
        var done = new Promise<bool>();

        Get<LoadSceneNameListSequentiallySignal>().Dispatch(names, done);
        world.StepUntil(() => done.State != PromiseState.Pending);

        // A failed list still resolves its promise, with false as the value, so a caller has to
        // look at the value and not only wait for a failure.
        Assert.False(ResultOf(done));
        // A name leaves the list once its scene is loaded. The failed one stays in front, and
        // "03_UI" behind it was not loaded.
        Assert.Equal(["Nowhere", "03_UI"], names);
        Assert.Null(Stage.Find("03_UI"));
    }

    [Fact]
    public void Unloading_reports_its_signal_before_its_promise_and_the_model_forgets_the_scene()
    {
        Load("Gallery", async: false);
        // Drops the entries of the load, so that only those of the unload are compared.
        events.Clear();
        var unload = new SceneUnloadingValueObject("Gallery") { promise = new() };
        unload.promise.Then(() => events.Add("promise"));

        Get<UnloadSceneSignal>().Dispatch(unload);
        // Nothing is reported within the dispatch, as the unload takes at least a step.
        Assert.Empty(events);
        world.StepUntil(() => unload.promise.State != PromiseState.Pending);

        // Loading does it the other way round: there the promise settles before the signal.
        Assert.Equal(["unloaded Gallery", "promise"], events);
        Assert.Null(Stage.Find("Gallery"));
        Assert.Null(Get<ScenesModel>().GetLoadedSceneInModel("Gallery"));
    }

    [Fact]
    public void Unloading_a_scene_that_is_not_loaded_completes_at_once()
    {
        var unload = new SceneUnloadingValueObject("Gallery") { promise = new() };

        Get<UnloadSceneSignal>().Dispatch(unload);

        Assert.Equal(PromiseState.Resolved, unload.promise.State);
        Assert.Equal(["unloaded Gallery"], events);
    }

    [Fact]
    public void The_scene_that_is_active_already_is_left_alone_with_a_warning()
    {
        Load("Gallery", async: false);
        var main = Stage.Find("Main")!;
        // An additive load leaves the active scene as it was.
        Assert.Equal("Main", Get<ScenesModel>().GetActiveSceneName());

        Get<SetSceneByNameActiveSignal>().Dispatch("Gallery");
        Assert.Same(Stage.Find("Gallery"), Stage.Active);

        // The scene was made active by name just above, so this second request, by scene, causes
        // the single warning.
        Get<SetSceneActiveSignal>().Dispatch(Stage.Find("Gallery")!);
        Get<SetSceneByNameActiveSignal>().Dispatch("Nowhere");

        Assert.Equal(["[SetSceneActiveCommand] Scene with name = 'Gallery' is already set as active in scene."], world.Lines(LogLevel.Warning));
        Assert.Single(world.Lines(LogLevel.Error), line => line.Contains("'Nowhere'"));
        // The unknown name only logs an error and does not bring "Main" back as the active scene.
        Assert.NotSame(main, Stage.Active);
    }

    /// <summary>
    /// Reads the value of a promise that has already resolved: Then calls back at once in that
    /// case, so the result is set before the return. A pending or failed promise leaves it null and
    /// throws, which keeps "no result" apart from a result of false.
    /// </summary>
    static bool ResultOf(Promise<bool> promise)
    {
        var result = (bool?)null;
        promise.Then(value => result = value);
        return result ?? throw new InvalidOperationException("The promise has not resolved.");
    }

    [Fact]
    public void A_scene_s_light_is_recorded_while_it_is_loaded_and_anew_after_a_reload()
    {
        var lights = Get<ScenesModel>();
        // Looks the light up anew at each call, so after the reload it returns the new scene's sun
        // and not the first.
        Light Sun() => Stage.Find("Lit")!.Roots.First(root => root.Name == "Sun").Get<Light>()!;

        Load("Lit", async: false);
        var first = Sun();
        Assert.Same(first, lights.GetSceneLightInModel("Lit"));
        Assert.Equal(["Scene 'Lit' has a light registered already; the first one stays."], world.Errors);

        Get<UnloadSceneSignal>().Dispatch(new SceneUnloadingValueObject("Lit"));
        world.StepUntil(() => Stage.Find("Lit") is null);
        Assert.Null(lights.GetSceneLightInModel("Lit"));

        // Without this the "completed Lit" of the first load would end the wait below at once.
        events.Clear();
        Load("Lit", async: true);
        world.StepUntil(() => events.Contains("completed Lit"));
        // A different light object proves that the scene was built again and the model's entry is
        // not a leftover.
        Assert.NotSame(first, Sun());
        Assert.Same(Sun(), lights.GetSceneLightInModel("Lit"));
    }
}
