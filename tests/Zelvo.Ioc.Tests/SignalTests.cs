/*
 * Checks what a signal does when its listeners change it, dispatch it again or throw while it is
 * being dispatched. The listeners write to a list or a counter, and since Dispatch calls them
 * directly the result can be compared as soon as it returns.
 */
namespace Zelvo.Ioc.Tests;

public sealed class SignalTests
{
    [Fact]
    public void Runs_over_the_listeners_of_the_moment_in_the_order_added()
    {
        using var world = new TestWorld();
        var signal = new Signal<int>();
        List<string> heard = [];
        Action<int> late = value => heard.Add($"late {value}");
        Action<int> removed = value => heard.Add($"removed {value}");
        // Changes the list during dispatch, with different effects: late, added while 1 is sent,
        // waits for the next dispatch, whereas removed is skipped at once although its turn was
        // still to come. Adding late again during 2 has no effect.
        signal.AddListener(value =>
        {
            heard.Add($"first {value}");
            signal.AddListener(late);
            signal.RemoveListener(removed);
        });
        signal.AddListener(removed);

        signal.Dispatch(1);
        signal.Dispatch(2);

        Assert.Equal(["first 1", "first 2", "late 2"], heard);
    }

    [Fact]
    public void A_nested_dispatch_runs_whole_inside_the_listener_that_made_it()
    {
        using var world = new TestWorld();
        var signal = new Signal<int>();
        List<string> heard = [];
        // The inner dispatch of 2 reaches both listeners before the outer one goes on, hence b2
        // before b1.
        signal.AddListener(value =>
        {
            heard.Add($"a{value}");
            if (value == 1)
                signal.Dispatch(2);
        });
        signal.AddListener(value => heard.Add($"b{value}"));

        signal.Dispatch(1);

        Assert.Equal(["a1", "a2", "b2", "b1"], heard);
    }

    [Fact]
    public void Adding_twice_counts_once_and_removing_an_absent_listener_is_harmless()
    {
        using var world = new TestWorld();
        var signal = new Signal<string, int>();
        var calls = 0;
        // Naming the method may create a new delegate each time, so adding twice counts once only
        // because delegates are matched by equality, meaning same target and method.
        void Count(string text, int value) => calls++;

        signal.RemoveListener(Count);
        signal.AddListener(Count);
        signal.AddListener(Count);
        signal.Dispatch("x", 1);

        Assert.Equal(1, calls);
        Assert.Equal(1, signal.ListenerCount);
    }

    [Fact]
    public void An_added_once_listener_is_gone_before_a_nested_dispatch_can_reach_it()
    {
        using var world = new TestWorld();
        var signal = new Signal();
        var calls = 0;
        // If the listener were removed only after its call, the dispatch inside it would call it
        // again without end.
        signal.AddOnce(() =>
        {
            calls++;
            signal.Dispatch();
        });

        signal.Dispatch();
        signal.Dispatch();

        Assert.Equal(1, calls);
    }

    [Fact]
    public void An_exception_in_a_listener_is_logged_and_the_rest_still_hear_the_signal()
    {
        using var world = new TestWorld();
        var signal = new Signal<bool, int, string, float>();
        var heard = false;
        signal.AddListener((_, _, _, _) => throw new InvalidOperationException("broken listener"));
        signal.AddListener((flag, number, text, real) => heard = flag && number == 2 && text == "3" && real == 4);

        signal.Dispatch(true, 2, "3", 4);

        Assert.True(heard);
        Assert.Contains("broken listener", Assert.Single(world.TakeExceptions()));
    }
}
