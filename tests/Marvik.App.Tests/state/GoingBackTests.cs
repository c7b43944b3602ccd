/*
 * Checks that going back undoes what a trigger did to the state, the elements, the curtain and the
 * screen orientation. Each test starts in NotARState with the lamp on stage, runs one or more
 * triggers and calls GoBack. The two states are test views whose answers can be changed between
 * the trigger and the return.
 */
using Zelvo.Ioc;
using Zelvo.UIModule;
using Zelvo.Voz;
using static Zelvo.Voz.StateEnum;

namespace Marvik.App.Tests.State;

public sealed class GoingBackTests : IDisposable
{
    readonly VozWorld world = new();
    readonly TestStateView menu;
    readonly TestStateView room;
    readonly TestElementSettings lamp;
    readonly TestElementSettings stove;

    public GoingBackTests()
    {
        menu = world.AddState(NotARState);
        room = world.AddState(Room3DState);
        world.Get<InitElementContextSignal>().Dispatch();
        (lamp, stove) = (world.Asset("lamp"), world.Asset("stove"));
        world.ChangeState(NotARState);
        world.Add(lamp);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Builds a trigger that adds one element, removes another and changes the state, so that going
    /// back has all three to undo.
    /// </summary>
    static TriggerSettings Swap(
        AbstractElementSettingsAsset from, AbstractElementSettingsAsset to, StateEnum state, bool useBlending = false) =>
        new(changeOrientation: false, useBlending, LoadSpecificElements: false, [to], [from], [], changeStateOnTrigger: true, state);

    [Fact]
    public void Going_back_twice_undoes_two_triggers_in_reverse()
    {
        var chair = world.Asset("chair");
        world.Trigger(Swap(lamp, stove, Room3DState));
        world.Trigger(Swap(stove, chair, Room3DState));

        // The first return undoes stove to chair and stays in Room3DState; the second undoes lamp
        // to stove and returns to NotARState.
        world.GoBack();
        Assert.Equal(Room3DState, world.Current);
        Assert.Equal(["stove"], world.Names);
        world.GoBack();

        Assert.Equal(NotARState, world.Current);
        Assert.Equal(["lamp"], world.Names);
        world.AssertSettled();
    }

    [Fact]
    public void Going_back_with_nothing_saved_logs_and_hides_the_curtain()
    {
        world.Curtain.ShowBlende(true);

        var back = world.GoBack(instantOut: true);

        Assert.Equal(PromiseState.Resolved, back.State);
        Assert.Contains(world.Errors, line => line.StartsWith("There was no Situation set.", StringComparison.Ordinal));
        Assert.Equal(["lamp"], world.Names);
        world.AssertSettled();
    }

    /// <summary>
    /// With blending the curtain is shown twice, once for the trigger and once for the return;
    /// without it, not at all.
    /// </summary>
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void Going_back_shows_the_curtain_only_when_the_trigger_used_it(bool useBlending, int shows)
    {
        world.Trigger(Swap(lamp, stove, Room3DState, useBlending));
        // The trigger's own curtain must be gone before the return starts, so that the two shows
        // are counted separately.
        world.StepUntil(() => world.Curtain.status == Zelvo.Blending.BlendingStatus.HIDDEN);

        var back = world.GoBack();
        world.StepUntil(() => back.State == PromiseState.Resolved);

        Assert.Equal(shows, world.CurtainShows);
        Assert.Equal(["lamp"], world.Names);
        world.AssertSettled();
    }

    [Fact]
    public void Going_back_to_the_current_state_asks_for_no_change_and_keeps_what_the_entry_brought()
    {
        // The state was entered before stove joined its entry elements, so the trigger is what
        // brings stove on stage. Going back stays within the state, exits nothing and removes
        // stove again.
        menu.enterElementSettingsAssets.Add(stove);
        world.Trigger(new TriggerSettings { elementsToAdd = [stove] });
        world.Journal.Clear();

        world.GoBack();

        Assert.DoesNotContain(world.Journal, line => line.StartsWith("exit", StringComparison.Ordinal));
        Assert.Equal(["lamp"], world.Names);
    }

    [Fact]
    public void An_element_still_loading_when_the_trigger_ran_is_kept_on_going_back()
    {
        var slow = world.Asset("slow", init: Answer.Late);
        world.Add(slow);
        world.Trigger(new TriggerSettings { elementsToRemove = [lamp] });
        // The trigger has to run while slow is still loading; its initialisation is resolved only
        // afterwards, and the return must bring back lamp without dropping slow.
        world.StepUntil(() => world.Elements.GetCurrentlyLoadingElements().Count == 1);
        world.Elements.GetElementParent()!.SceneObject.FindAllInChildren<TestElement>(includeInactive: true)
            .Single(each => each.settingsAsset == slow).pendingInit!.Resolve();

        world.GoBack();

        Assert.Equal(["slow", "lamp"], world.Names);
    }

    [Fact]
    public void Going_back_whose_state_cannot_be_entered_fails_and_hides_the_curtain()
    {
        var triggered = world.Trigger(Swap(lamp, stove, Room3DState, useBlending: true));
        world.StepUntil(() => triggered.State == PromiseState.Resolved);
        // Set only now because the constructor has already entered this state once; the failure
        // must hit the return alone.
        menu.enter = Answer.Fails;

        var back = world.GoBack();
        world.StepUntil(() => back.State != PromiseState.Pending);

        Assert.Equal(PromiseState.Failed, back.State);
        world.AssertSettled();
    }

    [Fact]
    public void Going_back_undoes_the_orientation_that_the_trigger_restricted()
    {
        var settings = new TriggerSettings { changeOrientation = true, targetOrientation = OrientationChanger.Orientation.Landscape };
        world.Trigger(settings);
        Assert.Equal(AutoRotation.Landscape, Screen.AllowedRotations);

        // The trigger changed only the orientation, so the return has to restore it even with no
        // element or state to undo.
        world.GoBack();

        Assert.Equal(AutoRotation.All, Screen.AllowedRotations);
    }
}
