using Zelvo.Ioc;

namespace Zelvo.CommonUtilityModule;

public sealed class UnloadUnusedAssetsCommand(Promise promise, IRoutineRunner runner) : Command
{
    public override void Execute()
    {
        Retain();
        if (runner.StartRoutine(Unloading()) is not null)
            return;

        // Without a running host the routine never ends, and a curtain waiting for it would stay up.
        AssetMemory.UnloadUnused();
        Done();
    }

    IEnumerator<Wait> Unloading()
    {
        yield return AssetMemory.UnloadUnused();
        Done();
    }

    void Done()
    {
        Release();
        promise.Resolve();
    }
}
