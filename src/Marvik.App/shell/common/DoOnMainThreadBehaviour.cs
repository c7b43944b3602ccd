namespace Zelvo.CommonUtilityModule;

/// <summary>Runs, in each frame update, the actions that were queued when the update began. Any thread may queue.</summary>
public sealed class DoOnMainThreadBehaviour : Component
{
    readonly Queue<Action?> ExecuteOnMainThread = new();

    public void Enqueue(Action? action)
    {
        lock (ExecuteOnMainThread)
            ExecuteOnMainThread.Enqueue(action);
    }

    protected override void OnUpdate()
    {
        int due;
        lock (ExecuteOnMainThread)
            due = ExecuteOnMainThread.Count;

        for (; due > 0; due--)
        {
            Action? action;
            lock (ExecuteOnMainThread)
                action = ExecuteOnMainThread.Dequeue();

            Log.Guard(action);
        }
    }
}
