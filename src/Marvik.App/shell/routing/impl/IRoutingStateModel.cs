namespace Zelvo.RoutingModule.Impl;

/// <summary>Whether a route change runs: set from its acceptance until it finishes or aborts.</summary>
public interface IRoutingStateModel
{
    bool RoutingInProgress { get; set; }
}
