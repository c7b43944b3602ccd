namespace Zelvo.RoutingModule.Api;

/// <summary>A routing table. Implementations build it in <see cref="Initialize"/>, their post-injection hook.</summary>
public interface IRoutingConfiguration
{
    RoutingStateCfg RouterStatesRoot { get; }

    void Initialize();
}
