/*
 * Tests how a trigger, dispatched with a TriggerSettings, changes state, elements and orientation
 * behind the blending curtain. The constructor builds a fresh VozWorld with two states and starts
 * in NotARState; its listeners write the start and finish of a trigger into the journal that
 * states and elements also write to. A test dispatches through world.Trigger, steps frames until
 * the promise settles, then compares the journal, the saved situation and the curtain. Order
 * matters throughout: the journal is cleared after set-up, and situations come back last saved
 * first.
 */
using Zelvo.Blending;
using Zelvo.Ioc;
using Zelvo.UIModule;
using Zelvo.Voz;
using static Zelvo.Voz.StateEnum;

namespace Marvik.App.Tests.State;

public sealed class TriggerTests : IDisposable
{
    readonly VozWorld world = new();
    readonly TestStateView menu;
    readonly TestStateView room;

    public TriggerTests()
    {
        // Both views share world.Journal, so their entries interleave with those of the elements
        // in the order in which they happen.
        menu = world.AddState(NotARState);
        room = world.AddState(Room3DState);
        world.Get<InitElementContextSignal>().Dispatch();
        world.Get<OnVozTriggerHasStarted>().AddListener((change, from, to) => world.Journal.Add($"started {change} {from} {to}"));
        world.Get<OnVozTriggerHasFinished>().AddListener(() => world.Journal.Add("finished"));
        world.ChangeState(NotARState);
        // Cleared last, so that entries from entering NotARState cannot show up in the exact
        // journal comparisons below.
        world.Journal.Clear();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Builds a blended trigger into Room3DState that also turns the screen to portrait. With
    /// LoadSpecificElements false, the elements come from the add list, and a test may set
    /// elementsToRemove afterwards.
    /// </summary>
    static TriggerSettings ToRoom(params AbstractElementSettingsAsset[] add) =>
        new(changeOrientation: true, useBlending: true, LoadSpecificElements: false, add, [], [], changeStateOnTrigger: true, Room3DState)
        {
            targetOrientation = OrientationChanger.Orientation.Portrait,
        };

    [Fact]
    public void An_empty_trigger_saves_a_situation_and_finishes_inside_its_dispatch()
    {
        // No frame is stepped before the asserts, so the promise must already be resolved when the
        // dispatch returns.
        var finished = world.Trigger(new TriggerSettings());

        Assert.Equal(PromiseState.Resolved, finished.State);
        // Without a state change, from and to are both the current state.
        Assert.Equal(["started False NotARState NotARState", "finished"], world.Journal);
        Assert.NotNull(world.Situations.GetAndRemoveLastSituation());
        world.AssertSettled();
    }

    [Theory]
    [InlineData(true, BlendingStatus.FADING_TO_HIDE)]
    [InlineData(false, BlendingStatus.SHOWN)]
    public void A_trigger_works_under_the_curtain_in_its_order(bool hideWhenFinished, BlendingStatus curtainAfter)
    {
        var (lamp, stove) = (world.Asset("lamp"), world.Asset("stove"));
        world.Add(lamp);
        var settings = ToRoom(stove);
        settings.elementsToRemove = [lamp];
        // Drops what adding the lamp wrote, so that the journal begins with the trigger's own
        // start entry.
        world.Journal.Clear();

        var finished = world.Trigger(settings, hideWhenFinished);
        // Before the first frame only the start is journaled; removal, state change and adding
        // come in later frames.
        Assert.Equal(["started True NotARState Room3DState"], world.Journal);
        world.StepUntil(() => finished.State == PromiseState.Resolved);

        Assert.Equal(
            ["NotARState removes lamp", "lamp deactivate", "lamp deinit", "exit NotARState", "enter Room3DState", "state has changed",
             "stove init", "Room3DState added stove", "stove activate", "finished"],
            world.Journal.Skip(1));
        Assert.Equal(AutoRotation.Upright, Screen.AllowedRotations);
        var situation = world.Situations.GetAndRemoveLastSituation()!;
        // The situation describes the world before the trigger: the state that was left and the
        // lamp that has since been removed.
        Assert.Equal((NotARState, true, true), (situation.state, situation.useBlending, situation.changedOrientation));
        Assert.Equal(["lamp"], situation.elements.Select(each => each.Name));
        // The curtain's status is read one frame after the promise resolved: with hideWhenFinished
        // true it is then fading out, with false it is still fully shown.
        world.Step();
        Assert.Equal(curtainAfter, world.Curtain.status);
        // In the false case nothing else hides the curtain, and AssertSettled would run into its
        // frame limit waiting for HIDDEN.
        world.Curtain.HideBlende(false);
        world.AssertSettled();
    }

    [Fact]
    public void A_desired_collection_makes_the_exact_set_and_an_unchanged_one_still_saves_a_situation()
    {
        var (lamp, stove) = (world.Asset("lamp"), world.Asset("stove"));
        world.Add(lamp);
        // elementsToAdd names the lamp on purpose: with LoadSpecificElements the desired
        // collection decides alone, so the lamp must not survive.
        var settings = new TriggerSettings { LoadSpecificElements = true, desiredElementCollection = [stove], elementsToAdd = [lamp] };

        world.Trigger(settings);
        world.Trigger(settings);

        Assert.Equal(["stove"], world.Names);
        // The second trigger's situation comes off first and holds the stove, which was already
        // there; the first trigger's situation holds the lamp.
        Assert.Equal(["stove"], world.Situations.GetAndRemoveLastSituation()!.elements.Select(each => each.Name));
        Assert.Equal(["lamp"], world.Situations.GetAndRemoveLastSituation()!.elements.Select(each => each.Name));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_trigger_whose_state_change_fails_or_is_refused_ends_with_the_curtain_up_no_longer(bool refused)
    {
        var stove = world.Asset("stove");
        // Entering InitARState answers late, so that in the refused case this change is still
        // running when the trigger asks for its own.
        var initAr = world.AddState(InitARState, view => view.enter = Answer.Late);
        room.enter = Answer.Fails;
        if (refused)
            world.ChangeState(InitARState);

        var finished = world.Trigger(ToRoom(stove));
        world.StepUntil(() => finished.State != PromiseState.Pending);
        // Ends the change that was held open, or AssertSettled would find it still running. In the
        // other case there is no pending enter and the call is skipped.
        initAr.pendingEnter?.Resolve();

        Assert.Equal(PromiseState.Failed, finished.State);
        Assert.Contains("finished", world.Journal);
        Assert.Empty(world.Names);
        Assert.Equal(AutoRotation.All, Screen.AllowedRotations);
        // The settings asked for portrait, yet after the failure the rotation is free again and
        // the situation records no changed orientation.
        Assert.False(world.Situations.GetAndRemoveLastSituation()!.changedOrientation);
        world.AssertSettled();
    }

    [Fact]
    public void The_factories_make_one_element_triggers_that_change_no_state()
    {
        var stove = world.Asset("stove");
        var add = TriggerSettings.CreateAddSingleElementTriggerSettings(stove, useBlending: false, changeOrientation: false);
        var remove = TriggerSettings.CreateRemoveSingleElementTriggerSettings(stove, useBlending: false, changeOrientation: false);

        world.Trigger(add);
        Assert.Equal(["stove"], world.Names);
        world.Trigger(remove);
        Assert.Empty(world.Names);
        Assert.Equal(NotARState, world.Current);
    }
}
