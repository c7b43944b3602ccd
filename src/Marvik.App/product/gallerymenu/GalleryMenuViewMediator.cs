using Zelvo.CommonUtilityModule;
using Zelvo.Ioc;
using Zelvo.UpdateContentModule.Api;
using Zelvo.Voz;

namespace Zelvo.GalleryMenu;

/// <summary>
/// Builds a tile per gallery, loads their previews one at a time across the whole screen, gallery after gallery, and
/// opens a gallery's slide show at the tapped picture through a trigger, with every preview locked while it runs.
/// </summary>
public sealed class GalleryMenuViewMediator(
    GalleryMenuView view,
    GalleryMenuModel galleryMenuModel,
    IRoutineRunner routineRunner,
    TriggerVozStatesElementsSignal triggerSignal) : Mediator
{
    readonly Dictionary<ContainerGalleryMenu, SlideShowElementSettingsAsset> slideShowElements = [];
    List<GalleryMenuComponent> galleryComponents = [];
    int currentGalleryComponentIndex;

    protected override void OnRegister()
    {
        galleryComponents = [];
        if (view.useContainer)
            view.galleryMenues = galleryMenuModel.galleryMenues;

        BuildUI();
        SetupSlideshowElements();
        LoadNextGalleryPreviews();
    }

    protected override void OnRemove()
    {
        foreach (var tile in galleryComponents.Where(tile => tile.IsAlive()))
            tile.UnloadImages();
    }

    public void BuildUI()
    {
        view.SetLayoutGroupOfMenuParent();
        if (view.galleryMenuTemplate is not { } template || view.galleryMenuParent is not { } parent)
        {
            Log.Error(this, "The gallery screen has no tile template or no parent for its tiles.");
            return;
        }

        foreach (var gallery in view.galleryMenues)
        {
            var tile = template.Instantiate(parent).FindInChildren<GalleryMenuComponent>(includeInactive: true);
            if (tile is null)
            {
                Log.Error(this, $"The gallery tile template '{template.Name}' needs a {nameof(GalleryMenuComponent)}.");
                return;
            }

            galleryComponents.Add(tile);
            tile.InitUI(gallery, routineRunner, OnPreviewImageClicked);
        }
    }

    /// <summary>Gives each gallery its own copy of the slide-show settings, holding the gallery's pictures in order.</summary>
    public void SetupSlideshowElements()
    {
        if (view.slideShowElementTemplate is not { } template)
        {
            Log.Error(this, "The gallery screen has no slide-show settings to copy.");
            return;
        }

        foreach (var gallery in view.galleryMenues)
        {
            var copy = template.Copy();
            copy.imagePaths = [.. (gallery.galleryImages ?? []).Select(PathOf)];
            slideShowElements[gallery] = copy;
        }
    }

    /// <summary>Starts the next tile's previews; the index moves on first, so that a tile without previews hands over at once.</summary>
    public void LoadNextGalleryPreviews()
    {
        if (currentGalleryComponentIndex >= galleryComponents.Count)
        {
            currentGalleryComponentIndex = 0;
            return;
        }

        var tile = galleryComponents[currentGalleryComponentIndex];
        currentGalleryComponentIndex++;
        tile.StartLoadingImages().Then(LoadNextGalleryPreviews);
    }

    public void SetButtonsActive(bool active)
    {
        foreach (var tile in galleryComponents.Where(tile => tile.IsAlive()))
            tile.SetAllButtonsActive(active);
    }

    /// <summary>Opens the gallery's slide show at the picture; the previews stay locked until the trigger has ended, however it ends.</summary>
    public void OnPreviewImageClicked(ContainerGalleryMenu selectedGallery, int pictureID)
    {
        if (!slideShowElements.TryGetValue(selectedGallery, out var slideShow))
        {
            Log.Error(this, "The tapped gallery has no slide show.");
            return;
        }

        SetButtonsActive(false);
        slideShow.startPictureID = pictureID;
        var settings = new TriggerSettings
        {
            changeStateOnTrigger = false,
            LoadSpecificElements = false,
            elementsToAdd = [slideShow],
            elementsToRemove = [],
            useBlending = view.useBlendingWhileOpeningSlideshow,
        };
        var finished = new Promise();
        finished.Finally(() => SetButtonsActive(true));
        triggerSignal.Dispatch(settings, finished, true);
    }

    AssetPathVO PathOf(ContainerFile file, int index)
    {
        var path = file.containerPaths is [var first, ..] ? first.relativePath ?? "" : "";
        if (path.Length == 0)
            Log.Warning(this, $"Picture {index} of a gallery lists no path; its slide show shows it empty.");

        return new AssetPathVO(path, file.inAppIntegrated);
    }
}
