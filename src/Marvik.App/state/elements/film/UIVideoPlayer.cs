namespace Zelvo.FilmAugment;

/// <summary>
/// On the root of a film's controls: fades them out after a time without a touch, unless the film is paused, and back in on
/// a tap on the screen-filling button that stands in for them meanwhile.
/// </summary>
public sealed class UIVideoPlayer : Component
{
    public CanvasGroup? videoPlayerCanvasGroup;
    public bool neverHideVideoPlayerIfUserIsInactive;
    public Button? fullscreenTapToShowVideoPlayer;
    public float hideVideoPlayerAfterXSecs = 3;
    public float fadingPlayerInDuration = 0.1f;
    public float fadingPlayerOutDuration = 0.1f;
    public Selectable? sliderHandleButton;

    /// <summary>Written by the film's controller: a paused film keeps its controls.</summary>
    public bool videoIsPaused;

    bool _isHideVideoPlayerTimerRunning;
    float _hideVideoPlayerTimer;
    bool _isHiding;

    public event Action? hideVideoControlsEventOnInactivityTimer;
    public event Action? showVideoControlsEventOnScreenClickedAfterInactivity;

    public bool IsHiding => _isHiding;

    public bool IsHideTimerRunning => _isHideVideoPlayerTimerRunning;

    public void ResetHideVideoPlayerTimer()
    {
        (_isHideVideoPlayerTimerRunning, _hideVideoPlayerTimer) = (true, 0);
        if (!_isHiding)
            return;

        _isHiding = false;
        KillFades();
        SetButtonToShowVideoPlayerActive(false);
        FadeVideoControlsIn();
        showVideoControlsEventOnScreenClickedAfterInactivity?.Invoke();
    }

    public void StopHideVideoPlayerTimer() => (_isHideVideoPlayerTimerRunning, _hideVideoPlayerTimer) = (false, 0);

    public void FadeVideoControlsIn()
    {
        sliderHandleButton?.Interactable = true;
        if (videoPlayerCanvasGroup is not { } group)
            return;

        group.Interactable = true;
        group.FadeTo(1, fadingPlayerInDuration).OnComplete(ResetHideVideoPlayerTimer);
    }

    public void FadeVideoControlsOut()
    {
        sliderHandleButton?.Interactable = false;
        _isHiding = true;
        SetButtonToShowVideoPlayerActive(true);
        if (videoPlayerCanvasGroup is not { } group)
            return;

        group.FadeTo(0, fadingPlayerOutDuration).OnComplete(() =>
        {
            _isHiding = false;
            group.Interactable = false;
            SetButtonToShowVideoPlayerActive(true);
        });
    }

    public void SetButtonToShowVideoPlayerActive(bool active) => fullscreenTapToShowVideoPlayer?.SceneObject.SetActive(active);

    protected override void OnStart()
    {
        fullscreenTapToShowVideoPlayer?.OnClick.AddListener(OnTappedAfterInactivity);
        SetButtonToShowVideoPlayerActive(false);
    }

    protected override void OnDestroy() => fullscreenTapToShowVideoPlayer?.OnClick.RemoveListener(OnTappedAfterInactivity);

    protected override void OnFixedStep()
    {
        if (!_isHideVideoPlayerTimerRunning)
            return;

        _hideVideoPlayerTimer += Time.FixedDelta;
        if (neverHideVideoPlayerIfUserIsInactive || _hideVideoPlayerTimer < hideVideoPlayerAfterXSecs || videoIsPaused)
            return;

        StopHideVideoPlayerTimer();
        hideVideoControlsEventOnInactivityTimer?.Invoke();
        FadeVideoControlsOut();
    }

    /// <summary>A fade-out cut short by the tap counts as over, so that the fade-in ends without fading in a second time.</summary>
    void OnTappedAfterInactivity()
    {
        SetButtonToShowVideoPlayerActive(false);
        KillFades();
        _isHiding = false;
        FadeVideoControlsIn();
        showVideoControlsEventOnScreenClickedAfterInactivity?.Invoke();
    }

    void KillFades()
    {
        if (videoPlayerCanvasGroup is not null)
            Tween.KillAll(videoPlayerCanvasGroup);
    }
}
