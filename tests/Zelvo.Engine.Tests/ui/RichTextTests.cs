/*
 * Checks how RichText.Parse splits marked-up text into spans, each with its own font, colour,
 * underline and link. The tests go through the Parse helper, which starts from one base font of
 * size 10, and compare the resulting spans by value. Named styles are set on the shared
 * TextStyleSheet.Default before parsing, because the helper passes that sheet on.
 */
namespace Zelvo.Engine.Tests.UI;

public sealed class RichTextTests : IDisposable
{
    static readonly FontStyle body = new("Inter", 10);
    readonly UiWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void NestedTagsAddUpAndCloseInAnyOrder()
    {
        // The bold tag closes while the italic one inside it is still open, so "d" must lose only
        // the bold and stay italic.
        var spans = Parse("a<b>b<i>c</b>d</i>e");

        Assert.Equal(
            [
                new("a", body),
                new("b", body with { Weight = FontWeight.Bold }),
                new("c", body with { Weight = FontWeight.Bold, Italic = true }),
                new("d", body with { Italic = true }),
                new TextSpan("e", body),
            ],
            spans);
    }

    [Theory]
    [InlineData("<u>x</u>")]
    [InlineData("<color=mauve>x")]
    [InlineData("<size=big>x")]
    [InlineData("<b=1>x")]
    [InlineData("a </b> b")]
    [InlineData("1 < 2 > 0")]
    [InlineData("<style=\"Missing\">x")]
    [InlineData("<link=\"\">x</link>")]
    [InlineData("unclosed <b")]
    public void WhatIsNoKnownTagStaysText(string text) => Assert.Equal([new TextSpan(text, body)], Parse(text));

    [Theory]
    [InlineData("<color=#FF000080>x", 1, 0, 0, 0.5f)]
    [InlineData("<color=#00FF00>x", 0, 1, 0, 1)]
    [InlineData("<color=white>x", 1, 1, 1, 1)]
    [InlineData("<color=\"black\">x", 0, 0, 0, 1)]
    public void ColoursAreHexOrNamed(string text, float r, float g, float b, float a)
    {
        // Single also proves that the tag leaves no span of its own. Color is null on a span
        // without a colour, hence the unwrapping.
        var colour = Assert.Single(Parse(text)).Color!.Value;

        // Hex alpha 80 is 128 / 255 = 0.502, which equals the expected 0.5 only after rounding to
        // two places.
        Assert.Equal(new Color(r, g, b, a), colour with { R = Round(colour.R), G = Round(colour.G), B = Round(colour.B), A = Round(colour.A) });

        static float Round(float value) => MathF.Round(value, 2);
    }

    [Theory]
    [InlineData("<size=24>x", 24)]
    [InlineData("<size=150%>x", 15)]
    [InlineData("<size=20><size=50%>x", 10)]
    public void SizesAreUnitsOrPercent(string text, float size) => Assert.Equal(size, Parse(text)[^1].Font.Size);

    [Fact]
    public void StylesAndLinksNestAndLinksTakeTheStyleLook()
    {
        TextStyleSheet.Default
            .Set("Link", new(Color: Color.Red, Underline: true))
            .Set("Quote", new(Italic: true, Opening: "«", Closing: "»"));

        // The opening mark joins "call " in one span, as both look alike, while the closing mark
        // stands alone because the link before it has ended. Only "us" is red and underlined,
        // since the phone link is not inside the Link style.
        var spans = Parse("Mail <style=Link><link=\"mail\">us</link></style> or <style=\"Quote\">call <link=phone>here</link></style>.");

        Assert.Equal(
            [
                new("Mail ", body),
                new("us", body, Color.Red, Underline: true, Link: "mail"),
                new(" or ", body),
                new("«call ", body with { Italic = true }),
                new("here", body with { Italic = true }, Link: "phone"),
                new("»", body with { Italic = true }),
                new TextSpan(".", body),
            ],
            spans);
    }

    [Fact]
    public void AStyleSetsWeightSizeAndFamily()
    {
        TextStyleSheet.Default.Set("Title", new(Weight: FontWeight.SemiBold, Size: 20, Family: "Other"));

        var span = Assert.Single(Parse("<style=Title>x</style>"));

        // The style's size replaces the base size of 10 instead of scaling it.
        Assert.Equal(new FontStyle("Other", 20, FontWeight.SemiBold), span.Font);
    }

    static List<TextSpan> Parse(string text)
    {
        List<TextSpan> spans = [];
        // Parse adds its result to the list it is given, so each call starts with a new one.
        RichText.Parse(text, body, TextStyleSheet.Default, spans);
        return spans;
    }
}
