namespace Zelvo.Ioc;

/// <summary>The component whose wake makes a context for the branch below it, and whose destruction disposes it.</summary>
public abstract class ContextView : Component
{
    public Context? Context { get; internal set; }

    /// <summary>Makes the context with this view; anything that must precede the context can come first.</summary>
    protected abstract Context CreateContext();

    /// <summary>An override calls this where the context is to be made.</summary>
    protected override void OnWake() => Context = CreateContext();

    /// <summary>An override calls this where the context is to be disposed.</summary>
    protected override void OnDestroy() => Context?.Dispose();
}
