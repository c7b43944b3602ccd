/*
 * Checks the order in which a transition hides and shows its views, and how transitions queue.
 * Each test registers participants on a TransitionStage, dispatches with Complete and confirms
 * single steps with Finish; Trace lists the steps and each completion. In the texts given to
 * Complete, "|" separates groups and "," the ids within one. Later tests cover broken views,
 * missing groups and removed views.
 */
using Zelvo.Ioc;
using Zelvo.TransitionModule.Api;
using Zelvo.TransitionModule.Impl;

namespace Marvik.App.Tests.Shell;

public sealed class TransitionCommandTests
{
    [Fact]
    public void Hide_groups_play_deepest_first_then_show_groups_top_down_each_waiting_for_its_views()
    {
        using var stage = new TransitionStage();
        foreach (var id in new[] { "A", "B", "C", "D", "E" })
            stage.Participant(id);

        // Hiding starts with the last group, so B and C go together and A follows; showing starts
        // with the first, so D comes before E.
        stage.Complete(hide: "A|B,C", show: "D|E");
        Assert.Equal(["hide B", "hide C"], stage.Trace);

        stage.Finish("hide C");
        // B is still open, so the group is not done and A has to wait.
        Assert.Equal(2, stage.Trace.Count);

        foreach (var step in new[] { "hide B", "hide A", "show D", "show E" })
            stage.Finish(step);

        Assert.Equal(["hide B", "hide C", "hide A", "show D", "show E", "completed"], stage.Trace);
        Assert.False(stage.World.Get<ITransitionDataQueue>().IsInUse);
    }

    /// <summary>
    /// X and Y have no participant and are passed over, an empty group as in "|A" holds nothing up,
    /// and two empty texts still give a completion.
    /// </summary>
    [Theory]
    [InlineData("", "", "completed")]
    [InlineData("A|B,C", "D|E", "hide B, hide C, hide A, show D, show E, completed")]
    [InlineData("X", "D|Y", "show D, completed")]
    [InlineData("|A", "|D", "hide A, show D, completed")]
    public void Views_that_confirm_at_once_play_through_and_nobody_answering_costs_no_wait(string hide, string show, string expected)
    {
        using var stage = new TransitionStage();
        foreach (var id in new[] { "A", "B", "C", "D", "E" })
            stage.Participant(id, confirmsAtOnce: true);

        stage.Complete(hide, show);

        Assert.Equal(expected, string.Join(", ", stage.Trace));
        Assert.False(stage.World.Get<ITransitionDataQueue>().IsInUse);
    }

    [Fact]
    public void An_id_that_two_views_answer_waits_for_both()
    {
        using var stage = new TransitionStage();
        stage.Participant("A");
        stage.Participant("A", confirmsAtOnce: true);
        stage.Participant("B");

        stage.Complete(hide: "", show: "A|B");
        // Both views are asked at once. One confirms immediately, but B may not start until the
        // other has finished too.
        Assert.Equal(["show A", "show A"], stage.Trace);

        stage.Finish("show A");
        Assert.Equal("show B", stage.Trace[^1]);
    }

    [Fact]
    public void Transitions_completed_meanwhile_play_afterwards_in_order_and_none_is_dropped()
    {
        using var stage = new TransitionStage();
        foreach (var id in new[] { "A", "B", "C", "D" })
            stage.Participant(id);

        var completed = stage.World.Get<TransitionCompletedSignal>();
        // Runs at the first completion, when the transitions to B and C are already waiting, so
        // the one to D has to line up behind them.
        completed.AddOnce(() => stage.Complete(hide: "", show: "D"));

        stage.Complete(hide: "", show: "A");
        stage.Complete(hide: "A", show: "B");
        stage.Complete(hide: "B", show: "C");
        // The first transition still waits for A, so the other two are only queued.
        Assert.Equal(["show A"], stage.Trace);

        foreach (var step in new[] { "show A", "hide A", "show B", "hide B", "show C", "show D" })
            stage.Finish(step);

        Assert.Equal(
            ["show A", "completed", "hide A", "show B", "completed", "hide B", "show C", "completed", "show D", "completed"],
            stage.Trace);
        Assert.True(stage.World.Get<ITransitionDataQueue>().IsEmpty());
    }

    public enum Fault { PromiseFails, NoPromise, Throws }

    [Theory]
    [InlineData(Fault.PromiseFails)]
    [InlineData(Fault.NoPromise)]
    [InlineData(Fault.Throws)]
    public void A_broken_view_counts_as_done_and_later_transitions_still_play(Fault fault)
    {
        using var stage = new TransitionStage();
        var broken = stage.World.Get<ITransitionViewHandler>();
        // The show callback returns this only for PromiseFails. That transition stays open until
        // the failure is reported below; the other faults are over within the dispatch.
        var failing = new Promise();
        broken.Init("Broken", () => fault switch
        {
            Fault.PromiseFails => failing,
            Fault.NoPromise => null!,
            _ => throw new InvalidOperationException("The view broke."),
        }, () => failing);
        stage.Participant("A", confirmsAtOnce: true);
        // Needed for the Throws case, which logs one exception, as the count below expects.
        stage.World.Log.AllowsExceptions = true;

        stage.Complete(hide: "", show: "Broken|A");
        failing.ReportFail(new InvalidOperationException("The view broke."));
        stage.Complete(hide: "", show: "A");

        Assert.Equal(["show A", "completed", "show A", "completed"], stage.Trace);
        // Each fault is reported in one way: a throwing callback as a logged exception, a failed
        // or missing promise as an error that names the view.
        Assert.Equal(fault == Fault.Throws ? 1 : 0, stage.World.Log.Exceptions.Count);
        Assert.Equal(fault == Fault.Throws ? 0 : 1, stage.World.Errors.Count(line => line.Contains("'Broken'")));
    }

    [Fact]
    public void A_missing_group_list_is_reported_and_the_queue_goes_on()
    {
        using var stage = new TransitionStage();
        stage.Participant("A", confirmsAtOnce: true);
        List<string> errors = [];
        stage.World.Get<TransitionErrorSignal>().AddListener(errors.Add);

        stage.World.Get<TransitionSignal>().Dispatch(new(viewsToShow: [["A"]], viewsToHide: null!, "Next", null));

        Assert.Equal(["[TransitionCommand] viewTransitonHide or viewTransitonShow are null!"], errors);
        Assert.Empty(stage.Trace);
        // A listener left behind by the aborted transition would react to the hide phase of the
        // next one.
        Assert.Equal(0, stage.World.Get<TransitionHideCompletedSignal>().ListenerCount);

        stage.Complete(hide: "", show: "A");
        Assert.Equal(["show A", "completed"], stage.Trace);
    }

    [Fact]
    public void A_transition_view_takes_part_until_it_is_removed()
    {
        using var stage = new TransitionStage();
        var shown = new Promise();
        // The callback hands out a promise that the test holds, so the transition stays open until
        // it is resolved.
        var view = new SceneObject("Panel").Add(new TransitionView { _Id = "Panel", ShowCallback = () => shown });

        stage.Complete(hide: "", show: "Panel");
        Assert.Empty(stage.Trace);
        shown.Resolve();
        Assert.Equal(["completed"], stage.Trace);

        view.SceneObject.DestroyNow();
        // With its object destroyed nobody answers to "Panel" any more, so the transition
        // completes without a wait, as with other unanswered ids.
        stage.Complete(hide: "Panel", show: "Panel");
        Assert.Equal(["completed", "completed"], stage.Trace);
    }
}
