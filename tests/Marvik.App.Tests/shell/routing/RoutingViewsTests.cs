/*
 * Exercises the components that sit on scene objects and either start routes, as the buttons do,
 * or react to them by fading, unloading a scene or raising events. Components are added to objects
 * made by Persistent and then driven by button clicks, routes and counted frames. Their effects
 * are read from the canvas group, the button state, the completions and the scene log. The
 * constructor routes nowhere and makes no participant for GalleryView, so that view exists only
 * when a test supplies it.
 */
using Zelvo.Engine.UI;
using Zelvo.RoutingModule.Api;
using Zelvo.Trellan;

namespace Marvik.App.Tests.Shell.Routing;

public sealed class RoutingViewsTests : IDisposable
{
    readonly RoutingFixture app;

    public RoutingViewsTests()
    {
        var root = Tables.Nested()
            .AddSubstate(RoutingStateCfg.Create("Room",
                [RoutingViewCfg.Create("RoomView", LoadingTypes.SceneAdditiveAsync, ["RoomScene"])]));
        app = new RoutingFixture(root, catalog => catalog
            .Add("RoomScene", scene => scene.Add("Room").Add(new RoutingView { _RoutingViewID = "RoomView" })));

        foreach (var id in new[] { "Dock", "MenuView", "DetailView", "ZoomView" })
            RoutingFixture.Participant(id);
    }

    public void Dispose() => app.Dispose();

    [Fact]
    public void Setting_another_button_moves_the_click_listener()
    {
        // Both buttons exist before the component is added, so the first is already wired up when
        // SetButton replaces it.
        var (first, second) = (Persistent("First").Add<Button>(), Persistent("Second").Add<Button>());
        var routing = Persistent("Routing").Add(new SimpleRoutingOnButtonClick { button = first, destinationStateId = "Menu" });

        routing.SetButton(second);
        first.OnClick.Invoke();
        app.Step(2);
        // The old button must have lost its listener; otherwise its click would already have
        // completed a route to Menu.
        Assert.Empty(app.Completed);

        second.OnClick.Invoke();
        app.Step(2);
        Assert.Equal(["Menu"], app.Completed.Select(data => data.currentStateId));
        Assert.Same(second, routing.GetButton());
    }

    /// <summary>
    /// The destination is joined to the current state with a dot: Menu and Detail give
    /// "Menu.Detail". Before any route the current state is null, the id becomes ".Detail", and the
    /// service reports that it does not exist.
    /// </summary>
    [Theory]
    [InlineData(true, "Menu.Detail")]
    [InlineData(false, "Menu")]
    public void A_sub_state_button_routes_below_the_current_state(bool routedBefore, string reached)
    {
        var button = Persistent("Button").Add<Button>();
        Persistent("Routing").Add(
            new SimpleRoutingOnButtonClick { button = button, destinationStateId = "Detail", useSubStateOfCurrentState = true });
        if (routedBefore)
            app.RouteNow("Menu");

        button.OnClick.Invoke();
        app.Step(2);

        Assert.Equal(routedBefore ? reached : null, app.Model.GetCurrent());
        if (!routedBefore)
        {
            Assert.StartsWith(
                "[RoutingCommand] No Route Available: \n[RoutingService] RouterState: .Detail doesn't exist!", Assert.Single(app.Errors));
        }
    }

    /// <summary>
    /// The buttons are locked for as long as their own route runs. An unknown state and a refusal
    /// behind a running route both fail inside the click, so in those rows the buttons are free
    /// again before the first frame.
    /// </summary>
    [Theory]
    [InlineData("Menu", null)]
    [InlineData("Nowhere", null)]
    [InlineData("Menu.Detail", "Room")]
    public void The_animation_button_and_its_companions_unlock_when_the_route_completes_or_fails(string destination, string? running)
    {
        var host = Persistent("Animated");
        var animation = host.Add<InstantAnimation>();
        var (button, companion) = (host.Add<Button>(), Persistent("Companion").Add<Button>());
        host.Add(new SimpleRoutingButtonAfterAnimationView
        {
            button = button,
            destinationStateId = destination,
            buttonsToSetNotInteractableDuringAnimation = [companion],
        });
        // Room has to load a scene, so it is still in progress when the button is clicked.
        if (running is not null)
            app.Route(running);

        button.OnClick.Invoke();
        // The animation finishes at once, so the route has been requested by the time the click
        // returns. The buttons are still locked only in the row where that route was accepted.
        Assert.Equal(running is null && destination == "Menu", !button.Interactable && !companion.Interactable);

        app.Step(8);
        Assert.True(button.Interactable && companion.Interactable);
        // The animation is put back to its start once per click, whether the route succeeded or
        // failed.
        Assert.Equal(1, animation.Resets);
    }

    /// <summary>
    /// The component finds no animation on its object, so the click starts no route. The error ends
    /// with the object's name, which tells where the animation has to be added.
    /// </summary>
    [Fact]
    public void An_animation_button_without_an_animation_stays_inert_and_says_why()
    {
        var button = Persistent("Plain").Add<Button>();
        button.SceneObject.Add(new SimpleRoutingButtonAfterAnimationView { button = button, destinationStateId = "Menu" });

        button.OnClick.Invoke();
        app.Step(2);

        Assert.Empty(app.Completed);
        var error = Assert.Single(app.Lines(LogLevel.Error));
        Assert.StartsWith("[SimpleRoutingButtonAfterAnimationView] Nullreference exception.", error);
        Assert.EndsWith("to the scene object 'Plain'.", error);
    }

    [Fact]
    public void A_view_that_only_fades_in_appears_over_its_duration_and_goes_at_once()
    {
        var group = Persistent("Panel").Add<CanvasGroup>();
        Persistent("MenuOnly").Add(new SimpleRoutingView { id = "MenuView", canvasGroupToEnableOrDisable = group, FadeIn = true });
        // The group is hidden as soon as the component is added, before any route has been made.
        Assert.Equal((0f, false), (group.Alpha, group.BlocksRaycasts));

        // After some twenty frames the fade is partly done, so the range avoids tying the test to
        // an exact value. Input is already accepted while the group is still fading.
        app.RouteNow("Menu", frames: 2).Step(20);
        Assert.InRange(group.Alpha, 0.05f, 0.95f);
        Assert.True(group.BlocksRaycasts && group.Interactable);

        app.Step(40);
        Assert.Equal(1f, group.Alpha);

        app.Route("Room");
        // Room completes after its scene has loaded, which takes a few frames. With FadeIn alone
        // set, the group then drops straight to 0.
        app.Step(4);
        Assert.Equal((0f, false), (group.Alpha, group.Interactable));
    }

    /// <summary>
    /// MenuScene is not in the catalog; the test reads the unload request from the scene log.
    /// Without a group there is no fade to wait for, so the request comes as soon as the view
    /// leaves.
    /// </summary>
    [Fact]
    public void A_scene_view_without_a_canvas_group_unloads_its_scene_as_it_leaves()
    {
        Persistent("Unloader").Add(new SimpleRoutingLoadUnloadScene { id = "MenuView", sceneId = "MenuScene" });

        app.RouteNow("Menu");
        Assert.Empty(app.Scenes.Unloads);

        app.RouteNow("Room", frames: 4);
        Assert.Equal(["MenuScene"], app.Scenes.Unloads);
    }

    /// <summary>
    /// A new route cuts a running fade short and sets the alpha to the value it was heading for: 1
    /// when fading in, 0 when fading out. A fade-out cut short this way does not unload the scene.
    /// </summary>
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    public void A_route_change_during_a_fade_ends_it_at_its_end_and_keeps_the_scene(bool fadingIn, float alpha)
    {
        var group = Persistent("Panel").Add<CanvasGroup>();
        Persistent("Unloader").Add(
            new SimpleRoutingLoadUnloadScene { id = "MenuView", sceneId = "MenuScene", canvasGroup = group, fadeOut = true });
        app.RouteNow("Menu");
        // Sixty frames let the fade-in finish, so the next route starts a clean fade-out for the
        // second half of the test to interrupt.
        if (!fadingIn)
            app.Step(60).RouteNow("Room", frames: 4);

        app.Step(20);
        Assert.InRange(group.Alpha, 0.05f, 0.95f);

        app.Route(fadingIn ? "Menu.Detail" : "Room");
        // No frame is stepped after the route, so the alpha must have jumped during the dispatch
        // itself.
        Assert.Equal(alpha, group.Alpha);

        // These frames outlast the fades, so a late unload or a fade still running would show up
        // here.
        app.Step(120);
        Assert.Equal(alpha, group.Alpha);
        Assert.Empty(app.Scenes.Unloads);
    }

    [Fact]
    public void A_handler_runs_its_exist_callback_at_every_request_and_goes_quiet_once_disposed()
    {
        List<string> heard = [];
        var handler = app.Get<Zelvo.RoutingModule.Impl.IRoutingViewHandler>();
        handler.Init("GalleryView", member => heard.Add($"member {member}"), null, () => heard.Add("asked"));

        app.RouteNow("Menu");
        // Menu does not list GalleryView, yet the callback runs: the handler is asked about its
        // view whatever the destination is. The count covers one complete route.
        Assert.Equal(5, heard.Count(line => line == "asked"));

        handler.Dispose();
        heard.Clear();
        app.RouteNow("Gallery");
        Assert.Empty(heard);
        // The handler was the sole holder of GalleryView, so once it is disposed the route to
        // Gallery finds no view.
        Assert.StartsWith("[RoutingCommand] Following Views of the destinationState are missing: \nGalleryView", Assert.Single(app.Errors));
    }

    [Fact]
    public void A_view_with_events_shows_hides_and_sets_active_with_its_membership()
    {
        List<string> heard = [];
        var view = Persistent("Events").Add(new SimpleRoutingViewWithEvents { id = "MenuView" });
        view.OnShowUIAnimation.AddListener(() => heard.Add("show"));
        view.OnHideUIAnimation.AddListener(() => heard.Add("hide"));
        view.OnSetActive.AddListener(active => heard.Add($"active {active}"));

        app.RouteNow("Menu");
        app.RouteNow("Room", frames: 4);
        // The animation event comes before the active flag in both directions, so a listener that
        // switches the object off does so after the hide event.
        Assert.Equal(["show", "active True", "hide", "active False"], heard);
    }

    /// <summary>
    /// The membership callback is required, and its absence is reported by Init at once rather than
    /// at the first route.
    /// </summary>
    [Fact]
    public void A_handler_refuses_to_start_without_its_membership_callback()
    {
        var handler = app.Get<Zelvo.RoutingModule.Impl.IRoutingViewHandler>();
        var refused = Assert.Throws<ArgumentNullException>(() => handler.Init("GalleryView", null!));
        Assert.Equal("RoutingStateMembershipChangedCallback", refused.ParamName);
    }

    /// <summary>
    /// Keeping the object across scenes stops a scene change during a route from removing the
    /// component under test.
    /// </summary>
    static SceneObject Persistent(string name)
    {
        var host = new SceneObject(name, ui: true);
        host.KeepAcrossScenes();
        return host;
    }

    /// <summary>
    /// Calls back within StartAnimation, so the route starts during the click and the tests need no
    /// frames for the animation.
    /// </summary>
    sealed class InstantAnimation : Component, IRoutingAfterAnimationFinished
    {
        public int Resets { get; private set; }

        public void StartAnimation(Action onAnimationFinished) => onAnimationFinished();

        public void ResetToStart() => Resets++;
    }
}
