using Marvik.ContentBuilder.Gltf;
using Marvik.ContentBuilder.Stoves;
using Marvik.ContentBuilder.Textures;
using Zelvo.Rendering;

namespace Marvik.ContentBuilder.Tests;

public sealed class ToveTests : IDisposable
{
    readonly TestWorld app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void The_stove_stands_at_true_size_on_the_origin_with_its_door_to_the_front()
    {
        var materials = new StoveMaterials();
        var design = new Tove();
        var stove = StoveAssembly.Build(design, materials, design.Finishes(materials));
        var body = StoveAssembly.Bounds(stove);
        Assert.InRange(body.Min.Y, -0.001f, 0.001f);
        Assert.InRange(body.Max.Y, 0.85f, 0.95f);
        Assert.InRange(body.Size.X, 0.45f, 0.6f);
        Assert.InRange(MathF.Abs(body.Center.X), 0, 0.01f);
        Assert.True(Bounds(stove, name => name == "Door").Min.Z > Bounds(stove, name => name == "Body").Center.Z + 0.19f, "The door is not on the front.");
        Assert.True(Bounds(stove, name => name == "Embers").Max.Z < Bounds(stove, name => name == "DoorGlass").Min.Z, "The embers lie outside the firebox.");
    }

    [Fact]
    public void The_bundle_names_every_part_and_carries_three_finishes()
    {
        var materials = new StoveMaterials();
        var design = new Tove();
        var finishes = design.Finishes(materials);
        var file = GlbWriter.Write(StoveAssembly.Build(design, materials, finishes), finishes.Select(finish => finish.Swaps[0].To), new SkiaPictureCodec());
        var operation = AssetBundle.LoadFromMemoryAsync(file);
        app.WaitUntil(() => operation.IsDone, what: "the stove");
        var bundle = operation.Bundle!;

        var stove = bundle.LoadAsset(design.Name)!;
        string[] parts =
        [
            "Body", "Legs", "Firebox", "Logs", "Embers", "EmberAsh", "AirSlots", "Door", "DoorGlass", "DoorHandle", "DoorHinges", "Flue", "Pipe", StoveAssembly.PipeRun,
            "FloorPlateRectangle", "FloorPlateDrop", "FloorPlateArch", "ShadowPlane", "ShadowPlaneGrounded",
        ];
        var names = stove.FindAllInChildren<MeshRenderer>().Select(renderer => renderer.SceneObject.Name).ToArray();
        Assert.Equal(parts.Order(), names.Order());
        Assert.All(new[] { "Finish_CastIron", "Finish_Anthracite", "Finish_EnamelRed", "Finish_EnamelCream" }, name => Assert.NotNull(bundle.LoadAsset<Material>(name)));
        Assert.True(bundle.LoadAsset<Material>("Embers")!.GetTexture(Shaders.EmissionMap) is not null, "The embers cannot glow.");
        Assert.Equal(Color.Black, bundle.LoadAsset<Material>("Embers")!.GetColor(Shaders.EmissionColor) with { A = 1 });
        Assert.Equal(Shaders.Glass, bundle.LoadAsset<Material>("Glass_Ceramic")!.Shader);
        Assert.InRange(file.Length, 100_000, 3_000_000);
    }

    [Fact]
    public void Procedural_pictures_are_small_tiling_and_the_same_on_every_run()
    {
        foreach (var make in new Func<Texture>[] { () => ProceduralTextures.CastIronGrain(), () => ProceduralTextures.Soapstone(), () => ProceduralTextures.BrushedSteel(), () => ProceduralTextures.Firebrick(), () => ProceduralTextures.Embers(), () => ProceduralTextures.Bark(), () => ProceduralTextures.GlazeTiles(), () => ProceduralTextures.EndGrain() })
        {
            var (first, again) = (make(), make());
            Assert.InRange(first.Width, 64, 512);
            Assert.Equal(first.Pixels, again.Pixels);
            Assert.True(first.Pixels.Distinct().Count() > 16, $"{first.Name} is flat.");
            Assert.True(EdgeStep(first) < 3 * InnerStep(first) + 8, $"{first.Name} shows a seam where it repeats.");
        }

        var grain = ProceduralTextures.CastIronGrain();
        for (var i = 0; i < grain.Pixels.Length; i += 4)
            Assert.True(grain.Pixels[i + 2] > 200, "The grain tilts too far for a subtle normal map.");
    }

    static Bounds Bounds(SceneObject stove, Func<string, bool> which) =>
        stove.FindAllInChildren<MeshRenderer>().Where(renderer => which(renderer.SceneObject.Name)).Select(renderer => renderer.WorldBounds).Aggregate((a, b) => a.Including(b));

    /// <summary>The mean difference between the last column and the first, as a repeat puts them side by side.</summary>
    static float EdgeStep(Texture picture) => ColumnStep(picture, picture.Width - 1, 0);

    static float InnerStep(Texture picture) => ColumnStep(picture, picture.Width / 2 - 1, picture.Width / 2);

    static float ColumnStep(Texture picture, int left, int right) =>
        (float)Enumerable.Range(0, picture.Height).Average(y => Math.Abs(picture.Pixels[(y * picture.Width + left) * 4] - picture.Pixels[(y * picture.Width + right) * 4]));
}
