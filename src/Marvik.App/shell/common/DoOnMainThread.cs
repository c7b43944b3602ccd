using Zelvo.Ioc;

namespace Zelvo.CommonUtilityModule;

/// <summary>Hands actions to the main thread, to run in the next frame update of the context view's object.</summary>
public sealed class DoOnMainThread(ContextView contextView)
{
    readonly DoOnMainThreadBehaviour domt = contextView.SceneObject.GetOrAdd<DoOnMainThreadBehaviour>();

    /// <summary>Safe from any thread.</summary>
    public void Execute(Action? action) => domt.Enqueue(action);
}
