namespace Zelvo.Engine;

/// <summary>
/// A static that each world has for itself: <c>static readonly PerWorld&lt;Foo?&gt; instance = new();</c>.
/// A disposable value is disposed with its world.
/// </summary>
public sealed class PerWorld<T>(Func<T>? create = null)
{
    public ref T Value => ref For(World.Current);

    /// <summary>The value of a world that may not be the current one, such as the world of an object being changed.</summary>
    public ref T For(World world)
    {
        var values = world.Values;
        if (!values.TryGetValue(this, out var slot))
            slot = values.GetOrAdd(this, new Slot { Value = create is null ? default! : create() });

        return ref ((Slot)slot).Value;
    }

    sealed class Slot : IDisposable
    {
        public T Value = default!;

        public void Dispose() => (Value as IDisposable)?.Dispose();
    }
}
