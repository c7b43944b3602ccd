/*
 * Turns the command line into one immutable record. Parse starts from the defaults and swaps in a
 * copy for each switch it accepts, so a repeated switch keeps its last value; the first argument
 * it cannot use ends it with null.
 */
namespace Zelvo.Rendering.Bench;

/// <summary>The bench's switches: window size, frames measured, software-renderer threads, per-pass times, screenshots, the shipped assets, edge smoothing.</summary>
sealed record BenchOptions(int Width, int Height, int Frames, int Threads, bool Passes, string? Screenshots, string Assets, Antialiasing? Antialiasing)
{
    public static BenchOptions? Parse(string[] args)
    {
        var options = new BenchOptions(1280, 800, 120, 8, false, null, Path.Combine(AppContext.BaseDirectory, "assets"), null);
        for (var i = 0; i < args.Length; i++)
        {
            // Null after the last argument, which fails the guard of each switch that needs a
            // value.
            var value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                // "1920x1080" splits into exactly two parts; "1920", "1920x" and "0x600" fail the
                // guard and fall to the default case.
                case "--size" when value?.Split('x') is [var w, var h] && int.TryParse(w, out var width) && int.TryParse(h, out var height) && width > 0 && height > 0:
                    options = options with { Width = width, Height = height };
                    // Steps over the value, which the loop would otherwise read as a switch and
                    // reject.
                    i++;
                    break;
                case "--frames" when int.TryParse(value, out var frames) && frames > 0:
                    options = options with { Frames = frames };
                    i++;
                    break;
                case "--threads" when int.TryParse(value, out var threads) && threads > 0:
                    options = options with { Threads = threads };
                    i++;
                    break;
                case "--screenshots" when value is not null:
                    options = options with { Screenshots = value };
                    i++;
                    break;
                case "--assets" when value is not null:
                    options = options with { Assets = value };
                    i++;
                    break;
                case "--antialiasing" when Enum.TryParse<Antialiasing>(value, ignoreCase: true, out var antialiasing):
                    options = options with { Antialiasing = antialiasing };
                    i++;
                    break;
                // Stands alone, so the index is not moved on.
                case "--passes":
                    options = options with { Passes = true };
                    break;
                // Reached by unknown switches and also by known ones whose guard failed, such as
                // "--frames 0".
                default:
                    return null;
            }
        }

        return options;
    }
}
