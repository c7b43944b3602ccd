using Marvik.ContentBuilder.Stoves;
using Zelvo.Rendering;
using Zelvo.StoveConfig;
using Zelvo.Voz;

namespace Marvik.ContentBuilder.Preview;

/// <summary>Loads a bundle's first template into a world with a floor, a camera and the sun, and draws it with the renderer's own surroundings.</summary>
public static class PreviewRenderer
{
    const float Frame = 1 / 60f;
    static readonly Color Backdrop = Color.Hex(0xF4F1EC);

    /// <exception cref="InvalidDataException">The file is no bundle, or holds no template.</exception>
    public static byte[] Render(string bundlePath, PreviewOptions options, string fontsFolder)
    {
        var codec = new SkiaPictureCodec();
        using var gl = GlContext.Open();
        using var fonts = new FontCache(fontsFolder);
        using var renderer = new WorldRenderer(gl.ProcAddress, fonts);
        var platform = new Platform().Provide<IPictureCodec>(codec).Provide<ILogSink>(new StandardErrorLog());
        using var world = new World(platform, new SceneCatalog().Add("Preview", Room));
        Screen.Metrics = ScreenMetrics.Tablet(options.Width, options.Height);
        Stage.Load("Preview");
        world.Step(Frame);

        var stove = Place(world, bundlePath, options);
        var camera = Aim(stove, options.AngleDegrees, (float)options.Width / options.Height);
        world.Step(Frame);
        return codec.EncodePng(renderer.RenderCamera(world, camera, options.Width, options.Height));
    }

    internal static void Room(Scene scene)
    {
        // The floor only takes the shadow, so that the paper behind shows as it is printed, with no cast of the light on it.
        // That shadow is the renderer's contact shadow alone, deepened by a quarter so that it reads at a card's size: dark at
        // the foot and gone a hand's width away. The sun casts none, as its outline on bare paper reads as a grey cut-out.
        var floor = scene.Add("Floor");
        var material = new Material(Shaders.ShadowGrounded).Set(Shaders.ShadowStrength, 1.25f);
        floor.Add(new MeshRenderer { Mesh = Modelling.Solids.Plane(new(30, 30)).ToMesh("Floor"), SharedMaterial = material });
        var sun = scene.Add("Sun").Add<Light>();
        (sun.Shadows, sun.Intensity, sun.Color) = (LightShadows.None, 2.2f, Color.White);
        sun.Transform.LocalRotation = Quaternion.LookRotation(new Vector3(0.55f, -0.7f, -0.45f));
        var camera = scene.Add("Camera").Add<Camera>();
        (camera.IsMain, camera.BackgroundColor, camera.FieldOfView) = (true, Backdrop, 28);
        RenderSettings.AmbientMode = AmbientMode.Skybox;
    }

    /// <summary>Copies the bundle's template into the world, its components made as the app makes them and then its own behaviour taken off.</summary>
    internal static SceneObject Place(World world, string bundlePath, PreviewOptions options)
    {
        // The app registers its component types with its element context, which a preview has none of.
        ElementBundleComponents.Register();
        StoveBundleComponents.Register();
        var bundle = BundleLoading.Load(world, bundlePath) ?? throw new InvalidDataException($"'{bundlePath}' is no bundle (the reason is above).");
        var templates = bundle.GetAllAssetNames().Where(each => bundle.LoadAsset(each) is not null);
        // Without a name, the first template that draws anything: a file may begin with an empty node or a helper.
        var name = options.Template ?? templates.FirstOrDefault(each => ModelSize.BoundsOf(bundle.LoadAsset(each)!) is not null) ?? templates.FirstOrDefault()
            ?? throw new InvalidDataException($"'{bundlePath}' holds no template.");
        if (bundle.LoadAsset(name) is not { } template)
            throw new InvalidDataException($"'{bundlePath}' holds no template '{name}' (it has {string.Join(", ", templates.Take(20))}).");

        if (ModelSize.BoundsOf(template) is null)
            throw new InvalidDataException($"'{bundlePath}': '{name}' draws nothing: no node below it has a mesh.");

        var finish = options.Finish is { } wanted ? bundle.LoadAsset<Material>(wanted) ?? throw new InvalidDataException($"'{bundlePath}' has no material '{wanted}'.") : null;
        return bundle.LoadAsset(name)!.Instantiate(prepare: copy => Dress(copy, bundle, finish, options));
    }

    /// <summary>
    /// Swaps the finish on every part that wears one, shows only the chosen floor plate and the pipe if asked (on to the ceiling in the room), and lights
    /// the fire as the app's fire controller does: embers glowing, flames at full strength and rising, the light on.
    /// </summary>
    static void Dress(SceneObject stove, AssetBundle bundle, Material? finish, PreviewOptions options)
    {
        // The app's components have bound, which is what a preview checks of them; their behaviour (a stove starts cold,
        // without a plate, its light flickering by chance) is no part of a still picture, which is dressed here instead.
        foreach (var behaviour in stove.Branch(includeInactive: true).SelectMany(node => node.Components.ToArray()).Where(IsTheApps).ToArray())
            behaviour.DestroyNow();

        foreach (var node in stove.Branch(includeInactive: true))
        {
            if (node.Parent?.Name == "FloorPlates")
                node.SetActive(node.Name == options.Plate);

            if (node.Name == "Pipe")
                node.SetActive(options.Pipe);

            // Without the room round it the pipe ends in the stove's own flue piece, as in AR.
            if (node.Name == StoveAssembly.PipeRun)
                node.SetActive(options.Room);

            // The picture's own floor takes the shadows; the stove's planes would darken them twice.
            if (node.Name is "ShadowPlane" or "ShadowPlaneGrounded")
                node.SetActive(false);

            if (node.Find<Light>() is { } light)
                light.Enabled = options.Fire;
        }

        foreach (var renderer in stove.FindAllInChildren<MeshRenderer>(includeInactive: true))
        {
            if (finish is not null)
                renderer.SharedMaterials = [.. renderer.SharedMaterials.Select(each => each.Name.StartsWith(StoveMaterials.FinishPrefix, StringComparison.Ordinal) ? finish : each)];
        }

        if (!options.Fire)
            return;

        bundle.LoadAsset<Material>("Embers")?.Set(Shaders.EmissionColor, Hdr(FireBuilder.EmberStart));
        bundle.LoadAsset<Material>("EmberAsh")?.Set(Shaders.EmissionColor, Hdr(FireBuilder.AshStart));
        if (bundle.LoadAsset<Material>("Flame_Large") is { } flame)
            flame.Set(Shaders.Color, flame.GetColor(Shaders.Color) with { A = 1 });

        foreach (var flames in stove.FindAllInChildren<ParticleSystem>(includeInactive: true))
            flames.Play();
    }

    static bool IsTheApps(Component component) => component.GetType().Assembly != typeof(Component).Assembly;

    static Color Hdr(float[] rgb) => new(rgb[0], rgb[1], rgb[2]);

    /// <summary>Stands the camera so that the stove fills about four fifths of the picture's height, or of its width if it is wide.</summary>
    internal static Camera Aim(SceneObject stove, float angleDegrees, float aspect)
    {
        var bounds = stove.FindAllInChildren<MeshRenderer>().Where(each => Drawings.DimensionDrawing.Shows(each.SceneObject) || each.SceneObject.Name == "Pipe")
            .Select(each => each.WorldBounds).DefaultIfEmpty(ModelSize.BoundsOf(stove) ?? new(stove.Transform.Position, Vector3.One)).Aggregate((a, b) => a.Including(b));
        var camera = Camera.Main!;
        var target = bounds.Center;
        var tangent = MathF.Tan(camera.FieldOfView * MathF.PI / 360);
        var across = new Vector2(bounds.Size.X, bounds.Size.Z).Length();
        var distance = MathF.Max(bounds.Size.Y * 0.62f / tangent, across * 0.58f / (tangent * aspect)) + bounds.Size.Z / 2;
        var angle = angleDegrees * MathF.PI / 180;
        var offset = new Vector3(MathF.Sin(angle), 0.32f, MathF.Cos(angle)) * distance;
        camera.Transform.LocalPosition = target + offset;
        camera.Transform.LocalRotation = Quaternion.LookRotation(-offset);
        return camera;
    }
}
