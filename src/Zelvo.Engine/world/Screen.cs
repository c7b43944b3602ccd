namespace Zelvo.Engine;

public enum ScreenOrientation { Unknown, Portrait, PortraitUpsideDown, LandscapeLeft, LandscapeRight, AutoRotation }

/// <summary>The orientations that the device may turn into by itself.</summary>
[Flags]
public enum AutoRotation
{
    None = 0,
    Portrait = 1,
    PortraitUpsideDown = 2,
    LandscapeLeft = 4,
    LandscapeRight = 8,
    Upright = Portrait | PortraitUpsideDown,
    Landscape = LandscapeLeft | LandscapeRight,
    All = Upright | Landscape,
}

/// <summary>The display in pixels, counted from the bottom left.</summary>
public sealed record ScreenMetrics(int Width, int Height, float Dpi)
{
    public Rect SafeArea { get; init; } = new(0, 0, Width, Height);
    public ScreenOrientation Orientation { get; init; } = Width >= Height ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;

    public static ScreenMetrics Tablet(int width = 1280, int height = 800, float density = 1) => new(width, height, 132 * density);

    /// <summary>A phone with a notch at one short edge and a gesture bar at the bottom.</summary>
    public static ScreenMetrics Phone(int width = 412, int height = 892, float density = 1) => new(width, height, 160 * density)
    {
        SafeArea = width < height
            ? new(0, 16 * density, width, height - 48 * density)
            : new(32 * density, 12 * density, width - 32 * density, height - 12 * density),
    };
}

/// <summary>The current world's display.</summary>
public static class Screen
{
    public const int NeverSleep = -1;
    public const int SystemSleepSetting = -2;

    static readonly PerWorld<State> state = new(() => new());

    /// <summary>Set by the host when the window changes.</summary>
    public static ScreenMetrics Metrics
    {
        get => state.Value.Metrics;
        set
        {
            var changed = value != state.Value.Metrics;
            state.Value.Metrics = value;
            World.Current.PoseRevision++;
            if (changed)
                UI.LayoutRebuilder.MarkAllDirty();
        }
    }

    public static int Width => Metrics.Width;
    public static int Height => Metrics.Height;
    public static Vector2 Size => new(Width, Height);
    public static float Dpi => Metrics.Dpi;
    public static Rect SafeArea => Metrics.SafeArea;
    public static ScreenOrientation Orientation => Metrics.Orientation;

    /// <summary>The orientation that the app asks for; the host follows it where it can.</summary>
    public static ref ScreenOrientation RequestedOrientation => ref state.Value.RequestedOrientation;

    public static ref AutoRotation AllowedRotations => ref state.Value.AllowedRotations;

    /// <summary>
    /// Set by the app while a sheet of its own hides the whole picture: the drawing may then make new objects ready over
    /// several frames, leaving out those not ready yet (see <see cref="IFrameBacklog"/>).
    /// </summary>
    public static ref bool Covered => ref state.Value.Covered;

    /// <summary>Seconds, <see cref="NeverSleep"/> or <see cref="SystemSleepSetting"/>.</summary>
    public static ref int SleepTimeout => ref state.Value.SleepTimeout;

    sealed class State
    {
        public ScreenMetrics Metrics = ScreenMetrics.Tablet();
        public ScreenOrientation RequestedOrientation = ScreenOrientation.AutoRotation;
        public AutoRotation AllowedRotations = AutoRotation.All;
        public int SleepTimeout = SystemSleepSetting;
        public bool Covered;
    }
}
