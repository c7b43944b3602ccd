/*
 * Checks the geometry that frames a subject in the part of the screen left clear by panels.
 * FreeArea picks a clear rectangle for a subject's proportions, and Fit turns such a rectangle
 * into a lens shift and a field of view. Both are pure calculations, so no world is needed.
 */
using Marvik.Scenes;

namespace Marvik.App.Tests.Scenes;

public sealed class FreeAreaFramingTests
{
    static readonly Rect Safe = new(0, 0, 100, 100);

    /// <summary>
    /// Rectangles are x, y, width, height with y upwards. For a 4 by 1 subject, 100 by 60 gives
    /// min(100 / 4, 60) = 25 and beats 70 by 100 with 17.5. In the row with the tall subject the
    /// strip at the right edge would show it larger, yet the expected area is the one around the
    /// middle.
    /// </summary>
    public static TheoryData<string, Rect[], Vector2, Rect> Areas => new()
    {
        { "nothing covered", [], new(1, 1), Safe },
        { "a panel at the right", [new(70, 30, 30, 40)], new(1, 1), new(0, 0, 70, 100) },
        { "a wide subject beside a tall panel", [new(70, 60, 30, 40)], new(4, 1), new(0, 0, 100, 60) },
        { "a caption above and a bar below", [new(10, 80, 80, 20), new(20, 0, 60, 10)], new(1, 1), new(0, 10, 100, 70) },
        { "a box outside the safe area", [new(120, 0, 10, 100)], new(1, 1), Safe },
        { "a tall subject between a caption, a header and a bar", [new(0, 30, 30, 40), new(30, 80, 40, 20), new(70, 10, 10, 80)], new(0.2f, 1), new(30, 0, 40, 80) },
        { "nothing clear in the middle", [new(10, 20, 80, 70)], new(1, 1), new(0, 0, 100, 20) },
    };

    [Theory]
    [MemberData(nameof(Areas))]
    public void The_free_area_is_the_clear_part_in_which_the_subject_shows_largest(string what, Rect[] covered, Vector2 reach, Rect expected)
    {
        Assert.True(expected == FreeAreaFraming.FreeArea(Safe, covered, reach), what);
    }

    [Theory]
    [InlineData(0, 0, 100, 100, 0.1f, 0.1f)]
    [InlineData(0, 30, 60, 70, 0.5f, 0.2f)]
    [InlineData(50, 0, 50, 40, 0.05f, 0.3f)]
    public void The_lens_brings_the_axis_to_the_area_s_centre_and_the_view_fills_the_area_with_the_subject_but_for_a_margin(
        float x, float y, float width, float height, float across, float up)
    {
        var (screen, area) = (new Vector2(200, 100), new Rect(x, y, width, height));
        var (shift, fieldOfView) = FreeAreaFraming.Fit(area, screen, new(across, up), 0.9f);

        // The field of view is vertical; the horizontal half extent is twice the vertical one on
        // this 200 by 100 screen.
        var half = new Vector2(screen.X / screen.Y, 1) * MathF.Tan(fieldOfView * Maths.DegToRad / 2);
        // Projects a tangent to pixels: for the area 0, 30, 60, 70 the centre is (30, 65), so the
        // shift must be (-0.7, 0.3).
        Vector2 OnScreen(Vector2 tangent) => (tangent / half + shift + Vector2.One) / 2 * screen;
        Assert.True(Vector2.Distance(area.Center, OnScreen(Vector2.Zero)) < 1e-3f, $"The axis meets the screen at {OnScreen(Vector2.Zero)}.");
        var (low, high) = (OnScreen(-new Vector2(across, up)), OnScreen(new(across, up)));
        Assert.True(low.X >= area.X - 1e-3f && low.Y >= area.Y - 1e-3f && high.X <= area.Max.X + 1e-3f && high.Y <= area.Max.Y + 1e-3f,
            $"The subject shows from {low} to {high}, out of {area}.");
        var filled = (high - low) / area.Size;
        // Only the tighter direction reaches 0.9: in the second row the width, in the third the
        // height.
        Assert.Equal(0.9f, MathF.Max(filled.X, filled.Y), 3);
    }
}
