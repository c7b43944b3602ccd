namespace Zelvo.CommonUtilityModule;

/// <summary>Hosts the routines of <see cref="RoutineRunner"/>.</summary>
public sealed class RoutineRunnerBehaviour : Component;
