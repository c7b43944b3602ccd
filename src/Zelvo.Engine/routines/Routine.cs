/*
 * Runs a routine as a stack of iterators, the innermost on top. Begin takes the first step, and
 * later Resume calls go on once the last yielded wait is due. An empty stack means done, whether
 * the steps ran out, threw or were stopped.
 */
namespace Zelvo.Engine;

/// <summary>The handle of a started routine. Another routine may yield it to wait for its end.</summary>
public sealed class Routine : Wait, ISharedByCopies
{
    readonly Stack<IEnumerator<Wait>> stack = new();
    Wait waitingFor = Frame;
    int waitingSince;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        Steps = steps;
        stack.Push(steps);
    }

    /// <summary>True once it has ended, thrown or been stopped.</summary>
    public override bool IsDone => stack.Count == 0;

    internal Component Owner { get; }
    internal IEnumerator<Wait> Steps { get; }

    public void Stop() => stack.Clear();

    internal void Resume(bool endOfFrame)
    {
        try
        {
            if (!IsDone && IsDue(endOfFrame))
                RunToNextWait();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception);
        }
    }

    /// <summary>
    /// A wait yielded in frame 7 is first asked in frame 8, and only in the ordinary pass;
    /// EndOfFrame is due only in the other pass.
    /// </summary>
    bool IsDue(bool endOfFrame) =>
        waitingFor == EndOfFrame ? endOfFrame : !endOfFrame && waitingSince != Time.FrameCount && waitingFor.IsDone;

    internal void Begin()
    {
        waitingSince = -1;
        Resume(endOfFrame: false);
    }

    void RunToNextWait()
    {
        while (stack.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                // The step may have stopped its own routine, leaving nothing to pop.
                stack.TryPop(out _);
            }
            else if (steps.Current is Nested nested && !IsDone)
            {
                // Pushed only if the step did not stop the routine, which would otherwise come
                // back to life.
                stack.Push(nested.Steps);
            }
            else
            {
                (waitingFor, waitingSince) = (steps.Current, Time.FrameCount);
                return;
            }
        }
    }
}
