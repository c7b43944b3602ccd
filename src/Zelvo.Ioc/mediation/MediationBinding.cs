namespace Zelvo.Ioc;

/// <summary>The mediators that a kind of view gets in one context.</summary>
public sealed class MediationBinding
{
    readonly List<Type> mediators;

    internal MediationBinding(List<Type> mediators) => this.mediators = mediators;

    public IReadOnlyList<Type> Mediators => mediators;

    public MediationBinding To<TMediator>() where TMediator : Mediator
    {
        if (!mediators.Contains(typeof(TMediator)))
            mediators.Add(typeof(TMediator));

        return this;
    }
}
