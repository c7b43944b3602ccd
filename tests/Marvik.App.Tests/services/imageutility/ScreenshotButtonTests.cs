/*
 * Presses a screenshot button on a small screen and follows what the user would see: controls that
 * vanish for the picture, a note that fades in and out, and a dialog when the permission is
 * refused. Screen builds the scene around either view, the one that saves to the gallery or the
 * one that hands the picture to other apps. The properties find the controls, note and button by
 * path, so they work only after Screen has run. Time moves only when a case steps or waits, which
 * lets it look at the moments between tap and result.
 */
using Marvik.Scenes;
using Zelvo.ImageUtilityModule;
using Zelvo.Java;

namespace Marvik.App.Tests.Services.ImageUtility;

public sealed class ScreenshotButtonTests : IDisposable
{
    readonly ImageWorld images = new();

    public void Dispose() => images.Dispose();

    CanvasGroup Controls => images.App.Find("Screen/Controls").Get<CanvasGroup>();
    CanvasGroup Note => images.App.Find("Screen/Note").Get<CanvasGroup>();
    Button Shot => images.App.Find("Screen/Controls/Shot").Get<Button>();

    /// <summary>
    /// The folder may not exist before the first picture is saved, so a missing folder counts as an
    /// empty gallery.
    /// </summary>
    string[] InGallery => Directory.Exists(images.Gallery) ? Directory.GetFiles(images.Gallery) : [];

    /// <summary>A screen whose screenshot button hides its controls; built asleep and woken whole, as scenes are.</summary>
    SceneObject Screen<TView>(TView view) where TView : ATakeScreenshotView
    {
        var screen = new SceneObject("Screen", ui: true);
        // Asleep while it is put together, so that the view does not wake before its button,
        // groups, note and file name are set below.
        screen.SetActive(false);
        screen.Add<Canvas>();
        screen.Add<GraphicRaycaster>();
        var controls = screen.Node("Controls").Fill();
        var shot = controls.IconButton("Shot", Icons.Camera, Looks.Quiet);
        view.takeScreenshotButton = shot;
        // The group sits on the parent of the button, so hiding the controls hides the button as
        // well.
        view.canvasGroupsDisabledDuringScreenshot = [controls.Add<CanvasGroup>()];
        view.screnshotWasSavedNote = screen.Node("Note").Size(200, 40).Add<CanvasGroup>();
        view.nameOfTheScreenShot = "Marvik Kontakt.png";
        screen.Add(view);
        screen.SetActive(true);
        images.App.Step();
        return screen;
    }

    [Fact]
    public void With_the_permission_granted_the_picture_goes_to_the_gallery_without_controls_and_the_note_shows_for_a_moment()
    {
        Screen(new TakeScreenshotI18NView());

        images.App.Tap("Screen/Controls/Shot");
        // Looked at directly after the tap, while the captured frame is still waiting in the
        // queue; this is the state in which the picture is taken.
        Assert.Equal((0, false), (Controls.Alpha, Controls.Interactable));
        Assert.False(Shot.Interactable);
        images.App.WaitUntil(() => InGallery.Length == 1, what: "the picture in the gallery");

        Assert.Equal("Marvik Kontakt.png", Path.GetFileName(InGallery[0]));
        Assert.Equal((1, true), (Controls.Alpha, Controls.Interactable));
        Assert.True(Shot.Interactable);
        // No dialog may open when the permission is already granted.
        Assert.DoesNotContain(Stage.Roots, root => root.Name == NativeDialogModal.Name);

        // The waits add up: at 0.2 s the note is partly faded in, at 0.45 s fully shown, at 1.85 s
        // still shown and at 2.35 s gone. A change to the fade or hold times has to keep to these
        // points or move them.
        images.App.Wait(0.2f);
        Assert.InRange(Note.Alpha, 0.05f, 0.95f);
        images.App.Wait(0.25f);
        Assert.Equal(1, Note.Alpha);
        images.App.Wait(1.4f);
        Assert.Equal(1, Note.Alpha);
        images.App.Wait(0.5f);
        Assert.Equal(0, Note.Alpha);
    }

    [Fact]
    public void Pressing_again_while_the_note_shows_hides_it_at_once()
    {
        Screen(new TakeScreenshotI18NView());
        // One second after the picture the note is fully shown, so the second press meets it
        // visible.
        images.App.Tap("Screen/Controls/Shot").WaitUntil(() => InGallery.Length == 1, what: "the first picture").Wait(1);

        images.App.Tap("Screen/Controls/Shot");

        // No step lies between the tap and this check beyond the tap itself: the note goes without
        // a fade, so that it is not in the second picture.
        Assert.Equal(0, Note.Alpha);
        images.App.WaitUntil(() => InGallery.Length == 2, what: "the second picture");
    }

    [Fact]
    public void A_refused_permission_is_explained_in_the_current_language_and_brings_the_controls_back_without_a_note()
    {
        images.Permissions.Storage = PermissionState.Refused;
        Screen(new TakeScreenshotI18NView());

        images.App.Tap("Screen/Controls/Shot").WaitUntil(() => Stage.Roots.Any(root => root.Name == NativeDialogModal.Name),
            what: "the explanation");
        Assert.StartsWith("Das Bild konnte nicht gespeichert werden", images.App.Find($"{NativeDialogModal.Name}/Card/Message").Get<Label>().Text);
        // The controls stay hidden as long as the explanation is open and return once it is
        // answered.
        Assert.Equal(0, Controls.Alpha);

        images.App.Wait(0.5f).Tap($"{NativeDialogModal.Name}/Card/Buttons/Negative").WaitUntil(() => Shot.Interactable, what: "the button back");

        Assert.Equal((1, true), (Controls.Alpha, Controls.Interactable));
        Assert.Empty(InGallery);
        // Longer than the fade-in, so a note that was started by mistake would be visible by now.
        images.App.Wait(0.5f);
        Assert.Equal(0, Note.Alpha);
    }

    [Fact]
    public void A_failed_capture_brings_the_controls_back_even_when_the_button_s_screen_was_left_meanwhile()
    {
        images.Screen.Fails = true;
        var screen = Screen(new TakeScreenshotI18NView());
        images.App.Tap("Screen/Controls/Shot");
        // The screen goes to sleep while the failure is still in the queue, so the answer reaches
        // a view that is inactive. The controls must be restored all the same, or the button would
        // stay dead on return.
        screen.SetActive(false);

        images.App.Step(3);
        screen.SetActive(true);

        Assert.Equal((1, true), (Controls.Alpha, Controls.Interactable));
        Assert.True(Shot.Interactable);
    }

    [Fact]
    public void The_chooser_offers_the_picture_from_the_cache_to_other_apps_and_also_recovers_from_a_failed_capture()
    {
        Screen(new TakeScreenShotOpenWithChooserView());
        var system = images.System;

        images.App.Tap("Screen/Controls/Shot").WaitUntil(() => system.Handed.Count == 1, what: "the hand-off");
        // The chooser view writes to the temporary cache and passes that path on, where the other
        // view puts its picture into the gallery.
        Assert.Equal(["open", Path.Combine(Application.Folders.TemporaryCache, "Marvik Kontakt.png")], system.Handed[0]);
        Assert.True(Shot.Interactable);

        // The same screen is used again after a success, so the failure also shows that the first
        // run left the button ready.
        images.Screen.Fails = true;
        images.App.Tap("Screen/Controls/Shot").Step(3);
        Assert.Equal((1, true), (Controls.Alpha, Controls.Interactable));
        Assert.True(Shot.Interactable);
    }
}
