using Zelvo.Ioc;
using Zelvo.StorageModule.Api;

namespace Zelvo.StorageModule.Impl;

/// <summary>The files directly in the folder; none when it does not exist.</summary>
public sealed class ListPersistentDataCommand(string relativeFolder, Action<List<string>>? callback, IStorageService storage) : Command
{
    readonly string folder = StoragePathUtils.FormatPersistentFolderPath(relativeFolder);

    public override void Execute() => callback?.Invoke(storage.GetFilesAt(folder));
}
