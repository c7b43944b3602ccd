/*
 * Drives the app's state machine into and out of the AR start-up and plane-tracking states, over
 * the fake adapter, and checks the resulting promises, session state, journal and logs. The
 * constructor puts a fallback state, a room and the two AR views in the scene, dispatches the
 * element context signal and enters the fallback state, so tests begin from there. A test first
 * sets the session or the adapter's answers, then changes state and, where the outcome may come
 * late, steps the world until the returned promise leaves Pending.
 */
using Marvik.App.Tests.State;
using Zelvo.ARTrackingProperty.Api;
using Zelvo.Ioc;
using Zelvo.sdkManager;
using Zelvo.Voz;
using static Zelvo.Voz.StateEnum;
using ARState = Zelvo.sdkManager.ARState;

namespace Marvik.App.Tests.AR;

public sealed class ARStatesTests : IDisposable
{
    readonly ARWorld world = new();
    readonly InitARStateView initState;
    readonly ARPlaneTrackingStateView planeState;

    public ARStatesTests()
    {
        new SceneObject("Safe").Add(new SafeStateView());
        new SceneObject("Room").Add(new Room3DStateView());
        initState = new SceneObject("InitAR").Add(new InitARStateView { showBlendingOnEnter = true });
        planeState = new SceneObject("Plane").Add(new ARPlaneTrackingStateView { hideBlendingOnEnter = true, placementType = PlacementType.HittestOnClick });
        world.Get<InitElementContextSignal>().Dispatch();
        world.Voz.ChangeState(SafeState);
    }

    public void Dispose() => world.Dispose();

    VozWorld Voz => world.Voz;

    [Fact]
    public void Entering_the_start_up_state_initialises_ar_and_completes_with_its_success()
    {
        var entered = Voz.ChangeState(InitARState);
        Voz.StepUntil(() => entered.State != PromiseState.Pending);

        Assert.Equal(PromiseState.Resolved, entered.State);
        Assert.Equal(ARState.INITED, world.Session.currentArState);
        Assert.Equal(InitARState, Voz.Current);
        // The view was built with showBlendingOnEnter set, so entering it must have shown the
        // curtain at least once.
        Assert.True(Voz.CurtainShows > 0);
    }

    [Theory]
    [InlineData(ARState.INITED)]
    [InlineData(ARState.RUNNING)]
    [InlineData(ARState.NOT_RUNNING)]
    public void An_initialised_session_lets_the_start_up_state_complete_at_once(ARState state)
    {
        // Writing the state straight into the model means no initialisation has run. The journal
        // is therefore free of "support check" unless the start-up state asks for one itself,
        // which is what the last assertion rules out.
        world.Session.currentArState = state;

        var entered = Voz.ChangeState(InitARState);
        Voz.StepUntil(() => entered.State != PromiseState.Pending);

        Assert.Equal(PromiseState.Resolved, entered.State);
        Assert.DoesNotContain("support check", world.Journal);
    }

    [Fact]
    public void An_initialisation_already_running_is_waited_for()
    {
        world.Session.currentArState = ARState.INITING;

        var entered = Voz.ChangeState(InitARState);
        // The warning marks the moment the mediator has met INITING. Waiting for it first makes
        // the five further steps meaningful: the entry had its chance to complete and is still
        // pending.
        Voz.StepUntil(() => Voz.Warnings.Contains("[InitARStateViewMediator] Already trying to initialize."));
        Voz.Step(5);
        Assert.Equal(PromiseState.Pending, entered.State);

        // Nothing is really initialising here, so the test sends the success signal itself, and
        // that alone lets the entry resolve.
        world.Get<InitARSucceededSignal>().Dispatch();
        Voz.StepUntil(() => entered.State != PromiseState.Pending);
        Assert.Equal(PromiseState.Resolved, entered.State);
    }

    [Fact]
    public void A_failed_initialisation_fails_the_entry_and_the_fallback_state_is_entered_under_a_hidden_curtain()
    {
        // FakeSupportCommand fails its promise with this token, so initialisation ends at the
        // support check. The entry is then expected to fail with the mediator's own message, not
        // with the token.
        world.Adapter.unsupported = "ARFramework_Unsupported";

        var entered = Voz.ChangeState(InitARState);
        Voz.StepUntil(() => entered.State != PromiseState.Pending);

        Assert.Equal(InitARStateViewMediator.Failed, entered.Exception!.Message);
        // The entry's promise can settle before the fallback state is current, so reaching
        // SafeState needs a wait of its own.
        Voz.StepUntil(() => Voz.Current == SafeState);
        Voz.AssertSettled();
    }

    [Fact]
    public void Entering_plane_tracking_starts_tracking_and_the_session_and_starts_placement_afresh()
    {
        world.Running();
        string[] asked = ["adapter plane tracking on", "adapter start"];

        var entered = Voz.ChangeState(ARPlaneTrackingState);
        Voz.StepUntil(() => entered.State != PromiseState.Pending);

        Assert.Equal(PromiseState.Resolved, entered.State);
        // The journal is filtered down to the two expected lines before comparing. That fixes
        // their order and count, plane tracking on once and then start once, while other lines
        // such as "adapter reset" may fall anywhere.
        Assert.Equal(asked, world.Journal.Where(asked.Contains));
        Assert.Contains("adapter reset", world.Journal);
        Assert.Equal(PlacementType.HittestOnClick, world.Placement.currentPlacementType);
        Assert.Equal(ARPlaneTrackingStates.SCANNING_FOR_PLANES, world.Placement.currentPlaneTrackingState);
        Voz.AssertSettled();
    }

    [Theory]
    [InlineData(SessionAnswer.No)]
    [InlineData(SessionAnswer.Fails)]
    public void A_session_that_does_not_start_fails_the_entry_so_the_fallback_runs_and_later_changes_work(SessionAnswer answer)
    {
        // The session is set to INITED directly because Running() would put the adapter's start
        // answer back to Yes and start the session. With No the start promise resolves to false,
        // with Fails it reports an exception, and both have to end as a failed entry.
        world.Session.currentArState = ARState.INITED;
        world.Adapter.start = answer;

        var entered = Voz.ChangeState(ARPlaneTrackingState);
        Voz.StepUntil(() => entered.State != PromiseState.Pending);

        Assert.Equal(PromiseState.Failed, entered.State);
        Assert.Contains(Voz.Errors, line => line.StartsWith("[ARPlaneTrackingStateViewMediator]", StringComparison.Ordinal));
        Voz.StepUntil(() => Voz.Current == SafeState);
        Voz.AssertSettled();
        // No stepping happens before this check: a change after the failure must resolve at once,
        // which shows that the failed entry left nothing in progress.
        Assert.Equal(PromiseState.Resolved, Voz.ChangeState(Room3DState).State);
    }

    [Theory]
    [InlineData(SessionAnswer.No)]
    [InlineData(SessionAnswer.Fails)]
    public void A_session_that_does_not_stop_is_logged_and_the_change_still_completes(SessionAnswer answer)
    {
        world.Running();
        Voz.ChangeState(ARPlaneTrackingState);
        // The answer is changed after plane tracking has been entered, so it touches the stop on
        // the way out and not the entry. For a stop, No resolves the promise to true, meaning that
        // the session still runs.
        world.Adapter.stop = answer;

        var left = Voz.ChangeState(Room3DState);
        Voz.StepUntil(() => left.State != PromiseState.Pending);

        Assert.Equal(PromiseState.Resolved, left.State);
        Assert.Contains(Voz.Errors, line => line.Contains(ARPlaneTrackingStateViewMediator.StopFailed, StringComparison.Ordinal));
        Voz.AssertSettled();
    }

    /// <summary>
    /// A row gives the two exit flags of the view and the number of switch-off requests expected
    /// for each. In the third row, true and false, the camera is asked off once and the listener
    /// not at all.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1, 1)]
    [InlineData(false, true, 0, 1)]
    [InlineData(true, false, 1, 0)]
    public void Leaving_plane_tracking_switches_the_camera_and_its_listener_off_as_the_view_asks(
        bool disableCamera, bool disableListener, int cameraRequests, int listenerRequests)
    {
        (planeState.disableARCameraOnExit, planeState.disableAudioListenerOnExit) = (disableCamera, disableListener);
        world.Running();
        Voz.ChangeState(ARPlaneTrackingState);
        var (camera, listener) = (0, 0);
        // The counters are attached after the entry and add 1 for a false value and 0 for a true
        // one, so they hold just the switch-off requests sent while leaving.
        world.Get<DoEnableARCameraSignal>().AddListener(on => camera += on ? 0 : 1);
        world.Get<DoEnableAudioListenerSignal>().AddListener(on => listener += on ? 0 : 1);

        Voz.ChangeState(Room3DState);

        Assert.Equal((cameraRequests, listenerRequests), (camera, listener));
        // The session has to stop in all three rows, whatever the two flags say.
        Assert.Equal(ARState.NOT_RUNNING, world.Session.currentArState);
    }

    [Fact]
    public void Plane_trackable_elements_stay_hidden_until_placed_while_the_others_show_at_once()
    {
        world.Running();
        Voz.ChangeState(ARPlaneTrackingState);
        // A late answer keeps the stove's initialisation open until the test resolves pendingInit,
        // which leaves room to register its ground pivot in between.
        var stove = Voz.Asset("stove", init: Answer.Late);
        var lamp = Voz.Asset("lamp");

        // The ground pivot registers as the stove initialises, as its property view does.
        Voz.Add(stove, lamp);
        var loading = Voz.Loading(stove);
        // The saved pivot is the one thing that tells the stove apart as plane trackable; the lamp
        // gets none. It must be in the model before the initialisation is resolved, since the
        // stove may be shown or held back from then on.
        world.Get<PlaneTrackingElementModel>().SaveArModel(loading, new GroundPivotComponent());
        loading.pendingInit!.Resolve();
        Voz.StepUntil(() => Voz.ElementOf(lamp) is not null && Voz.ElementOf(stove) is not null);

        Assert.True(Voz.ElementOf(lamp)!.currentlyActivated);
        Assert.False(Voz.ElementOf(stove)!.currentlyActivated);

        // Placement is still open up to here, and this signal is what brings the stove out of
        // hiding.
        world.Get<OnUserPlacedArModelSignal>().Dispatch(Vector3.Zero, "anchor");
        Assert.True(Voz.ElementOf(stove)!.currentlyActivated);
    }
}
