namespace Zelvo.ARKit.Sdk;

/// <summary>A world-tracking session's settings, a value: copies do not share changes.</summary>
public record struct WorldTrackingConfiguration
{
    public WorldAlignment alignment;
    public ARPlaneDetection planeDetection;
    public bool getPointCloudData;
    public bool enableLightEstimation;
    public bool enableAutoFocus;
    public EnvironmentTexturing environmentTexturing;
    public int maximumNumberOfTrackedImages;
    public string? referenceImagesGroupName;
    public string? referenceObjectsGroupName;
}
