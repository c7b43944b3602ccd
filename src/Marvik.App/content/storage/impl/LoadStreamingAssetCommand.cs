/*
 * Picks a load by the requested type and passes its promise to Follow, which forwards result,
 * progress and failure. The command is retained first and released once the promise settles, or at
 * once for an unsupported type.
 */
using Zelvo.Ioc;
using Zelvo.StorageModule.Api;

namespace Zelvo.StorageModule.Impl;

/// <summary>Loads bytes, text, a picture or an asset bundle for the request; any failure goes out as the request's URL.</summary>
public sealed class LoadStreamingAssetCommand(StreamingAssetLoadRequest request, IStreamingStorageService service, LoadFailedSignal loadFailed) : Command
{
    /// <summary>Aborts the load once its request was aborted.</summary>
    public sealed class AbortionHandle(StreamingAssetLoadRequest request) : IStreamingAbortionHandle
    {
        public bool Abbort => request.Abborted;
    }

    public override void Execute()
    {
        if (request.CompletionCallback is null)
            return;

        Retain();
        var handle = new AbortionHandle(request);
        var type = request.AssetType;
        // Types are compared exactly, so a class derived from Texture ends in the unsupported
        // branch.
        if (type == typeof(byte[]))
            Follow(service.LoadBytesAsync(request.URL, handle));
        else if (type == typeof(string))
            Follow(service.LoadTextAsync(request.URL, handle));
        else if (type == typeof(Texture))
            Follow(request.ReturnImmutable ? service.LoadTexture2DNonReadableAsync(request.URL, handle) : service.LoadTexture2DAsync(request.URL, handle));
        else if (type == typeof(AssetBundle))
            Follow(service.LoadAssetBundleAsync(request.URL));
        else
        {
            loadFailed.Dispatch(request.URL);
            Release();
        }
    }

    void Follow<T>(Promise<T> loading) => loading
        .Then(loaded =>
        {
            // Checked again because the request can be aborted when the load is already finished.
            if (!request.Abborted)
                request.CompletionCallback!(loaded);
        })
        .Progress(value => request.ProgressCallback?.Invoke(value))
        .Fail(_ => loadFailed.Dispatch(request.URL))
        .Finally(Release);
}
