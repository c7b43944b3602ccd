/*
 * Follows a loading screen through the show and hide of a transition and checks the order of
 * events in the stage's trace. Memberships plays the routing module: RecordedRoutingViewHandler
 * registers a view's callback under its id, and a test calls Set to tell that view whether it
 * belongs to the current state. TransitionStage.Complete then names the view to hide and the one
 * to show, and the mediators answer by running the animation, fading and confirming. Set and
 * Complete are separate calls, so a test decides which comes first.
 */
using Zelvo.RoutingModule.Api;
using Zelvo.Engine.UI;
using Zelvo.Ioc;
using Zelvo.LoadingModule;
using Zelvo.RoutingModule.Impl;
using Zelvo.UIModule;

namespace Marvik.App.Tests.Shell;

public sealed class LoadingScreenTests : IDisposable
{
    const string Id = "LoadingView";

    readonly Memberships memberships = new();
    readonly TransitionStage stage;
    readonly SceneObject content;
    readonly SceneObject camera;

    public LoadingScreenTests()
    {
        stage = new TransitionStage(context =>
        {
            // Bound as a value and across contexts, so that the handlers injected into the
            // mediators write to the very instance the test calls Set on.
            context.InjectionBinder.Bind<Memberships>().ToValue(memberships).CrossContext();
            context.InjectionBinder.Bind<IRoutingViewHandler>().To<RecordedRoutingViewHandler>().CrossContext();
            LoadingModuleBindings.MapCoreBindings(context);
            LoadingModuleBindings.MapBindings(context);
            context.MediationBinder.Bind<LoadingView>().To<LoadingViewMediator>();
            context.MediationBinder.Bind<LoadingAnimationHandlerView>().To<LoadingAnimationHandlerViewMediator>();
        });
        // The view that follows the loading screen. It confirms at once, so delays seen in the
        // trace come from the loading screen and not from Next.
        stage.Participant("Next", confirmsAtOnce: true);
        // Both signals write to the stage's own trace, which puts them in one order with its shows
        // and completions.
        stage.World.Get<OnLoadingAnimationFinishedSignal>().AddListener(() => stage.Trace.Add("finished"));
        stage.World.Get<OnLoadingAnimationHiddenSignal>().AddListener(() => stage.Trace.Add("hidden"));
        content = new SceneObject("Content");
        camera = new SceneObject("Camera");
        camera.Add<Camera>();
        // Both start switched off, so finding them active later proves that the screen turned them
        // on.
        content.SetActive(false);
        camera.SetActive(false);
    }

    public void Dispose() => stage.Dispose();

    [Fact]
    public void The_screen_shows_at_once_and_its_hide_lets_the_animation_run_its_time_then_fades_out()
    {
        var fading = Screen(fades: true);
        Ring(references: true);

        memberships.Set(Id, true);
        // Membership alone switches on content and camera; no transition has been completed yet.
        Assert.True(content.ActiveSelf && camera.ActiveSelf);
        stage.Complete(hide: "", show: Id);
        Assert.Equal(["completed"], stage.Trace);
        // The show is already confirmed while the fade-in is still running, so the transition does
        // not wait for it.
        Assert.True(fading.isFadingIn);

        stage.World.Wait(1);
        memberships.Set(Id, false);
        stage.Complete(hide: Id, show: "Next");
        stage.World.Wait(1.95f);
        // 1.95 s after the hide was asked for, the animation is still running its time. The hide
        // is therefore unconfirmed, and Next is held back.
        Assert.Equal(["completed"], stage.Trace);
        Assert.True(content.ActiveSelf);

        stage.World.Wait(1.5f);
        // The end of the animation releases the transition: Next is shown and the routing
        // completes while the screen is still fading, and "hidden" follows when the fade-out is
        // over.
        Assert.Equal(["completed", "finished", "show Next", "completed", "hidden"], stage.Trace);
        Assert.False(content.ActiveSelf || camera.ActiveSelf);
    }

    [Fact]
    public void The_showroom_loading_screen_turns_its_ring_while_loading_and_fades_away_after_its_time()
    {
        // Takes the screen the app builds instead of the hand-made one from Screen. The ring and
        // its label are found by path, so renaming those objects breaks this test.
        var view = Marvik.Scenes.LoadingScreen.Build(new SceneObject("LoadingScreen", ui: true));
        var ring = view.SceneObject.FindChild("Content/Ring")!.Get<OlvarisAnimation>();

        memberships.Set(Id, true);
        stage.Complete(hide: "", show: Id);
        stage.World.Wait(1);
        Assert.True(ring.isRunning);
        Assert.Equal(1, view.canvasGroupFading!.canvasGroup!.Alpha);

        stage.Complete(hide: Id, show: "Next");
        stage.World.Wait(4);
        Assert.Equal(["completed", "finished", "show Next", "completed", "hidden"], stage.Trace);
        Assert.Equal("100%", view.SceneObject.FindChild("Content/Ring/Percent")!.Get<Label>().Text);
        Assert.False(view.sceneObjectToEnableOrDisable!.ActiveSelf);
    }

    /// <summary>
    /// What is missing for an animation to run: the LoadingAnimationView in the scene, the
    /// animation beside that view, the animation's references, or the screen's use of the animation
    /// module.
    /// </summary>
    public enum Lack { AnimationView, AnimationComponent, AnimationReferences, AnimationModule }

    [Theory]
    [InlineData(Lack.AnimationView)]
    [InlineData(Lack.AnimationComponent)]
    [InlineData(Lack.AnimationReferences)]
    [InlineData(Lack.AnimationModule)]
    public void With_no_animation_to_run_the_hide_goes_straight_to_the_fade_out(Lack lack)
    {
        Screen(fades: true, useLoadingAnimationModule: lack != Lack.AnimationModule);
        // A view with no animation on its object. For AnimationView no ring is made at all, and
        // for AnimationModule the ring is complete but the screen does not use it.
        if (lack == Lack.AnimationComponent)
            new SceneObject("Ring").Add<LoadingAnimationView>();
        else if (lack != Lack.AnimationView)
            Ring(references: lack != Lack.AnimationReferences);

        stage.Complete(hide: "", show: Id);
        stage.Complete(hide: Id, show: "Next");
        // Long enough for the fade-out, but far too short for an animation to run its time, so a
        // hide that waited for one would fail here.
        stage.World.Wait(0.25f);

        // "finished" belongs to the animation module. It is absent when the screen does not use
        // the module, but is still dispatched when the module finds nothing to run, since the hide
        // waits for it.
        string[] finished = lack == Lack.AnimationModule ? [] : ["finished"];
        Assert.Equal(["completed", .. finished, "show Next", "completed", "hidden"], stage.Trace);
        // A view without its animation and an animation without its references log one error each;
        // a scene with no animation view, or a screen that does not use the module, logs none.
        Assert.Equal(lack is Lack.AnimationComponent or Lack.AnimationReferences ? 1 : 0, stage.World.Errors.Count());
    }

    [Fact]
    public void Without_a_fade_the_screen_is_shown_and_hidden_within_the_transition()
    {
        Screen(fades: false, useLoadingAnimationModule: false);
        memberships.Set(Id, true);

        stage.Complete(hide: "", show: Id);
        stage.Complete(hide: Id, show: "Next");

        // Without a fade, "hidden" comes before "show Next", the reverse of the fading case, and
        // the world's clock need not move at all.
        Assert.Equal(["completed", "hidden", "show Next", "completed"], stage.Trace);
        Assert.False(content.ActiveSelf || camera.ActiveSelf);
    }

    [Fact]
    public void A_handler_view_holds_its_show_for_its_duration_while_the_animation_plays()
    {
        stage.World.Get<StartLoadingAnimationSignal>().AddListener(() => stage.Trace.Add("start"));
        stage.World.Get<StopLoadingAnimationSignal>().AddListener(() => stage.Trace.Add("stop"));
        new SceneObject("Handler").Add(new LoadingAnimationHandlerView { routingViewId = "Gallery", sceneObjectToEnableOrDisable = content, duration = 1.5f });

        memberships.Set("Gallery", true);
        stage.Complete(hide: "", show: "Gallery");
        stage.World.Wait(1.45f);
        // At 1.45 s of 1.5 s the animation plays but the show is unconfirmed, so "completed" is
        // still missing. The hide afterwards needs no wait: it stops the animation and is
        // confirmed at once.
        Assert.Equal(["start"], stage.Trace);
        Assert.True(content.ActiveSelf);

        stage.World.Wait(0.1f);
        stage.Complete(hide: "Gallery", show: "");
        Assert.Equal(["start", "completed", "stop", "completed"], stage.Trace);
    }

    /// <summary>
    /// With fades false the fading component still sits on the object, but the view has no
    /// reference to it, and that reference is what decides.
    /// </summary>
    CanvasGroupFading Screen(bool fades, bool useLoadingAnimationModule = true)
    {
        var screen = new SceneObject("Loading", ui: true);
        var fading = screen.Add(new CanvasGroupFading { canvasGroup = screen.Add<CanvasGroup>() });
        screen.Add(new LoadingView
        {
            routingViewId = Id,
            useLoadingAnimationModule = useLoadingAnimationModule,
            canvasGroupFading = fades ? fading : null,
            sceneObjectToEnableOrDisable = content,
            loadingCamera = camera.Get<Camera>(),
        });
        return fading;
    }

    /// <summary>
    /// The animation goes on ahead of the LoadingAnimationView that shares its object, so it is
    /// already there when the view is added. Leaving out rotationParent is what makes the
    /// references incomplete.
    /// </summary>
    static void Ring(bool references)
    {
        var ring = new SceneObject("Ring", ui: true);
        ring.Add(new OlvarisAnimation { tweenTime = 1, rotationParent = references ? ring.Child("Arc").Transform : null });
        ring.Add<LoadingAnimationView>();
    }
}

/// <summary>The routing module's part: which view ids belong to the current state.</summary>
sealed class Memberships
{
    /// <summary>
    /// One callback per view id; registering an id again replaces the earlier callback.
    /// </summary>
    readonly Dictionary<string, RoutingStateMembershipChangedDelegate> callbacks = [];

    public void Register(string id, RoutingStateMembershipChangedDelegate callback) => callbacks[id] = callback;

    /// <summary>
    /// Throws for an id that has not been registered, so the view has to be in the scene before its
    /// membership is set.
    /// </summary>
    public void Set(string id, bool isMember) => callbacks[id](isMember);
}

sealed class RecordedRoutingViewHandler(Memberships memberships) : IRoutingViewHandler
{
    /// <summary>
    /// Keeps just the id and the membership callback. The validator and the exist-request callback
    /// are ignored, so they play no part in these tests.
    /// </summary>
    public void Init(string id, RoutingStateMembershipChangedDelegate RoutingStateMembershipChangedCallback,
        IRoutingTransitionValidator? validator = null, Action? callbackOnViewExistRequest = null) =>
        memberships.Register(id, RoutingStateMembershipChangedCallback);

    public void Dispose() { }
}
