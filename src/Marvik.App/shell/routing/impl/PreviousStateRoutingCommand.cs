using Zelvo.Ioc;
using Zelvo.RoutingModule.Api;

namespace Zelvo.RoutingModule.Impl;

/// <summary>Routes to the state below the top of the stack; before the first route there is none, which the route change reports.</summary>
public sealed class PreviousStateRoutingCommand : Command, IPreviousStateRoutingCommand
{
    [Inject] public IRoutingService Service { get; set; } = null!;
    [Inject] public RoutingSignal Routing { get; set; } = null!;

    public override void Execute() => Routing.Dispatch(Service.GetPreviousState()!);
}
