namespace Zelvo.RoutingModule.Impl;

/// <summary>Hosts the routines of the routing module's runner.</summary>
public sealed class RoutineRunnerBehaviour : Component;
