namespace Zelvo.Rendering.Tests;

/// <summary>
/// Edges as the camera moves by less than a pixel, drawn with four samples a pixel: a mortar joint thinner than a pixel
/// between two tiles, and the dark edge of a door frame against a pale glaze. Shades are measured in linear light, as the
/// share of a pixel that the dark part takes: 0 the pale part alone, 1 the dark part alone. The edge filter, or two
/// samples, fail both.
/// </summary>
public partial class SceneRenderingTests
{
    const int Steps = 8;
    static readonly Color Glaze = Color.Hex(0xBCBCBC), Iron = Color.Hex(0x202020);

    [Fact]
    public void A_joint_thinner_than_a_pixel_stays_one_unbroken_line_of_one_weight_as_the_camera_steps()
    {
        // A joint of four tenths of a pixel, aslant by 4 degrees, so that it crosses the rows as a joint seen not quite
        // square does.
        const float Joint = 0.4f;
        var (worst, thinnest, heaviest) = (0f, float.MaxValue, 0f);
        for (var step = 0; step < Steps; step++)
        {
            using var world = Tiles(scene =>
            {
                var pixel = Pixel();
                Part(scene, TestMeshes.Box(3, Joint * pixel, 0.01f), Unlit(Iron), new(0, 0, -0.02f), Quaternion.Euler(0, 0, 4));
                return new Vector3(0, step * pixel / Steps, 0);
            });
            var frame = Multisampled(world);
            var (pale, dark) = Shades(frame, world);
            var middle = (int)world.Screen(Vector3.Zero).Y;
            for (var x = Width0; x < Width1; x++)
            {
                // The joint's weight in this column: what the dark part takes of the rows round it, in pixels.
                var weight = Enumerable.Range(middle - 6, 13).Sum(y => Share(frame, x, y, pale, dark));
                (thinnest, heaviest) = (MathF.Min(thinnest, weight), MathF.Max(heaviest, weight));
                worst = MathF.Max(worst, MathF.Abs(weight - Joint));
            }
        }

        // Drawn a pixel at a time, the joint shows in whole pixels or not at all: a dashed line whose dashes shift with every step.
        Assert.True(thinnest > 0.15f && heaviest < 0.7f, $"The joint of {Joint} pixels weighs from {thinnest:0.00} to {heaviest:0.00} pixels along its length.");
        Assert.True(worst < 0.3f, $"The joint of {Joint} pixels is off by up to {worst:0.00} pixels in some column.");
    }

    [Fact]
    public void A_door_frame_s_edge_moves_with_the_camera_by_small_steps_and_does_not_crawl()
    {
        // The frame's side, nearly upright as a door's is: leaning by 6 degrees, its steps run long, where crawling shows most.
        Texture? last = null;
        var (jump, at) = (0f, (X: 0, Y: 0));
        for (var step = 0; step <= Steps; step++)
        {
            using var world = Tiles(scene =>
            {
                var pixel = Pixel();
                Part(scene, TestMeshes.Box(2, 4, 0.01f), Unlit(Iron), new(1, 0, -0.02f), Quaternion.Euler(0, 0, 6));
                return new Vector3(step * pixel / Steps, 0, 0);
            });
            var frame = Multisampled(world);
            var (pale, dark) = Shades(frame, world);
            for (var y = 10; y < Height - 10 && last is not null; y++)
            {
                for (var x = Width0; x < Width1; x++)
                {
                    var moved = MathF.Abs(Share(frame, x, y, pale, dark) - Share(last, x, y, pale, dark));
                    (jump, at) = moved > jump ? (moved, (x, y)) : (jump, at);
                }
            }

            last = frame;
        }

        // An eighth of a pixel moves the edge's share of a pixel by about an eighth; a pixel that flips from one side to the
        // other at once is a step of the staircase crawling along the edge.
        Assert.True(jump < 0.4f, $"A step of an eighth of a pixel changes the pixel at {at} by {jump:0.00} of the way from glaze to iron.");
    }

    [Fact]
    public void Over_a_camera_s_picture_an_edge_s_pixel_shows_none_of_the_colour_the_frame_is_cleared_to()
    {
        // As in AR: a pale part over the camera's picture of a pale floor, the camera's own colour black. Blended with the
        // black of its samples that nothing covers, an edge's pixel comes out darker than either side.
        using var world = Stage(scene =>
        {
            Camera(scene, new(0, 0, -2), Vector3.Zero);
            Part(scene, TestMeshes.Box(1), Unlit(Glaze), Vector3.Zero, Quaternion.Euler(0, 0, 17));
        });
        world.World.Enter();
        (world.Camera.BackgroundColor, world.Camera.BackgroundPicture) = (Color.Black, new Texture(1, 1, [220, 220, 220, 255]));
        var frame = Multisampled(world);

        var (part, floor) = (At(frame, world.Screen(Vector3.Zero)).G * 255, At(frame, new(2, 2)).G * 255);
        var darkest = Enumerable.Range(0, Width * Height).Min(i => frame.Pixels[i * 4 + 1]);
        // Within the half step of the dither.
        Assert.True(darkest >= MathF.Min(part, floor) - 2, $"An edge's pixel shows {darkest} of 255 between the part's {part:0} and the floor's {floor:0}.");
    }

    Texture Multisampled(TestWorld world) => Rendered(world, Antialiasing.Multisample4);

    /// <summary>The world's camera drawn with <paramref name="smoothing"/>, the renderer's options left as they were.</summary>
    Texture Rendered(TestWorld world, Antialiasing smoothing)
    {
        var options = gl.Renderer.Options;
        gl.Renderer.Options = options with { Antialiasing = smoothing };
        try
        {
            return Render(world);
        }
        finally
        {
            gl.Renderer.Options = options;
        }
    }

    // The columns looked at, clear of the window's sides.
    const int Width0 = 20, Width1 = Width - 20;

    /// <summary>Metres a pixel at the tiles, 2 m before the camera.</summary>
    static float Pixel() => 2 * 2 * MathF.Tan(30 * MathF.PI / 180) / Height;

    /// <summary>
    /// Pale tiles filling the view 2 m ahead with a patch of iron in their lower right corner, before which
    /// <paramref name="build"/> sets its parts; it returns where the camera moves.
    /// </summary>
    TestWorld Tiles(Func<Scene, Vector3> build) => Stage(scene =>
    {
        Part(scene, TestMeshes.Box(6, 6, 0.01f), Unlit(Glaze), Vector3.Zero);
        Part(scene, TestMeshes.Box(0.4f, 0.4f, 0.01f), Unlit(Iron), Swatch with { Z = -0.03f });
        var moved = build(scene);
        Camera(scene, new Vector3(0, 0, -2) + moved, moved);
    });

    static readonly Vector3 Swatch = new(1.25f, -0.9f, 0);

    /// <summary>The linear light of the tiles alone and of the iron alone, each well clear of the other.</summary>
    static (float Pale, float Dark) Shades(Texture frame, TestWorld world) =>
        (At(frame, world.Screen(new(-1.2f, 0.6f, 0))).Linear.Y, At(frame, world.Screen(Swatch)).Linear.Y);

    /// <summary>How much of the pixel, column from the left and row up from the bottom, the dark part takes.</summary>
    static float Share(Texture frame, int x, int y, float pale, float dark) =>
        (pale - At(frame, new(x + 0.5f, y + 0.5f)).Linear.Y) / (pale - dark);
}
