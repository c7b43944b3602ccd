namespace Marvik.Desktop;

/// <summary>How the device's window fits the room that a display leaves it: as it is where it fits, else scaled down whole.</summary>
public static class WindowFit
{
    /// <param name="roomWidth">The room in points; 0 when the display does not tell, and the window keeps its size.</param>
    /// <returns>The scale, at most 1, and the window's size in points at that scale.</returns>
    public static (float Scale, int Width, int Height) Into(int width, int height, int roomWidth, int roomHeight)
    {
        var scale = roomWidth > 0 && roomHeight > 0 ? Math.Min(1, Math.Min((float)roomWidth / width, (float)roomHeight / height)) : 1;

        // A side that is scaled to the room exactly must not lose a point to rounding.
        static int Side(float points) => Math.Max(1, (int)MathF.Floor(points + 0.001f));
        return (scale, Side(width * scale), Side(height * scale));
    }
}
