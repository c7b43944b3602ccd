using Zelvo.Ioc;
using Zelvo.RoutingModule.Api;

namespace Zelvo.RoutingModule.Impl;

/// <summary>
/// Routes to the state current before the current one; before the first route there is none, which the route change reports.
/// </summary>
public sealed class PreceedingStateRoutingCommand(IRoutingService service, RoutingSignal routing) : Command
{
    public override void Execute() => routing.Dispatch(service.GetPreceedingState()!);
}
