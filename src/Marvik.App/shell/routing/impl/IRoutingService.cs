using Zelvo.Ioc;
using Zelvo.RoutingModule.Api;

namespace Zelvo.RoutingModule.Impl;

/// <summary>The routing tree, and the route from the current state to any other.</summary>
public interface IRoutingService
{
    IRoutingModel Model { get; set; }

    IRoutingConfiguration Configuration { get; set; }

    /// <summary>The views to hide and to show, one group per state level. Settled before the call returns.</summary>
    Promise<List<List<RoutingViewCfg>>, List<List<RoutingViewCfg>>> GetRouting(string? destinationId);

    /// <summary>Makes the destination of the last route computed current.</summary>
    void SetCurrentState(string stateId);

    string? GetCurrentState();

    string? GetPreviousState();

    string? GetPreceedingState();

    void AddSubState(RoutingStateCfg state);

    void RemoveSubState(RoutingStateCfg state);
}
