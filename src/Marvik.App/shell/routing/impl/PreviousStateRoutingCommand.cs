using Zelvo.Ioc;
using Zelvo.RoutingModule.Api;

namespace Zelvo.RoutingModule.Impl;

/// <summary>Routes to the state below the top of the stack; before the first route there is none, which the route change reports.</summary>
public sealed class PreviousStateRoutingCommand(IRoutingService service, RoutingSignal routing) : Command
{
    public override void Execute() => routing.Dispatch(service.GetPreviousState()!);
}
