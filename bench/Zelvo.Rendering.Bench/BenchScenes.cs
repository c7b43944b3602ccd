namespace Zelvo.Rendering.Bench;

/// <summary>What a run draws: a scene built asleep, then whatever must be loaded into it once it stands.</summary>
sealed record BenchScene(string Name, Action<Scene> Build, Action<World>? Furnish = null);

/// <summary>The two pictures the bar compares: one lit plane over the whole window, and a stove in a room with its fire lit.</summary>
static class BenchScenes
{
    static readonly Color Backdrop = Color.Hex(0xE9E4DC);

    /// <summary>The camera square on to a lit plane that fills its view.</summary>
    public static BenchScene Reference { get; } = new("reference", scene =>
    {
        Daylight(scene, shadows: false);
        var camera = Camera(scene, 40);
        camera.Transform.LocalPosition = new(0, 1, -2);
        Part(scene, "Plane", Quad(8, 8), Matte(Color.Hex(0xB8A890), 0.7f), new(0, 1, 0), Quaternion.Identity).CastShadows = ShadowCasting.Off;
    });

    public static BenchScene Room(string stoveBundle) => new("room_with_fire", scene =>
    {
        Daylight(scene, shadows: true);
        var camera = Camera(scene, 38);
        camera.SceneObject.Add(new Orbit { Target = new(0, 0.6f, 0), Distance = 2.1f, Height = 1.15f, DegreesPerSecond = 12 });
        var floor = Matte(Color.White, 0.62f).Set(Shaders.MainTex, Pictures.Planks());
        Part(scene, "Floor", Quad(7, 7, uvScale: 3), floor, Vector3.Zero, Quaternion.Euler(90, 0, 0));
        var plaster = Matte(Color.Hex(0xEEE8DF), 0.9f);
        Part(scene, "BackWall", Quad(7, 3), plaster, new(0, 1.5f, -1.2f), Quaternion.Euler(0, 180, 0));
        Part(scene, "SideWall", Quad(7, 3), plaster, new(-2.4f, 1.5f, 1.5f), Quaternion.Euler(0, -90, 0));
    }, world => FireRig.Light(Stove.Place(world, stoveBundle)));

    static void Daylight(Scene scene, bool shadows)
    {
        RenderSettings.AmbientMode = AmbientMode.Skybox;
        var sun = scene.Add("Sun").Add<Light>();
        (sun.Shadows, sun.Intensity, sun.Color) = (shadows ? LightShadows.Soft : LightShadows.None, 2.2f, new Color(1f, 0.96f, 0.9f));
        sun.Transform.LocalRotation = Quaternion.LookRotation(new Vector3(0.55f, -0.7f, -0.45f));
    }

    static Camera Camera(Scene scene, float fieldOfView)
    {
        var camera = scene.Add("Camera").Add<Camera>();
        (camera.IsMain, camera.BackgroundColor, camera.FieldOfView) = (true, Backdrop, fieldOfView);
        return camera;
    }

    static MeshRenderer Part(Scene scene, string name, Mesh mesh, Material material, Vector3 position, Quaternion rotation)
    {
        var part = scene.Add(name);
        (part.Transform.LocalPosition, part.Transform.LocalRotation) = (position, rotation);
        return part.Add(new MeshRenderer { Mesh = mesh, SharedMaterial = material });
    }

    static Material Matte(Color color, float roughness) =>
        new Material(Shaders.Standard).Set(Shaders.Color, color).Set(Shaders.Roughness, roughness).Set(Shaders.Metallic, 0f);

    /// <summary>A square in its own x-y plane facing -z, wound clockwise as seen from there.</summary>
    static Mesh Quad(float width, float height, float uvScale = 1)
    {
        var (x, y) = (width / 2, height / 2);
        var mesh = new Mesh();
        mesh.Set(new([new(-x, -y, 0), new(-x, y, 0), new(x, y, 0), new(x, -y, 0)], [0, 1, 2, 0, 2, 3])
        {
            Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            Tangents = [new(1, 0, 0, 1), new(1, 0, 0, 1), new(1, 0, 0, 1), new(1, 0, 0, 1)],
            Uv = [new(0, 0), new(0, uvScale), new(uvScale, uvScale), new(uvScale, 0)],
        });
        return mesh;
    }
}
