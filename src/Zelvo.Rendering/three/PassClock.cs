using System.Diagnostics;
using Silk.NET.OpenGL;

namespace Zelvo.Rendering;

/// <summary>
/// Milliseconds that each pass of the last frame took, the graphics card finished at every mark so that its work counts
/// where it was asked for. Work done inside a pass on the way (an upload, a program's first draw) can be booked apart.
/// Switched off, a mark costs nothing and the card is never made to wait.
/// </summary>
sealed class PassClock(GL gl)
{
    readonly Dictionary<string, double> times = [];
    readonly Stopwatch clock = new();

    // Time of the pass under way before the work that is booked apart began.
    double carried;

    public bool On { get; set; }

    public IReadOnlyDictionary<string, double> Times => times;

    public void Begin()
    {
        times.Clear();
        carried = 0;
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
        times[pass] = times.GetValueOrDefault(pass) + carried + clock.Elapsed.TotalMilliseconds;
        carried = 0;
        clock.Restart();
    }

    /// <summary>Sets the time so far aside for the pass under way; the next <see cref="BookApart"/> takes what follows.</summary>
    public void SetAside()
    {
        if (!On)
            return;

        gl.Finish();
        carried += clock.Elapsed.TotalMilliseconds;
        clock.Restart();
    }

    /// <summary>Books the time since <see cref="SetAside"/> to the work, apart from the pass around it.</summary>
    public void BookApart(string work)
    {
        if (!On)
            return;

        gl.Finish();
        times[work] = times.GetValueOrDefault(work) + clock.Elapsed.TotalMilliseconds;
        clock.Restart();
    }
}
