using Zelvo.Ioc;

namespace Zelvo.sdkManager;

/// <summary>
/// The adapter's init view: the AR rig to make and the AR configuration. The adapter turns the configuration into its SDK's
/// own session settings.
/// </summary>
public abstract class ASDKInitView : View
{
    /// <summary>Required.</summary>
    public SceneObject? arCameraTemplate;

    /// <summary>Used instead of <see cref="arCameraTemplate"/> on every platform but Android, when set.</summary>
    public SceneObject? arCameraTemplateIOSDifferent;

    public bool usePersistAcrossScenesOnArParent;

    /// <summary>Start the session as soon as it is initialised.</summary>
    public bool autoStart;

    public ARConfigurationVO arConfig = new();

    /// <summary>An AR camera already in the scene, used instead of a new copy of the template.</summary>
    public SceneObject? arCameraGO;

    /// <returns>False when the adapter cannot serve this configuration.</returns>
    public abstract bool CreateSDKConfiguration(ARConfigurationVO configuration);

    public abstract void SetCameraConfig(ARCameraVO arCameraConfig);

    /// <returns>False when the mode is not supported.</returns>
    public abstract bool SetPlaneDetectionModeInConfig(PlaneTrackingVO planeTrackingConfig);
}
