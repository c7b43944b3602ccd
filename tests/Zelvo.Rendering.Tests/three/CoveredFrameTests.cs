namespace Zelvo.Rendering.Tests;

public partial class SceneRenderingTests
{
    const int NewParts = 6;

    [Fact]
    public void Under_a_cover_new_parts_are_made_ready_over_several_frames_and_then_show_as_if_drawn_at_once()
    {
        using var covered = Stage(PicturedParts);
        using var open = Stage(PicturedParts);
        var share = gl.Renderer.PreparationShare;
        try
        {
            gl.Renderer.PreparationShare = TimeSpan.Zero;
            covered.World.Enter();
            Screen.Covered = true;
            var frames = 0;
            do
            {
                Render(covered);
                frames++;
            }
            while (gl.Renderer.IsBehind && frames < 100);

            // At least a picture for each part, one piece a frame.
            Assert.InRange(frames, NewParts + 1, 99);
            Screen.Covered = false;
            var shown = Render(covered);
            Assert.False(gl.Renderer.IsBehind);

            var whole = Render(open);
            Assert.False(gl.Renderer.IsBehind);
            Assert.Equal(whole.Pixels, shown.Pixels);
        }
        finally
        {
            gl.Renderer.PreparationShare = share;
        }
    }

    /// <summary>Parts of their own meshes and pictures, which no frame before has put on the card.</summary>
    static void PicturedParts(Scene scene)
    {
        Camera(scene, new(0, 1.2f, -2.6f), new(0, 0.3f, 0));
        Sun(scene, pitch: 40, yaw: 30);
        for (var i = 0; i < NewParts; i++)
        {
            var pixels = new byte[8 * 8 * 4];
            for (var p = 0; p < pixels.Length; p += 4)
                (pixels[p], pixels[p + 1], pixels[p + 2], pixels[p + 3]) = ((byte)(40 * i), (byte)(p % 256), 200, 255);

            var material = Matte(Color.White).Set(Shaders.MainTex, new Texture(8, 8, pixels));
            Part(scene, TestMeshes.Box(0.3f), material, new(-1.2f + 0.5f * i, 0.15f, 0));
        }
    }
}
