/*
 * Checks how a device's size is fitted into the room that a display offers. WindowFit.Into is
 * tested as plain arithmetic, then a real DesktopWindow far larger than usual displays is measured
 * before and after a turn.
 */
namespace Marvik.Desktop.Tests;

/// <inheritdoc cref="WorldRendererTests"/>
[Collection(nameof(DesktopWindow))]
public class WindowFitTests
{
    /// <summary>
    /// The tighter side sets the scale, and sizes lose their fraction: 1100 / 1280 = 0.859375 makes
    /// 800 wide 687.5, hence 687, and 640 / 892 makes 412 high 295.6, hence 295. A room of 0 by 0
    /// leaves the size alone.
    /// </summary>
    [Theory]
    [InlineData(1280, 800, 1920, 1100, 1, 1280, 800)]
    [InlineData(800, 1280, 1920, 1100, 0.859375, 687, 1100)]
    [InlineData(892, 412, 640, 480, 0.717489, 640, 295)]
    [InlineData(800, 1280, 0, 0, 1, 800, 1280)]
    public void A_device_that_fits_keeps_its_size_and_a_larger_one_is_scaled_down_whole(int width, int height, int roomWidth,
        int roomHeight, float scale, int windowWidth, int windowHeight)
    {
        var fit = WindowFit.Into(width, height, roomWidth, roomHeight);

        Assert.Equal(scale, fit.Scale, 5);
        Assert.Equal((windowWidth, windowHeight), (fit.Width, fit.Height));
    }

    [Fact]
    public void A_window_too_large_for_its_display_fits_it_while_the_app_keeps_the_device_s_pixels_also_when_turned()
    {
        TestDisplay.Ensure();
        using var window = new DesktopWindow("Fit", 4000, 6400, resizable: true);
        for (var turn = 0; turn < 2; turn++)
        {
            var room = window.Room();
            var density = (float)window.Pixels.Width / window.Points.Width;
            Assert.InRange(window.Points.Width, 1, room.Width);
            Assert.InRange(window.Points.Height, 1, room.Height);
            // One side has to fill the room exactly, or the window was shrunk more than needed.
            Assert.True(window.Points.Width == room.Width || window.Points.Height == room.Height, $"{window.Points} leaves room in {room}.");
            Assert.Equal(turn == 0 ? (4000, 6400) : (6400, 4000), window.Device);
            // The frame is the device's size times the window's pixels per point, rounded for each
            // side.
            Assert.Equal(((int)MathF.Round(window.Device.Width * density), (int)MathF.Round(window.Device.Height * density)), window.Frame);

            // The pointer's corners are the frame's, which counts from the bottom left.
            Assert.Equal(new Vector2(0, window.Frame.Height), window.ToScreen(0, 0));
            Assert.Equal(new Vector2(window.Frame.Width, 0), window.ToScreen(window.Points.Width, window.Points.Height));
            window.Turn();
        }
    }
}
