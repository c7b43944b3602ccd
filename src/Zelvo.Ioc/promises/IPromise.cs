namespace Zelvo.Ioc;

public enum PromiseState { Pending, Resolved, Failed }

/// <summary>Any promise, whatever values it carries: enough to wait for it and to chain onto it.</summary>
public interface IPromise
{
    PromiseState State { get; }

    /// <summary>Why it failed.</summary>
    Exception? Exception { get; }

    /// <summary>Runs when it resolves, whatever the values.</summary>
    IPromise Then(Action onResolved);

    IPromise Fail(Action<Exception> onFailed);

    IPromise Finally(Action onSettled);
}
