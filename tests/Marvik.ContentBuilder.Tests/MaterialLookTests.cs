using Marvik.ContentBuilder.Modelling;
using Marvik.ContentBuilder.Preview;
using Marvik.ContentBuilder.Room;
using Marvik.ContentBuilder.Stoves;
using Zelvo.Rendering;

namespace Marvik.ContentBuilder.Tests;

/// <summary>
/// The stoves' finishes and glass in the 3D room's living room and neutral daylight, seen from the front as the room's
/// camera sees a stove: blacks and greys true to their names, glass that the fire shows through, metal and glaze that
/// catch the room's bright shapes.
/// </summary>
[Collection(Drawing.Name)]
public sealed class MaterialLookTests
{
    const int Size = 160;
    static readonly StoveMaterials Materials = new();

    public static TheoryData<string, int, int> Finishes => new()
    {
        // Name, and the least and most that blue may stand above red, of 255: black is neutral, anthracite and graphite cool.
        { nameof(StoveMaterials.MattBlack), -3, 3 },
        { nameof(StoveMaterials.CastIron), -3, 4 },
        { nameof(StoveMaterials.Anthracite), 3, 20 },
        { nameof(StoveMaterials.Graphite), 2, 20 },
    };

    [Theory]
    [MemberData(nameof(Finishes))]
    public void A_finish_s_face_shows_the_hue_of_its_name(string finish, int leastCool, int mostCool)
    {
        using var room = new LivingRoomView();
        room.Part(Solids.RoundedBox(new(0.6f, 0.6f, 0.6f), 0.01f).ToMesh("Box"), Finish(finish), new(0, 0.5f, 0));
        var (r, g, b) = room.Mean(room.Render(), new(0, 0.5f, 0.3f));

        Assert.InRange(b - r, leastCool, mostCool);
        Assert.InRange(g - r, Math.Min(leastCool, 0) - 1, mostCool + 1);
        if (finish == nameof(StoveMaterials.MattBlack))
            Assert.True(Math.Max(r, Math.Max(g, b)) < 40, $"Matt black shows as ({r}, {g}, {b}).");
    }

    /// <summary>Dark brick behind a door pane seen square on, and oak under a glass floor plate seen from above.</summary>
    [Theory]
    [InlineData("door pane", 0f)]
    [InlineData("floor plate", 35f)]
    public void What_lies_behind_glass_shows_almost_unchanged(string glass, float lookingDown)
    {
        var behind = glass == "door pane" ? Color.Hex(0x4A2E24) : Color.Hex(0x8A5A38);
        using var room = new LivingRoomView(lookingDown);
        var material = glass == "door pane" ? Materials.Glass : Materials.PlateGlass;
        var backing = new Material(Shaders.Unlit).Set(Shaders.Color, behind);
        Vector3 through, beside;
        if (glass == "door pane")
        {
            room.Part(Solids.RoundedBox(new(1.6f, 1f, 0.02f), 0.002f).ToMesh("Brick"), backing, new(0, 0.6f, -0.2f));
            room.Part(Solids.RoundedBox(new(0.6f, 0.5f, 0.004f), 0.002f).ToMesh("Pane"), material, new(0, 0.6f, 0));
            (through, beside) = (new(0, 0.6f, 0), new(0.6f, 0.6f, -0.19f));
        }
        else
        {
            room.Part(Solids.RoundedBox(new(1.6f, 0.004f, 1.2f), 0.001f).ToMesh("Oak"), backing, new(0, 0.002f, 0));
            room.Part(Solids.RoundedBox(new(0.6f, 0.008f, 0.5f), 0.003f).ToMesh("Plate"), material, new(0, 0.009f, 0));
            (through, beside) = (new(0, 0.013f, 0), new(0.62f, 0.004f, 0));
        }

        var picture = room.Render();
        var (seen, bare) = (room.Mean(picture, through), room.Mean(picture, beside));

        // Thin glass passes nearly all and keeps the hue; square on or from above it mirrors little of the room.
        foreach (var (shown, was) in new[] { (seen.R, bare.R), (seen.G, bare.G), (seen.B, bare.B) })
            Assert.True(Math.Abs(shown - was) <= Math.Max(8, was / 8), $"Through the {glass} {behind} shows as {seen}, beside it as {bare}.");
    }

    [Fact]
    public void Glossy_enamel_catches_a_bright_highlight_over_its_deep_colour()
    {
        var (body, brightest) = OnACylinder(Materials.EnamelRed);
        Assert.True(body.R > body.G + 15, $"The enamel's body shows as {body}, not red.");
        Assert.True(brightest > 225, $"The enamel's brightest point is {brightest} of 255: no highlight.");
    }

    [Fact]
    public void Brushed_steel_reads_as_silver()
    {
        var (body, brightest) = OnACylinder(Materials.BrushedFinish);
        Assert.True(Math.Abs(body.R - body.B) <= 4, $"Brushed steel shows as {body}: tinted, not silver.");
        Assert.True(brightest > 200, $"Brushed steel's brightest streak is {brightest} of 255: it reads as plaster.");
    }

    /// <summary>A standing cylinder of the material, seen across its middle: the median colour and the brightest channel.</summary>
    static ((int R, int G, int B) Body, int Brightest) OnACylinder(Material material)
    {
        using var room = new LivingRoomView();
        room.Part(Solids.Cylinder(0.3f, 0.9f, 0.02f, 48).ToMesh("Body"), material, new(0, 0.1f, 0));
        return room.Spread(room.Render(), new(0, 0.55f, 0.3f));
    }

    static Material Finish(string name) => (Material)typeof(StoveMaterials).GetProperty(name)!.GetValue(Materials)!;

    /// <summary>The living room's bundle in the 3D room's neutral daylight; the camera stands in front (+z) as the room's does.</summary>
    sealed class LivingRoomView : IDisposable
    {
        const float Frame = 1 / 60f;
        readonly GlWindow gl;
        readonly FontCache fonts = new(Shipped.Fonts);
        readonly WorldRenderer renderer;
        readonly World world;
        readonly string folder = Directory.CreateTempSubdirectory("look-").FullName;
        readonly Camera camera;

        public LivingRoomView(float lookingDown = 0)
        {
            var codec = new SkiaPictureCodec();
            // Written before this view's world and drawing context are made: the writing makes and ends a world of its own.
            var bundle = RoomBundle.Write(folder, codec);
            gl = GlContext.Open();
            renderer = new(gl.ProcAddress, fonts);
            world = new(new Platform().Provide<IPictureCodec>(codec).Provide<ILogSink>(new StandardErrorLog()), new SceneCatalog().Add("Look", Daylight));
            Screen.Metrics = ScreenMetrics.Tablet(Size, Size);
            Stage.Load("Look");
            world.Step(Frame);
            PreviewRenderer.Place(world, bundle, new PreviewOptions(Fire: false));
            camera = Camera.Main!;
            var target = new Vector3(0, lookingDown > 0 ? 0 : 0.6f, 0);
            var away = Quaternion.Euler(lookingDown, 180, 0) * Vector3.Forward;
            camera.Transform.LocalPosition = target - away * 2.4f;
            camera.Transform.LocalRotation = Quaternion.LookRotation(away);
            world.Step(Frame);
        }

        public void Part(Mesh mesh, Material material, Vector3 position)
        {
            world.Enter();
            var part = new SceneObject("Part");
            part.Transform.LocalPosition = position;
            part.Add(new MeshRenderer { Mesh = mesh, SharedMaterial = material });
            world.Step(Frame);
        }

        public Texture Render() => renderer.RenderCamera(world, camera, Size, Size);

        /// <summary>The mean colour, of 255, of the five by five pixels round where a point shows.</summary>
        public (int R, int G, int B) Mean(Texture picture, Vector3 point)
        {
            var (x, y) = PixelOf(point);
            var sum = Vector3.Zero;
            for (var dy = -2; dy <= 2; dy++)
            {
                for (var dx = -2; dx <= 2; dx++)
                    sum += At(picture, x + dx, y + dy);
            }

            var mean = sum / 25;
            return ((int)MathF.Round(mean.X), (int)MathF.Round(mean.Y), (int)MathF.Round(mean.Z));
        }

        /// <summary>Along the row where a point shows, within 30 pixels of it: the median colour and the brightest channel.</summary>
        public ((int R, int G, int B) Median, int Brightest) Spread(Texture picture, Vector3 point)
        {
            var (x, y) = PixelOf(point);
            var row = Enumerable.Range(x - 30, 61).Select(each => At(picture, each, y)).OrderBy(c => c.X + c.Y + c.Z).ToArray();
            var median = row[row.Length / 2];
            return (((int)median.X, (int)median.Y, (int)median.Z), (int)row.Max(c => MathF.Max(c.X, MathF.Max(c.Y, c.Z))));
        }

        (int X, int Y) PixelOf(Vector3 point)
        {
            world.Enter();
            var on = camera.WorldToScreenPoint(point);
            return ((int)on.X, Size - 1 - (int)on.Y);
        }

        static Vector3 At(Texture picture, int x, int y)
        {
            var i = (y * picture.Width + x) * 4;
            return new(picture.Pixels[i], picture.Pixels[i + 1], picture.Pixels[i + 2]);
        }

        public void Dispose()
        {
            world.Dispose();
            renderer.Dispose();
            fonts.Dispose();
            gl.Dispose();
            Directory.Delete(folder, recursive: true);
        }

        /// <summary>As the 3D room lights a stove: neutral white daylight from above the camera's left, and the renderer's surroundings.</summary>
        static void Daylight(Scene scene)
        {
            var daylight = scene.Add("Daylight").Add(new Light { Intensity = 1.6f, Color = Color.White, Shadows = LightShadows.None });
            daylight.Transform.LocalRotation = Quaternion.LookRotation(new Vector3(-0.45f, -0.6f, -0.65f));
            var camera = scene.Add("Camera").Add<Camera>();
            (camera.IsMain, camera.FieldOfView, camera.BackgroundColor) = (true, 40, Color.Black);
            RenderSettings.AmbientMode = AmbientMode.Skybox;
        }
    }
}
