using Zelvo.sdkManager;

namespace Zelvo.ARFramework;

/// <summary>
/// The AR-framework adapter's init view: the templates for the plane and feature-point visuals and the plane size that
/// counts as found. It refuses light estimation and realtime reflections, which this adapter does not offer.
/// </summary>
public sealed class ARFrameworkInitView : ASDKInitView
{
    public SceneObject? templateForPlaneVisualisation;
    public SceneObject? templateForPointCloudVisualisation;

    /// <summary>Width × length in square metres.</summary>
    public float minAreaPlaneFoundToTriggerPlaneFound;

    public override bool CreateSDKConfiguration(ARConfigurationVO configuration)
    {
        if (configuration.arCameraConfig?.enableLightEstimation == true)
        {
            Log.Error(this, "Light estimation is not implemented yet for this adapter.");
            return false;
        }

        if (configuration.useRealtimeReflections)
        {
            Log.Error(this, "Realtime reflection is not implemented yet for this adapter.");
            return false;
        }

        return true;
    }

    public override void SetCameraConfig(ARCameraVO arCameraConfig) => Log.Error(this, "SetCameraConfig is not implemented yet for this adapter.");

    public override bool SetPlaneDetectionModeInConfig(PlaneTrackingVO planeTrackingConfig)
    {
        Log.Error(this, "SetPlaneDetectionModeInConfig is not implemented yet for this adapter.");
        return true;
    }
}
