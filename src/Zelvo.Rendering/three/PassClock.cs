using System.Diagnostics;
using Silk.NET.OpenGL;

namespace Zelvo.Rendering;

/// <summary>
/// Milliseconds that each pass of the last frame took, the graphics card finished at every mark so that its work counts
/// where it was asked for. Switched off, a mark costs nothing and the card is never made to wait.
/// </summary>
sealed class PassClock(GL gl)
{
    readonly Dictionary<string, double> times = [];
    readonly Stopwatch clock = new();

    public bool On { get; set; }

    public IReadOnlyDictionary<string, double> Times => times;

    public void Begin()
    {
        times.Clear();
        if (!On)
            return;

        gl.Finish();
        clock.Restart();
    }

    /// <summary>Books the time since the last mark to the pass; a pass met twice in a frame adds up.</summary>
    public void Mark(string pass)
    {
        if (!On)
            return;

        gl.Finish();
        times[pass] = times.GetValueOrDefault(pass) + clock.Elapsed.TotalMilliseconds;
        clock.Restart();
    }
}
