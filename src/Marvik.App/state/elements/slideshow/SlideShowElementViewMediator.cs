/*
 * Connects a slide-show view with its pictures. OnRegister builds the panels at once if the view
 * has its settings, else when settingsAssetSet is raised. Load gives each picture a clone and a
 * SlideShowImage, and success and failure alike lead to Arrived, which counts down and calls the
 * view's internalInit at zero.
 */
using Zelvo.CommonUtilityModule;
using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>
/// Builds one picture clone per picture under the view's strip, loads them all at once and starts the view when the last has
/// arrived. A picture that cannot be loaded arrives empty, so that one missing file cannot keep the element initialising.
/// </summary>
public sealed class SlideShowElementViewMediator(
    SlideShowElementView view, GoToSituationBeforeLastButtonOrTriggerSignal goBack, IRoutineRunner routineRunner) : Mediator
{
    public List<SlideShowImage> slideShowImages = [];
    public SlideShowElementSettingsAsset? settingsAsset;
    public int imagesToLoad;

    /// <summary>
    /// Set on removal, so that results arriving later neither log an error nor start the view.
    /// </summary>
    bool released;

    protected override void OnRegister()
    {
        view.closeButton?.OnClick.AddListener(GoBack);
        if (view.settingsAsset is not null)
            InitImagePanels();
        else
            view.settingsAssetSet += OnSettingsAssetSet;
    }

    protected override void OnRemove()
    {
        // Set before the pictures are unloaded, because aborting a request makes its promise fail.
        released = true;
        view.settingsAssetSet -= OnSettingsAssetSet;
        view.closeButton?.OnClick.RemoveListener(GoBack);
        foreach (var image in slideShowImages)
            image.UnloadImage();
    }

    void GoBack() => goBack.Dispatch(new BlendeSettingsValueObject(false, false));

    void OnSettingsAssetSet()
    {
        // Unsubscribes first, so that settings assigned later do not build a second set of panels.
        view.settingsAssetSet -= OnSettingsAssetSet;
        InitImagePanels();
    }

    void InitImagePanels()
    {
        var settings = settingsAsset = view.settingsAsset!;
        // Holds the full count before the first load: a preloaded picture is resolved at once, and
        // a count raised step by step would reach zero after the first one.
        imagesToLoad = settings.PictureCount;
        if (imagesToLoad == 0)
        {
            view.initPromise.ReportFail(new InitElementFailedException($"The slide show '{settings.Name}' has no pictures.", settings));
            return;
        }

        slideShowImages = settings.usePreLoadedSpritesInstead
            ? [.. settings.preLoadedSprites.Select(sprite => new SlideShowImage { preloadedSprite = sprite })]
            : [.. settings.imagePaths.Select(entry => new SlideShowImage { path = entry.path, relativeToStreamingAssets = entry.relativeToStreamingAssets })];
        foreach (var image in slideShowImages)
            Load(image, settings);
    }

    void Load(SlideShowImage image, SlideShowElementSettingsAsset settings)
    {
        image.usePreloadedSpriteInstead = settings.usePreLoadedSpritesInstead;
        image.routineRunner = routineRunner;
        image.verticalPictureAlignment = settings.verticalPictureAlignment;
        // Inactive objects are included because the clone has just been switched off.
        image.engineImageComponent = CreateImageTemplateClone().FindInChildren<Image>(includeInactive: true);
        view.showSlideShowPositionCircle?.AddCircle();
        image.LoadImage().Then(Arrived).Fail(reason =>
        {
            if (released)
                return;

            Log.Error(this, $"The picture '{image.path}' of '{settings.Name}' could not be loaded and stays empty: {reason.Message}");
            Arrived();
        });
    }

    void Arrived()
    {
        if (--imagesToLoad == 0 && !released)
            view.internalInit();
    }

    SceneObject CreateImageTemplateClone()
    {
        var clone = view.imageTemplate!.Instantiate(view.parentRectTransform);
        clone.Transform.SetAsLastSibling();
        clone.SetActive(false);
        // Needs a template whose first child has a RectTransform. Clones are made in picture
        // order, so a panel's index is its picture's index.
        view.panels.Add((RectTransform)clone.Transform.Children[0]);
        return clone;
    }
}
