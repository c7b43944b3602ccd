/*
 * Checks that worlds keep their state apart, both with two on one thread and with several on
 * parallel threads. Stage, Camera, Tween and Preferences are reached through static members but
 * answer for the current world. The first test fills one world, finds none of that in a second,
 * then steps the first and sees its state return.
 */
using Zelvo.Engine.UI;

namespace Zelvo.Engine.Tests;

public sealed class IsolationTests
{
    /// <summary>
    /// Static, yet Value gives each world a list of its own.
    /// </summary>
    static readonly PerWorld<List<string>> notes = new(() => []);

    sealed class Ticker : Component;

    [Fact]
    public void Two_worlds_do_not_see_each_other()
    {
        using var first = new TestWorld(new SceneCatalog().Add("Room", _ => { }));
        first.Load("Room");
        notes.Value.Add("first");
        new SceneObject("Eye").Add(new Camera { IsMain = true });
        Ui.EventSystem();
        var ticks = 0;
        Tween.Between(0, 1, 10, _ => ticks++);
        new SceneObject("Ticker").Add<Ticker>().StartRoutine(Forever(() => ticks++));
        Preferences.Set("Language", "de");
        Preferences.Save();

        using var second = new TestWorld(new SceneCatalog().Add("Room", _ => { }));
        Assert.Empty(notes.Value);
        Assert.Empty(Stage.Loaded);
        Assert.True(Camera.All.IsEmpty);
        Assert.Null(Camera.Main);
        Assert.Null(EventSystem.Current);
        Assert.Equal(0, Tween.ActiveCount);
        Assert.False(Preferences.Has("Language"));

        var before = ticks;
        second.Step(3);
        Assert.Equal(before, ticks);

        first.Step();
        // One frame adds two ticks, one from the tween and one from the routine.
        Assert.Equal(before + 2, ticks);
        Assert.Equal(["first"], notes.Value);
        Assert.Equal(["Room"], Stage.Loaded.Select(scene => scene.Name));
        Assert.NotNull(EventSystem.Current);
    }

    [Fact]
    public void Worlds_on_parallel_threads_each_keep_their_own_clock()
    {
        var frames = Enumerable.Range(1, 4).AsParallel().Select(count =>
        {
            using var app = new TestWorld();
            app.Step(count * 10);
            return Time.FrameCount;
        });

        // Sorted because a parallel query may deliver its results in any order.
        Assert.Equal([10, 20, 30, 40], frames.Order());
    }

    static IEnumerator<Wait> Forever(Action tick)
    {
        while (true)
        {
            yield return Wait.Frame;
            tick();
        }
    }
}
