namespace Zelvo.sdkManager;

/// <summary>The AR configuration, set in the scene on the adapter's init view.</summary>
[Serializable]
public sealed class ARConfigurationVO
{
    public ARCameraVO? arCameraConfig;
    public bool usePlaneTracking;
    public PlaneTrackingVO? planeTrackingConfig;
    public bool useImageTracking;
    public ImageTrackingVO? imageTrackingConfig;

    /// <summary>Only an adapter with realtime reflection estimation can serve this; the others refuse such a configuration.</summary>
    public bool useRealtimeReflections;

    public static ARConfigurationVO CreateDefaultEasyARImageTrackingConfig() => new()
    {
        arCameraConfig = new() { useAutoFocus = true, enableLightEstimation = false },
        usePlaneTracking = false,
        useImageTracking = true,
        useRealtimeReflections = false,
        imageTrackingConfig = new() { numSimultaneousTrackedImages = 1, useExtendedTracking = false },
    };
}
