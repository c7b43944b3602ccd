/*
 * Checks a single slide-show picture: loading from the persistent data folder, placing it in its
 * frame, refusing bad paths, and unloading. The constructor prepares the files, an image with an
 * aspect ratio fitter, and the routine runner that file loading is given. Picture combines these
 * into a SlideShowImage whose LoadImage returns a promise, and the tests step the world until that
 * promise settles. A preloaded texture takes a shorter way that needs neither runner nor steps.
 */
using Zelvo.CommonUtilityModule;
using Zelvo.Engine.UI;
using Zelvo.Ioc;
using Zelvo.Voz;

namespace Marvik.App.Tests.State.SlideShow;

public sealed class SlideShowImageTests : IDisposable
{
    readonly TestWorld world = new();
    readonly IRoutineRunner runner;
    readonly Image image;

    public SlideShowImageTests()
    {
        runner = BindingContextView.Create(CommonUtilityModuleBindings.MapCoreBindings).InjectionBinder.GetInstance<IRoutineRunner>();
        var frame = new SceneObject("Frame", ui: true);
        // The fitter shares the object with the image, which is where the aspect ratio is read
        // back from.
        frame.Add<AspectRatioFitter>();
        image = frame.Add<Image>();
        var gallery = Directory.CreateDirectory(Path.Combine(Application.Folders.PersistentData, "gallery")).FullName;
        // 40 by 20 pixels gives the aspect ratio of 2 that the display test expects.
        var wide = Platform.Current.Get<IPictureCodec>().EncodePng(new Texture(40, 20));
        File.WriteAllBytes(Path.Combine(gallery, "wide.png"), wide);
        // Three bytes are no picture, so this file is found and read but cannot be decoded.
        File.WriteAllBytes(Path.Combine(gallery, "broken.png"), [1, 2, 3]);

        // A real picture just outside the persistent folder, so that only the path check can refuse it.
        File.WriteAllBytes(Path.Combine(gallery, "..", "..", "outside.png"), wide);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The three spellings lead to one file: backslashes and slashes at either end are tolerated.
    /// The alignment becomes the vertical pivot, 0 for the bottom edge, 0.5 for the centre and 1
    /// for the top.
    /// </summary>
    [Theory]
    [InlineData("gallery/wide.png", SlideshowPictureRescalingAnchoring.ALIGN_VERTICAL_CENTERED, 0.5f)]
    [InlineData("\\gallery\\wide.png", SlideshowPictureRescalingAnchoring.ALIGN_BOTTOM_EDGES, 0)]
    [InlineData("/gallery/wide.png/", SlideshowPictureRescalingAnchoring.ALIGN_TOP_EDGES, 1)]
    public void A_persistent_picture_is_shown_at_its_aspect_ratio_and_sits_as_aligned(
        string path, SlideshowPictureRescalingAnchoring alignment, float pivotY)
    {
        var loaded = Picture(path, alignment).LoadImage();
        world.WaitUntil(() => loaded.State != PromiseState.Pending);

        Assert.Equal(PromiseState.Resolved, loaded.State);
        Assert.Equal(40, image.Texture?.Width);
        Assert.Equal(2, image.SceneObject.Get<AspectRatioFitter>().AspectRatio);
        Assert.Equal(new Vector2(0.5f, pivotY), image.RectTransform.Pivot);
    }

    /// <summary>
    /// The rows cover an absent file, an undecodable one, and two ways out of the folder. The last
    /// starts inside gallery, goes up twice and so ends one level above the persistent folder,
    /// which a check of the first characters alone would miss.
    /// </summary>
    [Theory]
    [InlineData("gallery/missing.png")]
    [InlineData("gallery/broken.png")]
    [InlineData("../outside.png")]
    [InlineData("gallery/../../outside.png")]
    public void A_picture_that_cannot_be_loaded_fails_and_shows_nothing(string path)
    {
        var loaded = Picture(path).LoadImage();
        world.WaitUntil(() => loaded.State != PromiseState.Pending);

        Assert.Equal(PromiseState.Failed, loaded.State);
        Assert.Null(image.Texture);
    }

    [Fact]
    public void Unloading_while_loading_cancels_and_shows_nothing()
    {
        var picture = Picture("gallery/wide.png");
        Exception? failure = null;
        // The handler is attached before unloading so that the cancellation is caught whenever it
        // is reported.
        picture.LoadImage().Fail(reason => failure = reason);

        // No step of the world has run since LoadImage, so the load is still under way here.
        picture.UnloadImage();
        world.WaitUntil(() => failure is not null);

        Assert.IsType<OperationCanceledException>(failure);
        Assert.Null(image.Texture);
    }

    [Fact]
    public void A_preloaded_picture_is_shown_inside_the_call()
    {
        var preloaded = new Texture(10, 30);
        // No runner and no path are given, so this only works if the preloaded branch uses
        // neither.
        var picture = new SlideShowImage { engineImageComponent = image, usePreloadedSpriteInstead = true, preloadedSprite = preloaded };

        Assert.Equal(PromiseState.Resolved, picture.LoadImage().State);
        Assert.Same(preloaded, image.Texture);
        picture.UnloadImage();
        // The caller owns a preloaded texture; unloading the picture must not destroy it, as
        // others may still use it.
        Assert.True(preloaded.IsAlive());
    }

    SlideShowImage Picture(string path, SlideshowPictureRescalingAnchoring alignment = default) =>
        new() { engineImageComponent = image, path = path, routineRunner = runner, verticalPictureAlignment = alignment };
}
