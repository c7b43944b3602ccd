using Zelvo.StorageModule.Impl;

namespace Zelvo.StorageModule.Api;

/// <summary>Which persistent file to read, and as what.</summary>
public sealed class PersistentFileReadRequest
{
    Type? _assetType;
    string _path = "";
    Action<object?>? _completionCallback;

    public Type? AssetType => _assetType;
    public string Path => _path;
    public Action<object?>? CompletionCallback => _completionCallback;

    /// <param name="path">Relative to persistent data.</param>
    public PersistentFileReadRequest LoadFrom(string path)
    {
        _path = StoragePathUtils.FormatPersistentFilePath(path);
        return this;
    }

    /// <summary>Only text and bytes can be read.</summary>
    public PersistentFileReadRequest OnLoadingCompleted<T>(Action<T> callback)
    {
        _assetType = typeof(T);
        _completionCallback = loaded => callback((T)loaded!);
        return this;
    }
}
