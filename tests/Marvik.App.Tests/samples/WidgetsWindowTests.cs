/*
 * Opens the widgets scene in a window, hovers, clicks and drags there, and judges the outcome by
 * the colours of single pixels in screenshots. The points are computed beforehand from a second
 * instance of the scene, so the two layouts must agree for the pointer to hit. Settle has to run
 * between an input and the screenshot that judges it.
 */
using Marvik.Scenes;

namespace Marvik.App.Tests.Samples;

/// <summary>The widgets in the real window, worked with the real pointer; where to point comes from the same scene run headless.</summary>
public sealed class WidgetsWindowTests
{
    [WindowFact]
    public void The_real_pointer_hovers_switches_and_drags()
    {
        using var layout = new TestWorld(new SceneCatalog().AddSampleScenes(), ScreenMetrics.Tablet());
        layout.Load(WidgetsScene.Name).Step();
        var fire = layout.ScreenPointOf(layout.Find("Icons/Fire"));
        var pipe = layout.ScreenPointOf(layout.Find("PipeLine/Pipe"));
        var handle = layout.ScreenPointOf(layout.Find("Controls/Flame/Handle Area/Handle"));
        var track = layout.Find("Controls/Flame/Track").RectTransform.WorldCorners;
        // A tenth of the way along the track and halfway up: a track from x 100 to 300 gives 120.
        // This spot is filled at first and bare once the handle is at the left end.
        var trackStart = new Vector2(float.Lerp(track[0].X, track[2].X, 0.1f), (track[0].Y + track[1].Y) / 2);

        using var window = WindowDriver.Open(WidgetsScene.Name);
        Settle();
        var before = window.Screenshot();
        Assert.Equal(Theme.Ember, WindowDriver.PixelAt(before, trackStart), Near);

        window.MoveTo(fire);
        Settle();
        // Samples the same spot beside the icon's centre in both screenshots, so the difference
        // comes from the hover.
        Assert.NotEqual(WindowDriver.PixelAt(before, fire + new Vector2(-14, 14)), WindowDriver.PixelAt(window.Screenshot(), fire + new Vector2(-14, 14)));

        // The drag ends 40 to the left of the track, past its end, so the slider reaches its
        // lowest value without exact aiming.
        window.Click(pipe).Drag(handle, new Vector2(track[0].X - 40, handle.Y));
        Settle();
        var after = window.Screenshot();
        Assert.Equal(Theme.Ember, WindowDriver.PixelAt(after, pipe + new Vector2(-12, 0)), Near);
        Assert.Equal(Theme.Rule, WindowDriver.PixelAt(after, trackStart), Near);
    }

    /// <summary>
    /// Adds up the differences of the three channels: 0.02 in each makes 0.06 and passes, 0.03 in
    /// each makes 0.09 and does not. The hash is constant because colours that count as equal must
    /// share one.
    /// </summary>
    static readonly IEqualityComparer<Color> Near = EqualityComparer<Color>.Create(
        (a, b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) < 0.08f,
        color => 0);

    // Long enough for a few frames and the shortest fades.
    static void Settle() => Thread.Sleep(600);
}
