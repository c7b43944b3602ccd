namespace Zelvo.RoutingModule.Impl;

/// <summary>The routing module's own host of routines, on the object of the context view that first asked for it.</summary>
public interface IRoutineRunner
{
    Routine StartRoutine(IEnumerator<Wait> routine);

    void StopRoutine(IEnumerator<Wait> routine);

    void StopAllRoutines();
}
