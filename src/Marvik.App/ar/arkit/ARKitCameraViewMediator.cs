using Zelvo.Ioc;
using Zelvo.sdkManager;

namespace Zelvo.ARKit;

/// <summary>
/// Answers the manager's start, stop and reset with runs and pauses of the session. A start from initialising or not
/// running is answered by the first frame of its run, or false when the run fails; a reset's first frame finishes it.
/// </summary>
public sealed class ARKitCameraViewMediator(
    ARKitCameraView view, ArKitModel model, ARStateModel arStateModel, OnResetArTrackingFinishedSignal onResetArTrackingFinishedSignal) : AARCameraViewMediator
{
    protected override void AssignConcreteViewAndModelToAbstractClass() => (abstractArCameraView, abstractModel) = (view, model);

    protected override void OnStartARSignal(Promise<bool> startARPromise)
    {
        DoEnableARCameraAndComponents(cameraBackground: true, arCamera: true, audioListener: true);
        if (arStateModel.currentArState is ARState.INITING or ARState.NOT_RUNNING)
        {
            var firstFrame = new Promise<bool>();
            firstFrame.Then(ran => OnStartFinished(startARPromise, ran));
            view.SetResetFinishedPromise(firstFrame);
            OnStartPlaneTrackingSignal();
            return;
        }

        onResetArTrackingFinishedSignal.Dispatch();
        model.isPlaneTracking = true;
        startARPromise.Resolve(true);
    }

    /// <param name="turnOffARCamAudioListener">Handed on as the listener's on/off value.</param>
    protected override void OnStopARSignal(Promise<bool> stopARPromise, bool turnOffARCamAudioListener)
    {
        OnStopPlaneTrackingSignal();
        DoEnableARCameraAndComponents(cameraBackground: false, arCamera: false, audioListener: turnOffARCamAudioListener);
        stopARPromise.Resolve(model.isPlaneTracking);
    }

    protected override void OnResetArTrackingFrameworkSpecificSignal()
    {
        var firstFrame = new Promise<bool>();
        firstFrame.Then(_ => OnResetFinished());
        view.SetResetFinishedPromise(firstFrame);
        view.RunSessionAndResetTracking();
    }

    protected override void OnStartPlaneTrackingSignal()
    {
        view.StartPlaneTracking();
        abstractModel.isPlaneTracking = true;
    }

    protected override void OnStopPlaneTrackingSignal()
    {
        view.StopPlaneTracking();
        abstractModel.isPlaneTracking = false;
    }

    public const string NoImageTracking = "Image tracking is not implemented for ARKit.";

    // The adapter tracks planes only. A request to track images is refused with an error line; thrown into the
    // dispatcher, it would break whatever state change asked for it.
    protected override void OnStartImageTrackingSignal() => Log.Error(this, NoImageTracking);

    protected override void OnStopImageTrackingSignal() => Log.Error(this, NoImageTracking);

    [ListensTo(typeof(ShowArCameraBackgroundOverlaySignal))]
    public void ShowArCameraBackgroundOverlay() => view.ShowArCameraBackgroundOverlay();

    [ListensTo(typeof(HideArCameraBackgroundOverlaySignal))]
    public void HideArCameraBackgroundOverlay() => view.HideArCameraBackgroundOverlay();

    /// <param name="ran">False when the run failed or its configuration was refused.</param>
    public void OnStartFinished(Promise<bool> startARPromise, bool ran) => startARPromise.Resolve(ran && model.isPlaneTracking);

    public void OnResetFinished() => onResetArTrackingFinishedSignal.Dispatch();
}
