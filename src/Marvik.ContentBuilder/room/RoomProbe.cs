using Marvik.ContentBuilder.Gltf;
using Marvik.ContentBuilder.Preview;
using Zelvo.Rendering;

namespace Marvik.ContentBuilder.Room;

/// <summary>
/// What metal and glass at the stove's place mirror: the room drawn once from there by the app's renderer, six square
/// views put together into one picture in latitude and longitude, and the box of the room that the reflections are fitted to.
/// </summary>
public static class RoomProbe
{
    public const string Name = "RoomReflections";

    public const int Width = 512, Height = 256;
    const int Face = 256;
    const float Frame = 1 / 60f;

    /// <summary>Where the views are taken: above the stove's place, at the height of its firebox door.</summary>
    public static readonly Vector3 Eye = new(0, 0.9f, 0);

    /// <summary>Renders the room of <paramref name="roomBundle"/> round <see cref="Eye"/>.</summary>
    public static Texture Render(string roomBundle, string fontsFolder)
    {
        var codec = new SkiaPictureCodec();
        using var gl = GlContext.Open();
        using var fonts = new FontCache(fontsFolder);
        using var renderer = new WorldRenderer(gl.ProcAddress, fonts);
        using var world = new World(new Platform().Provide<IPictureCodec>(codec).Provide<ILogSink>(new StandardErrorLog()), new SceneCatalog().Add("Probe", Daylight));
        Screen.Metrics = ScreenMetrics.Tablet(Face, Face);
        Stage.Load("Probe");
        world.Step(Frame);
        PreviewRenderer.Place(world, roomBundle, new PreviewOptions(Fire: false));
        world.Step(Frame);

        var camera = Camera.Main!;
        camera.Transform.LocalPosition = Eye;
        (Vector3 Forward, Vector3 Up)[] axes = [(Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitX, Vector3.UnitY), (Vector3.UnitZ, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitY), (Vector3.UnitY, Vector3.UnitZ), (-Vector3.UnitY, -Vector3.UnitZ)];
        var faces = new Texture[axes.Length];
        var turns = new Quaternion[axes.Length];
        for (var i = 0; i < axes.Length; i++)
        {
            turns[i] = Quaternion.LookRotation(axes[i].Forward, axes[i].Up);
            camera.Transform.LocalRotation = turns[i];
            faces[i] = renderer.RenderCamera(world, camera, Face, Face);
        }

        var pixels = new byte[Width * Height * 4];
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var direction = Direction((x + 0.5f) / Width, (y + 0.5f) / Height);
                var face = 0;
                for (var i = 1; i < axes.Length; i++)
                    face = Vector3.Dot(direction, axes[i].Forward) > Vector3.Dot(direction, axes[face].Forward) ? i : face;

                camera.Transform.LocalRotation = turns[face];
                var at = camera.WorldToScreenPoint(Eye + direction);
                var (fx, fy) = (Math.Clamp((int)(at.X / Screen.Width * Face), 0, Face - 1), Math.Clamp((int)((1 - at.Y / Screen.Height) * Face), 0, Face - 1));
                Array.Copy(faces[face].Pixels, (fy * Face + fx) * 4, pixels, (y * Width + x) * 4, 4);
            }
        }

        return new Texture(Width, Height, pixels) { Name = Name };
    }

    /// <summary>The probe's node: at <see cref="Eye"/>, its box the room's, its picture the one rendered.</summary>
    public static void Add(SceneObject room, Texture picture, Bounds box)
    {
        var probe = room.Child(Name);
        probe.Transform.LocalPosition = Eye;
        probe.Add(new ComponentList().Add(nameof(ReflectionProbe), new()
        {
            ["size"] = Numbers(box.Size.X, box.Size.Y, box.Size.Z),
            ["center"] = Numbers(-(box.Center.X - Eye.X), box.Center.Y - Eye.Y, box.Center.Z - Eye.Z),
            ["cubemap"] = picture.Name,
        }));
    }

    /// <summary>The direction of a point of the picture, as the renderer reads it: u round from behind, v down from straight up.</summary>
    static Vector3 Direction(float u, float v)
    {
        var (phi, theta) = ((u - 0.5f) * 2 * MathF.PI, v * MathF.PI);
        return new(MathF.Sin(theta) * MathF.Sin(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Cos(phi));
    }

    static void Daylight(Scene scene)
    {
        var daylight = scene.Add("Daylight").Add(new Light { Intensity = 1.6f, Color = new(1f, 0.96f, 0.9f), Shadows = LightShadows.None });
        daylight.Transform.LocalRotation = Quaternion.LookRotation(new Vector3(0.45f, -0.6f, -0.65f));
        var camera = scene.Add("Camera").Add<Camera>();
        (camera.IsMain, camera.FieldOfView, camera.BackgroundColor) = (true, 90, Color.Hex(0xF4F1EC));
        RenderSettings.AmbientMode = AmbientMode.Skybox;
    }

    static System.Text.Json.Nodes.JsonArray Numbers(params float[] values) => new([.. values.Select(value => (System.Text.Json.Nodes.JsonNode)value)]);
}
