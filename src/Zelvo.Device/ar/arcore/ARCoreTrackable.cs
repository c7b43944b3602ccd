namespace Zelvo.ARCore.Sdk;

/// <summary>Something the session follows: a detected plane or a feature point.</summary>
public abstract class ARCoreTrackable
{
    public abstract TrackableState TrackingState { get; }
}

/// <summary>A feature point that a ray met, on a surface whose normal the hit's rotation turns up to.</summary>
public sealed class FeaturePoint(Pose pose) : ARCoreTrackable
{
    public Pose Pose { get; } = pose;

    public override TrackableState TrackingState => ARCoreDevice.Status == SessionStatus.Tracking ? TrackableState.Tracking : TrackableState.Paused;
}

/// <summary>Where a ray met a trackable: the pose (y along the surface normal), its distance, what it hit and how.</summary>
public readonly record struct TrackableHit(Pose Pose, float Distance, TrackableHitFlags Flags, ARCoreTrackable? Trackable);

/// <summary>The frame's light: valid or not, the mean pixel intensity and a colour to correct by.</summary>
public readonly record struct ARCoreLightEstimate(LightEstimateState State, float PixelIntensity, Color ColorCorrection);
