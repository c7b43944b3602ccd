namespace Zelvo.Engine;

/// <summary>Work that finishes on the main thread in a later frame. A routine may yield it.</summary>
public class Operation : Wait, ISharedByCopies
{
    Action? continuations;
    bool done;

    public sealed override bool IsDone => done;

    /// <summary>0..1.</summary>
    public float Progress { get; protected set; }

    /// <summary>Runs the action when the operation is done; at once if it already is.</summary>
    public void Then(Action continuation)
    {
        if (done)
            continuation();
        else
            continuations += continuation;
    }

    protected void Complete()
    {
        (done, Progress) = (true, 1);
        foreach (var continuation in Delegate.EnumerateInvocationList(continuations))
            Log.Guard(continuation);

        continuations = null;
    }
}
