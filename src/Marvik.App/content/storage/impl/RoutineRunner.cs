/*
 * Runs routines on a component that it finds on, or adds to, the context view's object. While that
 * cannot run them, starting gives null and stopping does nothing, so callers must check for null.
 */
using Zelvo.Ioc;
using Zelvo.StorageModule.Api;

namespace Zelvo.StorageModule.Impl;

public sealed class RoutineRunner(ContextView contextView) : IRoutineRunner
{
    readonly SceneObject host = contextView.SceneObject;
    readonly RoutineRunnerBehaviour mb = contextView.SceneObject.GetOrAdd<RoutineRunnerBehaviour>();

    bool CanRun => mb.IsAlive() && host.ActiveInHierarchy;

    public Routine? StartRoutine(IEnumerator<Wait> routine) => CanRun ? mb.StartRoutine(routine) : null;

    public void StopRoutine(IEnumerator<Wait> routine)
    {
        if (CanRun)
            mb.StopRoutine(routine);
    }

    public void StopAllRoutines()
    {
        if (CanRun)
            mb.StopAllRoutines();
    }
}
