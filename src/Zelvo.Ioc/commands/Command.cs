namespace Zelvo.Ioc;

/// <summary>
/// Work that a signal starts: every dispatch builds and injects a new one, with the signal's values by their declared types.
/// A command that finishes later than <see cref="Execute"/> retains itself and releases itself when done.
/// </summary>
public abstract class Command
{
    bool executing;
    bool finished;

    public bool IsRetained { get; private set; }
    public bool IsFailed { get; private set; }

    /// <summary>Called once the command is done, failed or not.</summary>
    internal Action<Command>? Finished { get; set; }

    public abstract void Execute();

    public void Retain()
    {
        if (!finished)
            IsRetained = true;
    }

    public void Release()
    {
        if (!IsRetained)
            return;

        IsRetained = false;
        if (!executing)
            Finish();
    }

    /// <summary>Ends the command as failed, which stops a sequence.</summary>
    public void Fail()
    {
        if (finished)
            return;

        (IsFailed, IsRetained) = (true, false);
        if (!executing)
            Finish();
    }

    internal void Run()
    {
        executing = true;
        try
        {
            Execute();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            (IsFailed, IsRetained) = (true, false);
        }

        executing = false;
        if (!IsRetained)
            Finish();
    }

    void Finish()
    {
        finished = true;
        Finished?.Invoke(this);
    }
}
