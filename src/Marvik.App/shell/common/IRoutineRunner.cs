namespace Zelvo.CommonUtilityModule;

/// <summary>Runs routines for objects that are no components themselves, on the object of the context that bound it.</summary>
public interface IRoutineRunner
{
    /// <returns>Null when the host object is inactive or gone: then the routine does not run.</returns>
    Routine? StartRoutine(IEnumerator<Wait> routine);

    void StopRoutine(IEnumerator<Wait> routine);

    void StopRoutine(Routine handle);

    void StopAllRoutines();
}
