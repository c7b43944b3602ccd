using Zelvo.CommonUtilityModule;
using Zelvo.InternationalisationModule.Runtime;
using Zelvo.Ioc;
using Zelvo.UpdateContentModule.Api;
using Zelvo.Voz;

namespace Zelvo.GalleryMenu;

/// <summary>
/// One gallery's tile: its title and a button per preview picture. The previews load one after another and each fades in
/// as it arrives; its button answers only from then on.
/// </summary>
public sealed class GalleryMenuComponent : Component
{
    public SceneObject? singlePictureTemplate;
    public Transform? imagesParent;
    public Label? titleRichText;

    /// <summary>Seconds after a preview began to appear before the next one is asked for.</summary>
    public float delayBetweenEachImageLoading = 0.1f;

    /// <summary>Seconds of the title's and of each preview's fade-in, the same at any animation speed.</summary>
    public float fadeTime = 0.15f;

    public List<SlideShowImage> slideShowImages = [];
    public List<Button> galleryButtons = [];
    public int currentLoadingImageIndex;

    readonly HashSet<Button> shownButtons = [];
    Promise? loadingPromise;
    bool unloaded;

    /// <summary>Builds the previews and the title; a tap on a preview calls back with the gallery and the picture's index.</summary>
    public void InitUI(ContainerGalleryMenu gallery, IRoutineRunner routineRunner, Action<ContainerGalleryMenu, int> buttonClickCallback)
    {
        (slideShowImages, galleryButtons) = ([], []);
        var previews = gallery.previewImages ?? [];
        for (var index = 0; index < previews.Count; index++)
        {
            var pictureID = index;
            AddPreview(previews[pictureID], pictureID, routineRunner, () => buttonClickCallback(gallery, pictureID));
        }

        ShowTitle(gallery.title);
    }

    /// <summary>Fades the title in and loads the previews in order; resolves once the last one has been asked for and answered.</summary>
    public Promise StartLoadingImages()
    {
        var loading = loadingPromise = new Promise();
        if (titleRichText.IsAlive())
            FadeIn(titleRichText);

        LoadNextImage();
        return loading;
    }

    public void LoadNextImage()
    {
        if (unloaded)
            return;

        if (currentLoadingImageIndex >= slideShowImages.Count)
        {
            currentLoadingImageIndex = 0;
            loadingPromise?.Resolve();
            return;
        }

        var picture = slideShowImages[currentLoadingImageIndex];
        picture.LoadImage().Then(() => OnImageLoaded(picture)).Fail(reason => OnImageFailed(picture, reason));
    }

    public void OnImageLoaded(SlideShowImage image)
    {
        if (unloaded)
            return;

        if (ButtonOf(image) is { } button)
        {
            shownButtons.Add(button);
            button.Interactable = true;
        }

        currentLoadingImageIndex++;
        if (image.engineImageComponent.IsAlive())
            FadeIn(image.engineImageComponent);

        ContinueAfterPause();
    }

    /// <summary>Aborts a load under way and lets go of the pictures.</summary>
    public void UnloadImages()
    {
        unloaded = true;
        foreach (var picture in slideShowImages)
            picture.UnloadImage();
    }

    /// <summary>False locks every preview; true frees those whose picture has appeared.</summary>
    public void SetAllButtonsActive(bool active)
    {
        foreach (var button in galleryButtons.Where(button => button.IsAlive()))
            button.Interactable = active && shownButtons.Contains(button);
    }

    /// <summary>Binds the label to a translation token, so that it follows the language.</summary>
    public static void AddI18NComponent(Label label, string token)
    {
        var translated = label.SceneObject.Find<I18N_RichText>() ?? label.SceneObject.Add<I18N_RichText>();
        translated.myText = label;
        translated.UpdateToken(token);
    }

    void AddPreview(ContainerFile file, int pictureID, IRoutineRunner routineRunner, Action onClick)
    {
        if (singlePictureTemplate is null || imagesParent is null)
        {
            Log.Error(this, "The gallery tile has no preview template or no parent for its previews.");
            return;
        }

        var preview = singlePictureTemplate.Instantiate(imagesParent);
        var button = preview.FindInChildren<Button>(includeInactive: true) ?? preview.Add<Button>();
        button.OnClick.AddListener(onClick);
        button.Interactable = false;
        galleryButtons.Add(button);

        var image = preview.FindInChildren<Image>(includeInactive: true) ?? preview.Add<Image>();
        image.Color = Color.White.WithAlpha(0);
        slideShowImages.Add(new SlideShowImage
        {
            routineRunner = routineRunner,
            engineImageComponent = image,
            relativeToStreamingAssets = file.inAppIntegrated,
            path = FirstPath(file, pictureID),
        });
    }

    /// <summary>A file without any path keeps its place, so that the ids still match the gallery's pictures; its load fails and is passed over.</summary>
    string FirstPath(ContainerFile file, int pictureID)
    {
        if (file.containerPaths is not [var first, ..])
        {
            Log.Warning(this, $"Preview {pictureID} of the gallery lists no path.");
            return "";
        }

        if (file.containerPaths.Count > 1)
            Log.Error(this, "Gallery Menu does not have multi language support for images");

        return first.relativePath ?? "";
    }

    void ShowTitle(ContainerText? title)
    {
        if (!titleRichText.IsAlive())
            return;

        titleRichText.Color = titleRichText.Color.WithAlpha(0);
        var pairs = title?.containerTextPairs ?? [];
        if (pairs.Count > 1 && !string.IsNullOrEmpty(title!.I18NToken))
            AddI18NComponent(titleRichText, title.I18NToken);
        else if (pairs.Count > 0)
            titleRichText.Text = pairs[0].text ?? "";
    }

    /// <summary>A preview that cannot be shown is logged and passed over, so that the later ones still load.</summary>
    void OnImageFailed(SlideShowImage image, Exception reason)
    {
        if (unloaded || reason is OperationCanceledException)
            return;

        Log.Error(this, $"The preview '{image.path}' could not be loaded: {reason.Message}");
        currentLoadingImageIndex++;
        LoadNextImage();
    }

    void ContinueAfterPause()
    {
        if (delayBetweenEachImageLoading <= 0)
            LoadNextImage();
        else
            Tween.Call(delayBetweenEachImageLoading, LoadNextImage).For(this);
    }

    Button? ButtonOf(SlideShowImage image)
    {
        var index = slideShowImages.IndexOf(image);
        return index >= 0 && index < galleryButtons.Count ? galleryButtons[index] : null;
    }

    void FadeIn(Graphic graphic) =>
        Tween.To(() => graphic.Color.A, alpha => graphic.Color = graphic.Color.WithAlpha(alpha), 1, fadeTime).For(graphic);
}
