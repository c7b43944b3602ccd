/*
 * Turns start, stop and reset requests into calls on the session service and signals, choosing the
 * path by the current AR state. Promises that cannot be answered at once gather in one shared set,
 * and whichever outcome comes first answers them all: an immediate tracking test, the delayed
 * check, a finished reset or a destroyed session. The answer says whether tracking is on, so a
 * stop that worked is answered with false.
 */
using Zelvo.ARShared;
using Zelvo.Ioc;
using Zelvo.sdkManager;

namespace Zelvo.ARCore;

/// <summary>
/// Answers the manager's start, stop and reset. A stop pauses the session, or destroys it when user anchors exist (the
/// next start rebuilds it through a reset). Every waiting start or stop is answered with the outcome that ends the wait:
/// the tracking test two frame ends later, or the reset's answer.
/// </summary>
public sealed class ARCoreCameraViewMediator(
    ARCoreCameraView view, ARCoreSessionService arCoreSessionService, ARCoreModel arCoreModel, ARConfigurationModel arConfigurationModel,
    ARStateModel arStateModel, UserAnchorsModel userAnchorsModel, OnInitARCoreCameraFinishedSignal onInitARCoreCameraFinishedSignal,
    ShowARPlanesSignal showARPlanesSignal, HideARPlanesSignal hideARPlanesSignal, ResetARCoreSignal resetARCoreSignal,
    DestroyARCoreSessionSignal destroyARCoreSessionSignal) : AARCameraViewMediator
{
    /// <summary>
    /// Set when a stop pauses the session and cleared by StartSession. A start in NOT_RUNNING reads
    /// it to choose between resuming and a full reset.
    /// </summary>
    public bool _isPaused;
    readonly PendingAnswers isTrackingPromise = new();
    Routine? statusCheck;

    protected override void OnRegister()
    {
        if (arComponentsModel.arCameraGO is { } camera)
        {
            view.Init(camera, arCoreModel.cameraBackgroundMaterialOfActiveColorSpace);
            onInitARCoreCameraFinishedSignal.Dispatch(true);
        }
        else
        {
            Log.Error(this, "No ARCamera SceneObject saved in ARCore model, failed to initalize ARCore.");
            onInitARCoreCameraFinishedSignal.Dispatch(false);
        }

        base.OnRegister();
    }

    protected override void OnRemove() => view.Deinit();

    protected override void AssignConcreteViewAndModelToAbstractClass() => (abstractArCameraView, abstractModel) = (view, arCoreModel);

    protected override void OnStartARSignal(Promise<bool> startARPromise)
    {
        switch (arStateModel.currentArState)
        {
            case ARState.INITING or ARState.INITED:
                // Kept before the session starts, because StartSession may answer the whole set at
                // once and a promise added afterwards would miss that answer.
                isTrackingPromise.Keep(startARPromise);
                StartSession();
                break;
            case ARState.RUNNING:
                // Answered directly, leaving the waiting promises untouched.
                startARPromise.Resolve(true);
                break;
            case ARState.NOT_RUNNING:
                isTrackingPromise.Keep(startARPromise);
                if (_isPaused)
                {
                    StartSession();
                    break;
                }

                // No paused session to resume, so it is rebuilt. The promise kept above is
                // answered by the reset, not by a status check.
                OnResetArTrackingFrameworkSpecificSignal();
                DoEnableARCameraAndComponents(cameraBackground: true, arCamera: true, audioListener: true);
                break;
            case ARState.RESETTING:
                // The reset under way answers it.
                isTrackingPromise.Keep(startARPromise);
                break;
            default:
                Log.Warning(this, $"OnStartARSignal: Dispatching fail of startAR for ARState = '{arStateModel.currentArState}'.");
                startARPromise.Resolve(false);
                break;
        }
    }

    protected override void OnStopARSignal(Promise<bool> stopARPromise, bool turnOffARCamAudioListener)
    {
        DoEnableARCameraAndComponents(cameraBackground: false, arCamera: false, audioListener: turnOffARCamAudioListener);
        isTrackingPromise.Keep(stopARPromise);
        if (userAnchorsModel.IsAnyUserAnchorAdded())
        {
            // The session is destroyed rather than paused, so no status check runs and _isPaused
            // is not set; completion of the destruction answers the waiting promises with false.
            var destroyed = new Promise();
            destroyed.Then(() => isTrackingPromise.AnswerAll(false));
            destroyARCoreSessionSignal.Dispatch(destroyed);
            return;
        }

        _isPaused = true;
        if (arConfigurationModel.usePlaneTracking)
            OnStopPlaneTrackingSignal();

        if (arConfigurationModel.useImageTracking)
            OnStopImageTrackingSignal();

        arCoreSessionService.DisableSession();
        // The stop is answered by this check, with the tracking state found after the session was
        // disabled.
        StartStatusCheck();
    }

    protected override void OnResetArTrackingFrameworkSpecificSignal()
    {
        // Set before the dispatch, so that a start arriving during the reset only joins the
        // waiting promises instead of launching another reset.
        arStateModel.currentArState = ARState.RESETTING;
        var answer = new Promise<bool>();
        answer.Then(isTrackingPromise.AnswerAll);
        resetARCoreSignal.Dispatch(answer);
    }

    protected override void OnStartPlaneTrackingSignal()
    {
        // Without a plane configuration the detection mode stays as it was, but the planes are
        // still shown.
        if (arConfigurationModel.planeTrackingConfig is { } planes)
            arCoreSessionService.SetPlaneDetectionMode(planes.planeDetectionMode);

        showARPlanesSignal.Dispatch();
    }

    protected override void OnStopPlaneTrackingSignal()
    {
        arCoreSessionService.SetPlaneDetectionMode(PlaneDetectionMode.Disabled);
        hideARPlanesSignal.Dispatch();
    }

    protected override void OnStartImageTrackingSignal() => Log.Info("TODO: OnStartImageTrackingSignal");

    protected override void OnStopImageTrackingSignal() => Log.Info("TODO: OnStopImageTrackingSignal");

    void StartSession()
    {
        _isPaused = false;
        if (arConfigurationModel.usePlaneTracking)
            OnStartPlaneTrackingSignal();

        if (arConfigurationModel.useImageTracking)
            OnStartImageTrackingSignal();

        DoEnableARCameraAndComponents(cameraBackground: true, arCamera: true, audioListener: true);
        arCoreSessionService.EnableSession();
        // A session that already tracks answers now; otherwise the answer waits for the delayed
        // check.
        if (arCoreSessionService.IsTrackingOn())
            isTrackingPromise.AnswerAll(true);
        else
            StartStatusCheck();
    }

    void StartStatusCheck()
    {
        // One check serves everybody: a promise kept while it is running is answered when it ends,
        // so a second routine is not needed.
        if (statusCheck is { IsDone: false })
            return;

        statusCheck = StartRoutine(CheckStatus());
    }

    IEnumerator<Wait> CheckStatus()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        // Read once, so that plane visibility and the answer given to the waiting promises agree.
        var tracking = arCoreSessionService.IsTrackingOn();
        if (tracking)
            showARPlanesSignal.Dispatch();
        else
            hideARPlanesSignal.Dispatch();

        isTrackingPromise.AnswerAll(tracking);
    }
}
