using System.Diagnostics;
using Marvik.Desktop;
using Zelvo.Rendering;

namespace Marvik.Bench;

/// <summary>
/// The engine's own pipeline at its least: one full-window pass of the lit metal-roughness shader (the sun and two lamps
/// over a plane that fills the view) and the swap, on the same renderer and window size as the app, each frame followed by
/// one of the raw pass in the same window. With MARVIK_BENCH_PASSES set it also prints what each pass took.
/// </summary>
static class Floor
{
    const float Step = 1 / 60f;
    const int WarmUp = 30;
    const int Frames = 150;

    /// <returns>The median frame of the pipeline, that of the raw pass between them and the median of each over the raw one after it.</returns>
    public static (double Floor, double Raw, double PerRaw) Milliseconds(int width, int height, string assets)
    {
        using var window = new DesktopWindow("Floor", width, height, resizable: false);
        window.SetVsync(false);
        using var fonts = new FontCache(Path.Combine(assets, "resources", "fonts"));
        using var renderer = new WorldRenderer(window.ProcAddress, fonts);
        using var world = new World(new Platform().Provide<ILogSink>(new StandardErrorLog()), new SceneCatalog().Add("Floor", Build));
        Screen.Metrics = ScreenMetrics.Tablet(width, height);
        Stage.Load("Floor");

        using var raw = new Raw(width, height);
        var pairs = new List<(double Frame, double Raw)>(Frames);
        var clock = new Stopwatch();
        for (var i = 0; i < WarmUp + Frames; i++)
        {
            world.Step(Step);
            clock.Restart();
            renderer.Render(world, width, height);
            window.Swap();
            clock.Stop();
            var rawFrame = raw.Frame();
            if (i < WarmUp)
                continue;

            pairs.Add((clock.Elapsed.TotalMilliseconds, rawFrame));
        }

        if (Environment.GetEnvironmentVariable("MARVIK_BENCH_PASSES") is not null)
            Passes(world, renderer, window, width, height);

        return (Figures.Median(pairs.Select(pair => pair.Frame)), Figures.Median(pairs.Select(pair => pair.Raw)), Figures.PerRaw(pairs));
    }

    /// <summary>The median of each pass, the graphics card finished after every one, on standard error.</summary>
    static void Passes(World world, WorldRenderer renderer, DesktopWindow window, int width, int height)
    {
        renderer.Options = renderer.Options with { MeasurePasses = true };
        var passes = new Dictionary<string, List<double>>();
        for (var i = 0; i < Frames; i++)
        {
            world.Step(Step);
            renderer.Render(world, width, height);
            foreach (var (pass, milliseconds) in renderer.PassMilliseconds)
                (passes.TryGetValue(pass, out var list) ? list : passes[pass] = []).Add(milliseconds);

            window.Swap();
        }

        foreach (var (pass, list) in passes)
            Console.Error.WriteLine(FormattableString.Invariant($"floor pass {pass} {list.Order().ElementAt(list.Count / 2):0.00} ms"));
    }

    static void Build(Scene scene)
    {
        RenderSettings.AmbientMode = AmbientMode.Skybox;
        var sun = scene.Add("Sun").Add<Light>();
        (sun.Shadows, sun.Intensity) = (LightShadows.None, 2);
        sun.Transform.LocalRotation = Quaternion.LookRotation(new Vector3(0.4f, -0.8f, 0.45f));
        Lamp(scene, new(-1, 1.6f, 1), new Color(1f, 0.8f, 0.6f));
        Lamp(scene, new(1.2f, 1.4f, 0.5f), new Color(0.7f, 0.8f, 1f));

        var camera = scene.Add("Camera").Add<Camera>();
        (camera.IsMain, camera.FieldOfView) = (true, 40);
        camera.Transform.LocalPosition = new(0, 1, -2);

        var plane = scene.Add("Plane");
        plane.Transform.LocalPosition = new(0, 1, 0);
        var material = new Material(Shaders.Standard).Set(Shaders.Color, Color.Hex(0xB8A890)).Set(Shaders.Roughness, 0.5f).Set(Shaders.Metallic, 0.5f);
        plane.Add(new MeshRenderer { Mesh = Quad(8), SharedMaterial = material }).CastShadows = ShadowCasting.Off;
    }

    static void Lamp(Scene scene, Vector3 position, Color color)
    {
        var lamp = scene.Add("Lamp").Add<Light>();
        (lamp.Type, lamp.Color, lamp.Range, lamp.Intensity) = (LightType.Point, color, 4, 2);
        lamp.Transform.LocalPosition = position;
    }

    /// <summary>A square in its own x-y plane facing -z.</summary>
    static Mesh Quad(float side)
    {
        var half = side / 2;
        var mesh = new Mesh();
        mesh.Set(new([new(-half, -half, 0), new(-half, half, 0), new(half, half, 0), new(half, -half, 0)], [0, 1, 2, 0, 2, 3])
        {
            Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            Tangents = [new(1, 0, 0, 1), new(1, 0, 0, 1), new(1, 0, 0, 1), new(1, 0, 0, 1)],
            Uv = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
        });
        return mesh;
    }
}
