/*
 * Keeps the tweens that are playing and advances them on two clocks, fixed steps and the rest,
 * dropping each once it is inactive.
 */
namespace Zelvo.Engine;

sealed class TweenScheduler
{
    readonly SnapshotList<Tween> tweens = new();

    public int Count => tweens.Count;

    public void Add(Tween tween) => tweens.Add(tween);

    public void Remove(Tween tween) => tweens.Remove(tween);

    public void KillAll(object target)
    {
        foreach (var tween in tweens.Items)
        {
            if (tween.Target == target)
                tween.Kill();
        }
    }

    public void Advance(bool fixedStep)
    {
        foreach (var tween in tweens.Items)
        {
            if (tween.UsesFixedSteps == fixedStep)
                Advance(tween);

            // Tested for tweens of both clocks, so one killed elsewhere goes in whichever pass
            // comes next.
            if (!tween.IsActive)
                tweens.Remove(tween);
        }
    }

    static void Advance(Tween tween)
    {
        try
        {
            tween.Advance(Time.Delta);
        }
        catch (Exception exception)
        {
            // Killed so that it cannot throw again on later passes; the other tweens still
            // advance.
            Log.Exception(exception);
            tween.Kill();
        }
    }
}
