/*
 * Drives one world-tracking session per world from a host object that outlives scene changes. Run
 * takes the configuration, enables the session and notes the frame; Pause undoes the last two.
 * Pump calls Tick in each update, which first runs the queued actions and then, from the frame
 * after Run, reports either the failure or a camera frame. Probe events and user-anchor removals
 * go through the queue, while plane events follow the plane manager's own changes.
 */
using Zelvo.AR;

namespace Zelvo.ARKit.Sdk;

/// <summary>
/// The handset's world-tracking session, one per world, over the simulated room: run, pause, hit tests, user anchors and
/// environment probes. Everything it reports comes through its events from a later frame, never inside a call.
/// </summary>
public sealed class ARKitSession
{
    static readonly PerWorld<ARKitSession?> current = new();

    readonly SceneObject host;
    readonly ArSession session;
    readonly PlaneManager planes;
    readonly PointCloudManager pointClouds;
    readonly Dictionary<string, Pose> userAnchors = [];
    readonly Dictionary<string, AREnvironmentProbeAnchor> probes = [];
    /// <summary>
    /// Work for the next Tick; an action that queues another puts it off by one more Tick.
    /// </summary>
    readonly List<Action> nextFrame = [];
    /// <summary>
    /// Frame of the last Run; int.MaxValue keeps Tick from reporting.
    /// </summary>
    int runFrame = int.MaxValue;
    string? failure;

    ARKitSession()
    {
        host = new SceneObject("ARKitSession");
        host.KeepAcrossScenes();
        host.Add<SessionOrigin>();
        session = host.Add(new ArSession { Enabled = false });
        planes = host.Add<PlaneManager>();
        planes.Changed += OnPlanesChanged;
        pointClouds = host.Add<PointCloudManager>();
        host.Add<ArInput>();
        host.Add<Pump>().owner = this;
    }

    /// <summary>
    /// A session whose host was destroyed is replaced; handlers and script settings stay with the
    /// old instance and must be set again on the new one.
    /// </summary>
    public static ARKitSession Current => current.Value.OrNullSession() ?? (current.Value = new());

    public ARKitScript Script { get; } = new();

    public event Action<ARKitFrame>? FrameUpdated;
    public event Action<string>? SessionFailed;
    public event Action<ARPlaneAnchor>? PlaneAnchorAdded;
    public event Action<ARPlaneAnchor>? PlaneAnchorUpdated;
    public event Action<ARPlaneAnchor>? PlaneAnchorRemoved;
    public event Action<AREnvironmentProbeAnchor>? EnvironmentProbeAnchorAdded;
    public event Action<AREnvironmentProbeAnchor>? EnvironmentProbeAnchorUpdated;
    public event Action<AREnvironmentProbeAnchor>? EnvironmentProbeAnchorRemoved;
    public event Action<string>? UserAnchorRemoved;

    internal bool IsAlive => host.IsAlive();

    public bool IsRunning => session.IsAlive() && session.Enabled;

    public WorldTrackingConfiguration Configuration { get; private set; }

    /// <summary>
    /// The comparison binds tighter than ??, so a scripted answer stands alone; without one, a
    /// service that still needs installing counts as supported.
    /// </summary>
    public bool IsDeviceSupported => Script.DeviceSupported ?? SimulatedArService.Current.Availability != ArAvailability.Unsupported;

    public bool IsSupported(WorldTrackingConfiguration configuration) => IsDeviceSupported && Script.ConfigurationSupported;

    /// <summary>The hand-held camera's pose in world space, and its vertical field of view.</summary>
    public Pose CameraPose => host.Get<SessionOrigin>().ToWorld(SimulatedArService.Current.Camera.Pose);

    public float CameraFieldOfView => HandheldCamera.VerticalFieldOfView;

    public IEnumerable<string> UserAnchorIds => userAnchors.Keys;

    public void Run(WorldTrackingConfiguration configuration, RunOptions options)
    {
        Script.Runs.Add((configuration, options));
        Configuration = configuration;
        // Cast by number, so both enums must keep matching values.
        planes.DetectionMode = (PlaneDetection)(int)configuration.planeDetection;
        if (options.HasFlag(RunOptions.ResetTracking))
            SimulatedArService.Current.Reset();

        if (options.HasFlag(RunOptions.RemoveExistingAnchors))
        {
            // The ids leave the dictionary in this call, but their removal is reported in the next
            // Tick.
            foreach (var id in userAnchors.Keys.ToList())
                RemoveLater(id);

            userAnchors.Clear();
        }

        // Taken and cleared, so one setting fails one run. The frame is noted for a failed run
        // too, as Tick needs it to report the failure.
        failure = Script.FailNextRun;
        Script.FailNextRun = null;
        session.Enabled = failure is null;
        runFrame = Time.FrameCount;
    }

    /// <summary>
    /// Queued actions still run while paused, because Tick handles them before it looks at
    /// runFrame.
    /// </summary>
    public void Pause()
    {
        session.Enabled = false;
        runFrame = int.MaxValue;
    }

    /// <summary>Planes met by the ray through the viewport point (0 to 1 across and up), nearest first.</summary>
    public List<ARHitTestResult> HitTest(Vector2 viewportPoint, HitTestResultType types)
    {
        var results = new List<ARHitTestResult>();
        if (!IsRunning || (types & (HitTestResultType.ExistingPlaneUsingExtent | HitTestResultType.ExistingPlane)) == 0)
            return results;

        var service = SimulatedArService.Current;
        // Maps 0 to 1 onto -1 to 1: the viewport point (0.5, 1) becomes (0, 1).
        var ray = service.ViewRay(viewportPoint * 2 - Vector2.One, (float)Screen.Width / Screen.Height);
        foreach (var plane in planes.Trackables)
        {
            var surface = plane.Transform;
            if (ray.DistanceToPlane(surface.Position, surface.Up) is not { } distance || distance <= 0)
                continue;

            // In the plane's own space the test is a rectangle around its centre, edges included:
            // a 2 by 1 plane takes x = 0.9, z = 0.5 and refuses z = 0.6.
            var local = surface.InverseTransformPoint(ray.At(distance));
            if (MathF.Abs(local.X) <= plane.Size.X / 2 && MathF.Abs(local.Z) <= plane.Size.Y / 2)
                results.Add(new(new(ray.At(distance), surface.Rotation), distance, plane.Id.ToString()));
        }

        results.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        return results;
    }

    public string AddUserAnchor(Pose pose)
    {
        var id = SimulatedArService.Current.NewId().ToString();
        userAnchors[id] = pose;
        return id;
    }

    /// <summary>
    /// Raises no event, unlike the removal that Run performs; an unknown id is ignored.
    /// </summary>
    public void RemoveUserAnchor(string id) => userAnchors.Remove(id);

    public AREnvironmentProbeAnchor AddEnvironmentProbeAnchor(AREnvironmentProbeDescription description)
    {
        var probe = new AREnvironmentProbeAnchor(SimulatedArService.Current.NewId().ToString(), description);
        probes[probe.Identifier] = probe;
        // The probe is announced in the next Tick and its cube map follows in the one after; a
        // probe removed in between gets no map.
        nextFrame.Add(() =>
        {
            EnvironmentProbeAnchorAdded?.Invoke(probe);
            nextFrame.Add(() =>
            {
                if (!probes.ContainsKey(probe.Identifier))
                    return;

                probe.Cubemap = Cubemap();
                EnvironmentProbeAnchorUpdated?.Invoke(probe);
            });
        });
        return probe;
    }

    /// <summary>Removes a user anchor or a probe by its id; a probe's removal is reported in the next frame.</summary>
    public void RemoveAnchor(string id)
    {
        userAnchors.Remove(id);
        if (probes.Remove(id, out var probe))
            nextFrame.Add(() => EnvironmentProbeAnchorRemoved?.Invoke(probe));
    }

    void RemoveLater(string id) => nextFrame.Add(() => UserAnchorRemoved?.Invoke(id));

    /// <summary>
    /// Removed planes are read too, so their transforms must still be usable while the change is
    /// raised.
    /// </summary>
    void OnPlanesChanged(TrackablesChanged<TrackedPlane> change)
    {
        foreach (var plane in change.Added)
            PlaneAnchorAdded?.Invoke(AnchorOf(plane));

        foreach (var plane in change.Updated)
            PlaneAnchorUpdated?.Invoke(AnchorOf(plane));

        foreach (var plane in change.Removed)
            PlaneAnchorRemoved?.Invoke(AnchorOf(plane));
    }

    /// <summary>
    /// The pose already sits at the plane's centre, hence the zero. A size of (2, 1) becomes the
    /// extent (2, 0, 1), as y runs along the normal.
    /// </summary>
    ARPlaneAnchor AnchorOf(TrackedPlane plane) => new(
        plane.Id.ToString(), plane.Transform.Pose, Vector3.Zero, new(plane.Size.X, 0, plane.Size.Y),
        plane.Alignment == SurfaceAlignment.Vertical ? PlaneAnchorAlignment.Vertical : PlaneAnchorAlignment.Horizontal,
        Script.HasPlaneGeometry ? [.. plane.Boundary.Select(corner => new Vector3(corner.X, 0, corner.Y))] : null);

    void Tick()
    {
        // Goes over a copy, so actions queued meanwhile wait for the next Tick; each is taken out
        // first, so one that throws is not repeated.
        foreach (var action in nextFrame.ToList())
        {
            nextFrame.Remove(action);
            Log.Guard(action);
        }

        // A run started in frame 20 reports from frame 21.
        if (Time.FrameCount <= runFrame)
            return;

        // Cleared before the handler is called: a handler that calls Run sets both fields anew,
        // and clearing afterwards would wipe that.
        if (failure is { } text)
        {
            (failure, runFrame) = (null, int.MaxValue);
            Log.Guard(text, reason => SessionFailed?.Invoke(reason));
            return;
        }

        Log.Guard(Frame(), frame => FrameUpdated?.Invoke(frame));
    }

    ARKitFrame Frame()
    {
        var service = SimulatedArService.Current;
        var daylight = SimulatedRoom.Daylight(service.Camera.Forward);
        // A brightness of 0.65 gives 1000 and 0.325 gives 500; daylight from 0 to 1 moves the
        // temperature from 4800 to 6500.
        var light = Script.DirectionalLightOnly
            ? new ARLightData(LightDataType.DirectionalLightEstimate, 0, 0)
            : new ARLightData(LightDataType.LightEstimate, service.EstimateLight().Brightness / 0.65f * 1000, 4800 + 1700 * daylight);
        var points = Configuration.getPointCloudData
            ? pointClouds.Trackables.SelectMany(cloud => cloud.Positions.Select(cloud.Transform.TransformPoint)).ToList()
            : [];
        return new(light, points);
    }

    /// <summary>A small cube map of the room's light: the window's daylight above, the floor's warmth below.</summary>
    static Texture Cubemap()
    {
        const int Size = 4;
        var pixels = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var at = (y * Size + x) * 4;
                // Runs from 0 in the first row to 1 in the last, taking the colour from (200, 190,
                // 170) to (240, 240, 250), which still fits a byte.
                var up = (float)y / (Size - 1);
                (pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]) =
                    ((byte)(200 + 40 * up), (byte)(190 + 50 * up), (byte)(170 + 80 * up), 255);
            }
        }

        return new(Size, Size, pixels) { Name = "ARKitEnvironment" };
    }

    /// <summary>Runs the session's frame work in the world's update.</summary>
    sealed class Pump : Component
    {
        public ARKitSession? owner;

        protected override void OnUpdate() => owner?.Tick();
    }
}

static class ARKitSessionExtensions
{
    /// <summary>
    /// Treats a session with a destroyed host as null, so that Current can fall back with ??.
    /// </summary>
    public static ARKitSession? OrNullSession(this ARKitSession? session) => session is { IsAlive: true } ? session : null;
}
