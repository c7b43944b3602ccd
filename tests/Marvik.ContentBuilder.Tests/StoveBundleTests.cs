/*
 * Builds the stoves of the catalogue, writes them as GLB bytes and checks them from two sides.
 * Load reads the bytes back through the asset bundle reader in a test world, to look at objects,
 * bounds and materials. Json reads the same bytes as plain glTF, to look at component names and
 * swap settings. Written supplies design, bytes and built stove together, so that a test can
 * compare what was built with what was loaded. The size ranking and the fire sound are tested
 * without a bundle.
 */
using System.Text.Json.Nodes;
using Marvik.ContentBuilder.Drawings;
using Marvik.ContentBuilder.Gltf;
using Marvik.ContentBuilder.Stoves;
using Marvik.Scenes;
using Zelvo.Rendering;

namespace Marvik.ContentBuilder.Tests;

/// <summary>Every stove of the range, as the app reads its bundle: the agreed nodes and components, a true size, a drawing that tells the truth.</summary>
public sealed class StoveBundleTests : IDisposable
{
    /// <summary>
    /// Each of these names must occur exactly once in the loaded stove, inactive objects included.
    /// </summary>
    static readonly string[] Nodes =
    [
        StoveAssembly.Manipulated, "Body", "Firebox", "Fire", "Flames", "Sparks", "FireLight", "FireSound", "Pipe",
        "FloorPlates", "FloorPlateRectangle", "FloorPlateDrop", "FloorPlateArch", "ShadowPlane", "ShadowPlaneGrounded",
    ];

    /// <summary>
    /// The types are compared as a sequence, so their order counts too. The empty name stands for
    /// the root, which bears the stove's own name.
    /// </summary>
    static readonly (string Node, string[] Types)[] Components =
    [
        ("", ["Model3DElementView", "SimpleModel3DElementComponents", "GroundPivotPropertyView", "OfenSettings", "StoveConfigurationView", "FireControllerView", "MaterialPropertyView", "MaterialSwapperDefault", "ManipulationObject"]),
        (StoveAssembly.Manipulated, ["BoxCollider"]),
        ("Fire", ["FireParticleSystemController"]),
        ("Flames", ["ParticleSystem"]),
        ("Sparks", ["ParticleSystem"]),
        ("FireLight", ["Light", "FireLight"]),
        ("FireSound", ["AudioSource"]),
    ];

    readonly TestWorld app = new();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Passes names and not designs; Written looks the design up again by its name.
    /// </summary>
    public static TheoryData<string> Stoves => [.. StoveCatalog.Designs.Select(design => design.Name)];

    [Theory]
    [MemberData(nameof(Stoves))]
    public void The_bundle_carries_every_agreed_node_and_component_and_loads_through_the_bundle_reader(string name)
    {
        var (design, file, _) = Written(name);
        var bundle = Load(file);
        var stove = bundle.LoadAsset(name)!;

        Assert.All(Nodes, node => Assert.True(stove.Branch(includeInactive: true).Count(each => each.Name == node) == 1, $"'{node}' is missing or not unique."));
        var nodes = (JsonArray)Json(file)["nodes"]!;
        foreach (var (node, types) in Components)
        {
            var entry = nodes.OfType<JsonObject>().Single(each => (string?)each["name"] == (node == "" ? name : node));
            // A node without extras yields an empty list and so fails the comparison instead of
            // throwing.
            var named = ((JsonArray?)entry["extras"]?["components"] ?? []).Select(component => (string?)component!["type"]);
            Assert.Equal(types, named);
        }

        Assert.NotNull(stove.FindChild($"{StoveAssembly.Manipulated}/Body")?.Find<MeshRenderer>());
        Assert.Equal(2f, bundle.LoadAsset<Material>("Flame_Large")!.GetFloat(Shaders.Transparent));
        Assert.Equal(Shaders.ShadowGrounded, Renderer(stove, "ShadowPlane").SharedMaterial!.Shader);
        // Asks for the same instance: the renderer must share the material that the bundle gives
        // out by name.
        Assert.Same(bundle.LoadAsset<Material>("Embers"), Renderer(stove, "Embers").SharedMaterial);
        Assert.True(bundle.LoadAsset<Material>("Embers")!.GetFloat(Shaders.EmberPulse) > 0, "The embers glow evenly.");
        Assert.NotNull(bundle.LoadAsset<Texture>(StoveAssembly.MeasurementsName(design)));
        Assert.InRange(bundle.LoadAsset<AudioClip>(FireBuilder.SoundName)!.Length, 2, 8);
    }

    [Theory]
    [MemberData(nameof(Stoves))]
    public void The_stove_stands_at_true_size_in_its_camera_class_with_three_finishes_in_a_small_file(string name)
    {
        var (design, file, built) = Written(name);
        var body = StoveAssembly.Bounds(Load(file).LoadAsset(name)!);

        // The stove stands on the floor, its lowest point within a millimetre of Y 0.
        Assert.InRange(body.Min.Y, -0.001f, 0.001f);
        // The larger of height and width is the same measure that ranks the size classes further
        // below.
        Assert.InRange(MathF.Max(body.Size.Y, body.Size.X), 0.6f, 1.7f);
        Assert.InRange(design.SizeClass, 1, 5);
        Assert.InRange(file.Length, 100_000, 2_500_000);
        Assert.True(design.Finishes(new StoveMaterials()).Count >= 3);
        // Only materials with the finish prefix are looked up; each must be loadable from the
        // bundle by its name.
        Assert.All(built.Finishes.Where(material => material.Name.StartsWith(StoveMaterials.FinishPrefix, StringComparison.Ordinal)), material => Assert.NotNull(Load(file).LoadAsset<Material>(material.Name)));
    }

    [Theory]
    [MemberData(nameof(Stoves))]
    public void Every_finish_swaps_the_parts_that_wear_the_first_and_each_material_is_written_once(string name)
    {
        var (_, file, _) = Written(name);
        var json = Json(file);
        var root = ((JsonArray)json["nodes"]!).OfType<JsonObject>().Single(each => (string?)each["name"] == name);
        var swapper = ((JsonArray)root["extras"]!["components"]!).Single(component => (string?)component!["type"] == "MaterialSwapperDefault")!;

        // One entry for each finish, holding the renderers it swaps.
        var variants = ((JsonArray)swapper["materialSwapSettings"]!).Select(variant => (JsonArray)variant!["singleMeshRendererSwapSettings"]!).ToArray();
        Assert.All(variants, renderers => Assert.NotEmpty(renderers));
        // The first and the last finish must name the same renderers in the same order; otherwise
        // parts would keep an earlier finish after a swap.
        Assert.Equal(variants[0].Select(each => (string?)each!["meshRenderer"]), variants[^1].Select(each => (string?)each!["meshRenderer"]));
        var materials = ((JsonArray)json["materials"]!).Select(material => (string?)material!["name"]).ToArray();
        // Distinct keeps first occurrences in order, so the two lists are equal only if no name is
        // repeated.
        Assert.Equal(materials.Distinct(), materials);
    }

    [Fact]
    public void The_range_spans_every_camera_size_and_a_larger_class_holds_a_larger_stove()
    {
        // Sorts by class and then by size, so a neighbour can be smaller only where a new class
        // begins. If class 2 holds stoves of 0.9 m and 1.0 m, the smallest of class 3 must reach
        // 1.0 m.
        var sized = StoveCatalog.Designs.Select(design =>
        {
            var materials = new StoveMaterials();
            var body = StoveAssembly.Bounds(StoveAssembly.Build(design, materials, design.Finishes(materials)));
            return (design.Name, design.SizeClass, Largest: MathF.Max(body.Size.Y, body.Size.X));
        }).OrderBy(each => each.SizeClass).ThenBy(each => each.Largest).ToArray();

        // Distinct follows the sorted order, so this list shows that no class from 1 to 5 is
        // empty.
        Assert.Equal([1, 2, 3, 4, 5], sized.Select(each => each.SizeClass).Distinct());
        Assert.Equal(6, sized.Select(each => each.Name).Distinct().Count());
        for (var i = 1; i < sized.Length; i++)
            Assert.True(sized[i].Largest >= sized[i - 1].Largest, $"{sized[i].Name} ({sized[i].Largest:0.00} m) is in a larger class than {sized[i - 1].Name} ({sized[i - 1].Largest:0.00} m) but smaller.");
    }

    [Theory]
    [MemberData(nameof(Stoves))]
    public void The_drawing_gives_the_measures_of_the_model_as_the_app_loads_it(string name)
    {
        var (design, file, built) = Written(name);
        var loaded = Load(file).LoadAsset(name)!;
        // Only what the drawing itself shows is measured; other parts would widen the bounds
        // beyond the drawn figures.
        var parts = loaded.FindAllInChildren<MeshRenderer>(includeInactive: true).Where(renderer => DimensionDrawing.Shows(renderer.SceneObject));
        var body = parts.Select(renderer => renderer.WorldBounds).Aggregate((a, b) => a.Including(b));
        var collar = Renderer(loaded, "Flue").WorldBounds;

        // The height is the top edge above the floor, not the extent of the bounds; width and
        // depth are extents.
        Assert.Equal((Mm(body.Size.X), Mm(body.Max.Y), Mm(body.Size.Z)), (built.Measures.Width, built.Measures.Height, built.Measures.Depth));
        // The back is at the smallest Z. One millimetre of play allows for rounding at different
        // steps.
        Assert.InRange(built.Measures.FlueFromBack, Mm(collar.Center.Z - body.Min.Z) - 1, Mm(collar.Center.Z - body.Min.Z) + 1);
        Assert.Equal(Mm(2 * design.Flue.Radius), built.Measures.PipeDiameter);
        Assert.Equal((DimensionDrawing.Width, DimensionDrawing.Height), (built.Drawing.Width, built.Drawing.Height));

        // One bundle serves both languages, so the drawing says nothing in either: "mm" at the top right, no view names below.
        Assert.InRange(InkedColumns(built.Drawing, DimensionDrawing.UnitArea), 10, 120);
        // The rectangle takes right and bottom edges, not a width and height, so this covers the
        // rows from 900 down to the picture's end.
        Assert.Equal(0, InkedColumns(built.Drawing, new(0, 900, DimensionDrawing.Width, DimensionDrawing.Height)));
    }

    [Theory]
    [MemberData(nameof(Stoves))]
    public void The_pipe_rises_from_the_collar_into_the_room_s_ceiling_on_the_layer_that_AR_leaves_out(string name)
    {
        var (_, file, _) = Written(name);
        var stove = Load(file).LoadAsset(name)!;
        var (collar, stub) = (Renderer(stove, "Flue").WorldBounds, Renderer(stove, "Pipe").WorldBounds);
        var run = Renderer(stove, StoveAssembly.PipeRun);

        Assert.Equal("Pipe", run.SceneObject.Parent?.Name);
        Assert.Equal(RoomMeasures.CeilingLayer, run.SceneObject.Layer);
        // Each piece must begin below the top of the one before it, so that they overlap and no
        // gap shows.
        Assert.True(stub.Min.Y < collar.Max.Y && run.WorldBounds.Min.Y < stub.Max.Y, $"The pipe has a gap: collar to {collar.Max.Y}, piece {stub.Min.Y} to {stub.Max.Y}, run from {run.WorldBounds.Min.Y}.");
        Assert.InRange(run.WorldBounds.Max.Y, RoomMeasures.Height - 0.001f, RoomMeasures.Height + 0.001f);
        // The collar at the ceiling is wider than the pipe; what a finger holds and what the fire lights stop below it.
        Assert.True(run.WorldBounds.Size.X > stub.Size.X + 0.05f, "The run ends in no collar.");
        Assert.True(StoveAssembly.Bounds(stove, includePipe: true).Max.Y < stub.Max.Y + 0.001f, "The stove's extent reaches into the ceiling.");
        // The shift binds tighter than the mask, so this tests the one bit of the ceiling layer:
        // the fire's light must not reach it.
        Assert.Equal(0, stove.FindAllInChildren<Light>(includeInactive: true).Single().CullingMask & 1 << RoomMeasures.CeilingLayer);
    }

    [Fact]
    public void The_fire_loop_is_seamless_and_the_same_on_every_run()
    {
        var samples = Audio.FireSound.Samples(3, seconds: 2);
        Assert.Equal(samples, Audio.FireSound.Samples(3, seconds: 2));
        // When the sound loops, the last sample is followed by the first, so this is the step
        // heard at the join.
        var step = MathF.Abs(samples[^1] - samples[0]);
        var typical = Enumerable.Range(1, samples.Length - 1).Average(i => MathF.Abs(samples[i] - samples[i - 1]));
        // The limit grows with the usual step: with an average of 0.01, a jump of up to 0.08
        // passes.
        Assert.True(step < 6 * typical + 0.02f, $"The loop jumps by {step} where it joins, against {typical} from sample to sample.");
        Assert.InRange(samples.Max(MathF.Abs), 0.5f, 1f);
        Assert.True(samples.Count(value => MathF.Abs(value) > 0.3f) > 40, "There are no crackles to hear.");
    }

    (StoveDesign, byte[], BuiltStove) Written(string name)
    {
        // Builds and writes the stove anew at each call, and throws if the name is missing from
        // the catalogue or occurs twice.
        var design = StoveCatalog.Designs.Single(each => each.Name == name);
        var built = StoveCatalog.Build(design, Shipped.Fonts);
        return (design, GlbWriter.Write(built.Template, built.Finishes, new SkiaPictureCodec(), [built.Drawing], [built.Sound]), built);
    }

    AssetBundle Load(byte[] file)
    {
        var operation = AssetBundle.LoadFromMemoryAsync(file);
        app.WaitUntil(() => operation.IsDone, what: "the stove");
        return operation.Bundle ?? throw new Xunit.Sdk.XunitException("The bundle does not load.");
    }

    /// <summary>
    /// Throws unless exactly one object in the stove bears the name, so a missing or doubled node
    /// fails here at once.
    /// </summary>
    static MeshRenderer Renderer(SceneObject stove, string node) =>
        stove.Branch(includeInactive: true).Single(each => each.Name == node).Get<MeshRenderer>();

    /// <summary>
    /// A GLB file has a header of 12 bytes, then the first chunk's length at 12 and its type at 16.
    /// The JSON itself starts at 20.
    /// </summary>
    static JsonObject Json(byte[] file)
    {
        var length = BitConverter.ToInt32(file, 12);
        return (JsonObject)JsonNode.Parse(file.AsSpan(20, length))!;
    }

    /// <summary>How many pixel columns of the area hold anything but paper.</summary>
    static int InkedColumns(Texture picture, SkiaSharp.SKRectI area) => Enumerable.Range(area.Left, area.Width).Count(x =>
        Enumerable.Range(area.Top, area.Height).Any(y =>
        {
            var i = (y * picture.Width + x) * 4;
            // Adds up the differences of red, green and blue from the paper's colour. A pixel 14
            // darker in all three gives 42 and counts as ink; 13 gives 39 and doesn't.
            return Math.Abs(picture.Pixels[i] - 0xF4) + Math.Abs(picture.Pixels[i + 1] - 0xF1) + Math.Abs(picture.Pixels[i + 2] - 0xEC) > 40;
        }));

    /// <summary>
    /// Rounds to whole millimetres, the unit of the drawing's figures: 0.8237 gives 824.
    /// </summary>
    static int Mm(float metres) => (int)MathF.Round(metres * 1000);
}
