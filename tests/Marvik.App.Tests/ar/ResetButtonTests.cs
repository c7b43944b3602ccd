/*
 * Checks when the button that resets plane tracking is shown, what a click does, and how repeated
 * or early requests are handled. The constructor binds the button view to its mediator and creates
 * a button on an object of its own; a test then adds the view with the tracking state from which a
 * reset is allowed, and sends the signals of a session.
 */
using Zelvo.Ioc;
using Zelvo.sdkManager;
using static Zelvo.sdkManager.ARPlaneTrackingStates;

namespace Marvik.App.Tests.AR;

public sealed class ResetButtonTests : IDisposable
{
    readonly ARWorld world = new();
    readonly Button button;

    public ResetButtonTests()
    {
        world.Voz.Context.MediationBinder.Bind<ResetARPlaneTrackingButtonView>().To<ResetARPlaneTrackingButtonViewMediator>();
        button = new SceneObject("Reset").Add<Button>();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The default threshold lets the button appear once a plane is found; PLACED holds it back
    /// until the user has placed the model.
    /// </summary>
    ResetARPlaneTrackingButtonView AddView(ARPlaneTrackingStates allowFrom = PLANE_FOUND_NOT_PLACED) =>
        new SceneObject("ResetButton").Add(new ResetARPlaneTrackingButtonView { resetArPlaneTrackingButton = button, allowResetFromPlaneTrackingState = allowFrom });

    [Fact]
    public void The_button_appears_with_the_first_plane_and_a_click_resets_and_hides_it()
    {
        world.Running();
        AddView();
        Assert.False(button.SceneObject.ActiveSelf);

        world.Get<FirstPlaneFoundSignal>().Dispatch();
        Assert.True(button.SceneObject.ActiveSelf && button.Interactable);

        // The click runs the whole reset without stepping, as the fake adapter reports its end at
        // once, and placement is back to scanning by the next line.
        button.OnClick.Invoke();

        Assert.False(button.SceneObject.ActiveSelf);
        Assert.False(button.Interactable);
        Assert.Contains("adapter reset", world.Journal);
        Assert.Equal(SCANNING_FOR_PLANES, world.Placement.currentPlaneTrackingState);
    }

    [Fact]
    public void With_placed_as_its_threshold_the_button_waits_for_the_placement()
    {
        world.Running();
        AddView(PLACED);

        world.Get<FirstPlaneFoundSignal>().Dispatch();
        Assert.False(button.SceneObject.ActiveSelf);

        world.Get<OnUserPlacedArModelSignal>().Dispatch(Vector3.Zero, "anchor");
        Assert.True(button.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Repeated_requests_warn_and_change_nothing()
    {
        world.Running();
        AddView();
        var show = world.Get<SetResetArPlaneTrackingButtonActiveSignal>();

        // The button is hidden at this point, so hiding it gives the first warning; the second
        // plane signal then asks to show a visible button and gives the other.
        show.Dispatch(false);
        world.Get<FirstPlaneFoundSignal>().Dispatch();
        world.Get<FirstPlaneFoundSignal>().Dispatch();

        Assert.Contains("[ResetARPlaneTrackingButtonViewMediator] Reset AR Plane Tracking button is already NOT active.", world.Voz.Warnings);
        Assert.Contains("[ResetARPlaneTrackingButtonViewMediator] Reset AR Plane Tracking button is already active.", world.Voz.Warnings);
        // One listener after two show requests means that a click triggers a single reset.
        Assert.Equal(1, button.OnClick.ListenerCount);
    }

    [Fact]
    public void A_click_before_initialisation_resets_nothing_and_leaves_the_button_shown_but_untouchable()
    {
        // The threshold and the placement state are both set to scanning so that the button can be
        // shown without a running session. The session is put to INITING after that, just before
        // the click.
        AddView(SCANNING_FOR_PLANES);
        world.Placement.currentPlaneTrackingState = SCANNING_FOR_PLANES;
        world.Get<SetResetArPlaneTrackingButtonActiveSignal>().Dispatch(true);
        world.Session.currentArState = ARState.INITING;

        button.OnClick.Invoke();

        // The click switches the button's interaction off, but without a reset nothing hides it.
        Assert.True(button.SceneObject.ActiveSelf);
        Assert.False(button.Interactable);
        Assert.Contains(world.Voz.Errors, line => line.Contains("is not yet implemented", StringComparison.Ordinal));
    }
}
