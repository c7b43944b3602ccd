/*
 * Builds a stove template in memory, writes it with GlbWriter, loads the bytes back as an asset
 * bundle and compares what returns with what went in. Template supplies the scene tree and a spare
 * material that no node wears, so the tests cover both materials reached through the tree and
 * those handed over separately. Load takes the bytes through the asynchronous bundle loader and
 * the test world. Expected values come from the source objects themselves, so a change to Template
 * carries over to most comparisons, though the literal names and the wrap mode must be kept in
 * step by hand.
 */
using Marvik.ContentBuilder.Gltf;
using Marvik.ContentBuilder.Modelling;
using Zelvo.Rendering;

namespace Marvik.ContentBuilder.Tests;

public sealed class GlbWriterTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no two cases share a world or
    /// its log.
    /// </summary>
    readonly TestWorld app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_template_round_trips_with_its_tree_names_placement_and_meshes()
    {
        var (root, _) = Template();
        var bundle = Load(GlbWriter.Write(root, [], new SkiaPictureCodec()));

        var read = bundle.LoadAsset("Stove")!;
        Assert.Equal(["Body", "Door"], read.Transform.Children.Select(child => child.SceneObject.Name));
        var door = read.Transform.Children[1];
        var original = root.Transform.Children[1];
        // Placement is compared within a small distance, not bit for bit, so float rounding on the
        // way through the file does not fail the test.
        Assert.Equal(original.LocalPosition, door.LocalPosition, Close3);
        // The angle between the two rotations is compared, not their components, since a
        // quaternion and its negation stand for the same turn.
        Assert.True(original.LocalRotation.AngleTo(door.LocalRotation) < 0.01f, $"The door turned to {door.LocalRotation}.");
        Assert.Equal(original.LocalScale, door.LocalScale, Close3);
        Assert.Equal("Handle", Assert.Single(door.Children).SceneObject.Name);

        // Pairs body with body and door with door; the door brings the case of a mesh with two
        // parts, which the SubMeshes comparison needs.
        foreach (var (written, back) in new[] { (root.Transform.Children[0], read.Transform.Children[0]), (original, door) })
        {
            var (a, b) = (written.SceneObject.Get<MeshRenderer>().Mesh!, back.SceneObject.Get<MeshRenderer>().Mesh!);
            Assert.Equal(a.Name, b.Name);
            Assert.Equal(a.Indices, b.Indices);
            Assert.Equal(a.SubMeshes, b.SubMeshes);
            Assert.Equal(a.Positions, b.Positions, Close3);
            Assert.Equal(a.Normals, b.Normals, Close3);
            Assert.Equal(a.Tangents, b.Tangents, Close4);
            Assert.Equal(a.Uv, b.Uv);
        }
    }

    [Fact]
    public void Materials_round_trip_with_their_shader_values_pictures_and_the_spare_finishes()
    {
        var (root, spare) = Template();
        var bundle = Load(GlbWriter.Write(root, [spare], new SkiaPictureCodec()));

        // Gathers Ember from the body, Iron and Pane from the door, and Enamel, which hangs on no
        // node and reaches the file only through the writer's second argument.
        var written = root.Transform.Children[0].SceneObject.Get<MeshRenderer>().SharedMaterials
            .Concat(root.Transform.Children[1].SceneObject.Get<MeshRenderer>().SharedMaterials).Append(spare);
        foreach (var material in written)
        {
            var back = bundle.LoadAsset<Material>(material.Name) ?? throw new Xunit.Sdk.XunitException($"'{material.Name}' was not written.");
            Assert.Equal(material.Shader, back.Shader);
            foreach (var name in new[] { Shaders.Color, Shaders.EmissionColor }.Where(material.HasProperty))
                Assert.True(Near(material.GetColor(name), back.GetColor(name)), $"{material.Name} {name}: {material.GetColor(name)} came back as {back.GetColor(name)}.");

            // Only properties that the written material has are compared, so a default that the
            // loader fills in elsewhere is no failure.
            foreach (var name in new[] { Shaders.Metallic, Shaders.Roughness, Shaders.NormalScale }.Where(material.HasProperty))
                Assert.Equal(material.GetFloat(name), back.GetFloat(name), 4);

            // No HasProperty filter here: a missing texture gives null on both sides, so a map
            // that appears from nowhere fails as surely as one that is lost.
            foreach (var name in new[] { Shaders.MainTex, Shaders.NormalMap, Shaders.EmissionMap })
                Assert.Equal(material.GetTexture(name)?.Pixels, back.GetTexture(name)?.Pixels);
        }

        var door = bundle.LoadAsset("Stove")!.Transform.Children[1].SceneObject.Get<MeshRenderer>();
        Assert.Equal(["Iron", "Pane"], door.SharedMaterials.Select(material => material.Name));
        // The grain picture repeats in U and clamps in V, so this would catch a wrap mode written
        // for one axis and used for both.
        Assert.Equal(TextureWrap.Clamp, bundle.LoadAsset<Material>("Iron")!.GetTexture(Shaders.NormalMap)!.Wrap.V);
    }

    [Theory]
    [InlineData(null, 1f)]
    [InlineData(0f, 0f)]
    public void An_occlusion_map_comes_back_reading_the_texture_set_it_read(float? set, float expected)
    {
        var floor = new Material(Shaders.Standard) { Name = "Floor" }.Set(Shaders.OcclusionMap, Picture(2, 2, 200));
        // With null the property stays unset on the material, and the set that comes back must
        // then be 1; an explicit 0 must survive as 0.
        if (set is { } chosen)
            floor.Set(Shaders.UvSet(Shaders.OcclusionMap), chosen);

        var bundle = Load(GlbWriter.Write(new SceneObject("Room"), [floor], new SkiaPictureCodec()));

        // The fallback of -1 matches neither expected value, so a property missing after loading
        // fails instead of passing as a default.
        Assert.Equal(expected, bundle.LoadAsset<Material>("Floor")!.GetFloat(Shaders.UvSet(Shaders.OcclusionMap), -1));
    }

    AssetBundle Load(byte[] file)
    {
        var operation = AssetBundle.LoadFromMemoryAsync(file);
        app.WaitUntil(() => operation.IsDone, what: "the bundle");
        // A load that ends without a bundle throws with the world's log lines as its message, so
        // the loader's own words show in the test result.
        return operation.Bundle ?? throw new Xunit.Sdk.XunitException(string.Join("\n", app.Log.Lines.Select(line => line.Message)));
    }

    /// <summary>A body, and a turned, scaled door of two parts with a handle below it; every kind of material.</summary>
    static (SceneObject Root, Material Spare) Template()
    {
        var grain = Picture(4, 2, 10);
        grain.Wrap = (TextureWrap.Repeat, TextureWrap.Clamp);
        var iron = new Material(Shaders.Standard) { Name = "Iron" }
            .Set(Shaders.Color, new Color(0.1f, 0.1f, 0.12f)).Set(Shaders.Metallic, 0.6f).Set(Shaders.Roughness, 0.45f)
            .Set(Shaders.NormalMap, grain).Set(Shaders.NormalScale, 0.4f).Set(Shaders.MainTex, Picture(2, 2, 90));
        var pane = new Material(Shaders.Glass) { Name = "Pane" }.Set(Shaders.Color, new Color(0.8f, 0.75f, 0.7f, 0.15f)).Set(Shaders.Roughness, 0.05f);
        var ember = new Material(Shaders.Standard) { Name = "Ember" }
            .Set(Shaders.Color, Color.Black).Set(Shaders.EmissionColor, new Color(2f, 0.9f, 0.3f)).Set(Shaders.EmissionMap, Picture(2, 1, 200));
        var marker = new Material(Shaders.Unlit) { Name = "Marker" }.Set(Shaders.Color, Color.Hex(0xE2582B));
        var spare = new Material(Shaders.Standard) { Name = "Enamel" }.Set(Shaders.Color, Color.Hex(0x8E1B17)).Set(Shaders.Roughness, 0.2f);

        var root = SceneObject.Template("Stove");
        Part(root.Child("Body"), Solids.RoundedBox(new(0.5f, 0.7f, 0.4f), 0.02f, 3).ToMesh("BodyMesh"), [ember]);
        var door = root.Child("Door");
        (door.Transform.LocalPosition, door.Transform.LocalRotation, door.Transform.LocalScale) = (new(0.1f, 0.3f, 0.21f), Quaternion.Euler(10, 30, 5), new(1, 1.2f, 0.9f));
        // NextPart starts a second part, so the mesh has one part for the box and one for the
        // plane, in the order of the materials iron and pane.
        var twoParts = new MeshBuilder().Append(Solids.RoundedBox(new(0.3f, 0.3f, 0.03f), 0.01f, 2)).NextPart().Append(Solids.Plane(new(0.2f, 0.2f)));
        Part(door, twoParts.ToMesh("DoorMesh"), [iron, pane]);
        Part(door.Child("Handle"), Solids.Tube([Vector3.Zero, new(0, 0.1f, 0), new(0.05f, 0.1f, 0)], 0.006f, 8, 0.02f).ToMesh("HandleMesh"), [marker]);
        return (root, spare);
    }

    static void Part(SceneObject node, Mesh mesh, Material[] materials) =>
        node.Add(new MeshRenderer { Mesh = mesh, SharedMaterials = materials });

    static Texture Picture(int width, int height, byte seed)
    {
        // Four bytes a pixel: every fourth is opaque alpha, the others step by 37 and wrap at 256.
        // With seed 200 the first pixel is 200, 237, 18, as 274 - 256 = 18. Different seeds give
        // different pictures, so swapped textures are noticed.
        var pixels = Enumerable.Range(0, width * height * 4).Select(i => i % 4 == 3 ? (byte)255 : (byte)(seed + i * 37)).ToArray();
        return new Texture(width, height, pixels) { Name = $"Picture{seed}" };
    }

    /// <summary>
    /// Sums the differences of all four channels, alpha included, so the limit of 0.002 holds for
    /// the colour as a whole.
    /// </summary>
    static bool Near(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) + MathF.Abs(a.A - b.A) < 2e-3f;

    /// <summary>
    /// Created without a hash function, so these comparers serve pairwise comparison only; a hash
    /// set or dictionary that used one would throw.
    /// </summary>
    static readonly IEqualityComparer<Vector3> Close3 = EqualityComparer<Vector3>.Create((a, b) => Vector3.Distance(a, b) < 1e-5f);
    static readonly IEqualityComparer<Vector4> Close4 = EqualityComparer<Vector4>.Create((a, b) => Vector4.Distance(a, b) < 1e-5f);
}
