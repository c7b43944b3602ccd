/*
 * Ties a film's player, display and controls to the element's life cycle. Init creates the player
 * and both views and returns initPromise, which OnFilmLoaded or OnFilmFailed settles later.
 * Activate and Deactivate show and hide the film, and BeginStateChange moves it between the
 * canvases when the settings allow both. currentStateEnum is shared by these paths: together with
 * the canvas option it decides full screen and whether controls are shown.
 */
using Zelvo.FilmAugment;
using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>
/// Plays a film, full screen on an overlay canvas or on a canvas in the 3D scene, with the player's controls and a way back.
/// Ready once the film's first picture is in; a film that cannot be loaded is logged and the element still counts as ready,
/// so that it can be closed.
/// </summary>
public sealed class FilmElement : AbstractElement
{
    public FilmCanvasDisplayView? filmCanvasDisplayView;
    public VideoPlayerView? videoPlayerView;
    public Promise? initPromise;
    public GoToPreviousPropertyView? goToPreviousPropView;
    public StateEnum currentStateEnum;

    public FilmElementSO filmElementSO
    {
        get => (FilmElementSO)settingsAsset;
        set => settingsAsset = value;
    }

    /// <summary>
    /// True only for the option with both canvases; a pure WORLD_SPACE film keeps its controls in
    /// AR.
    /// </summary>
    bool HiddenInAR => filmElementSO.filmCanvasOptions == FilmElementCanvasOptions.WORLD_SPACE_AND_OVERLAY && currentStateEnum == StateEnum.ARState;

    /// <summary>
    /// Only the combined option depends on the state: in ARState it gives false, in any other state
    /// true.
    /// </summary>
    bool Fullscreen => filmElementSO.filmCanvasOptions switch
    {
        FilmElementCanvasOptions.OVERLAY => true,
        FilmElementCanvasOptions.WORLD_SPACE => false,
        _ => currentStateEnum != StateEnum.ARState,
    };

    public override void BeginStateChange(StateEnum newState)
    {
        // Recorded before the early return, so the state is up to date for every canvas option.
        currentStateEnum = newState;
        if (filmElementSO.filmCanvasOptions != FilmElementCanvasOptions.WORLD_SPACE_AND_OVERLAY)
            return;

        // Canvas and controls change together: the overlay comes with controls, the world-space
        // canvas without them.
        switch (newState)
        {
            case StateEnum.NotARState:
                filmCanvasDisplayView.OrNull()?.ShowVideoOnScreenSpaceOverlay();
                videoPlayerView.OrNull()?.ShowVideoControls();
                break;
            case StateEnum.ARState:
                filmCanvasDisplayView.OrNull()?.ShowVideoOnWorldSpaceCanvas();
                videoPlayerView.OrNull()?.HideVideoControls();
                break;
            default:
                Log.Error(this, $"[{nameof(FilmElement)}] UpdateVideoCanvas is not implemented for state = '{newState}'.");
                break;
        }
    }

    public override void CompleteStateChange(StateEnum newState) => Log.Info(this, "What to do in CompleteStateChange");

    /// <summary>Called by the film's own close buttons.</summary>
    public void OnCloseFilm()
    {
        // Only stops playback. Leaving the situation is done by the mediator's callback on the
        // same close click.
        Log.Info(this, "xxx Close film");
        videoPlayerView.OrNull()?.StopVideo();
    }

    protected override Promise Init(AStateViewMediator? currentState)
    {
        var ready = initPromise = new Promise();
        currentStateEnum = currentState?.stateEnum ?? default;
        var settings = filmElementSO;
        // The player goes into the settings before the display is initialised, because
        // InitFilmCanvasDisplay reads it from there and refuses to start without it.
        var player = settings.mediaPlayer = SceneObject.Add<VideoPlayer>();
        filmCanvasDisplayView = AddView<FilmCanvasDisplayView>();
        // A missing template, preview or controller fails the promise, unlike a film that does not
        // load, which resolves it.
        if (!filmCanvasDisplayView.InitFilmCanvasDisplay(settings, OnCloseFilm, settings.goToPreviousSettings.useDefaultGoToPreviousButton))
        {
            ready.ReportFail(new InitElementFailedException($"The film '{settings.Name}' lacks its display template, its preview or its player.", settings));
            return ready;
        }

        videoPlayerView = AddView<VideoPlayerView>();
        videoPlayerView.InitVideoplayer(player, settings.filmMediaPlayerSettings, HiddenInAR).Then(OnFilmLoaded).Fail(OnFilmFailed);
        return ready;
    }

    protected override Promise Deinit()
    {
        // Null unless the film loaded and the settings ask for the default back button, since only
        // OnFilmLoaded creates this view.
        goToPreviousPropView?.Deinit(new Promise());
        goToPreviousPropView = null;
        var done = new Promise();
        done.Resolve();
        return done;
    }

    protected override void Activate()
    {
        // Applies the canvas for the state recorded so far, then matches the controls to it.
        filmCanvasDisplayView.OrNull()?.ShowVideo(Fullscreen);
        if (HiddenInAR)
            videoPlayerView.OrNull()?.HideVideoControls();
        else
            videoPlayerView.OrNull()?.ShowVideoControls();
    }

    protected override void Deactivate()
    {
        // Playback stops before the picture and controls are hidden, so the film does not run on
        // unseen.
        videoPlayerView?.StopVideo();
        filmCanvasDisplayView?.HideVideo();
        videoPlayerView?.HideVideoControls();
    }

    void OnFilmLoaded()
    {
        if (filmElementSO.goToPreviousSettings.useDefaultGoToPreviousButton)
        {
            goToPreviousPropView = AddView<GoToPreviousPropertyView>();
            goToPreviousPropView.Init(this, new Promise());
        }

        // The overload without an argument leaves the canvas to Activate and BeginStateChange.
        filmCanvasDisplayView.OrNull()?.ShowVideo();
        initPromise!.Resolve();
    }

    void OnFilmFailed(Exception exception)
    {
        Log.Error(this, $"TODO: definieren, was hier passieren soll.[{nameof(FilmElement)}] Loading Video Failed with Exception: {exception.Message} ");
        // Resolved rather than failed, so whoever waits for the element carries on without a
        // picture.
        initPromise!.Resolve();
    }
}
