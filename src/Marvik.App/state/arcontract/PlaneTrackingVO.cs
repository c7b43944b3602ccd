/// <summary>Plane-detection settings of the AR session.</summary>
[Serializable]
public sealed class PlaneTrackingVO
{
    public PlaneDetectionMode planeDetectionMode = PlaneDetectionMode.Disabled;

    /// <summary>The adapter makes its point-cloud view.</summary>
    public bool isFeaturePointsShown = true;
}
