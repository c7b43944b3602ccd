using Marvik.App.Tests.Content.Update;
using Marvik.Scenes;
using Xunit.Sdk;
using Zelvo.Blending;
using Zelvo.GalleryMenu;
using Zelvo.Ioc;
using Zelvo.NativePluginsModule;
using Zelvo.ProductMenu;
using Zelvo.RoutingModule.Api;
using Zelvo.RoutingModule.Impl;
using Zelvo.sdkManager;
using Zelvo.UpdateContentModule.Api;
using Zelvo.Voz;

namespace Marvik.App.Tests.Flows;

/// <summary>
/// The whole app on its shipped content, on a stepped clock, driven as a customer drives it: it taps what is on the screen
/// and waits for routes. A tap on something covered or locked fails the test, and so does any exception in the log.
/// </summary>
sealed class AppDriver : IDisposable
{
    /// <summary>Seconds that a route may take: the opening animation and the content update come first.</summary>
    const float RouteTimeout = 30;

    readonly List<string> routes = [];

    AppDriver(ScreenMetrics? device, string? shipped)
    {
        Test = new TestWorld(new SceneCatalog().AddProductScenes(), device);
        Test.World.Enter();
        if (shipped is not null)
            Test.Platform.Provide(Application.Folders with { StreamingAssets = shipped });

        Test.Load(ProductScenes.Main);
        BindWhatTheAppLacks(Root, Dialogs);
        Get<RoutingCompletedSignal>().AddListener(data => routes.Add(data.currentStateId));
    }

    /// <summary>The world, for steps, waits and looks at what it shows.</summary>
    public TestWorld Test { get; }

    public RecordedDialogs Dialogs { get; } = new();

    /// <summary>Every routing state reached, in order.</summary>
    public IReadOnlyList<string> Routes => routes;

    /// <summary>The state machine's current state, once its model is bound.</summary>
    public StateEnum? State => Root.InjectionBinder.GetBinding<IAppStateModel>() is null ? null : Get<IAppStateModel>().GetCurrentState()?.stateEnum;

    static Context Root => Context.Root ?? throw new XunitException("The app has no root context.");

    /// <summary>Opens the app as it opens on a device; the tablet unless a device is given.</summary>
    /// <param name="shipped">A folder that stands for the shipped content in place of the repository's own.</param>
    public static AppDriver Start(ScreenMetrics? device = null, string? shipped = null) => new(device, shipped);

    /// <summary>Opens the app and the 3D room with the product at that position of the menu.</summary>
    public static AppDriver InRoom(int product, ScreenMetrics? device = null)
    {
        var app = Start(device).WaitForRoute(StartScreen.FirstRoute);
        var card = app.ProductCard(product);
        var first = app.ProductCard(0);
        app.Test.WaitUntil(() => app.Test.WhyNotTappable(first) is null, what: "the menu to come in");
        for (var swipes = 0; !app.IsOnScreen(card) && swipes < 8; swipes++)
            app.SwipeMenuTowards(product);

        app.Test.WaitUntil(() => app.IsOnScreen(card), what: "the card to slide into view");
        app.Tap(card.Path).WaitForRoute("Room3D");
        return app;
    }

    public T Get<T>() => Root.InjectionBinder.GetInstance<T>();

    /// <summary>Taps the one active object at the path (or ending with it); it must be on the screen, uncovered and unlocked.</summary>
    public AppDriver Tap(string path)
    {
        Test.Tap(path);
        return this;
    }

    public AppDriver TapScreenCentre()
    {
        Test.TapScreenCentre();
        return this;
    }

    public AppDriver Wait(float seconds)
    {
        Test.Wait(seconds);
        return this;
    }

    /// <summary>
    /// Waits, with the camera held still on the floor, until the floor is found and the stove hovers over the ring where the
    /// screen's aim meets it: what a user waits for before tapping. The preview's hit test runs each frame on the clock.
    /// </summary>
    public AppDriver WaitForFloor(float timeoutSeconds = 8)
    {
        Test.WaitUntil(() => Get<ARPlaneTrackingStateModel>().currentPlaneTrackingState == ARPlaneTrackingStates.PLANE_FOUND_NOT_PLACED
            && Stage.Roots.Any(root => root.FindChild("PreviewRing") is { ActiveInHierarchy: true }), timeoutSeconds, "the stove to hover over the found floor");
        return this;
    }

    /// <summary>Waits until the route is current and settled: no route change runs and the fade curtain is down.</summary>
    public AppDriver WaitForRoute(string route, float timeoutSeconds = RouteTimeout)
    {
        try
        {
            Test.WaitUntil(() => IsSettledIn(route), timeoutSeconds, $"the route '{route}'");
        }
        catch (XunitException failure)
        {
            throw new XunitException($"{failure.Message} The routes reached: {string.Join(", ", routes)}; the state: {State}.");
        }

        return this;
    }

    /// <summary>The button of the product card at that position, as the menu made it.</summary>
    public SceneObject ProductCard(int position)
    {
        var cards = Stage.Roots.SelectMany(root => root.FindAllInChildren<SimpleVozTriggerAndRoutingView>())
            .Where(card => card.routingDestinationId == "Room3D")
            .ToList();
        if (position < 0 || position >= cards.Count)
            throw new XunitException($"The menu shows {cards.Count} product cards, none at {position}.");

        return cards[position].SceneObject;
    }

    /// <summary>Swipes the menu by a card, from the last card on the screen on the way to the one at that position.</summary>
    public AppDriver SwipeMenuTowards(int position)
    {
        var shown = Enumerable.Range(0, position).Where(index => IsOnScreen(ProductCard(index))).DefaultIfEmpty(0).Max();
        var card = ProductCard(shown);
        Test.Drag(card.Path, new(-Test.ScreenPointOf(card).X / 2, 0), frames: 6);
        return Wait(1);
    }

    public void Dispose() => Test.Dispose();

    bool IsOnScreen(SceneObject target) => new Rect(Vector2.Zero, Screen.Size).Contains(Test.ScreenPointOf(target));

    /// <summary>The route is current, no route change runs and the fade curtain is down.</summary>
    public bool IsSettledIn(string route) => routes.LastOrDefault() == route && IsSettled;

    /// <summary>No route change runs and the fade curtain is down.</summary>
    public bool IsSettled =>
        Root.InjectionBinder.GetBinding<IRoutingStateModel>() is not null
        && !Get<IRoutingStateModel>().RoutingInProgress
        && (Root.InjectionBinder.GetBinding<BlendingService>() is null || Get<BlendingService>().status == BlendingStatus.HIDDEN);

    /// <summary>Where the app stands, for a failure message.</summary>
    public string Situation =>
        $"the routes reached: {string.Join(", ", routes.TakeLast(8))}; the state: {State}; "
        + $"routing: {Root.InjectionBinder.GetBinding<IRoutingStateModel>() is not null && Get<IRoutingStateModel>().RoutingInProgress}; "
        + $"curtain: {(Root.InjectionBinder.GetBinding<BlendingService>() is null ? "none" : Get<BlendingService>().status)}";

    /// <summary>The dialogs are recorded rather than drawn.</summary>
    static void BindWhatTheAppLacks(Context root, RecordedDialogs dialogs) =>
        root.InjectionBinder.Bind<IZelvoNativePlugins>().ToValue(dialogs).CrossContext();
}
