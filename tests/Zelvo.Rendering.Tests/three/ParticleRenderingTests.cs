/*
 * Renders still particles offscreen and judges them by the brightness of single pixels. Stage
 * builds a world from a scene callback and steps it once, Fire fills the scene with a camera and
 * hand-placed particles, Render draws it with the shared renderer, and TestWorld.Screen with At
 * turns a point in the world into the colour drawn there. The tests run in the same collection as
 * the other window users because they share one window and renderer.
 */
namespace Zelvo.Rendering.Tests;

[Collection(OwnWindow.Name)]
public class ParticleRenderingTests(GlFixture gl)
{
    const int Width = 160, Height = 120;
    /// <summary>
    /// Its brightness is 16 / 255, about 0.06, so bare background passes the check for less than
    /// 0.1 between particles.
    /// </summary>
    static readonly Color Backdrop = Color.Hex(0x101010);

    [Theory]
    [InlineData(ParticleRenderMode.Billboard)]
    [InlineData(ParticleRenderMode.Stretched)]
    public void Each_particle_is_drawn_as_a_lick_of_flame_where_it_stands_and_nowhere_between(ParticleRenderMode mode)
    {
        using var world = Stage(scene => Fire(scene, Vector3.Zero, mode, new(-0.6f, 0, 0), new(0, 0, 0), new(0.6f, 0, 0)));

        var frame = Render(world);
        foreach (var x in new[] { -0.6f, 0, 0.6f })
            Assert.True(Brightness(At(frame, world.Screen(new(x, 0, 0)))) > 0.3f, $"No flame at x = {x}.");

        foreach (var x in new[] { -0.3f, 0.3f })
            Assert.True(Brightness(At(frame, world.Screen(new(x, 0, 0)))) < 0.1f, $"Flame light between the particles at x = {x}.");
    }

    [Fact]
    public void Flames_behind_a_pane_are_drawn_before_it_even_when_their_centre_is_nearer_than_the_pane_s()
    {
        // Seen at a slant, the fire stands nearer to the eye than the middle of the wide pane in front of it.
        var fire = new Vector3(0.9f, 0, 0.3f);
        var eye = new Vector3(2, 0, -1.5f);
        // The fire is 2.11 from the eye and the pane's centre 2.5, so sorting by centre distance
        // alone would draw the pane first. The line of sight crosses the pane's plane at x = 1.08,
        // inside its half width of 1.5.
        Assert.True(Vector3.Distance(eye, fire) < Vector3.Distance(eye, Vector3.Zero));

        using var bare = Stage(scene => Fire(scene, eye, ParticleRenderMode.Billboard, fire));
        using var glazed = Stage(scene =>
        {
            Fire(scene, eye, ParticleRenderMode.Billboard, fire);
            // As dark as glass gets: a slab's front face alone stands for the pane, and passes 15 % of what lies behind.
            var pane = scene.Add("Pane");
            pane.Add(new MeshRenderer { Mesh = TestMeshes.Box(3, 2, 0.01f), SharedMaterial = new Material(Shaders.Glass).Set(Shaders.Color, new Color(1, 1, 1, 1)) });
        });

        var open = Brightness(At(Render(bare), bare.Screen(fire)));
        var through = Brightness(At(Render(glazed), glazed.Screen(fire)));
        Assert.True(open > 0.3f, $"The bare flame {open} is not bright.");
        // Compared in light, which the tone curve's shoulder squeezes on screen.
        Assert.True(SrgbToLinear(through) < 0.7f * SrgbToLinear(open), $"The flame behind the dark pane ({through}) is as bright as the bare one ({open}).");
    }

    Texture Render(TestWorld world) => gl.Renderer.RenderCamera(world.World, world.Camera, Width, Height);

    /// <summary>A camera looking at the first particle and a system that holds the given particles still, rising slowly.</summary>
    static void Fire(Scene scene, Vector3 eye, ParticleRenderMode mode, params Vector3[] positions)
    {
        var camera = scene.Add("Camera").Add<Camera>();
        (camera.IsMain, camera.BackgroundColor) = (true, Backdrop);
        // Vector3.Zero as eye selects a view from z = -2 towards the second position, so such a
        // caller must pass at least two. From another eye the camera looks at the first.
        camera.Transform.LocalPosition = eye == Vector3.Zero ? new(0, 0, -2) : eye;
        camera.Transform.LocalRotation = Quaternion.LookRotation(positions[eye == Vector3.Zero ? 1 : 0] - camera.Transform.LocalPosition);

        var system = scene.Add("Flames").Add(new ParticleSystem
        {
            SimulationSpace = SimulationSpace.World,
            EmissionEnabled = false,
            RenderMode = mode,
            LengthScale = 1.5f,
            Material = new Material(Shaders.Unlit).Set(Shaders.Transparent, 2f).Set(Shaders.Color, new Color(2f, 2f, 2f)),
        });
        // At a speed of 0.01 the single step of 1/60 s moves a particle by only 0.00017, so the
        // tests can look for it at its given position.
        system.SetParticles([.. positions.Select(position => new Particle
        {
            Position = position,
            Velocity = new(0, 0.01f, 0),
            Size = 0.3f,
            StartSize = 0.3f,
            Color = Color.White,
            StartColor = Color.White,
            Lifetime = 100,
            Age = 0.3f,
        })]);
    }

    static TestWorld Stage(Action<Scene> build)
    {
        var world = new World(new Platform(), new SceneCatalog().Add("Fire", build));
        // Metrics of the picture's own size let projected points serve as pixel positions in it.
        Screen.Metrics = ScreenMetrics.Tablet(Width, Height);
        Zelvo.Engine.Stage.Load("Fire");
        world.Step(1 / 60f);
        return new(world, Camera.Main!);
    }

    static float Brightness(Color c) => (c.R + c.G + c.B) / 3;

    static float SrgbToLinear(float c) => new Color(c, c, c).Linear.X;

    /// <summary>x from the left, y up from the bottom, as screen points count.</summary>
    static Color At(Texture picture, Vector2 point)
    {
        // A point outside reads the nearest edge pixel. Rows are stored from the top, so y 0
        // becomes row 119 of 120.
        var (x, y) = (Math.Clamp((int)point.X, 0, picture.Width - 1), picture.Height - 1 - Math.Clamp((int)point.Y, 0, picture.Height - 1));
        var i = (y * picture.Width + x) * 4;
        return Color.Hex((uint)(picture.Pixels[i] << 16 | picture.Pixels[i + 1] << 8 | picture.Pixels[i + 2]));
    }

    sealed record TestWorld(World World, Camera Camera) : IDisposable
    {
        public Vector2 Screen(Vector3 point)
        {
            // Several worlds can be alive in one test, so this one is entered before its camera
            // projects.
            World.Enter();
            return Camera.WorldToScreenPoint(point).XY;
        }

        public void Dispose() => World.Dispose();
    }
}
