namespace Zelvo.CommonUtilityModule;

/// <summary>Runs, in each frame update, the actions that were queued when the update began. Any thread may queue.</summary>
public sealed class DoOnMainThreadBehaviour : Component
{
    readonly Queue<Action?> executeOnMainThread = new();

    public void Enqueue(Action? action)
    {
        lock (executeOnMainThread)
            executeOnMainThread.Enqueue(action);
    }

    protected override void OnUpdate()
    {
        int due;
        lock (executeOnMainThread)
            due = executeOnMainThread.Count;

        for (; due > 0; due--)
        {
            Action? action;
            lock (executeOnMainThread)
                action = executeOnMainThread.Dequeue();

            Log.Guard(action);
        }
    }
}
