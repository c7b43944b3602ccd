namespace Zelvo.Ioc;

/// <summary>
/// A result that comes later, not a task: callbacks run synchronously in the order attached, at once when the promise has
/// already settled; settling again does nothing. An exception in a callback is logged and stops no other.
/// </summary>
public abstract class PromiseBase<TSelf> : IPromise, ISharedByCopies where TSelf : PromiseBase<TSelf>
{
    List<(PromiseState When, Action Callback)>? waiting = [];
    List<Action<float>>? progress = [];

    public PromiseState State { get; private set; }
    public Exception? Exception { get; private set; }

    TSelf Self => (TSelf)this;

    public TSelf Fail(Action<Exception> onFailed) => When(PromiseState.Failed, () => onFailed(Exception!));

    /// <summary>Runs when it resolves or fails.</summary>
    public TSelf Finally(Action onSettled) => When(PromiseState.Pending, onSettled);

    /// <summary>Hears progress reports until the promise settles.</summary>
    public TSelf Progress(Action<float> onProgress)
    {
        progress?.Add(onProgress);
        return Self;
    }

    public void ReportFail(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        if (State == PromiseState.Pending)
            Settle(PromiseState.Failed, exception);
    }

    public void ReportProgress(float value)
    {
        foreach (var callback in progress?.ToArray() ?? [])
            Log.Guard(value, callback);
    }

    IPromise IPromise.Then(Action onResolved) => When(PromiseState.Resolved, onResolved);

    IPromise IPromise.Fail(Action<Exception> onFailed) => Fail(onFailed);

    IPromise IPromise.Finally(Action onSettled) => Finally(onSettled);

    /// <param name="when">Resolved, Failed, or Pending for either.</param>
    private protected TSelf When(PromiseState when, Action callback)
    {
        if (waiting is not null)
            waiting.Add((when, callback));
        else if (when == PromiseState.Pending || when == State)
            Log.Guard(callback);

        return Self;
    }

    /// <summary>The values are to be stored before.</summary>
    private protected void Settle(PromiseState state, Exception? exception = null)
    {
        (State, Exception, progress) = (state, exception, null);

        // Callbacks attached by these callbacks join the end of the list, which keeps the order of attaching.
        for (var i = 0; i < waiting!.Count; i++)
        {
            if (waiting[i].When == PromiseState.Pending || waiting[i].When == state)
                Log.Guard(waiting[i].Callback);
        }

        waiting = null;
    }

    /// <summary>A promise that follows the one <paramref name="next"/> gives once this resolves, and fails as this fails.</summary>
    private protected Promise Chain(Func<IPromise> next)
    {
        var chained = new Promise();
        When(PromiseState.Resolved, () => Start(next, chained.ReportFail)?.Then(chained.Resolve).Fail(chained.ReportFail));
        Fail(chained.ReportFail);
        return chained;
    }

    /// <inheritdoc cref="Chain(Func{IPromise})"/>
    private protected Promise<TNext> Chain<TNext>(Func<Promise<TNext>> next)
    {
        var chained = new Promise<TNext>();
        When(PromiseState.Resolved, () => Start(next, chained.ReportFail)?.Then(chained.Resolve).Fail(chained.ReportFail));
        Fail(chained.ReportFail);
        return chained;
    }

    /// <returns>Null when <paramref name="next"/> threw, which fails the chain.</returns>
    static TPromise? Start<TPromise>(Func<TPromise> next, Action<Exception> fail) where TPromise : class, IPromise
    {
        try
        {
            return next() ?? throw new InvalidOperationException("A chained step gave no promise.");
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            fail(exception);
            return null;
        }
    }
}
