namespace Zelvo.StorageModule.Api;

/// <summary>Runs the storage module's routines, on the object of the context that bound the module.</summary>
public interface IRoutineRunner
{
    /// <returns>Null when the host object is inactive or gone: then the routine does not run.</returns>
    Routine? StartRoutine(IEnumerator<Wait> routine);

    void StopRoutine(IEnumerator<Wait> routine);

    void StopAllRoutines();
}
