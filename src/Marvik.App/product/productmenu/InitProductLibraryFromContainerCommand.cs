using Zelvo.CommonUtilityModule;
using Zelvo.Ioc;
using Zelvo.StorageModule.Impl;
using Zelvo.UpdateContentModule.Api;

namespace Zelvo.ProductMenu;

/// <summary>
/// Turns the products of the current app content into the menu's library and loads each one's preview. Its promise
/// resolves once every preview has been loaded or given up, so the first menu never waits for a picture. Products that
/// name the same preview file share one picture, read once. A product without a bundle cannot be shown in the room and is
/// left out; one without a preview gets a card without a picture.
/// </summary>
public sealed class InitProductLibraryFromContainerCommand(
    AppContentModel appContentModel,
    Promise promise,
    ProductMenuModel productMenuModel,
    IRoutineRunner routineRunner) : Command
{
    /// <summary>How often a preview is read before it counts as failed; a read fails mostly on a file still being written.</summary>
    public const int PreviewLoadAttempts = 3;

    const float PixelsPerUnit = 100;

    int imagesToLoad;

    public override void Execute()
    {
        if (appContentModel.appContent?.productLibrary?.products is not { Count: > 0 } products)
        {
            promise.Resolve();
            return;
        }

        var built = new List<(ProductLibraryVO Record, Container3DProduct Product)>();
        foreach (var product in products)
        {
            if (BundlePath(product) is not { } bundlePath)
                continue;

            var record = new ProductLibraryVO
            {
                useAssetBundle = true,
                inStreamingAssets = product.containerAssetBundle!.containerFile!.inAppIntegrated,
                previewPosition = built.Count,
                templateName = product.templateName ?? "",
                assetBundleRelativePath = bundlePath,
            };
            SetupTextsOfProduct(record, product);
            record.orbitCameraSize = product.sizeOfOrbitCam;
            productMenuModel.AddProductLibraryVO(record);
            built.Add((record, product));
        }

        productMenuModel.productCount = built.Count;
        if (built.Count == 0)
        {
            promise.Resolve();
            return;
        }

        // Counted in full before the first load starts, as a load may end inside its start.
        Retain();
        imagesToLoad = built.Count;
        var previews = new Dictionary<(string Path, bool InStreamingAssets), List<ProductLibraryVO>>();
        foreach (var (record, product) in built)
        {
            if (PreviewOf(product) is not { } preview)
            {
                // Counted as done: the card shows no picture, and the menu does not wait for one.
                Log.Error(this, "There was no path given for container preview. Check AppContent.json and try to rebuild it");
                CountOne();
                continue;
            }

            if (previews.TryGetValue(preview, out var sharing))
                sharing.Add(record);
            else
                previews[preview] = [record];
        }

        foreach (var ((path, inStreamingAssets), records) in previews)
            StartPreview(path, inStreamingAssets, records);
    }

    /// <summary>Plain when the title or description holds a single text, else the token its languages are registered under.</summary>
    public static void SetupTextsOfProduct(ProductLibraryVO productLibraryVO, Container3DProduct product)
    {
        var preview = product.containerPreview;
        (productLibraryVO.name, productLibraryVO.nameUsesI18N, productLibraryVO.nameToken) = Texts(preview?.title);
        (productLibraryVO.description, productLibraryVO.descriptionUsesI18N, productLibraryVO.descriptionToken) = Texts(preview?.description);
    }

    /// <summary>Reads the picture, retrying a failed read, and fails the promise once the attempts are used up.</summary>
    public IEnumerator<Wait> LoadSprite(string relativePath, bool inStreamingAssetsFolder, Promise loadingSuceededPromise, ProductLibraryVO product)
    {
        if (PathHelper.UnsafeRelativePathReason(relativePath) is { } reason)
        {
            loadingSuceededPromise.ReportFail(new InvalidDataException($"The preview '{relativePath}' is refused: {reason}."));
            yield break;
        }

        var url = inStreamingAssetsFolder
            ? StoragePathUtils.FormatStreamingAssetUrl(relativePath)
            : LocalUrl.FromPath(StoragePathUtils.FormatPersistentFilePath(relativePath));
        for (var attempt = 1; ; attempt++)
        {
            var request = LocalFileRequest.GetPicture(url);
            yield return request;
            if (request.Error.Length == 0 && request.Picture is { Width: > 0, Height: > 0 } picture)
            {
                product.previewImage = picture;
                loadingSuceededPromise.Resolve();
                yield break;
            }

            if (request.Error.Length > 0)
            {
                Log.Info(this, url);
                Log.Error(this, request.Error);
            }

            if (attempt >= PreviewLoadAttempts)
            {
                loadingSuceededPromise.ReportFail(new IOException($"The preview '{relativePath}' could not be loaded in {attempt} attempts."));
                yield break;
            }
        }
    }

    public void OnImageLoaded() => CountOne();

    public void OnImageLoadingFailed(Exception exception)
    {
        Log.Error(this, exception.Message);
        CountOne();
    }

    public void OnAllImagesLoaded()
    {
        promise.Resolve();
        Release();
    }

    /// <summary>The bundle's relative path, or null, with the reason logged, for a product whose bundle lists none.</summary>
    string? BundlePath(Container3DProduct product)
    {
        var paths = product.containerAssetBundle?.containerFile?.containerPaths;
        if (paths is not [{ relativePath: { Length: > 0 } first }, ..])
        {
            Log.Error(this, $"The product '{product.templateName}' names no asset bundle and is left out of the menu. Check AppContent.json and try to rebuild it");
            return null;
        }

        if (paths.Count > 1)
            Log.Error(this, "Not Implemented! ProductLibrary does not support different 3D Models for different languages yet");

        return first;
    }

    static (string Path, bool InStreamingAssets)? PreviewOf(Container3DProduct product) =>
        product.containerPreview?.imageContainerFile is { containerPaths: [{ relativePath: { } path }, ..] } file ? (path, file.inAppIntegrated) : null;

    /// <summary>Reads the picture once for all the products that show it, and counts each of them when it is done.</summary>
    void StartPreview(string path, bool inStreamingAssets, List<ProductLibraryVO> records)
    {
        var loaded = new Promise();
        loaded.Then(() =>
        {
            foreach (var record in records)
            {
                record.previewImage = records[0].previewImage;
                OnImageLoaded();
            }
        });
        loaded.Fail(exception =>
        {
            // Said once for the file, however many products show it.
            OnImageLoadingFailed(exception);
            for (var i = 1; i < records.Count; i++)
                CountOne();
        });
        if (routineRunner.StartRoutine(LoadSprite(path, inStreamingAssets, loaded, records[0])) is null)
            loaded.ReportFail(new InvalidOperationException($"The preview '{path}' has no running routine runner."));
    }

    void CountOne()
    {
        if (--imagesToLoad == 0)
            OnAllImagesLoaded();
    }

    static (string Text, bool UsesI18N, string Token) Texts(ContainerText? text) => text switch
    {
        null => ("", false, ""),
        { containerTextPairs: [var single] } => (single.text ?? "", false, ""),
        _ => ("", true, text.I18NToken ?? ""),
    };
}
