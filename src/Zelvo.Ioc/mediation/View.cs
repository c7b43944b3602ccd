namespace Zelvo.Ioc;

/// <summary>
/// A component that registers with its context as it wakes: with the nearest context view's above it, else with the root
/// context, or, while that context is still being made, once it is. Registering injects it and gives it the mediators bound
/// to its type.
/// </summary>
public abstract class View : Component
{
    internal readonly List<Mediator> Mediators = [];

    /// <summary>The context it registered with.</summary>
    public Context? Context { get; internal set; }

    /// <summary>An override calls this where the view is to register.</summary>
    protected override void OnWake() => Mediation.Arrive(this);

    /// <summary>An override calls this where the mediators are to be removed.</summary>
    protected override void OnDestroy()
    {
        Mediation.Leave(this);
        foreach (var mediator in Mediators.ToArray())
            mediator.Remove();
    }
}
