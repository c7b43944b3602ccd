/*
 * Checks text measurement against the Inter fonts in Raster.Fonts, which the tests share, while
 * xUnit builds a new shaper for each test. The expected values are ratios, orderings and repeated
 * results, so no table of exact widths has to be kept.
 */
namespace Zelvo.Rendering.Tests;

public class SkiaTextShaperTests
{
    readonly SkiaTextShaper shaper = new(Raster.Fonts);

    [Theory]
    [InlineData(10)]
    [InlineData(24)]
    public void Metrics_of_Inter_follow_its_design(float size)
    {
        var metrics = shaper.GetMetrics(new("Inter", size));

        Assert.Equal(0.97f * size, metrics.Ascent, 0.05f * size);
        Assert.Equal(0.24f * size, metrics.Descent, 0.05f * size);
        Assert.InRange(metrics.LineHeight, metrics.Ascent + metrics.Descent, 1.4f * size);
    }

    [Fact]
    public void Widths_grow_in_proportion_to_the_size()
    {
        var small = shaper.MeasureWidth("Kaminofen Größe", new("Inter", 12));
        var large = shaper.MeasureWidth("Kaminofen Größe", new("Inter", 36));

        // Three times the size must give three times the width, so widths rounded to whole pixels
        // would fail here.
        Assert.Equal(3 * small, large, 0.01f);
    }

    [Fact]
    public void Each_weight_has_a_face_of_its_own()
    {
        var widths = Enum.GetValues<FontWeight>().Select(weight => shaper.MeasureWidth("Wärme", new("Inter", 20, weight))).ToArray();

        // Equal only if the widths rise strictly in the order of the enum's values: two weights
        // sharing a face would give equal widths, and Distinct would drop one.
        Assert.Equal(widths.Order().Distinct(), widths);
    }

    [Theory]
    [InlineData("Inter", (FontWeight)650, FontWeight.SemiBold)]
    [InlineData("inter", (FontWeight)900, FontWeight.Bold)]
    [InlineData("NoSuchFamily", FontWeight.Medium, FontWeight.Medium)]
    public void A_style_gets_the_nearest_face(string family, FontWeight asked, FontWeight expected) =>
        Assert.Equal(expected, Raster.Fonts.Face(new(family, 12, asked)).Weight);

    [Fact]
    public void Pairs_are_kerned()
    {
        var style = new FontStyle("Inter", 40);

        Assert.True(shaper.MeasureWidth("AV", style) < shaper.MeasureWidth("A", style) + shaper.MeasureWidth("V", style) - 1);
    }

    [Fact]
    public void Measuring_from_many_threads_agrees()
    {
        var style = new FontStyle("Inter", 17, FontWeight.Medium);
        var expected = shaper.MeasureWidth("Ofen und Feuer", style);

        // Each iteration writes only its own slot, so the array needs no lock.
        var widths = new float[200];
        Parallel.For(0, widths.Length, i => widths[i] = shaper.MeasureWidth("Ofen und Feuer", style));

        Assert.All(widths, width => Assert.Equal(expected, width));
    }
}
