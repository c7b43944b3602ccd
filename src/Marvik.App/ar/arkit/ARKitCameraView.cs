/*
 * Every session run goes through Run, which checks that the configuration is supported, starts the
 * session and attaches a listener for the first frame or a failure. That listener detaches itself,
 * clears the run's flags and then answers the init promise and the waiting reset promises. The
 * flags isInitalizing and isResetting tell it whom to answer, while sessionStarted decides whether
 * OnUpdate moves the camera. InitCameraView must come first, since it supplies the session and the
 * init view without which Run does nothing.
 */
using Zelvo.ARKit.Sdk;
using Zelvo.ARShared;
using Zelvo.Ioc;
using Zelvo.sdkManager;

namespace Zelvo.ARKit;

/// <summary>
/// The iOS adapter's camera: runs, pauses and resets the session, holds the AR camera on the session's camera pose every
/// frame, and answers everyone waiting for a run's first frame (true) or its failure (false).
/// </summary>
public sealed class ARKitCameraView : AARCameraView
{
    /// <summary>
    /// Tracking starts afresh and old anchors are dropped; RunSessionKeepTracking passes no options
    /// and so keeps both.
    /// </summary>
    public const RunOptions ResetOptions = RunOptions.ResetTracking | RunOptions.RemoveExistingAnchors;

    public ArKitVideo? _engineARVideo;
    public ArKitInitView? arKitInitView;
    public ARKitPlaneHandlerView? arKitPlaneHandlerView;
    public ARKitSession? m_session;
    public ArKitOverlayComponent? _arKitOverlay;
    public int savedTargetFrameRate = 30;
    public Promise? initPromise;
    public bool isInitalizing;
    public bool sessionStarted;
    public bool isResetting;

    /// <summary>Whoever waits for the next run's first frame.</summary>
    public readonly PendingAnswers resettingFinished = new();

    /// <summary>
    /// True while both session handlers are attached, so that repeated runs do not subscribe twice.
    /// </summary>
    bool listening;

    public Promise InitCameraView(SceneObject cameraReference, ArKitInitView initView, ARKitPlaneHandlerView planeView, Material? clearMaterial)
    {
        // The flag and the promise must exist before StartPlaneTracking below: an unsupported
        // configuration fails the promise within that call, and the caller then receives one that
        // has already failed.
        isInitalizing = true;
        initPromise = new Promise();
        AssignCameraAudioListenerAndPhysicsRaycasterReferences(cameraReference);
        AssignARKitOverlay(clearMaterial);
        (arKitInitView, arKitPlaneHandlerView) = (initView, planeView);
        _engineARVideo = cameraReference.FindInChildren<ArKitVideo>(includeInactive: true);
        m_session = ARKitSession.Current;
        // Saved before StartPlaneTracking sets the rate to 60; afterwards the app's own value
        // would be lost.
        savedTargetFrameRate = Application.TargetFrameRate;
        StartPlaneTracking();
        return initPromise;
    }

    public override void StartPlaneTracking()
    {
        Application.TargetFrameRate = 60;
        RunSessionAndResetTracking();
    }

    public override void StopPlaneTracking()
    {
        // Clearing the flag stops OnUpdate from moving the camera while the session is paused.
        sessionStarted = false;
        m_session?.Pause();
    }

    public override void EnableARCameraBackground() => SetVideo(true);

    public override void DisableARCameraBackground() => SetVideo(false);

    public void RunSessionAndResetTracking() => Run(ResetOptions, resetting: true);

    public void RunSessionKeepTracking() => Run(RunOptions.None, resetting: false);

    public void AssignARKitOverlay(Material? clearMaterial)
    {
        _arKitOverlay = arCamParent.OrNull()?.Find<ArKitOverlayComponent>();
        if (!_arKitOverlay.IsAlive())
        {
            // A missing overlay is only logged; showing and hiding it then do nothing, and
            // initialisation goes on.
            Log.Error(this, "The AR camera rig's root carries no ArKitOverlayComponent: the camera image is shown without its overlay.");
            return;
        }

        _arKitOverlay.arCameraClearMaterial = clearMaterial;
    }

    public void ShowArCameraBackgroundOverlay() => _arKitOverlay.OrNull()?.AnimateIn();

    public void HideArCameraBackgroundOverlay() => _arKitOverlay.OrNull()?.AnimateOut();

    /// <summary>
    /// The promise is kept until a resetting run delivers its first frame, or until a run fails or
    /// is refused as unsupported.
    /// </summary>
    public void SetResetFinishedPromise(Promise<bool> promise) => resettingFinished.Keep(promise);

    public void AddInitListener()
    {
        if (m_session is null || listening)
            return;

        listening = true;
        m_session.FrameUpdated += FirstFrameUpdate;
        m_session.SessionFailed += ARSessionFailed;
    }

    public void RemoveInitListener()
    {
        if (m_session is null || !listening)
            return;

        listening = false;
        m_session.FrameUpdated -= FirstFrameUpdate;
        m_session.SessionFailed -= ARSessionFailed;
    }

    /// <summary>
    /// Ends the wait for a run. Outside initialisation the frame marks the session as started, and
    /// from then on OnUpdate moves the camera. During initialisation sessionStarted is not set
    /// here.
    /// </summary>
    public void FirstFrameUpdate(ARKitFrame frame)
    {
        // Flags first: answering starts the next run, which sets them anew.
        RemoveInitListener();
        // The flags are copied because they are cleared before the promises are answered, and the
        // checks below still need this run's values.
        var initialising = isInitalizing;
        var resetting = isResetting;
        (isInitalizing, isResetting) = (false, false);
        if (!initialising)
            sessionStarted = true;
        else if (!resetting)
            SwitchRigOff();

        if (initialising)
            initPromise?.Resolve();

        if (resetting)
            resettingFinished.AnswerAll(true);
    }

    /// <summary>
    /// A failure during initialisation fails the init promise; those waiting for a reset get false
    /// in either case. The flags are cleared before anyone is answered, so a new run started from
    /// an answer is not disturbed.
    /// </summary>
    public void ARSessionFailed(string error)
    {
        RemoveInitListener();
        isResetting = false;
        if (isInitalizing)
        {
            isInitalizing = false;
            initPromise?.ReportFail(new InvalidOperationException(error));
        }

        resettingFinished.AnswerAll(false);
    }

    protected override void OnUpdate()
    {
        // Until a first frame has set sessionStarted, the camera keeps the pose it has.
        if (!arCamera.IsAlive() || !sessionStarted || m_session is null)
            return;

        // The session's pose is applied as a local one, so the camera moves relative to its parent
        // and the rig can be placed freely in the scene.
        var pose = m_session.CameraPose;
        (arCamera.Transform.LocalPosition, arCamera.Transform.LocalRotation) = (pose.Position, pose.Rotation);
        arCamera.FieldOfView = m_session.CameraFieldOfView;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The session would otherwise keep a reference to this view and call it after its
        // destruction.
        RemoveInitListener();
    }

    /// <summary>
    /// Both run methods end up here. Without a session or a live init view nothing runs and no
    /// promise is answered.
    /// </summary>
    void Run(RunOptions options, bool resetting)
    {
        if (m_session is null || !arKitInitView.IsAlive())
            return;

        // Read anew for each run, so a changed configuration takes effect with the next one.
        var configuration = arKitInitView.currentWorlTrackingSessionConfig;
        if (!m_session.IsSupported(configuration))
        {
            // No session event will follow a run that never starts, so everyone waiting is
            // answered here.
            if (isInitalizing)
            {
                isInitalizing = false;
                initPromise?.ReportFail(new InvalidOperationException("WorldTrackingSessionConfig is not supported on this device"));
            }

            resettingFinished.AnswerAll(false);
            return;
        }

        m_session.Run(configuration, options);
        if (resetting)
        {
            // The reset removes the existing anchors, so the search for a first plane starts over
            // as well.
            if (arKitPlaneHandlerView.IsAlive())
                arKitPlaneHandlerView.firstPlaneFoundDispatched = false;

            isResetting = true;
        }

        // Attached after the run's flags are set, because FirstFrameUpdate reads them. If an
        // earlier run is still waiting for its frame, its listener stays and serves this run too.
        AddInitListener();
    }

    void SwitchRigOff()
    {
        DisableARCameraBackground();
        DisableARCamera();
        DoEnablePhysicsRaycasterIfExist(false);
        // This also pauses the session and clears sessionStarted, so the camera stays still until
        // a later run's first frame.
        StopPlaneTracking();
        DisableAudioListener();
    }

    void SetVideo(bool enabled)
    {
        // A rig without a video component, or one already destroyed, is passed over.
        if (_engineARVideo.OrNull() is { } video)
            video.Enabled = enabled;
    }
}
