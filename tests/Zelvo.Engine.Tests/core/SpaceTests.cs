/*
 * Pins down the conventions of the engine's maths: axes, rotation order, tolerances, rounding and
 * screen coordinates. Most cases are single calculations with known results and need no world. The
 * camera and preferences tests create one, because they depend on a screen or on stored files.
 * Changing a sign, an order or a threshold here changes what existing angles and positions mean.
 */
using System.Globalization;

namespace Zelvo.Engine.Tests;

public sealed class SpaceTests
{
    /// <summary>
    /// The last two cases fail if the order changes. With (90, 0, 90), roll takes right to up and
    /// pitch takes up to forward; pitching first would leave right alone and end at up. With (90,
    /// 90, 0), pitch takes forward to down, which yaw leaves alone; yawing first would end at
    /// right.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, Vector3> Turns => new()
    {
        { "a positive yaw turns forward to the right (left-handed, y up)", new(0, 90, 0), Vector3.Forward, Vector3.Right },
        { "a positive pitch looks down", new(90, 0, 0), Vector3.Forward, Vector3.Down },
        { "a positive roll turns right to up", new(0, 0, 90), Vector3.Right, Vector3.Up },
        { "roll comes before pitch", new(90, 0, 90), Vector3.Right, Vector3.Forward },
        { "pitch comes before yaw", new(90, 90, 0), Vector3.Forward, Vector3.Down },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void Euler_angles_turn_about_z_then_x_then_y(string rule, Vector3 angles, Vector3 direction, Vector3 expected)
    {
        var turned = Quaternion.Euler(angles) * direction;

        Assert.True(turned.Approximately(expected), $"{rule}: {turned}");
    }

    [Fact]
    public void A_product_of_rotations_applies_the_right_one_first()
    {
        var (yaw, pitch) = (Quaternion.Euler(0, 90, 0), Quaternion.Euler(90, 0, 0));

        // Pitch acts first and gives down, which yaw can't change. In the swapped product yaw acts
        // first and gives right, which lies on the pitch axis and stays.
        Assert.True((yaw * pitch * Vector3.Forward).Approximately(Vector3.Down));
        Assert.True((pitch * yaw * Vector3.Forward).Approximately(Vector3.Right));
    }

    [Theory]
    [InlineData(-30, 370, -10, 330, 10, 350)]
    [InlineData(10, 200, 30, 10, 200, 30)]
    [InlineData(0, -0.0000001f, 0, 0, 0, 0)]
    [InlineData(-90, 0, 0, 270, 0, 0)]
    public void Euler_angles_read_back_in_0_to_360(float x, float y, float z, float readX, float readY, float readZ)
    {
        // Negative angles come back with 360 added, so -30 reads as 330. The tiny negative yaw
        // must read 0: added to 360 it would round to 360 itself, which is outside the range.
        var read = Quaternion.Euler(x, y, z).EulerAngles;

        Assert.Equal(readX, read.X, 0.01f);
        Assert.Equal(readY, read.Y, 0.01f);
        Assert.Equal(readZ, read.Z, 0.01f);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0.000009f, 0, 0)]
    [InlineData(1e-20f, 1e-20f, 0)]
    public void Normalising_nothing_gives_zero(float x, float y, float z)
    {
        // A length of 0.000009 already counts as nothing, and components of 1e-20 have squares
        // below the normal range of a float. Zero comes back instead of a division by a vanishing
        // length.
        Assert.Equal(Vector3.Zero, new Vector3(x, y, z).Normalized);
        Assert.Equal(Vector2.Zero, new Vector2(x, y).Normalized);
    }

    [Theory]
    [InlineData(0.000009f, true)]
    [InlineData(0.000011f, false)]
    public void Vectors_are_equal_below_a_squared_distance_of_1e_10(float apart, bool equal)
    {
        // The two distances lie either side of the limit: 0.000009 squared is 8.1e-11 and 0.000011
        // squared is 1.21e-10.
        Assert.Equal(equal, new Vector3(1, 2, 3).Approximately(new(1 + apart, 2, 3)));
        Assert.Equal(equal, new Vector2(1, 2).Approximately(new(1, 2 + apart)));
    }

    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(-0.5f, 0)]
    [InlineData(-1.5f, -2)]
    [InlineData(2.51f, 3)]
    public void Halves_round_to_even(float value, int rounded) => Assert.Equal(rounded, Maths.RoundToInt(value));

    [Theory]
    [InlineData(0, 0, 640, 400)]
    [InlineData(-1, -1, 0, 0)]
    [InlineData(1, 1, 1280, 800)]
    [InlineData(0, 0.5f, 640, 600)]
    public void Screen_pixels_count_from_the_bottom_left(float x, float y, float pixelX, float pixelY)
    {
        using var app = new TestWorld(screen: ScreenMetrics.Tablet());
        var camera = new SceneObject("Camera").Add(new Camera { FieldOfView = 60 });
        // On a plane at this distance the view spans 1.6 by 1 either way from its centre.
        var point = new Vector3(1.6f * x, y, 1 / MathF.Tan(MathF.PI / 6));

        // On this 1280 by 800 screen, a y of 0.5 lands half of 400 pixels above the middle, at
        // 600.
        var onScreen = camera.WorldToScreenPoint(point);

        Assert.Equal(pixelX, onScreen.X, 0.01f);
        Assert.Equal(pixelY, onScreen.Y, 0.01f);
        // The camera stands at the origin, so the ray back through the pixel must have the
        // direction of the point itself.
        Assert.True(camera.ScreenPointToRay(onScreen.XY).Direction.Approximately(point.Normalized));
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("sv-SE")]
    public void Numbers_that_the_app_stores_or_shows_in_logs_are_written_in_the_invariant_culture(string culture)
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            // German writes a decimal comma, which would show in the rectangle's text, and Swedish
            // can write a minus sign other than the ASCII hyphen, which would show in the stored
            // number.
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            using var app = new TestWorld();
            Preferences.Set("Volume", -3);
            Preferences.Save();

            Assert.Contains("\"-3\"", File.ReadAllText(Application.Folders.Preferences));
            Assert.Equal("(0.5, 1, 2.25 x 3)", new Rect(0.5f, 1, 2.25f, 3).ToString());
        }
        finally
        {
            // Restored even when an assertion fails, so that the culture doesn't leak into code
            // that runs later on this thread.
            CultureInfo.CurrentCulture = before;
        }
    }
}
