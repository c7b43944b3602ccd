/*
 * Holds what the session adapter needs from its scene object and turns the general AR
 * configuration into one ARCoreSessionConfig. ARCoreInitViewMediator drives it: it copies
 * templates and policy into ARCoreModel, then calls the Add methods to put the adapter's views on
 * this object, and the Destroy methods to take them off again. The configuration methods all write
 * to the same config object, creating it if none exists yet, so they can be called in any order.
 */
using Zelvo.ARCore.Sdk;
using Zelvo.sdkManager;

namespace Zelvo.ARCore;

/// <summary>Which colour space the renderer draws in; the camera background needs a material for it.</summary>
public enum ColorSpace { Gamma, Linear }

/// <summary>
/// The session adapter's init view: the templates and materials of its visuals, the installation policy, and the session
/// configuration it builds once and reuses. The adapter's other views are added to its own object.
/// </summary>
public sealed class ARCoreInitView : ASDKInitView
{
    /// <summary>The renderer draws in linear colour, and the project asks for it.</summary>
    public const ColorSpace ActiveColorSpace = ColorSpace.Linear, DesiredColorSpace = ColorSpace.Linear;

    /// <summary>
    /// The templates and the plane material reach the other views only through ARCoreModel, where
    /// the mediator puts them just before it adds the view concerned.
    /// </summary>
    public SceneObject? arCorePlaneTemplate;
    public Material? arCorePlaneMaterial;
    /// <summary>
    /// Only the background material that matches the active colour space is used; the other may
    /// stay unassigned.
    /// </summary>
    public Material? arCoreGammaCameraBackgroundMaterial;
    public Material? arCoreLinearCameraBackgroundMaterial;
    public SceneObject? featurePointCloudTemplate;
    /// <summary>
    /// Copied into ARCoreModel when the mediator registers, so a later change here does not reach
    /// the model.
    /// </summary>
    public bool onlyRequestInstallationOncePerAppStart = true;
    public EditorARCoreErrorTestParameters editorTestParameters = new();
    /// <summary>
    /// Null until a configuration method or SetARCoreSessionConfigTo fills it. The mediator hands
    /// this same object to the model and the session service.
    /// </summary>
    public ARCoreSessionConfig? _arCoreSessionConfig;
    public ARCoreCameraView? arCoreCameraView;

    /// <summary>
    /// Overwrites the settings of the kept config instead of building a new one, so a second call
    /// works on the object that was handed out after the first.
    /// </summary>
    public override bool CreateSDKConfiguration(ARConfigurationVO configuration)
    {
        var config = _arCoreSessionConfig ??= new();
        // Comparing with true makes a missing camera config count as light estimation off.
        config.EnableLightEstimation = configuration.arCameraConfig?.enableLightEstimation == true;
        (config.MatchCameraFramerate, config.EnableCloudAnchor, config.AugmentedImageDatabase) = (true, false, null);
        if (configuration.usePlaneTracking && configuration.planeTrackingConfig is { } planes)
            SetPlaneDetectionModeInConfig(planes);

        if (configuration.useImageTracking)
            Log.Warning("Image tracking not implemented for ARCore");

        // Sets the focus mode as well, and writes the same light estimation value again. Without a
        // camera config the focus mode stays as it was.
        if (configuration.arCameraConfig is { } camera)
            SetCameraConfig(camera);

        return true;
    }

    /// <summary>
    /// Changes the kept config in place and touches only focus and light estimation; the plane
    /// settings stay.
    /// </summary>
    public override void SetCameraConfig(ARCameraVO arCameraConfig)
    {
        var config = _arCoreSessionConfig ??= new();
        config.CameraFocusMode = arCameraConfig.useAutoFocus ? CameraFocusMode.Auto : CameraFocusMode.Fixed;
        config.EnableLightEstimation = arCameraConfig.enableLightEstimation;
    }

    /// <summary>
    /// Returns false and changes nothing when the service knows no plane finding mode for the
    /// requested detection mode; no config is created in that case either.
    /// </summary>
    public override bool SetPlaneDetectionModeInConfig(PlaneTrackingVO planeTrackingConfig)
    {
        if (ARCoreSessionService.PlaneFindingMode(planeTrackingConfig.planeDetectionMode) is not { } mode)
            return false;

        (_arCoreSessionConfig ??= new()).PlaneFindingMode = mode;
        return true;
    }

    /// <summary>The camera-background material for the colour space, or none with the reason logged.</summary>
    public Material? GetMaterialOfActiveColorSpace(ColorSpace active = ActiveColorSpace, ColorSpace desired = DesiredColorSpace)
    {
        // A mismatch is only logged, and the active space still decides: active Gamma with desired
        // Linear warns and returns the gamma material.
        if (active != desired)
            Log.Warning(this, $"Warning: Active ColorSpace '{active}' does not match the desired ColorSpace '{desired}'.");

        switch (active)
        {
            case ColorSpace.Linear:
                // A missing material is logged here, where the cause is known, and null is still
                // returned, so callers must accept null.
                if (arCoreLinearCameraBackgroundMaterial is null)
                    Log.Error("Null reference exception: No camera background material assigned in ArCoreInitView for set Linear Color space.");

                return arCoreLinearCameraBackgroundMaterial;
            case ColorSpace.Gamma:
                if (arCoreGammaCameraBackgroundMaterial is null)
                    Log.Error("Null reference exception: No camera background material assigned in ArCoreInitView for set Gamma Color space.");

                return arCoreGammaCameraBackgroundMaterial;
            // Reached only by a value outside the enum, such as one cast from an integer.
            default:
                Log.Error(this, $"No implementation for ARCore's Camera background material for color space = '{active}'.");
                return null;
        }
    }

    /// <summary>
    /// GetOrAdd keeps a view that is already on the object, so repeated calls do not stack up
    /// copies.
    /// </summary>
    public void AddARCoreSessionStatusControllerView() => SceneObject.GetOrAdd<ARCoreSessionStatusControllerView>();

    public void AddLightEstimationComponent() => SceneObject.GetOrAdd<ARCoreLightEstimationView>();

    public void AddARCorePlaneHandlerView() => SceneObject.GetOrAdd<ARCorePlaneHandlerView>();

    public void AddFeaturePointHandlerView() => SceneObject.GetOrAdd<ARCoreFeaturePointHandlerView>();

    public void AddARCoreCameraView() => arCoreCameraView = SceneObject.GetOrAdd<ARCoreCameraView>();

    public void DestroyARCoreCameraView() => DestroyPair<ARCoreCameraViewMediator, ARCoreCameraView>();

    public void DestroyARCorePlaneHandlerView() => DestroyPair<ARCorePlaneHandlerViewMediator, ARCorePlaneHandlerView>();

    public void DestroyFeaturePointHandlerView() => DestroyPair<ARCoreFeaturePointHandlerViewMediator, ARCoreFeaturePointHandlerView>();

    public void DestroyARCoreSessionStatusControllerView() => DestroyPair<ARCoreSessionStatusControllerViewMediator, ARCoreSessionStatusControllerView>();

    public ARCoreSessionConfig? GetARCoreSessionConfig() => _arCoreSessionConfig;

    public void SetARCoreSessionConfigTo(ARCoreSessionConfig config) => _arCoreSessionConfig = config;

    /// <summary>At once, so that a new initialisation in the same frame adds fresh views.</summary>
    void DestroyPair<TMediator, TView>() where TMediator : Component where TView : Component
    {
        // The mediator goes before the view it works on. Either may be missing, in which case it
        // is skipped, so tearing down twice does no harm.
        SceneObject.Find<TMediator>()?.DestroyNow();
        SceneObject.Find<TView>()?.DestroyNow();
    }
}
