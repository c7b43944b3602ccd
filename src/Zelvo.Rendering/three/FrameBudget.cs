using System.Diagnostics;
using Silk.NET.OpenGL;

namespace Zelvo.Rendering;

/// <summary>
/// How much new work (a picture's or a mesh's upload, building a program, a program's first draw) one frame takes on.
/// While the screen is covered a frame starts no new piece once it has run for its share, though always one, and the
/// objects that need the rest wait for later frames: so a new stove is made ready over several short frames rather than
/// in one long one. When the host tells when its frame began, the share counts from there, and a frame whose world step
/// built a room or a stove, and so used it all, draws nothing new. Uncovered, every object is made ready in the frame that
/// first shows it.
/// </summary>
sealed class FrameBudget(GL gl)
{
    long passStart;
    long? frameStart;
    int started;

    /// <summary>The time a covered frame may run before it stops starting new pieces.</summary>
    public TimeSpan Share { get; set; } = TimeSpan.FromMilliseconds(12);

    /// <summary>The screen is covered in this frame, so that no one sees what it draws.</summary>
    public bool Covered { get; private set; }

    /// <summary>The pieces started in this frame so far.</summary>
    public int Started => started;

    /// <summary>Some object waited in the last frame for a piece it still needs.</summary>
    public bool Behind { get; private set; }

    bool behindNow;

    /// <summary>
    /// The frame began at this <see cref="Stopwatch"/> timestamp, before the world's step: what the step took then counts
    /// against the share, and a covered frame whose step used it all starts no piece. Holds until <see cref="FrameDone"/>.
    /// </summary>
    public void FrameBegan(long timestamp) => frameStart = timestamp;

    public void FrameDone() => frameStart = null;

    /// <summary>Starts a pass of drawing; a frame may hold several, such as a picture drawn on the card before the screen's.</summary>
    public void Begin(bool covered)
    {
        (Covered, started) = (covered, 0);
        passStart = frameStart ?? Stopwatch.GetTimestamp();
    }

    /// <summary>Ends the frame's drawing: <see cref="Behind"/> tells of all its passes.</summary>
    public void End() => (Behind, behindNow) = (behindNow, false);

    /// <summary>
    /// A covered frame whose world step has used the whole share before the drawing began: it draws no 3D at all, as no one
    /// sees it, and is behind, so that whatever is new waits for the next frame.
    /// </summary>
    public bool UsedUpBeforeDrawing()
    {
        if (!Covered || frameStart is null || Stopwatch.GetElapsedTime(passStart) < Share)
            return false;

        behindNow = true;
        return true;
    }

    /// <summary>Whether a new piece of work may start now; when not, the frame is behind.</summary>
    public bool TryStart()
    {
        // Each frame starts one piece at least, so that the new work gets done, unless its step has used the share already.
        if (Covered && (started > 0 || frameStart is not null))
        {
            // The card works behind the processor's back: finished, the time counts what the pieces before asked of it.
            if (started > 0)
                gl.Finish();

            if (Stopwatch.GetElapsedTime(passStart) >= Share)
            {
                behindNow = true;
                return false;
            }
        }

        started++;
        return true;
    }

    /// <summary>True when the piece is done already or may start now.</summary>
    public bool Allows(bool done) => done || TryStart();
}
