/*
 * Shows a hint in a portrait or landscape layout and swaps the two as the screen's shape changes.
 * The mediator calls Init, which picks the starting orientation and then shows or hides the note.
 * ShowARNote and HideARNote start a fade, or skip it, and end in FinishShowARNote or
 * FinishHideARNote, which switch the listed objects. OnUpdate measures the screen and shows the
 * note again when the measured orientation differs from the shown one. Both directions use tweens
 * tied to the canvas group, so starting one can cancel the other.
 */
using Zelvo.Ioc;

namespace Zelvo.ARNote;

/// <summary>
/// The hint note over the AR view: one layout for each orientation, faded in and out, following the screen's shape. The
/// listed objects are active exactly while the note is hidden.
/// </summary>
public sealed class ARNoteView : View
{
    public SceneObject? landscapeARNote;
    public SceneObject? portraitARNote;
    public bool hideOnStart;
    public CanvasGroup? arNoteCanvasGroup;
    public bool fadeIn;
    public bool fadeOut;
    public float fadeDuration = 0.5f;
    public bool canvasGroupInteractableIfVisible;
    public List<SceneObject> EnableGOWhenARNoteIsHiding = [];

    /// <summary>
    /// The orientation last measured; the next field is the one last shown. Their difference is
    /// what makes OnUpdate swap layouts.
    /// </summary>
    public ZelvoDeviceOrientation _currentOrientation = ZelvoDeviceOrientation.LANDSCAPE;
    public ZelvoDeviceOrientation _arNoteOrientation = ZelvoDeviceOrientation.LANDSCAPE;

    /// <summary>Shown or being shown.</summary>
    public bool arNoteActive;

    public bool checkForOrientation = true;

    public void Init()
    {
        switch ((landscapeARNote, portraitARNote))
        {
            case (null, null):
                Log.Error("You need to assign at least one ARNote");
                break;
            // With a single layout there is nothing to swap, so measuring stops and that layout is
            // used whatever the screen's shape.
            case (null, _) or (_, null):
                checkForOrientation = false;
                _currentOrientation = portraitARNote is not null ? ZelvoDeviceOrientation.PORTRAIT : ZelvoDeviceOrientation.LANDSCAPE;
                break;
            default:
                checkForOrientation = true;
                _currentOrientation = CheckOrientation();
                break;
        }

        _arNoteOrientation = _currentOrientation;
        if (hideOnStart)
            HideARNote();
        else
            ShowARNote(_currentOrientation);
    }

    /// <summary>Any show ends a running fade-out, so that its end cannot hide the note again.</summary>
    public void ShowARNote(ZelvoDeviceOrientation orientation)
    {
        if (arNoteCanvasGroup is { } group)
        {
            Tween.KillAll(group);
            group.Interactable = group.BlocksRaycasts = canvasGroupInteractableIfVisible;
        }

        SetARNotesActive(orientation == ZelvoDeviceOrientation.PORTRAIT, orientation == ZelvoDeviceOrientation.LANDSCAPE);
        arNoteActive = true;
        _arNoteOrientation = orientation;
        // Without a group or a fade the note is at full strength at once, and the listed objects
        // go off in this call; with a fade they go off when it ends.
        if (arNoteCanvasGroup is null || !fadeIn)
        {
            arNoteCanvasGroup?.Alpha = 1;
            FinishShowARNote();
            return;
        }

        // The fade starts from the present alpha, so a show that interrupts a half-done fade-out
        // continues from there without a jump.
        Fade(arNoteCanvasGroup, 1).Eased(Ease.InOutCubic).OnComplete(FinishShowARNote);
    }

    public void HideARNote()
    {
        // Input is cut off at the start of the hide, so a fading note takes no more taps.
        if (arNoteCanvasGroup is { } group)
            group.Interactable = group.BlocksRaycasts = false;

        if (arNoteCanvasGroup is null || !fadeOut)
        {
            FinishHideARNote();
            return;
        }

        // Ends a running fade-in, which would otherwise pull the alpha the other way and switch
        // the listed objects off at its end.
        Tween.KillAll(arNoteCanvasGroup);
        Fade(arNoteCanvasGroup, 0).OnComplete(FinishHideARNote);
    }

    public void FinishHideARNote()
    {
        if (arNoteCanvasGroup is { } group)
        {
            Tween.KillAll(group);
            group.Alpha = 0;
        }

        // The layouts go inactive here, after the fade, as they must stay active to be seen
        // fading.
        SetARNotesActive(false, false);
        EnableSceneObjectsWhenARNoteIsHiding(true);
        arNoteActive = false;
    }

    public void FinishShowARNote() => EnableSceneObjectsWhenARNoteIsHiding(false);

    public void EnableSceneObjectsWhenARNoteIsHiding(bool enable)
    {
        foreach (var each in EnableGOWhenARNoteIsHiding)
            each.SetActiveIfNotNull(enable);
    }

    public void SetARNotesActive(bool portrait, bool landscape)
    {
        portraitARNote.SetActiveIfNotNull(portrait);
        landscapeARNote.SetActiveIfNotNull(landscape);
    }

    public static ZelvoDeviceOrientation CheckOrientation() =>
        Screen.Width < Screen.Height ? ZelvoDeviceOrientation.PORTRAIT : ZelvoDeviceOrientation.LANDSCAPE;

    /// <summary>Re-shows an active note in the orientation last measured.</summary>
    public void OnOrientationChanged()
    {
        if (arNoteActive)
            ShowARNote(_currentOrientation);
    }

    protected override void OnUpdate()
    {
        if (!checkForOrientation)
            return;

        // Measured while the note is hidden too, because the mediator shows it in this
        // orientation.
        _currentOrientation = CheckOrientation();
        // ShowARNote stores the new orientation as shown, so a turn triggers one call and not one
        // per frame.
        if (_currentOrientation != _arNoteOrientation && arNoteActive)
            ShowARNote(_currentOrientation);
    }

    /// <summary>
    /// Tying the tween to the group is what lets Tween.KillAll(group) find it.
    /// </summary>
    Tween Fade(CanvasGroup group, float alpha) =>
        Tween.To(() => group.Alpha, value => group.Alpha = value, alpha, fadeDuration).For(group);
}
