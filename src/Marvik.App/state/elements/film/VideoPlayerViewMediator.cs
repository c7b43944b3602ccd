/*
 * Connects the view's loading, streaming and inactivity callbacks to signals on registration, and
 * on removal stops a film that has its own player.
 */
using Zelvo.Ioc;

namespace Zelvo.FilmAugment;

/// <summary>Turns the film player's callbacks into the app's announcements, and stops its own film when it goes.</summary>
public sealed class VideoPlayerViewMediator(
    VideoPlayerView view,
    OnHideVideoControOnUserInactivityTimeWindowReachedSignal controlsHidden,
    OnShowVideoControlsOnScreenClickedAfterUserInactivitySignal controlsShownAgain,
    ShowFilmstreamLoadingAnimationSignal showLoading,
    StopFilmstreamLoadingAnimationSignal stopLoading,
    StreamingNotWorkingSignal streamingNotWorking) : Mediator
{
    protected override void OnRegister()
    {
        // The order matters, stop before show: all three parameters are plain actions, so the
        // compiler would accept a swap.
        view.Init(stopLoading.Dispatch, showLoading.Dispatch, streamingNotWorking.Dispatch);
        view.AddOnUserInactivityTimerCallbacks(controlsHidden.Dispatch, controlsShownAgain.Dispatch);
    }

    protected override void OnRemove()
    {
        // A global player is left running.
        if (view.mediaPlayerController is not null && view.mediaSettings is { useGlobalMediaPlayer: false })
            view.StopVideo();
    }
}
