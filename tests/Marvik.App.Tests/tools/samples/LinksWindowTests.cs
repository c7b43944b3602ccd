using Marvik.Scenes;
using Xunit.Sdk;

namespace Marvik.App.Tests.Samples;

/// <summary>The in-app web view in the real window: the maker's page in a real browser, closed by its own link.</summary>
[Collection(WindowDriver.Collection)]
public sealed class LinksWindowTests
{
    static readonly Color pageButton = Color.Hex(0xE2582B);

    [BrowserWindowFact]
    public void The_local_page_shows_in_the_web_view_and_its_back_to_app_link_returns_to_the_app()
    {
        using var layout = new TestWorld(new SceneCatalog().AddSampleScenes(), ScreenMetrics.Tablet());
        layout.Load(LinksScene.Name).Wait(1);
        var about = layout.ScreenPointOf(layout.Find("Links/Header/About"));
        var badge = layout.ScreenPointOf(layout.Find("Links/Contacts/Sheet/Scroll/Content/Cards/Call/Content/Badge/Circle")) + new Vector2(0, 14);

        using var window = WindowDriver.Open(LinksScene.Name);
        window.WaitFor(picture => Near(WindowDriver.PixelAt(picture, badge), Theme.Ember), "the contacts panel", 30);

        window.Click(about);
        var back = SettledBackLink(window);

        // The page's layout may still move once its fonts come in, after the link looked settled: then the tap misses, and
        // a user taps the link where it now stands.
        bool AppShows(Texture picture) => !Near(WindowDriver.PixelAt(picture, back), pageButton) && Near(WindowDriver.PixelAt(picture, badge), Theme.Ember);
        window.Click(back);
        try
        {
            window.WaitFor(AppShows, "the app again", 10);
        }
        catch (XunitException)
        {
            back = SettledBackLink(window);
            window.Click(back);
            window.WaitFor(AppShows, "the app again after a second tap", 20);
        }
    }

    /// <summary>The page's back link once it stands still between two looks.</summary>
    static Vector2 SettledBackLink(WindowDriver window)
    {
        Vector2? seen = null;
        window.WaitFor(picture =>
        {
            var now = FindButton(picture);
            var settled = now is not null && seen is not null && Vector2.Distance(now.Value, seen.Value) < 2;
            seen = now;
            return settled;
        }, "the page's back link", 30);
        return seen!.Value;
    }

    /// <summary>The page's ember back link: its centre, in the band of the left half where the app shows no ember this large.</summary>
    static Vector2? FindButton(Texture picture)
    {
        List<Vector2> found = [];
        for (var y = picture.Height / 3; y < picture.Height - 200; y += 4)
        {
            for (var x = 40; x < picture.Width / 2; x += 4)
            {
                var point = new Vector2(x, y);
                if (Near(WindowDriver.PixelAt(picture, point), pageButton))
                    found.Add(point);
            }
        }

        return found.Count > 150 ? found.Aggregate(Vector2.Zero, (sum, point) => sum + point) / found.Count : null;
    }

    static bool Near(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) < 0.08f;
}
