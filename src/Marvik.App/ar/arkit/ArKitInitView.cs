/*
 * CreateSDKConfiguration has to come first, as it rebuilds currentWorlTrackingSessionConfig from
 * the AR configuration and asks the session whether it is supported. InitARCamera then reads the
 * light setting from it, adds the environment texturing mode and hands this view to the camera
 * view, whose promise becomes the result of the whole setup. The mediator calls InitARCamera and
 * saves the finished configuration in the model.
 */
using Zelvo.ARKit.Sdk;
using Zelvo.CommonUtilityModule;
using Zelvo.Ioc;
using Zelvo.sdkManager;

namespace Zelvo.ARKit;

/// <summary>
/// The iOS adapter's init view: turns the AR configuration into a world-tracking configuration, and sets the adapter up on
/// the AR camera rig: the session's camera components, then the plane, feature-point, light and reflection views on its
/// own object, and last the camera view, which runs the session.
/// </summary>
public sealed class ArKitInitView : ASDKInitView
{
    public Material? cameraClearMaterial;
    public WorldAlignment aRAlignment = WorldAlignment.Gravity;
    public SceneObject? planeTemplate;
    public SceneObject? pointCloudParticleTemplate;
    public bool isArKitSupportedEditorTest = true;
    public ARKitCameraView? arKitCameraView;
    public ARKitPlaneHandlerView? arKitPlaneHandlerView;
    public ARKitLightEstimationView? lightEstimationView;
    public Camera? arCamera;
    public WorldTrackingConfiguration currentWorlTrackingSessionConfig;
    public int savedTargetFrameRate = 30;

    public override bool CreateSDKConfiguration(ARConfigurationVO configuration)
    {
        // Starting from default keeps settings of an earlier configuration out; light estimation
        // and autofocus stay at their defaults when no camera config is given.
        currentWorlTrackingSessionConfig = default;
        // The support answer of the plane step is not used here, because the complete
        // configuration is checked at the end.
        if (configuration.usePlaneTracking && configuration.planeTrackingConfig is { } planes)
            SetPlaneDetectionModeInConfig(planes);
        else
            (currentWorlTrackingSessionConfig.planeDetection, currentWorlTrackingSessionConfig.getPointCloudData) = (ARPlaneDetection.None, false);

        // An image tracking request is only logged and does not affect the returned result.
        if (configuration.useImageTracking)
            Log.Warning("Image tracking not implemented for ARKit");

        if (configuration.arCameraConfig is { } camera)
            SetCameraConfig(camera);

        // The alignment is part of what the session judges, so it is set before the support check.
        currentWorlTrackingSessionConfig.alignment = aRAlignment;
        return ARKitSession.Current.IsSupported(currentWorlTrackingSessionConfig);
    }

    public override void SetCameraConfig(ARCameraVO arCameraConfig) =>
        (currentWorlTrackingSessionConfig.enableLightEstimation, currentWorlTrackingSessionConfig.enableAutoFocus) =
        (arCameraConfig.enableLightEstimation, arCameraConfig.useAutoFocus);

    public override bool SetPlaneDetectionModeInConfig(PlaneTrackingVO planeTrackingConfig)
    {
        // The mode is carried over by its number, so both enums have to agree on 0 to 3. A value
        // outside, such as 4, leaves planeDetection as it was.
        if ((int)planeTrackingConfig.planeDetectionMode is >= 0 and <= 3)
            currentWorlTrackingSessionConfig.planeDetection = (ARPlaneDetection)(int)planeTrackingConfig.planeDetectionMode;

        currentWorlTrackingSessionConfig.getPointCloudData = planeTrackingConfig.isFeaturePointsShown;
        return ARKitSession.Current.IsSupported(currentWorlTrackingSessionConfig);
    }

    public Promise InitARCamera(SceneObject arCameraGO)
    {
        // This runs first because the camera view at the end needs the material copy made here.
        var clearMaterial = SetupCameraComponents(arCameraGO);

        // GetOrAdd reuses a view already on this object, so a repeated setup does not stack a
        // second one.
        arKitPlaneHandlerView = SceneObject.GetOrAdd<ARKitPlaneHandlerView>();
        arKitPlaneHandlerView.InitArKitPlaneHandlerView(planeTemplate);
        SceneObject.GetOrAdd<ARKitFeaturePointHandlerView>().InitArKitFeaturePointsHandlerView(pointCloudParticleTemplate);
        // The light mediator is bound to this view, so without the view no estimates are
        // dispatched.
        if (currentWorlTrackingSessionConfig.enableLightEstimation)
            lightEstimationView = SceneObject.GetOrAdd<ARKitLightEstimationView>();

        if (arConfig.useRealtimeReflections)
        {
            // Set before the camera view is initialised, because that step runs the session with
            // this configuration. The mode is Manual since the reflection mediator places the
            // probes itself on request.
            currentWorlTrackingSessionConfig.environmentTexturing = EnvironmentTexturing.Manual;
            SceneObject.GetOrAdd<ARKitReflectionEstimationView>();
        }
        else
        {
            currentWorlTrackingSessionConfig.environmentTexturing = EnvironmentTexturing.None;
        }

        arKitCameraView = SceneObject.GetOrAdd<ARKitCameraView>();
        return arKitCameraView.InitCameraView(arCameraGO, this, arKitPlaneHandlerView, clearMaterial);
    }

    /// <summary>
    /// The environment texturing mode is filled in only once InitARCamera has run.
    /// </summary>
    public WorldTrackingConfiguration GetSession() => currentWorlTrackingSessionConfig;

    /// <summary>The session's components on the first active camera; returns the copy of the clear material that the camera draws with.</summary>
    Material? SetupCameraComponents(SceneObject arCameraGO)
    {
        arCamera = arCameraGO.FindInChildren<Camera>();
        // With no living camera the setup still goes on, only without video components and with a
        // null clear material.
        if (!arCamera.IsAlive())
            return null;

        var lens = arCamera.SceneObject;
        // A video component left from an earlier setup is destroyed at once, so the camera does
        // not carry two after the Add below.
        lens.Find<ArKitVideo>()?.DestroyNow();
        lens.GetOrAdd<ArKitNearFarPlane>();
        if (cameraClearMaterial is null)
            Log.Error(this, "No camera clear material is set: the camera image has nothing to clear with.");

        // Drawing with a copy keeps later colour changes out of the configured material. When none
        // is configured, the video component is still added, with a null ClearMaterial.
        var copy = cameraClearMaterial is null ? null : new Material(cameraClearMaterial) { Name = cameraClearMaterial.Name };
        lens.Add(new ArKitVideo { ClearMaterial = copy });
        return copy;
    }
}
