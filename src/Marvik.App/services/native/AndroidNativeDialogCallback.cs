using Zelvo.Java;

namespace Zelvo.NativePluginsModule;

/// <summary>
/// Stands for the caller's callback on the Java side. The answer comes on a Java thread and is handed to the main thread
/// through a hand-off object of its own, which outlives scene loads and goes once the answer has run.
/// </summary>
public sealed class AndroidNativeDialogCallback : JavaProxy
{
    public const string JavaInterfaceName = "com.zelvo.nativeDialog.NativeDialogCallback";
    public const string HandOffObjectName = "nativeDialogMainThreadBehaviour";

    public readonly Action<bool>? callback;
    public readonly DoOnMainThreadBehaviour doOnMainThreadBehaviour;

    /// <summary>Made on the main thread, as it adds a scene object.</summary>
    public AndroidNativeDialogCallback(Action<bool>? callback) : base(JavaInterfaceName)
    {
        this.callback = callback;
        var handOff = new SceneObject(HandOffObjectName);
        handOff.KeepAcrossScenes();
        doOnMainThreadBehaviour = handOff.Add<DoOnMainThreadBehaviour>();
    }

    /// <summary>Called by the Java side, on its own thread, once the user has answered.</summary>
    public void OnDialogResult(bool result)
    {
        // Without a callback the answer is dropped, but the empty entry still lets the hand-off object go.
        var answer = callback;
        doOnMainThreadBehaviour.Enqueue(answer is null ? null : () => answer(result));
    }

    public override void Invoke(string method, object?[] arguments)
    {
        if (method != nameof(OnDialogResult) || arguments is not [bool result])
            throw new JavaException($"{JavaInterfaceName} has no method {method} that takes these {arguments.Length} arguments.");

        OnDialogResult(result);
    }

    /// <summary>Runs, in each frame update, the answers queued when the update began; then the object goes.</summary>
    public sealed class DoOnMainThreadBehaviour : Component
    {
        readonly Queue<Action?> ExecuteOnMainThread = new();

        /// <summary>Safe from any thread.</summary>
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

            if (due == 0)
                return;

            for (; due > 0; due--)
            {
                Action? action;
                lock (ExecuteOnMainThread)
                    action = ExecuteOnMainThread.Dequeue();

                Log.Guard(action);
            }

            SceneObject.Destroy();
        }
    }
}
