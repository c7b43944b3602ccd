namespace Zelvo.StorageModule.Impl;

/// <summary>Hosts the routines of the storage module's <see cref="RoutineRunner"/>.</summary>
public sealed class RoutineRunnerBehaviour : Component;
