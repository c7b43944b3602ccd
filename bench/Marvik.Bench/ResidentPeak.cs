using System.Diagnostics;

namespace Marvik.Bench;

/// <summary>
/// The most memory the process has held in RAM, from the kernel's own count, leaving out the stretches in which the raw
/// pass held pictures of its own: they are the yardstick's, not the app's (some 47 MB in a 2560x1600 window). The kernel's
/// peak is read before each raw pass is made, and counted again from what is resident once the raw pass has gone.
/// </summary>
sealed class ResidentPeak
{
    const string Status = "/proc/self/status";

    // Writing 5 there starts the kernel's peak again from the memory resident now.
    const string PeakRestart = "/proc/self/clear_refs";

    long appOwn, withRaw;
    bool restarts = File.Exists(PeakRestart);

    /// <summary>The peak without the raw pass's pictures; with them where the kernel's peak cannot be started again.</summary>
    public long AppOwn => Math.Max(appOwn, Kernel());

    /// <summary>The peak with the raw pass's pictures, as the walk measured before it left them out.</summary>
    public long WithRaw => Math.Max(withRaw, Kernel());

    public void RawMade() => appOwn = Math.Max(appOwn, Kernel());

    public void RawGone()
    {
        withRaw = Math.Max(withRaw, Kernel());
        if (!restarts)
            return;

        try
        {
            File.WriteAllText(PeakRestart, "5");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            restarts = false;
            Console.Error.WriteLine($"Marvik.Bench: the peak of memory counts the raw pass's pictures, as it cannot be started again: {failure.Message}");
        }
    }

    static long Kernel()
    {
        var line = File.Exists(Status) ? File.ReadLines(Status).FirstOrDefault(each => each.StartsWith("VmHWM:", StringComparison.Ordinal)) : null;
        return line is null ? Process.GetCurrentProcess().PeakWorkingSet64 : long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) * 1024;
    }
}
