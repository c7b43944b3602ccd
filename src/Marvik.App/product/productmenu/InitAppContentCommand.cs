using Zelvo.CommonUtilityModule;
using Zelvo.GalleryMenu;
using Zelvo.Ioc;
using Zelvo.ProductMenu;
using Zelvo.StorageModule.Impl;
using Zelvo.UpdateContentModule.Api;

/// <summary>
/// Prepares the product menu, then the shared asset bundle, then the galleries, announces that the content is initialised
/// and resolves its promise. A shared bundle that cannot be read is logged and passed over, so the start never stalls.
/// </summary>
public sealed class InitAppContentCommand(
    AppContentModel appContentModel,
    Promise resultPromise,
    AppContentInitializedSignal appContentInitializedSignal,
    InitializeProductMenuModelSignal initializeProductMenuModelSignal,
    InitializeGalleryMenuSignal initializeGalleryMenuSignal,
    IRoutineRunner routineRunner) : Command
{
    /// <summary>The shared bundles with their assets stay loaded for the rest of the run: other bundles' templates use them.</summary>
    static readonly PerWorld<List<AssetBundle>> sharedBundles = new(() => []);

    readonly Promise sharedAssetsLoadedPromise = new();

    public override void Execute()
    {
        Retain();
        var productsReady = new Promise();
        productsReady.Then(LoadSharedAssets);
        sharedAssetsLoadedPromise.Then(InitializeGalleries);
        initializeProductMenuModelSignal.Dispatch(productsReady);
    }

    void LoadSharedAssets()
    {
        var file = appContentModel.appContent?.sharedAssets?.containerFile;
        if (file?.containerPaths is not [var first, ..])
        {
            sharedAssetsLoadedPromise.Resolve();
            return;
        }

        var started = PathHelper.IsSafeRelativePath(first.relativePath)
            && routineRunner.StartRoutine(Load(PathHelper.GetFullPath(first.relativePath!, file.inAppIntegrated))) is not null;
        if (!started)
            Failed();
    }

    IEnumerator<Wait> Load(string path)
    {
        var load = AssetBundle.LoadFromFileAsync(path);
        yield return load;
        if (load.Bundle is not { } bundle)
        {
            Failed();
            yield break;
        }

        foreach (var request in bundle.GetAllAssetNames().Select(bundle.LoadAssetAsync<object>).ToList())
            yield return request;

        sharedBundles.Value.Add(bundle);
        sharedAssetsLoadedPromise.Resolve();
    }

    void Failed()
    {
        Log.Info(this, "Failed to load AssetBundle!");
        sharedAssetsLoadedPromise.Resolve();
    }

    void InitializeGalleries()
    {
        var galleriesReady = new Promise();
        galleriesReady.Then(Done);
        initializeGalleryMenuSignal.Dispatch(galleriesReady);
    }

    void Done()
    {
        appContentInitializedSignal.Dispatch();
        resultPromise.Resolve();
        Release();
    }
}
