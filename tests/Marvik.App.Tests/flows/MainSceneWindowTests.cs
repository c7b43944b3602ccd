using Zelvo.Rendering;
using Marvik.Scenes;

namespace Marvik.App.Tests.Scenes;

/// <summary>The product as the desktop host starts it, with no scene asked for.</summary>
[Collection(WindowDriver.Collection)]
public sealed class MainSceneWindowTests
{
    [WindowFact]
    public void The_host_starts_the_main_scene_shows_the_loading_ring_and_then_the_update_s_progress()
    {
        var last = Path.Combine(Path.GetTempPath(), $"marvik-main-{Guid.NewGuid():N}.png");
        using var window = WindowDriver.Open(screenshot: last);
        window.WaitFor(picture => EmberPixels(picture) > 50, "the loading ring");

        // The update's ring has begun to fill in ember: the start of its track, short of a whole ring.
        window.WaitFor(picture => window.ErrorOutput.Contains("The opening has played.") && EmberPixels(picture) is >= 1 and <= 2000, "the update's progress", 60);

        Assert.Equal(0, window.Quit().WaitForExit(30));
        var container = new SkiaPictureCodec().Decode(File.ReadAllBytes(last));
        File.Delete(last);
        // Drawn, as large as the window: it may fall between the ring and the menu, where only paper shows.
        Assert.Equal((window.Width, window.Height), (container.Width, container.Height));
        Assert.Contains(container.Pixels, value => value > 8);
        Assert.DoesNotContain("exception:", window.ErrorOutput);
    }

    static int EmberPixels(Texture picture)
    {
        var count = 0;
        for (var y = 0; y < picture.Height; y += 2)
        {
            for (var x = 0; x < picture.Width; x += 2)
                count += Near.Equals(WindowDriver.PixelAt(picture, new Vector2(x, y)), Theme.Ember) ? 1 : 0;
        }

        return count;
    }

    static readonly IEqualityComparer<Color> Near = EqualityComparer<Color>.Create(
        (a, b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) < 0.08f,
        color => 0);
}
