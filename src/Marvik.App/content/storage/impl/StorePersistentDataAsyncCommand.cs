/*
 * Writes a byte array or a string to a file asynchronously, picking the storage call by the
 * asset's runtime type. Any other asset, null included, is reported as unsupported and ends the
 * command without calling the completion callback.
 */
using Zelvo.Ioc;
using Zelvo.StorageModule.Api;

namespace Zelvo.StorageModule.Impl;

/// <summary>Its callbacks, and its release, run on the worker thread that ends the write.</summary>
public sealed class StorePersistentDataAsyncCommand(PersistentFileWriteRequest request, IStorageService storage, WriteFailedSignal writeFailed) : Command
{
    public override void Execute()
    {
        var writing = request.Asset switch
        {
            byte[] bytes => storage.WriteBytesAsync(bytes, request.Path),
            string text => storage.WriteTextAsync(text, request.Path),
            _ => null,
        };
        if (writing is null)
        {
            writeFailed.Dispatch(PersistentData.Unsupported(this, request.Path, request.AssetType, reading: false));
            return;
        }

        // Retained before the callbacks are attached, since Finally releases the command, after a
        // failed write too.
        Retain();
        writing.Then(() => request.CompletionCallback?.Invoke()).Fail(Report).Finally(Release);
    }

    void Report(Exception exception) => writeFailed.Dispatch(PersistentData.Threw(this, request.Path, exception, reading: false));
}
