/*
 * Runs routines on a behaviour that is found on, or added to, the context view's object. Each call
 * first checks the host: when it is gone or inactive, a start returns null and a stop does
 * nothing.
 */
using Zelvo.Ioc;

namespace Zelvo.CommonUtilityModule;

public sealed class RoutineRunner : IRoutineRunner
{
    readonly SceneObject contextView;
    readonly RoutineRunnerBehaviour mb;

    public RoutineRunner(ContextView contextView)
    {
        this.contextView = contextView.SceneObject;
        mb = this.contextView.GetOrAdd<RoutineRunnerBehaviour>();
    }

    /// <summary>
    /// Evaluated anew at each call, because the host can be switched off or destroyed after
    /// construction.
    /// </summary>
    bool CanRun => mb.IsAlive() && contextView.ActiveInHierarchy;

    public Routine? StartRoutine(IEnumerator<Wait> routine) => CanRun ? mb.StartRoutine(routine) : null;

    public void StopRoutine(IEnumerator<Wait> routine)
    {
        if (CanRun)
            mb.StopRoutine(routine);
    }

    public void StopRoutine(Routine handle)
    {
        if (CanRun)
            handle.Stop();
    }

    public void StopAllRoutines()
    {
        if (CanRun)
            mb.StopAllRoutines();
    }
}
