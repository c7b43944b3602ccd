/*
 * While ARCore is tracking, OnUpdate gives newly found planes their visuals, refreshes the living
 * ones and passes a fresh touch outside the panel to HitTest. HitTest raycasts, poses a model and
 * hangs it under a new anchor. The anchors list holds what DestroyInstantiatedObjects later
 * removes, and templateInstance is the model that one-instance mode reuses.
 */
using Zelvo.ARCore;
using Zelvo.ARCore.Sdk;

namespace Zelvo.ARTest;

/// <summary>
/// The ARCore test panel's tap-to-place: gives each new plane a visual, and while enabled places a marker where a tap meets
/// a plane or a feature point, under an anchor of its own; with one instance the marker moves and the old anchors go.
/// </summary>
public sealed class ZelvoARCoreHitTest : Component
{
    public bool autoEnableHittest;
    public bool useOnlyOneInstance = true;
    public readonly List<ARCoreAnchor> anchors = [];
    public SceneObject? detectedPlaneTemplate;
    public SceneObject? FirstPersonCamera;
    public SceneObject? VelmarPlaneTemplate;
    public SceneObject? VelmarPointTemplate;
    public bool _enableHitTest;
    public float _modelRotation = 180;
    public SceneObject? templateInstance;

    readonly List<DetectedPlane> newPlanes = [];
    readonly List<ZelvoARCorePlaneVisualizer> visuals = [];
    Camera? camera;

    protected override void OnStart()
    {
        Log.Info("Camera permission granted = " + ARCoreDevice.IsCameraPermissionGranted);
        if (autoEnableHittest)
            _enableHitTest = true;

        camera = FirstPersonCamera?.FindInChildren<Camera>(includeInactive: true);
    }

    public void EnableHitTest(bool enable) => _enableHitTest = enable;

    /// <summary>
    /// Anchors that are already gone are skipped and the list is emptied, so a repeated call does
    /// nothing. Plane visuals are not touched.
    /// </summary>
    public void DestroyInstantiatedObjects()
    {
        foreach (var anchor in anchors.Where(anchor => anchor.IsAlive()))
            anchor.SceneObject.Destroy();

        anchors.Clear();
    }

    protected override void OnUpdate()
    {
        if (ARCoreDevice.Status != SessionStatus.Tracking)
            return;

        ARCoreDevice.GetTrackables(newPlanes, TrackableQueryFilter.New);
        foreach (var plane in newPlanes)
            AddVisual(plane);

        // Dead visuals leave the list first, so that the loop below does not call into a destroyed
        // one.
        visuals.RemoveAll(visual => !visual.IsAlive());
        foreach (var visual in visuals)
            visual.UpdateMeshIfNeeded();

        if (_enableHitTest && Input.FirstTouchBegan(out var touch) && !ArTestPanel.IsOverPanel(touch))
            HitTest(touch);
    }

    void AddVisual(DetectedPlane plane)
    {
        if (detectedPlaneTemplate?.Instantiate(Transform) is not { } instance)
            return;

        (instance.Transform.LocalPosition, instance.Transform.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        if (instance.Find<ZelvoARCorePlaneVisualizer>() is { } visual)
        {
            visual.Init(plane, null);
            visuals.Add(visual);
        }
    }

    void HitTest(Vector2 screenPoint)
    {
        if (!ARCoreDevice.Raycast(screenPoint.X, screenPoint.Y, TrackableHitFlags.Default, out var hit) || hit.Trackable is not { } trackable)
            return;

        // The hit's rotation applied to the up axis gives the plane's normal. With normal (0, 1,
        // 0) and the hit at height 0, a camera at height 1.5 gives 1.5 and the tap counts; one at
        // -0.5 gives -0.5 and the tap is dropped. Without a living camera the check is left out.
        if (trackable is DetectedPlane && camera.IsAlive()
            && Vector3.Dot(camera.Transform.Position - hit.Pose.Position, hit.Pose.Rotation * Vector3.UnitY) < 0)
        {
            Log.Info("Hit at back of the current DetectedPlane");
            return;
        }

        // In one-instance mode a living model is moved whichever template is chosen here, so a tap
        // on a feature point after one on a plane keeps the plane's model.
        var template = trackable is FeaturePoint ? VelmarPointTemplate : VelmarPlaneTemplate;
        if (useOnlyOneInstance && templateInstance.IsAlive())
            templateInstance.Transform.Pose = hit.Pose;
        else if (template is not null)
            (templateInstance = template.Instantiate()).Transform.Pose = hit.Pose;

        if (templateInstance.OrNull() is not { } model)
            return;

        model.Transform.Rotation *= Quaternion.AngleAxis(_modelRotation, Vector3.UnitY);
        if (ARCoreDevice.CreateAnchor(trackable, hit.Pose) is not { } anchor)
            return;

        if (useOnlyOneInstance)
        {
            // The model moves to the new anchor before the old ones go at the frame's end.
            model.Transform.SetParent(null);
            DestroyInstantiatedObjects();
        }

        // Added only after the cleanup above, which would otherwise destroy the new anchor with
        // the old ones.
        anchors.Add(anchor);
        model.Transform.SetParent(anchor.Transform);
    }
}
