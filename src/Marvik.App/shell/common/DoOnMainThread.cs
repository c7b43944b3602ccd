using Zelvo.Ioc;

namespace Zelvo.CommonUtilityModule;

/// <summary>Hands actions to the main thread, to run in the next frame update.</summary>
public sealed class DoOnMainThread
{
    readonly SceneObject contextView;
    readonly DoOnMainThreadBehaviour domt;

    public DoOnMainThread(ContextView contextView)
    {
        this.contextView = contextView.SceneObject;
        domt = this.contextView.GetOrAdd<DoOnMainThreadBehaviour>();
    }

    /// <summary>Safe from any thread.</summary>
    public void Execute(Action? action) => domt.Enqueue(action);
}
