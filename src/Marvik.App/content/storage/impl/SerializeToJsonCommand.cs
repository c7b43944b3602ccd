/*
 * Writes the request's object to its path as JSON; a null object writes nothing.
 */
using Zelvo.Ioc;
using Zelvo.StorageModule.Api;

namespace Zelvo.StorageModule.Impl;

public sealed class SerializeToJsonCommand(SerializeJsonRequest request, IStorageService storage) : Command
{
    public override void Execute()
    {
        if (request.Asset is { } asset)
            storage.WriteJson(asset, request.Path);
    }
}
