using System.Text.Json.Nodes;
using Marvik.ContentBuilder.Gltf;
using Marvik.ContentBuilder.Preview;
using Marvik.ContentBuilder.Stoves;
using Zelvo.Rendering;

namespace Marvik.ContentBuilder.Tests;

/// <summary>The windowing library allows one drawing context at a time, so the tests that draw run apart from every other test.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class Drawing
{
    public const string Name = "Drawing";
}

/// <summary>Each stove as the renderer draws it from its bundle: a cold firebox, a fire whose light stays inside the metal, swatches that match.</summary>
[Collection(Drawing.Name)]
public sealed class StoveLookTests
{
    internal const int Size = 600;
    internal static readonly Color Green = new(0, 1, 0);

    public static TheoryData<string> Stoves => [.. StoveCatalog.Designs.Select(design => design.Name)];

    [Theory]
    [MemberData(nameof(Stoves))]
    public void Unlit_the_firebox_is_dark_in_daylight(string name)
    {
        using var scene = new Drawn(name, fire: false);
        var cold = scene.Render();
        scene.Paint(part => part.SceneObject.Name == "Firebox", Green);
        var lining = scene.Render();

        var (brightest, seen) = (0, 0);
        foreach (var i in Painted(lining, rim: 1))
            (brightest, seen) = (Math.Max(brightest, Math.Max(cold.Pixels[i], Math.Max(cold.Pixels[i + 1], cold.Pixels[i + 2]))), seen + 1);

        Assert.True(seen > 40, $"Too little of {name}'s lining shows.");
        Assert.True(brightest < 90, $"The cold lining of {name} shows as bright as {brightest} of 255.");
    }

    [Theory]
    [MemberData(nameof(Stoves))]
    public void Unlit_the_firebox_shows_through_the_glass_all_but_as_without_it(string name)
    {
        using var scene = new Drawn(name, fire: false);
        var through = scene.Render();
        scene.HideGlass();
        var bare = scene.Render();
        scene.Paint(part => part.SceneObject.Name == "Firebox", Green);
        var where = Painted(scene.RenderUnsmoothed(), rim: 1).ToArray();
        Assert.True(where.Length > 40, $"Too little of {name}'s lining shows.");

        Vector3 Mean(Texture picture) => where.Aggregate(Vector3.Zero, (sum, i) => sum + new Vector3(picture.Pixels[i], picture.Pixels[i + 1], picture.Pixels[i + 2])) / where.Length;
        var (seen, was) = (Mean(through), Mean(bare));
        // Thin clear glass passes nearly all and keeps the hue, and square on it mirrors little of the dark studio: no veil.
        var off = Vector3.Abs(seen - was);
        Assert.True(MathF.Max(off.X, MathF.Max(off.Y, off.Z)) <= 6, $"Through {name}'s glass the cold lining shows as {seen}, without it as {was}.");
    }

    [Theory]
    [MemberData(nameof(Stoves))]
    public void The_fire_s_light_lights_nothing_of_the_stove_s_outside(string name)
    {
        foreach (var angle in new[] { 0f, 50f })
        {
            using var scene = new Drawn(name, fire: true, angle);
            scene.OnlyTheFire();
            var lit = scene.Render();
            scene.Paint(Drawn.IsOutside, Green);
            var outside = scene.RenderUnsmoothed();

            // Only the outside well clear of its edges: through the crack round a door the lit firebox shows. The mask is
            // drawn without the edge filter, which would blend paint and gap into pixels that pass for paint.
            var (brightest, seen) = (0, 0);
            foreach (var i in Painted(outside, rim: 3))
                (brightest, seen) = (Math.Max(brightest, lit.Pixels[i] + lit.Pixels[i + 1] + lit.Pixels[i + 2]), seen + 1);

            Assert.True(seen > Size * Size / 20, $"Too little of {name}'s outside shows from {angle} degrees.");

            Assert.True(brightest < 12, $"The fire lights the outside of {name} seen from {angle} degrees by up to {brightest} of 765.");
        }
    }

    [Theory]
    [MemberData(nameof(Stoves))]
    public void Loaded_and_not_yet_lit_a_stove_has_no_light_burning(string name)
    {
        using var app = new TestWorld();
        var stove = Loaded(app, name).Bundle.LoadAsset(name)!;

        Assert.All(stove.FindAllInChildren<Light>(includeInactive: true), light => Assert.False(light.Enabled, $"'{light.SceneObject.Name}' burns in a cold stove."));
    }

    [Theory]
    [MemberData(nameof(Stoves))]
    public void Each_swatch_shows_its_finish_s_colour_as_the_stove_wears_it(string name)
    {
        using var app = new TestWorld();
        var (bundle, file) = Loaded(app, name);
        var design = StoveCatalog.Designs.Single(each => each.Name == name);
        var swapper = Json(file)["nodes"]!.AsArray().OfType<JsonObject>().Single(node => (string?)node["name"] == name)["extras"]!["components"]!.AsArray()
            .Single(component => (string?)component!["type"] == "MaterialSwapperDefault")!;
        var chips = swapper["materialChangeUIElements"]!.AsArray().Select(chip => chip!["color"]!.AsArray().Select(value => (float)value!).ToArray()).ToArray();

        var finishes = design.Finishes(new StoveMaterials());
        Assert.Equal(finishes.Count, chips.Length);
        for (var i = 0; i < finishes.Count; i++)
        {
            var worn = bundle.LoadAsset<Material>(finishes[i].Swaps[0].To.Name)!;
            var colour = worn.GetColor(Shaders.Color);
            var mean = worn.GetTexture(Shaders.MainTex) is { } picture ? Mean(picture) : Vector3.One;
            var expected = new Vector3(colour.R, colour.G, colour.B) * mean;
            var shown = new Vector3(chips[i][0], chips[i][1], chips[i][2]);
            Assert.True(Vector3.Distance(expected, shown) < 0.02f, $"{name}'s swatch '{finishes[i].Name}' shows {shown} for a finish of {expected}.");
        }
    }

    public static TheoryData<string, string> StovesAndFinishes()
    {
        var cases = new TheoryData<string, string>();
        foreach (var design in StoveCatalog.Designs)
        {
            foreach (var finish in design.Finishes(new StoveMaterials()))
                cases.Add(design.Name, finish.Name);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(StovesAndFinishes))]
    public void In_neutral_light_the_stove_shows_its_finish_as_its_swatch_does(string name, string finish)
    {
        var worn = StoveCatalog.Designs.Single(each => each.Name == name).Finishes(new StoveMaterials()).Single(each => each.Name == finish);
        using var scene = new Drawn(name, fire: false, finish: worn.Swaps[0].To.Name);
        scene.InNeutralLight();
        var picture = scene.Render();
        scene.Paint(part => part.SharedMaterials.Any(material => material.Name == worn.Swaps[0].To.Name), Green);
        var where = Painted(scene.RenderUnsmoothed(), rim: 2).ToArray();
        Assert.True(where.Length > Size * Size / 50, $"Too little of {name} wears '{finish}'.");

        // The median of each channel: the rounded edges, seen aslant, mirror the white round them and are no face.
        float Median(int channel) => where.Select(i => (float)picture.Pixels[i + channel]).Order().ElementAt(where.Length / 2);
        var shown = new Vector3(Median(0), Median(1), Median(2));
        var swatch = new Vector3(worn.Chip.R, worn.Chip.G, worn.Chip.B) * 255;
        // Each channel within a tenth of the swatch's, for the grain of a picture and the shading of a face not square to
        // the eye, and 18 steps more, for the tone curve's toe, which takes up to 0.04 of linear light off the darkest
        // finishes: a black lifted by its own mirroring, or a colour worn too light or too dark, lies well beyond.
        var off = Vector3.Abs(shown - swatch);
        var allowed = swatch * 0.1f + new Vector3(18);
        Assert.True(off.X <= allowed.X && off.Y <= allowed.Y && off.Z <= allowed.Z, $"{name} in '{finish}' shows {shown} where its swatch shows {swatch}.");
    }

    [Theory]
    [MemberData(nameof(Stoves))]
    public void Lit_every_flame_rises_from_the_logs_and_every_spark_stays_in_the_firebox(string name)
    {
        using var app = new TestWorld();
        app.World.Enter();
        var stove = Loaded(app, name).Bundle.LoadAsset(name)!.Instantiate();
        var box = StoveCatalog.Designs.Single(each => each.Name == name).Firebox;
        MeshRenderer Part(string part) => stove.FindAllInChildren<MeshRenderer>().Single(each => each.SceneObject.Name == part);
        Assert.True(Matrix4x4.Invert(Part("Firebox").Transform.LocalToWorld, out var toBox));
        var logs = Part("Logs").Mesh!.Bounds;
        var systems = stove.FindAllInChildren<ParticleSystem>(includeInactive: true).ToDictionary(system => system.SceneObject.Name);
        foreach (var system in systems.Values)
            system.Play();

        for (var frame = 0; frame < 240; frame++)
        {
            app.Step();
            foreach (var flame in systems["Flames"].Particles)
            {
                // Born where it is, a flame that has barely moved shows its root.
                if (flame.Age > 0.05f)
                    continue;

                var x = Vector3.Transform(Vector3.Transform(flame.Position, systems["Flames"].SimulationToWorld), toBox).X;
                Assert.True(x >= logs.Min.X && x <= logs.Max.X, $"A flame of {name} rises at x {x:0.000}, beside logs from {logs.Min.X:0.000} to {logs.Max.X:0.000}.");
            }

            foreach (var spark in systems["Sparks"].Particles)
            {
                var at = Vector3.Transform(Vector3.Transform(spark.Position, systems["Sparks"].SimulationToWorld), toBox) - box.Floor;
                var inside = MathF.Abs(at.X) < box.Width / 2 && MathF.Abs(at.Z) < box.Depth / 2 && at.Y > 0 && at.Y < box.Height;
                Assert.True(inside, $"A spark of {name} flies out of its firebox, at {at} from its floor's middle.");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Stoves))]
    public void On_the_paper_a_stove_stands_in_a_soft_shadow_darkest_at_its_foot(string name)
    {
        using var scene = new Drawn(name, fire: true, angle: 35);
        var picture = scene.Render();
        scene.Floor.SetActive(false);
        var bare = scene.Render();
        var paper = Luminance(bare, Size / 2, 2);
        bool IsFloor(int x, int y) => Math.Abs(Luminance(bare, x, y) - paper) < 1;

        // The floor just below the stove's lowest point in the picture, a foot or a corner of its base, against a hand's
        // width further towards the camera.
        var lowest = Enumerable.Range(0, Size).Last(y => Enumerable.Range(0, Size).Any(x => !IsFloor(x, y)));
        var columns = Enumerable.Range(0, Size).Where(x => !IsFloor(x, lowest)).ToArray();
        var near = (X: columns[columns.Length / 2], Y: lowest + 3);
        var under = scene.OnFloor(near);
        var far = scene.Pixel(under + Vector3.Normalize((scene.Eye - under) with { Y = 0 }) * 0.1f);
        Assert.True(IsFloor(near.X, near.Y) && IsFloor(far.X, far.Y), $"The floor in front of {name} is hidden at {near} or {far}.");
        var (atFoot, away) = (Luminance(picture, near.X, near.Y), Luminance(picture, far.X, far.Y));
        Assert.True(atFoot < away - 20, $"The floor at the foot of {name} is {atFoot:0} of 255, a hand's width away {away:0}.");

        // Beyond the tight dark line along the foot, no step from one pixel to the next: a soft shadow has no outline.
        var nearStove = Grown(Size, Size, (x, y) => !IsFloor(x, y), 16);
        var (steepest, at) = (0f, (X: 0, Y: 0));
        for (var y = 0; y < Size - 1; y++)
        {
            for (var x = 0; x < Size - 1; x++)
            {
                if (nearStove[y * Size + x] || nearStove[y * Size + x + 1] || nearStove[(y + 1) * Size + x])
                    continue;

                var here = Luminance(picture, x, y);
                var step = MathF.Max(MathF.Abs(Luminance(picture, x + 1, y) - here), MathF.Abs(Luminance(picture, x, y + 1) - here));
                (steepest, at) = step > steepest ? (step, (x, y)) : (steepest, at);
            }
        }

        Assert.True(steepest < 8, $"The floor round {name} steps by {steepest:0} of 255 at {at}: the shadow has a hard edge.");
    }

    /// <summary>
    /// A key light that casts its shadow on the floor, turned to headings of its own and between them: the floor beside the
    /// stove on the side the light shines towards lies in its shadow, the other side in the light.
    /// </summary>
    [Theory]
    [InlineData("Hedda", 0f)]
    [InlineData("Runa", 180f)]
    [InlineData("Greta", 200f)]
    [InlineData("Vida", 340f)]
    public void In_a_key_light_the_floor_beside_the_stove_is_darker_on_the_side_away_from_it(string name, float heading)
    {
        using var scene = new Drawn(name, fire: false);
        var body = scene.UnderAKeyLight(heading);
        var picture = scene.Render();

        float Floor(float side)
        {
            var (x, y) = scene.PixelOf(new Vector3(side > 0 ? body.Max.X + 0.15f : body.Min.X - 0.15f, body.Min.Y, body.Center.Z));
            return Luminance(picture, x, y);
        }

        var away = MathF.Cos(heading * MathF.PI / 180);
        var (shaded, lit) = (Floor(away), Floor(-away));
        Assert.True(shaded < lit - 25, $"Beside {name}, with the light at {heading} degrees, the floor away from it is {shaded:0} of 255 and towards it {lit:0}.");
    }

    /// <summary>In light from all round alone, the creases of the firebox's walls get less of it than the middle of its back wall.</summary>
    [Theory]
    [MemberData(nameof(Stoves))]
    public void In_ambient_light_the_firebox_is_darker_where_its_back_meets_its_floor_than_in_the_middle(string name)
    {
        using var scene = new Drawn(name, fire: false);
        var (middle, crease) = scene.LookIntoTheFirebox();
        var picture = scene.RenderUnsmoothed();

        float Around(Vector3 point)
        {
            var (x, y) = scene.PixelOf(point);
            return Enumerable.Range(-2, 5).SelectMany(dy => Enumerable.Range(-2, 5).Select(dx => Luminance(picture, x + dx, y + dy))).Average();
        }

        var (inMiddle, inCrease) = (Around(middle), Around(crease));
        Assert.True(inCrease < inMiddle * 0.85f, $"In {name}'s firebox the back wall is {inMiddle:0} of 255 in its middle and {inCrease:0} where it meets the floor.");
    }

    [Theory]
    [InlineData(45f)]
    [InlineData(60f)]
    [InlineData(70f)]
    public void Lene_shows_its_flames_through_the_curved_pane_from_the_side(float angle)
    {
        using var scene = new Drawn("Lene", fire: true, angle);
        scene.Step(30);
        var lit = scene.Render();
        scene.HideFlames();
        var without = scene.Render();

        var flames = 0;
        for (var i = 0; i < lit.Pixels.Length; i += 4)
            flames += lit.Pixels[i] - without.Pixels[i] > 40 ? 1 : 0;

        Assert.True(flames > 150, $"From {angle} degrees Lene's flames show in {flames} pixels through its pane.");
    }

    /// <summary>
    /// As in AR: the stove on its own shadow-only plane, no sun shadow, over a plain picture. Darkness in front of its
    /// middle, along the floor from its outline: dark at the foot, still plain a hand's breadth out, gone at the plane's edge.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stoves))]
    public void On_a_shadow_only_floor_the_stove_stands_in_a_soft_shadow_that_reaches_out_round_it(string name)
    {
        using var scene = new Drawn(name, fire: false);
        var footprint = scene.OnItsOwnShadowPlane();
        var picture = scene.Render();

        float DarknessOut(float metres)
        {
            var (x, y) = scene.PixelOf(new Vector3(footprint.Center.X, footprint.Min.Y, footprint.Max.Z + metres));
            return 1 - picture.Pixels[(y * Size + x) * 4 + 1] / (float)Drawn.PaperGreen;
        }

        var (foot, hand, edge) = (DarknessOut(0.02f), DarknessOut(0.1f), DarknessOut(0.28f));
        Assert.True(foot > 0.3f && hand > 0.1f && edge < 0.05f, $"In front of {name} the floor is darker by {foot:0.00} 2 cm out, {hand:0.00} 10 cm out and {edge:0.00} at the plane's edge.");
    }

    /// <summary>The offsets of the pixels where the painted parts show, and show all round within <paramref name="rim"/> pixels.</summary>
    internal static IEnumerable<int> Painted(Texture picture, int rim)
    {
        for (var y = rim; y < Size - rim; y++)
        {
            for (var x = rim; x < Size - rim; x++)
            {
                if (IsPaintedAround(picture, x, y, rim))
                    yield return (y * Size + x) * 4;
            }
        }
    }

    static bool IsPaintedAround(Texture picture, int x, int y, int rim)
    {
        for (var dy = -rim; dy <= rim; dy++)
        {
            for (var dx = -rim; dx <= rim; dx++)
            {
                // Nothing but a painted part is this green, behind the glass or not.
                var i = ((y + dy) * Size + x + dx) * 4;
                if (picture.Pixels[i + 1] < 120 || picture.Pixels[i] > 60 || picture.Pixels[i + 2] > 60)
                    return false;
            }
        }

        return true;
    }

    static float Luminance(Texture picture, int x, int y)
    {
        var i = (y * picture.Width + x) * 4;
        return 0.299f * picture.Pixels[i] + 0.587f * picture.Pixels[i + 1] + 0.114f * picture.Pixels[i + 2];
    }

    /// <summary>The pixels within <paramref name="reach"/> across and down of one that <paramref name="marked"/> marks.</summary>
    static bool[] Grown(int width, int height, Func<int, int, bool> marked, int reach)
    {
        var across = new bool[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                if (!marked(x, y))
                    continue;

                for (var dx = Math.Max(0, x - reach); dx <= Math.Min(width - 1, x + reach); dx++)
                    across[y * width + dx] = true;
            }
        }

        var grown = new bool[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                if (!across[y * width + x])
                    continue;

                for (var dy = Math.Max(0, y - reach); dy <= Math.Min(height - 1, y + reach); dy++)
                    grown[dy * width + x] = true;
            }
        }

        return grown;
    }

    static (AssetBundle Bundle, byte[] File) Loaded(TestWorld app, string name)
    {
        var built = StoveCatalog.Build(StoveCatalog.Designs.Single(each => each.Name == name), Shipped.Fonts);
        var file = GlbWriter.Write(built.Template, built.Finishes, new SkiaPictureCodec(), [built.Drawing], [built.Sound]);
        var operation = AssetBundle.LoadFromMemoryAsync(file);
        app.WaitUntil(() => operation.IsDone, what: "the stove");
        return (operation.Bundle!, file);
    }

    static Vector3 Mean(Texture picture)
    {
        var sum = Vector3.Zero;
        for (var i = 0; i < picture.Pixels.Length; i += 4)
            sum += new Vector3(picture.Pixels[i], picture.Pixels[i + 1], picture.Pixels[i + 2]) / 255;

        return sum / (picture.Pixels.Length / 4);
    }

    static JsonObject Json(byte[] file)
    {
        var length = BitConverter.ToInt32(file, 12);
        return JsonNode.Parse(file.AsSpan(20, length))!.AsObject();
    }

    /// <summary>A stove loaded from its bundle into the preview's daylight scene, with a camera on its front, ready to draw.</summary>
    internal sealed class Drawn : IDisposable
    {
        const float Frame = 1 / 60f;
        readonly GlWindow gl = GlContext.Open();
        readonly FontCache fonts = new(Shipped.Fonts);
        readonly WorldRenderer renderer;
        readonly World world;
        readonly string path = Path.Combine(Path.GetTempPath(), $"look-{Guid.NewGuid():N}.glb");
        readonly SceneObject stove;
        readonly Camera camera;

        public Drawn(string name, bool fire, float angle = 0, string? finish = null)
        {
            Design = StoveCatalog.Designs.Single(each => each.Name == name);
            renderer = new(gl.ProcAddress, fonts);
            var codec = new SkiaPictureCodec();
            world = new(new Platform().Provide<IPictureCodec>(codec).Provide<ILogSink>(new StandardErrorLog()), new SceneCatalog().Add("Preview", PreviewRenderer.Room));
            Screen.Metrics = ScreenMetrics.Tablet(Size, Size);
            Stage.Load("Preview");
            world.Step(Frame);
            var built = StoveCatalog.Build(Design, Shipped.Fonts);
            File.WriteAllBytes(path, GlbWriter.Write(built.Template, built.Finishes, codec, [built.Drawing], [built.Sound]));
            stove = PreviewRenderer.Place(world, path, new PreviewOptions(angle, finish, Fire: fire));
            camera = PreviewRenderer.Aim(stove, angle, 1);
            world.Step(Frame);
        }

        public StoveDesign Design { get; }

        public SceneObject Stove => stove;

        public Camera Camera => camera;

        public Texture Render() => renderer.RenderCamera(world, camera, Size, Size);

        /// <summary>The picture with no edge smoothed, each pixel showing one part alone.</summary>
        public Texture RenderUnsmoothed()
        {
            var smoothed = renderer.Options;
            renderer.Options = smoothed with { Antialiasing = Antialiasing.None };
            try
            {
                return Render();
            }
            finally
            {
                renderer.Options = smoothed;
            }
        }

        /// <summary>The paper floor under the stove, which takes its shadow.</summary>
        public SceneObject Floor => MeshRenderer.All.ToArray().Single(part => part.SceneObject.Name == "Floor").SceneObject;

        public Vector3 Eye => camera.Transform.Position;

        /// <summary>The pixel, column and row from the top, where a point shows.</summary>
        public (int X, int Y) Pixel(Vector3 point)
        {
            var on = camera.WorldToScreenPoint(point);
            return ((int)on.X, Size - 1 - (int)on.Y);
        }

        /// <summary>The point of the floor that a pixel shows.</summary>
        public Vector3 OnFloor((int X, int Y) pixel)
        {
            var ray = camera.ScreenPointToRay(new(pixel.X + 0.5f, Size - 0.5f - pixel.Y));
            return ray.At(ray.DistanceToPlane(Vector3.Zero, Vector3.UnitY)!.Value);
        }

        public void Step(int frames)
        {
            for (var i = 0; i < frames; i++)
                world.Step(Frame);
        }

        /// <summary>The grey of the camera's picture in <see cref="OnItsOwnShadowPlane"/>.</summary>
        public const byte PaperGreen = 236;

        /// <summary>
        /// Leaves the stove on its own plane that takes its shadow, as AR shows it over the camera's picture (here one of plain
        /// paper), under a sun that casts none, and looks at the floor in front of it; returns the extent of the parts that
        /// come within 10 cm of the floor.
        /// </summary>
        public Bounds OnItsOwnShadowPlane()
        {
            foreach (var part in stove.Branch(includeInactive: true).Where(node => node.Name == "ShadowPlaneGrounded"))
                part.SetActive(true);

            Stage.Roots.Single(root => root.Name == "Floor").SetActive(false);
            foreach (var light in Light.All)
                light.Shadows = LightShadows.None;

            var parts = stove.FindAllInChildren<MeshRenderer>().Where(part => Drawings.DimensionDrawing.Shows(part.SceneObject)).Select(part => part.WorldBounds).ToList();
            var floor = parts.Min(part => part.Min.Y);
            var body = parts.Where(part => part.Min.Y < floor + 0.1f).Aggregate((a, b) => a.Including(b));
            // Held as a tablet is, down at the floor in front of the stove from a couple of metres away.
            var target = new Vector3(body.Center.X, body.Min.Y + 0.25f, body.Max.Z + 0.1f);
            var offset = new Vector3(0, 1.1f, 2.2f);
            camera.Transform.LocalPosition = target + offset;
            camera.Transform.LocalRotation = Quaternion.LookRotation(-offset);
            (camera.BackgroundColor, camera.BackgroundPicture) = (Color.Hex(0x26231F), new Texture(1, 1, [PaperGreen, PaperGreen, PaperGreen, 255]));
            world.Step(Frame);
            return body;
        }

        /// <summary>
        /// Lets the sun cast its shadow onto the floor, shining at that heading (degrees from +x towards +z) from 50 degrees up,
        /// and looks at the stove from its front and a little above, far enough back to see the floor on both its sides;
        /// returns the extent of the stove's body.
        /// </summary>
        public Bounds UnderAKeyLight(float heading)
        {
            var sun = Light.All.ToArray().Single(light => light.Type == LightType.Directional);
            var angle = heading * MathF.PI / 180;
            (sun.CastsFloorShadow, sun.ShadowStrength) = (true, 1);
            sun.Transform.Rotation = Quaternion.LookRotation(new Vector3(MathF.Cos(angle), -1.2f, MathF.Sin(angle)));
            var body = stove.FindAllInChildren<MeshRenderer>().Where(part => Drawings.DimensionDrawing.Shows(part.SceneObject)).Select(part => part.WorldBounds).Aggregate((a, b) => a.Including(b));
            var target = new Vector3(body.Center.X, body.Min.Y + 0.3f, body.Center.Z);
            var offset = new Vector3(0, 1.8f, 3.6f);
            camera.Transform.LocalPosition = target + offset;
            camera.Transform.LocalRotation = Quaternion.LookRotation(-offset);
            world.Step(Frame);
            return body;
        }

        /// <summary>
        /// Lights the stove from all round alone, takes out its door, its glass and all that lies in the firebox, bares the
        /// fireclay of its picture, and looks into the firebox from in front and above; returns the middle of its back wall and
        /// the middle of the crease where the back meets the floor.
        /// </summary>
        public (Vector3 Middle, Vector3 Crease) LookIntoTheFirebox()
        {
            InNeutralLight();
            var lining = stove.FindAllInChildren<MeshRenderer>().Single(part => part.SceneObject.Name == "Firebox");
            foreach (var part in stove.FindAllInChildren<MeshRenderer>())
            {
                if (IsBelow(part.SceneObject, lining.SceneObject) || part.SceneObject.Name.StartsWith("Door", StringComparison.Ordinal) || part.SharedMaterials.Any(material => material.Shader == Shaders.Glass))
                    part.Enabled = false;
            }

            lining.SharedMaterials = [.. lining.SharedMaterials.Select(material => new Material(material).Set(Shaders.MainTex, (Texture?)null))];
            var (box, toWorld) = (Design.Firebox, lining.Transform.LocalToWorld);
            Vector3 World(Vector3 local) => Vector3.Transform(box.Floor + local, toWorld);
            var back = -box.Depth / 2 + 0.002f;
            camera.Transform.Position = World(new(0, box.Height * 0.9f, box.Depth / 2 + 1));
            camera.Transform.Rotation = Quaternion.LookRotation(World(new(0, box.Height / 2, back)) - camera.Transform.Position);
            world.Step(Frame);
            return (World(new(0, box.Height / 2, back)), World(new(0, 0.012f, back)));

            static bool IsBelow(SceneObject node, SceneObject parent)
            {
                for (var up = node.Parent; up is not null; up = up.Parent)
                {
                    if (up == parent)
                        return true;
                }

                return false;
            }
        }

        /// <summary>The pixel of the picture, rows from the top, where a point of the world shows.</summary>
        public (int X, int Y) PixelOf(Vector3 point)
        {
            var screen = camera.WorldToScreenPoint(point);
            return ((int)screen.X, Size - 1 - (int)screen.Y);
        }

        /// <summary>Takes out the flames alone: their tongues and their particles.</summary>
        public void HideFlames()
        {
            foreach (var tongues in stove.FindAllInChildren<MeshRenderer>().Where(part => part.SceneObject.Name == "FlameTongues"))
                tongues.Enabled = false;

            foreach (var flames in stove.FindAllInChildren<ParticleSystem>().Where(system => system.SceneObject.Name == "Flames"))
                flames.SceneObject.SetActive(false);
        }

        /// <summary>Takes out the glass of the door and the windows round the firebox.</summary>
        public void HideGlass()
        {
            foreach (var pane in stove.FindAllInChildren<MeshRenderer>().Where(part => part.SharedMaterials.Any(material => material.Shader == Shaders.Glass)))
                pane.Enabled = false;
        }

        /// <summary>
        /// Puts out the sun, the sky and the surroundings, so that only the fire's light lights, and takes out what glows
        /// in its own right over the outside behind it: the glass, whose edges rightly catch the fire, and the flames.
        /// </summary>
        public void OnlyTheFire()
        {
            HideGlass();
            foreach (var tongues in stove.FindAllInChildren<MeshRenderer>().Where(part => part.SceneObject.Name == "FlameTongues"))
                tongues.Enabled = false;

            foreach (var flames in stove.FindAllInChildren<ParticleSystem>())
                flames.SceneObject.SetActive(false);

            foreach (var light in Light.All.ToArray().Where(light => light.Type == LightType.Directional))
                light.Enabled = false;

            (RenderSettings.AmbientIntensity, RenderSettings.ReflectionIntensity) = (0, 0);
            camera.BackgroundColor = Color.Black;
        }

        /// <summary>
        /// Puts out every light and sets the stove in surroundings of even white, of radiance 1 all round: a face that does not
        /// mirror shows its own colour, and the glaze's faint reflection of white makes up for about what the tone curve's toe
        /// takes off.
        /// </summary>
        public void InNeutralLight()
        {
            foreach (var light in Light.All.ToArray())
                light.Enabled = false;

            RenderSettings.Environment = new Texture(1, 1, [255, 255, 255, 255]);
            (RenderSettings.AmbientMode, RenderSettings.AmbientIntensity, RenderSettings.ReflectionIntensity) = (AmbientMode.Skybox, 1, 1);
            camera.BackgroundColor = Color.Black;
            world.Step(Frame);
        }

        /// <summary>Makes every part that <paramref name="which"/> names glow in one colour, drawn as its own faces are, so that the picture shows where it shows.</summary>
        public void Paint(Func<MeshRenderer, bool> which, Color colour)
        {
            var flat = new Material(Shaders.Standard).Set(Shaders.Color, Color.Black).Set(Shaders.EmissionColor, colour).Set(Shaders.Roughness, 1f);
            foreach (var part in stove.FindAllInChildren<MeshRenderer>().Where(which))
                part.SharedMaterials = [.. part.SharedMaterials.Select(_ => flat)];
        }

        public void Dispose()
        {
            world.Dispose();
            renderer.Dispose();
            fonts.Dispose();
            gl.Dispose();
            File.Delete(path);
        }

        /// <summary>Metal, stone and tile on the outside of the stove: all but the firebox and what burns in it, the glass, and what lies on the floor.</summary>
        public static bool IsOutside(MeshRenderer part)
        {
            if (part.SharedMaterials.Any(material => material.Shader == Shaders.Glass))
                return false;

            for (var node = part.SceneObject; node is not null; node = node.Parent)
            {
                if (node.Name is "Firebox" or "FloorPlates" or "ShadowPlane" or "ShadowPlaneGrounded")
                    return false;
            }

            return true;
        }
    }
}
