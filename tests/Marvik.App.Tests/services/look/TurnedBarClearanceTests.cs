/*
 * Checks how far a turned bar's row is shifted to clear the header corner, as plain arithmetic
 * without a scene.
 */
using Marvik.Scenes;

namespace Marvik.App.Tests.Scenes;

public sealed class TurnedBarClearanceTests
{
    /// <summary>The row's final left and right insets, its own within the track plus the track's.</summary>
    [Theory]
    [InlineData(0, 72, 72, 72, 72)]
    [InlineData(90, 72, 72, 38, 106)]
    [InlineData(-90, 72, 72, 106, 38)]
    [InlineData(90, 12, 12, 12, 106)]
    [InlineData(90, 72, 120, 72, 120)]
    [InlineData(-90, 4, 72, 106, 12)]
    public void Turned_the_row_slides_out_of_the_header_corner_and_shortens_only_where_the_lower_end_has_no_room(
        float rotation, float rowLeft, float rowRight, float left, float right)
    {
        // For 90 degrees with 72 and 72 the shifts are -34 and 34, which keeps the length. With 12
        // on the left, already the margin, the row shortens instead.
        var (trackLeft, trackRight) = TurnedBarClearance.Shift(rotation, rowLeft, rowRight, clearance: 106, margin: 12);

        Assert.Equal(left, rowLeft + trackLeft);
        Assert.Equal(right, rowRight + trackRight);
    }
}
