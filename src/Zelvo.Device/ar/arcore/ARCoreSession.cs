using Zelvo.AR;

namespace Zelvo.ARCore.Sdk;

/// <summary>
/// The session component: the session runs while it is enabled, pauses while it is disabled and ends with it. It finds the
/// simulated room's planes and feature points below its own object, which becomes the session's origin.
/// </summary>
public sealed class ARCoreSession : Component
{
    readonly Dictionary<TrackedPlane, DetectedPlane> planes = [];
    SceneObject? tracking;
    ArSession? session;
    PlaneManager? planeManager;
    PointCloudManager? pointClouds;

    /// <summary>Taken by the running session at once.</summary>
    public ARCoreSessionConfig? SessionConfig
    {
        get;
        set
        {
            field = value;
            Apply(value);
        }
    }

    /// <summary>The session has tracked once: after a pause it tracks again at once, keeping what it learned.</summary>
    internal bool HasTracked { get; set; }

    /// <summary>The session has run a frame since it was made: until then its status is still <see cref="SessionStatus.None"/>.</summary>
    internal bool HasRunAFrame { get; private set; }

    internal IReadOnlyCollection<DetectedPlane> Planes => planes.Values;

    internal SessionOrigin Origin => SceneObject.GetOrAdd<SessionOrigin>();

    internal IEnumerable<Vector3> FeaturePoints => pointClouds.OrNull()?.Trackables.SelectMany(cloud => cloud.Positions.Select(cloud.Transform.TransformPoint)) ?? [];

    protected override void OnWake()
    {
        ARCoreDevice.Attach(this);
        tracking = SceneObject.Child("ARCoreTracking");
        session = tracking.Add(new ArSession { Enabled = false });
        planeManager = tracking.Add<PlaneManager>();
        planeManager.Changed += OnPlanesChanged;
        pointClouds = tracking.Add<PointCloudManager>();
        tracking.Add<ArInput>();
        Apply(SessionConfig);
    }

    protected override void OnEnable()
    {
        Apply(SessionConfig);
        if (session.IsAlive())
            session.Enabled = true;
    }

    protected override void OnDisable()
    {
        if (session.IsAlive())
            session.Enabled = false;
    }

    protected override void OnUpdate() => HasRunAFrame = true;

    protected override void OnDestroy()
    {
        foreach (var plane in planes.Values)
            plane.Removed = true;

        planes.Clear();
        tracking.OrNull()?.Destroy();
        Origin.Trackables.SceneObject.Destroy();
        ARCoreDevice.Detach(this);
    }

    internal void Apply(ARCoreSessionConfig? config)
    {
        if (config is null || !planeManager.IsAlive())
            return;

        planeManager.DetectionMode = config.PlaneFindingMode switch
        {
            DetectedPlaneFindingMode.Horizontal => PlaneDetection.Horizontal,
            DetectedPlaneFindingMode.Vertical => PlaneDetection.Vertical,
            DetectedPlaneFindingMode.HorizontalAndVertical => PlaneDetection.Both,
            _ => PlaneDetection.None,
        };
    }

    void OnPlanesChanged(TrackablesChanged<TrackedPlane> change)
    {
        foreach (var added in change.Added)
        {
            var plane = planes[added] = new(added, this);
            ARCoreDevice.PlaneAdded(plane);
        }

        foreach (var updated in change.Updated)
        {
            if (planes.TryGetValue(updated, out var plane))
                ARCoreDevice.PlaneUpdated(plane);
        }

        foreach (var removed in change.Removed)
        {
            if (planes.Remove(removed, out var plane))
                plane.Removed = true;
        }
    }
}
