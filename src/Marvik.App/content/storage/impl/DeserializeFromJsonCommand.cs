using Zelvo.Ioc;
using Zelvo.StorageModule.Api;

namespace Zelvo.StorageModule.Impl;

/// <summary>Always answers: a missing or empty file is reported and then answered with the empty value.</summary>
public sealed class DeserializeFromJsonCommand(DeserializeJsonRequest request, IStorageService storage, LoadFailedSignal loadFailed) : Command
{
    public override void Execute()
    {
        if (request.CompletionCallback is not { } callback)
            return;

        var text = storage.ReadText(request.Path);
        if (string.IsNullOrEmpty(text))
            loadFailed.Dispatch($"[{GetType().Name}] Cannot read from or file empty: {request.Path} \n Read operation returned empty string");

        callback(text);
    }
}
