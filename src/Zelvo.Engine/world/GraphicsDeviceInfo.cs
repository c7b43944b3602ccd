namespace Zelvo.Engine;

/// <summary>What draws the frames. The renderer provides it; a world without one draws nothing.</summary>
public sealed record GraphicsDeviceInfo(string Name, GraphicsDeviceType Type, string Vendor, string Version, int MemoryMegabytes)
{
    public static GraphicsDeviceInfo None { get; } = new("Null Device", GraphicsDeviceType.Null, "", "NULL 1.0 [1.0]", 0);
}
