/*
 * Deletes one file below the persistent data root; StorageService ignores a missing one.
 */
using Zelvo.Ioc;
using Zelvo.StorageModule.Api;

namespace Zelvo.StorageModule.Impl;

public sealed class DeletePersistentDataCommand(string relativePath, IStorageService storage) : Command
{
    readonly string path = StoragePathUtils.FormatPersistentFilePath(relativePath);

    public override void Execute() => storage.DeleteFile(path);
}
