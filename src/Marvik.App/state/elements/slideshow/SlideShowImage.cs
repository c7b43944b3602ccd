/*
 * Loads one picture and puts it into an image component. LoadImage either inserts the preloaded
 * texture at once or starts LoadRoutine, which checks the path, waits for the file request and
 * inserts the result; both report through loadingSuceededPromise. UnloadImage ends the picture's
 * life: it aborts a request still running and destroys a texture that was loaded here.
 */
using Zelvo.CommonUtilityModule;
using Zelvo.Ioc;
using Zelvo.StorageModule.Impl;

namespace Zelvo.Voz;

/// <summary>One picture loaded from storage, or one that is part of the app, shown in an image component.</summary>
public sealed class SlideShowImage
{
    const float PixelsPerUnit = 100;

    public Image? engineImageComponent;

    /// <summary>Relative to its folder; it comes from downloaded content, so it may not lead out of that folder.</summary>
    public string path = "";

    /// <summary>Below the streaming-assets folder, else below the persistent-data folder.</summary>
    public bool relativeToStreamingAssets;

    public IRoutineRunner? routineRunner;
    public SlideshowPictureRescalingAnchoring verticalPictureAlignment;
    public bool usePreloadedSpriteInstead;
    public Texture? preloadedSprite;
    public Texture? spriteTexture;
    public Promise loadingSuceededPromise = new();
    public bool currentlyLoading;
    public bool loadingAborted;

    LocalFileRequest? request;

    /// <summary>Resolves when the picture is shown; fails when it cannot be loaded.</summary>
    public Promise LoadImage()
    {
        // Each load gets a promise of its own, since the previous one may already be settled.
        loadingSuceededPromise = new Promise();
        if (usePreloadedSpriteInstead)
        {
            InsertSpriteToImage(preloadedSprite);
            return loadingSuceededPromise;
        }

        currentlyLoading = true;
        // Without a started routine nothing would ever settle the promise, and a caller counting
        // its pictures would wait for good.
        if (routineRunner?.StartRoutine(LoadRoutine(loadingSuceededPromise)) is null)
            Fail(loadingSuceededPromise, new InvalidOperationException($"The picture '{path}' has no running routine runner."));

        return loadingSuceededPromise;
    }

    /// <summary>Stops a running request and releases the loaded texture.</summary>
    public Promise UnloadImage()
    {
        if (request is { IsDone: false })
        {
            request.Abort();
            // Lets LoadRoutine report a cancellation instead of a loading error.
            loadingAborted = true;
        }

        currentlyLoading = false;
        // A preloaded texture belongs to the settings and may be shown again, so only one that was
        // loaded here is destroyed.
        if (!usePreloadedSpriteInstead)
            spriteTexture.DestroyIfNotNull();

        var unloaded = new Promise();
        unloaded.Resolve();
        return unloaded;
    }

    IEnumerator<Wait> LoadRoutine(Promise promise)
    {
        currentlyLoading = true;
        // The slashes are made uniform before the check, and the address is built from the same
        // cleaned text, so the path checked is the path loaded.
        var cleaned = PathHelper.FormatSlashesInPath(path);
        if (PathHelper.UnsafeRelativePathReason(cleaned) is { } reason)
        {
            Fail(promise, new InvalidDataException($"The picture '{path}' is refused: {reason}."));
            yield break;
        }

        request = LocalFileRequest.GetPicture(Address(cleaned));
        yield return request;
        currentlyLoading = false;
        // Tested first, because an aborted request may carry an error text too.
        if (loadingAborted)
            promise.ReportFail(new OperationCanceledException());
        else if (request.Error.Length > 0)
            promise.ReportFail(new IOException(request.Error));
        else if ((spriteTexture = request.Picture) is null)
            promise.ReportFail(new IOException());
        else
            InsertSpriteToImage(spriteTexture);
    }

    string Address(string cleaned) => relativeToStreamingAssets
        ? StoragePathUtils.FormatStreamingAssetUrl(cleaned)
        : LocalUrl.FromPath(StoragePathUtils.FormatPersistentFilePath(cleaned));

    void Fail(Promise promise, Exception reason)
    {
        currentlyLoading = false;
        promise.ReportFail(reason);
    }

    void InsertSpriteToImage(Texture? picture)
    {
        // The component may have been destroyed while the file was loading. The texture stays in
        // spriteTexture, where UnloadImage can still release it.
        if (!engineImageComponent.IsAlive())
        {
            loadingSuceededPromise.ReportFail(new OperationCanceledException());
            return;
        }

        (engineImageComponent.Texture, engineImageComponent.Source, engineImageComponent.PixelsPerUnit) = (picture, null, PixelsPerUnit);
        // Without a picture there is no ratio to fit; the component is left empty and the promise
        // still resolves.
        if (picture is not null && engineImageComponent.SceneObject.Find<AspectRatioFitter>() is { } fitter)
            Fit(fitter, picture);

        loadingSuceededPromise.Resolve();
    }

    void Fit(AspectRatioFitter fitter, Texture picture)
    {
        // A picture of 1920 by 1080 gives about 1.78.
        fitter.AspectRatio = (float)picture.Width / picture.Height;
        if (fitter.Transform is not RectTransform rect)
            return;

        // The rectangle grows and shrinks about its pivot, so a pivot Y of 0 holds the bottom edge
        // in place and 1 the top edge. An unknown value keeps the template's pivot.
        rect.Pivot = verticalPictureAlignment switch
        {
            SlideshowPictureRescalingAnchoring.ALIGN_VERTICAL_CENTERED => new(0.5f, 0.5f),
            SlideshowPictureRescalingAnchoring.ALIGN_BOTTOM_EDGES => new(0.5f, 0),
            SlideshowPictureRescalingAnchoring.ALIGN_TOP_EDGES => new(0.5f, 1),
            _ => rect.Pivot,
        };
    }
}
