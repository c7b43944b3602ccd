namespace Zelvo.Rendering.Tests;

/// <summary>How pictures are read and thin edges covered: wrap modes as a file gives them, lines thinner than a pixel kept whole.</summary>
public partial class SceneRenderingTests
{
    public static TheoryData<TextureWrap, bool, bool> WrapModes => new()
    {
        // Across a face that reads the picture from u 0 to 2, left column red and right blue: is it blue at u 1.25, at u 1.75?
        { TextureWrap.Repeat, false, true },
        { TextureWrap.Clamp, true, true },
        { TextureWrap.Mirror, true, false },
    };

    [Theory]
    [MemberData(nameof(WrapModes))]
    public void A_picture_is_read_beyond_its_edge_as_its_wrap_mode_says(TextureWrap wrap, bool blueAtOneAndAQuarter, bool blueAtOneAndThreeQuarters)
    {
        byte[] red = [230, 20, 20, 255], blue = [20, 20, 230, 255];
        var picture = new Texture(2, 2, [.. red, .. blue, .. red, .. blue]) { Wrap = (wrap, wrap), Filter = TextureFilter.Point };
        // The box's face reads u from its x, -0.5 to 0.5; moved to run from 0 to 2.
        var material = Unlit(Color.White).Set(Shaders.MainTex, picture).Set(Shaders.UvRowU(Shaders.MainTex), new Vector4(2, 0, 1, 0));
        using var world = Stage(scene =>
        {
            Camera(scene, new(0, 0, -2), Vector3.Zero);
            Part(scene, TestMeshes.Box(1, 1, 0.01f), material, Vector3.Zero);
        });

        var frame = Render(world);
        bool IsBlue(float x) => At(frame, world.Screen(new(x, 0, -0.005f))) is var c && c.B > c.R;
        Assert.Equal(blueAtOneAndAQuarter, IsBlue(0.125f));
        Assert.Equal(blueAtOneAndThreeQuarters, IsBlue(0.375f));
    }

    [Fact]
    public void A_line_thinner_than_a_pixel_stays_whole_in_every_row_as_the_camera_steps_across_it()
    {
        // A pixel is about 2 cm here; the line is 0.6 of one wide and leans, as grout does seen from a few metres.
        const float Wide = 0.0115f;
        foreach (var step in new[] { 0f, 0.004f, 0.008f, 0.012f })
        {
            using var world = Stage(scene =>
            {
                Camera(scene, new(step, 0, -2), new(step, 0, 0));
                Part(scene, TestMeshes.Box(4, 4, 0.01f), Unlit(Color.White), new(0, 0, 0.5f));
                Part(scene, TestMeshes.Box(Wide, 1.2f, 0.01f), Unlit(Color.Black), Vector3.Zero, Quaternion.Euler(0, 0, 6));
            });

            var frame = Render(world);
            var (top, bottom) = ((int)world.Screen(new(0, 0.45f, 0)).Y, (int)world.Screen(new(0, -0.45f, 0)).Y);
            // How much light the line takes from each row, against the wall beside it.
            float Light(int x, int y) => At(frame, new(x, y)).Linear.X;
            float Wall(int y) => Enumerable.Range(Width / 2 - 40, 10).Average(x => Light(x, y));
            float Darkening(int y) => Enumerable.Range(Width / 2 - 20, 40).Sum(x => Wall(y) - Light(x, y));
            var rows = Enumerable.Range(bottom, top - bottom).Select(Darkening).ToArray();
            var mean = rows.Average();
            Assert.True(mean > 0.05f, $"The line hardly shows, {mean:0.00} of a pixel a row.");
            Assert.True(rows.Min() > 0.5f * mean, $"Stepped {step} m, the line breaks into dashes: rows darken by {rows.Min():0.00} to {rows.Max():0.00}.");
        }
    }
}
