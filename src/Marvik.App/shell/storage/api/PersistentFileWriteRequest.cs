/*
 * Collects through chained calls what a write needs: the content with its runtime type, the full
 * path and a callback for the end. WriteFile takes the type from the object itself, so a null file
 * throws before any field changes.
 */
using Zelvo.StorageModule.Impl;

namespace Zelvo.StorageModule.Api;

/// <summary>Text or bytes to write to a persistent file.</summary>
public sealed class PersistentFileWriteRequest
{
    Type? _assetType;
    object? _asset;
    string _path = "";
    Action? _completionCallback;

    public Type? AssetType => _assetType;
    public object? Asset => _asset;
    public string Path => _path;
    public Action? CompletionCallback => _completionCallback;

    /// <param name="path">Relative to persistent data.</param>
    public PersistentFileWriteRequest WriteFile(object file, string path)
    {
        (_assetType, _asset, _path) = (file.GetType(), file, StoragePathUtils.FormatPersistentFilePath(path));
        return this;
    }

    /// <summary>
    /// Keeps one callback: a second call replaces the first.
    /// </summary>
    public PersistentFileWriteRequest OnWritingCompleted(Action callback)
    {
        _completionCallback = callback;
        return this;
    }
}
