/*
 * Reads the device and graphics records once, on waking, and logs up to four groups between a
 * heading and a closing line. The public switches are read only in OnWake, so changing one
 * afterwards adds nothing to the log. Format fills the placeholders in the invariant culture, so
 * numbers look the same whatever the device's language.
 */
namespace Zelvo.Diagnostics;

/// <summary>Logs what the device reports about itself when its object wakes, in the groups that are switched on.</summary>
public sealed class PrintSystemInfoOnAwake : Component
{
    /// <summary>
    /// With all four switches off, the heading and the closing line are still logged.
    /// </summary>
    public bool printDeviceInfo = true;
    public bool printGraphicsInfo = true;
    public bool printProcessorInfo = true;
    public bool printSupportedFeaturesInfo = true;

    // The "/n" stand in the lines as written, so that each record stays one line in a device log.
    protected override void OnWake()
    {
        var device = SystemInfo.Device;
        var graphics = SystemInfo.Graphics;
        Log.Info("#### SYSTEM INFO ####/n--------------");
        // The values must stand in the order of the placeholders, here {0} to {5}. They travel as
        // an object array, so the compiler notices neither a swap nor a missing one; too few
        // values make string.Format throw, and the lines after it are not logged.
        if (printDeviceInfo)
            Log.Info(Format("### DEVICE INFO ###/n deviceModel: {0}, deviceName: {1}, deviceType: {2}, operatingSystem: {3},  "
                + "operatingSystemFamily: {4} systemMemorySize: {5}.",
                device.Model, device.Name, device.Type, device.OperatingSystem, device.OperatingSystemFamily, device.SystemMemoryMegabytes));

        if (printGraphicsInfo)
            Log.Info(Format("### GRAPHICS INFO ###/n graphicsDeviceName: {0}, graphicsDeviceType: {1}, graphicsDeviceVendor: {2}, "
                + "graphicsDeviceVersion: {3},  graphicsMemorySize: {4}.",
                graphics.Name, graphics.Type, graphics.Vendor, graphics.Version, graphics.MemoryMegabytes));

        if (printProcessorInfo)
            Log.Info(Format("### PROCESSOR INFO ###/n processorCount: {0}, processorFrequency: {1}, processorType: {2}.",
                device.ProcessorCount, device.ProcessorFrequency, device.ProcessorType));

        if (printSupportedFeaturesInfo)
            Log.Info(Format("### SUPPORTED FEATURES INFO ###/n supportsAccelerometer: {0}, supportsGyroscope: {1}, "
                + "supportsLocationService: {2}, supportsAudio: {3},  supportsVibration: {4}.",
                device.SupportsAccelerometer, device.SupportsGyroscope, device.SupportsLocationService, device.SupportsAudio,
                device.SupportsVibration));

        Log.Info("#### SYSTEM INFO END ####/n--------------");
    }

    /// <summary>
    /// A null value is rendered as empty text, so it leaves a gap in the line and does not fail.
    /// </summary>
    static string Format(string format, params object[] values) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, format, values);
}
