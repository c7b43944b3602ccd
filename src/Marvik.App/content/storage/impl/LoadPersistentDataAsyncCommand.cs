/*
 * Reads a persistent file as text or bytes without blocking, and reports a failed read through the
 * load-failed signal. An empty file reaches the callback as an empty value, whereas
 * LoadPersistentDataCommand reports it.
 */
using Zelvo.Ioc;
using Zelvo.StorageModule.Api;

namespace Zelvo.StorageModule.Impl;

/// <summary>Its callbacks, and its release, run on the worker thread that ends the read.</summary>
public sealed class LoadPersistentDataAsyncCommand(PersistentFileReadRequest request, IStorageService storage, LoadFailedSignal loadFailed) : Command
{
    public override void Execute()
    {
        // Leaves before Retain, so a refused request has nothing to release.
        if (PersistentData.ReadableCallback(this, request, loadFailed) is not { } callback)
            return;

        Retain();
        if (request.AssetType == typeof(string))
            storage.ReadTextAsync(request.Path).Then(callback).Fail(Report).Finally(Release);
        else
            storage.ReadBytesAsync(request.Path).Then(callback).Fail(Report).Finally(Release);
    }

    void Report(Exception exception) => loadFailed.Dispatch(PersistentData.Threw(this, request.Path, exception, reading: true));
}
