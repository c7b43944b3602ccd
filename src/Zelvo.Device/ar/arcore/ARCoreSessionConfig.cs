namespace Zelvo.ARCore.Sdk;

/// <summary>A session's settings; a settings asset that sessions share, so a change shows in every session that uses it.</summary>
public sealed class ARCoreSessionConfig
{
    public string Name { get; set; } = "SessionConfig";
    public bool EnableLightEstimation { get; set; } = true;
    public bool MatchCameraFramerate { get; set; } = true;
    public bool EnableCloudAnchor { get; set; }
    public object? AugmentedImageDatabase { get; set; }
    public DetectedPlaneFindingMode PlaneFindingMode { get; set; } = DetectedPlaneFindingMode.HorizontalAndVertical;
    public CameraFocusMode CameraFocusMode { get; set; } = CameraFocusMode.Fixed;
}
