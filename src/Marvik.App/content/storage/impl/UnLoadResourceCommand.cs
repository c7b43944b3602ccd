using Zelvo.Ioc;
using Zelvo.StorageModule.Api;

namespace Zelvo.StorageModule.Impl;

/// <summary>Holds the asset only weakly: one that is gone by the time the command runs is left alone.</summary>
public sealed class UnLoadResourceCommand(Asset asset, IResourceService service) : Command
{
    readonly WeakReference<Asset> target = new(asset);

    public override void Execute()
    {
        if (target.TryGetTarget(out var alive) && alive.IsAlive())
            service.UnLoadResource(alive);
    }
}
