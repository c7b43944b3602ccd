/*
 * Wires a film's play and pause buttons to callbacks, shows one of the two at a time, and fades a
 * loading overlay in and out. While the overlay is up the buttons do not respond; without an
 * overlay the loading calls do nothing, and the buttons stay usable.
 */
namespace Zelvo.FilmAugment;

/// <summary>On the root of a film's controls: the play and pause buttons, the seek bar and the loading overlay.</summary>
public sealed class VideoPlayerControlsInput : Component
{
    const float LoadingFadeSeconds = 0.5f;

    public Slider? slider;
    public Button? playButton;
    public Button? pauseButton;
    public CanvasGroup? loadingCanvasGroup;

    public void AddPlayButtonListener(Action callback) => AddListenerIfNotNull(playButton, callback, "Play");

    public void AddPauseButtonListener(Action callback) => AddListenerIfNotNull(pauseButton, callback, "Pause");

    public void AddListenerIfNotNull(Button? button, Action callback, string name)
    {
        if (button is null)
        {
            Log.Warning(this, "No " + name + " Button is assigned in inspector.");
            return;
        }

        button.OnClick.AddListener(callback);
    }

    public void ShowPlayButton() => ShowButtons(play: true);

    public void ShowPauseButton() => ShowButtons(play: false);

    public void SetButtonsInteractable(bool interactable)
    {
        playButton?.Interactable = interactable;
        pauseButton?.Interactable = interactable;
    }

    public void ShowLoadingAnimation()
    {
        if (loadingCanvasGroup is not { } overlay)
            return;

        SetButtonsInteractable(false);
        overlay.SceneObject.SetActive(true);
        // A fade-out still running would otherwise reach its end and switch off the overlay that
        // was just shown.
        Tween.KillAll(overlay);
        overlay.FadeTo(1, LoadingFadeSeconds);
    }

    public void StopLoadingAnimation()
    {
        if (loadingCanvasGroup is not { } overlay)
            return;

        SetButtonsInteractable(true);
        Tween.KillAll(overlay);
        // The object is switched off only when the fade has ended, since doing it at once would
        // cut the fade short.
        overlay.FadeTo(0, LoadingFadeSeconds).OnComplete(() => overlay.SceneObject.SetActive(false));
    }

    protected override void OnWake()
    {
        if (loadingCanvasGroup is null)
            return;

        // Starts transparent and switched off, so that the first ShowLoadingAnimation fades in
        // from 0.
        loadingCanvasGroup.Alpha = 0;
        loadingCanvasGroup.SceneObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        playButton?.OnClick.RemoveAllListeners();
        pauseButton?.OnClick.RemoveAllListeners();
    }

    void ShowButtons(bool play)
    {
        (play ? pauseButton : playButton)?.SceneObject.SetActive(false);
        (play ? playButton : pauseButton)?.SceneObject.SetActive(true);
    }
}
