/*
 * Pins down the behaviour of promises: the order of callbacks, settling only once, chaining and
 * Promise.All. The tests attach callbacks that append to a list or set a variable, settle the
 * promises by hand and then compare. Callbacks run inside the Resolve or ReportFail call, or
 * inside Then when the promise is already settled, so the assertions need no waiting.
 */
namespace Zelvo.Ioc.Tests;

public sealed class PromiseTests
{
    sealed class RouteRefused(string message) : Exception(message);

    [Fact]
    public void Callbacks_run_in_the_order_attached_and_at_once_when_already_settled()
    {
        using var world = new TestWorld();
        var promise = new Promise<int, string>();
        List<string> heard = [];
        // All five callbacks hang on the same promise, so "finally" comes between the two Then
        // callbacks, where it was attached, and not at the end.
        promise.Then((number, text) => heard.Add($"then {number} {text}"))
            .Fail(_ => heard.Add("fail"))
            .Finally(() => heard.Add("finally"))
            .Progress(value => heard.Add($"progress {value}"))
            .Then((number, _) => heard.Add($"then again {number}"));

        promise.ReportProgress(0.5f);
        promise.Resolve(1, "one");
        promise.Then((number, _) => heard.Add($"late {number}"));

        Assert.Equal(["progress 0.5", "then 1 one", "finally", "then again 1", "late 1"], heard);
    }

    [Fact]
    public void Settling_again_does_nothing()
    {
        using var world = new TestWorld();
        var promise = new Promise<string>();
        List<string> heard = [];
        // One callback for each outcome, so that anything let through after the first failure
        // would show up in the list.
        promise.Then(heard.Add).Fail(exception => heard.Add(exception.Message)).Progress(_ => heard.Add("progress"));

        promise.ReportFail(new RouteRefused("refused"));
        promise.Resolve("resolved");
        promise.ReportFail(new RouteRefused("again"));
        promise.ReportProgress(1);

        Assert.Equal(["refused"], heard);
        Assert.Equal(PromiseState.Failed, promise.State);
    }

    [Fact]
    public void A_callback_attached_by_a_callback_keeps_the_order_of_attaching()
    {
        using var world = new TestWorld();
        var promise = new Promise();
        List<string> heard = [];
        promise.Then(() =>
        {
            heard.Add("first");
            // The promise is already settling here, yet the new callback must not run on the spot:
            // it queues behind "second", which was attached earlier.
            promise.Then(() => heard.Add("attached while settling"));
        }).Then(() => heard.Add("second"));

        promise.Resolve();

        Assert.Equal(["first", "second", "attached while settling"], heard);
    }

    [Fact]
    public void An_exception_in_a_callback_is_logged_and_the_others_still_run()
    {
        using var world = new TestWorld();
        var promise = new Promise();
        var ran = false;
        promise.Then(() => throw new InvalidOperationException("broken callback")).Finally(() => ran = true);

        promise.Resolve();

        Assert.True(ran);
        // Taking the logged exception is part of the test; left in the log, it would fail the test
        // when the world is disposed.
        Assert.Contains("broken callback", Assert.Single(world.TakeExceptions()));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_failure_anywhere_in_a_chain_reaches_its_end_as_the_same_exception(int failingStep)
    {
        using var world = new TestWorld();
        var refused = new RouteRefused("no route");
        var steps = new[] { new Promise<int>(), new Promise<int>(), new Promise<int>() };
        List<string> ran = [];
        Exception? caught = null;

        // The number of steps run equals the index of the failing one. With failingStep 2, "step 1
        // got 10" and "step 2 got 11" are recorded, then the failure skips "end" and goes to Fail.
        // The cast to IPromise drops the value, which is why the last Then takes a callback
        // without a parameter.
        steps[0].Then(first => { ran.Add($"step 1 got {first}"); return steps[1]; })
            .Then(second => { ran.Add($"step 2 got {second}"); return (IPromise)steps[2]; })
            .Then(() => ran.Add("end"))
            .Fail(exception => caught = exception);
        // Settles the steps after the failing one too, which must not set the broken chain going
        // again.
        for (var i = 0; i < steps.Length; i++)
        {
            if (i == failingStep)
                steps[i].ReportFail(refused);
            else
                steps[i].Resolve(i + 10);
        }

        Assert.Same(refused, caught);
        Assert.Equal(failingStep, ran.Count);
    }

    [Fact]
    public void A_chain_resolves_with_the_values_of_its_last_step()
    {
        using var world = new TestWorld();
        var first = new Promise();
        var second = new Promise<string>();
        string? result = null;

        first.Then(() => second).Then(text => result = text);
        // The inner promise settles before the chain has reached it. Its value must be held back
        // until first resolves, and must then still arrive.
        second.Resolve("early");
        Assert.Null(result);
        first.Resolve();

        Assert.Equal("early", result);
    }

    [Fact]
    public void All_resolves_when_every_one_has_and_fails_with_the_first_failure()
    {
        using var world = new TestWorld();
        var (a, b, c) = (new Promise(), new Promise<int>(), new Promise());
        var all = Promise.All(a, b);
        // Shares b with the other combination, so resolving b completes all but leaves failing
        // waiting for c.
        var failing = Promise.All(b, c);
        var refused = new RouteRefused("x");

        a.Resolve();
        Assert.Equal(PromiseState.Pending, all.State);
        b.Resolve(1);
        Assert.Equal(PromiseState.Resolved, all.State);
        Assert.Equal(PromiseState.Pending, failing.State);
        c.ReportFail(refused);

        Assert.Same(refused, failing.Exception);
        // With nothing to wait for, All is resolved from the start.
        Assert.Equal(PromiseState.Resolved, Promise.All().State);
    }
}
