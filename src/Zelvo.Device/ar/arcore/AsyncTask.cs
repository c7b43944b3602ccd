namespace Zelvo.ARCore.Sdk;

/// <summary>An answer of the handset that comes in a later frame; poll <see cref="IsComplete"/> once a frame.</summary>
public sealed class AsyncTask<T>
{
    public bool IsComplete { get; private set; }

    public T Result { get; private set; } = default!;

    internal void Complete(T result) => (Result, IsComplete) = (result, true);
}
