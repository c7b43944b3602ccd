using Zelvo.StorageModule.Impl;

namespace Zelvo.StorageModule.Api;

/// <summary>What to load from streaming assets or persistent data, as what, and whom to tell.</summary>
public sealed class StreamingAssetLoadRequest
{
    /// <param name="loadingProgress">0 to 1.</param>
    public delegate void LoadingProgressCallback(float loadingProgress);

    Type? _assetType;
    string _url = "";
    bool _immutable;
    bool _abbort;
    Action<object?>? _completionCallback;
    LoadingProgressCallback? _progressCallback;

    public Type? AssetType => _assetType;
    public string URL => _url;
    public Action<object?>? CompletionCallback => _completionCallback;
    public LoadingProgressCallback? ProgressCallback => _progressCallback;
    public bool ReturnImmutable => _immutable;
    public bool Abborted => _abbort;

    /// <param name="url">Relative to the root that <paramref name="inPersistentDataPath"/> chooses.</param>
    public StreamingAssetLoadRequest LoadFrom(string url, bool inPersistentDataPath)
    {
        _url = inPersistentDataPath ? StoragePathUtils.FormatPersistentDataPathUrl(url) : StoragePathUtils.FormatStreamingAssetUrl(url);
        return this;
    }

    public StreamingAssetLoadRequest OnLoadingCompleted<T>(Action<T> callback)
    {
        _assetType = typeof(T);
        _completionCallback = loaded => callback((T)loaded!);
        return this;
    }

    public StreamingAssetLoadRequest OnLoadingProgress(LoadingProgressCallback callback)
    {
        _progressCallback = callback;
        return this;
    }

    /// <summary>A picture that the app will not read back.</summary>
    public StreamingAssetLoadRequest LoadImmutable() => LoadImmutable(true);

    public StreamingAssetLoadRequest LoadImmutable(bool enabled)
    {
        _immutable = enabled;
        return this;
    }

    /// <summary>Stops the load for good: neither the completion callback nor a failure follows.</summary>
    public StreamingAssetLoadRequest Abbort()
    {
        _abbort = true;
        return this;
    }
}
