/*
 * Draws single shapes through the painter of a Raster and then reads pixels back, as darkness from
 * 0 to 1, as a colour, or as the bounds of the ink. Positions count from the bottom left with y
 * upwards, while the rows of a Texture run from the top, and several tests guard that turn.
 * Samples lie just inside and just outside an edge, so a shift of a pixel or two shows. Most tests
 * use a fresh Raster, so that nothing drawn by another test is on it.
 */
using SkiaSharp;
using Zelvo.Engine.UI;

namespace Zelvo.Rendering.Tests;

public class SkiaUiPainterTests
{
    static readonly FontStyle Bold = new("Inter", 40, FontWeight.Bold);

    [Theory]
    [InlineData(1, 10, 20, 0, 0, 10, 10)]
    [InlineData(2, 10, 20, 0, 0, 5, 5)]
    [InlineData(2, 0, 0, 5, 10, 5, 5)]
    public void A_filled_rect_covers_its_pixels_counted_from_the_bottom_left(
        float scale, float x, float y, float left, float bottom, float width, float height)
    {
        using var raster = new Raster();
        // Row vectors apply the left factor first, so the rect is scaled and then moved: in the
        // second case x runs from 0 * 2 + 10 to 5 * 2 + 10. The other order would double the
        // offset too.
        raster.Painter.SetTransform(Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(x, y, 0));
        raster.Painter.FillRect(new(left, bottom, width, height), Color.Black);

        // Whatever the numbers, each case covers x 10..20 and y 20..30 on the screen.
        Assert.Equal(1, raster.Darkness(15, 25), 0.01f);
        // The first and last pixels covered, 10 and 19, are fully dark: the far edge at 20 belongs
        // to the next pixel, which must stay empty.
        Assert.Equal(1, raster.Darkness(10, 20), 0.01f);
        Assert.Equal(1, raster.Darkness(19, 29), 0.01f);
        Assert.All(new[] { (9, 25), (20, 25), (15, 19), (15, 30) }, p => Assert.Equal(0, raster.Darkness(p.Item1, p.Item2), 0.01f));
    }

    [Fact]
    public void Text_stands_upright_on_its_baseline()
    {
        using var raster = new Raster();
        raster.Painter.DrawText("L", Bold, new(20, 20), Color.Black);

        var (left, bottom, right, top) = raster.InkBounds();
        Assert.InRange(bottom, 19, 21);
        Assert.InRange(top - bottom, 25, 32);
        // The foot of an L is as wide as the whole letter and its stem is narrow, so these two
        // rows tell an upright letter from one upside down or mirrored. A row without ink fails at
        // the null-forgiving Value.
        var foot = raster.InkInRow(bottom + 2)!.Value;
        var stem = raster.InkInRow(top - 2)!.Value;
        Assert.InRange(foot.Right, right - 1, right);
        Assert.InRange(stem.Left, left, left + 1);
        Assert.True(stem.Right < (left + right) / 2, "The stem of an L stands at its left.");
    }

    [Theory]
    [InlineData("Measured", 32)]
    [InlineData("HHHH", 20)]
    [InlineData("Wärme", 13)]
    public void The_measured_width_is_the_width_drawn(string text, float size)
    {
        var style = new FontStyle("Inter", size, FontWeight.SemiBold);
        using var raster = new Raster(240);
        raster.Painter.DrawText(text, style, new(10, 20), Color.Black);

        var width = new SkiaTextShaper(Raster.Fonts).MeasureWidth(text, style);
        var (left, _, right, _) = raster.InkBounds();
        // Only the side bearings of the first and last letter lie between the advance and the ink.
        Assert.InRange(left - 10, 0, size * 0.12f);
        // The last inked column is right, so the ink ends at right + 1. At size 20 the advance may
        // end from 1 pixel before that to 2.4 pixels after it.
        Assert.InRange(10 + width - (right + 1), -1, size * 0.12f);
    }

    [Fact]
    public void Shapes_stay_inside_the_clip_until_it_is_popped()
    {
        using var raster = new Raster();
        raster.Painter.PushClip(new(10, 10, 40, 30), cornerRadius: 10);
        raster.Painter.FillRect(new(0, 0, 120, 80), Color.Black);
        raster.Painter.PopClip();
        // Lies wholly outside the clip of x 10..50 and y 10..40, so it appears only if PopClip has
        // lifted it.
        raster.Painter.FillRect(new(100, 60, 10, 10), Color.Black);

        Assert.Equal(1, raster.Darkness(30, 25), 0.01f);
        Assert.Equal(1, raster.Darkness(105, 65), 0.01f);
        // The last point is inside the clip's box but outside its rounding: the centre of pixel
        // (11, 11) is about 12 from the corner circle's centre at (20, 20), beyond the radius of
        // 10.
        Assert.All(new[] { (5, 5), (60, 25), (30, 45), (11, 11) }, p => Assert.Equal(0, raster.Darkness(p.Item1, p.Item2), 0.01f));
    }

    [Fact]
    public void A_shadow_fades_out_beyond_its_rect()
    {
        using var raster = new Raster();
        raster.Painter.Shadow(new(40, 20, 40, 40), Color.Black, blur: 12);

        // The rect's right edge is at x = 80: the first sample is just inside it, the others go
        // outwards at half its height.
        var outward = new[] { 78, 82, 86, 90, 94 }.Select(x => raster.Darkness(x, 40)).ToArray();
        Assert.Equal(1, raster.Darkness(60, 40), 0.02f);
        Assert.InRange(outward[1], 0.1f, 0.9f);
        // Sorting must change nothing, so the darkness may stay level but not rise on the way out.
        Assert.Equal(outward.OrderDescending(), outward);
        Assert.True(outward[0] > outward[^1] + 0.3f, "The edge is blurred over several pixels.");
        Assert.Equal(0, raster.Darkness(118, 40), 0.02f);
    }

    public enum Before { BlurredShadow, TintedPicture, StrokedRect }

    /// <summary>The painter paints every shape with one paint of its own: nothing of one shape may stay on it for the next.</summary>
    [Theory]
    [InlineData(Before.BlurredShadow)]
    [InlineData(Before.TintedPicture)]
    [InlineData(Before.StrokedRect)]
    public void Nothing_of_one_shape_carries_over_to_the_next(Before before)
    {
        using var raster = new Raster();
        var white = TwoRows(SKColors.White, SKColors.White);
        switch (before)
        {
            case Before.BlurredShadow:
                // All three first shapes fill the same place, away from the samples below, so only
                // a setting left behind can alter those.
                raster.Painter.Shadow(new(70, 50, 20, 20), Color.Black, blur: 12);
                break;
            case Before.TintedPicture:
                raster.Painter.DrawImage(white, new(0, 0, 2, 2), new(70, 50, 20, 20), new(1, 0.5f, 0));
                break;
            case Before.StrokedRect:
                raster.Painter.StrokeRect(new(70, 50, 20, 20), Color.Black, lineWidth: 2);
                break;
        }

        raster.Painter.FillRect(new(10, 10, 20, 20), Color.Black);
        raster.Painter.DrawImage(white, new(0, 0, 2, 2), new(40, 10, 20, 20), Color.White);

        // A leftover stroke would leave the middle of the rect empty, a leftover blur would soften
        // its edge between x 9 and 10, and a leftover tint would colour the white picture.
        Assert.Equal(1, raster.Darkness(20, 20), 0.01f);
        Assert.Equal(1, raster.Darkness(10, 20), 0.01f);
        Assert.Equal(0, raster.Darkness(9, 20), 0.01f);
        Assert.Equal(SKColors.White, raster.At(50, 20));
    }

    [Fact]
    public void The_same_text_in_another_style_or_another_text_in_the_same_style_is_drawn_as_it_is()
    {
        using var raster = new Raster(240);
        raster.Painter.DrawText("L", Bold, new(10, 20), Color.Black);
        raster.Painter.DrawText("L", Bold with { Size = 20 }, new(90, 20), Color.Black);
        raster.Painter.DrawText("I", Bold, new(170, 20), Color.Black);

        // Each text starts 10 pixels into its own band of 80 columns, so its ink can be measured
        // apart from the others.
        var (large, small, other) = (Ink(raster, 0, 80), Ink(raster, 80, 160), Ink(raster, 160, 240));
        Assert.InRange(large.Top - large.Bottom, 25, 32);
        // Half the size must give about half the height; the glyph of size 40 drawn again would be
        // at least 25 high.
        Assert.InRange(small.Top - small.Bottom, 11, 17);
        Assert.InRange(large.Right - large.Left, 14, 22);
        Assert.InRange(other.Right - other.Left, 2, 8);
        Assert.InRange(other.Top - other.Bottom, 25, 32);
    }

    /// <summary>The box around the ink between two columns.</summary>
    static (int Left, int Bottom, int Right, int Top) Ink(Raster raster, int fromX, int toX)
    {
        // Pixels at most half dark are left out, so faint antialiased edges don't widen the box.
        // The bounds include their last pixel, toX is excluded, and a band without ink makes Min
        // throw.
        var inked = (from y in Enumerable.Range(0, raster.Height)
                     from x in Enumerable.Range(fromX, toX - fromX)
                     where raster.Darkness(x, y) > 0.5f
                     select (x, y)).ToArray();
        return (inked.Min(p => p.x), inked.Min(p => p.y), inked.Max(p => p.x), inked.Max(p => p.y));
    }

    [Fact]
    public void A_stroked_rect_keeps_its_line_inside()
    {
        using var raster = new Raster();
        raster.Painter.StrokeRect(new(20, 20, 40, 30), Color.Black, lineWidth: 4);

        // Inside the rect of x 20..60 the line covers 20..24 and 56..60. Centred on the edge it
        // would cover 18..22 and darken pixel 19.
        Assert.Equal(1, raster.Darkness(21, 35), 0.01f);
        Assert.Equal(1, raster.Darkness(58, 35), 0.01f);
        Assert.Equal(0, raster.Darkness(19, 35), 0.01f);
        Assert.Equal(0, raster.Darkness(40, 35), 0.01f);
    }

    [Fact]
    public void A_path_in_downward_notation_stands_upright_when_fitted()
    {
        using var raster = new Raster();
        // The box of 24 units fits 60 pixels at 2.5 each. The apex, 2 units below the top, lands
        // at (40, 65), and the base, 2 units above the bottom, at y = 15, 50 pixels wide.
        raster.Painter.FillPath(VectorPath.Fitted("M12 2L22 22H2Z", 24, new(10, 10, 60, 60)), Color.Black);

        // Five pixels under the apex the triangle is about 5 wide, just over its base about 48;
        // upside down the two would swap.
        var nearApex = raster.InkInRow(60)!.Value;
        var nearBase = raster.InkInRow(16)!.Value;
        Assert.True(nearBase.Right - nearBase.Left > 3 * (nearApex.Right - nearApex.Left));
        Assert.Equal(40, (nearApex.Left + nearApex.Right) / 2f, 1.5f);
    }

    [Fact]
    public void A_picture_stands_upright_and_its_source_counts_rows_from_the_top()
    {
        var picture = TwoRows(SKColors.Red, SKColors.Blue);
        using var raster = new Raster();
        raster.Painter.DrawImage(picture, new(0, 0, 2, 2), new(10, 10, 40, 40), Color.White);
        // Source row 1 is the lower one, so this copy is blue up to its top edge. Counted from the
        // bottom it would be red.
        raster.Painter.DrawImage(picture, new(0, 1, 2, 1), new(60, 10, 40, 40), Color.White);

        // Sampled near the top and bottom edges, well away from y = 30, where the two rows meet.
        Assert.Equal(SKColors.Red, raster.At(30, 47));
        Assert.Equal(SKColors.Blue, raster.At(30, 13));
        Assert.Equal(SKColors.Blue, raster.At(80, 47));
    }

    [Fact]
    public void A_tint_multiplies_the_picture()
    {
        using var raster = new Raster();
        raster.Painter.DrawImage(TwoRows(SKColors.White, SKColors.White), new(0, 0, 2, 2), new(10, 10, 40, 40), new(1, 0.5f, 0));

        var pixel = raster.At(30, 30);
        // White times the tint gives the tint itself; 0.5 * 255 = 127.5 comes out as 128.
        Assert.Equal((255, 128, 0), (pixel.Red, pixel.Green, pixel.Blue));
    }

    [Fact]
    public void A_changed_picture_is_drawn_anew()
    {
        var picture = TwoRows(SKColors.Red, SKColors.Red);
        using var raster = new Raster();
        raster.Painter.DrawImage(picture, new(0, 0, 2, 2), new(10, 10, 40, 40), Color.White);
        // The bytes change in place and the Texture stays the same object, so MarkChanged has to
        // announce it. Zero alpha makes the picture clear, and the white ground shows through.
        picture.Pixels.AsSpan().Fill(0);
        picture.MarkChanged();
        raster.Painter.DrawImage(picture, new(0, 0, 2, 2), new(60, 10, 40, 40), Color.White);

        Assert.Equal(SKColors.Red, raster.At(30, 30));
        Assert.Equal(SKColors.White, raster.At(80, 30));
    }

    static Texture TwoRows(SKColor top, SKColor bottom)
    {
        // Two equal pixels of four bytes, red first and alpha last; the upper row comes first in
        // the array.
        byte[] Row(SKColor c) => [c.Red, c.Green, c.Blue, c.Alpha, c.Red, c.Green, c.Blue, c.Alpha];
        return new(2, 2, [.. Row(top), .. Row(bottom)]);
    }
}
