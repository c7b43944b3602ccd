/*
 * Subscribes to the .NET runtime's own events and adds up the sampled bytes by type name while
 * Recording is on. The runtime calls OnEventSourceCreated and then OnEventWritten; Top formats the
 * sums, largest first. Turning Recording off keeps the sums.
 */
using System.Diagnostics.Tracing;

namespace Marvik.Bench;

/// <summary>The runtime's allocation samples (one per about 100 KB) by type, to find what a frame allocates.</summary>
sealed class AllocationSampler : EventListener
{
    const EventKeywords GcKeyword = (EventKeywords)0x1;

    readonly Dictionary<string, long> bytes = [];

    public bool Recording { get; set; }

    public IEnumerable<string> Top(int count) =>
        bytes.OrderByDescending(pair => pair.Value).Take(count).Select(pair => $"{pair.Value / 1024} KB {pair.Key}");

    protected override void OnEventSourceCreated(EventSource source)
    {
        // The runtime raises its allocation ticks only at Verbose level.
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs data)
    {
        if (!Recording || data.EventName != "GCAllocationTick_V4" || data.Payload is null)
            return;

        var name = data.Payload[data.PayloadNames!.IndexOf("TypeName")] as string ?? "?";
        var amount = Convert.ToInt64(data.Payload[data.PayloadNames.IndexOf("AllocationAmount64")], System.Globalization.CultureInfo.InvariantCulture);
        // Events arrive on whichever thread raised them, so the read and the write of a sum must
        // not interleave.
        lock (bytes)
            bytes[name] = bytes.GetValueOrDefault(name) + amount;
    }
}
