/*
 * Forwards routine calls to a RoutineRunnerBehaviour that its constructor adds to the context
 * view's scene object, so each runner constructed adds a component there.
 */
using Zelvo.Ioc;

namespace Zelvo.RoutingModule.Impl;

public sealed class RoutineRunner : IRoutineRunner
{
    readonly RoutineRunnerBehaviour mb;

    public RoutineRunner(ContextView contextView) => mb = contextView.SceneObject.Add(new RoutineRunnerBehaviour());

    public Routine StartRoutine(IEnumerator<Wait> routine) => mb.StartRoutine(routine);

    public void StopRoutine(IEnumerator<Wait> routine) => mb.StopRoutine(routine);

    public void StopAllRoutines() => mb.StopAllRoutines();
}
