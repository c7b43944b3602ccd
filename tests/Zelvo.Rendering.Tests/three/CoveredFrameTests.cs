using System.Diagnostics;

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

            // At least a picture for each part and the surroundings' levels, one piece a frame.
            Assert.InRange(frames, NewParts + EnvironmentLight.Levels, 99);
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

    [Fact]
    public void A_covered_frame_whose_step_used_up_the_share_starts_no_new_work_and_leaves_it_to_the_next_frames()
    {
        var (width, height) = gl.Window.Pixels;
        // The window's own pictures and programs exist already, as in a frame of the curtain before the room.
        using (var menu = Stage(scene => Camera(scene, new(0, 0, -2), Vector3.Zero)))
            gl.Renderer.Render(menu.World, width, height);

        using var covered = Stage(PicturedParts);
        covered.World.Enter();
        Screen.Covered = true;
        var before = gl.Renderer.LiveGpuObjects;

        // The world's step of this frame ran a whole second before the drawing began.
        gl.Renderer.FrameBegan(Stopwatch.GetTimestamp() - Stopwatch.Frequency);
        gl.Renderer.Render(covered.World, width, height);
        Assert.True(gl.Renderer.IsBehind, "The frame did not wait with the new parts.");
        Assert.Equal(before, gl.Renderer.LiveGpuObjects);

        // The next frames, of short steps, make the parts ready.
        var frames = 0;
        do
        {
            gl.Renderer.FrameBegan(Stopwatch.GetTimestamp());
            gl.Renderer.Render(covered.World, width, height);
        }
        while (gl.Renderer.IsBehind && ++frames < 100);

        Assert.False(gl.Renderer.IsBehind);
        Assert.True(gl.Renderer.LiveGpuObjects.Buffers > before.Buffers, "No mesh was put on the card.");
    }

    [Fact]
    public void Under_a_cover_a_heavy_mesh_goes_up_and_into_the_shadow_map_over_several_frames_and_then_shows_as_if_drawn_at_once()
    {
        const int Boxes = 5000;
        var pieces = (int)Math.Ceiling(Boxes * 24.0 / MeshCache.VerticesAPiece);
        var share = gl.Renderer.PreparationShare;
        try
        {
            gl.Renderer.PreparationShare = TimeSpan.Zero;
            var light = CoveredFrames(Boxes: 1);
            var heavy = CoveredFrames(Boxes);

            Assert.True(heavy.Frames >= light.Frames + pieces, $"{Boxes} boxes took {heavy.Frames} covered frames, one box {light.Frames}.");
            using var open = Stage(scene => HeavyPart(scene, Boxes));
            Assert.Equal(Render(open).Pixels, heavy.Shown.Pixels);
        }
        finally
        {
            gl.Renderer.PreparationShare = share;
        }
    }

    /// <summary>The covered frames that a part of that many boxes on top of each other takes to be made ready, and the first one shown.</summary>
    (int Frames, Texture Shown) CoveredFrames(int Boxes)
    {
        using var covered = Stage(scene => HeavyPart(scene, Boxes));
        covered.World.Enter();
        Screen.Covered = true;
        var frames = 0;
        do
        {
            Render(covered);
            frames++;
        }
        while (gl.Renderer.IsBehind && frames < 200);

        Screen.Covered = false;
        var shown = Render(covered);
        Assert.False(gl.Renderer.IsBehind);
        return (frames, shown);
    }

    /// <summary>One part whose mesh holds that many boxes in the same place, in the sun, which casts its shadow on a floor.</summary>
    static void HeavyPart(Scene scene, int boxes)
    {
        Camera(scene, new(0, 1.2f, -2.6f), new(0, 0.3f, 0));
        Sun(scene, pitch: 40, yaw: 30);
        var box = TestMeshes.Box(0.4f);
        var mesh = new Mesh();
        mesh.Set(new(
            [.. Enumerable.Repeat(box.Positions, boxes).SelectMany(each => each)],
            [.. Enumerable.Range(0, boxes).SelectMany(copy => box.Indices.Select(index => index + copy * box.Positions.Length))])
        {
            Normals = [.. Enumerable.Repeat(box.Normals, boxes).SelectMany(each => each)],
            Uv = [.. Enumerable.Repeat(box.Uv, boxes).SelectMany(each => each)],
        });
        Part(scene, mesh, Matte(Color.White), new(0, 0.2f, 0));
        Part(scene, TestMeshes.Box(3, 0.02f, 3), Matte(Color.White), new(0, -0.01f, 0));
    }

    /// <summary>Parts of their own meshes and pictures, and surroundings of their own, which no frame before has put on the card.</summary>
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

        // A probe whose picture is prefiltered anew, mirrored by a shiny part.
        var warm = new byte[64 * 32 * 4];
        for (var p = 0; p < warm.Length; p += 4)
            (warm[p], warm[p + 1], warm[p + 2], warm[p + 3]) = (230, (byte)(p / 64 % 256), 40, 255);

        var chrome = new Material(Shaders.Standard).Set(Shaders.Color, Color.White).Set(Shaders.Metallic, 1f).Set(Shaders.Roughness, 0.3f);
        Part(scene, TestMeshes.Box(0.4f), chrome, new(0, 0.7f, 0.3f), Quaternion.Euler(0, 45, 0));
        scene.Add("Probe").Add(new ReflectionProbe { Size = new(6), CustomCubemap = new Texture(64, 32, warm) });
    }
}
