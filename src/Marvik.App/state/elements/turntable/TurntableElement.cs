/*
 * Extends the template element: once the base has made the instance, the controller is looked up
 * in it and one routine per picture is started. The routines share spritesToLoad and
 * loadedSprites; the last to finish either sets up the controller and resolves initPromise, or
 * releases the pictures when a failure was reported before. The controller works on the same array
 * that this element later releases.
 */
using Zelvo.Ioc;
using Zelvo.StorageModule.Impl;

namespace Zelvo.Voz;

/// <summary>
/// Loads the pictures of its settings side by side into its template's <see cref="TurntableController"/>, which turns
/// through them; ready once every picture has arrived, failed by the first one that cannot be had.
/// </summary>
public sealed class TurntableElement : TemplateElement
{
    public Promise? initPromise;
    public TurntableController? turntableController;
    public Texture?[] loadedSprites = [];
    public int spritesToLoad;
    public TurntableElementView? turntableElementView;

    /// <summary>
    /// Stored in the base's property, so base and subclass share one asset; the cast fails for an
    /// asset of another type.
    /// </summary>
    public TurntableElementSettingsAsset turnTableElementSettingsAsset
    {
        get => (TurntableElementSettingsAsset)templateElementSettingsAsset;
        set => templateElementSettingsAsset = value;
    }

    protected override Promise Init(AStateViewMediator? currentState)
    {
        // Created before the base starts, because OnTemplateInitCompleted and the loading routines
        // report through initPromise. A failure of the base is passed on to it as well.
        var ready = initPromise = new Promise();
        base.Init(currentState).Then(OnTemplateInitCompleted).Fail(ready.ReportFail);
        turntableElementView = AddView<TurntableElementView>();
        return ready;
    }

    protected override void Activate()
    {
        templateInstance.OrNull()?.SceneObject.SetActive(true);
        var settings = turnTableElementSettingsAsset;
        // The controller logs and skips positions outside the sequence, so an endPosition of 14
        // needs at least 15 pictures.
        if (settings.useInAnimation)
            turntableController.OrNull()?.AnimateFromTo(settings.startPosition, settings.endPosition, settings.animationDuration);
    }

    protected override void Deactivate() => templateInstance?.SceneObject.SetActive(false);

    /// <summary>The pictures are this element's own, so they go with it.</summary>
    protected override Promise Deinit()
    {
        ReleasePictures();
        return base.Deinit();
    }

    /// <summary>
    /// Entries are null for pictures that failed or have not arrived, hence the null-tolerant call.
    /// A reversal by the controller only reorders this array, so the loaded pictures are still
    /// reached.
    /// </summary>
    void ReleasePictures()
    {
        foreach (var picture in loadedSprites)
            picture.DestroyIfNotNull();
    }

    void OnTemplateInitCompleted()
    {
        var settings = turnTableElementSettingsAsset;
        turntableController = templateInstance!.SceneObject.FindInChildren<TurntableController>();
        if (!turntableController.IsAlive())
        {
            initPromise!.ReportFail(new InitElementFailedException("TurntableController Component could not be found in TurnTableTemplate", settings));
            return;
        }

        // Without this check an empty list would start no routine, and the promise would stay
        // pending.
        if (settings.imagePaths.Count == 0)
        {
            initPromise!.ReportFail(new InitElementFailedException("The turntable has no pictures: imagePaths is empty.", settings));
            return;
        }

        LoadSprites(settings.imagePaths);
    }

    void LoadSprites(List<AssetPathVO> paths)
    {
        // Counter and array are set before the first routine starts: a refused path finishes
        // without waiting and would otherwise count down from a wrong number.
        spritesToLoad = paths.Count;
        loadedSprites = new Texture?[paths.Count];
        for (var i = 0; i < paths.Count; i++)
            StartRoutine(LoadSprite(paths[i].path, paths[i].relativeToStreamingAssets, i));
    }

    /// <summary>The paths come from content, so one that would leave its folder counts as invalid and is not read.</summary>
    IEnumerator<Wait> LoadSprite(string path, bool inStreamingAssets, int index)
    {
        // The index fixes the picture's place, so the order of arrival does not matter. The
        // address is built even for a refused path, as the failure message below names it.
        var cleaned = PathHelper.FormatSlashesInPath(path);
        var address = inStreamingAssets ? StoragePathUtils.FormatStreamingAssetUrl(cleaned) : StoragePathUtils.FormatPersistentFilePath(cleaned);
        Texture? picture = null;
        if (PathHelper.UnsafeRelativePathReason(cleaned) is { } reason)
        {
            Log.Error(this, $"'{path}' of '{turnTableElementSettingsAsset.Name}' is refused: {reason}.");
        }
        else
        {
            // An address that ToPath cannot read as a local URL is taken as a plain file path and
            // converted first.
            var request = LocalFileRequest.GetPicture(LocalUrl.ToPath(address) is null ? LocalUrl.FromPath(address) : address);
            yield return request;
            picture = request.Picture;
        }

        // Counts failures too, so that the last routine always reaches the decision below.
        spritesToLoad--;
        if (picture is null)
        {
            initPromise!.ReportFail(new InitElementFailedException(
                "You added at least one invalid path. Invalid path detected: " + address, turnTableElementSettingsAsset));
        }
        else
        {
            picture.Name = Path.GetFileNameWithoutExtension(cleaned);
            loadedSprites[index] = picture;
        }

        if (spritesToLoad > 0)
            yield break;

        // With three pictures of which the second fails, the promise fails at once, but the others
        // still load; when the count reaches 0 the state is no longer Pending and the two loaded
        // pictures are destroyed.
        if (initPromise!.State == PromiseState.Pending)
            InitController();
        else
            ReleasePictures();
    }

    void InitController()
    {
        var (settings, controller) = (turnTableElementSettingsAsset, turntableController!);
        // These values must be set before controller.InitController, which reads useButtons and
        // useSlider to set up the controls.
        controller.useButtons = settings.useButtons;
        controller.useSlider = settings.useSlider;
        controller.rotationSpeed = settings.rotationSpeed;
        controller.clampEnds = settings.preventEndlessRotation;
        controller.useInertia = settings.useInertia;
        controller.inertiaValue = settings.inertiaValue;
        // Inverting reverses loadedSprites itself before the first index is applied: with five
        // pictures, index 1 then shows imagePaths[3]. An index out of range is logged and becomes
        // 0.
        controller.InitController(loadedSprites, settings.indexOfFirstImage, settings.invertRotationDirection);
        if (controller.closeButton.IsAlive())
            controller.closeButton.OnClick.AddListener(() => turntableElementView.OrNull()?.CloseButtonClicked());

        initPromise!.Resolve();
    }
}
