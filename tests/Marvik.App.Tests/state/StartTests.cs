/*
 * Checks how an InitVozView leads from the first state change to a configured state, its elements
 * and its routes. Start attaches the view, dispatches InitElementContextSignal and changes to
 * SafeState, from where the view carries on by itself. The constructor's listeners play the
 * surroundings: one collects routed ids, the other answers the AR support query from supportsAr.
 * The last two tests leave the view out and work on the state model and the note visibility
 * directly.
 */
using Zelvo.Ioc;
using Zelvo.RoutingModule.Api;
using Zelvo.RoutingModule.Impl;
using Zelvo.sdkManager;
using Zelvo.Voz;
using static Zelvo.Voz.StateEnum;

namespace Marvik.App.Tests.State;

public sealed class StartTests : IDisposable
{
    readonly VozWorld world = new();
    readonly List<string> routed = [];
    readonly TestElementSettings arStove;
    readonly TestElementSettings plainStove;
    /// <summary>
    /// Read when the support query arrives, so it must be set before Start. True resolves the
    /// promise, false fails it, and null leaves it unanswered.
    /// </summary>
    bool? supportsAr;

    public StartTests()
    {
        world.AddState(SafeState);
        world.AddState(NotARState);
        world.AddState(Room3DState);
        world.Get<SequenceRoutingSignal>().AddListener(ids => routed.AddRange(ids));
        world.Get<CheckARSDKSupportSignal>().AddListener(promise =>
        {
            if (supportsAr == true)
                promise.Resolve();
            else if (supportsAr == false)
                promise.ReportFail(new InvalidOperationException("ARFramework_Unsupported"));
        });
        (arStove, plainStove) = (world.Asset("ar stove"), world.Asset("plain stove"));
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The view carries two sets of state, elements and routes; the NoAR set applies when checkAr
    /// is true and the support query fails. The setup callback runs after these defaults and before
    /// the view joins the scene, so its overrides are in place when the view starts work.
    /// </summary>
    InitVozView Start(bool checkAr, Action<InitVozView>? setup = null)
    {
        var view = new InitVozView
        {
            vozStateAfterVozInit = NotARState,
            routingSequenceAfterElementsAdded = ["ProductMenu"],
            elementsToAddAfterVozStateChange = [arStove],
            useDifferentInitVozForDeviceWithoutAr = checkAr,
            vozStateAfterVozInitNoAR = Room3DState,
            routingSequenceAfterElementsAddedNoAR = ["Room3D"],
            elementsToAddAfterVozStateChangeNoAR = [plainStove],
        };
        setup?.Invoke(view);
        new SceneObject("InitVoz").Add(view);
        world.Get<InitElementContextSignal>().Dispatch();
        world.ChangeState(SafeState);
        return view;
    }

    /// <summary>
    /// In the first row nobody answers a support query, so reaching NotARState shows that none is
    /// waited for when checkAr is false. In the third the query fails, which gives Room3DState,
    /// "plain stove" and "Room3D".
    /// </summary>
    [Theory]
    [InlineData(false, null, NotARState, "ar stove", "ProductMenu")]
    [InlineData(true, true, NotARState, "ar stove", "ProductMenu")]
    [InlineData(true, false, Room3DState, "plain stove", "Room3D")]
    public void The_first_change_leads_into_the_configured_state_elements_and_routes(
        bool checkAr, bool? supported, StateEnum state, string element, string route)
    {
        supportsAr = supported;

        Start(checkAr);

        Assert.Equal(state, world.Current);
        Assert.Equal([element], world.Names);
        Assert.Equal([route], routed);
        Assert.Equal("ElementParent", world.Elements.GetElementParent()!.SceneObject.Name);
        world.AssertSettled();
    }

    [Fact]
    public void Elements_wait_for_a_route_change_under_way()
    {
        var routing = world.Get<IRoutingStateModel>();
        // The state change goes ahead while a route is under way; the view's own routing holds
        // back until RoutingCompletedSignal.
        routing.RoutingInProgress = true;

        Start(checkAr: false, view => view.elementsToAddAfterVozStateChange = []);
        Assert.Equal(NotARState, world.Current);
        Assert.Empty(routed);

        routing.RoutingInProgress = false;
        world.Get<RoutingCompletedSignal>().Dispatch(new([], [], "Loading", null));
        // A second completion must not route again: one "ProductMenu" is expected, not two.
        world.Get<RoutingCompletedSignal>().Dispatch(new([], [], "Loading", null));

        Assert.Equal(["ProductMenu"], routed);
    }

    [Fact]
    public void A_failed_first_change_names_the_state_it_asked_for_and_goes_no_further()
    {
        supportsAr = false;
        // ARState is not registered in this world, so the change that follows SafeState fails.
        Start(checkAr: true, view => view.vozStateAfterVozInitNoAR = StateEnum.ARState);

        Assert.Contains(world.Errors, line =>
            line.StartsWith("[InitVozViewMediator] stateChange to : ARState has failed. reason: ", StringComparison.Ordinal));
        Assert.Empty(routed);
        Assert.Empty(world.Names);
        world.AssertSettled();
    }

    [Fact]
    public void The_model_counts_entries_of_a_sequence_and_keeps_the_first_of_two_registrations()
    {
        var model = world.States;
        var safe = model.GetState(SafeState)!;
        world.AddState(SafeState);
        Assert.Same(safe, model.GetState(SafeState));

        // Entries count while a sequence is in progress: two updates give index 2, with SafeState
        // as the previous state. Setting a new list puts the index back to 0, and the update made
        // after the sequence has ended leaves it there.
        model.SetStateSequenceInProgress(true);
        model.UpdateAppState(safe);
        model.UpdateAppState(model.GetState(Room3DState)!);
        Assert.Equal((2, SafeState), (model.GetSequenceIndex(), model.getPreviousState()));
        model.SetStateSequenceList([]);
        Assert.Equal(0, model.GetSequenceIndex());
        model.SetStateSequenceInProgress(false);
        model.UpdateAppState(safe);
        Assert.Equal(0, model.GetSequenceIndex());
    }

    [Fact]
    public void The_note_visibility_is_stored()
    {
        world.Get<SetARNoteVisibilitySignal>().Dispatch(true);

        Assert.True(world.Get<ARNoteVisibilityModel>().arNoteIsVisible);
    }
}
