namespace Zelvo.Rendering.Tests;

/// <summary>How pictures are read: wrap modes as a file gives them.</summary>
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
}
