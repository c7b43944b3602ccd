/*
 * Loads and unloads resources through the platform, and answers folder queries from an index of
 * paths and types. The constructor reads that index from a text resource and falls back to the
 * injected model. Asynchronous loads are followed by a routine that polls them each frame and
 * settles the promise.
 */
using System.Text.Json;
using Zelvo.Ioc;
using Zelvo.StorageModule.Api;

namespace Zelvo.StorageModule.Impl;

/// <summary>Reads the resource index once, when made; without one, folder queries find nothing.</summary>
public sealed class ResourceService : IResourceService
{
    readonly IRoutineRunner runner;
    readonly ResourceListModel index;

    public ResourceService(IRoutineRunner runner, ResourceListModel model)
    {
        this.runner = runner;
        index = ReadIndex() ?? model;
    }

    public Asset? LoadResource(string assetPath, Type assetType) => Resources.Load(assetPath, assetType);

    public Promise<Asset> LoadResourceAsync(string assetPath, Type assetType)
    {
        var promise = new Promise<Asset>();
        var load = Resources.LoadAsync(assetPath, assetType);
        // Without a running routine nothing would ever settle the promise, so it fails here.
        if (runner.StartRoutine(Loading(load, promise)) is null)
            promise.ReportFail(new InvalidOperationException($"Cannot load '{assetPath}': the storage module's host object is inactive."));

        return promise;
    }

    public void UnLoadResource(Asset asset) => Resources.Unload(asset);

    /// <summary>
    /// Keeps the order of the index. An entry without a known type is left out, and one of a
    /// derived type matches its base type.
    /// </summary>
    public List<string> GetAllResourcesAtPath(string path, Type assetType, bool includeSubfolders) =>
    [
        .. index.Resources
            .Where(entry => includeSubfolders
                ? StoragePathUtils.IsInFolderIncludingNestedSubfolders(path, entry.ResourcePath)
                : StoragePathUtils.IsInFolder(path, entry.ResourcePath))
            .Where(entry => entry.ResourceType?.IsAssignableTo(assetType) == true)
            .Select(entry => entry.ResourcePath),
    ];

    /// <summary>
    /// Compares case-sensitively, and finds only paths listed in the index.
    /// </summary>
    public bool IsAssetPath(string path) => index.Resources.Any(entry => string.Equals(entry.ResourcePath, path, StringComparison.Ordinal));

    static IEnumerator<Wait> Loading(ResourceLoad load, Promise<Asset> promise)
    {
        // Waiting first lets the caller attach its progress listener; the last report is that of the finished load.
        do
        {
            yield return Wait.Frame;
            promise.ReportProgress(load.Progress);
        }
        while (!load.IsDone);

        // A finished load without an object means that nothing was found at the path.
        if (load.Asset is { } asset)
            promise.Resolve(asset);
        else
            promise.ReportFail(new FileNotFoundException());
    }

    /// <summary>
    /// Gives null, and so the injected model, when the resource is missing, is not text, or holds
    /// invalid JSON.
    /// </summary>
    static ResourceListModel? ReadIndex()
    {
        var path = StoragePathUtils.FormatResourcePath(ResourceListModel.RESOURCE_LIST_PATH);
        if (Resources.Load(path, typeof(TextResource)) is not TextResource resource)
            return null;

        try
        {
            var parsed = FieldJson.FromJson<ResourceListModel>(resource.Text);
            // An index without a list gets an empty one, so that the queries can enumerate it.
            parsed?.Resources ??= [];
            return parsed;
        }
        catch (JsonException exception)
        {
            Log.Error(typeof(ResourceService), $"The resource index '{path}' cannot be read, so it counts as empty: {exception.Message}");
            return null;
        }
    }
}
