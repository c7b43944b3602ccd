/*
 * Adds the settings of a paced load to ResourceLoadRequest: an abort flag, a minimum delay, a
 * queue size and a progress callback. It only holds these values; whoever runs the load reads them
 * through the properties. The methods return the request for chaining, and those declared new
 * merely cast the base result back to this type, which works because the base methods return the
 * same object.
 */
namespace Zelvo.StorageModule.Api;

/// <summary>Loads one resource at a time, keeps a bounded queue of loaded ones and can pace their delivery or be aborted.</summary>
public sealed class ResourceLoadAsyncRequest : ResourceLoadRequest
{
    public delegate void LoadingProgressCallback(int assetNumber, int assetsCount, float loadingProgress);

    bool _abbort;
    /// <summary>
    /// Stays at -1 until DeliverDelayed gives a delay.
    /// </summary>
    float _minDelay = -1f;
    int _maxQueueSize = 3;
    LoadingProgressCallback? _progressCallback;

    public bool Abborted => _abbort;
    public float MinDelay => _minDelay;
    public int MaxQueueSize => _maxQueueSize;
    public LoadingProgressCallback? ProgressCallback => _progressCallback;

    /// <summary>
    /// Only raises the flag. Nothing here lowers it, so an aborted request stays aborted if it is
    /// used again.
    /// </summary>
    public ResourceLoadAsyncRequest Abbort()
    {
        _abbort = true;
        return this;
    }

    /// <summary>At least this many seconds of real time between two deliveries.</summary>
    public ResourceLoadAsyncRequest DeliverDelayed(float minDelay)
    {
        _minDelay = minDelay;
        return this;
    }

    /// <param name="size">At least 1.</param>
    public ResourceLoadAsyncRequest LoadingQueueSize(int size)
    {
        // Checked before the assignment, so a refused size leaves the earlier one in place, 3 by
        // default.
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        _maxQueueSize = size;
        return this;
    }

    public ResourceLoadAsyncRequest OnLoadingProgress(LoadingProgressCallback callback)
    {
        _progressCallback = callback;
        return this;
    }

    /// <summary>
    /// The base overloads for a path with one flag and for a list of paths are not redeclared here.
    /// They return the base type, so call them last in a chain or keep the request in a variable.
    /// </summary>
    public new ResourceLoadAsyncRequest LoadFrom(string path) => (ResourceLoadAsyncRequest)base.LoadFrom(path);

    public new ResourceLoadAsyncRequest LoadFrom(string path, bool allFromFolder, bool includeSubfolders) =>
        (ResourceLoadAsyncRequest)base.LoadFrom(path, allFromFolder, includeSubfolders);

    public new ResourceLoadAsyncRequest OnLoadingCompleted<T>(Action<T> callback) where T : Asset =>
        (ResourceLoadAsyncRequest)base.OnLoadingCompleted(callback);

    public new ResourceLoadAsyncRequest OnOpertationCompleted(Action callback) => (ResourceLoadAsyncRequest)base.OnOpertationCompleted(callback);
}
