namespace Zelvo.sdkManager;

/// <summary>
/// The AR configuration of the adapter's init view, known app-wide once that view registers. It holds the scene's own
/// objects, not copies.
/// </summary>
public sealed class ARConfigurationModel
{
    public ARCameraVO? arCameraConfig;
    public bool usePlaneTracking;
    public PlaneTrackingVO? planeTrackingConfig;
    public bool useImageTracking;
    public ImageTrackingVO? imageTrackingConfig;
    public ARConfigurationVO? arConfig;
    public bool autoStart;

    /// <summary>Realtime reflections are read through <see cref="arConfig"/>; they are not copied.</summary>
    public void SaveARConfigurationInModel(ARConfigurationVO arConfig, bool autoStart)
    {
        this.arConfig = arConfig;
        this.autoStart = autoStart;
        arCameraConfig = arConfig.arCameraConfig;
        planeTrackingConfig = arConfig.planeTrackingConfig;
        imageTrackingConfig = arConfig.imageTrackingConfig;
        useImageTracking = arConfig.useImageTracking;
        usePlaneTracking = arConfig.usePlaneTracking;
    }

    public bool GetIsRealtimeReflectionProbeUsed =>
        arCameraConfig?.enableLightEstimation == true && arConfig?.useRealtimeReflections == true;

    /// <summary>Whether the session asks for realtime reflections; starting and stopping them follow the same test.</summary>
    public bool UsesRealtimeReflections => arConfig?.useRealtimeReflections == true || arCameraConfig?.enableLightEstimation == true;
}
