using System.Collections.Concurrent;
using System.Diagnostics;

namespace Zelvo.Engine;

/// <summary>Runs finite work such as parsing, decoding or hashing off the main thread.</summary>
public static class Background
{
    static readonly PerWorld<TimeSpan> exchangeGrace = new(() => TimeSpan.FromSeconds(2));

    static readonly PerWorld<ConcurrentDictionary<Task, bool>> running = new(() => new());
    static readonly PerWorld<ConcurrentDictionary<Task, long>> exchanges = new(() => new());

    /// <summary>
    /// How long, in real time, a stepped clock waits for one exchange with the outside before it steps on past it: 2 s
    /// unless set. A test whose peer always answers sets it longer, so that a loaded machine cannot make the clock outrun it.
    /// </summary>
    public static TimeSpan ExchangeGrace
    {
        get => exchangeGrace.Value;
        set => exchangeGrace.Value = value;
    }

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

    /// <summary>
    /// Makes an exchange with the outside, such as a web request, one that <see cref="WaitUntilIdle"/> waits for. A quick peer
    /// then answers within a stepped frame, as a real one does within a real frame, while one that never answers still lets
    /// the stepped clock run on into its time-out.
    /// </summary>
    public static void Track(Task exchange)
    {
        var tracked = exchanges.Value;
        tracked[exchange] = Stopwatch.GetTimestamp();
        exchange.ContinueWith(done => tracked.TryRemove(done, out _), TaskScheduler.Default);
    }

    /// <summary>Blocks until all work has ended, and tracked exchanges have ended or had their grace, so that a stepped clock cannot outrun them.</summary>
    public static void WaitUntilIdle()
    {
        if (!running.Value.IsEmpty)
            Task.WaitAll([.. running.Value.Keys]);

        foreach (var (exchange, started) in exchanges.Value)
        {
            var left = exchangeGrace.Value - Stopwatch.GetElapsedTime(started);
            if (left > TimeSpan.Zero)
                ((IAsyncResult)exchange).AsyncWaitHandle.WaitOne(left);
        }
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
