using System.Runtime.InteropServices;

namespace Zelvo.Engine;

/// <summary>What the device tells about itself. The host provides it; without one the app runs as a plain desktop.</summary>
public sealed record DeviceInfo(string Model, int SystemMemoryMegabytes, bool IsAndroid = false)
{
    public static DeviceInfo Desktop { get; } = new("Desktop", 8192);

    public string Name { get; init; } = Environment.MachineName;
    public DeviceType Type { get; init; } = DeviceType.Desktop;
    public string OperatingSystem { get; init; } = RuntimeInformation.OSDescription;
    public OperatingSystemFamily OperatingSystemFamily { get; init; } = CurrentFamily();
    public int ProcessorCount { get; init; } = Environment.ProcessorCount;

    /// <summary>In megahertz; 0 where the system does not say.</summary>
    public int ProcessorFrequency { get; init; }

    public string ProcessorType { get; init; } = RuntimeInformation.ProcessArchitecture.ToString();
    public bool SupportsAccelerometer { get; init; }
    public bool SupportsGyroscope { get; init; }
    public bool SupportsLocationService { get; init; }
    public bool SupportsAudio { get; init; } = true;
    public bool SupportsVibration { get; init; }

    static OperatingSystemFamily CurrentFamily() =>
        System.OperatingSystem.IsWindows() ? OperatingSystemFamily.Windows
        : System.OperatingSystem.IsMacOS() ? OperatingSystemFamily.MacOSX
        : System.OperatingSystem.IsLinux() ? OperatingSystemFamily.Linux
        : OperatingSystemFamily.Other;
}

/// <summary>The current world's device.</summary>
public static class SystemInfo
{
    public static string DeviceModel => Device.Model;

    public static int SystemMemorySize => Device.SystemMemoryMegabytes;

    public static bool IsAndroid => Device.IsAndroid;

    public static DeviceInfo Device => Platform.Current.Find<DeviceInfo>() ?? DeviceInfo.Desktop;

    /// <summary>
    /// What the graphics device says of itself. A host that loads the first scenes while it makes its window provides it as
    /// a task, which ends once the window is made or has failed: read sooner, it waits for it.
    /// </summary>
    public static GraphicsDeviceInfo Graphics =>
        Platform.Current.Find<GraphicsDeviceInfo>() ?? Platform.Current.Find<Task<GraphicsDeviceInfo>>()?.GetAwaiter().GetResult() ?? GraphicsDeviceInfo.None;
}
