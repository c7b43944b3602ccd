/*
 * Answers the adapter's calls from the simulated AR service and the session component attached to
 * the current world. The mutable data sits in a State per world, made on first use and hooked to
 * the world's frame start. A session attaches as it wakes, reports its planes while it lives and
 * detaches when destroyed. Each frame start hands the collected planes to the queries and runs the
 * delayed answers that are due. Ray casts and light estimates ask Status first and give nothing
 * usable unless it is Tracking.
 */
using Zelvo.AR;

namespace Zelvo.ARCore.Sdk;

/// <summary>
/// The handset's session service as the adapter calls it: availability and installation, the status of the live session,
/// the current frame's ray casts, light and trackables, and anchors. It looks at the one simulated room. Planes that a
/// session finds during a frame count as new in the frame after.
/// </summary>
public static class ARCoreDevice
{
    const float FeaturePointReach = 0.1f, FarthestFeaturePoint = 4.5f;

    sealed class State
    {
        public readonly ARCoreScript Script = new();
        public readonly List<(Action Answer, int Frame)> answers = [];
        public ARCoreSession? session;
        public long lastHandle = 0x7F3A_0000;
        /// <summary>
        /// The first two lists collect during a frame; the last two hold what the frame before
        /// collected, which is what queries read.
        /// </summary>
        public List<DetectedPlane> added = [], updated = [], newPlanes = [], updatedPlanes = [];
    }

    static readonly PerWorld<State?> state = new();

    static State Current
    {
        get
        {
            if (state.Value is { } known)
                return known;

            var fresh = state.Value = new();
            // Subscribed once per state: a second subscription would swap the plane lists twice a
            // frame and empty the new ones before a query saw them.
            World.Current.FrameStarted += () => FrameStarted(fresh);
            return fresh;
        }
    }

    public static ARCoreScript Script => Current.Script;

    /// <summary>The live session component, or null.</summary>
    public static ARCoreSession? SessionComponent => Current.session.OrNull();

    /// <summary>
    /// Without a live session the answer is None, even when a status is forced. Otherwise the first
    /// case that applies wins: a denied camera permission hides a service that is not ready, and
    /// both hide a disabled session.
    /// </summary>
    public static SessionStatus Status
    {
        get
        {
            if (SessionComponent is not { } session)
                return SessionStatus.None;

            var service = SimulatedArService.Current;
            // Reading the status also records that the session has tracked; re-enabled later, it
            // reports Tracking even while the service is still starting.
            session.HasTracked |= session.IsActiveAndEnabled && service.State == ArSessionState.SessionTracking;
            return Script.ForcedStatus ?? (
                !Script.CameraPermissionGranted ? SessionStatus.ErrorPermissionNotGranted
                : service.Availability != ArAvailability.Ready ? SessionStatus.ErrorApkNotAvailable
                : !session.IsActiveAndEnabled ? SessionStatus.NotTracking
                : !session.HasRunAFrame ? SessionStatus.None
                : service.State == ArSessionState.SessionTracking || session.HasTracked ? SessionStatus.Tracking
                : SessionStatus.Initializing);
        }
    }

    public static bool IsCameraPermissionGranted => Script.CameraPermissionGranted;

    public static AsyncTask<ApkAvailabilityStatus> CheckApkAvailability()
    {
        var task = new AsyncTask<ApkAvailabilityStatus>();
        // Worked out when the answer falls due, so changes made while waiting count. The switch
        // binds tighter than ??, so a scripted value is returned unmapped.
        Later(() => task.Complete(Script.Availability ?? SimulatedArService.Current.Availability switch
        {
            ArAvailability.Ready => ApkAvailabilityStatus.SupportedInstalled,
            ArAvailability.NeedsInstall => ApkAvailabilityStatus.SupportedNotInstalled,
            ArAvailability.Installing => ApkAvailabilityStatus.UnknownChecking,
            _ => ApkAvailabilityStatus.UnsupportedDeviceNotCapable,
        }));
        return task;
    }

    public static AsyncTask<ApkInstallationStatus> RequestApkInstallation(bool userRequested)
    {
        Script.InstallationRequests.Add(userRequested);
        var task = new AsyncTask<ApkInstallationStatus>();
        Later(() =>
        {
            if (Script.InstallationAnswer == ApkInstallationStatus.Success)
            {
                // Both sources have to agree after a success: with the service ready and the
                // scripted value cleared, the next check answers SupportedInstalled.
                SimulatedArService.Current.Availability = ArAvailability.Ready;
                Script.Availability = null;
            }

            task.Complete(Script.InstallationAnswer);
        });
        return task;
    }

    /// <summary>Has the running session take the configuration at once.</summary>
    public static void ApplyConfiguration(ARCoreSessionConfig config)
    {
        if (SessionComponent is not { } session)
            return;

        Script.ConfigurationsApplied++;
        session.Apply(config);
    }

    /// <summary>The nearest hit of the ray through the screen point (pixels) on the live session's planes or feature points.</summary>
    public static bool Raycast(float x, float y, TrackableHitFlags filter, out TrackableHit hit)
    {
        hit = default;
        if (SessionComponent is not { } session || Status != SessionStatus.Tracking)
            return false;

        var service = SimulatedArService.Current;
        // Maps pixels to -1 to 1: on a screen 1000 wide, x = 750 becomes 0.5. This ray is in the
        // session's space, while plane poses are in world space, so the origin's transform has to
        // carry it over.
        var local = service.ViewRay(new(x / Screen.Width * 2 - 1, y / Screen.Height * 2 - 1), (float)Screen.Width / Screen.Height);
        var origin = session.Origin;
        var ray = new Ray(origin.Transform.TransformPoint(local.Origin), origin.Transform.Rotation * local.Direction);
        var hits = new List<TrackableHit>();
        if (filter.HasFlag(TrackableHitFlags.PlaneWithinPolygon))
        {
            foreach (var plane in session.Planes)
            {
                var pose = plane.CenterPose;
                if (ray.DistanceToPlane(pose.Position, pose.Rotation * Vector3.UnitY) is { } distance && distance > 0 && plane.Contains(ray.At(distance)))
                    hits.Add(new(new(ray.At(distance), pose.Rotation), distance, TrackableHitFlags.PlaneWithinPolygon, plane));
            }
        }

        // Feature points are a fallback: a plane hit wins even if a feature point is nearer.
        if (hits.Count == 0 && filter.HasFlag(TrackableHitFlags.FeaturePointWithSurfaceNormal) && FeaturePointHit(session, local) is { } point)
            hits.Add(point);

        // MinBy throws on an empty list of structs, so a miss has to leave here.
        if (hits.Count == 0)
            return false;

        hit = hits.MinBy(each => each.Distance);
        return true;
    }

    public static ARCoreLightEstimate LightEstimate
    {
        get
        {
            if (Status != SessionStatus.Tracking || SessionComponent?.SessionConfig?.EnableLightEstimation != true)
                return new(LightEstimateState.NotValid, 0, Color.White);

            var estimate = SimulatedArService.Current.EstimateLight();
            // A brightness of 0.5 becomes a pixel intensity of 0.233.
            return new(LightEstimateState.Valid, estimate.Brightness * 0.466f, estimate.ColorCorrection);
        }
    }

    public static void GetTrackables(List<DetectedPlane> planes, TrackableQueryFilter filter)
    {
        planes.Clear();
        // New and Updated read last frame's lists, which may hold planes removed since, hence the
        // filter. The remaining case reads the session's planes as they are now.
        planes.AddRange(filter switch
        {
            TrackableQueryFilter.New => Current.newPlanes.Where(plane => !plane.Removed),
            TrackableQueryFilter.Updated => Current.updatedPlanes.Where(plane => !plane.Removed),
            _ => SessionComponent?.Planes ?? [],
        });
    }

    /// <summary>The feature points of the live session, in world space.</summary>
    public static IReadOnlyList<Vector3> PointCloud => [.. SessionComponent?.FeaturePoints ?? []];

    /// <summary>An anchor on the trackable at the pose, on a scene object of its own; null without a live session.</summary>
    public static ARCoreAnchor? CreateAnchor(ARCoreTrackable trackable, Pose pose)
    {
        if (SessionComponent is not { } session)
            return null;

        var handle = ++Current.lastHandle;
        // Placed below the session's trackables, which the session destroys with itself, so its
        // anchors end too.
        var holder = new SceneObject($"Anchor {handle}", session.Origin.Trackables);
        holder.Transform.Pose = pose;
        var anchor = holder.Add<ARCoreAnchor>();
        (anchor.NativeHandle, anchor.Trackable, anchor.Session) = (handle, trackable, session);
        return anchor;
    }

    /// <summary>
    /// The first live session keeps the place; one that wakes beside it is ignored.
    /// </summary>
    internal static void Attach(ARCoreSession session)
    {
        if (SessionComponent is null)
            Current.session = session;
    }

    /// <summary>
    /// The check keeps the end of an ignored session from clearing the one in place.
    /// </summary>
    internal static void Detach(ARCoreSession session)
    {
        if (Current.session == session)
            Current.session = null;
    }

    internal static void PlaneAdded(DetectedPlane plane) => Current.added.Add(plane);

    internal static void PlaneUpdated(DetectedPlane plane) => Current.updated.Add(plane);

    static TrackableHit? FeaturePointHit(ARCoreSession session, Ray local)
    {
        var service = SimulatedArService.Current;
        if (service.Room.Cast(local) is not ({ } surface, var distance) || distance > FarthestFeaturePoint)
            return null;

        var origin = session.Origin;
        var point = origin.Transform.TransformPoint(local.At(distance));
        // The ray met a surface, but that counts only if the session has already found a feature
        // point close by in world space.
        if (!session.FeaturePoints.Any(feature => Vector3.Distance(feature, point) < FeaturePointReach))
            return null;

        var pose = new Pose(point, origin.Transform.Rotation * surface.Rotation);
        return new(pose, distance, TrackableHitFlags.FeaturePointWithSurfaceNormal, new FeaturePoint(pose));
    }

    /// <summary>
    /// Max keeps an answer from coming inside the call, even for a setting of 0 or less. Asked in
    /// frame 10 with AnswerFrames 3, it is due from frame 13.
    /// </summary>
    static void Later(Action answer) => Current.answers.Add((answer, Time.FrameCount + Math.Max(1, Script.AnswerFrames)));

    /// <summary>
    /// The lists are handed over, not copied: a plane found during frame 7 is new throughout frame
    /// 8 and no longer in frame 9.
    /// </summary>
    static void FrameStarted(State current)
    {
        (current.newPlanes, current.added) = (current.added, []);
        (current.updatedPlanes, current.updated) = (current.updated, []);
        foreach (var due in current.answers.Where(each => each.Frame <= Time.FrameCount).ToList())
        {
            // Taken out before it runs, so an answer that throws is not run again.
            current.answers.Remove(due);
            Log.Guard(due.Answer);
        }
    }
}
