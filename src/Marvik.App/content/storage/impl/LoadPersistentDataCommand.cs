/*
 * Reads a persistent file as text or bytes during the call, and hands the content to the callback
 * or a message to the load-failed signal.
 */
using Zelvo.Ioc;
using Zelvo.StorageModule.Api;

namespace Zelvo.StorageModule.Impl;

public sealed class LoadPersistentDataCommand(PersistentFileReadRequest request, IStorageService storage, LoadFailedSignal loadFailed) : Command
{
    public override void Execute()
    {
        if (PersistentData.ReadableCallback(this, request, loadFailed) is not { } callback)
            return;

        if (request.AssetType == typeof(string))
            Deliver(storage.ReadText(request.Path), text => !string.IsNullOrEmpty(text), "Cannot read from: {1} \n Read operation returned empty string", callback);
        else
            Deliver(storage.ReadBytes(request.Path), bytes => bytes.Length > 0, "Cannot read from or file empty: {1} \n Read operation returned 0 bytes", callback);
    }

    /// <summary>
    /// ReadText gives null and ReadBytes an empty array for a missing file, so missing and empty
    /// files fail alike. In the failure text {0} is the command's name and {1} the path.
    /// </summary>
    void Deliver<T>(T loaded, Func<T, bool> isUsable, string failure, Action<object?> callback)
    {
        if (isUsable(loaded))
            callback(loaded);
        else
            loadFailed.Dispatch(string.Format("[{0}] " + failure, GetType().Name, request.Path));
    }
}
