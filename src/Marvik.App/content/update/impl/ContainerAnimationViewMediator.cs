using Marvik.Shell;
using Zelvo.Download;
using Zelvo.Ioc;
using Zelvo.RoutingModule.Api;
using Zelvo.RoutingModule.Impl;
using Zelvo.UIModule;
using Zelvo.UpdateContentModule.Api;

namespace Zelvo.UpdateContentModule.Impl;

/// <summary>
/// Turns the update's steps and the download's bytes into one progress value, smoothing the steps, and routes on to the
/// launch state once the content is initialised and the last step has been shown.
/// </summary>
public sealed class ContainerAnimationViewMediator(ContainerAnimationView view, LaunchRoutingModel launchRoutingModel, RoutingSignal routingSignal)
    : Mediator
{
    const float DownloadShareEnd = 0.95f;

    IContainerAnimation? containerAnimation;
    float currentProgress;
    Tween? smoothProgressTween;
    float downloadProgressFactor;
    float progressAtDownloadStart;
    bool downloadStarted;
    bool downloadFinished;
    bool lastTween;
    bool loadingFinished;
    bool appContentInitialized;

    protected override void OnRegister()
    {
        if (view.byteDisplay is not null)
            view.byteDisplay.Text = "";

        containerAnimation = view.SceneObject.Find<IContainerAnimation>();
    }

    [ListensTo(typeof(WriteSettingsAndUpdateContentSignal))]
    void OnUpdateContentSignal() => containerAnimation?.StartAnimation();

    [ListensTo(typeof(OnContentUpdateProgressSignal))]
    void OnContentUpdateProgress(UpdateContentProgress progress)
    {
        var speed = AnimationSpeed.speedFactor;
        switch (progress)
        {
            case UpdateContentProgress.REPAIRED:
                SendOfflineProgressToAnimation(currentProgress < 0.15f ? 0.15f : 0, 2 * speed);
                break;
            case UpdateContentProgress.CLEANED_TEMP_FOLDER:
                (downloadStarted, downloadFinished) = (false, false);
                SendOfflineProgressToAnimation(0.1f, 2 * speed);
                break;
            case UpdateContentProgress.STARTING_DOWNLOAD:
                downloadStarted = true;
                SendOfflineProgressToAnimation(0, 0.2f);
                break;
            case UpdateContentProgress.UPDATE_FINISHED:
                downloadFinished = true;
                view.SetDownloadCompleted();
                lastTween = true;
                SendOfflineProgressToAnimation(1, downloadStarted ? 0.2f : 1.5f * speed);
                break;
            default:
                SendOfflineProgressToAnimation(0, 0.2f);
                break;
        }
    }

    [ListensTo(typeof(DownloadProgressSignal))]
    void OnDownloadProgress(DownloadProgress progress)
    {
        if (downloadProgressFactor == 0)
            (progressAtDownloadStart, downloadProgressFactor) = (currentProgress, DownloadShareEnd - currentProgress);

        if (!downloadFinished)
            Show(downloadProgressFactor * progress.progress + progressAtDownloadStart);

        view.SetDownloadedBytes(progress.downloadedBytes, progress.bytesToDownload);
    }

    [ListensTo(typeof(AppContentInitializedSignal))]
    void OnAppContentInitializedSignal()
    {
        appContentInitialized = true;
        StartRoutingIsAppContentInitializedAndLoadingAnimationCompleted();
    }

    [ListensTo(typeof(RoutingCompletedSignal))]
    void OnRouting(RoutingData data)
    {
        if (data.currentStateId == launchRoutingModel.launchConfigState)
            containerAnimation?.HideAnimation();
    }

    void SendOfflineProgressToAnimation(float delta, float duration)
    {
        smoothProgressTween?.Kill();
        var target = Math.Clamp(currentProgress + delta, 0, 1);
        smoothProgressTween = Tween.To(() => currentProgress, Show, target, duration).For(this).OnComplete(OnStepShown);
    }

    void OnStepShown()
    {
        if (!lastTween)
            return;

        loadingFinished = true;
        StartRoutingIsAppContentInitializedAndLoadingAnimationCompleted();
    }

    void Show(float progress)
    {
        currentProgress = progress;
        containerAnimation?.OnProgress(progress);
    }

    void StartRoutingIsAppContentInitializedAndLoadingAnimationCompleted()
    {
        if (view.doRoutingToLaunchstateAfterLoadingAnimation && appContentInitialized && loadingFinished && launchRoutingModel.launchConfigState is { } state)
            routingSignal.Dispatch(state);
    }
}
