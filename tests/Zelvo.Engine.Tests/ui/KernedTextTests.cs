/*
 * Checks that text laid out at exactly the width it measured does not wrap, even when kerning
 * makes the whole line narrower than its words and spaces added up.
 */
namespace Zelvo.Engine.Tests.UI;

/// <summary>A face that kerns: a space before a letter draws the two 1 closer than apart.</summary>
public sealed class KernedTextTests
{
    sealed class KerningShaper : ITextShaper
    {
        public FontMetrics GetMetrics(FontStyle style) => new(8, 2, 12);

        public float MeasureWidth(ReadOnlySpan<char> text, FontStyle style)
        {
            // The test's text has 24 characters and 5 spaces before letters: 120 - 5 = 115.
            // Measured piece by piece it would come to 120 and seem too wide.
            var width = 5f * text.Length;
            for (var i = 1; i < text.Length; i++)
                width -= text[i - 1] == ' ' && text[i] != ' ' ? 1 : 0;
            return width;
        }
    }

    [Fact]
    public void A_line_wrapped_at_its_own_width_stays_one_line()
    {
        var spans = new[] { new TextSpan("tap the stove to move it", new FontStyle("Sans", 10)) };
        var shaper = new KerningShaper();

        var unbroken = TextLayout.Create(spans, float.PositiveInfinity, 1, shaper);
        var atItsWidth = TextLayout.Create(spans, unbroken.Width, 1, shaper);

        Assert.Single(atItsWidth.Lines);
    }
}
