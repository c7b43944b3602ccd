/*
 * Checks the reveal and closing of the two marker pages and the promise that Animate returns. Both
 * images start from one shared material, while the controller animates a material per page. A
 * cutoff of 0 is a page fully revealed and 1 the state after a reset.
 */
using Zelvo.Ioc;
using Zelvo.MarkerFound;

namespace Marvik.App.Tests.Product.MarkerFound;

public sealed class MarkerFoundPageAnimationTests : IDisposable
{
    readonly TestWorld world = new();
    /// <summary>
    /// The value 0.5 lies between both end states, so any animation written to the shared material
    /// would show.
    /// </summary>
    readonly Material shared = new Material(Shaders.Unlit) { Name = "Page" }.Set(MarkerFoundPageAnimation.Cutoff, 0.5f);
    readonly RoboticsMarkerFoundAnimationController pages;

    public MarkerFoundPageAnimationTests()
    {
        var left = new SceneObject("Left", ui: true).Add(new Image { Material = shared });
        var right = new SceneObject("Right", ui: true).Add(new Image { Material = shared });
        pages = new SceneObject("Pages").Add(new RoboticsMarkerFoundAnimationController { imageToAnimateLeft = left, imageToAnimateRight = right });
    }

    public void Dispose() => world.Dispose();

    float Cutoff(Material? material) => material!.GetFloat(MarkerFoundPageAnimation.Cutoff);

    [Fact]
    public void The_pages_reveal_and_close_on_their_own_materials_and_the_promise_resolves_after_three_seconds()
    {
        var done = pages.Animate(true);
        world.Wait(1.6f);
        Assert.Equal((0f, 0f), (Cutoff(pages.imageToAnimateLeftMaterial), Cutoff(pages.imageToAnimateRightMaterial)));
        // Comes to 2.95 seconds, just short of three; the next wait reaches 3.15.
        world.Wait(1.35f);
        Assert.Equal(PromiseState.Pending, done.State);
        world.Wait(0.2f);

        Assert.Equal(PromiseState.Resolved, done.State);
        Assert.Equal(1f, pages.imageToAnimateLeftMaterial!.GetFloat(MarkerFoundPageAnimation.GradientCutoff));
        Assert.Equal(0.5f, Cutoff(shared));
    }

    [Fact]
    public void Stopping_or_starting_again_resets_the_pages_and_only_the_newest_promise_resolves()
    {
        var first = pages.Animate(true);
        world.Wait(2.2f);
        var second = pages.Animate(true);
        Assert.Equal(1f, Cutoff(pages.imageToAnimateRightMaterial));
        // The first run would have been due 0.8 seconds into this wait, so its promise is pending
        // because it was dropped.
        world.Wait(3.2f);
        Assert.Equal((PromiseState.Pending, PromiseState.Resolved), (first.State, second.State));

        var stopped = pages.Animate(true);
        world.Wait(2.5f);
        pages.StopAnimation();
        // Reaches 4.5 seconds after the start, well past the time the promise would have resolved.
        world.Wait(2);
        Assert.Equal((PromiseState.Pending, 1f), (stopped.State, Cutoff(pages.imageToAnimateLeftMaterial)));
    }
}
