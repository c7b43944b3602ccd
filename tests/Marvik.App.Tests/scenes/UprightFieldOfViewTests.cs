/*
 * Tests the camera arithmetic for upright screens by projecting angles back onto the picture with
 * tangents. Widened is held to the width of view it must keep, and AboveBand to where the
 * subject's edges land once the view is widened and tilted.
 */
using Marvik.Scenes;

namespace Marvik.App.Tests.Scenes;

public sealed class UprightFieldOfViewTests
{
    [Theory]
    [InlineData(1.6f)]
    [InlineData(0.75f)]
    [InlineData(0.46f)]
    public void The_view_across_an_upright_screen_is_never_narrower_than_across_the_narrowest_wide_one(float aspect)
    {
        // Half the width seen at distance 1, from a vertical field of view: 30 degrees at aspect
        // 0.75 give about 0.268 * 0.75 = 0.201.
        static float Across(float fieldOfView, float aspect) => MathF.Tan(fieldOfView * Maths.DegToRad / 2) * aspect;

        var widened = UprightFieldOfView.Widened(30, aspect, 0.75f);

        // At 1.6 the view stays at 30 degrees. At 0.46 it must open to about 47 degrees to see the
        // same 0.201 across.
        Assert.Equal(MathF.Max(Across(30, 0.75f), Across(30, aspect)), Across(widened, aspect), 4);
        Assert.True(widened >= 30);
    }

    [Theory]
    [InlineData(30, 0.12f)]
    [InlineData(30, 0.3f)]
    [InlineData(45, 0.4f)]
    [InlineData(30, 0.8f)]
    public void Above_a_band_at_the_foot_the_subject_keeps_its_top_and_ends_on_the_band_or_as_it_was(float fieldOfView, float band)
    {
        const float Fill = 2 / 3f;
        var (view, tilt) = UprightFieldOfView.AboveBand(fieldOfView, Fill, band);

        // Where the subject's top and bottom edges land on the picture, from -1 at the foot to 1 at the top.
        var half = MathF.Atan(Fill * MathF.Tan(fieldOfView * Maths.DegToRad / 2));
        float OnPicture(float angle) => MathF.Tan(angle + tilt * Maths.DegToRad) / MathF.Tan(view * Maths.DegToRad / 2);

        Assert.Equal(Fill, OnPicture(half), 4);
        // The bottom edge follows the band's top between two limits: a band of 0.12 would give
        // -0.76, so the old -2/3 stays; 0.3 gives -0.4; 0.8 would give 0.6 and is held at the
        // middle, 0.
        Assert.Equal(MathF.Max(-Fill, MathF.Min(-1 + 2 * band, 0)), OnPicture(-half), 4);
        // The subject leaves a sixth of the picture free at the foot. A band that fits in there,
        // such as 0.12, must return the field of view exactly as given, with no tilt.
        Assert.Equal(band <= (1 - Fill) / 2, tilt == 0 && view == fieldOfView);
    }
}
