/*
 * Follows a user from the gallery previews to the full-screen slide show and back. Two tests load
 * the gallery sample directly, on the default screen and on a phone, and one reaches the gallery
 * through the app's start screen on a phone on its side. The path is the same in each: wait until
 * a preview can be tapped, tap it, wait for a visible SlideShowElementView, then let time run on
 * before measuring, so that nothing is read while the show is still opening. Positions come from
 * world corners through Box and Middle.
 */
using Marvik.App.Tests.Flows;
using Marvik.Scenes;
using Zelvo.GalleryMenu;
using Zelvo.Voz;

namespace Marvik.App.Tests.Product.GalleryMenu;

/// <summary>The gallery sample with the real state machine: a tap on a preview opens its gallery full screen, a close goes back.</summary>
public sealed class GallerySlideShowFlowTests : IDisposable
{
    /// <summary>
    /// Stays null in the test that starts an AppDriver and disposes that itself, hence the null
    /// check in Dispose.
    /// </summary>
    TestWorld? app;

    public void Dispose() => app?.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tap_on_a_preview_shows_that_picture_of_its_gallery_and_the_close_button_returns_to_the_previews(bool phone)
    {
        app = new TestWorld(new SceneCatalog().AddSampleScenes(), phone ? ScreenMetrics.Phone() : null);
        app.Load(GallerySample.Name);
        var tiles = () => Stage.FindAll<GalleryMenuComponent>();
        // The count is tested first because the index 1 would throw while fewer than two galleries
        // exist.
        app.WaitUntil(() => tiles().Count == 2 && tiles()[1].galleryButtons.All(button => button.Interactable), what: "the previews");

        var second = tiles()[1];
        app.TapScreen(app.ScreenPointOf(second.galleryButtons[1].SceneObject));
        // The pattern also fails on null, so the wait simply goes on while no slide show exists
        // yet.
        app.WaitUntil(() => Stage.FindAll<SlideShowElementView>().FirstOrDefault() is { visible: true }, what: "the slide show");
        var show = Stage.FindAll<SlideShowElementView>().Single();
        app.Wait(1);

        Assert.Equal(1, show.currentPanelIndex);
        Assert.Equal(3, show.panels.Count);
        Assert.NotNull(show.panels[1].SceneObject.FindInChildren<Image>(true)!.Texture);

        app.Tap("Close").Wait(1.5f);
        // Closing may destroy the view or only hide it; either passes, and visible is read only
        // while the view is alive.
        Assert.False(show.IsAlive() && show.visible);
        app.TapScreen(app.ScreenPointOf(second.galleryButtons[2].SceneObject));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_page_turn_either_way_stops_the_new_picture_in_the_middle_of_the_swipe_area(bool phone)
    {
        app = new TestWorld(new SceneCatalog().AddSampleScenes(), phone ? ScreenMetrics.Phone() : null);
        app.Load(GallerySample.Name);
        var tiles = () => Stage.FindAll<GalleryMenuComponent>();
        app.WaitUntil(() => tiles().Count == 2 && tiles()[1].galleryButtons.All(button => button.Interactable), what: "the previews");
        app.TapScreen(app.ScreenPointOf(tiles()[1].galleryButtons[0].SceneObject));
        app.WaitUntil(() => Stage.FindAll<SlideShowElementView>().FirstOrDefault() is { visible: true }, what: "the slide show");
        var show = Stage.FindAll<SlideShowElementView>().Single();
        app.Wait(1);

        // The show opens on picture 0, so the steps lead 0 to 1, 1 to 2 and back to 1, which
        // covers a stop after a turn in each direction.
        foreach (var (button, index) in new[] { ("Next", 1), ("Next", 2), ("Previous", 1) })
        {
            app.Tap(button).Wait(1.5f);
            Assert.Equal(index, show.currentPanelIndex);
            Assert.Equal(Middle(show.swipeArea!), Middle(show.panels[index]), 0.5f);
        }
    }

    [Fact]
    public void On_a_phone_on_its_side_the_picture_takes_most_of_the_height_clear_of_the_close_button_and_the_arrows()
    {
        using var driver = AppDriver.Start(ScreenMetrics.Phone(892, 412)).WaitForRoute(StartScreen.FirstRoute).Wait(1);
        var test = driver.Test;
        driver.Tap("Places/Left/Gallery").WaitForRoute("GalleryMenu").Wait(2);
        // A preview counts only if nothing keeps it from being tapped, since on a low screen some
        // may be out of reach. Whichever comes first is used, so the picture is later looked up by
        // currentPanelIndex.
        Button? Tappable() => Stage.FindAll<GalleryMenuComponent>().SelectMany(gallery => gallery.galleryButtons)
            .FirstOrDefault(button => test.WhyNotTappable(button.SceneObject) is null);
        test.WaitUntil(() => Tappable() is not null, what: "a preview to tap");
        test.TapScreen(test.ScreenPointOf(Tappable()!.SceneObject));
        test.WaitUntil(() => Stage.FindAll<SlideShowElementView>().FirstOrDefault() is { visible: true }, what: "the slide show");
        var show = Stage.FindAll<SlideShowElementView>().Single();
        test.Wait(1.5f);

        var picture = Box(show.panels[show.currentPanelIndex].SceneObject.FindInChildren<Image>(true)!.RectTransform);
        Assert.True(picture.Height > 0.6f * Screen.Height, $"the picture is {picture.Height} of {Screen.Height} pixels high");
        foreach (var control in new[] { show.closeButton!, show.prevButton!, show.nextButton! })
        {
            var box = Box(control.RectTransform);
            // Two boxes are apart if one ends before the other begins on either axis. With a
            // picture from x 100 to 500, a button starting at x 500 passes, as touching edges do
            // not overlap.
            var apart = box.X >= picture.Max.X || box.Max.X <= picture.X || box.Y >= picture.Max.Y || box.Max.Y <= picture.Y;
            Assert.True(apart, $"the picture {picture} lies under {control.SceneObject.Name} at {box}");
        }
    }

    /// <summary>
    /// Takes corners 0 and 2 as opposite ones, with 0 the lower on both axes; otherwise the size
    /// would be negative and the overlap test meaningless.
    /// </summary>
    static Rect Box(RectTransform rect) => new(rect.WorldCorners[0].XY, rect.WorldCorners[2].XY - rect.WorldCorners[0].XY);

    static float Middle(RectTransform rect) => (rect.WorldCorners[0].X + rect.WorldCorners[2].X) / 2;
}
