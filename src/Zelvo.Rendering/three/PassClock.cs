using System.Diagnostics;
using Silk.NET.OpenGL;

namespace Zelvo.Rendering;

/// <summary>
/// Milliseconds that each pass of the last frame took, the graphics card finished at every mark so that its work counts
/// where it was asked for. Work done inside a pass on the way (an upload, a program's first draw) can be booked apart, and
/// a picture drawn before the frame for it to show is booked to that frame. Switched off, a mark costs nothing and the card
/// is never made to wait.
/// </summary>
sealed class PassClock(GL gl)
{
    readonly Dictionary<string, double> times = [];
    readonly Dictionary<string, double> ahead = [];
    readonly Stopwatch clock = new();

    // Time of the pass under way before the work that is booked apart began.
    double carried;

    public bool On { get; set; }

    public IReadOnlyDictionary<string, double> Times => times;

    /// <summary>Starts the frame, with the work booked <see cref="Ahead"/> of it.</summary>
    public void Begin()
    {
        BeginAhead();
        foreach (var (work, milliseconds) in ahead)
            times[work] = milliseconds;

        ahead.Clear();
    }

    /// <summary>Starts timing work done ahead of the next frame, which <see cref="Ahead"/> then books.</summary>
    public void BeginAhead()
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

    /// <summary>
    /// Books the passes timed since <see cref="BeginAhead"/> as work done ahead of the next frame, each under the work's name: a
    /// picture drawn for that frame to show, before it begins.
    /// </summary>
    public void Ahead(string work)
    {
        if (!On)
            return;

        foreach (var (pass, milliseconds) in times)
            ahead[$"{work} {pass}"] = ahead.GetValueOrDefault($"{work} {pass}") + milliseconds;

        times.Clear();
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
