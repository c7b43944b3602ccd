/*
 * Each button leads to a method that says a text chosen by this component's flags and then calls
 * on its target, mostly arKitManager. The flags choose the wording and do not hold a step back:
 * the driver gets the call even when the text says it makes no sense. Plane, point cloud and focus
 * settings go through Change, which stores the value in the driver and resets it. Light estimation
 * also needs zelvoARKitLightEstimation told, so its methods and the start and reset steps call
 * that as well.
 */
using Zelvo.ARKit;
using Zelvo.ARKit.Sdk;
using static Zelvo.ARTest.ArKitTestTexts;

namespace Zelvo.ARTest;

/// <summary>
/// The ARKit test panel: drives the session driver step by step and says in its text field what each step did, or why it
/// made no sense. A configuration change is kept by the driver and applied by a reset only while a session runs.
/// </summary>
public sealed class ZelvoArKitTestHandler : Component
{
    public ZelvoArKitManager? arKitManager;
    public Camera? arKitCamera;
    public ZelvoArKitHitTest? arKitHitTest;
    public Label? debugTextField;
    public Button? StartSession, PauseSession, ResetSession, SetCamera, RemoveComponentsFromCamera, StopArKitCompletely;
    public Button? EnableHorizontalPlaneDetection, EnableVerticalPlaneDetection, EnableHorizontalAndVerticalPlaneDetection;
    public Button? EnableGetPointCloud, DisableGetPointCloud, EnableLightEstimation, DisableLightEstimation, EnableAutoFocus, DisableAutoFocus;
    public Button? EnableArKitHitTest, DisableArKitHitTest;
    public bool useRemoteInEditor = true;
    public SceneObject? remoteTemplate;
    public ZelvoARKitLightEstimation? zelvoARKitLightEstimation;

    /// <summary>
    /// Set by a start and cleared by a complete stop. A pause leaves it true, so a start after a
    /// pause still says AlreadyInitialized.
    /// </summary>
    public bool initialized;
    public bool cameraEnabled = true;
    /// <summary>
    /// Follows the camera steps: after a start, the first removal says RemovedComponents and a
    /// second one NoComponents.
    /// </summary>
    public bool setCamera;

    protected override void OnStart()
    {
        Wire(StartSession, OnStartSession);
        Wire(PauseSession, OnPauseSession);
        Wire(ResetSession, OnResetSession);
        Wire(SetCamera, OnSetCamera);
        Wire(RemoveComponentsFromCamera, OnRemoveComponentsFromCamera);
        Wire(StopArKitCompletely, OnStopArKitCompletely);
        Wire(EnableHorizontalPlaneDetection, OnEnableHorizontalPlaneDetection);
        Wire(EnableVerticalPlaneDetection, OnEnableVerticalPlaneDetection);
        Wire(EnableHorizontalAndVerticalPlaneDetection, OnEnableHorizontalAndVerticalPlaneDetection);
        Wire(EnableGetPointCloud, OnEnableGetPointCloud);
        Wire(DisableGetPointCloud, OnDisableGetPointCloud);
        Wire(EnableLightEstimation, OnEnableLightEstimation);
        Wire(DisableLightEstimation, OnDisableLightEstimation);
        Wire(EnableAutoFocus, OnEnableAutoFocus);
        Wire(DisableAutoFocus, OnDisableAutoFocus);
        Wire(EnableArKitHitTest, OnEnableArKitHitTest);
        Wire(DisableArKitHitTest, OnDisableArKitHitTest);
    }

    public void AddArKitRemoteTemplate() => remoteTemplate?.Instantiate();

    public void OnStartSession()
    {
        // Taken before the flag is set below, since the text depends on earlier starts: the first
        // click gives false and Initialized, the second true and AlreadyInitialized.
        var again = initialized;
        (cameraEnabled, setCamera) = (true, true);
        // The driver is given its camera and enables it before the session starts, so that the
        // start finds the camera in place.
        arKitManager?.SetCamera(arKitCamera);
        arKitManager?.EnableCamera();
        arKitManager?.StartSession();
        Say(again ? AlreadyInitialized : Initialized);
        initialized = true;
        // Comparing with true makes a missing driver count as light estimation switched off.
        if (arKitManager?.enableLightEstimation == true)
            zelvoARKitLightEstimation?.Init();
    }

    public void OnPauseSession()
    {
        Say(initialized ? Paused : CannotPause);
        arKitManager?.PauseSession();
    }

    public void OnResetSession()
    {
        Say(initialized ? Reset : CannotReset);
        arKitManager?.ResetSession();
        // Init is repeated after each reset for as long as the driver's light estimation is on.
        if (arKitManager?.enableLightEstimation == true)
            zelvoARKitLightEstimation?.Init();
    }

    public void OnSetCamera()
    {
        Say(ArKitTestTexts.SetCamera);
        setCamera = true;
        arKitManager?.SetCamera(arKitCamera);
    }

    public void OnRemoveComponentsFromCamera()
    {
        Say(setCamera ? RemovedComponents : NoComponents);
        setCamera = false;
        arKitManager?.RemoveArKitComponentsFromCamera(arKitCamera);
    }

    public void OnStopArKitCompletely()
    {
        // The text must be chosen before the next line clears the flags; the other way round it
        // would always be CannotStop.
        Say(initialized ? Stopped : CannotStop);
        (setCamera, initialized, cameraEnabled) = (false, false, false);
        arKitManager?.StopArKitCompletely();
    }

    /// <summary>
    /// The three plane choices write the same driver field, so each replaces the last: Vertical
    /// after Horizontal leaves vertical planes only.
    /// </summary>
    public void OnEnableHorizontalPlaneDetection() => Change("HorzizonalOnly", manager => manager.planeDetection = ARPlaneDetection.Horizontal);

    public void OnEnableVerticalPlaneDetection() => Change("VerticalOnly", manager => manager.planeDetection = ARPlaneDetection.Vertical);

    public void OnEnableHorizontalAndVerticalPlaneDetection() =>
        Change("HorzontalAndVertical", manager => manager.planeDetection = ARPlaneDetection.HorizontalAndVertical);

    public void OnEnableGetPointCloud() => Change("GetPointCloud enabled", manager => manager.getPointCloud = true);

    public void OnDisableGetPointCloud() => Change("GetPointCloud disabled", manager => manager.getPointCloud = false);

    public void OnEnableLightEstimation()
    {
        // Change stores the setting and resets the driver before Init runs. Init is called even if
        // there is no driver and Change returned early.
        Change("LightEstimation enabled", manager => manager.enableLightEstimation = true);
        zelvoARKitLightEstimation?.Init();
    }

    public void OnDisableLightEstimation()
    {
        // Written out instead of going through Change, because OnLightEstimationDisable comes
        // between clearing the flag and the reset. Without a driver only the text changes.
        Say(ArKitTestTexts.Change("LightEstimation disabled", initialized));
        if (arKitManager is not { } manager)
            return;

        manager.enableLightEstimation = false;
        zelvoARKitLightEstimation?.OnLightEstimationDisable();
        manager.ResetSession();
    }

    public void OnEnableAutoFocus() => Change("AutoFocus enabled", manager => manager.enableAutoFocus = true);

    public void OnDisableAutoFocus() => Change("AutoFocus disabled", manager => manager.enableAutoFocus = false);

    public void OnEnableArKitHitTest()
    {
        // Switches the hit-test component itself, independently of the session flags; the text
        // appears even if no component is assigned.
        Say(HitTestEnabled);
        if (arKitHitTest is not null)
            arKitHitTest.Enabled = true;
    }

    public void OnDisableArKitHitTest()
    {
        Say(HitTestDisabled);
        if (arKitHitTest is not null)
            arKitHitTest.Enabled = false;
    }

    /// <summary>Says the change, stores it in the driver and resets, which runs it only when a session was started.</summary>
    void Change(string setting, Action<ZelvoArKitManager> set)
    {
        // Said before the driver is checked, so the text appears even without one. "VerticalOnly"
        // before a start ends in "Setting is set, but not executed, because session not
        // initialized".
        Say(ArKitTestTexts.Change(setting, initialized));
        if (arKitManager is not { } manager)
            return;

        set(manager);
        // Must follow the assignment, so that the reset can pick up the new value.
        manager.ResetSession();
    }

    /// <summary>
    /// Each text replaces the one before; without a text field it is dropped and the step goes on.
    /// </summary>
    void Say(string text)
    {
        if (debugTextField is not null)
            debugTextField.Text = text;
    }

    static void Wire(Button? button, Action handler) => button?.OnClick.AddListener(handler);
}
