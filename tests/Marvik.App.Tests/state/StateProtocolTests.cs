/*
 * Checks the steps that surround a state's own Enter and Exit: the curtain, the state's element
 * lists and the back button signals. The constructor writes those signals to the journal, so their
 * place among the state and element lines can be compared. A test sets flags and lists on the view
 * while registering it, then changes state and reads the order.
 */
using Zelvo.Blending;
using Zelvo.Voz;
using static Zelvo.Voz.StateEnum;

namespace Marvik.App.Tests.State;

public sealed class StateProtocolTests : IDisposable
{
    readonly VozWorld world = new();

    public StateProtocolTests()
    {
        world.Get<ShowGoToSituationBeforeLastTriggerSignal>().AddListener(() => world.Journal.Add("show back button"));
        world.Get<HideGoToSituationBeforeLastTriggerSignal>().AddListener(() => world.Journal.Add("hide back button"));
        world.Get<InitElementContextSignal>().Dispatch();
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void Entry_shows_the_curtain_first_and_hides_it_before_the_own_elements_come()
    {
        var (camera, label) = (world.Asset("camera"), world.Asset("label"));
        world.AddState(Room3DState, view =>
        {
            view.showBlendingOnEnter = view.hideBlendingOnEnter = view.showDefaultGoToSituationBeforeLastTriggerInState = true;
            view.enterExitElementSettingsAssets.Add(camera);
            // The camera is in both lists yet is added once, ahead of the label, as the single
            // "camera init" shows.
            view.enterElementSettingsAssets.AddRange([label, camera]);
        });
        // Records the curtain's status at the moment the elements arrive: FADING_TO_HIDE proves
        // that the hide was asked for before them.
        world.Get<ElementsHaveChangedSignal>().AddListener(_ => world.Journal.Add($"elements changed, curtain {world.Curtain.status}"));

        var entered = world.ChangeState(Room3DState);
        // Even the state's own Enter waits for the curtain, so nothing is noted until the world is
        // stepped.
        Assert.Empty(world.Journal);
        world.StepUntil(() => entered.State != Zelvo.Ioc.PromiseState.Pending);

        Assert.Equal(
            ["enter Room3DState", "camera init", "label init", "elements changed, curtain FADING_TO_HIDE", "Room3DState added camera label",
             "camera activate", "label activate", "state has changed", "show back button"],
            world.Journal);
        world.AssertSettled();
    }

    [Fact]
    public void Exit_removes_only_the_enter_exit_elements_before_the_own_exit_work()
    {
        var (camera, label) = (world.Asset("camera"), world.Asset("label"));
        world.AddState(Room3DState, view =>
        {
            view.showDefaultGoToSituationBeforeLastTriggerInState = true;
            view.enterExitElementSettingsAssets.Add(camera);
            // Being listed for entry alone, the label outlives the state, while the camera leaves
            // with it.
            view.enterElementSettingsAssets.Add(label);
        });
        world.AddState(NotARState);
        world.ChangeState(Room3DState);
        world.Journal.Clear();

        world.ChangeState(NotARState);

        // Skip(2) passes over the lines in which the two elements hear the change begin; Take(6)
        // stops at the new state's entry.
        Assert.Equal(
            ["hide back button", "Room3DState removes camera", "camera deactivate", "camera deinit", "exit Room3DState",
             "enter NotARState"],
            world.Journal.Skip(2).Take(6));
        Assert.Equal(["label"], world.Names);
        world.AssertSettled();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Exit_shows_the_curtain_only_without_enter_exit_elements(bool withElements)
    {
        world.AddState(Room3DState, view =>
        {
            view.showBlendingOnExit = view.hideBlendingOnExit = true;
            if (withElements)
                view.enterExitElementSettingsAssets.Add(world.Asset("camera"));
        });
        world.AddState(NotARState);
        world.ChangeState(Room3DState);

        var changed = world.ChangeState(NotARState);

        // With a camera to remove, the curtain is left out and the change ends inside the call.
        // Without one it is shown once, and the change stays pending until the world is stepped.
        Assert.Equal(withElements, changed.State == Zelvo.Ioc.PromiseState.Resolved);
        Assert.Equal(withElements ? 0 : 1, world.CurtainShows);
        world.StepUntil(() => changed.State == Zelvo.Ioc.PromiseState.Resolved);
        world.AssertSettled();
    }

    [Fact]
    public void A_failed_entry_hides_the_curtain_it_asked_for_and_adds_none_of_its_elements()
    {
        world.AddState(InitARState, view =>
        {
            (view.enter, view.hideBlendingOnEnter) = (Answer.Fails, true);
            view.enterElementSettingsAssets.Add(world.Asset("camera"));
        });
        // The view asks only for hiding, so the test raises the curtain itself; otherwise there
        // would be nothing to hide.
        world.Curtain.ShowBlende(true);
        world.Step();

        world.ChangeState(InitARState);

        Assert.Equal(BlendingStatus.FADING_TO_HIDE, world.Curtain.status);
        Assert.Empty(world.Names);
        world.AssertSettled();
    }
}
