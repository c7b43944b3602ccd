using Zelvo.StorageModule.Api;

namespace Zelvo.StorageModule.Impl;

/// <summary>The type check and report texts that the persistent read and write commands share.</summary>
static class PersistentData
{
    public static bool IsReadable(Type? type) => type == typeof(string) || type == typeof(byte[]);

    /// <summary>The callback of a request that asks for a type that can be read; null without one, or, reported, for another type.</summary>
    public static Action<object?>? ReadableCallback(object command, PersistentFileReadRequest request, LoadFailedSignal loadFailed)
    {
        if (request.CompletionCallback is not { } callback)
            return null;

        if (IsReadable(request.AssetType))
            return callback;

        loadFailed.Dispatch(Unsupported(command, request.Path, request.AssetType, reading: true));
        return null;
    }

    public static string Unsupported(object command, string path, Type? type, bool reading) => reading
        ? $"[{command.GetType().Name}] Cannot read from: {path} \n Unsupported type {type?.Name}; only string and byte[] can be read."
        : $"[{command.GetType().Name}] Cannot write to: {path} \n Unsupported type {type?.Name}; only string and byte[] can be written.";

    public static string Threw(object command, string path, Exception exception, bool reading) => reading
        ? $"[{command.GetType().Name}] Cannot read from: {path} \n load operation threw {exception} : {exception.Message}"
        : $"[{command.GetType().Name}] Cannot write to: {path} \n write operation threw {exception} : {exception.Message}";
}
