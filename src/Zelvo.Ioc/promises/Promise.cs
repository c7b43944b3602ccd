namespace Zelvo.Ioc;

// One class per number of values, as with Action.

/// <summary>A promise without values.</summary>
public sealed class Promise : PromiseBase<Promise>
{
    public Promise Then(Action onResolved) => When(PromiseState.Resolved, onResolved);

    /// <summary>Runs <paramref name="next"/> once this resolves; the promise returned settles as the one it gives.</summary>
    public Promise Then(Func<IPromise> next) => Chain(next);

    /// <inheritdoc cref="Then(Func{IPromise})"/>
    public Promise<TNext> Then<TNext>(Func<Promise<TNext>> next) => Chain(next);

    public void Resolve()
    {
        if (State == PromiseState.Pending)
            Settle(PromiseState.Resolved);
    }

    /// <summary>Resolves once every one of them has, and fails with the first failure.</summary>
    public static Promise All(params IEnumerable<IPromise> promises)
    {
        var all = new Promise();
        var each = promises.ToArray();
        var unresolved = each.Length;
        foreach (var promise in each)
        {
            promise.Then(() =>
            {
                if (--unresolved == 0)
                    all.Resolve();
            }).Fail(all.ReportFail);
        }

        if (each.Length == 0)
            all.Resolve();

        return all;
    }
}

/// <summary>A promise of one value.</summary>
public sealed class Promise<T> : PromiseBase<Promise<T>>
{
    T value = default!;

    public Promise<T> Then(Action<T> onResolved) => When(PromiseState.Resolved, () => onResolved(value));

    /// <inheritdoc cref="Promise.Then(Func{IPromise})"/>
    public Promise Then(Func<T, IPromise> next) => Chain(() => next(value));

    /// <inheritdoc cref="Promise.Then(Func{IPromise})"/>
    public Promise<TNext> Then<TNext>(Func<T, Promise<TNext>> next) => Chain(() => next(value));

    public void Resolve(T value)
    {
        if (State != PromiseState.Pending)
            return;

        this.value = value;
        Settle(PromiseState.Resolved);
    }
}

/// <summary>A promise of two values.</summary>
public sealed class Promise<T1, T2> : PromiseBase<Promise<T1, T2>>
{
    (T1, T2) values;

    public Promise<T1, T2> Then(Action<T1, T2> onResolved) => When(PromiseState.Resolved, () => onResolved(values.Item1, values.Item2));

    /// <inheritdoc cref="Promise.Then(Func{IPromise})"/>
    public Promise Then(Func<T1, T2, IPromise> next) => Chain(() => next(values.Item1, values.Item2));

    /// <inheritdoc cref="Promise.Then(Func{IPromise})"/>
    public Promise<TNext> Then<TNext>(Func<T1, T2, Promise<TNext>> next) => Chain(() => next(values.Item1, values.Item2));

    public void Resolve(T1 value1, T2 value2)
    {
        if (State != PromiseState.Pending)
            return;

        values = (value1, value2);
        Settle(PromiseState.Resolved);
    }
}
