/*
 * Tests for the shared helpers: the main-thread queue, the routine runner, the unloading of unused
 * assets and linear rescaling. All but the last are fetched from a context mapped with the
 * module's core bindings, and their deferred work moves on only when the test steps the world. The
 * runner works on the context's own scene object, so switching that object off decides how
 * routines and unloading behave.
 */
using Zelvo.CommonUtilityModule;
using Zelvo.Ioc;

namespace Marvik.App.Tests.Shell.Common;

public sealed class CommonUtilityTests
{
    [Fact]
    public void Queued_actions_run_in_order_in_the_next_update_and_those_they_queue_one_frame_later()
    {
        using var world = new ShellWorld();
        var queue = ShellWorld.AddContext(CommonUtilityModuleBindings.MapCoreBindings).InjectionBinder.GetInstance<DoOnMainThread>();
        List<string> ran = [];
        queue.Execute(() => ran.Add("first"));
        // A null action is accepted and skipped; it must not stop the actions queued behind it.
        queue.Execute(null);
        queue.Execute(() =>
        {
            ran.Add("second");
            queue.Execute(() => ran.Add("queued by second"));
        });
        // Execute never runs an action on the spot, even when called from the main thread.
        Assert.Empty(ran);

        world.Step();
        Assert.Equal(["first", "second"], ran);

        // An action queued while the queue is being run waits for the next update, so one that
        // keeps queuing itself cannot trap a frame.
        world.Step();
        Assert.Equal(["first", "second", "queued by second"], ran);
    }

    [Fact]
    public void Writers_on_other_threads_lose_no_action_and_keep_their_own_order()
    {
        using var world = new ShellWorld();
        var queue = ShellWorld.AddContext(CommonUtilityModuleBindings.MapCoreBindings).InjectionBinder.GetInstance<DoOnMainThread>();
        const int Writers = 8, Each = 20000;
        var ran = new List<(int Writer, int Index)>();

        Parallel.For(0, Writers, writer =>
        {
            for (var i = 0; i < Each; i++)
            {
                // The closure needs its own copy, since a for loop shares one variable across its
                // rounds and the actions run long after the loop has moved on.
                var index = i;
                queue.Execute(() => ran.Add((writer, index)));
            }
        });
        // A single step must run all 160,000 actions. They run on the stepping thread, which is
        // why a plain list is enough to collect them.
        world.Step();

        Assert.Equal(Writers * Each, ran.Count);
        // GroupBy keeps the order within each group, so this checks each writer's sequence without
        // expecting any order between writers.
        Assert.All(ran.GroupBy(each => each.Writer), writes => Assert.Equal(Enumerable.Range(0, Each), writes.Select(each => each.Index)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_runner_runs_routines_only_while_its_host_is_active(bool hostActive)
    {
        using var world = new ShellWorld();
        var context = ShellWorld.AddContext(CommonUtilityModuleBindings.MapCoreBindings);
        var runner = context.InjectionBinder.GetInstance<IRoutineRunner>();
        context.ContextView.SceneObject.SetActive(hostActive);
        var steps = 0;

        var handle = runner.StartRoutine(Count());
        world.Step(3);

        Assert.Equal(hostActive, handle is not null);
        // The routine runs up to its first yield inside StartRoutine and then once per frame: 1 +
        // 3 = 4. With an inactive host the handle is null and the body never runs.
        Assert.Equal(hostActive ? 4 : 0, steps);

        IEnumerator<Wait> Count()
        {
            while (true)
            {
                steps++;
                yield return Wait.Frame;
            }
        }
    }

    [Fact]
    public void Unused_assets_are_released_before_the_promise_resolves_and_never_inside_the_dispatch()
    {
        using var world = new ShellWorld();
        var context = ShellWorld.AddContext(CommonUtilityModuleBindings.MapCoreBindings);
        var released = 0;
        AssetMemory.Releasing.AddListener(() => released++);
        var promise = new Promise();
        // Starts at -1, so that a promise that never resolved can be told from one that resolved
        // before any release, which would give 0.
        var releasedWhenResolved = -1;
        promise.Then(() => releasedWhenResolved = released);

        context.InjectionBinder.GetInstance<UnloadUnusedAssetsSignal>().Dispatch(promise);
        Assert.Equal(PromiseState.Pending, promise.State);

        world.Step();
        Assert.Equal(1, releasedWhenResolved);
    }

    /// <summary>
    /// No routine can start on an inactive host, so the promise is resolved straight away; a caller
    /// waiting for it would otherwise hang.
    /// </summary>
    [Fact]
    public void With_an_inactive_runner_host_the_unload_promise_resolves_at_once()
    {
        using var world = new ShellWorld();
        var context = ShellWorld.AddContext(CommonUtilityModuleBindings.MapCoreBindings);
        context.ContextView.SceneObject.SetActive(false);
        var promise = new Promise();

        context.InjectionBinder.GetInstance<UnloadUnusedAssetsSignal>().Dispatch(promise);

        Assert.Equal(PromiseState.Resolved, promise.State);
    }

    /// <summary>
    /// The value's share of the input range is laid over the output range: for -5 in 0 to 10 the
    /// share is -0.5, and 100 - 0.5 * 100 = 50. A range that runs downwards works too: 2 in 4 to 0
    /// gives (2 - 4) / (0 - 4) = 0.5.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 10, 0, 1, 0.5f)]
    [InlineData(15, 0, 10, 0, 1, 1.5f)]
    [InlineData(-5, 0, 10, 100, 200, 50)]
    [InlineData(2, 4, 0, 0, 1, 0.5f)]
    public void NormalizeLinear_maps_without_clamping(float value, float min, float max, float minNormed, float maxNormed, float expected) =>
        Assert.Equal(expected, EngineExtension.NormalizeLinear(value, min, max, minNormed, maxNormed), 5);
}
