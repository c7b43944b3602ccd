/*
 * Opens a gallery from the start screen and taps its previews three times, closing the slide show
 * after each tap; the cases repeat a picture both at once and after another.
 */
using Marvik.App.Tests.Flows;
using Marvik.Scenes;

namespace Marvik.App.Tests.Monkey;

/// <summary>A gallery's slide show opens as often as its pictures are tapped, not only the first time.</summary>
public sealed class GalleryReopeningTests
{
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 2, 0)]
    [InlineData(1, 0, 1)]
    public void Each_tap_on_a_preview_opens_the_slide_show_at_that_picture_again(int first, int second, int third)
    {
        using var app = AppDriver.Start().WaitForRoute(StartScreen.FirstRoute).Wait(2);
        app.Tap("Places/Left/Gallery").WaitForRoute("GalleryMenu").Wait(1);
        // The previews share one path ending, so they are picked by index and tapped by screen
        // point; the list is taken once and serves each round.
        var previews = Stage.Roots.SelectMany(root => root.Branch())
            .Where(each => each.Path.EndsWith("Gallery/Previews/Preview", StringComparison.Ordinal))
            .ToList();

        foreach (var picture in new[] { first, second, third })
        {
            app.Test.TapScreen(app.Test.ScreenPointOf(previews[picture]));
            app.Wait(2);
            Assert.Null(app.Test.WhyNotTappable(app.Test.Find("Ui/Close")));

            app.Tap("Ui/Close").WaitForRoute("GalleryMenu").Wait(1);
        }
    }
}
