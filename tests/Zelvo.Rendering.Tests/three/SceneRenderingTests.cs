/*
 * Renders small 3D scenes on a real OpenGL window and checks shadows, glass, probes, tone,
 * smoothing and card memory by reading pixels or object counts. A test builds a world with Stage,
 * whose callback places a Camera, a Sun and Parts, then calls Render and looks up At(frame,
 * world.Screen(point)). GlFixture owns the one window and renderer, which outlive the single test,
 * so renderer options changed by a test are put back in a finally block and object counts are
 * compared before and after. Worlds belong to their test, which disposes them.
 */
namespace Zelvo.Rendering.Tests;

/// <summary>One window and renderer for all 3D tests; each test brings its own world.</summary>
public sealed class GlFixture : IDisposable
{
    /// <summary>
    /// The display must be there before the window, and the window before the renderer, which loads
    /// its OpenGL functions through the window's ProcAddress.
    /// </summary>
    public GlFixture()
    {
        TestDisplay.Ensure();
        Window = new GlWindow("3D", 64, 64);
        Renderer = new WorldRenderer(Window.ProcAddress, Raster.Fonts);
    }

    public GlWindow Window { get; }
    public WorldRenderer Renderer { get; }

    /// <summary>
    /// Reverse order of creation: the renderer lets go of its objects on the card while the window
    /// they belong to still exists.
    /// </summary>
    public void Dispose()
    {
        Renderer.Dispose();
        Window.Dispose();
    }
}

/// <summary>The windowing library allows one window user at a time, so these run apart from every other test.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class OwnWindow : ICollectionFixture<GlFixture>
{
    /// <summary>
    /// The collection definition and the test classes are matched by this string, so they all refer
    /// to the constant; a class under another name would not receive this fixture.
    /// </summary>
    public const string Name = "Own window";
}

[Collection(OwnWindow.Name)]
public partial class SceneRenderingTests(GlFixture gl)
{
    const int Width = 160, Height = 120;
    /// <summary>
    /// Green is its strongest channel, 64 of 255 against 32 red and 48 blue, which is why the
    /// shadow-only floor and the smoothed edge are judged by green.
    /// </summary>
    static readonly Color Backdrop = Color.Hex(0x204030);

    [Fact]
    public void A_red_matte_cube_is_red_and_brighter_on_the_side_the_sun_falls_on()
    {
        using var world = Stage(scene =>
        {
            Camera(scene, new(0, 1.2f, -2.2f), new(0, 0.5f, 0));
            Sun(scene, pitch: 30, yaw: 60);
            // Turned by 45 degrees, the cube shows two faces whose centres lie at 0.5 * cos 45 =
            // 0.35 to either side and in front, the points sampled below. The sun at yaw 60 shines
            // mostly towards +x, so it falls on the left face, while the right one is turned away
            // and gets only ambient light.
            Part(scene, TestMeshes.Box(1), Matte(Color.Red), new(0, 0.5f, 0), Quaternion.Euler(0, 45, 0));
        });

        var frame = Render(world);
        var left = At(frame, world.Screen(new(-0.35f, 0.5f, -0.35f)));
        var right = At(frame, world.Screen(new(0.35f, 0.5f, -0.35f)));
        foreach (var side in new[] { left, right })
            Assert.True(side.R > 2 * side.G && side.R > 2 * side.B, $"{side} is not red.");

        Assert.True(left.R > right.R + 0.1f, $"The lit side {left} is not brighter than the far side {right}.");
    }

    [Fact]
    public void A_shiny_cube_in_a_probe_s_box_mirrors_the_probe_s_picture_in_the_very_first_frame()
    {
        // The probe's picture: warm orange all round.
        var pixels = new byte[64 * 32 * 4];
        for (var i = 0; i < pixels.Length; i += 4)
            (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (230, 120, 40, 255);

        using var world = Stage(scene =>
        {
            Camera(scene, new(0, 1.2f, -2.2f), new(0, 0.5f, 0));
            // With black ambient light and no sun, the probe's picture is what can light the
            // chrome; a frame drawn without it would fail the check for R over 0.2.
            RenderSettings.AmbientMode = AmbientMode.Flat;
            RenderSettings.AmbientLight = Color.Black;
            var chrome = new Material(Shaders.Standard).Set(Shaders.Color, Color.White).Set(Shaders.Metallic, 1f).Set(Shaders.Roughness, 0.3f);
            Part(scene, TestMeshes.Box(1), chrome, new(0, 0.5f, 0), Quaternion.Euler(0, 45, 0));
            scene.Add("Probe").Add(new ReflectionProbe { Size = new(6), CustomCubemap = new Texture(64, 32, pixels) });
        });

        var side = At(Render(world), world.Screen(new(-0.35f, 0.5f, -0.35f)));

        Assert.True(side.R > 2 * side.B && side.R > 0.2f, $"The chrome shows {side}, not the probe's orange.");
    }

    [Fact]
    public void A_shiny_cube_outside_every_probe_s_box_mirrors_the_same_whether_or_not_one_drawn_before_it_lies_in_a_box()
    {
        static Material Chrome() => new Material(Shaders.Standard).Set(Shaders.Color, Color.White).Set(Shaders.Metallic, 1f).Set(Shaders.Roughness, 0.3f);
        // Renders the same cube with or without a second, boxed one and returns the colour of the
        // same spot, the centre of its left face: half of 0.6 at 45 degrees gives the offset 0.2.
        // State left over from the boxed cube's draw would make the two results differ.
        Color Outside(bool boxedInFront)
        {
            using var world = Stage(scene =>
            {
                Camera(scene, new(0, 1.2f, -2.2f), new(0, 0.5f, 0));
                Part(scene, TestMeshes.Box(0.6f), Chrome(), new(0.5f, 0.5f, 0), Quaternion.Euler(0, 45, 0));
                if (!boxedInFront)
                    return;

                // Nearer the camera, so drawn first, with the same program.
                Part(scene, TestMeshes.Box(0.3f), Chrome(), new(-0.6f, 0.3f, -1));
                var probe = scene.Add("Probe");
                probe.Transform.LocalPosition = new(-0.6f, 0.3f, -1);
                // The probe's box reaches from x -0.85 to -0.35 and holds the small cube, while
                // the tested cube begins at x 0.08 and stays outside.
                probe.Add(new ReflectionProbe { Size = new(0.5f) });
            });
            return At(Render(world), world.Screen(new(0.5f - 0.2f, 0.5f, -0.2f)));
        }

        var (alone, after) = (Outside(boxedInFront: false), Outside(boxedInFront: true));

        // The summed difference over three channels may be about 5 of 255, which leaves room for
        // rounding but not for another reflection.
        Assert.True(MathF.Abs(alone.R - after.R) + MathF.Abs(alone.G - after.G) + MathF.Abs(alone.B - after.B) < 0.02f,
            $"The cube mirrors {after} after a boxed one, {alone} alone.");
    }

    [Fact]
    public void The_floor_is_darker_in_an_object_s_shadow_and_right_under_it()
    {
        using var world = Stage(scene =>
        {
            Camera(scene, new(0, 2.5f, -2.5f), Vector3.Zero);
            Sun(scene, pitch: 60, yaw: 90);
            Part(scene, TestMeshes.Box(10, 0.02f), Matte(Color.Grey), new(0, -0.01f, 0));
            Part(scene, TestMeshes.Box(0.4f), Matte(Color.Grey), new(0, 0.2f, 0));
        });

        var frame = Render(world);
        // The sun shines towards +x and 60 degrees down, so the box's shadow reaches 0.23 m beyond its right side.
        var shaded = At(frame, world.Screen(new(0.3f, 0, 0)));
        var open = At(frame, world.Screen(new(-0.9f, 0, 0)));
        // This spot is 2 cm from the box on the side the sun comes from, so the cast shadow does
        // not reach it and the darkening must come from the soft contact shadow. Hence the milder
        // limit of 0.92 against 0.7.
        var under = At(frame, world.Screen(new(-0.22f, 0, -0.1f)));
        Assert.True(shaded.R < open.R * 0.7f, $"The shadow {shaded} is not darker than the open floor {open}.");
        Assert.True(under.R < open.R * 0.92f, $"The floor beside the box's foot {under} is not darker than the open floor {open}.");
    }

    [Fact]
    public void The_soft_shadow_round_an_object_s_foot_brightens_in_one_smooth_ramp()
    {
        using var world = Stage(scene =>
        {
            Camera(scene, new(0.35f, 1.2f, -0.3f), new(0.35f, 0, 0));
            // No sun is placed here, so no cast shadow mixes with the soft one at the box's foot.
            RenderSettings.AmbientMode = AmbientMode.Flat;
            RenderSettings.AmbientLight = Color.White;
            Part(scene, TestMeshes.Box(10, 0.02f), Matte(Color.Grey), new(0, -0.01f, 0));
            Part(scene, TestMeshes.Box(0.4f), Matte(Color.Grey), new(0, 0.2f, 0));
        });

        // From 3 cm beyond the box's side, past the tight dark line at its foot, out to where the patch has faded.
        var frame = Render(world);
        var (from, to) = (world.Screen(new(0.23f, 0, 0)), world.Screen(new(0.55f, 0, 0)));
        // About one sample for each pixel between the two ends. The row has steps + 1 entries so
        // that both ends are included, and the cast to float below keeps i / steps from being an
        // integer division.
        var steps = (int)MathF.Abs(to.X - from.X);
        var row = Enumerable.Range(0, steps + 1).Select(i => At(frame, Vector2.Lerp(from, to, i / (float)steps)).R).ToArray();
        var rise = row[^1] - row[0];
        // Each entry is a pixel's brightness minus that of its neighbour nearer to the box, so a
        // negative one means that the shadow darkens again.
        var jumps = row.Zip(row.Skip(1), (a, b) => b - a).ToArray();

        // The three checks build on each other: there must be a rise at all, no step may fall by
        // more than 1.5 levels of 255, which allows for rounding, and no single step may take 30 %
        // or more of the whole rise.
        Assert.True(rise > 0.04f, $"No shadow to fade out: {string.Join(' ', row)}.");
        Assert.True(jumps.All(jump => jump > -1.5f / 255), $"The shadow darkens again on the way out: {string.Join(' ', row)}.");
        Assert.True(jumps.Max() < 0.3f * rise, $"The shadow fades in steps: {string.Join(' ', row)}.");
    }

    [Fact]
    public void A_breathing_glow_differs_from_place_to_place_and_from_moment_to_moment_and_a_plain_one_stays_even()
    {
        using var world = Stage(scene =>
        {
            Camera(scene, new(0, 0, -2), Vector3.Zero);
            RenderSettings.AmbientMode = AmbientMode.Flat;
            RenderSettings.AmbientLight = Color.Black;
            Material Glow(float pulse) => Matte(Color.Black).Set(Shaders.EmissionColor, new Color(0.6f, 0.3f, 0.1f)).Set(Shaders.EmberPulse, pulse);
            Part(scene, TestMeshes.Box(0.5f), Glow(0), new(-0.4f, 0, 0));
            Part(scene, TestMeshes.Box(0.5f), Glow(0.6f), new(0.4f, 0, 0));
        });
        // A grid of 4 by 4 points on the cube's front face, 0.12 apart from -0.18 to 0.18: i = 5
        // is column 1, row 1, at -0.06 both ways from the cube's centre. The points are projected
        // once and serve both frames, as the camera does not move.
        Vector2[] Spots(float x) => [.. Enumerable.Range(0, 16).Select(i => world.Screen(new(x - 0.18f + i % 4 * 0.12f, -0.18f + i / 4 * 0.12f, -0.25f)))];
        var (plain, breathing) = (Spots(-0.4f), Spots(0.4f));

        var before = Render(world);
        // The world is entered before it is stepped. Its 0.8 s are the only thing that changes
        // between the two frames.
        world.World.Enter();
        world.World.Step(0.8f);
        var after = Render(world);

        float Spread(Texture frame, Vector2[] spots) => spots.Max(spot => At(frame, spot).R) - spots.Min(spot => At(frame, spot).R);
        // Compares each spot with itself in the later frame, whereas Spread compares the spots
        // within one frame. Together they separate change over time from change over place.
        var change = breathing.Max(spot => MathF.Abs(At(after, spot).R - At(before, spot).R));
        Assert.True(Spread(before, plain) < 2f / 255 && plain.All(spot => At(before, spot) == At(after, spot)), "The plain glow is uneven or changes.");
        Assert.True(Spread(before, breathing) > 0.1f, $"The breathing glow is as bright everywhere (spread {Spread(before, breathing)}).");
        Assert.True(change > 0.05f, $"The breathing glow stays as it was (change {change}).");
    }

    [Theory]
    [InlineData("the box moves")]
    [InlineData("the sun turns")]
    public void A_kept_shadow_map_is_drawn_again_once_a_caster_or_the_sun_moves(string change)
    {
        using var world = Stage(scene =>
        {
            Camera(scene, new(0, 2.5f, -2.5f), Vector3.Zero);
            Sun(scene, pitch: 60, yaw: 90);
            Part(scene, TestMeshes.Box(10, 0.02f), Matte(Color.Grey), new(0, -0.01f, 0));
            Part(scene, TestMeshes.Box(0.4f), Matte(Color.Grey), new(0, 0.2f, 0));
            // A wall behind and a block in front keep the map's frame where it is, so that only the moved box can tell the map to change.
            Part(scene, TestMeshes.Box(4, 1.2f, 0.1f), Matte(Color.Grey), new(0, 0.6f, 1.6f));
            Part(scene, TestMeshes.Box(0.1f), Matte(Color.Grey), new(1.5f, 0.05f, -1.2f));
        });
        var shaded = world.Screen(new(0.3f, 0, 0));
        // Drawn before anything moves, so that a shadow map exists to go stale; without this check
        // the test could pass with no shadow in the scene.
        Assert.True(At(Render(world), shaded).R < At(Render(world), world.Screen(new(-0.9f, 0, 0))).R * 0.7f, "No shadow to begin with.");

        world.World.Enter();
        // The box is the one part placed at y 0.2, the others being at -0.01, 0.6 and 0.05. The
        // exact comparison holds because both sides come from the same literal, and Single throws
        // if another part is ever put at that height.
        var box = MeshRenderer.All.ToArray().Single(each => each.Transform.LocalPosition.Y == 0.2f).Transform;
        var sun = Light.All[0].Transform;
        if (change == "the box moves")
            box.LocalPosition = new(-0.8f, 0.2f, 0.6f);
        else
            sun.LocalRotation = Quaternion.Euler(60, -90, 0);

        // The move or turn is followed by a step before the next frame is drawn, as in a running
        // scene.
        world.World.Step(1 / 60f);
        // This point stays clear in both cases: the moved box covers z 0.4 to 0.8, and the turned
        // sun throws the shadow of the unmoved one to x -0.43 at most.
        var open = At(Render(world), world.Screen(new(-0.9f, 0, -0.6f)));
        Assert.True(At(Render(world), shaded).R > open.R * 0.9f, $"After {change} the old shadow stays.");
    }

    [Theory]
    [InlineData(0.9f, 0.9f, 0.9f)]
    [InlineData(0.6f, 0.75f, 1f)]
    public void Glass_shows_what_lies_behind_it_in_its_tint(float r, float g, float b)
    {
        var tint = new Color(r, g, b, 0.2f);
        using var world = Stage(scene =>
        {
            Camera(scene, new(0, 0, -2), Vector3.Zero);
            Part(scene, TestMeshes.Box(6, 6, 0.1f), Unlit(new(0.8f, 0.8f, 0.8f)), new(0, 0, 1));
            Part(scene, TestMeshes.Box(0.8f, 0.8f, 0.01f), new Material(Shaders.Glass).Set(Shaders.Color, tint), Vector3.Zero);
        });

        var frame = Render(world);
        var through = At(frame, world.Screen(Vector3.Zero));
        // The line from the camera to this point of the wall passes the pane's plane at x = 1.2 *
        // 2 / 3 = 0.8, beyond the pane's half width of 0.4, so it shows the wall without glass.
        var beside = At(frame, world.Screen(new(1.2f, 0, 1)));
        Assert.True(through.R + through.G + through.B > 0.5f * (beside.R + beside.G + beside.B), $"The glass {through} hides the wall {beside}.");
        // The neutral tint must leave red and blue equal within 0.03; the other tint lets blue
        // through more than red and must show that.
        if (r == b)
            Assert.InRange(through.B - through.R, -0.03f, 0.03f);
        else
            Assert.True(through.B > through.R + 0.1f, $"{through} does not take the blue tint.");
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.5f, 0)]
    [InlineData(-0.4f, 0.3f)]
    public void A_shifted_lens_draws_a_part_where_the_camera_projects_it_and_a_ray_from_there_meets_it(float x, float y)
    {
        using var world = Stage(scene =>
        {
            Camera(scene, new(0, 0, -3), Vector3.Zero);
            Part(scene, TestMeshes.Box(0.3f), Unlit(Color.Red), Vector3.Zero);
        });
        // Set after the scene is staged and before the frame is drawn, so that the drawing, the
        // projection and the ray all work with the same shift.
        world.Camera.LensShift = new(x, y);

        var frame = Render(world);
        var centre = world.Screen(Vector3.Zero);
        // The shift counts in half pictures from the centre: x 0.5 gives 160 * 1.5 / 2 = 120, and
        // -0.4 with 0.3 gives (48, 78). The camera looks straight at the part, so without a shift
        // it would be at (80, 60).
        var expected = new Vector2(Width, Height) * (new Vector2(x, y) + Vector2.One) / 2;
        Assert.True(Vector2.Distance(expected, centre) < 0.5f, $"The part's centre is projected to {centre}, not {expected}.");
        // The part is drawn at the projected centre and not where an unshifted lens would show it.
        Assert.True(At(frame, centre).R > 0.8f, $"{At(frame, centre)} at {centre} is not the part.");
        // Without a sideways shift the part does belong at the screen's centre, so this check
        // would fail for the first case.
        if (x != 0)
            Assert.False(At(frame, new(Width / 2f, Height / 2f)).R > 0.8f, "The part is drawn at the screen's centre as well.");

        var ray = world.Camera.ScreenPointToRay(centre);
        // The part stands at the origin, so this is how far along the ray its nearest point to the
        // part lies, given a direction of length 1. The length of that nearest point is then the
        // distance by which the ray misses.
        var along = Vector3.Dot(-ray.Origin, ray.Direction);
        Assert.True((ray.Origin + ray.Direction * along).Length() < 0.01f, $"The ray from {centre} misses the part.");
    }

    [Fact]
    public void The_tone_curve_keeps_a_mid_grey_grey_and_leaves_the_background_exact()
    {
        using var world = Stage(scene =>
        {
            Camera(scene, new(0, 0, -2), Vector3.Zero);
            Part(scene, TestMeshes.Box(0.5f), Unlit(Color.Grey), Vector3.Zero);
        });

        var frame = Render(world);
        var grey = At(frame, world.Screen(new(0, 0, -0.25f)));
        // The curve's toe takes 0.04 off a mid grey's linear 0.21.
        Assert.InRange(grey.R, 0.44f, 0.48f);
        // The curve may darken the grey but must not tint it, so the three channels have to stay
        // within 0.01 of each other.
        Assert.InRange(grey.G - grey.R, -0.01f, 0.01f);
        Assert.InRange(grey.B - grey.R, -0.01f, 0.01f);
        // The corner pixel lies off the box. It is compared exactly, without tolerance, because
        // the background must come through the tone curve unchanged.
        Assert.Equal(Backdrop, At(frame, new(2, 2)));
    }

    [Fact]
    public void A_shadow_only_floor_darkens_the_picture_behind_it_only_in_the_shadow()
    {
        using var world = Stage(scene =>
        {
            Camera(scene, new(0, 2.5f, -2.5f), Vector3.Zero);
            Sun(scene, pitch: 60, yaw: 90);
            Part(scene, TestMeshes.Box(10, 0.02f), new Material(Shaders.ShadowGrounded), new(0, -0.01f, 0));
            Part(scene, TestMeshes.Box(0.4f), Matte(Color.Grey), new(0, 0.2f, 0));
        });

        var frame = Render(world);
        var open = At(frame, world.Screen(new(-0.9f, 0, 0)));
        var shaded = At(frame, world.Screen(new(0.3f, 0, 0)));
        // Away from the shadow the floor must be invisible: its green may differ from the
        // backdrop's 0.25 by 0.02, about 5 levels.
        Assert.InRange(open.G - Backdrop.G, -0.02f, 0.02f);
        Assert.True(shaded.G < Backdrop.G * 0.6f, $"The shadow {shaded} does not darken the picture {Backdrop}.");
    }

    [Fact]
    public void A_material_s_colour_picture_shows_in_the_first_frame_that_uploads_its_other_maps()
    {
        // New pictures are uploaded while the maps are bound unit by unit; the occlusion map must not land on the colour's unit.
        using var world = Stage(scene =>
        {
            Camera(scene, new(0, 0, -2), Vector3.Zero);
            Sun(scene, pitch: 0, yaw: 0);
            // Each pixel's four bytes are 200, 20, 20 and 255, a red. The occlusion picture is all
            // white, so if it took the colour's place the face would come out white and fail the
            // threefold check.
            var colour = new Texture(2, 2, [.. Enumerable.Range(0, 16).Select(i => (byte)(i % 4 == 0 ? 200 : i % 4 == 3 ? 255 : 20))]);
            var occlusion = new Texture(2, 2, [.. Enumerable.Repeat((byte)255, 16)]);
            Part(scene, TestMeshes.Box(0.5f), Matte(Color.White).Set(Shaders.MainTex, colour).Set(Shaders.OcclusionMap, occlusion), Vector3.Zero);
        });

        var face = At(Render(world), world.Screen(new(0, 0, -0.25f)));
        Assert.True(face.R > 3 * face.G && face.R > 3 * face.B, $"The face {face} does not wear its red picture.");
    }

    [Fact]
    public void A_destroyed_mesh_or_picture_frees_its_copy_on_the_card()
    {
        // Declared out here because the scene callback creates them; Stage has run it by the time
        // it returns, which the later ! operators rely on.
        Mesh? mesh = null;
        Texture? picture = null;
        using var world = Stage(scene =>
        {
            Camera(scene, new(0, 0, -2), Vector3.Zero);
            picture = new Texture(2, 2, [.. Enumerable.Repeat((byte)200, 16)]);
            Part(scene, mesh = TestMeshes.Box(0.5f), Unlit(Color.White).Set(Shaders.MainTex, picture), Vector3.Zero);
        });

        Render(world);
        // Counted after the first frame, which puts mesh and picture on the card. The second count
        // follows another frame, so the renderer has had the chance to free the copies.
        var before = gl.Renderer.LiveGpuObjects;
        mesh!.DestroyNow();
        picture!.DestroyNow();
        Render(world);
        var after = gl.Renderer.LiveGpuObjects;

        // The mesh accounts for two buffers and the picture for one texture. The counts must match
        // exactly, so anything else created or freed between the two frames would fail the test.
        Assert.Equal(before.Buffers - 2, after.Buffers);
        Assert.Equal(before.Textures - 1, after.Textures);
    }

    [Theory]
    [InlineData(Width, Height, Antialiasing.EdgeFilter)]
    [InlineData(Width / 2, Height * 2, Antialiasing.EdgeFilter)]
    // With several samples a pixel an edge's pixel is partly the room's own background, which the viewer knows only as given.
    [InlineData(Width, Height, Antialiasing.Multisample4)]
    public void A_view_drawn_on_the_card_shows_as_another_camera_s_background_as_its_read_back_picture_would(int width, int height, Antialiasing smoothing)
    {
        // The renderer is shared with other tests, so its options are kept and put back in the
        // finally block even when an assertion throws.
        var options = gl.Renderer.Options;
        gl.Renderer.Options = options with { Antialiasing = smoothing };
        try
        {
            // Red above, blue below, so that a picture upside down or of the last size shows.
            using var room = Stage(scene =>
            {
                Camera(scene, new(0, 0, -2), Vector3.Zero);
                Part(scene, TestMeshes.Box(0.6f), Unlit(Color.Red), new(0, 0.4f, 0));
                Part(scene, TestMeshes.Box(0.6f), Unlit(Color.Blue), new(0, -0.4f, 0));
            });
            var expected = gl.Renderer.RenderCamera(room.World, room.Camera, width, height);
            var onCard = new Texture(1, 1) { Filter = TextureFilter.Bilinear };
            Texture? viewed = null;
            using var viewer = Stage(scene => scene.Add("Camera").Add<Camera>().IsMain = true);
            // The first, quarter-size pass leaves a smaller picture on the card; the second must
            // replace it, and only its result is compared. For the first case that is 40 by 30,
            // then 160 by 120.
            foreach (var (w, h) in new[] { (Width / 4, Height / 4), (width, height) })
            {
                gl.Renderer.RenderCameraToCard(room.World, room.Camera, onCard, w, h);
                viewer.World.Enter();
                viewer.Camera.BackgroundPicture = onCard;
                viewed = gl.Renderer.RenderCamera(viewer.World, viewer.Camera, width, height);
            }

            // The texture stands for the view on the card but keeps its own size of 1 by 1.
            Assert.Equal([1, 1], new[] { onCard.Width, onCard.Height });
            // Subtracting two bytes gives an int, so a negative difference does not wrap before
            // Math.Abs.
            var worst = expected.Pixels.Zip(viewed!.Pixels, (a, b) => Math.Abs(a - b)).Max();
            Assert.True(worst <= 2, $"The background differs from the read-back picture by up to {worst} of 255.");
            Assert.True(At(viewed, new(width / 2f, height * 0.7f)).R > 0.8f && At(viewed, new(width / 2f, height * 0.3f)).B > 0.8f,
                "Red is not above blue.");
        }
        finally
        {
            gl.Renderer.Options = options;
        }
    }

    [Fact]
    public void A_view_no_longer_drawn_on_the_card_gives_back_its_pictures_after_a_while()
    {
        using var room = Stage(scene =>
        {
            Camera(scene, new(0, 0, -2), Vector3.Zero);
            Part(scene, TestMeshes.Box(0.6f), Unlit(Color.Red), Vector3.Zero);
        });

        // Lets go of what earlier tests left and puts the room's own mesh on the card, so that the
        // count below already includes both effects and only the card drawing can change it.
        DrawWindowAlone(room);
        var before = gl.Renderer.LiveGpuObjects;
        gl.Renderer.RenderCameraToCard(room.World, room.Camera, new Texture(1, 1), Width, Height);
        // Without this check the equality at the end would also hold if the card drawing had
        // created nothing.
        Assert.True(gl.Renderer.LiveGpuObjects.Framebuffers > before.Framebuffers, "Nothing was drawn on the card.");
        DrawWindowAlone(room);

        Assert.Equal(before, gl.Renderer.LiveGpuObjects);
    }

    [Fact]
    public void A_view_released_from_the_card_gives_back_its_pictures_and_its_world_s_shadow_maps_at_once_and_draws_again()
    {
        using var room = Stage(scene =>
        {
            Camera(scene, new(0, 1.2f, -2.2f), new(0, 0.5f, 0));
            Sun(scene, pitch: 60, yaw: 90);
            Part(scene, TestMeshes.Box(10, 0.02f), Matte(Color.Grey), new(0, -0.01f, 0));
            Part(scene, TestMeshes.Box(1), Matte(Color.Red), new(0, 0.5f, 0));
        });
        using var viewer = Stage(scene => scene.Add("Camera").Add<Camera>().IsMain = true);
        // Settles the counts with the empty viewer rather than the room, so the room's shadow maps
        // and buffers are not yet part of the count taken next.
        DrawWindowAlone(viewer);
        var (before, onCard) = (gl.Renderer.LiveGpuObjects, new Texture(1, 1));
        gl.Renderer.RenderCameraToCard(room.World, room.Camera, onCard, Width, Height);
        var drawn = gl.Renderer.LiveGpuObjects;
        gl.Renderer.ReleaseCard(room.World, onCard);
        var released = gl.Renderer.LiveGpuObjects;

        // Drawn with the same texture that was just released, to show that a release does not make
        // it unusable.
        gl.Renderer.RenderCameraToCard(room.World, room.Camera, onCard, Width, Height);
        viewer.World.Enter();
        viewer.Camera.BackgroundPicture = onCard;
        var middle = At(gl.Renderer.RenderCamera(viewer.World, viewer.Camera, Width, Height), new(Width / 2f, Height / 2f));

        // The drawn picture, its frame and the sun's shadow maps go; the meshes' buffers stay for the next drawing.
        Assert.True(drawn.Textures >= before.Textures + 4, $"Drawing on the card made {drawn.Textures - before.Textures} textures.");
        // Each count but the buffers must be back where it was: the with expression takes the
        // buffer count from the released side, so that one always agrees.
        Assert.Equal(before with { Buffers = released.Buffers }, released);
        Assert.True(middle.R > 0.2f && middle.R > 2 * middle.G, $"The view drawn again shows {middle}, not the red cube.");
    }

    /// <summary>Some seconds of frames of the window alone, which also let go what earlier tests left on the card.</summary>
    [Fact]
    public void Timed_passes_book_a_view_drawn_on_the_card_to_the_frame_that_shows_it_and_to_no_later_one()
    {
        using var room = Stage(scene =>
        {
            Camera(scene, new(0, 0, -2), Vector3.Zero);
            Part(scene, TestMeshes.Box(0.6f), Unlit(Color.Red), Vector3.Zero);
        });
        using var viewer = Stage(scene => scene.Add("Camera").Add<Camera>().IsMain = true);
        // The window's actual size in pixels is asked for, since it need not equal the 64 by 64 it
        // was created with.
        var (width, height) = gl.Window.Pixels;
        var onCard = new Texture(1, 1);
        gl.Renderer.Options = gl.Renderer.Options with { MeasurePasses = true };
        try
        {
            gl.Renderer.RenderCameraToCard(room.World, room.Camera, onCard, width, height);
            viewer.World.Enter();
            viewer.Camera.BackgroundPicture = onCard;
            gl.Renderer.Render(viewer.World, width, height);
            // Copied into a list, so that the next Render cannot alter what is checked below.
            var shown = gl.Renderer.PassMilliseconds.Keys.ToList();
            // The viewer still shows the same picture, but nothing is drawn on the card for this
            // frame, so no pass beginning with "card " may be listed again.
            gl.Renderer.Render(viewer.World, width, height);
            var later = gl.Renderer.PassMilliseconds.Keys.ToList();

            Assert.Contains("card opaque", shown);
            Assert.Contains("opaque", shown);
            // The view on the card is toned and smoothed once, by the finishing pass of the frame that shows it.
            Assert.DoesNotContain("card post", shown);
            Assert.DoesNotContain(later, pass => pass.StartsWith("card ", StringComparison.Ordinal));
        }
        finally
        {
            // Measuring is switched off again for the tests that follow, and the view's pictures
            // are released so that they do not linger in later counts.
            gl.Renderer.Options = gl.Renderer.Options with { MeasurePasses = false };
            gl.Renderer.ReleaseCard(room.World, onCard);
        }
    }

    /// <summary>
    /// Draws 200 frames of the window with nothing drawn on the card in between, enough for the
    /// renderer to drop views that are no longer used. The world is not stepped, so the scene stays
    /// the same throughout. Tests call it before they take a count they will compare with.
    /// </summary>
    void DrawWindowAlone(TestWorld world)
    {
        var (width, height) = gl.Window.Pixels;
        for (var i = 0; i < 200; i++)
            gl.Renderer.Render(world.World, width, height);
    }

    [Fact]
    public void A_far_checker_of_black_and_white_reads_as_the_grey_of_their_mean_light()
    {
        using var world = Stage(scene =>
        {
            Camera(scene, Vector3.Zero, new(0, 0, 10));
            var checker = new byte[256 * 256 * 4];
            for (var i = 0; i < 256 * 256; i++)
            {
                // White where column and row add up to an even number, so exactly half of the
                // pixels are white.
                var white = (i % 256 + i / 256) % 2 == 0 ? (byte)255 : (byte)0;
                (checker[i * 4], checker[i * 4 + 1], checker[i * 4 + 2], checker[i * 4 + 3]) = (white, white, white, 255);
            }

            // Seen from 10 m, the metre of checker covers some 14 pixels: the picture is read at a far smaller size.
            Part(scene, TestMeshes.Box(1), Unlit(Color.White).Set(Shaders.MainTex, new Texture(256, 256, checker)), new(-0.7f, 0, 10));
            // Half the light of white, in sRGB.
            Part(scene, TestMeshes.Box(1), Unlit(Color.Hex(0xBCBCBC)), new(0.7f, 0, 10));
        });

        var frame = Render(world);
        var (far, grey) = (At(frame, world.Screen(new(-0.7f, 0, 9.5f))), At(frame, world.Screen(new(0.7f, 0, 9.5f))));
        // Half of white's light is 188 in sRGB, 0.74, while averaging the stored bytes would give
        // about 0.5. The tolerance of 0.05 tells the two apart, and comparing two drawn faces
        // cancels the tone curve.
        Assert.True(Math.Abs(far.R - grey.R) < 0.05f && Math.Abs(far.B - grey.B) < 0.05f, $"The far checker {far} differs from the grey of half the light {grey}.");
    }

    [Fact]
    public void The_window_s_frame_smooths_a_slanted_edge_exactly_as_a_picture_of_its_own_does()
    {
        // The window has depth, so its edges are marked and smoothed in a pass of their own; a picture has none.
        using var world = Stage(scene =>
        {
            Camera(scene, new(0, 0, -2), Vector3.Zero);
            Part(scene, TestMeshes.Box(1), Unlit(Color.White), Vector3.Zero, Quaternion.Euler(0, 0, 17));
        });
        var (width, height) = gl.Window.Pixels;
        // Drawn at the window's size, so that the two pictures can be compared byte by byte.
        var picture = gl.Renderer.RenderCamera(world.World, world.Camera, width, height);

        gl.Renderer.Render(world.World, width, height);
        var frame = gl.Renderer.ReadFrame();

        var worst = picture.Pixels.Zip(frame.Pixels, (a, b) => Math.Abs(a - b)).Max();
        Assert.True(worst <= 1, $"The window's frame differs from the picture by up to {worst} of 255.");
        // Counts pixels by their green byte: the backdrop has 64 and the white box is bright, so
        // values from 111 to 199 come from smoothing along the slanted edges. Without smoothing
        // there would be next to none, and both pictures could still agree.
        var between = Enumerable.Range(0, width * height).Count(i => frame.Pixels[i * 4 + 1] is > 110 and < 200);
        Assert.True(between > width / 2, $"Only {between} pixels lie between the box and the backdrop: the edge is not smoothed.");
    }

    Texture Render(TestWorld world) => gl.Renderer.RenderCamera(world.World, world.Camera, Width, Height);

    /// <summary>
    /// Registers the callback under a scene name, loads that name and steps the world once, so the
    /// scene is built and its main camera known on return. The metrics match the picture's size,
    /// which lets TestWorld.Screen give pixel positions in what Render draws. The caller owns the
    /// result and must dispose it.
    /// </summary>
    static TestWorld Stage(Action<Scene> build)
    {
        var log = new Lines();
        var world = new World(new Platform().Provide<IPictureCodec>(new SkiaPictureCodec()).Provide<ILogSink>(log), new SceneCatalog().Add("3D", build));
        Screen.Metrics = ScreenMetrics.Tablet(Width, Height);
        // Written out in full because this class's own Stage and Camera methods hide the engine's
        // types of those names in expressions.
        Zelvo.Engine.Stage.Load("3D");
        world.Step(1 / 60f);
        return new(world, Zelvo.Engine.Camera.Main!, log);
    }

    /// <summary>
    /// The target must differ from the position, as Look cannot turn a zero vector into a
    /// direction.
    /// </summary>
    static void Camera(Scene scene, Vector3 position, Vector3 target)
    {
        var camera = scene.Add("Camera").Add<Camera>();
        (camera.IsMain, camera.BackgroundColor) = (true, Backdrop);
        camera.Transform.LocalPosition = position;
        camera.Transform.LocalRotation = Look(target - position);
    }

    /// <summary>
    /// Pitch is the angle below the horizon and yaw the turn from +z towards +x, both in degrees,
    /// so yaw 90 shines towards +x. It also sets a flat, dim ambient light, which keeps shadowed
    /// faces from being black; a test that wants other ambient light must set it after this call or
    /// do without it.
    /// </summary>
    static void Sun(Scene scene, float pitch, float yaw)
    {
        var sun = scene.Add("Sun").Add<Light>();
        (sun.Shadows, sun.Intensity) = (LightShadows.Soft, 1.5f);
        sun.Transform.LocalRotation = Quaternion.Euler(pitch, yaw, 0);
        RenderSettings.AmbientMode = AmbientMode.Flat;
        RenderSettings.AmbientLight = new(0.25f, 0.25f, 0.25f);
    }

    /// <summary>
    /// The position is that of the mesh's centre: a floor 0.02 thick is put at y -0.01 so that its
    /// top lies at 0. A null rotation means none, since a default Quaternion would be all zeros and
    /// not the identity.
    /// </summary>
    static void Part(Scene scene, Mesh mesh, Material material, Vector3 position, Quaternion? rotation = null)
    {
        var part = scene.Add("Part");
        part.Transform.LocalPosition = position;
        part.Transform.LocalRotation = rotation ?? Quaternion.Identity;
        var renderer = part.Add<MeshRenderer>();
        (renderer.Mesh, renderer.SharedMaterial) = (mesh, material);
    }

    /// <summary>
    /// High roughness keeps highlights weak, so that the tests compare diffuse light and shadow.
    /// </summary>
    static Material Matte(Color color) => new Material(Shaders.Standard).Set(Shaders.Color, color).Set(Shaders.Roughness, 0.9f);

    /// <summary>
    /// Shows its colour without any light, so scenes made of it need no sun.
    /// </summary>
    static Material Unlit(Color color) => new Material(Shaders.Unlit).Set(Shaders.Color, color);

    /// <summary>Turns +z towards the direction.</summary>
    static Quaternion Look(Vector3 direction)
    {
        // Brings d.Y into the range -1 to 1 that Asin needs; a zero vector would become NaN.
        var d = Vector3.Normalize(direction);
        // A positive pitch looks down, hence the minus sign. From (0, 1.2, -2.2) towards (0, 0.5,
        // 0) d.Y is -0.30, which gives a pitch of about 17.6 degrees and a yaw of 0.
        return Quaternion.Euler(MathF.Asin(-d.Y) * 180 / MathF.PI, MathF.Atan2(d.X, d.Z) * 180 / MathF.PI, 0);
    }

    /// <summary>x from the left, y up from the bottom, as screen points count.</summary>
    static Color At(Texture picture, Vector2 point)
    {
        // The point is not clamped, so it must lie inside the picture: x 160 in a picture 160 wide
        // would read the first pixel of the next row. The rows are stored from the top, so y 0 is
        // row 119 of 120.
        var (x, y) = ((int)point.X, picture.Height - 1 - (int)point.Y);
        var i = (y * picture.Width + x) * 4;
        // Packs red, green and blue and drops alpha. The channels come in steps of 1 / 255, the
        // unit in which several tolerances are given.
        return Color.Hex((uint)(picture.Pixels[i] << 16 | picture.Pixels[i + 1] << 8 | picture.Pixels[i + 2]));
    }

    /// <summary>
    /// Keeps the engine's messages in memory, in order and without their level.
    /// </summary>
    sealed class Lines : ILogSink
    {
        public List<string> Written { get; } = [];

        public void Write(LogLevel level, string message) => Written.Add(message);
    }

    sealed record TestWorld(World World, Camera Camera, Lines Log) : IDisposable
    {
        public Vector2 Screen(Vector3 point)
        {
            // A test may hold a room and a viewer at once, so the world is entered before its
            // camera projects.
            World.Enter();
            return Camera.WorldToScreenPoint(point).XY;
        }

        public void Dispose() => World.Dispose();
    }
}
