/*
 * Covers the life of an element, first on its own and then through the commands that add, remove
 * and replace elements. The constructor enters a test state for the room, so additions have a
 * current state to report to, and clears the journal of that entry. Tests that use Make call the
 * element's methods directly, while those that use world.Add and world.Remove go through the
 * commands. Late answers leave a promise in pendingInit or pendingDeinit, which the test settles
 * to show what happens before and after that moment.
 */
using Zelvo.Ioc;
using Zelvo.Voz;
using static Zelvo.Voz.StateEnum;

namespace Marvik.App.Tests.State;

public sealed class ElementTests : IDisposable
{
    readonly VozWorld world = new();
    readonly TestStateView room;

    public ElementTests()
    {
        // The state is registered before the context signal is dispatched and entered only after
        // it. Clearing the journal last lets the tests compare the whole journal with their own
        // steps.
        room = world.AddState(Room3DState);
        world.Get<InitElementContextSignal>().Dispatch();
        world.ChangeState(Room3DState);
        world.Journal.Clear();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Creates the element without the add command, so it is neither initialised nor listed as
    /// current until a test does so.
    /// </summary>
    TestElement Make(TestElementSettings settings) =>
        (TestElement)settings.InstantiateElementUnderParent(world.Elements.GetElementParent());

    [Fact]
    public void Elements_live_under_the_element_parent_on_objects_named_after_their_kind()
    {
        var element = Make(world.Asset("stove"));
        var view = element.AddView<InitVozView>();

        Assert.Equal("ElementParent/TestElement/InitVozView", view.SceneObject.Path);
        Assert.IsType<ElementContext>(view.Context);
    }

    [Fact]
    public void An_element_initialises_once_and_activates_as_asked_during_it_before_the_caller_goes_on()
    {
        var element = Make(world.Asset("stove", init: Answer.Late));

        var first = element.InitElement(null);
        element.ActivateElement();
        // A second call while the first is pending must hand back the same promise instead of
        // starting another initialisation.
        Assert.Same(first, element.InitElement(null));
        // The caller's line goes into the same journal as the element's steps, so the comparison
        // below proves that the requested activation runs before the caller's continuation.
        first.Then(() => world.Journal.Add("caller"));
        element.pendingInit!.Resolve();

        Assert.Equal(["stove init", "stove activate", "caller"], world.Journal);
        Assert.True(element.currentlyActivated);
    }

    [Fact]
    public void Activating_then_deactivating_during_initialisation_leaves_the_element_inactive()
    {
        var element = Make(world.Asset("stove", init: Answer.Late));

        element.InitElement(null);
        element.ActivateElement();
        element.DeactivateElement();
        element.pendingInit!.Resolve();

        // Only the last request made during initialisation counts: activate followed by deactivate
        // leaves neither step in the journal.
        Assert.Equal(["stove init"], world.Journal);
    }

    [Fact]
    public void A_deinit_asked_during_initialisation_runs_after_it_and_resolves_after_the_deinit()
    {
        var element = Make(world.Asset("stove", init: Answer.Late, deinit: Answer.Late));
        element.InitElement(null);
        element.ActivateElement();

        var deinitialised = element.DeinitElement();
        element.pendingInit!.Resolve();

        // The activation asked for earlier never runs, because the deinit request overrides it;
        // the deactivate step still comes before deinit.
        Assert.Equal(["stove init", "stove deactivate", "stove deinit"], world.Journal);
        Assert.Equal(PromiseState.Pending, deinitialised.State);
        element.pendingDeinit!.Resolve();
        Assert.Equal(PromiseState.Resolved, deinitialised.State);
        // Destruction shows only after the world has stepped, not as soon as the promise resolves.
        world.Step();
        Assert.True(element.IsDestroyed);
    }

    [Fact]
    public void A_deinit_asked_of_an_element_whose_initialisation_then_fails_resolves_and_destroys_it()
    {
        var element = Make(world.Asset("stove", init: Answer.Late));
        element.InitElement(null);

        var deinitialised = element.DeinitElement();
        // A failed initialisation must not fail the waiting deinit: there is nothing left to undo,
        // so its promise resolves and the element is destroyed.
        element.pendingInit!.ReportFail(new InitElementFailedException("no template", element.settingsAsset));
        world.Step();

        Assert.Equal(PromiseState.Resolved, deinitialised.State);
        Assert.True(element.IsDestroyed);
    }

    [Theory]
    [InlineData(Answer.AtOnce)]
    [InlineData(Answer.Late)]
    public void Added_elements_become_current_and_the_state_hears_of_them_before_the_promise(Answer init)
    {
        var stove = world.Asset("stove", init);
        List<string> heard = [];
        world.Get<ElementsHaveChangedSignal>().AddListener(change =>
            heard.Add(string.Join(" ", change.addedElements.Keys.Select(key => key.Name))));

        var added = world.Add(stove).Then(() => world.Journal.Add("resolved"));
        // While initialisation is pending, the stove counts as loading and listeners have heard
        // nothing. With an immediate answer this block is skipped, and both cases must end in the
        // same journal.
        if (init == Answer.Late)
        {
            Assert.Empty(heard);
            Assert.Equal(["stove"], world.Elements.GetCurrentlyLoadingElements().Select(each => each.Name));
            FindLoading(stove).pendingInit!.Resolve();
        }

        Assert.Equal(["stove"], heard);
        Assert.Equal(PromiseState.Resolved, added.State);
        // The order is the contract: the state hears of the element before it is activated, and
        // whoever waits for the addition continues only after both.
        Assert.Equal(["stove init", "Room3DState added stove", "stove activate", "resolved"], world.Journal);
        Assert.Equal(["stove"], world.Names);
        world.AssertSettled();
    }

    /// <summary>
    /// Fails reports an InitElementFailedException that carries the settings, so the log can name
    /// the element. FailsWrongly reports another exception type without settings, so the log has
    /// only the message, "stove init failed".
    /// </summary>
    [Theory]
    [InlineData(Answer.Fails, "OnInitElementFailed! ElementName: stove; ErrorMessage: stove init failed")]
    [InlineData(Answer.FailsWrongly,
        "OnInitElementFailed! WRONG Exception returned. Expected InitElementFailedException ErrorMessage: stove init failed")]
    public void An_element_that_fails_is_logged_dropped_and_can_be_added_again(Answer failure, string line)
    {
        var stove = world.Asset("stove", failure);
        var lamp = world.Asset("lamp");

        var added = world.Add(stove, lamp);
        world.Step();

        // One failing element neither fails the addition as a whole nor holds back the lamp added
        // with it.
        Assert.Equal(PromiseState.Resolved, added.State);
        Assert.Contains($"[AddElementsCommand] {line}", world.Errors);
        Assert.Equal(["lamp"], world.Names);
        // The single child left is the lamp's object, so the failed stove's object has gone from
        // the scene as well as from the lists.
        Assert.Single(world.Elements.GetElementParent()!.Children);

        // The same asset is used again with a working answer, which would not be made if the
        // failed attempt had left it listed as loading or current.
        stove.init = Answer.AtOnce;
        world.Add(stove);
        Assert.Equal(["lamp", "stove"], world.Names);
        world.AssertSettled();
    }

    [Fact]
    public void Current_loading_repeated_and_filtered_assets_are_not_made_again_nor_waited_for()
    {
        var lamp = world.Asset("lamp");
        var stove = world.Asset("stove", init: Answer.Late);
        var (banned, chair) = (world.Asset("banned"), world.Asset("chair"));
        room.allows = asset => asset != banned;
        world.Add(lamp);
        world.Add(stove);

        // Lamp is already current, stove is still loading, the room refuses banned, and chair is
        // given twice. Only one chair is made, so the counts are 1, 1, 0 and 1, and the promise
        // resolves although stove is still pending.
        var added = world.Add(lamp, stove, banned, chair, chair);

        Assert.Equal(PromiseState.Resolved, added.State);
        Assert.Equal((1, 1, 0, 1), (lamp.made, stove.made, banned.made, chair.made));
        Assert.Equal(["lamp", "chair"], world.Names);
    }

    [Fact]
    public void Removing_tells_listeners_and_the_state_first_and_warns_of_what_is_not_current()
    {
        var stove = world.Asset("stove");
        world.Add(stove);
        world.Get<OnBeginRemovingElementsSignal>().AddListener(elements => world.Journal.Add($"begin removing {elements.Count}"));
        world.Journal.Clear();

        // Stove is named twice and ghost was never added, so listeners are told of one element,
        // not three.
        var removed = world.Remove(stove, world.Asset("ghost"), stove);

        Assert.Equal(PromiseState.Resolved, removed.State);
        Assert.Equal(["begin removing 1", "Room3DState removes stove", "stove deactivate", "stove deinit"], world.Journal);
        Assert.Contains("Warning! you tried to remove an element which is not initialized: ghost", world.Warnings);
        Assert.Empty(world.Names);
    }

    [Fact]
    public void A_second_removal_of_an_element_still_deinitialising_warns_and_does_not_wait()
    {
        var stove = world.Asset("stove", deinit: Answer.Late);
        world.Add(stove);
        // The element is fetched before the removal so that its deinit promise can still be
        // reached afterwards.
        var element = world.ElementOf(stove)!;

        var first = world.Remove(stove);
        var second = world.Remove(stove);

        // The second call has nothing of its own to remove and resolves at once; the first waits
        // for the deinit.
        Assert.Equal((PromiseState.Pending, PromiseState.Resolved), (first.State, second.State));
        Assert.Contains("Warning! You tried to remove an Element, which is currently deinitializing: stove", world.Warnings);
        element.pendingDeinit!.Resolve();
        Assert.Equal(PromiseState.Resolved, first.State);
        world.AssertSettled();
    }

    [Fact]
    public void The_desired_set_removes_what_it_lacks_and_adds_what_is_missing_once()
    {
        var (lamp, stove, chair) = (world.Asset("lamp"), world.Asset("stove"), world.Asset("chair"));
        world.Add(lamp, stove);
        // With lamp and stove current and chair, stove, chair desired, chair is to be added once,
        // lamp removed and stove left alone. This call only works out the difference; the signal
        // below carries it out.
        var change = world.Elements.GetElementsToChangeforDesiredElements([chair, stove, chair]);
        Assert.Equal(["chair"], change.ElementsToAdd.Select(each => each.Name));
        Assert.Equal(["lamp"], change.ElementsToRemove.Select(each => each.Name));

        var done = new Promise();
        world.Get<SetOnlyDesiredElementCollectionInitializedSignal>().Dispatch([chair, stove], done);

        Assert.Equal(PromiseState.Resolved, done.State);
        Assert.Equal(["stove", "chair"], world.Names);
    }

    [Fact]
    public void A_kept_change_record_shows_the_later_elements()
    {
        ElementChangeValueObject? first = null;
        world.Get<ElementsHaveChangedSignal>().AddListener(change => first ??= change);

        // An addition without elements still raises the change signal; otherwise no first record
        // would be kept.
        world.Add();
        world.Add(world.Asset("stove"));

        Assert.Empty(first!.addedElements);
        // The record's currentElements follows later changes, while its addedElements stays as it
        // was. A listener that needs the current set as it stood must copy it.
        Assert.Equal(["stove"], first.currentElements.Keys.Select(key => key.Name));
    }

    /// <summary>
    /// An element still loading is not yet current, so it is looked up in the scene by its
    /// settings, inactive objects included. Single throws unless exactly one matches.
    /// </summary>
    TestElement FindLoading(TestElementSettings settings) =>
        world.Elements.GetElementParent()!.SceneObject.FindAllInChildren<TestElement>(includeInactive: true)
            .Single(each => each.settingsAsset == settings);
}
