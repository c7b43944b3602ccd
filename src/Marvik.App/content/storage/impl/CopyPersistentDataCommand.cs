using Zelvo.Ioc;
using Zelvo.StorageModule.Api;

namespace Zelvo.StorageModule.Impl;

/// <summary>Copies over an existing target; a missing source goes out as its full path.</summary>
public sealed class CopyPersistentDataCommand(CopyPersistentFileRequest request, IStorageService storage, CopyFileFailedSignal copyFailed) : Command
{
    public override void Execute()
    {
        if (!storage.CopyFile(request.From, request.To))
            copyFailed.Dispatch(request.From);
    }
}
