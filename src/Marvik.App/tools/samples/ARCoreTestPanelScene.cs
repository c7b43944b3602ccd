/*
 * Assembles a screen for trying the Android session step by step. Build creates the panel, then
 * the camera with its background and point cloud, then the test components on one tools object,
 * and last the buttons. The order follows the references: the handler created at the end receives
 * the buttons, status text, checker, camera parent, point cloud and hit test made before it. No
 * click is wired up here; the handler is only given the buttons.
 */
using Zelvo.ARCore;
using Zelvo.ARCore.Sdk;
using Zelvo.ARTest;

namespace Marvik.Scenes;

/// <summary>"ARCoreTestPanel": the Android session's steps one by one, with tap-to-place and the availability check.</summary>
public static class ARCoreTestPanelScene
{
    public const string Name = "ARCoreTestPanel";

    public static void Build(Scene scene)
    {
        var panel = ArTestPanelLayout.Build(scene, Name, "ARCore session test");
        var camParent = scene.Add("ARCoreCamParent");
        ArTestPanelLayout.ArCamera(camParent, "FirstPersonCamera").SceneObject.Add<ARCoreBackgroundRenderer>();
        // Placed under the same parent as the camera, so both move together with that object.
        var pointCloud = ARCoreInit.PointCloudTemplate().Instantiate(camParent.Transform);

        var tools = scene.Add("ARCoreTest");
        // The hit test's FirstPersonCamera receives the camera's parent object, not the camera
        // made above.
        var hitTest = tools.Add(new ZelvoARCoreHitTest
        {
            detectedPlaneTemplate = ARCoreInit.PlaneTemplate(),
            FirstPersonCamera = camParent,
            VelmarPlaneTemplate = ArTestPanelLayout.Marker("PlaneMarker", Theme.Ember, 0.3f),
            VelmarPointTemplate = ArTestPanelLayout.Marker("PointMarker", Color.Hex(0xF6E7C8), 0.12f),
        });
        var checker = tools.Add<ARCoreSupportedChecker>();
        tools.Add<ARCoreTrackingTestInfoText>();
        tools.Add<ARCoreEditorTestParameters>();

        var searching = panel.Root.Label("Searching", "Searching for planes…", Theme.Heading(), Theme.OnGraphite, HorizontalAlignment.Center);
        searching.SceneObject.AtBottom(48, new Insets(432, 0, 0, 64));
        tools.Add(new ARCoreBaseTestController { SearchingForPlaneUI = searching.SceneObject });

        // Each Pair returns its buttons in the order of its labels, so the names on the left have
        // to keep that order; swapped names would put "Camera on" in the handler's
        // DisableCamButton. The session row lists disable before enable, unlike the on and off
        // rows.
        var steps = panel.Buttons;
        var (create, reset) = steps.Pair("Create session", "Reset session");
        var (disable, enable) = steps.Pair("Disable session", "Enable session");
        var (camOn, camOff) = steps.Pair("Camera on", "Camera off");
        var (both, horizontal) = steps.Pair("Planes: both", "Planes: horizontal");
        var (vertical, noPlanes) = steps.Pair("Planes: vertical", "Planes: off");
        var (focusOn, focusOff) = steps.Pair("Autofocus on", "Autofocus off");
        var (lightOn, lightOff) = steps.Pair("Light on", "Light off");
        var (pointsOn, pointsOff) = steps.Pair("Points on", "Points off");
        var (hitOn, hitOff) = steps.Pair("Tap to place on", "Tap to place off");
        // Only one label is given, so the second result is discarded.
        var (support, _) = steps.Pair("Check support");
        // Links each button to the action its label promises. The session configuration is created
        // here too and starts with horizontal plane finding, before any button is pressed.
        tools.Add(new ArCoreBaseTestHandler
        {
            CreateSession = create,
            ResetSessionButton = reset,
            DisableSessionButton = disable,
            EnableSessionButton = enable,
            EnableCamButton = camOn,
            DisableCamButton = camOff,
            EnableHorizontalAndVerticalPlaneDetectionButton = both,
            EnableHorizontalPlaneDetectionButton = horizontal,
            EnableVerticalPlaneDetectionButton = vertical,
            DisablePlaneDetectionButton = noPlanes,
            EnableAutoFocusButton = focusOn,
            DisableAutoFocusButton = focusOff,
            EnableLightEstimationButton = lightOn,
            DisableLightEstimationButton = lightOff,
            EnableGetPointCloudButton = pointsOn,
            DisableGetPointCloudButton = pointsOff,
            EnableHitTestButton = hitOn,
            DisableHitTestButton = hitOff,
            checkARCoreSupportButton = support,
            trackingInfoText = panel.Status,
            arCoreSupportedChecker = checker,
            sessionConfig = new() { Name = "ARCoreTestSessionConfig", PlaneFindingMode = DetectedPlaneFindingMode.Horizontal },
            arCoreCamParent = camParent,
            pointCloud = pointCloud,
            hitTest = hitTest,
        });
    }
}
