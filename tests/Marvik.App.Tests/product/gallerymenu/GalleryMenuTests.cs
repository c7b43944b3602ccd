/*
 * Checks the gallery screen from the first preview that fades in to the tap that opens a slide
 * show. Each test describes its galleries with the helpers of GalleryWorld, opens them and then
 * usually lets Watch step the clock until the expected previews are whole. Previews are named by
 * gallery and position, both from 1, so "2-3" is the third of the second gallery. Triggers are
 * only recorded, so a test decides itself when and how one ends.
 */
using Zelvo.GalleryMenu;
using Zelvo.InternationalisationModule.Runtime;
using Zelvo.Ioc;
using Zelvo.UIModule;
using Zelvo.UpdateContentModule.Api;
using Zelvo.Voz;
using static Marvik.App.Tests.Product.GalleryMenu.GalleryWorld;

namespace Marvik.App.Tests.Product.GalleryMenu;

public sealed class GalleryMenuTests : IDisposable
{
    const float Fade = 0.15f;
    /// <summary>
    /// A preview starts this long after the one before it. As this is shorter than the fade,
    /// neighbours overlap: the first runs from 0 to 0.15 seconds and the second from 0.1 to 0.25.
    /// </summary>
    const float Delay = 0.1f;

    readonly GalleryWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Previews_appear_one_at_a_time_gallery_after_gallery_and_answer_from_the_moment_they_fade_in()
    {
        world.Open(Gallery("A", 3), Gallery("B", 2));
        Assert.All(world.Previews, preview => Assert.False(preview.Button.Interactable));

        var (starts, ends) = Watch(world.Previews.Count);

        Assert.Equal(["1-1", "1-2", "1-3", "2-1", "2-2"], starts.OrderBy(start => start.Value).Select(start => start.Key));
        // Watch looks only once a frame, so a measured time can differ from the real one by about
        // a frame. The gaps below may run up to four frames over, but hardly under.
        Assert.All(world.Previews, preview => Assert.InRange(ends[preview.Name] - starts[preview.Name], Fade - 1.5f * TestWorld.Frame, Fade + TestWorld.Frame));
        var times = starts.Values.Order().ToList();
        Assert.All(times.Zip(times.Skip(1), (earlier, later) => later - earlier), gap => Assert.InRange(gap, Delay - TestWorld.Frame / 2, Delay + 4 * TestWorld.Frame));
        Assert.All(world.Tiles, tile => Assert.Equal(1, tile.titleRichText!.Color.A));
        Assert.All(world.Previews, preview => Assert.Equal(8, preview.Picture.Texture?.Width));
        // The model must hold the very list of the content and not a copy of it.
        Assert.Same(world.Get<AppContentModel>().appContent!.containerGalleryMenues, world.Get<GalleryMenuModel>().galleryMenues);
    }

    [Fact]
    public void A_gallery_without_previews_shows_its_title_and_hands_over_to_the_next_at_once()
    {
        world.Open(Gallery("A", 0), Gallery("B", 2));

        var (starts, _) = Watch(2);

        // Four frames are less than the usual delay between previews, so the empty gallery may not
        // use up a turn of its own.
        Assert.InRange(starts["2-1"], 0, 4 * TestWorld.Frame);
        Assert.Equal(1, world.Tiles[0].titleRichText!.Color.A);
    }

    [Theory]
    [InlineData("gallery/A-2.png")]
    [InlineData("../outside.png")]
    [InlineData("gallery/../../outside.png")]
    public void A_preview_that_cannot_be_loaded_is_logged_and_the_later_ones_still_appear(string path)
    {
        // A real picture just outside the data folder, so that only the shared path check can refuse it.
        var outside = Path.Combine(Application.Folders.PersistentData, "..", "outside.png");
        File.WriteAllBytes(outside, Platform.Current.Get<IPictureCodec>().EncodePng(new Texture(8, 6)));
        var first = Gallery("A", 3, missing: 2);
        // Index 1 is the preview named "1-2". The first path names the picture left out of the
        // gallery, and the other two both lead to the picture above the data folder.
        first.previewImages![1].containerPaths![0].relativePath = path;
        world.Open(first, Gallery("B", 1));

        // Only three of the four previews can appear, and waiting for the fourth would never end.
        var (starts, _) = Watch(3);

        Assert.Equal(["1-1", "1-3", "2-1"], starts.OrderBy(start => start.Value).Select(start => start.Key));
        var failed = world.Previews.Single(preview => preview.Name == "1-2");
        Assert.Equal(0, failed.Picture.Color.A);
        Assert.Contains(world.Errors, line => line.Contains(path));

        // Unlocking all buttons, as happens after a trigger, must pass over the failed preview,
        // which is invisible and has no picture.
        world.Tiles.ForEach(tile => tile.SetAllButtonsActive(true));
        Assert.False(failed.Button.Interactable);
    }

    /// <summary>
    /// Only the first case has both several texts and a token, so only its title is translated.
    /// "Hütte" keeps its single text although its token has translations, and a gallery without
    /// texts gets an empty title.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Wohnzimmer", "Living room" }, "living", "Wohnzimmer", "Living room")]
    [InlineData(new[] { "Wohnzimmer", "Living room" }, "", "Wohnzimmer", "Wohnzimmer")]
    [InlineData(new[] { "Hütte" }, "living", "Hütte", "Hütte")]
    [InlineData(new string[0], "", "", "")]
    public void A_title_of_several_texts_with_a_token_follows_the_language_and_any_other_shows_its_first_text(
        string[] texts, string token, string german, string english)
    {
        var translations = world.Get<I18N_Model>();
        foreach (var code in new[] { "DE", "EN" })
            translations.languages.TryAdd(code, []);

        world.Get<ChangeLanguageSignal>().Dispatch("DE");
        translations.ExtendLanguages("living", new Dictionary<string, string> { ["DE"] = "Wohnzimmer", ["EN"] = "Living room" });
        var title = Text(texts);
        title.I18NToken = token;

        world.Open(Gallery("A", 1, title));
        var label = world.Tiles.Single().titleRichText!;
        Assert.Equal(german, label.Text);

        // The gallery is already open, so the label on the screen has to change without being
        // built again.
        world.Get<ChangeLanguageSignal>().Dispatch("EN");
        Assert.Equal(english, label.Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tap_on_a_preview_opens_its_gallery_at_that_picture_with_every_preview_locked_until_the_trigger_ends(bool succeeds)
    {
        world.Open(Gallery("A", 2), Gallery("B", 3));
        // All previews have to be whole first, as a button does not answer before its picture
        // appears.
        Watch(world.Previews.Count);

        var tapped = world.Previews.Single(preview => preview.Name == "2-3");
        world.Test.TapScreen(world.Test.ScreenPointOf(tapped.Picture.SceneObject));

        var (settings, finished, hideCurtain) = Assert.Single(world.Triggers);
        var show = Assert.IsType<SlideShowElementSettingsAsset>(Assert.Single(settings.elementsToAdd));
        // The slide show counts from 0, so the third picture of the gallery is number 2. Its
        // pictures are the full versions of gallery B alone, none from A.
        Assert.Equal(2, show.startPictureID);
        Assert.Equal(["gallery/B-1-full.png", "gallery/B-2-full.png", "gallery/B-3-full.png"], show.imagePaths.Select(path => path.path));
        Assert.All(show.imagePaths, path => Assert.False(path.relativeToStreamingAssets));
        // The settings for this tap go into an asset of their own, which leaves the shared
        // template as it was.
        Assert.NotSame(world.View!.slideShowElementTemplate, show);
        Assert.False(settings.changeStateOnTrigger || settings.LoadSpecificElements);
        Assert.Empty(settings.elementsToRemove);
        Assert.True(settings.useBlending && hideCurtain);
        Assert.All(world.Previews, preview => Assert.False(preview.Button.Interactable));

        // The buttons must come back either way, or a refused trigger would leave the gallery
        // locked.
        if (succeeds)
            finished.Resolve();
        else
            finished.ReportFail(new InvalidOperationException("refused"));

        Assert.All(world.Previews, preview => Assert.True(preview.Button.Interactable));
    }

    [Theory]
    [InlineData(false, 100)]
    [InlineData(true, 118)]
    public void The_galleries_start_below_the_header_of_a_tablet_or_of_a_phone(bool phone, float top)
    {
        // The kind of device is set before the galleries open, so that it is known when their top
        // padding is chosen.
        UIPhoneTabletDiscriminator.Instance!.isPhone = phone;

        world.Open(Gallery("A", 1));

        Assert.Equal(top, world.View!.galleryMenuParent!.SceneObject.Get<VerticalLayoutGroup>().Padding.Top);
    }

    [Fact]
    public void Leaving_the_screen_while_a_preview_loads_aborts_that_load_and_starts_no_other()
    {
        world.Open(Gallery("A", 3));
        var first = world.Tiles.Single().slideShowImages[0];
        // Without this check the test could pass with no load under way and so nothing to abort.
        Assert.True(first.currentlyLoading, "the first preview is not loading");

        world.View!.SceneObject.DestroyNow();
        // The wait gives a load that was not stopped time to deliver its picture or log an error;
        // an abort may do neither.
        world.Test.Wait(1);

        Assert.True(first.loadingAborted);
        Assert.Null(first.spriteTexture);
        Assert.Empty(world.Errors);
    }

    /// <summary>Steps until that many previews have faded in fully; when each began to appear and when it was whole, from now.</summary>
    (Dictionary<string, float> Starts, Dictionary<string, float> Ends) Watch(int count)
    {
        var (starts, ends, opened) = (new Dictionary<string, float>(), new Dictionary<string, float>(), Time.Now);
        world.StepUntil(() =>
        {
            foreach (var (name, picture, button) in world.Previews)
            {
                // TryAdd succeeds only in the first frame in which the preview is visible, so the
                // time is kept and the button is checked at that very moment.
                if (picture.Color.A > 0 && starts.TryAdd(name, Time.Now - opened))
                    Assert.True(button.Interactable, $"{name} appears but cannot be tapped");

                if (picture.Color.A >= 1)
                    ends.TryAdd(name, Time.Now - opened);
            }

            // Finished previews are only ever added, so the count asked for must be the number
            // that can really load.
            return ends.Count == count;
        });
        return (starts, ends);
    }
}
