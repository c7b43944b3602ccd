/*
 * Holds the flag in memory; it starts out false.
 */
namespace Zelvo.RoutingModule.Impl;

public sealed class RoutingStateModel : IRoutingStateModel
{
    public bool RoutingInProgress { get; set; }
}
