using Zelvo.ImageUtilityModule;
using Zelvo.InternationalisationModule.Runtime;
using Zelvo.Trellan;

namespace Marvik.Scenes;

/// <summary>
/// The button that saves the picture of the placed stove into the gallery, shown where the routing shows it; the screen's
/// controls step aside for the picture, and a short note says that it was saved.
/// </summary>
public static class ScreenshotButton
{
    public const string ViewId = "ButtonTakeScreenshotView";

    /// <param name="hiddenWhileTaken">The canvas groups that stay out of the picture.</param>
    public static void Build(SceneObject canvas, params CanvasGroup[] hiddenWhileTaken)
    {
        // Always active, so that it answers for its id; the button below is what it shows and hides.
        var participant = canvas.Node(ViewId).Fill();
        var shown = participant.Node("Shown").Fill();
        participant.Add(new SimpleRoutingView { id = ViewId, sceneObjectToEnableOrDisable = shown });

        var button = shown.IconButton("Screenshot", Icons.Camera, Looks.Secondary);
        button.SceneObject.At(new(0, 0), new(Theme.Unit * 3, Theme.Unit * 14));
        // A phone on its side keeps the lower left for the AR hints and "Done": the button goes down into the corner.
        var corner = new Vector2(Theme.Unit, 2 * Theme.Unit);
        button.SceneObject.Add(new OnItsSidePlacements { onItsSide = [(button.RectTransform, Vector2.Zero, Vector2.Zero, Vector2.Zero, corner, corner + new Vector2(Theme.TouchTarget))] });
        var note = shown.Panel("SavedNote", Theme.Graphite, 20).At(new(0.5f, 0), new(0, Theme.Unit * 15)).Size(320, 40);
        note.Get<Image>().RaycastTarget = false;
        var row = note.Node("Row").Fill(new Insets(10, 10, 4, 4)).Row(6, TextAnchor.MiddleCenter);
        row.Icon("Icon", Icons.Check, Theme.Ember, 18);
        // In the hint's place on a phone the line may take two.
        var text = row.Label("Text", "", Theme.Emphasis(13), Theme.OnGraphite, HorizontalAlignment.Center);
        text.Wrap = true;
        text.SceneObject.Flexible().Add(new I18N_EngineText { token = "ScreenshotSaved" });
        var group = note.Add<CanvasGroup>();
        // The screen has no strip to spare below a placed stove: the note stands where the hint to edit it stood.
        note.Add(new InPlaceOf { control = "EditHint", note = group });

        shown.Add(new TakeScreenshotI18NView
        {
            nameOfTheScreenShot = "Marvik.png",
            takeScreenshotButton = button,
            canvasGroupsDisabledDuringScreenshot = [.. hiddenWhileTaken, shown.Add<CanvasGroup>()],
            screnshotWasSavedNote = group,
        });
    }
}
