using System.Diagnostics.CodeAnalysis;

namespace Zelvo.Engine;

/// <summary>Something with an identity and a name that can be destroyed: a scene object, a component or an asset.</summary>
public abstract class EngineObject
{
    static int lastInstanceId;

    bool destroying;

    /// <summary>Unique among all objects of the process.</summary>
    [NotCopied]
    public int InstanceId { get; } = Interlocked.Increment(ref lastInstanceId);

    [NotCopied]
    public virtual string Name { get; set; } = "";

    /// <summary>Once true the object is out of the world, though its plain fields stay readable.</summary>
    public bool IsDestroyed { get; private protected set; }

    /// <summary>Destroys the object at the end of this frame.</summary>
    public void Destroy() => World.Current.DestroyAtFrameEnd(this);

    public void DestroyNow()
    {
        if (destroying || IsDestroyed)
            return;

        destroying = true;
        TearDown();
        IsDestroyed = true;
    }

    public override string ToString() => $"{Name} ({GetType().Name})";

    private protected abstract void TearDown();
}

public static class EngineObjectExtensions
{
    /// <summary>The one check for "is there and has not been destroyed".</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? target) => target is { IsDestroyed: false };

    /// <summary>Null for a destroyed object, for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? target) where T : EngineObject => target.IsAlive() ? target : null;
}
