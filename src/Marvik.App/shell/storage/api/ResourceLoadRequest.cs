/*
 * Describes what to load and whom to tell, without loading anything itself. The LoadFrom overloads
 * choose between a single path, a folder and a list of paths, and pass each path through
 * FormatResourcePath, so the properties give formatted paths. The two callback methods add the
 * handler for each loaded asset and the one for the end of the operation.
 */
using Zelvo.StorageModule.Impl;

namespace Zelvo.StorageModule.Api;

/// <summary>One resource, all of a folder of the asked type, or a list of paths; each is delivered as it loads.</summary>
public class ResourceLoadRequest
{
    Type? _assetType;
    string? _path;
    List<string>? _fileList;
    bool _loadAllAtPath;
    bool _includeSubfolders;
    bool _loadAllFromFileList;
    /// <summary>
    /// Takes object so that one field serves every asset type; the wrapper made in
    /// OnLoadingCompleted casts back.
    /// </summary>
    Action<object>? _loadingCompletionCallback;
    Action? _operationCompletedCallback;

    public Type? AssetType => _assetType;
    public string? Path => _path;
    public List<string>? FileList => _fileList;
    public Action<object>? LoadingCompletionCallback => _loadingCompletionCallback;
    public Action? OperationCompletionCallback => _operationCompletedCallback;
    public bool LoadAllAtPath => _loadAllAtPath;
    public bool IncludeSubfolders => _includeSubfolders;
    public bool LoadAllFromFileList => _loadAllFromFileList;

    /// <summary>Sets only the path; the flags stay as they are.</summary>
    public ResourceLoadRequest LoadFrom(string path)
    {
        _path = StoragePathUtils.FormatResourcePath(path);
        return this;
    }

    /// <summary>
    /// Leaves the subfolder flag alone: after LoadFrom("a", true, true), a call of LoadFrom("b",
    /// true) still includes subfolders.
    /// </summary>
    public ResourceLoadRequest LoadFrom(string path, bool allFromFolder)
    {
        (_path, _loadAllAtPath) = (StoragePathUtils.FormatResourcePath(path), allFromFolder);
        return this;
    }

    public ResourceLoadRequest LoadFrom(string path, bool allFromFolder, bool includeNestedSubfolders)
    {
        (_path, _loadAllAtPath, _includeSubfolders) = (StoragePathUtils.FormatResourcePath(path), allFromFolder, includeNestedSubfolders);
        return this;
    }

    /// <summary>
    /// Formats and copies the paths at once, so later changes to the caller's collection have no
    /// effect. No overload resets the list flag, so it stays true even when a later call sets a
    /// single path.
    /// </summary>
    public ResourceLoadRequest LoadFrom(IEnumerable<string> paths)
    {
        (_fileList, _loadAllFromFileList) = ([.. paths.Select(StoragePathUtils.FormatResourcePath)], true);
        return this;
    }

    /// <summary>
    /// T supplies both the type to ask for and the cast, so an asset of another type throws in the
    /// wrapper before the callback runs.
    /// </summary>
    public ResourceLoadRequest OnLoadingCompleted<T>(Action<T> callback) where T : Asset
    {
        (_assetType, _loadingCompletionCallback) = (typeof(T), loaded => callback((T)loaded));
        return this;
    }

    public ResourceLoadRequest OnOpertationCompleted(Action callback)
    {
        _operationCompletedCallback = callback;
        return this;
    }
}
