/*
 * Checks how labels break, measure, align, shrink and draw their text. A test makes a label of a
 * given width and height on the shared canvas, changes its properties, and reads Layout, FontSize
 * or the preferred sizes, or paints the world and looks at the Written runs. Changes show at the
 * next read without a step; only the test with a layout group steps the world, because the group
 * has to set the widths first. The expected numbers follow from the character sizes given above
 * the class.
 */
using Zelvo.Engine.UI;

namespace Zelvo.Engine.Tests.UI;

// Size 10: a character is 5 wide, a space 2.5, a line 12 high with its baseline 9 below its top.
public sealed class LabelTests : IDisposable
{
    readonly UiWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// At 30, "aaaa bb" would need 20 + 2.5 + 10 = 32.5, so the line breaks before bb. All spaces
    /// at a break vanish, but leading ones stay. A zero width space allows a break and stays on its
    /// line, a no-break space prevents one, and a final newline opens an empty line.
    /// </summary>
    [Theory]
    [InlineData("aaaa bb cc", 30, "aaaa|bb cc")]
    [InlineData("aaaa   bb", 30, "aaaa|bb")]
    [InlineData("well-known", 30, "well-|known")]
    [InlineData("ab\u200Bcdefg", 30, "ab\u200B|cdefg")]
    [InlineData("abcdefgh", 20, "abcdefgh")]
    [InlineData("ab abcdefgh cd", 20, "ab|abcdefgh|cd")]
    [InlineData("Termin vereinbaren", 30, "Termin|vereinbaren")]
    [InlineData("one\n\ntwo", 100, "one||two")]
    [InlineData("trailing\n", 100, "trailing|")]
    [InlineData("  lead", 100, "  lead")]
    [InlineData("to 40\u00A0m2", 30, "to|40\u00A0m2")]
    public void WrapsAtSpacesAfterHyphensAndAtNewlinesButNeverInsideAWord(string text, float width, string lines)
    {
        var label = UiWorld.Label(world.Canvas.Transform, text, width, 100);

        Assert.Equal(lines, string.Join("|", label.Layout.Lines.Select(line => string.Concat(line.Runs.Select(run => run.Text)))));
    }

    /// <summary>
    /// A word of exactly the line's width fits: "abcd" is 20 wide. "abcdefgh" is 40 wide and stays
    /// whole, so the layout becomes wider than was asked.
    /// </summary>
    [Theory]
    [InlineData("abcdefgh", 20, true)]
    [InlineData("ab cd ef", 20, false)]
    [InlineData("abcd", 20, false)]
    public void AWordLongerThanTheLineIsReportedAsRunningPastIt(string text, float width, bool overflows)
    {
        var layout = UiWorld.Label(world.Canvas.Transform, text, width, 100).Layout;

        Assert.Equal(overflows, layout.WordOverflows);
        Assert.Equal(overflows, layout.Width > width);
    }

    /// <summary>
    /// Wrapped, the label needs "bbbb", which is 20. Unwrapped it needs 10 + 2.5 + 20 + 2.5 + 5 =
    /// 40. With an ellipsis it can be cut anywhere and needs nothing.
    /// </summary>
    [Theory]
    [InlineData("aa bbbb c", true, TextOverflow.Overflow, 20)]
    [InlineData("aa bbbb c", false, TextOverflow.Overflow, 40)]
    [InlineData("aa bbbb c", false, TextOverflow.Ellipsis, 0)]
    public void ALabelNeedsItsLongestWordWhenItWrapsAndItsWholeLineWhenItRunsOn(string text, bool wrap, TextOverflow overflow, float min)
    {
        var label = UiWorld.Label(world.Canvas.Transform, text, 100, 100);
        (label.Wrap, label.Overflow) = (wrap, overflow);

        Assert.Equal(min, label.MinWidth, 0.01f);
    }

    [Fact]
    public void ARowSqueezesItsLabelsNoNarrowerThanTheirLongestWords()
    {
        var row = world.Box(0, 0, 60, 40);
        row.Add(new HorizontalLayoutGroup());
        var first = UiWorld.Label(row.Transform, "Ne ws letter", 0, 40);
        var second = UiWorld.Label(row.Transform, "Termin vereinbaren", 0, 40);
        world.World.Step(0.02f);

        // "letter" is 30 wide and "vereinbaren" 55. Together they exceed the row's 60, but a group
        // does not go below the minimums and lets the row overflow.
        Assert.Equal(30, first.RectTransform.Width, 0.01f);
        Assert.Equal(55, second.RectTransform.Width, 0.01f);
        Assert.All(new[] { first, second }, label => Assert.False(label.Layout.WordOverflows));
    }

    /// <summary>
    /// Filled greedily at 100, four words (87.5) would fit and leave "eeee" alone; balancing gives
    /// 65 and 42.5 instead. Text that fits one line is not split, and lines between newlines are
    /// balanced by themselves, so a long first paragraph does not change the next.
    /// </summary>
    [Theory]
    [InlineData("aaaa bbbb cccc dddd eeee", 100, "aaaa bbbb cccc|dddd eeee")]
    [InlineData("aaaa bbbb cccc dddd", 80, "aaaa bbbb|cccc dddd")]
    [InlineData("aaaa bbbb", 80, "aaaa bbbb")]
    [InlineData("aaaaaaaaaaaaaaaaaaa\naaaa bbbb cccc dddd eeee", 100, "aaaaaaaaaaaaaaaaaaa|aaaa bbbb cccc|dddd eeee")]
    [InlineData("aaaa bbbb cccc dddd eeee\naa bb", 100, "aaaa bbbb cccc|dddd eeee|aa bb")]
    public void BalancedLinesLeaveNoLoneWordOnTheLast(string text, float width, string lines)
    {
        var label = UiWorld.Label(world.Canvas.Transform, text, width, 100);
        label.Balance = true;

        Assert.Equal(lines, string.Join("|", label.Layout.Lines.Select(line => string.Concat(line.Runs.Select(run => run.Text)))));
    }

    [Fact]
    public void LinesAreMeasuredWithoutTheSpaceWhereTheyBreak()
    {
        var layout = UiWorld.Label(world.Canvas.Transform, "aaaa bb cc", 30, 100).Layout;

        // "bb cc" is 10 + 2.5 + 10 = 22.5. The first line is 20, not 22.5, because the space at
        // the break is not counted.
        Assert.Equal([20f, 22.5f], layout.Lines.Select(line => line.Width));
        Assert.Equal([0f, 12f], layout.Lines.Select(line => line.Top));
        Assert.Equal(24, layout.Height);
    }

    [Fact]
    public void WithoutWrappingALineRunsOn()
    {
        var label = UiWorld.Label(world.Canvas.Transform, "aaaa bb cc", 30, 100);
        label.Wrap = false;

        // Three words and two spaces: 20 + 2.5 + 10 + 2.5 + 10.
        Assert.Equal(45, Assert.Single(label.Layout.Lines).Width);
    }

    [Fact]
    public void MixedSizesShareALineByTheTallest()
    {
        var line = Assert.Single(UiWorld.Label(world.Canvas.Transform, "a<size=20>b</size>", 100, 100).Layout.Lines);

        // The b at size 20 is 10 wide and 24 high with its baseline at 18. It sets height and
        // baseline for the line, and the small a adds 5 to the width.
        Assert.Equal((24f, 18f, 15f), (line.Height, line.Baseline, line.Width));
    }

    /// <summary>
    /// The rectangle spans -50 to 50 and -25 to 25; the text is 10 by 12. At the top the baseline
    /// is 25 - 9 = 16, in the middle 6 - 9 = -3, and at the bottom -25 + 12 - 9 = -22. The x is the
    /// left end of the text, so right alignment gives 50 - 10 = 40.
    /// </summary>
    [Theory]
    [InlineData(HorizontalAlignment.Left, VerticalAlignment.Top, -50, 16)]
    [InlineData(HorizontalAlignment.Center, VerticalAlignment.Middle, -5, -3)]
    [InlineData(HorizontalAlignment.Right, VerticalAlignment.Bottom, 40, -22)]
    public void AlignsTheTextInItsRectangle(HorizontalAlignment horizontal, VerticalAlignment vertical, float x, float y)
    {
        var label = UiWorld.Label(world.Canvas.Transform, "ab", 100, 50);
        (label.Alignment, label.VerticalAlignment) = (horizontal, vertical);

        Assert.Equal(new Vector2(x, y), Assert.Single(world.Paint().All<Written>()).Baseline);
    }

    [Fact]
    public void EachLineIsAlignedByItsOwnWidth()
    {
        var label = UiWorld.Label(world.Canvas.Transform, "aaaa bb cc", 30, 24);
        label.Alignment = HorizontalAlignment.Right;

        // The right edge is at 15, so the lines start at 15 - 20 and 15 - 22.5. The baselines are
        // 9 below the line tops at 12 and 0.
        Assert.Equal([(-5f, 3f), (-7.5f, -9f)], world.Paint().All<Written>().Select(text => (text.Baseline.X, text.Baseline.Y)));
    }

    [Fact]
    public void LineSpacingScalesTheLineHeight()
    {
        var label = UiWorld.Label(world.Canvas.Transform, "a\nb", 100, 100);
        label.LineSpacing = 1.5f;

        // A line grows from 12 to 18, and half of the extra 6 goes above the text: the baseline
        // moves from 9 to 12.
        Assert.Equal([(0f, 12f), (18f, 30f)], label.Layout.Lines.Select(line => (line.Top, line.Baseline)));
    }

    [Fact]
    public void PreferredSizeIsTheUnwrappedWidthAndTheHeightAtThePresentWidth()
    {
        var label = UiWorld.Label(world.Canvas.Transform, "aaaa bb cc", 30, 5);

        // The height is that of two lines at the present width of 30, while the width is that of
        // the unbroken text. The label's own height of 5 has no influence.
        Assert.Equal(new Vector2(45, 24), label.PreferredSize);
        // Within 100 the text needs one line and takes only the 45 it uses.
        Assert.Equal(new Vector2(45, 12), label.MeasureWithin(100));
        Assert.Equal((45f, 24f), (LayoutUtility.GetPreferredWidth(label.RectTransform), LayoutUtility.GetPreferredHeight(label.RectTransform)));
    }

    [Fact]
    public void TheLayoutFollowsTextStyleAndWidth()
    {
        // The text is 32.5 wide at size 10, so it breaks at 30 and fits at 50. At size 20 it is 65
        // wide and breaks again, into two lines of 24.
        var label = UiWorld.Label(world.Canvas.Transform, "aaaa bb", 30, 100);
        Assert.Equal(2, label.Layout.Lines.Count);

        label.RectTransform.Width = 50;
        Assert.Single(label.Layout.Lines);

        label.Style = label.Style with { Size = 20 };
        Assert.Equal(2, label.Layout.Lines.Count);
        Assert.Equal(48, label.Layout.Height);

        label.Text = "a";
        Assert.Equal(10, Assert.Single(label.Layout.Lines).Width);
    }

    [Fact]
    public void BestFitTakesTheLargestSizeAtWhichNoWordIsSplit()
    {
        var label = UiWorld.Label(world.Canvas.Transform, "abcdefghij", 100, 100);
        (label.AutoSize, label.MinSize, label.MaxSize) = (true, 4, 40);

        // The word fits whole up to 100 / 5; a larger size would leave it running past the width.
        Assert.Equal(20, label.FontSize, 0.05f);
        // The runs must be drawn at the fitted size, which the label's Style does not hold.
        Assert.Equal(label.FontSize, Assert.Single(world.Paint().All<Written>()).Style.Size);
    }

    [Fact]
    public void BestFitWrapsBeforeItShrinks()
    {
        var label = UiWorld.Label(world.Canvas.Transform, "abcde abcde", 100, 50);
        (label.AutoSize, label.MinSize, label.MaxSize) = (true, 4, 40);

        // On two lines the height allows 50 / 2.4; on one line the width would allow only 100 / 5.25.
        Assert.Equal(50 / 2.4f, label.FontSize, 0.05f);
        Assert.Equal(2, label.Layout.Lines.Count);

        // The height would still allow about 20.8, so now the maximum decides.
        label.MaxSize = 12;
        Assert.Equal(12, label.FontSize);
    }

    [Fact]
    public void BestFitStopsAtTheMinimum()
    {
        var label = UiWorld.Label(world.Canvas.Transform, "abcdefghijklmnopqrstuvwxyz", 20, 10);
        (label.AutoSize, label.MinSize, label.MaxSize) = (true, 6, 40);

        // At size 6 the word is still 78 wide in a width of 20, but the size does not go below the
        // minimum.
        Assert.Equal(6, label.FontSize);
    }

    [Fact]
    public void AnEllipsisEndsTheLastLineThatFits()
    {
        var label = UiWorld.Label(world.Canvas.Transform, "aaaa bbbb cccc", 30, 20);
        label.Overflow = TextOverflow.Ellipsis;

        // A second line would need a height of 24, so only one fits in 20. The cut word ends with
        // the ellipsis, 25 wide, and the space after it is dropped.
        Assert.Equal("aaaa…", Assert.Single(world.Paint().All<Written>()).Text);

        label.Wrap = false;
        Assert.Equal("aaaa…", Assert.Single(world.Paint().All<Written>()).Text);
    }

    [Fact]
    public void ClippedTextIsDrawnInsideAClipOfItsRectangle()
    {
        var label = UiWorld.Label(world.Canvas.Transform, "aaaa bbbb cccc", 30, 20);
        label.Overflow = TextOverflow.Clip;

        var painter = world.Paint();

        // All three lines are sent although they are 36 high in a rectangle of 20; the clip alone
        // cuts them off.
        Assert.Equal("clip text:aaaa text:bbbb text:cccc pop", painter.Outline);
        Assert.Equal(label.RectTransform.Rect, painter.All<Clipped>().Single().Rect);
    }

    [Fact]
    public void WithoutRichTextTagsAreShown()
    {
        var label = UiWorld.Label(world.Canvas.Transform, "<b>x</b>", 100, 20);
        label.RichText = false;

        Assert.Equal("<b>x</b>", Assert.Single(world.Paint().All<Written>()).Text);
    }

    [Fact]
    public void RunsKeepTheirColourAndTakeTheFading()
    {
        var label = UiWorld.Label(world.Canvas.Transform, "a<color=red>b</color>", 100, 20);
        label.Color = Color.Blue;
        world.Canvas.SceneObject.Add<CanvasGroup>().Alpha = 0.5f;

        // The second run's red replaces the label's blue, but the group's alpha of 0.5 applies to
        // both.
        Assert.Equal([Color.Blue.WithAlpha(0.5f), Color.Red.WithAlpha(0.5f)], world.Paint().All<Written>().Select(text => text.Color));
    }

    [Fact]
    public void AnUnderlinedRunGetsALineUnderItsWidth()
    {
        // The style tag looks its name up in the shared default sheet, so the entry has to be
        // there before the text is laid out.
        TextStyleSheet.Default.Set("Link", new(Underline: true));
        UiWorld.Label(world.Canvas.Transform, "a <style=Link>bc</style>", 100, 20);

        var line = Assert.Single(world.Paint().All<Filled>());

        // The run starts after "a" and a space, at -50 + 5 + 2.5 = -42.5, and is two characters
        // wide.
        Assert.Equal((-42.5f, 10f), (line.Rect.X, line.Rect.Width));
        // The rectangle's top is at y 10 and the baseline 9 below it.
        var baseline = 10 - 9;
        Assert.True(line.Rect.Max.Y < baseline && line.Rect.Max.Y > baseline - 2, $"{line.Rect} is not just under the baseline.");
    }
}
