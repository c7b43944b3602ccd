/*
 * Sets up one film per InitVideoplayer call and returns a promise that the controller's load
 * callbacks settle, or a timer fails after ten seconds. Init and AddOnUserInactivityTimerCallbacks
 * supply the outside callbacks, which are looked up only when an event comes. The remaining
 * playback methods pass through to the controller and do nothing once it is gone.
 */
using Zelvo.Ioc;

namespace Zelvo.FilmAugment;

/// <summary>
/// The film element's player: adds and configures a <see cref="MediaPlayerController"/>, puts up the film's controls, opens
/// the film, and tells through its promise whether the film loaded.
/// </summary>
public sealed class VideoPlayerView : View
{
    MediaPlayerController? _mediaPlayerController;
    FilmMediaPlayerSettings? _mediaSettings;
    SceneObject? _videoControls;
    UIVideoPlayer? _uiVideoPlayer;
    Action? _onUserInactivityTimeWindowReachedCallback;
    Action? _onUserTappedScreenAfterInactivityCallback;
    Promise? _initPromise;
    bool _autoPlay;

    public Action? callbackStopLoadingAnimation;
    public Action? callbackShowLoadingAnimation;
    public Action? callbackStreamingNotWorking;

    public MediaPlayerController? mediaPlayerController => _mediaPlayerController;

    public FilmMediaPlayerSettings? mediaSettings => _mediaSettings;

    /// <summary>The controls made from the settings' template, if any.</summary>
    public SceneObject? videoControls => _videoControls;

    public bool autoPlay => _autoPlay;

    /// <summary>Resolves when the film's first picture is in; fails with a <see cref="VideoErrorException"/> when it cannot be opened.</summary>
    /// <summary>Seconds that a film may take to open before it counts as failed.</summary>
    public const float OpeningPatience = 10;

    public Promise InitVideoplayer(VideoPlayer player, FilmMediaPlayerSettings settings, bool hideInitially)
    {
        var loaded = _initPromise = new Promise();
        _autoPlay = settings.autoPlay;
        _mediaSettings = settings;
        var controller = _mediaPlayerController = SceneObject.Add<MediaPlayerController>();
        (controller.callbackShowLoadingAnimation, controller.callbackStopLoadingAnimation, controller.callbackStreamingNotWorking) =
            (() => callbackShowLoadingAnimation?.Invoke(), () => callbackStopLoadingAnimation?.Invoke(), () => callbackStreamingNotWorking?.Invoke());
        // The player has to be in place before SetSettings, which passes the loop setting on to
        // it.
        controller.SetMediaPlayer(player);
        // A link, when there is one, wins over the file path; the choice also names the film in
        // the failure messages.
        var path = string.IsNullOrEmpty(settings.youtubeLink) ? settings.filmPath : settings.youtubeLink;
        // Both outcomes are connected before LoadVideo, which can report a refused path before it
        // returns.
        controller.loadingSucceded = loaded.Resolve;
        controller.loadingFailed = () => loaded.ReportFail(new VideoErrorException($"The film '{path}' could not be loaded."));
        if (settings.videoControls.IsAlive())
            ConnectControls(settings.videoControls);
        else
            RemoveInactivityTimerCallbacks();

        controller.SetSettings(settings.sourcePath, path, settings.loopFilmAlways, settings.useGlobalMediaPlayer, settings.autoPlay);
        if (hideInitially)
            HideVideoControls();
        else
            ShowVideoControls();

        // Opened without playing; with autoPlay set, the controller starts the film itself once
        // the first picture is in.
        controller.LoadVideo(false);
        StartRoutine(GiveUpOpening(loaded, path));
        return loaded;
    }

    /// <summary>
    /// The film element shows its display, and with it the way back, only once the film has opened: a film that does not
    /// open, or opens very slowly, must not keep the customer waiting for it without an end.
    /// </summary>
    static IEnumerator<Wait> GiveUpOpening(Promise loaded, string path)
    {
        yield return Wait.RealSeconds(OpeningPatience);
        // The promise is passed in rather than read from _initPromise, so a timer left from an
        // earlier film cannot fail a later one. For a stream, the controller's stall watch may
        // already have opened the film a second time, after about 7 s, before these 10 s are up.
        if (loaded.State == PromiseState.Pending)
            loaded.ReportFail(new VideoErrorException($"The film '{path}' did not open within {OpeningPatience} s."));
    }

    public void ShowVideoControls()
    {
        if (_uiVideoPlayer.IsAlive())
        {
            // Switched on before the fade; when the fade ends, UIVideoPlayer starts its countdown
            // to hiding the controls again.
            _uiVideoPlayer.SceneObject.SetActive(true);
            _uiVideoPlayer.FadeVideoControlsIn();
        }
        else
            _videoControls.OrNull()?.SetActive(true);
    }

    public void HideVideoControls()
    {
        if (_uiVideoPlayer.IsAlive())
            _uiVideoPlayer.SceneObject.SetActive(false);
        else
            _videoControls.OrNull()?.SetActive(false);
    }

    public void StopVideo() => _mediaPlayerController.OrNull()?.StopVideo();

    public void PlayVideo() => _mediaPlayerController.OrNull()?.PlayVideo();

    public void PauseVideo() => _mediaPlayerController.OrNull()?.PauseVideo();

    public void CloseVideo() => _mediaPlayerController.OrNull()?.CloseVideo();

    public void LoadVideo() => _mediaPlayerController.OrNull()?.LoadVideo(false);

    public void RestartVideo()
    {
        ShowVideoControls();
        // Starts from the beginning. The controller's own RestartVideo would return to the current
        // position and use up the one restart allowed for a stalled stream.
        _mediaPlayerController.OrNull()?.PlayVideoFromStart();
    }

    public void Init(Action stopLoading, Action showLoading, Action streamingNotWorking) =>
        (callbackStopLoadingAnimation, callbackShowLoadingAnimation, callbackStreamingNotWorking) = (stopLoading, showLoading, streamingNotWorking);

    public void AddOnUserInactivityTimerCallbacks(Action reached, Action tappedAfter) =>
        (_onUserInactivityTimeWindowReachedCallback, _onUserTappedScreenAfterInactivityCallback) = (reached, tappedAfter);

    public void RemoveInactivityTimerCallbacks() =>
        (_onUserInactivityTimeWindowReachedCallback, _onUserTappedScreenAfterInactivityCallback) = (null, null);

    /// <summary>
    /// Destroys the controls but only drops the reference to the controller, whose component stays
    /// on the object. Calls such as PlayVideo have no effect afterwards.
    /// </summary>
    public void DestroyMediaPlayerController()
    {
        _mediaPlayerController = null;
        _videoControls.OrNull()?.Destroy();
        (_videoControls, _uiVideoPlayer) = (null, null);
        RemoveInactivityTimerCallbacks();
    }

    void ConnectControls(SceneObject template)
    {
        var instance = template.Instantiate(Transform);
        // The input component is required, because the buttons and seek bar are reached through
        // it; without it the copy is removed and the film runs without controls.
        if (instance.Get<VideoPlayerControlsInput>() is not { } input)
        {
            instance.Destroy();
            Log.Warning(this, "No Video Player Controls Input was found on Video Controls UI. They got destroyed.");
            return;
        }

        _videoControls = instance;
        _mediaPlayerController!.SetVideoControls(input, instance);
        _uiVideoPlayer = instance.Get<UIVideoPlayer>();
        // The fading component is optional: controls without it stay up until HideVideoControls is
        // called.
        if (!_uiVideoPlayer.IsAlive())
            return;

        // These handlers stay attached and look up the callback on each event, so
        // RemoveInactivityTimerCallbacks silences them just by clearing the fields.
        _uiVideoPlayer.hideVideoControlsEventOnInactivityTimer += () => _onUserInactivityTimeWindowReachedCallback?.Invoke();
        _uiVideoPlayer.showVideoControlsEventOnScreenClickedAfterInactivity += () => _onUserTappedScreenAfterInactivityCallback?.Invoke();
    }
}
