namespace Zelvo.AR;

/// <summary>
/// The handset's AR service, simulated over <see cref="SimulatedRoom"/>: one per world, advanced at the start of each frame.
/// It holds what the session components share (availability, the running clock, the hand-held camera, the seeded randomness
/// and the count of resets); the managers find and track the room's surfaces, points and pictures through it.
/// </summary>
public sealed class SimulatedArService
{
    static readonly PerWorld<SimulatedArService?> current = new();

    readonly Random random;
    ulong lastId;
    int runningSessions;
    bool checking;

    public SimulatedArService(int seed = 1)
    {
        random = new(seed);
        lastId = (ulong)(uint)seed << 32;
    }

    /// <summary>The world's service, made with seed 1 on first use unless <see cref="Install"/> came first.</summary>
    public static SimulatedArService Current => current.Value ?? Install(new());

    /// <summary>Makes the service the current world's one and advances it with the world's frames.</summary>
    public static SimulatedArService Install(SimulatedArService service)
    {
        current.Value = service;
        World.Current.FrameStarted += () => service.Step(Time.Delta);
        return service;
    }

    public SimulatedRoom Room { get; } = new();
    public HandheldCamera Camera { get; } = new();
    public Gyroscope Gyroscope { get; } = new();

    public ArAvailability Availability { get; set; } = ArAvailability.Ready;

    /// <summary>
    /// Pictures named here are seen as given, wherever the camera looks: a test or a demo scripts what image tracking finds.
    /// The others are seen by the camera's view as usual.
    /// </summary>
    public Dictionary<string, TrackingState> ScriptedPictures { get; } = [];

    /// <summary>An enabled session component exists and the service is ready.</summary>
    public bool IsRunning => runningSessions > 0 && Availability == ArAvailability.Ready;

    /// <summary>Seconds of running since the last start or reset.</summary>
    public float TrackingTime { get; private set; }

    /// <summary>Grows with every reset: trackables of an older count are gone.</summary>
    public int Resets { get; private set; }

    /// <summary>The room as the camera sees it, painted by the host for the camera's background; null without one.</summary>
    public Texture? CameraImage { get; set; }

    /// <summary>Set by an enabled camera background each frame, so that the host knows to paint <see cref="CameraImage"/>.</summary>
    public bool CameraImageWanted { get; internal set; }

    public ArSessionState State => checking ? ArSessionState.CheckingAvailability : Availability switch
    {
        ArAvailability.Unsupported => ArSessionState.Unsupported,
        ArAvailability.NeedsInstall => ArSessionState.NeedsInstall,
        ArAvailability.Installing => ArSessionState.Installing,
        _ when !IsRunning => ArSessionState.Ready,
        _ => TrackingTime < InitialisingSeconds ? ArSessionState.SessionInitializing : ArSessionState.SessionTracking,
    };

    /// <summary>How long a fresh session takes before it tracks; planes appear once it does.</summary>
    public const float InitialisingSeconds = 1;

    /// <summary>Drops everything tracked: planes, points, reference points and pictures, and starts tracking anew.</summary>
    public void Reset()
    {
        Resets++;
        TrackingTime = 0;
    }

    public LightEstimate EstimateLight()
    {
        var daylight = SimulatedRoom.Daylight(Camera.Forward);
        var warmth = 1 - daylight;
        return new(0.45f + 0.4f * daylight, new(1, 0.96f - 0.04f * warmth, 0.9f - 0.08f * warmth));
    }

    /// <summary>The ray through a point of the camera's view, x and y from -1 to 1 over the view's width and height.</summary>
    public Ray ViewRay(Vector2 viewPoint, float aspect)
    {
        var half = MathF.Tan(HandheldCamera.VerticalFieldOfView * Maths.DegToRad / 2);
        var local = new Vector3(viewPoint.X * half * aspect, viewPoint.Y * half, 1);
        return new(Camera.Position, (Camera.Rotation * local).Normalized);
    }

    /// <summary>A fresh id, different from every other of this service.</summary>
    public TrackableId NewId() => new((ulong)random.NextInt64(), ++lastId);

    /// <summary>A number between 0 and 1 from the seeded sequence.</summary>
    public float NextFloat() => random.NextSingle();

    public void Step(float seconds)
    {
        CameraImageWanted = false;
        checking = false;
        Gyroscope.Feed(Camera.Rotation, seconds);
        if (IsRunning)
            TrackingTime += seconds;
    }

    /// <summary>The availability check: it takes a frame, then <see cref="State"/> holds its answer.</summary>
    public IEnumerator<Wait> CheckAvailability()
    {
        checking = true;
        yield return Wait.Frame;
    }

    internal void SessionEnabled(bool enabled)
    {
        runningSessions = Math.Max(0, runningSessions + (enabled ? 1 : -1));
        if (enabled && runningSessions == 1)
            TrackingTime = 0;
    }
}
