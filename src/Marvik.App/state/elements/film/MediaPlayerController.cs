/*
 * Player events drive playback: metadata and readiness each set a flag in OnVideoEvent, the first
 * picture then runs OnLoaded, and PlayVideo does nothing until all three flags stand. The owner
 * hands over the player, callbacks, controls and settings first and calls LoadVideo last, because
 * a load can fail within that call. From then on OnUpdate moves the seek bar each frame and, for
 * absolute paths and URLs, runs the stall watch, which shows the overlay, restarts the film or
 * reports streaming as broken. The parts share _videoShouldPlay, which records whether playback is
 * wanted, not what the player is doing.
 */
using Zelvo.InputModule;
using Zelvo.InputModule.Api;

namespace Zelvo.FilmAugment;

/// <summary>
/// Stands between one video player and a film's controls: opens, plays, pauses, stops and replays the film, keeps the seek bar
/// in step and lets the user scrub with it, and for a stream or an absolute path shows a loading overlay while the film does
/// not advance, restarting it once before it reports that streaming does not work.
/// </summary>
public sealed class MediaPlayerController : Component
{
    const float StallSecondsBeforeRestart = 7;

    VideoPlayer? _mediaPlayer;
    FilmPathKind _sourcePath;
    string _filmPath = "";
    bool _useGlobalMediaPlayer;
    bool _loopVideo;
    VideoPlayerControlsInput? _videoControlInputs;
    UIVideoPlayer? _videoControlsUI;
    Slider? _videoSlider;
    bool _wasPlayingOnScrub;
    /// <summary>
    /// Bar position last handled, as a fraction of the film from 0 to 1; OnVideoSeekSliderMoved
    /// compares against it to tell a user's drag from the bar's own following.
    /// </summary>
    float _seekSliderValue;
    bool _videoStartedPlaying;
    bool _videoShouldPlay;
    readonly float _videoReallyIsPlayingQueryTime = 1.2f;
    bool _openVideoQueryIsChecking;
    Routine? playCheck;
    /// <summary>
    /// Kept apart from _videoShouldPlay because it also holds off the stall watch before the film
    /// has loaded.
    /// </summary>
    bool _isPausedViaButton;
    bool _autoPlay;
    bool _metaDataReady;
    bool _readyToPlay;
    /// <summary>
    /// Set by OnLoaded and, like the two flags above it, not cleared anywhere in this class: after
    /// the first successful load, a reopened film can be asked to play at once.
    /// </summary>
    bool _canBePlayed;
    bool loadReported;

    public Action? callbackShowLoadingAnimation;
    public Action? callbackStopLoadingAnimation;
    public Action? callbackStreamingNotWorking;
    public Action? loadingSucceded;
    public Action? loadingFailed;
    /// <summary>
    /// A fraction of the film, not a time: 0.01 of a 200 s film is 2 s, so smaller slider moves
    /// cause no seek.
    /// </summary>
    public float sliderMovementTreshold = 0.01f;
    public bool tryingToReconnectToInternet;
    public float lastTimeInMs;
    public bool pathIsAbsoluteOrURL;
    public bool isLoading;
    public float secondsSinceTheVideoStalled;
    public int numberOfTimesVideoTriedToRestart;

    public event Action? closeVideoOnFinished;

    public bool IsNetworkReachable => Platform.Current.Find<INetworkReachability>()?.IsReachable ?? true;

    /// <summary>Playback is wanted: asked for and neither paused, stopped nor finished since.</summary>
    public bool VideoShouldPlay => _videoShouldPlay;

    public bool UseGlobalMediaPlayer => _useGlobalMediaPlayer;

    public bool LoopVideo => _loopVideo;

    public void SetMediaPlayer(VideoPlayer player)
    {
        if (_mediaPlayer.IsAlive())
            _mediaPlayer.Events -= OnVideoEvent;

        _mediaPlayer = player;
        player.OpenOnStart = false;
        Log.Info(this, "xxx SetMediaPlayer");
        player.Events += OnVideoEvent;
    }

    public VideoPlayer? GetMediaPlayer() => _mediaPlayer;

    /// <summary>
    /// The loop setting goes straight to the player, so SetMediaPlayer has to come first; nothing
    /// is opened until LoadVideo.
    /// </summary>
    public void SetSettings(FilmPathKind sourcePath, string filmPath, bool loopVideo, bool useGlobalMediaPlayer, bool autoPlay)
    {
        (_sourcePath, _filmPath, _loopVideo, _useGlobalMediaPlayer, _autoPlay) = (sourcePath, filmPath, loopVideo, useGlobalMediaPlayer, autoPlay);
        _mediaPlayer.OrNull()?.Loop = loopVideo;

        // A stream counts as loaded only once its first picture is in, like any film: reporting it at once would call a
        // film that never opens a success.
        pathIsAbsoluteOrURL = sourcePath == FilmPathKind.AbsolutePathOrURL;
    }

    public void SetVideoControls(VideoPlayerControlsInput? videoControls, SceneObject? videoControlsUI)
    {
        _videoControlsUI = videoControlsUI?.Find<UIVideoPlayer>();
        _videoControlInputs = videoControls;
        if (videoControls is null)
            return;

        // Listeners are added, not replaced, so controls are to be connected once: a second call
        // with the same ones would make one press run PlayVideo twice.
        videoControls.AddPlayButtonListener(PlayVideo);
        videoControls.AddPauseButtonListener(PauseVideo);
        _videoSlider = videoControls.slider;
        if (!_videoSlider.IsAlive())
            return;

        _videoSlider.OnValueChanged.AddListener(_ => OnVideoSeekSliderMoved());
        var forward = _videoSlider.SceneObject.Add<ZelvoEventTrigger>();
        forward.triggers!.Add(Entry(EventTriggerType.BeginDrag, OnVideoSeekSliderDown));
        forward.triggers.Add(Entry(EventTriggerType.EndDrag, OnVideoSeekSliderUp));
        forward.triggers.Add(Entry(EventTriggerType.PointerClick, OnVideoSeekSliderClicked));
    }

    public void SetLoadingAnimationCallbacks(Action stop, Action show) => (callbackStopLoadingAnimation, callbackShowLoadingAnimation) = (stop, show);

    public void SetStreamingNotWorkingCallback(Action callback) => callbackStreamingNotWorking = callback;

    public void SetLoadingVideoCallbacks(Action succeeded, Action failed) => (loadingSucceded, loadingFailed) = (succeeded, failed);

    /// <summary>Opens the film; a path that is refused, or a film the player cannot open, reports the load failed.</summary>
    public void LoadVideo(bool autoPlay)
    {
        loadReported = false;
        if (!_mediaPlayer.IsAlive())
            return;

        if (FilmLocation.Resolve(_sourcePath, _filmPath, out var reason) is not { } location)
        {
            Log.Error(this, $"The film '{_filmPath}' is not played: {reason}.");
            loadingFailed?.Invoke();
            return;
        }

        // A false result fails the load at once. A later failure arrives as VideoEvent.Error, and
        // success only with the first picture, so a true result here proves nothing yet.
        if (!_mediaPlayer.Open(location, autoPlay))
            loadingFailed?.Invoke();
    }

    public void TryLoadVideo(FilmPathKind sourcePath, string filmPath, bool loopVideo, bool autoPlay)
    {
        (_sourcePath, _filmPath, _loopVideo) = (sourcePath, filmPath, loopVideo);
        LoadVideo(autoPlay);
    }

    /// <summary>
    /// Opens the film again, where ReplayVideo only rewinds it. On a first load the PlayVideo call
    /// below returns without effect, as the readiness flags are not set yet, and OnLoaded starts
    /// the film instead if _autoPlay is on.
    /// </summary>
    public void PlayVideoFromStart()
    {
        _isPausedViaButton = false;
        if (_autoPlay)
        {
            _videoShouldPlay = true;
            if (!_openVideoQueryIsChecking)
                playCheck = StartRoutine(VideoReallyIsPlayingQuery());

            _videoControlInputs.OrNull()?.ShowPauseButton();
        }

        LoadVideo(false);
        PlayVideo();
        _videoControlsUI.OrNull()?.ResetHideVideoPlayerTimer();
    }

    public void PlayVideo()
    {
        if (!_metaDataReady || !_readyToPlay || !_canBePlayed || !_mediaPlayer.IsAlive())
            return;

        _videoControlsUI.OrNull()?.videoIsPaused = false;
        _videoShouldPlay = true;
        _isPausedViaButton = false;
        _mediaPlayer.Play();
        _videoControlInputs.OrNull()?.ShowPauseButton();
        _videoControlsUI.OrNull()?.ResetHideVideoPlayerTimer();
    }

    public void PauseVideo()
    {
        _videoControlsUI.OrNull()?.videoIsPaused = true;
        // With _videoShouldPlay false, neither the delayed start check nor the stall watch sets
        // the film going again after the user paused it.
        _isPausedViaButton = true;
        (_videoStartedPlaying, _videoShouldPlay) = (false, false);
        _mediaPlayer.OrNull()?.Pause();
        _videoControlInputs.OrNull()?.ShowPlayButton();
        _videoControlsUI.OrNull()?.ResetHideVideoPlayerTimer();
    }

    public void StopVideo()
    {
        (_videoStartedPlaying, _videoShouldPlay) = (false, false);
        _mediaPlayer.OrNull()?.Stop();
        _videoControlInputs.OrNull()?.ShowPlayButton();
    }

    public void ReplayVideo()
    {
        (_videoStartedPlaying, _videoShouldPlay) = (false, true);
        _mediaPlayer.OrNull()?.Rewind(pause: false);
        PlayVideo();
        _videoControlInputs.OrNull()?.ShowPauseButton();
    }

    public void CloseVideo()
    {
        if (!_mediaPlayer.IsAlive())
            return;

        _mediaPlayer.Close();
        _mediaPlayer.Path = "";
    }

    public void RestartVideo()
    {
        secondsSinceTheVideoStalled = 0;
        numberOfTimesVideoTriedToRestart++;
        // Read before the film is opened again, so that playback can go on from the same place. A
        // missing player or an unknown time gives NaN, which becomes 0 below.
        var position = _mediaPlayer.OrNull()?.CurrentTimeMs ?? double.NaN;
        PlayVideoFromStart();
        _mediaPlayer.OrNull()?.SeekFast(double.IsNaN(position) ? 0 : position);
    }

    public void StopOpenVideoQueryCheck()
    {
        // A stopped routine does not reach its own last lines, so the flag is cleared here; left
        // true, it would keep PlayVideoFromStart from starting another check.
        playCheck?.Stop();
        playCheck = null;
        _openVideoQueryIsChecking = false;
    }

    public void CloseVideoOnFinished() => closeVideoOnFinished?.Invoke();

    public void OnVideoEvent(VideoPlayer player, VideoEvent eventKind, int errorCode)
    {
        switch (eventKind)
        {
            case VideoEvent.MetaDataReady:
                _metaDataReady = true;
                break;
            case VideoEvent.ReadyToPlay:
                _readyToPlay = true;
                break;
            case VideoEvent.Started:
                OnVideoStarted();
                break;
            case VideoEvent.FinishedPlaying:
                (_videoStartedPlaying, _videoShouldPlay) = (false, false);
                _videoControlInputs.OrNull()?.ShowPlayButton();
                break;
            case VideoEvent.Error:
                loadingFailed?.Invoke();
                break;
            case VideoEvent.FirstFrameReady when !loadReported && _metaDataReady && _readyToPlay:
                OnLoaded();
                break;
        }
    }

    public void OnVideoSeekSliderMoved()
    {
        // From 0.50 a move to 0.505 stays within 0.01 and is ignored, while a move to 0.52 in a
        // 100,000 ms film seeks to 52,000 ms. An ignored move leaves the stored value alone, so a
        // slow drag adds up until it passes the threshold.
        if (!_videoSlider.IsAlive() || !_mediaPlayer.IsAlive() || Math.Abs(_videoSlider.Value - _seekSliderValue) <= sliderMovementTreshold)
            return;

        _seekSliderValue = _videoSlider.Value;
        _mediaPlayer.Seek(_videoSlider.Value * _mediaPlayer.DurationMs);
    }

    public void OnVideoSeekSliderDown()
    {
        // The player is paused directly and not through PauseVideo, so _videoShouldPlay and the
        // buttons keep their state during the drag. The pause also stops FollowWithSeekBar from
        // pulling the bar away from the user.
        _wasPlayingOnScrub = _mediaPlayer.OrNull()?.IsPlaying ?? false;
        if (_wasPlayingOnScrub)
            _mediaPlayer!.Pause();

        OnVideoSeekSliderMoved();
        _videoControlsUI.OrNull()?.StopHideVideoPlayerTimer();
    }

    public void OnVideoSeekSliderUp()
    {
        if (_wasPlayingOnScrub)
        {
            _mediaPlayer.OrNull()?.Play();
            _wasPlayingOnScrub = false;
        }

        _videoControlsUI.OrNull()?.ResetHideVideoPlayerTimer();
    }

    public void OnVideoSeekSliderClicked() => _videoControlsUI.OrNull()?.ResetHideVideoPlayerTimer();

    protected override void OnUpdate()
    {
        FollowWithSeekBar();
        if (pathIsAbsoluteOrURL && _mediaPlayer.IsAlive())
            WatchStream(Time.RealDelta);
    }

    protected override void OnDestroy()
    {
        // Tested for null rather than with IsAlive, so the handler is also taken off a player that
        // has already been destroyed.
        if (_mediaPlayer is not null)
            _mediaPlayer.Events -= OnVideoEvent;
    }

    /// <summary>Exactly one report per opening ends the loading: the first picture, after the film's streams and readiness.</summary>
    void OnLoaded()
    {
        loadReported = true;
        _canBePlayed = true;
        loadingSucceded?.Invoke();
        if (_autoPlay)
            PlayVideo();
        else
            _videoControlInputs.OrNull()?.ShowPlayButton();
    }

    void OnVideoStarted()
    {
        if (_videoShouldPlay && !_videoStartedPlaying)
        {
            // Set before Play, so that another Started event raised by that call does not enter
            // this branch again.
            _videoStartedPlaying = true;
            if (_mediaPlayer.OrNull() is { IsPlaying: false } player)
                player.Play();
        }

        StopOpenVideoQueryCheck();
    }

    /// <summary>
    /// Second chance for a start that did not come: after 1.2 s, if playback is still wanted and no
    /// Started event has been accepted, the film is opened and played once more. A Started event
    /// during the wait ends this routine through StopOpenVideoQueryCheck.
    /// </summary>
    IEnumerator<Wait> VideoReallyIsPlayingQuery()
    {
        _openVideoQueryIsChecking = true;
        yield return Wait.Seconds(_videoReallyIsPlayingQueryTime);
        if (_videoShouldPlay && !_videoStartedPlaying)
        {
            LoadVideo(false);
            PlayVideo();
        }

        _openVideoQueryIsChecking = false;
        playCheck = null;
    }

    /// <summary>
    /// The stored value is written before the bar is moved, so that the bar's own change never reads as a drag: a short film
    /// on a slow frame advances by more than the threshold and would otherwise seek to where it already is, every frame.
    /// </summary>
    void FollowWithSeekBar()
    {
        if (!_videoSlider.IsAlive() || _mediaPlayer.OrNull() is not { HasMediaInfo: true, DurationMs: > 0, IsPlaying: true } player)
            return;

        // The duration is above 0 here, which keeps the division valid: 30,000 ms of 120,000 ms
        // gives 0.25, and a time slightly past the end is held at 1.
        var position = (float)Math.Clamp(player.CurrentTimeMs / player.DurationMs, 0, 1);
        _seekSliderValue = position;
        _videoSlider.Value = position;
    }

    /// <summary>
    /// A stall unfolds over several frames: the first puts up the overlay, the following ones add
    /// their delta, and once the sum passes 7 s GiveUpOrRestart acts. With frames of 0.1 s that
    /// takes about 70 of them. A film still opening is timed in the same way.
    /// </summary>
    void WatchStream(float delta)
    {
        var player = _mediaPlayer!;

        // Once loaded, a film that is paused, stopped, finished or never asked to play is not stalled.
        if (_isPausedViaButton || (_canBePlayed && !_videoShouldPlay))
        {
            if (isLoading)
                StopLoadingAnimation();

            secondsSinceTheVideoStalled = 0;
            return;
        }

        secondsSinceTheVideoStalled = isLoading ? secondsSinceTheVideoStalled + delta : 0;
        if (!tryingToReconnectToInternet && !IsNetworkReachable)
            tryingToReconnectToInternet = true;

        if (secondsSinceTheVideoStalled > StallSecondsBeforeRestart)
        {
            GiveUpOrRestart();
            return;
        }

        var now = player.CurrentTimeMs;
        // While the network is being regained, the position is compared even if the player is not
        // playing, so that the first change of position ends the loading.
        if (!double.IsNaN(now) && (player.IsPlaying || tryingToReconnectToInternet))
            CheckIfInternetConnectionIsLostAndRefindIt((float)now, (float)player.DurationMs);
        else if (!isLoading)
        {
            lastTimeInMs = double.IsNaN(now) ? 0 : (float)now;
            ShowLoadingAnimation();
        }
    }

    void GiveUpOrRestart()
    {
        // The first long stall leads to a restart; if the film then hangs for another 7 s, the
        // count is 1 and the failure is reported. Without a network the restart is skipped. The
        // count returns to 0 only below, not when the film recovers.
        if (IsNetworkReachable && numberOfTimesVideoTriedToRestart <= 0)
        {
            RestartVideo();
            return;
        }

        (secondsSinceTheVideoStalled, numberOfTimesVideoTriedToRestart) = (0, 0);
        if (callbackStreamingNotWorking is null)
            return;

        Log.Warning(this, ">>>>>>>>>>>>>>>Streaming not working");
        callbackStreamingNotWorking();
    }

    void CheckIfInternetConnectionIsLostAndRefindIt(float now, float duration)
    {
        // Standing at 5,000 ms for two frames in a 60,000 ms film is stuck, while resting at
        // 60,000 ms is the end and is not. With a duration of 0 the end cannot be told, so an
        // unchanged time of 0 still counts as stuck.
        var stuck = now == lastTimeInMs && (lastTimeInMs != duration || duration == 0);
        if (stuck)
        {
            if (!isLoading)
                ShowLoadingAnimation();

            if (!tryingToReconnectToInternet && !IsNetworkReachable)
                tryingToReconnectToInternet = true;

            return;
        }

        if (isLoading)
            StopLoadingAnimation();

        lastTimeInMs = now;
        if (tryingToReconnectToInternet && IsNetworkReachable)
            tryingToReconnectToInternet = false;
    }

    void ShowLoadingAnimation()
    {
        isLoading = true;
        _videoControlInputs.OrNull()?.ShowLoadingAnimation();
        callbackShowLoadingAnimation?.Invoke();
    }

    void StopLoadingAnimation()
    {
        isLoading = false;
        _videoControlInputs.OrNull()?.StopLoadingAnimation();
        callbackStopLoadingAnimation?.Invoke();
    }

    static ZelvoEventTrigger.Entry Entry(EventTriggerType kind, Action action)
    {
        var entry = new ZelvoEventTrigger.Entry { eventID = kind };
        entry.callback!.AddListener(_ => action());
        return entry;
    }
}
