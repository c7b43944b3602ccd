/*
 * Checks when the dock takes taps, which PanelsWorld reads from the canvas group around it.
 * Routes, state changes and triggers each lock the dock, and each has its own signal for its end.
 * Some tests run the real route or state change, while others send the signals by hand to hold the
 * dock at a moment in between. The last one goes through room and menu with all of them working
 * together.
 */
using Zelvo.Ioc;
using Zelvo.RoutingModule.Api;
using Zelvo.Voz;

namespace Marvik.App.Tests.Product.Dock;

public sealed class DockLockTests : IDisposable
{
    readonly PanelsWorld world = new();

    public void Dispose() => world.Dispose();

    IAppStateModel States => world.Get<IAppStateModel>();

    [Fact]
    public void A_route_locks_the_dock_until_it_has_completed()
    {
        world.Get<RoutingSignal>().Dispatch("GalleryMenu");
        // No step lies between the request and this check, so the lock has to be set within
        // Dispatch itself.
        Assert.True(world.Locked);

        world.Test.WaitUntil(() => world.Current == "GalleryMenu", what: "the gallery");
        Assert.False(world.Locked);
    }

    /// <summary>
    /// The stand-in of the destination answers no more, so the route aborts: at once when its view is a scene that
    /// cannot be found, a frame later when nothing answers for a plain view.
    /// </summary>
    [Theory]
    [InlineData("ProductMenuView", "ProductMenu")]
    [InlineData("Contacts", "ContactsState")]
    public void An_aborted_route_unlocks_but_a_refused_one_waits_for_the_route_that_runs(string view, string destination)
    {
        world.RouteTo("GalleryMenu");
        // With its view destroyed, the destination can still be requested, but the route to it
        // cannot complete.
        Stage.FindAll<Zelvo.Trellan.SimpleRoutingView>().Single(each => each.id == view).SceneObject.Destroy();
        world.Test.Step();

        // The first route goes to the destination whose view still exists, for instance
        // ProductMenu when ContactsState is the broken one. The second request comes while that
        // route runs and is refused at once, which gives the first error.
        world.Get<RoutingSignal>().Dispatch("ContactsState" == destination ? "ProductMenu" : "ContactsState");
        world.Get<RoutingSignal>().Dispatch(destination);
        Assert.Single(world.RoutingErrors);
        Assert.True(world.Locked, "the refused route unlocked the dock while another ran");

        world.Test.WaitUntil(() => world.Current != "GalleryMenu", what: "the first route");
        var reached = world.Current;
        // Nothing else runs now, so this request is not refused but starts and aborts. That adds
        // the second error and leaves the current state where the first route took it.
        world.RouteTo(destination);
        Assert.Equal(2, world.RoutingErrors.Count);
        Assert.Equal(reached, world.Current);
        Assert.False(world.Locked, "the aborted route left the dock locked");
    }

    [Fact]
    public void A_state_change_that_completes_within_its_request_leaves_the_dock_unlocked()
    {
        var entered = new Promise();
        world.Get<ChangeStateSignal>().Dispatch(StateEnum.NotARState, entered);

        // The change is over before Dispatch returns, so a lock taken merely on the request would
        // meet no later end to release it.
        Assert.Equal(PromiseState.Resolved, entered.State);
        Assert.False(world.Locked);

        world.Get<ChangeStateSignal>().Dispatch(StateEnum.Room3DState, new Promise());
        world.Test.WaitUntil(() => !States.GetIsStateChanging(), what: "the room's state");
        Assert.False(world.Locked);
    }

    [Fact]
    public void A_state_change_that_runs_locks_until_it_has_ended()
    {
        // The model is marked as changing by hand, which keeps the change open for as long as the
        // test needs. The mark is cleared before the end is signalled, so that a listener finds no
        // change in progress.
        States.SetStateIsChanging(true);
        world.Get<ChangeStateSignal>().Dispatch(StateEnum.Room3DState, new Promise());
        Assert.True(world.Locked);

        States.SetStateIsChanging(false);
        world.Get<StateHasChangedSignal>().Dispatch();
        Assert.False(world.Locked);
    }

    [Fact]
    public void A_trigger_keeps_the_dock_locked_through_its_state_changes_and_route_errors_until_it_has_finished()
    {
        // Outside a trigger, the end of a state change or a failed route unlocks the dock. During
        // one, both are only intermediate steps, and the dock must wait for the trigger's own end.
        world.Get<OnVozTriggerHasStarted>().Dispatch(true, StateEnum.NotARState, StateEnum.Room3DState);
        world.Get<StateHasChangedSignal>().Dispatch();
        world.Get<RoutingErrorSignal>().Dispatch("Room3D", "ProductMenu", "aborted");
        Assert.True(world.Locked);

        world.Get<OnVozTriggerHasFinished>().Dispatch();
        Assert.False(world.Locked);
    }

    [Fact]
    public void Going_home_from_the_room_and_back_leaves_the_dock_usable_each_time()
    {
        // The second pass starts from what the first one left, so a lock or flag that was not
        // reset shows up there.
        foreach (var _ in Enumerable.Range(0, 2))
        {
            world.Get<ChangeRoutingAndVozStateSignal>().Dispatch(new("Room3D", StateEnum.Room3DState, StateChangeOrder.ROUTING_THEN_VOZ, false));
            // The state changes after the route here, so reaching Room3D alone does not mean that
            // the request is finished.
            world.Test.WaitUntil(() => world.Current == "Room3D" && !States.GetIsStateChanging(), what: "the room").Wait(1);
            Assert.False(world.Locked, "the dock stayed locked after the room's route and state change");

            world.Test.Tap(world.DockButton("Home")).Wait(0.1f);
            Assert.True(world.Locked, "the dock can be tapped while the trigger runs");
            world.Test.WaitUntil(() => world.Current == "ProductMenu" && !world.Locked, what: "the menu, unlocked");
        }
    }
}
