namespace Zelvo.Engine;

/// <summary>What the device tells about itself. The host provides it; without one the app runs as a plain desktop.</summary>
public sealed record DeviceInfo(string Model, int SystemMemoryMegabytes, bool IsAndroid = false)
{
    public static DeviceInfo Desktop { get; } = new("Desktop", 8192);
}

/// <summary>The current world's device.</summary>
public static class SystemInfo
{
    public static string DeviceModel => Device.Model;

    public static int SystemMemorySize => Device.SystemMemoryMegabytes;

    public static bool IsAndroid => Device.IsAndroid;

    static DeviceInfo Device => Platform.Current.Find<DeviceInfo>() ?? DeviceInfo.Desktop;
}
