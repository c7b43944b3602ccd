using Marvik.Scenes;

namespace Marvik.App.Tests.Flows;

/// <summary>
/// The frames a customer keeps a finger on, turning the stove in the room or swiping the menu, allocate next to nothing,
/// so that the collector never pauses them.
/// </summary>
public sealed class FrameAllocationTests
{
    const int Finger = 3;
    const int Frames = 120;

    /// <summary>Averaged over the frames; a pass that builds a list, a closure or a string each frame lands far above it.</summary>
    const long MostBytesPerFrame = 1024;

    [Fact]
    public void Orbiting_the_stove_allocates_next_to_nothing_per_frame()
    {
        using var app = AppDriver.InRoom(0).Wait(3);

        var perFrame = WhileDragging(app, new(Screen.Width * 0.5f, Screen.Height * 0.8f), Screen.Width * 0.25f);

        Assert.True(perFrame <= MostBytesPerFrame, $"Orbiting allocated {perFrame} bytes per frame.");
    }

    [Fact]
    public void Swiping_the_menu_allocates_next_to_nothing_per_frame()
    {
        using var app = AppDriver.Start().WaitForRoute(StartScreen.FirstRoute);
        var card = app.ProductCard(0);
        app.Test.WaitUntil(() => app.Test.WhyNotTappable(card) is null, what: "the menu to come in");

        var perFrame = WhileDragging(app, app.Test.ScreenPointOf(card) with { X = Screen.Width * 0.5f }, Screen.Width * 0.3f);

        Assert.True(perFrame <= MostBytesPerFrame, $"Swiping the menu allocated {perFrame} bytes per frame.");
    }

    /// <summary>Drags to and fro about the point; the bytes per frame of the second half, once every cache is warm.</summary>
    static long WhileDragging(AppDriver app, Vector2 from, float reach)
    {
        var feed = Input.Feed;
        feed.TouchDown(Finger, from);
        var before = 0L;
        for (var i = 1; i <= 2 * Frames; i++)
        {
            if (i == Frames + 1)
                before = GC.GetAllocatedBytesForCurrentThread();

            feed.TouchMove(Finger, from + new Vector2(MathF.Sin(i * MathF.Tau / 80) * reach, 0));
            app.Test.Step();
        }

        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / Frames;
        feed.TouchUp(Finger, from);
        app.Test.Step();
        return perFrame;
    }
}
