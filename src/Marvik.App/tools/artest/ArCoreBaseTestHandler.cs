/*
 * Lets a tester drive an ARCore session by buttons: OnStart ties each assigned button to a public
 * method, and OnUpdate refreshes the status line. The session methods share _session, which
 * CreateArCoreSession fills and Reset clears; disabling and enabling only log a line while it is
 * empty. Configuration changes take another way, through Configure, which asks ARCoreDevice for
 * the session component instead of reading _session. The point cloud, the hit test and the support
 * check work on their own assigned objects and do not look at _session.
 */
using Zelvo.ARCore;
using Zelvo.ARCore.Sdk;

namespace Zelvo.ARTest;

/// <summary>
/// The ARCore test panel: creates, resets, disables and enables a session on the camera's parent, switches the camera,
/// changes the running session's configuration, shows the point cloud, switches tap-to-place and runs the availability
/// check; a line says the session's status and plane counts.
/// </summary>
public sealed class ArCoreBaseTestHandler : Component
{
    /// <summary>
    /// A button may stay unassigned, since Wire passes over a null one; a panel can then carry just
    /// some of the controls.
    /// </summary>
    public Button? CreateSession, ResetSessionButton, DisableSessionButton, EnableSessionButton, EnableCamButton, DisableCamButton;
    public Button? EnableHorizontalAndVerticalPlaneDetectionButton, EnableHorizontalPlaneDetectionButton, EnableVerticalPlaneDetectionButton, DisablePlaneDetectionButton;
    public Button? EnableAutoFocusButton, DisableAutoFocusButton, EnableLightEstimationButton, DisableLightEstimationButton;
    public Button? EnableGetPointCloudButton, DisableGetPointCloudButton, EnableHitTestButton, DisableHitTestButton, checkARCoreSupportButton;
    public Label? trackingInfoText;
    public ARCoreSupportedChecker? arCoreSupportedChecker;
    public ARCoreSessionConfig? sessionConfig;
    /// <summary>
    /// The session component is added to this object, and the search for the camera starts from it.
    /// </summary>
    public SceneObject? arCoreCamParent;
    public SceneObject? pointCloud;
    public ZelvoARCoreHitTest? hitTest;

    /// <summary>
    /// Null until the first create, and again from a reset's destroy until its create after the
    /// frame's end.
    /// </summary>
    ARCoreSession? _session;

    protected override void OnStart()
    {
        Wire(CreateSession, CreateArCoreSession);
        Wire(ResetSessionButton, ResetArCoreSession);
        Wire(DisableSessionButton, DisableSession);
        Wire(EnableSessionButton, EnableSession);
        Wire(EnableCamButton, () => EnableArCamera(true));
        Wire(DisableCamButton, () => EnableArCamera(false));
        Wire(EnableHorizontalAndVerticalPlaneDetectionButton, () => SetPlaneDetectionMode(DetectedPlaneFindingMode.HorizontalAndVertical));
        Wire(EnableHorizontalPlaneDetectionButton, () => SetPlaneDetectionMode(DetectedPlaneFindingMode.Horizontal));
        Wire(EnableVerticalPlaneDetectionButton, () => SetPlaneDetectionMode(DetectedPlaneFindingMode.Vertical));
        Wire(DisablePlaneDetectionButton, () => SetPlaneDetectionMode(DetectedPlaneFindingMode.Disabled));
        Wire(EnableAutoFocusButton, () => EnableAutoFocus(true));
        Wire(DisableAutoFocusButton, () => EnableAutoFocus(false));
        Wire(EnableLightEstimationButton, () => EnableLightEstimation(true));
        Wire(DisableLightEstimationButton, () => EnableLightEstimation(false));
        Wire(EnableGetPointCloudButton, () => EnablePointCloud(true));
        Wire(DisableGetPointCloudButton, () => EnablePointCloud(false));
        Wire(EnableHitTestButton, () => EnableHitTest(true));
        Wire(DisableHitTestButton, () => EnableHitTest(false));
        Wire(checkARCoreSupportButton, CheckARCoreSupportAndShowToast);
    }

    protected override void OnUpdate()
    {
        if (trackingInfoText is not null)
            trackingInfoText.Text = ArCoreTestStatus.Line();
    }

    public void CreateArCoreSession()
    {
        if (arCoreCamParent is null)
        {
            Log.Error(this, "arCoreCamParent is null");
            return;
        }

        // A second create adds no second component; it keeps the one in _session and goes on to
        // the assignment below.
        if (_session.OrNull() is null)
        {
            Log.Info(this, "< Create session > Adding the session component with its configuration.");
            _session = arCoreCamParent.Add<ARCoreSession>();
        }
        else
        {
            Log.Info(this, "< Create session > The session component is already there; its configuration is assigned.");
        }

        // Runs on both paths, so if sessionConfig was swapped since the last create, pressing the
        // button again hands the new one to the existing component.
        _session!.SessionConfig = sessionConfig;
    }

    public void ResetArCoreSession() => StartRoutine(Reset());

    IEnumerator<Wait> Reset()
    {
        Log.Info(this, "< Reset session > Disabling the session component, waiting for the end of the frame, then destroying it.");
        // The component is destroyed and the field cleared before the wait, so that
        // CreateArCoreSession afterwards takes its adding branch and does not reuse the old one.
        // Waiting for the end of the frame keeps the old and the new component from overlapping.
        // With no session to begin with, this amounts to a delayed create.
        _session.OrNull()?.Destroy();
        _session = null;
        hitTest?.DestroyInstantiatedObjects();
        yield return Wait.EndOfFrame;
        CreateArCoreSession();
    }

    public void DisableSession()
    {
        if (_session.OrNull() is not { } session)
        {
            Log.Info(this, "_session == null");
            return;
        }

        // The anchors go while the session is still enabled. EnableSession does not bring them
        // back, so after a disable and enable the tester has to place markers anew.
        hitTest?.DestroyInstantiatedObjects();
        session.Enabled = false;
    }

    public void EnableSession()
    {
        if (_session.OrNull() is not { } session)
        {
            Log.Info(this, "_session == null");
            return;
        }

        session.Enabled = true;
    }

    public void EnableArCamera(bool enable)
    {
        // This branch is taken for a missing parent and also for a parent under which no camera is
        // found; the logged text is the same for both.
        if (arCoreCamParent?.FindInChildren<Camera>(includeInactive: true) is not { } camera)
        {
            Log.Info(this, "arCoreCamParent is null");
            return;
        }

        camera.Enabled = enable;
    }

    public void SetPlaneDetectionMode(DetectedPlaneFindingMode mode) => Configure(config => config.PlaneFindingMode = mode);

    public void EnableAutoFocus(bool enable) => Configure(config => config.CameraFocusMode = enable ? CameraFocusMode.Auto : CameraFocusMode.Fixed);

    public void EnableLightEstimation(bool enable) => Configure(config => config.EnableLightEstimation = enable);

    public void EnablePointCloud(bool enable)
    {
        if (pointCloud is null)
        {
            Log.Info(this, "pointCloud == null");
            return;
        }

        pointCloud.SetActive(enable);
    }

    public void EnableHitTest(bool enable)
    {
        if (hitTest is null)
        {
            Log.Info(this, "hitTest == null");
            return;
        }

        hitTest.EnableHitTest(enable);
    }

    public void CheckARCoreSupportAndShowToast() => arCoreSupportedChecker?.CheckSupport();

    /// <summary>On the session's own configuration asset, so later sessions with it keep the change.</summary>
    void Configure(Action<ARCoreSessionConfig> change)
    {
        // Null when there is no session component and also when it has no configuration, so the
        // log line covers both cases.
        if (ARCoreDevice.SessionComponent?.SessionConfig is not { } config)
        {
            Log.Info(this, "The session component of the SDK is missing; nothing is changed.");
            return;
        }

        // The object is altered in place before the same object is applied. Choosing Vertical, for
        // example, sets PlaneFindingMode alone and leaves focus and light estimation as earlier
        // clicks set them.
        change(config);
        ARCoreDevice.ApplyConfiguration(config);
    }

    static void Wire(Button? button, Action handler) => button?.OnClick.AddListener(handler);
}
