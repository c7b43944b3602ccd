namespace Marvik.Desktop.Tests;

public class ArRoomPainterTests
{
    [Theory]
    [InlineData(1280, 800, 960, 600)]
    [InlineData(800, 1280, 600, 960)]
    [InlineData(2560, 1600, 1280, 800)]
    [InlineData(1600, 2560, 800, 1280)]
    [InlineData(1, 1, 1, 1)]
    public void The_camera_image_is_three_quarters_of_the_window_but_never_longer_than_a_handset_camera_s_preview(int width, int height,
        int imageWidth, int imageHeight) =>
        Assert.Equal((imageWidth, imageHeight), ArRoomPainter.ImageSize(width, height));
}
