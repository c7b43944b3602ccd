/*
 * Yields the figures lazily while the caller enumerates: wall-clock pair and ratio first, then the
 * processor-time pair, then the pass medians scene by scene.
 */
using System.Globalization;

namespace Zelvo.Rendering.Bench;

/// <summary>The bench's figures as "name value" lines, milliseconds with two decimals, the way the project's bench script collects them.</summary>
static class BenchReport
{
    public static IEnumerable<string> Lines(BenchResult reference, BenchResult room)
    {
        yield return Line("frame_ms_reference", reference.Milliseconds);
        yield return Line("frame_ms_room_with_fire", room.Milliseconds);
        // Room over reference: 12 ms against 4 ms prints "ratio 3.00".
        yield return Line("ratio", room.Milliseconds / reference.Milliseconds);
        yield return Line("cpu_ms_reference", reference.ProcessorMilliseconds);
        yield return Line("cpu_ms_room_with_fire", room.ProcessorMilliseconds);
        yield return Line("cpu_ratio", room.ProcessorMilliseconds / reference.ProcessorMilliseconds);
        foreach (var result in new[] { reference, room })
        {
            // A result with no booked passes adds no lines.
            foreach (var (pass, milliseconds) in result.Passes)
                yield return Line($"pass_ms_{result.Scene}_{pass}", milliseconds);
        }
    }

    /// <summary>
    /// The invariant culture keeps the decimal separator a point on every locale.
    /// </summary>
    static string Line(string name, double value) => $"{name} {value.ToString("0.00", CultureInfo.InvariantCulture)}";
}
