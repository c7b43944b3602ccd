/*
 * Builds a panel of step buttons for trying an ARKit session by hand. Build first makes the
 * camera, the manager, the hit test and the light estimation, then the buttons, and last one
 * handler that receives them all by reference. The handler shares the panel's status label for its
 * text, and the hit test and the light estimation each get a scene object of their own to work on.
 */
using Zelvo.ARKit;
using Zelvo.ARTest;

namespace Marvik.Scenes;

/// <summary>"ARKitTestPanel": the iOS session driver's steps one by one; the text says what each did.</summary>
public static class ARKitTestPanelScene
{
    public const string Name = "ARKitTestPanel";

    public static void Build(Scene scene)
    {
        var panel = ArTestPanelLayout.Build(scene, Name, "ARKit session test");
        var lens = scene.Add("ARKitCamera");
        var camera = lens.Add(new Camera { IsMain = true, NearClip = 0.03f, BackgroundColor = Color.Hex(0x26231F) });
        var clear = new Material(Shaders.Unlit) { Name = "ARKitTestClear" }.Set(Shaders.Color, Color.White);

        var tools = scene.Add("ARKitTest");
        var manager = tools.Add(new ZelvoArKitManager { m_camera = camera, cameraClearMaterial = clear });
        // Marker returns a template, so it is instantiated here to get an object the hit test can
        // move. Height 0.3 gives the cone a scale of 0.12 by 0.3 by 0.12.
        var marker = ArTestPanelLayout.Marker("HitMarker", Theme.Ember, 0.3f).Instantiate();
        // Starts disabled; the handler gets this component along with the two hit test buttons.
        var hitTest = tools.Add(new ZelvoArKitHitTest { m_HitTransform = marker.Transform, Enabled = false });

        // Sits 84 below the top edge, which keeps it clear of the 56 high status bar.
        var swatch = panel.Root.Panel("LightSwatch", Color.White, 12).Size(40, 40).At(new Vector2(1, 1), new Vector2(-32, -84));
        var light = tools.Add(new ZelvoARKitLightEstimation { debugImage = swatch.Get<Image>() });

        // Each Pair call adds a row to the column, so the order of these calls is the order of the
        // rows on the card.
        var steps = panel.Buttons;
        var (start, pause) = steps.Pair("Start session", "Pause session");
        var (reset, setCamera) = steps.Pair("Reset session", "Set camera");
        var (remove, stop) = steps.Pair("Remove camera", "Stop completely");
        var (horizontal, vertical) = steps.Pair("Planes: horizontal", "Planes: vertical");
        // With no second text, Pair makes one button and returns null for the other, which is
        // dropped here.
        var (both, _) = steps.Pair("Planes: both");
        var (pointsOn, pointsOff) = steps.Pair("Points on", "Points off");
        var (lightOn, lightOff) = steps.Pair("Light on", "Light off");
        var (focusOn, focusOff) = steps.Pair("Autofocus on", "Autofocus off");
        var (hitOn, hitOff) = steps.Pair("Hit test on", "Hit test off");
        tools.Add(new ZelvoArKitTestHandler
        {
            arKitManager = manager,
            arKitCamera = camera,
            arKitHitTest = hitTest,
            debugTextField = panel.Status,
            zelvoARKitLightEstimation = light,
            StartSession = start,
            PauseSession = pause,
            ResetSession = reset,
            SetCamera = setCamera,
            RemoveComponentsFromCamera = remove,
            StopArKitCompletely = stop,
            EnableHorizontalPlaneDetection = horizontal,
            EnableVerticalPlaneDetection = vertical,
            EnableHorizontalAndVerticalPlaneDetection = both,
            EnableGetPointCloud = pointsOn,
            DisableGetPointCloud = pointsOff,
            EnableLightEstimation = lightOn,
            DisableLightEstimation = lightOff,
            EnableAutoFocus = focusOn,
            DisableAutoFocus = focusOff,
            EnableArKitHitTest = hitOn,
            DisableArKitHitTest = hitOff,
        });
    }
}
