/*
 * Runs an ARKit session for one camera. StartSession takes the current session and raises the
 * frame rate, RunWithReset runs a configuration and waits for a frame, and that frame sets
 * sessionStarted, which lets OnUpdate move the camera. ResetSession reuses the session
 * StartSession took, so it does nothing before a start. Camera setup is separate: SetCamera moves
 * the video and near/far components from the old camera to the new one, and EnableCamera switches
 * on what OnStart switched off. StopArKitCompletely undoes the start and drops the session.
 */
using Zelvo.ARKit.Sdk;

namespace Zelvo.ARKit;

/// <summary>
/// Drives a world-tracking session without the adapter, for the test panel: puts the session's camera components on a
/// camera, starts, pauses, resets and stops the session, and holds the camera on the session's pose.
/// </summary>
public sealed class ZelvoArKitManager : Component
{
    public Camera? m_camera;
    public Material? cameraClearMaterial;
    public ARKitSession? m_session;
    public WorldAlignment startAlignment = WorldAlignment.Gravity;
    public ARPlaneDetection planeDetection = ARPlaneDetection.HorizontalAndVertical;
    public string? detectionImages;
    public bool getPointCloud = true;
    public bool enableLightEstimation = true;
    public bool enableAutoFocus = true;
    public EnvironmentTexturing environmentTexturing = EnvironmentTexturing.None;
    public Action? callBackReturnedFromPauseWhileArKitSessionIsActive;
    public Action? callBackArCameraEnabled;
    /// <summary>
    /// Set by the first frame after a run and cleared by PauseSession; while it is false the camera
    /// is not moved and a return from the background resets nothing.
    /// </summary>
    public bool sessionStarted;
    public int savedTargetFrameRate = 30;

    protected override void OnStart() => DisableCamera();

    protected override void OnUpdate()
    {
        if (!m_camera.IsAlive() || !sessionStarted)
            return;

        // The pose is written as local values, so it is relative to the camera's parent.
        var pose = ARKitSession.Current.CameraPose;
        (m_camera.Transform.LocalPosition, m_camera.Transform.LocalRotation) = (pose.Position, pose.Rotation);
        m_camera.FieldOfView = ARKitSession.Current.CameraFieldOfView;
    }

    protected override void OnPauseChanged(bool paused)
    {
        // Reacts to the return, not to the pause itself, and leaves alone a session that
        // PauseSession has already halted.
        if (paused || m_session is null || !sessionStarted)
            return;

        callBackReturnedFromPauseWhileArKitSessionIsActive?.Invoke();
        ResetSession();
    }

    public void StartSession()
    {
        m_session = ARKitSession.Current;
        // Must be read before the change to 60, because StopArKitCompletely puts this value back.
        savedTargetFrameRate = Application.TargetFrameRate;
        Application.TargetFrameRate = 60;
        RunWithReset(CreateWorldTrackingSessionConfiguration() with { referenceImagesGroupName = detectionImages });
    }

    public void ResetSession() => RunWithReset(CreateWorldTrackingSessionConfiguration());

    public WorldTrackingConfiguration CreateWorldTrackingSessionConfiguration() => new()
    {
        alignment = startAlignment,
        planeDetection = planeDetection,
        getPointCloudData = getPointCloud,
        enableLightEstimation = enableLightEstimation,
        enableAutoFocus = enableAutoFocus,
        environmentTexturing = environmentTexturing,
    };

    /// <summary>Nothing to pause before a start.</summary>
    public void PauseSession()
    {
        m_session?.Pause();
        sessionStarted = false;
    }

    public void FirstFrameUpdate(ARKitFrame frame)
    {
        // Works once per run: the handler removes itself, and RunWithReset adds it again for the
        // next run.
        sessionStarted = true;
        if (m_session is not null)
            m_session.FrameUpdated -= FirstFrameUpdate;
    }

    public void DisableCamera()
    {
        if (m_camera.IsAlive())
            m_camera.Enabled = false;
    }

    public void EnableCamera()
    {
        if (m_camera.IsAlive())
            m_camera.Enabled = true;

        callBackArCameraEnabled?.Invoke();
    }

    public void InitCamera() => SetCamera(m_camera);

    public void SetCamera(Camera? newCamera)
    {
        // The old camera is stripped while m_camera still refers to it. InitCamera passes that
        // same camera, so its components are removed and then added afresh.
        RemoveArKitComponentsFromCamera(m_camera);
        SetupNewCamera(newCamera);
    }

    public void SetupNewCamera(Camera? newCamera)
    {
        m_camera = newCamera;
        if (newCamera is null)
            return;

        var lens = newCamera.SceneObject;
        // The existing video component goes at once, since a new one with the current clear
        // material is added below in the same call.
        lens.Find<ArKitVideo>()?.DestroyNow();
        lens.GetOrAdd<ArKitNearFarPlane>();
        lens.Add(new ArKitVideo { ClearMaterial = cameraClearMaterial });
    }

    public void RemoveArKitComponentsFromCamera(Camera? camera)
    {
        if (camera is null)
            return;

        camera.SceneObject.Find<ArKitVideo>()?.DestroyNow();
        camera.SceneObject.Find<ArKitNearFarPlane>()?.DestroyNow();
    }

    /// <summary>Nothing to stop before a start; after it the driver is as never started, so a reset runs nothing.</summary>
    public void StopArKitCompletely()
    {
        if (m_session is null)
            return;

        // The session is paused through m_session, so that field is cleared last.
        PauseSession();
        RemoveArKitComponentsFromCamera(m_camera);
        Application.TargetFrameRate = savedTargetFrameRate;
        DisableCamera();
        m_session = null;
    }

    void RunWithReset(WorldTrackingConfiguration configuration)
    {
        // An unsupported configuration is skipped without an error, and sessionStarted keeps its
        // value.
        if (m_session is null || !m_session.IsSupported(configuration))
            return;

        m_session.Run(configuration, ARKitCameraView.ResetOptions);
        // Removing before adding keeps a single subscription when several resets come before the
        // first frame; removing an absent handler has no effect.
        m_session.FrameUpdated -= FirstFrameUpdate;
        m_session.FrameUpdated += FirstFrameUpdate;
    }
}
