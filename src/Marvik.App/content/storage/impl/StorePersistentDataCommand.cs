using Zelvo.Ioc;
using Zelvo.StorageModule.Api;

namespace Zelvo.StorageModule.Impl;

/// <summary>Calls the completion callback whenever it gets past the type check, also after reporting an unsupported type.</summary>
public sealed class StorePersistentDataCommand(PersistentFileWriteRequest request, IStorageService storage, WriteFailedSignal writeFailed) : Command
{
    public override void Execute()
    {
        switch (request.Asset)
        {
            case byte[] bytes:
                storage.WriteBytes(bytes, request.Path);
                break;
            case string text:
                storage.WriteText(text, request.Path);
                break;
            default:
                writeFailed.Dispatch(PersistentData.Unsupported(this, request.Path, request.AssetType, reading: false));
                break;
        }

        request.CompletionCallback?.Invoke();
    }
}
