using System.Globalization;

namespace Marvik.Desktop;

/// <summary>The computer that plays the device, as the app's system information reports it.</summary>
static class Machine
{
    const string CpuInfo = "/proc/cpuinfo";

    public static DeviceInfo Describe()
    {
        var memory = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
        var processor = File.Exists(CpuInfo) ? ReadCpuInfo() : [];
        return new DeviceInfo("Desktop", memory)
        {
            ProcessorType = processor.GetValueOrDefault("model name") ?? DeviceInfo.Desktop.ProcessorType,
            ProcessorFrequency = double.TryParse(processor.GetValueOrDefault("cpu MHz"), NumberStyles.Float, CultureInfo.InvariantCulture, out var mhz)
                ? (int)Math.Round(mhz)
                : 0,
        };
    }

    /// <summary>The first processor's "key : value" lines.</summary>
    static Dictionary<string, string> ReadCpuInfo()
    {
        Dictionary<string, string> fields = [];
        try
        {
            foreach (var line in File.ReadLines(CpuInfo).TakeWhile(line => line.Length > 0))
            {
                var colon = line.IndexOf(':');
                if (colon > 0)
                    fields.TryAdd(line[..colon].Trim(), line[(colon + 1)..].Trim());
            }
        }
        catch (IOException)
        {
            // Without it the processor is described by its architecture alone.
        }

        return fields;
    }
}
