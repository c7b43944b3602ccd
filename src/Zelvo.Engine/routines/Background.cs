using System.Collections.Concurrent;

namespace Zelvo.Engine;

/// <summary>Runs finite work such as parsing, decoding or hashing off the main thread.</summary>
public static class Background
{
    static readonly PerWorld<ConcurrentDictionary<Task, bool>> running = new(() => new());

    /// <summary>The work must not touch scene objects. What it throws becomes the operation's error.</summary>
    public static BackgroundOperation<T> Run<T>(Func<T> work)
    {
        var operation = new BackgroundOperation<T>();
        var (world, tasks) = (World.Current, running.Value);
        var task = new Task(() => world.Post(operation.Perform(work)));
        tasks[task] = true;
        task.ContinueWith(done => tasks.TryRemove(done, out _), TaskScheduler.Default);
        task.Start(TaskScheduler.Default);
        return operation;
    }

    /// <summary>Blocks until all work has ended, so that a stepped clock cannot outrun it.</summary>
    public static void WaitUntilIdle()
    {
        if (!running.Value.IsEmpty)
            Task.WaitAll([.. running.Value.Keys]);
    }
}

public sealed class BackgroundOperation<T> : Operation
{
    /// <summary>The default value when the work failed.</summary>
    public T? Result { get; private set; }

    public Exception? Error { get; private set; }

    /// <returns>What is left to do on the main thread.</returns>
    internal Action Perform(Func<T> work)
    {
        try
        {
            Result = work();
        }
        catch (Exception exception)
        {
            Error = exception;
        }

        return Complete;
    }
}
