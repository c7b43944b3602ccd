using Zelvo.Ioc;
using Zelvo.NativePluginsModule;

namespace Zelvo.ImageUtilityModule;

/// <summary>
/// The flow of every screenshot button: hide the controls, the listed groups and every other canvas of the app, take the picture, ask for the photo library when needed, hand
/// the picture on, and bring the controls back. Whichever button started a capture finishes when that capture fails, on
/// whatever screen it stands, so that no control stays hidden.
/// </summary>
public abstract class ATakeScreenshotViewMediator(
    ATakeScreenshotView view, TakeScreenshotSignal takeScreenshotSignal, IZelvoNativePlugins zelvoNativePlugins) : Mediator
{
    const float NoteFadeSeconds = 0.4f;
    const float NoteHoldSeconds = 1.5f;

    string? pathWaitingForPermission;
    bool capturing;

    /// <summary>The groups of the app's other canvases that stepped aside for the picture, with what they showed before.</summary>
    readonly List<(CanvasGroup Group, float Alpha, bool Interactable)> otherCanvases = [];

    protected IZelvoNativePlugins NativePlugins => zelvoNativePlugins;

    /// <summary>False lets the picture go on without asking for the photo library.</summary>
    protected virtual bool AskForPermission => true;

    /// <summary>True stores the picture in the temporary cache rather than in persistent data.</summary>
    protected virtual bool SaveInTemporaryCache => false;

    protected override void OnRegister()
    {
        if (view.screnshotWasSavedNote is { } note)
            note.Alpha = 0;

        view.takeScreenshotButton?.OnClick.AddListener(OnButtonPressed);
    }

    protected override void OnRemove()
    {
        view.takeScreenshotButton?.OnClick.RemoveListener(OnButtonPressed);
        Finish();
    }

    [ListensTo(typeof(ScreenshotFailedSignal))]
    public void OnScreenshotFailed(string message)
    {
        if (capturing)
            Finish();
    }

    /// <summary>The picture is stored and may be used: hand it on.</summary>
    protected abstract void OnPermitted(string path);

    /// <summary>The photo library was refused.</summary>
    protected virtual void OnRefused() => Finish();

    void OnButtonPressed()
    {
        if (view.takeScreenshotButton is { } button)
            button.Interactable = false;

        HideNote();
        SetControls(false);
        capturing = true;
        takeScreenshotSignal.Dispatch(view.nameOfTheScreenShot, OnPictureStored, SaveInTemporaryCache);
    }

    void OnPictureStored(string path)
    {
        if (!AskForPermission || zelvoNativePlugins.IsPhotoLibraryUsageAllowed())
        {
            OnPermitted(path);
            return;
        }

        pathWaitingForPermission = path;
        zelvoNativePlugins.AskForPermissionPhotoLibrary(OnPermissionAnswered, view.ReasonForPermissionText, view.SettingsButtonText,
            view.CancelButtonText, view.DialogTitleText, view.showDialogOnDenial);
    }

    void OnPermissionAnswered(bool granted)
    {
        var path = pathWaitingForPermission;
        pathWaitingForPermission = null;
        if (granted && path is not null)
            OnPermitted(path);
        else
            OnRefused();
    }

    /// <summary>The button works again and the controls are back.</summary>
    protected virtual void Finish()
    {
        capturing = false;
        if (view.IsAlive() && view.takeScreenshotButton.IsAlive())
            view.takeScreenshotButton.Interactable = true;

        SetControls(true);
    }

    protected void ShowNote()
    {
        if (!view.screnshotWasSavedNote.IsAlive())
            return;

        var note = view.screnshotWasSavedNote;
        Tween.KillAll(note);
        note.FadeTo(1, NoteFadeSeconds).Eased(Ease.InOutCubic)
            .OnComplete(() => note.FadeTo(0, NoteFadeSeconds).Eased(Ease.InOutCubic).Delayed(NoteHoldSeconds));
    }

    void HideNote()
    {
        if (!view.screnshotWasSavedNote.IsAlive())
            return;

        Tween.KillAll(view.screnshotWasSavedNote);
        view.screnshotWasSavedNote.Alpha = 0;
    }

    void SetControls(bool shown)
    {
        foreach (var group in view.canvasGroupsDisabledDuringScreenshot)
        {
            if (group.IsAlive())
                (group.Alpha, group.Interactable) = (shown ? 1 : 0, shown);
        }

        if (shown)
            RestoreOtherCanvases();
        else
            HideOtherCanvases();
    }

    /// <summary>The controls of other screens, loaded beside this one, stay out of the picture as well.</summary>
    void HideOtherCanvases()
    {
        RestoreOtherCanvases();
        var listed = view.canvasGroupsDisabledDuringScreenshot.Where(group => group.IsAlive()).ToHashSet();
        foreach (var canvas in Canvas.All.ToArray().Where(canvas => canvas.IsRoot && canvas.SceneObject.ActiveInHierarchy))
        {
            var group = canvas.SceneObject.GetOrAdd<CanvasGroup>();
            if (listed.Contains(group))
                continue;

            otherCanvases.Add((group, group.Alpha, group.Interactable));
            (group.Alpha, group.Interactable) = (0, false);
        }
    }

    void RestoreOtherCanvases()
    {
        foreach (var (group, alpha, interactable) in otherCanvases)
        {
            if (group.IsAlive())
                (group.Alpha, group.Interactable) = (alpha, interactable);
        }

        otherCanvases.Clear();
    }
}
