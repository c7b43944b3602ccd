/*
 * Taps buttons wired to the element, trigger and card views and checks the elements, routes,
 * curtain and button state that result. The constructor leaves the world in NotARState, with
 * Room3DState as the state to go to and a stove to add. Card and AddElementButton attach a view to
 * the shared button field, so button.OnClick.Invoke() is the tap. FakeRouting answers route
 * requests as routing.answer says; a late one waits in routing.pending until the test resolves it.
 */
using Zelvo.AppHandler;
using Zelvo.Blending;
using Zelvo.Engine.UI;
using Zelvo.Ioc;
using Zelvo.Voz;
using static Zelvo.Voz.StateEnum;

namespace Marvik.App.Tests.State;

public sealed class StateButtonsTests : IDisposable
{
    /// <summary>
    /// OnLeavingAppSignal is bound as a singleton so that the instance a test dispatches is the one
    /// the card listens to.
    /// </summary>
    readonly VozWorld world = new(FakeRouting.Bind, context => context.InjectionBinder.Bind<OnLeavingAppSignal>().ToSingleton());
    readonly FakeRouting routing;
    readonly TestStateView menu;
    readonly TestStateView room;
    readonly TestElementSettings stove;
    readonly Button button = new SceneObject("Button").Add<Button>();

    public StateButtonsTests()
    {
        routing = new(world);
        menu = world.AddState(NotARState);
        room = world.AddState(Room3DState);
        world.Get<InitElementContextSignal>().Dispatch();
        world.ChangeState(NotARState);
        stove = world.Asset("stove");
        world.Journal.Clear();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// These names select the arms in AddElementButton. A name added here without an arm of its own
    /// there would build the toggle view.
    /// </summary>
    public static TheoryData<string> ElementButtons => ["single", "row", "toggle"];

    [Theory]
    [MemberData(nameof(ElementButtons))]
    public void An_element_button_adds_its_element_under_the_curtain_and_lifts_it(string kind)
    {
        AddElementButton(kind, useBlending: true);

        button.OnClick.Invoke();
        // With blending the element comes once the curtain is up, which takes steps after the tap.
        world.StepUntil(() => world.Names.Contains("stove"));

        Assert.Equal(1, world.CurtainShows);
        world.AssertSettled();
    }

    [Fact]
    public void A_toggle_removes_a_current_element_and_adds_one_still_loading_again()
    {
        // The late init keeps this element loading across the first two taps. It is not a current
        // element yet, so both taps ask to add it.
        var slow = world.Asset("slow", init: Answer.Late);
        new SceneObject("Toggles").Add(new SimpleVozToggleElementsButtonsView
        {
            buttonsElements =
                [new() { button = new SceneObject("Lamp").Add<Button>(), elementSO = stove }, new() { button = button, elementSO = slow }],
        });
        List<TriggerSettings> triggers = [];
        world.Get<TriggerVozStatesElementsSignal>().AddListener((settings, _, _) => triggers.Add(settings));

        button.OnClick.Invoke();
        button.OnClick.Invoke();
        // Ends the loading, so that the third tap finds a current element and asks for its removal
        // instead.
        world.Loading(slow).pendingInit!.Resolve();
        button.OnClick.Invoke();

        Assert.Equal(
            [([slow], []), ([slow], []), ([], [slow])],
            triggers.Select(each => (each.elementsToAdd.ToList(), each.elementsToRemove.ToList())));
        // Two requests to add it while it was loading still made a single instance.
        Assert.Equal(1, slow.made);
        Assert.Empty(world.Names);
    }

    [Fact]
    public void A_scene_trigger_button_keeps_one_listener_for_the_same_button_and_says_when_it_has_none()
    {
        var view = new SceneObject("Trigger").Add(new SimpleVozTriggerOnButtonClickView
        {
            button = button,
            triggerSettings = new() { elementsToAdd = [stove] },
        });

        // The view already has this button; handing it over again must not register a second
        // listener.
        view.SetButton(button);
        button.OnClick.Invoke();

        Assert.Equal(1, stove.made);
        Assert.Contains("[SimpleVozTriggerOnButtonClickView] OnVozTriggerFinished on button click.", world.Infos);
        view.SetButton(null);
        Assert.Contains("[SimpleVozTriggerOnButtonClickView] No Button assigned to SimpleVozTriggerOnButtonClickView.", world.Errors);
        Assert.Null(view.GetButton());
    }

    /// <summary>
    /// The third row has no destination, so no route is awaited and the button is usable again as
    /// soon as the trigger is through.
    /// </summary>
    [Theory]
    [InlineData(true, true, "Room3D")]
    [InlineData(true, false, "Room3D")]
    [InlineData(true, true, "")]
    [InlineData(false, true, "Room3D")]
    public void A_card_stays_disabled_until_trigger_and_routing_have_completed_then_the_curtain_lifts(
        bool useBlending, bool hideAfterRouting, string destination)
    {
        routing.answer = Answer.Late;
        var card = Card(useBlending, hideAfterRouting, destination);
        var before = 0;
        card.AddListenerBeforeButtonClick(() => before++);
        // Writes to the journal as well as being called, so that Journal[0] proves it ran ahead of
        // the state change.
        card.AddListenerBeforeButtonClick(() => world.Journal.Add("before"));

        button.OnClick.Invoke();
        // Stops when the trigger has reached its state and, if there is a destination, the route
        // request is waiting for its answer.
        world.StepUntil(() => world.Current == Room3DState && (routing.pending is not null || destination.Length == 0));

        Assert.Equal(1, before);
        Assert.Equal("before", world.Journal[0]);
        Assert.Equal(destination.Length == 0, button.Interactable);
        // In this combination the curtain has to stay up until the route is done. The 60 steps
        // give a hide that began too early time to show.
        if (useBlending && hideAfterRouting && destination.Length > 0)
        {
            world.Step(60);
            Assert.Equal(BlendingStatus.SHOWN, world.Curtain.status);
        }

        // Nothing is pending in the row without a destination, hence the null check.
        routing.pending?.Resolve();
        Assert.True(button.Interactable);
        world.AssertSettled();
    }

    /// <summary>
    /// In the first row the trigger works and the route fails; in the other two the entry into
    /// Room3DState fails. The third shows that a failure gives the button back even when
    /// reenableAfterUse is false.
    /// </summary>
    [Theory]
    [InlineData(Answer.Fails, Answer.AtOnce, true)]
    [InlineData(Answer.AtOnce, Answer.Fails, true)]
    [InlineData(Answer.AtOnce, Answer.Fails, false)]
    public void A_card_whose_trigger_or_routing_fails_lifts_the_curtain_and_can_be_tapped_again(
        Answer route, Answer enter, bool reenableAfterUse)
    {
        routing.answer = route;
        var card = Card(useBlending: true, hideAfterRouting: true, "Room3D");
        card.setButtonInteractableAfterStateChangeAndRoutingCompleted = reenableAfterUse;
        room.enter = enter;

        button.OnClick.Invoke();
        world.StepUntil(() => button.Interactable);

        Assert.Contains(world.Warnings,
            line => line.StartsWith("[SimpleVozTriggerAndRoutingView] Trigger and routing", StringComparison.Ordinal));
        world.AssertSettled();
    }

    [Fact]
    public void A_card_refused_while_another_state_change_runs_lifts_the_curtain_and_comes_back()
    {
        // Holds the change to Room3DState in the exit from NotARState, so the card's own state
        // change is refused. The pending exit is resolved after the card has recovered, which lets
        // the first change finish.
        menu.exit = Answer.Late;
        world.ChangeState(Room3DState);
        Card(useBlending: true, hideAfterRouting: true, "Room3D");

        button.OnClick.Invoke();
        world.StepUntil(() => button.Interactable);
        menu.pendingExit!.Resolve();

        // A refused trigger must not go on to its route.
        Assert.DoesNotContain("route Room3D", world.Journal);
        world.AssertSettled();
    }

    [Fact]
    public void A_card_that_is_not_to_come_back_stays_disabled_after_use()
    {
        // After a successful run this flag decides, unlike after a failure, where the button comes
        // back regardless.
        Card(useBlending: false, hideAfterRouting: false, "Room3D").setButtonInteractableAfterStateChangeAndRoutingCompleted = false;

        // Without the curtain and with answers given at once, trigger and route finish within the
        // tap, so no stepping is needed.
        button.OnClick.Invoke();

        Assert.Contains("route Room3D", world.Journal);
        Assert.False(button.Interactable);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Leaving_the_app_runs_the_card_when_it_is_asked_to(bool fireEventOnLeavingApp, int routes)
    {
        // The flag is set when the view is already attached, so the view has to read it as the
        // signal arrives. No button is tapped here: a route in the journal can come from the
        // signal alone.
        Card(useBlending: false, hideAfterRouting: false, "Room3D").fireEventOnLeavingApp = fireEventOnLeavingApp;

        world.Get<OnLeavingAppSignal>().Dispatch();

        Assert.Equal(routes, world.Journal.Count(line => line == "route Room3D"));
    }

    /// <summary>
    /// The trigger changes to Room3DState and adds the stove; an empty destination means a card
    /// without a route. The button goes in through SetButton once the view is in the scene.
    /// </summary>
    SimpleVozTriggerAndRoutingView Card(bool useBlending, bool hideAfterRouting, string destination)
    {
        var card = new SceneObject("Card").Add(new SimpleVozTriggerAndRoutingView
        {
            triggerSettings = new()
            {
                useBlending = useBlending,
                changeStateOnTrigger = true,
                destinationState = Room3DState,
                elementsToAdd = [stove],
            },
            hideBlendingAfterRoutingFinished = hideAfterRouting,
            routingDestinationId = destination,
        });
        card.SetButton(button);
        return card;
    }

    void AddElementButton(string kind, bool useBlending)
    {
        var other = new VozElementButton { button = new SceneObject("Other").Add<Button>(), elementSO = world.Asset("lamp") };
        // The lamp's button comes first, so a row or toggle view passes only if it matches the
        // tapped button to its own element and does not take the first entry.
        VozElementButton[] row = [other, new() { button = button, elementSO = stove }];
        View view = kind switch
        {
            "single" => new SimpleVozAddSingleElementOnButtonClickView { button = button, elementToAdd = stove, useBlending = useBlending },
            "row" => new SimpleVozAddElementsButtonsView { buttonsElements = row, useBlending = useBlending },
            _ => new SimpleVozToggleElementsButtonsView { buttonsElements = row, useBlending = useBlending },
        };
        new SceneObject(kind).Add(view);
    }
}
