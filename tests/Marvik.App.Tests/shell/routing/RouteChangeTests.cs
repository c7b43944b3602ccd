/*
 * Follows single route changes through the running routing commands: completion, refusal, scene
 * and template loading, and the release of the progress flag. The constructor extends the nested
 * table with states that each provoke one situation, creates the participants, routes to Menu and
 * clears the record. Each test thus starts in Menu with one completion already stored and an empty
 * heard list. Frames advance only through Step, so a test can look at a route while it is still
 * running.
 */
using Zelvo.RoutingModule.Api;
using Zelvo.RoutingModule.Impl;

namespace Marvik.App.Tests.Shell.Routing;

public sealed class RouteChangeTests : IDisposable
{
    readonly List<string> heard = [];
    readonly RoutingFixture app;

    public RouteChangeTests()
    {
        // Ghost gets no participant, so its view stays missing. BareScene exists but is empty, and
        // no template is registered for Views/Lost. Room needs two scenes, which shows the loading
        // order.
        var root = Tables.Nested()
            .AddSubstate(RoutingStateCfg.Create("Guarded", [RoutingViewCfg.Create("GuardedView")]))
            .AddSubstate(RoutingStateCfg.Create("Ghost", [RoutingViewCfg.Create("GhostView")]))
            .AddSubstate(RoutingStateCfg.Create("Room",
            [
                RoutingViewCfg.Create("RoomView", LoadingTypes.SceneAdditiveAsync, ["RoomScene"]),
                RoutingViewCfg.Create("LampView", LoadingTypes.SceneAdditive, ["LampScene"]),
            ]))
            .AddSubstate(RoutingStateCfg.Create("Bare",
                [RoutingViewCfg.Create("BareView", LoadingTypes.SceneAdditiveAsync, ["BareScene"])]))
            .AddSubstate(RoutingStateCfg.Create("Popup", [RoutingViewCfg.Create("PopupView", LoadingTypes.Template, ["Views/Popup"])]))
            .AddSubstate(RoutingStateCfg.Create("Lost", [RoutingViewCfg.Create("LostView", LoadingTypes.Template, ["Views/Lost"])]));

        app = new RoutingFixture(root, catalog => catalog
            .Add("RoomScene", scene => scene.Add("Room").Add(new RoutingView { _RoutingViewID = "RoomView" }))
            .Add("LampScene", scene => scene.Add("Lamp").Add(new RoutingView { _RoutingViewID = "LampView" }))
            .Add("BareScene", _ => { }));

        foreach (var id in new[] { "Dock", "MenuView", "DetailView", "ZoomView", "GalleryView" })
            RoutingFixture.Participant(id, heard);

        // The refusal applies when GuardedView would leave. Entering Guarded works, and so does
        // routing from Guarded to itself.
        RoutingFixture.Participant("GuardedView", heard).AddRoutingTransitionValidator(new Refusing());
        app.RouteNow("Menu");
        heard.Clear();
    }

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_route_completes_a_frame_later_and_tells_only_the_views_that_leave_and_join()
    {
        app.Route("Gallery");
        // The single completion is the constructor's route to Menu; Gallery is still pending.
        Assert.Single(app.Completed);
        Assert.True(app.InProgress);

        app.Step();

        // The leaving view is told before the joining one. Dock hears nothing because both states
        // list it.
        Assert.Equal(["MenuView False", "GalleryView True"], heard);
        var data = app.Completed[^1];
        Assert.Equal(("[GalleryView]", "[MenuView]", "Gallery", "Menu"),
            (Tables.Groups(data.viewsToShow), Tables.Groups(data.viewsToHide), data.currentStateId, data.preecedingStateId));
        Assert.Equal(["Menu", "Gallery"], app.Model.GetStack());
        Assert.False(app.InProgress);
    }

    [Fact]
    public void A_second_route_while_one_runs_is_refused_and_the_first_one_completes()
    {
        app.Route("Room").Route("Gallery");

        Assert.Equal(["[RoutingCommand] Routing still in Progress."], app.Errors);
        app.Step(6);
        Assert.Equal(["Menu", "Room"], app.Completed.Select(data => data.currentStateId));
        Assert.Equal("Room", app.Model.GetCurrent());
    }

    /// <summary>
    /// The frames column tells when the failure is reported. A missing view shows up after one
    /// frame, whereas a refusing view, an unknown state, an already loaded scene or an absent
    /// template fails within the dispatch, hence 0.
    /// </summary>
    [Theory]
    [InlineData("Menu", "Ghost", 1, "[RoutingCommand] Following Views of the destinationState are missing: \nGhostView")]
    [InlineData("Guarded", "Menu", 0, "[RoutingCommand] Transition invalidated by Views: \nGuardedView")]
    [InlineData("Menu", "Nowhere", 0, "[RoutingCommand] No Route Available: \n[RoutingService] RouterState: Nowhere doesn't exist!")]
    [InlineData("Menu", "Bare", 0, "[RoutingCommand]  View BareView failed: \nSceneAlreadyLoadedException")]
    [InlineData("Menu", "Lost", 0,
        "[RoutingCommand] template instantiation of View LostView failed: \n"
        + "[InstantiateViewTemplateCommand] viewTemplate: Views/Lost doesn't exist!")]
    public void A_refused_or_aborted_route_changes_nothing_and_frees_routing(string from, string to, int frames, string message)
    {
        // With BareScene already on the stage, the route to Bare runs into
        // SceneAlreadyLoadedException. The other rows are not affected by it.
        Stage.Load("BareScene", LoadMode.Additive);
        app.RouteNow(from);
        // The baseline is taken after the route to the starting state, since that route adds a
        // completion and a history entry of its own.
        var (completed, history) = (app.Completed.Count, app.Model.GetPreceeding());
        heard.Clear();

        app.Route(to).Step(frames);

        Assert.StartsWith(message, Assert.Single(app.Errors));
        Assert.False(app.InProgress);
        Assert.Equal((completed, from, history), (app.Completed.Count, app.Model.GetCurrent(), app.Model.GetPreceeding()));
        Assert.Empty(heard);
        // A progress flag left set would refuse this route. Routing to the state already current
        // still counts as a completion, so the total rises by exactly one.
        app.RouteNow(from);
        Assert.Equal(completed + 1, app.Completed.Count);
    }

    [Fact]
    public void Scenes_load_one_at_a_time_and_not_again_while_their_views_exist()
    {
        app.Route("Room");
        // LampScene is not requested until RoomScene has been dealt with, although both belong to
        // the same state.
        Assert.Equal(["RoomScene"], app.Scenes.Loads);

        app.Step(2);
        Assert.Equal(["RoomScene", "LampScene"], app.Scenes.Loads);
        Assert.Equal("Room", app.Model.GetCurrent());

        // Leaving Room does not remove its additive scenes, so RoomView and LampView are still
        // there on the return and nothing is loaded again.
        app.RouteNow("Menu").RouteNow("Room");
        Assert.Equal(["RoomScene", "LampScene"], app.Scenes.Loads);
        Assert.Equal(["Menu", "Room", "Menu", "Room"], app.Completed.Select(data => data.currentStateId));
    }

    [Fact]
    public void A_template_view_is_copied_under_its_own_name_before_the_existence_check()
    {
        // The template is registered here and not in the constructor. Without the copy made from
        // it, PopupView would not exist and the route would fail like the one to Ghost.
        ViewTemplates.Add("Views/Popup", () =>
        {
            var template = SceneObject.Template("Popup");
            template.Add(new RoutingView { _RoutingViewID = "PopupView" });
            return template;
        });

        app.RouteNow("Popup");

        Assert.Equal("Popup", app.Model.GetCurrent());
        // The copy is a persistent root named exactly like its template, and there is just one.
        Assert.Single(Stage.Persistent.Roots, root => root.Name == "Popup");
    }

    [Fact]
    public void Routing_is_free_again_for_the_listeners_of_its_completion()
    {
        // The listener starts a route from inside the completion signal, which works only if the
        // progress flag is cleared before the signal is dispatched. The check for Gallery keeps
        // the completion of Menu.Detail from starting yet another route.
        app.Get<RoutingCompletedSignal>().AddListener(data =>
        {
            if (data.currentStateId == "Gallery")
                app.Route("Menu.Detail");
        });

        // One frame completes Gallery and the second completes the route requested by the
        // listener.
        app.RouteNow("Gallery", frames: 2);

        Assert.Empty(app.Errors);
        Assert.Equal("Menu.Detail", app.Model.GetCurrent());
        Assert.Equal(["Menu", "Gallery", "Menu.Detail"], app.Model.GetStack());
    }

    sealed class Refusing : IRoutingTransitionValidator
    {
        public bool IsRoutingTransitionValid() => false;
    }
}
