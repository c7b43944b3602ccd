/*
 * Creates the display template and steers its FilmCanvasDisplayController. InitFilmCanvasDisplay
 * must succeed before the show, hide and fade methods have an effect, since they return quietly
 * without a controller. The mediator adds the way back and the default button's callbacks through
 * Init, while FilmElement adds its stop callback through InitFilmCanvasDisplay; both end up in
 * onCloseButtonClicked, so one click stops the film and goes back. useDefaultCloseButton decides
 * whether closing is offered by the scene's default button or by the template's own buttons.
 */
using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>
/// Puts a film's picture on a canvas: full screen on the overlay canvas with a close button, or on the world-space canvas in
/// the 3D scene without one. Its controls' fade follows the film player's inactivity hiding.
/// </summary>
public sealed class FilmCanvasDisplayView : View
{
    public FilmCanvasDisplayController? filmCanvasDisplayController;
    public Action? onCloseButtonClicked;
    public Action? showDefaultCloseButton;
    public Action? hideDefaultCloseButton;
    public bool isFadingOut;
    public bool useDefaultCloseButton;

    /// <summary>
    /// Kept because RemoveCloseButtonsListener needs the same delegate that was added; null when
    /// the default button is used.
    /// </summary>
    Action? closeListener;

    /// <summary>
    /// Adds to the callbacks rather than replacing them, so the stop callback from
    /// InitFilmCanvasDisplay is kept whichever of the two runs first.
    /// </summary>
    public void Init(Action closeButtonClicked, Action showDefault, Action hideDefault)
    {
        onCloseButtonClicked += closeButtonClicked;
        showDefaultCloseButton += showDefault;
        hideDefaultCloseButton += hideDefault;
    }

    /// <summary>
    /// Expects the same methods on the same targets as Init. Delegates compare by target and
    /// method, so the mediator may pass freshly made ones and they are still removed.
    /// </summary>
    public void Deinit(Action closeButtonClicked, Action showDefault, Action hideDefault)
    {
        onCloseButtonClicked -= closeButtonClicked;
        showDefaultCloseButton -= showDefault;
        hideDefaultCloseButton -= hideDefault;
        if (closeListener is not null)
            filmCanvasDisplayController?.RemoveCloseButtonsListener(closeListener);
    }

    /// <returns>False, with the reason logged, when the settings lack the template, the preview or the player.</returns>
    public bool InitFilmCanvasDisplay(FilmElementSO settingsAsset, Action onCloseVideoStopIt, bool useDefaultCloseButton)
    {
        var display = settingsAsset.filmCanvasDisplaySettings;
        // The player is read from the settings asset, so the caller has to store it there
        // beforehand, as FilmElement.Init does.
        if (!display.filmCanvasTemplate.IsAlive() || !settingsAsset.mediaPlayer.IsAlive() || !display.previewImage.IsAlive())
        {
            Log.Info(this, $"[{nameof(FilmCanvasDisplayView)}] filmFullcreentemplate || mediaPlayer || previewImage || filmBackgroundColor == null");
            return false;
        }

        // The controller is looked up on the new instance, not on the template, so later changes
        // leave the template untouched.
        var controller = filmCanvasDisplayController = display.filmCanvasTemplate.Instantiate(Transform).Get<FilmCanvasDisplayController>();
        if (controller is null)
        {
            Log.Error(this, $"[{nameof(FilmCanvasDisplayView)}] The template '{display.filmCanvasTemplate.Name}' has no {nameof(FilmCanvasDisplayController)}.");
            return false;
        }

        // Only logs mismatches between template and settings; initialisation goes on either way.
        CheckTemplate(controller, settingsAsset.filmCanvasOptions);
        controller.SetMediaPlayer(settingsAsset.mediaPlayer);
        controller.SetBackgroundColor(display.filmBackgroundColor);
        controller.SetPreviewImage(display.previewImage);
        onCloseButtonClicked += onCloseVideoStopIt;
        // Set before anything is shown, because ShowCloseButton and HideCloseButton choose their
        // button by it.
        this.useDefaultCloseButton = useDefaultCloseButton;
        // The lambda reads onCloseButtonClicked at click time, so callbacks added or removed after
        // this point are respected. Passing the delegate itself would freeze the list as it is
        // now.
        if (!useDefaultCloseButton)
            controller.AddCloseButtonsListener(closeListener = () => onCloseButtonClicked?.Invoke());

        return true;
    }

    /// <summary>A world-space film is never full screen, whatever is asked.</summary>
    public void ShowVideo(bool isFullscreen)
    {
        // The canvas is chosen before the picture is activated. FilmElement passes the mode it
        // derives from its canvas option and current state.
        if (isFullscreen)
            ShowVideoOnScreenSpaceOverlay();
        else
            ShowVideoOnWorldSpaceCanvas();

        ShowVideo();
    }

    /// <summary>
    /// Turns the picture on without touching the canvas choice, so it can be called once the film
    /// has loaded, whatever canvas is in use.
    /// </summary>
    public void ShowVideo()
    {
        if (filmCanvasDisplayController.OrNull() is not { } controller)
            return;

        // True leaves the close buttons as the canvas choice set them; false would hide them
        // again.
        controller.ActivateVideo(absolutePathOrURL: true);
        controller.uiParent?.SetActive(true);
    }

    /// <summary>
    /// Stops the picture and hides the template's UI, but leaves the background on its present
    /// canvas and the player running; FilmElement stops the player separately.
    /// </summary>
    public void HideVideo()
    {
        if (filmCanvasDisplayController.OrNull() is not { } controller)
            return;

        controller.DeactivateVideo();
        controller.uiParent?.SetActive(false);
    }

    public void ShowVideoOnScreenSpaceOverlay()
    {
        Log.Info(this, $"[{nameof(FilmCanvasDisplayView)}] ShowVideoOnScreenSpaceOverlay");
        if (filmCanvasDisplayController.OrNull() is not { } controller)
            return;

        // ChangeCanvasParentToScreenSpaceOverlay turns on only its own canvas, so the world-space
        // one is turned off here.
        controller.canvasWorldSpace?.SceneObject.SetActive(false);
        controller.ChangeCanvasParentToScreenSpaceOverlay();
        ShowCloseButton();
    }

    public void ShowVideoOnWorldSpaceCanvas()
    {
        Log.Info(this, $"[{nameof(FilmCanvasDisplayView)}] ShowVideoOnWorldSpaceCanvas");
        if (filmCanvasDisplayController.OrNull() is not { } controller)
            return;

        controller.canvasScreenSpaceOverlay?.SceneObject.SetActive(false);
        controller.ChangeCanvasParentToWorldSpaceCanvas();
        // In the 3D scene the film offers no close button, so whichever kind is in use is hidden.
        HideCloseButton();
    }

    public void EnableCloseButtonWhenVideoStartedPlayingSuccessfully() => filmCanvasDisplayController.OrNull()?.SetCloseButtonsActive(true);

    /// <summary>
    /// Exactly one kind of button is switched: the default one through the mediator's signal, or
    /// the template's own directly.
    /// </summary>
    public void ShowCloseButton()
    {
        if (useDefaultCloseButton)
            showDefaultCloseButton?.Invoke();
        else
            filmCanvasDisplayController.OrNull()?.SetCloseButtonsActive(true);
    }

    public void HideCloseButton()
    {
        if (useDefaultCloseButton)
            hideDefaultCloseButton?.Invoke();
        else
            filmCanvasDisplayController.OrNull()?.SetCloseButtonsActive(false);
    }

    /// <summary>
    /// The controls were hidden for want of a touch: the display's own controls fade with them, yet still answer, so that
    /// the close button closes the film at the first tap and not only once a tap has brought the controls back.
    /// </summary>
    public void FadeOutWithControls()
    {
        if (filmCanvasDisplayController.OrNull() is not { hideWithVideoControlsWhenUserIsInactive: { } group } controller)
            return;

        // Marks the fade as running until its completion callback, so that FadeInWithControls
        // knows whether there is one to cancel.
        isFadingOut = true;
        group.FadeTo(0, controller.fadingPlayerOutDuration).OnComplete(() => isFadingOut = false);
    }

    public void FadeInWithControls()
    {
        if (filmCanvasDisplayController.OrNull() is not { hideWithVideoControlsWhenUserIsInactive: { } group } controller)
            return;

        // A touch may come while the fade-out still runs. With the default durations, 0.3 out and
        // 0.1 in, a touch halfway finds the flag set and ends that fade first; otherwise both
        // would drive the same alpha in opposite directions. The flag is cleared by hand because
        // the fade was cut short.
        if (isFadingOut)
        {
            Tween.KillAll(group);
            isFadingOut = false;
        }

        group.Interactable = true;
        group.FadeTo(1, controller.fadingPlayerInDuration);
    }

    /// <summary>
    /// Checks both directions: a canvas the option needs but the template lacks, and one the
    /// template carries though the option never uses it. With OVERLAY, for example, a missing
    /// overlay canvas and an assigned world-space canvas each log an error. WORLD_SPACE_AND_OVERLAY
    /// needs both, so neither can be superfluous.
    /// </summary>
    void CheckTemplate(FilmCanvasDisplayController controller, FilmElementCanvasOptions option)
    {
        var (name, type) = (controller.SceneObject.Name, nameof(FilmCanvasDisplayView));
        var wantsOverlay = option is FilmElementCanvasOptions.OVERLAY or FilmElementCanvasOptions.WORLD_SPACE_AND_OVERLAY;
        var wantsWorld = option is FilmElementCanvasOptions.WORLD_SPACE or FilmElementCanvasOptions.WORLD_SPACE_AND_OVERLAY;
        if (wantsOverlay && controller.canvasScreenSpaceOverlay is null)
            Log.Error(this, $"[{type}] No canvasScreenSpaceOverlay assigned in FilmCanvasDisplayController of Template '{name}'. Please assign one or check settingsAsset's canvasOptions (= {option}).");

        if (wantsWorld && controller.canvasWorldSpace is null)
            Log.Error(this, $"[{type}] No canvasWorldSpace assigned in FilmCanvasDisplayController of Template '{name}'. Please assign one or check settingsAsset's canvasOptions (= {option}).");

        if (option == FilmElementCanvasOptions.OVERLAY && controller.canvasWorldSpace is not null)
            Log.Error(this, $"[{type}] Please delete and remove the canvas for worldSpace in FilmCanvasDisplayController of Template '{name}'.- it will never be used because settingsAsset's canvasOptions (= {option}).");

        if (option == FilmElementCanvasOptions.WORLD_SPACE && controller.canvasScreenSpaceOverlay is not null)
            Log.Error(this, $"[{type}] Please delete and remove the canvas for canvasScreenSpaceOverlay in FilmCanvasDisplayController of Template '{name}'.- it will never be used because settingsAsset's canvasOptions (= {option}).");
    }
}
