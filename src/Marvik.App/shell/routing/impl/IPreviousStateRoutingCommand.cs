using Zelvo.RoutingModule.Api;

namespace Zelvo.RoutingModule.Impl;

/// <summary>What the commands that route back read the state from and route through.</summary>
public interface IPreviousStateRoutingCommand
{
    IRoutingService Service { get; set; }
    RoutingSignal Routing { get; set; }
}
