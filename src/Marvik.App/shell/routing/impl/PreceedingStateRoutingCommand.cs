using Zelvo.Ioc;
using Zelvo.RoutingModule.Api;

namespace Zelvo.RoutingModule.Impl;

/// <summary>
/// Routes to the state current before the current one; before the first route there is none, which the route change reports.
/// </summary>
public sealed class PreceedingStateRoutingCommand : Command, IPreviousStateRoutingCommand
{
    [Inject] public IRoutingService Service { get; set; } = null!;
    [Inject] public RoutingSignal Routing { get; set; } = null!;

    public override void Execute() => Routing.Dispatch(Service.GetPreceedingState()!);
}
