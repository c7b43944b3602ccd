/*
 * Collects timings and turns them into text lines. Callers book frames by phase through Book and
 * BookRaw and hand over single readings one by one; Lines then reduces them to medians, averages,
 * a maximum and a count, leaving out what was not booked. Median, PerRaw, YardstickLines and Line
 * use no instance state, so Floor calls the first two on pairs of its own.
 */
using System.Diagnostics;
using System.Globalization;

namespace Marvik.Bench;

/// <summary>What a walk measured, and the "name value" lines that the bench script collects.</summary>
sealed class Figures
{
    readonly Dictionary<Walk.Phase, List<(double Frame, double Step, long Allocated, bool Drawn)>> frames = [];
    readonly Dictionary<Walk.Phase, List<(double Frame, double Raw)>> raw = [];
    /// <summary>
    /// Null means not measured, which keeps a reading of zero apart from a missing one: zero still
    /// prints its line.
    /// </summary>
    double? firstFrame;
    TimeSpan? started;
    double? idle;
    long? peak;

    public static double SinceProcessStart()
    {
        // StartTime is in local time, so it is subtracted from Now and not from UtcNow.
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalMilliseconds;
    }

    public bool HasFirstFrame => firstFrame is not null;

    /// <summary>
    /// The first call wins; later ones change nothing, unlike the setters below, which keep the
    /// last value.
    /// </summary>
    public void FirstFrame(double milliseconds) => firstFrame ??= milliseconds;

    public void StartedAfter(TimeSpan processor) => started = processor;

    public void Idle(double shareOfOneCore) => idle = shareOfOneCore;

    public void PeakResidentBytes(long bytes) => peak = bytes;

    public void Book(Walk.Phase phase, double frameMilliseconds, double stepMilliseconds, long allocated, bool drawn)
    {
        if (!frames.TryGetValue(phase, out var list))
            frames[phase] = list = new(512);

        list.Add((frameMilliseconds, stepMilliseconds, allocated, drawn));
    }

    /// <summary>A frame of the phase and the one of the raw pass drawn right after it, under the same load.</summary>
    public void BookRaw(Walk.Phase phase, double frameMilliseconds, double rawMilliseconds)
    {
        if (!raw.TryGetValue(phase, out var list))
            raw[phase] = list = new(512);

        list.Add((frameMilliseconds, rawMilliseconds));
    }

    /// <summary>
    /// Runs lazily: each enumeration computes the figures again from what is booked by then.
    /// </summary>
    public IEnumerable<string> Lines()
    {
        // Raw frames of all phases are pooled into one yardstick, while the per_raw figures below
        // stay within their phase.
        foreach (var line in YardstickLines(raw.Values.SelectMany(each => each.Select(pair => pair.Raw))))
            yield return line;

        foreach (var (name, phase) in new[] { ("menu", Walk.Phase.Menu), ("room", Walk.Phase.Room), ("ar", Walk.Phase.AR) })
        {
            if (!frames.TryGetValue(phase, out var list))
                continue;

            var median = Median(list.Select(each => each.Frame));
            yield return Line(name + "_ms", median);
            if (raw.TryGetValue(phase, out var pairs))
                yield return Line(name + "_per_raw", PerRaw(pairs));
        }

        if (frames.TryGetValue(Walk.Phase.Room, out var room))
        {
            yield return Line("logic_ms", Median(room.Select(each => each.Step)));
            yield return Line("alloc_bytes", room.Average(each => (double)each.Allocated), "0");
        }

        if (frames.TryGetValue(Walk.Phase.Menu, out var menu))
            yield return Line("menu_alloc_bytes", menu.Average(each => (double)each.Allocated), "0");

        // The longest frame is the figure here, as a median would hide a single stall: frames of
        // 5, 6 and 90 ms give 90.
        if (frames.TryGetValue(Walk.Phase.Open, out var open))
            yield return Line("open_stall_ms", open.Max(each => each.Frame));

        if (firstFrame is { } first)
            yield return Line("first_frame_ms", first, "0");

        // A share of 0.034 of one core prints as 3.4.
        if (idle is { } share)
            yield return Line("idle_cpu_percent", share * 100, "0.0");

        if (frames.TryGetValue(Walk.Phase.Idle, out var still))
            yield return Line("idle_drawn_frames", still.Count(each => each.Drawn), "0");

        if (peak is { } bytes)
            yield return Line("peak_rss_mb", bytes / (1024.0 * 1024), "0");

        if (started is { } processor)
            yield return Line("start_cpu_ms", processor.TotalMilliseconds, "0");
    }

    /// <summary>The median of each frame over the raw one after it: a burst of load that stretches both cancels out.</summary>
    public static double PerRaw(IEnumerable<(double Frame, double Raw)> pairs) => Median(pairs.Select(pair => pair.Frame / pair.Raw));

    /// <summary>The raw pass's median frame and what it draws at; nothing when it drew no frame.</summary>
    public static IEnumerable<string> YardstickLines(IEnumerable<double> rawFrames)
    {
        // Copied to a list so that the sequence is enumerated once for both the count and the
        // median.
        var frames = rawFrames.ToList();
        if (frames.Count == 0)
            yield break;

        yield return Line("raw_ms", Median(frames));
        yield return Line("raw_samples", Raw.Samples, "0");
        yield return $"raw_format {ScenePassTarget.FormatName}";
    }

    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        // An even count takes the upper of the two middle values, not their mean: 1, 2, 3, 4 gives
        // index 2, so 3. No values give 0.
        return sorted.Count == 0 ? 0 : sorted[sorted.Count / 2];
    }

    /// <summary>
    /// The invariant culture keeps the decimal separator a point on every machine.
    /// </summary>
    public static string Line(string name, double value, string format = "0.00") => $"{name} {value.ToString(format, CultureInfo.InvariantCulture)}";
}
