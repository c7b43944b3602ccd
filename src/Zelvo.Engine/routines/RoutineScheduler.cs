/*
 * Keeps the started routines and resumes them in starting order. Start runs a routine up to its
 * first wait before returning. Stopping only empties a routine, which stays listed until a Resume
 * pass ends.
 */
namespace Zelvo.Engine;

sealed class RoutineScheduler
{
    readonly List<Routine> routines = [];

    public Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy)
        {
            Log.Warning(owner, $"No routine can start on the inactive object '{owner.SceneObject.Path}'.");
            // The caller still gets a handle, already done, so yielding it does not wait forever.
            routine.Stop();
            return routine;
        }

        // Listed before its first step, so that a Stop called within that step finds it.
        routines.Add(routine);
        routine.Begin();
        return routine;
    }

    /// <summary>Stops the owner's routine with these steps, or all of the owner's.</summary>
    public void Stop(Component owner, IEnumerator<Wait>? steps = null)
    {
        foreach (var routine in routines)
        {
            if (routine.Owner == owner && (steps is null || routine.Steps == steps))
                routine.Stop();
        }
    }

    public void Stop(SceneObject host)
    {
        foreach (var routine in routines)
        {
            if (routine.Owner.SceneObject == host)
                routine.Stop();
        }
    }

    public void Resume(bool endOfFrame)
    {
        // Routines started during this pass have had their turn.
        for (int i = 0, count = routines.Count; i < count; i++)
            routines[i].Resume(endOfFrame);

        // Removal waits until the loop is over, so the indexes above hold even when routines stop
        // one another.
        routines.RemoveAll(static routine => routine.IsDone);
    }
}
