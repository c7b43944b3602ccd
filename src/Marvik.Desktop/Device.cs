namespace Marvik.Desktop;

/// <summary>The handset that the window plays: its shape at start and the screen it reports.</summary>
public sealed record Device(string Name, int Width, int Height, bool Resizable, Func<int, int, float, ScreenMetrics> Screen)
{
    public static Device Tablet { get; } =
        new("tablet", 1280, 800, Resizable: true, static (w, h, density) => ScreenMetrics.Tablet(w, h, density));

    /// <summary>Stays the size of a phone; F2 turns it.</summary>
    public static Device Phone { get; } =
        new("phone", 412, 892, Resizable: false, static (w, h, density) => ScreenMetrics.Phone(w, h, density));

    public static IReadOnlyList<Device> All { get; } = [Tablet, Phone];
}
