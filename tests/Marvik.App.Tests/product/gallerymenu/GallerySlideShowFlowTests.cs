using Marvik.Scenes;
using Zelvo.GalleryMenu;
using Zelvo.Voz;

namespace Marvik.App.Tests.Product.GalleryMenu;

/// <summary>The gallery sample with the real state machine: a tap on a preview opens its gallery full screen, a close goes back.</summary>
public sealed class GallerySlideShowFlowTests : IDisposable
{
    TestWorld app = null!;

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tap_on_a_preview_shows_that_picture_of_its_gallery_and_the_close_button_returns_to_the_previews(bool phone)
    {
        app = new TestWorld(new SceneCatalog().AddSampleScenes(), phone ? ScreenMetrics.Phone() : null);
        app.Load(GallerySample.Name);
        var tiles = () => Stage.FindAll<GalleryMenuComponent>();
        app.WaitUntil(() => tiles().Count == 2 && tiles()[1].galleryButtons.All(button => button.Interactable), what: "the previews");

        var second = tiles()[1];
        app.TapScreen(app.ScreenPointOf(second.galleryButtons[1].SceneObject));
        app.WaitUntil(() => Stage.FindAll<SlideShowElementView>().FirstOrDefault() is { visible: true }, what: "the slide show");
        var show = Stage.FindAll<SlideShowElementView>().Single();
        app.Wait(1);

        Assert.Equal(1, show.currentPanelIndex);
        Assert.Equal(3, show.panels.Count);
        Assert.NotNull(show.panels[1].SceneObject.FindInChildren<Image>(true)!.Texture);

        app.Tap("Close").Wait(1.5f);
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

        foreach (var (button, index) in new[] { ("Next", 1), ("Next", 2), ("Previous", 1) })
        {
            app.Tap(button).Wait(1.5f);
            Assert.Equal(index, show.currentPanelIndex);
            Assert.Equal(Middle(show.swipeArea!), Middle(show.panels[index]), 0.5f);
        }
    }

    static float Middle(RectTransform rect) => (rect.WorldCorners[0].X + rect.WorldCorners[2].X) / 2;
}
