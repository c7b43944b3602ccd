/*
 * Lays the widgets scene out headless to learn where its controls are, then opens the real window
 * and moves the pointer to those points. They hold only while both lay the scene out alike. Each
 * result is judged by pixel colours, waiting until a picture shows the expected one.
 */
using Marvik.Scenes;

namespace Marvik.App.Tests.Samples;

/// <summary>The widgets in the real window, worked with the real pointer; where to point comes from the same scene run headless.</summary>
[Collection(WindowDriver.Collection)]
public sealed class WidgetsWindowTests
{
    [WindowFact]
    public void The_real_pointer_hovers_switches_and_drags()
    {
        using var layout = new TestWorld(new SceneCatalog().AddSampleScenes(), ScreenMetrics.Tablet());
        layout.Load(WidgetsScene.Name).Step();
        var plate = layout.ScreenPointOf(layout.Find("Icons/Fire")) + new Vector2(-14, 14);
        var pipe = layout.ScreenPointOf(layout.Find("PipeLine/Pipe"));
        var handle = layout.ScreenPointOf(layout.Find("Controls/Flame/Handle Area/Handle"));
        var track = layout.Find("Controls/Flame/Track").RectTransform.WorldCorners;
        // A tenth of the way along the track: filled while the slider stands further right, bare
        // once it is dragged to 0.
        var trackStart = new Vector2(float.Lerp(track[0].X, track[2].X, 0.1f), (track[0].Y + track[1].Y) / 2);

        using var window = WindowDriver.Open(WidgetsScene.Name);
        var before = window.WaitFor(picture => Near(WindowDriver.PixelAt(picture, trackStart), Theme.Ember), "the slider's fill");

        window.MoveTo(plate);
        window.WaitFor(picture => WindowDriver.PixelAt(picture, plate) != WindowDriver.PixelAt(before, plate), "the hovered plate");

        window.Click(pipe).Drag(handle, new Vector2(track[0].X - 40, handle.Y));
        window.WaitFor(picture => Near(WindowDriver.PixelAt(picture, pipe + new Vector2(-12, 0)), Theme.Ember), "the switch turned on");
        window.WaitFor(picture => Near(WindowDriver.PixelAt(picture, trackStart), Theme.Rule), "the slider dragged to its start");
    }

    /// <summary>
    /// Sums the three channel differences and ignores alpha: 0.02 off in each gives 0.06 and
    /// passes, 0.03 gives 0.09 and fails.
    /// </summary>
    static bool Near(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) < 0.08f;
}
