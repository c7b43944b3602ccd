/*
 * Lays out a card with a title, a hint, a button and a dark panel holding a centred figures label,
 * then hands button, panel and label to an FPSDisplay that works them at run time.
 */
using Zelvo.Diagnostics;

namespace Marvik.Scenes;

/// <summary>The frame-time display in a card that its button shows and hides, beside the app-status overlay.</summary>
public static class DiagnosticsScene
{
    public const string Name = "Diagnostics";

    public static void Build(Scene scene)
    {
        var frame = ToolFrame.Build(scene, Name, "Diagnostics", "Press keys, or leave the window and come back.");
        var card = frame.Body.Card("FrameTime").Size(360, 264).At(Vector2.One);
        var column = card.Column(16, padding: new Insets(ToolFrame.Gap));
        column.Title("Frame time");
        column.Note("Hint", "Smoothed over the last frames, in the device's number format.", 48);

        var toggle = column.Buttons("Buttons").TextButton("Toggle", "Show or hide", Looks.Secondary);
        var panel = column.Panel("Panel", Theme.Graphite, Theme.ControlRadius).Preferred(-1, 56);
        var figures = panel.Label("Figures", "", Theme.Heading(), Theme.OnGraphite, HorizontalAlignment.Center);
        figures.SceneObject.Fill();

        // The display works on controls it is given, so they are built first. isShown starts as
        // true to agree with the panel, which nothing here hides.
        frame.Root.Add(new FPSDisplay { textField = figures, buttonToActivateFpsDisplay = toggle, panelFpsDisplay = panel, isShown = true });
        frame.Root.Add(new DebugApplicationFocusPauseKeySleepHandler());
    }
}
