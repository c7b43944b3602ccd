/*
 * Checks links and icons in labels by laying text out in a UiWorld, whose fixed character widths
 * let expected positions be worked out by hand. The link tests ask a label which link lies at a
 * point, in its own coordinates or on the screen, while the icon tests paint the world and inspect
 * the recorded calls. Disposing the world after a test also fails that test if an exception was
 * logged.
 */
using Zelvo.Engine.UI;

namespace Zelvo.Engine.Tests.UI;

public sealed class LinkAndIconTests : IDisposable
{
    const char House = '\uE001';
    const char Cross = '\uE002';
    const string HousePath = "M3 11 L12 3 L21 11 V21 H3 Z";
    const string CrossPath = "M5 5 L19 19 M19 5 L5 19";

    readonly UiWorld world = new();

    public LinkAndIconTests()
    {
        // xUnit builds this class anew for each test, so the same two outlines are registered
        // again each time.
        IconFace.Register(House, HousePath);
        IconFace.Register(Cross, CrossPath);
    }

    public void Dispose() => world.Dispose();

    // The rectangle spans -50..50 by -25..25; the first line's box is y 13..25 and "Call " ends at x -27.5.
    [Theory]
    [InlineData(-25, 20, "tel")]
    [InlineData(-27.5f, 13, "tel")]
    [InlineData(-17.6f, 24.9f, "tel")]
    [InlineData(-30, 20, null)]
    [InlineData(-17.5f, 20, null)]
    [InlineData(-25, 12.9f, null)]
    [InlineData(-48, 10, "mail")]
    public void FindsTheLinkUnderAPointOfTheLaidOutRuns(float x, float y, string? link)
    {
        // At size 10 a character is 5 wide and a space 2.5, so "us" covers x -27.5 to -17.5. Its
        // left and bottom edges hit, its right edge misses. "write" lies on the second line, y 1
        // to 13.
        var label = UiWorld.Label(world.Canvas.Transform, "Call <link=\"tel\">us</link> now\n<link=mail>write</link>", 100, 50);

        Assert.Equal(link, label.FindLink(new(x, y)));
    }

    [Fact]
    public void ALinkBrokenOverTwoLinesIsHitOnBoth()
    {
        // "see our" is 32.5 wide and "see our pages" 60, over the limit of 40, so the line breaks
        // inside the link.
        var label = UiWorld.Label(world.Canvas.Transform, "see <link=site>our pages</link>", 40, 50);
        label.Alignment = HorizontalAlignment.Center;

        Assert.Equal(["see our", "pages"], label.Layout.Lines.Select(line => string.Concat(line.Runs.Select(run => run.Text))));
        // Centred, the first line starts at x -16.25 and "our" at 1.25, so 10 hits the link and
        // -15 falls on "see".
        Assert.Equal("site", label.FindLink(new(10, 20)));
        Assert.Equal("site", label.FindLink(new(0, 8)));
        Assert.Null(label.FindLink(new(-15, 20)));
        Assert.Equal("our pages", label.LinkText("site"));
    }

    [Fact]
    public void FindsALinkAtAScreenPointOfAnOverlay()
    {
        var box = world.Box(200, 100, 100, 50);
        var label = UiWorld.Label(box.Transform, "<link=a>ab</link> <link=b>cd</link>", 100, 50);

        // The label's rectangle covers screen pixels 200..300 by 100..150.
        Assert.Equal("a", label.FindLinkAtScreenPoint(new(205, 145), null));
        // "ab" ends at x 210 and "cd" starts at 212.5, after the space.
        Assert.Equal("b", label.FindLinkAtScreenPoint(new(215, 145), null));
        Assert.Null(label.FindLinkAtScreenPoint(new(205, 120), null));
    }

    [Fact]
    public void IconRunsAreStrokedOutlinesOneEmEach()
    {
        var label = UiWorld.Label(world.Canvas.Transform, $"{House}{Cross}\uE0FF", 100, 50, size: 24);
        label.Style = label.Style with { Family = FontStyle.IconFamily };

        var painter = world.Paint();

        Assert.Empty(painter.All<Written>());
        var icons = painter.All<Stroked>().ToList();
        Assert.Equal([HousePath, CrossPath], icons.Select(icon => icon.Path.Data));
        Assert.All(icons, icon => Assert.Equal(1.75f, icon.LineWidth, 1e-4f));

        // Each 24-unit box is fitted to the em square standing on the descent line: baseline 25 - 0.1 * 28.8 - 19.2.
        var baseline = 25 - (28.8f - 24) / 2 - 19.2f;
        // The baseline comes to 3.4 and the box's bottom, one descent of 4.8 lower, to -1.4.
        Assert.Equal(VectorPath.Fitted(CrossPath, 24, new(-50 + 24, baseline - 4.8f, 24, 24)).Placement, icons[1].Path.Placement);
        // The unregistered third character draws nothing but still takes its em: 3 * 24 = 72.
        Assert.Equal(72, label.PreferredSize.X);
        Assert.Equal(28.8f, label.PreferredSize.Y, 1e-4f);
    }

    [Fact]
    public void IconsMixWithTextThroughAStyle()
    {
        TextStyleSheet.Default.Set("Icon", new(Family: FontStyle.IconFamily, Size: 20));
        var label = UiWorld.Label(world.Canvas.Transform, $"<style=Icon>{House}</style> Home", 100, 50);

        var painter = world.Paint();

        Assert.Equal("icon text: Home", painter.Outline);
        // The space after the icon belongs to the text run, which is therefore 2.5 + 20 = 22.5
        // wide and starts right at the icon's edge.
        Assert.Equal(-50 + 20, painter.All<Written>().Single().Baseline.X);
        Assert.Equal(20 + 22.5f, label.PreferredSize.X);
    }
}
