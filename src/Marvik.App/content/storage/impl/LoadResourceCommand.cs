/*
 * Loads the selected resources in order during the call. A failed path is reported and the rest go
 * on; the completion callback follows even then, or when nothing was selected.
 */
using Zelvo.Ioc;
using Zelvo.StorageModule.Api;

namespace Zelvo.StorageModule.Impl;

public sealed class LoadResourceCommand(ResourceLoadRequest request, IResourceService service, LoadFailedSignal loadFailed) : Command
{
    public override void Execute()
    {
        if (request.LoadingCompletionCallback is not { } deliver)
            return;

        foreach (var path in ResourceSelection.PathsOf(request, service))
        {
            if (service.LoadResource(path, request.AssetType!) is { } asset)
                deliver(asset);
            else
                loadFailed.Dispatch(path);
        }

        request.OperationCompletionCallback?.Invoke();
    }
}
