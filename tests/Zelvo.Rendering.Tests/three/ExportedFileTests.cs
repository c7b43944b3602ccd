using System.Text.Json.Nodes;
using Zelvo.Engine.Tests;

namespace Zelvo.Rendering.Tests;

/// <summary>Files as modelling tools and packing tools write them, as the drawn picture shows them.</summary>
public partial class SceneRenderingTests
{
    const string NoComponents = "has no components: a plain model with nothing to configure";

    static string Exported(string name) => Path.Combine(AppContext.BaseDirectory, "three", "exported", name);

    public static TheoryData<string, string, bool> ExportedSheets => new()
    {
        // The file (made by exports.py beside it), the template, and whether the sheet is mirrored, its blue half on the left.
        { "sheet.glb", "Fixture", false },
        { "sheet_jpeg.glb", "Fixture", false },
        { "mirrored.glb", "Fixture", true },
        { "lights.glb", "Fixture", false },
        { "scenes.glb", "Fixture", false },
        { "glass.glb", "Fixture", false },
        { "colours.glb", "Fixture", false },
    };

    [Theory]
    [MemberData(nameof(ExportedSheets))]
    public void A_file_exported_by_a_modelling_tool_is_drawn_as_it_was_modelled(string name, string template, bool mirrored)
    {
        using var world = Front();
        Assert.True(Load(world, File.ReadAllBytes(Exported(name)), template), $"{name} is refused.");

        var (left, right) = Halves(world, Render(world));

        Assert.True(mirrored ? Blue(left) && Red(right) : Red(left) && Blue(right), $"{name}: the left half shows {left}, the right {right}.");
        // A sheet carries no components, which is said once.
        Assert.Single(world.Log.Written, line => line.Contains(NoComponents, StringComparison.Ordinal));
        Assert.All(world.Log.Written.Where(line => !line.Contains(NoComponents, StringComparison.Ordinal)), line => Assert.Contains("not drawn", line));
    }

    [Fact]
    public void Exported_glass_passes_most_light_and_lacquer_keeps_its_colour()
    {
        using var world = Front();
        Load(world, File.ReadAllBytes(Exported("glass.glb")), "Fixture");

        var frame = Render(world);
        // The pane stands 1 m in front of the sheet's left half, from 0.4 m below its middle to 0.4 m above.
        var (through, open) = (At(frame, world.Screen(new(0.5f, 0, 0))), At(frame, world.Screen(new(0.5f, 0.7f, 0))));
        var lacquer = At(frame, world.Screen(new(0, -1.4f, 0.7f)));

        Assert.True(Red(through) && through.R > 0.7f * open.R, $"Through the glass the red half shows {through}, beside it {open}.");
        Assert.True(Red(lacquer), $"The lacquered box shows {lacquer}.");
    }

    /// <summary>
    /// A normal map leaning towards its picture's right, lit from below: turned a quarter by the exporter's texture
    /// transform, with the exporter's tangents or with none, it looks as the sheet whose UVs the modeller turned instead.
    /// </summary>
    [Fact]
    public void An_exported_normal_map_turned_by_its_texture_transform_leans_as_one_turned_in_the_mesh()
    {
        Color Lit(string name)
        {
            using var world = Stage(scene =>
            {
                Camera(scene, new(0, 0, 4), Vector3.Zero);
                Sun(scene, pitch: -50, yaw: 180);
            });
            Load(world, File.ReadAllBytes(Exported(name)), "Fixture");
            return At(Render(world), world.Screen(Vector3.Zero));
        }

        var (baked, plain) = (Lit("bumps_baked.glb"), Lit("bumps_plain.glb"));

        Assert.True(Math.Abs(baked.R - plain.R) > 0.05f, $"Lit from below, the turned map shows {baked}, the plain one {plain}.");
        foreach (var name in new[] { "bumps_turned.glb", "bumps_turned_own.glb" })
            Assert.True(Math.Abs(Lit(name).R - baked.R) < 0.03f, $"{name} shows {Lit(name)}, the sheet with turned UVs {baked}.");
    }

    /// <summary>A cube of eight shared corners and no normals, lit from above and aside: flat, each face is one shade from edge to middle.</summary>
    [Fact]
    public void A_cube_without_normals_is_drawn_with_flat_faces()
    {
        using var world = Stage(scene =>
        {
            Camera(scene, new(0, 0, 4), Vector3.Zero);
            Sun(scene, pitch: 40, yaw: 150);
        });
        var file = new Glb();
        Vector3[] corners = [.. Enumerable.Range(0, 8).Select(i => new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f))];
        int[] faces = [0, 2, 3, 0, 3, 1, 4, 5, 7, 4, 7, 6, 0, 1, 5, 0, 5, 4, 2, 6, 7, 2, 7, 3, 0, 4, 6, 0, 6, 2, 1, 3, 7, 1, 7, 5];
        file.Node("Cube", file.Mesh(corners, faces));
        Assert.True(Load(world, file.Build(), "Cube"));

        var frame = Render(world);

        var (middle, edge) = (At(frame, world.Screen(new(0, 0, 0.5f))), At(frame, world.Screen(new(0.4f, 0.4f, 0.5f))));
        Assert.True(Math.Abs(middle.R - edge.R) < 0.02f && middle.R > 0.1f, $"The front face shows {middle} in its middle and {edge} near its corner.");
    }

    /// <summary>A pane of transmitting metal before the sheet's left half: metal lets no light through, so the red behind it is hidden.</summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(1f, false)]
    public void Transmission_passes_through_glass_but_not_through_metal(float metallic, bool seeThrough)
    {
        using var world = Front();
        var file = PackedSheet("byte indices");
        var pane = file.Add("materials", new JsonObject
        {
            ["pbrMetallicRoughness"] = new JsonObject { ["baseColorFactor"] = Glb.Numbers(0.8f, 0.8f, 0.8f, 1), ["metallicFactor"] = metallic, ["roughnessFactor"] = 0.3f },
            ["extensions"] = new JsonObject { ["KHR_materials_transmission"] = new JsonObject { ["transmissionFactor"] = 1 } },
        });
        file.Json["extensionsUsed"]!.AsArray().Add("KHR_materials_transmission");
        Vector3[] square = [new(-0.9f, 0.3f, 1), new(0.9f, 0.3f, 1), new(0.9f, 1.1f, 1), new(-0.9f, 1.1f, 1)];
        file.Node("Pane", file.Mesh(square, [0, 1, 2, 0, 2, 3], normals: [.. square.Select(_ => Vector3.UnitZ)], material: pane));
        Assert.True(Load(world, file.Build(), "Scene"));

        var frame = Render(world);

        // The pane covers both halves of the sheet from 0.3 m to 1.1 m above its middle.
        var through = new[] { -0.5f, 0.5f }.Select(x => At(frame, world.Screen(new(x, 0.7f, 1)))).ToArray();
        // Glass pales what lies behind it: red shows as a red tint.
        Assert.True(through.Any(color => color.R > color.G + 0.2f) == seeThrough, $"Through the pane of metallic {metallic} the halves show {through[0]} and {through[1]}.");
    }

    [Fact]
    public void A_glTF_text_file_is_refused()
    {
        using var world = Front();

        Assert.False(Load(world, File.ReadAllBytes(Exported("separate.gltf")), "Fixture"));
        Assert.Contains("it is glTF text (.gltf), whose data lie in files beside it; a bundle is one binary glTF file (.glb)", Assert.Single(world.Log.Written));
    }

    [Fact]
    public void Lights_and_cameras_in_a_file_are_left_out_with_one_line()
    {
        using var world = Front();
        Load(world, File.ReadAllBytes(Exported("lights.glb")), "Fixture");

        Assert.Contains("lights (a stove lights its fire with a Light component), cameras (the app places its own)", Assert.Single(world.Log.Written, line => !line.Contains(NoComponents, StringComparison.Ordinal)));
        Assert.Equal(1, Light.All.Length);
    }

    public static TheoryData<string> PackedSheets => new() { "quantized", "byte indices", "no indices", "sparse positions", "WebP required", "GPU picture with a PNG fallback", "GPU instances" };

    /// <summary>The red-blue sheet of the file tests, with its mesh packed as tools that make files small write it.</summary>
    [Theory]
    [MemberData(nameof(PackedSheets))]
    public void A_sheet_packed_as_the_format_allows_is_drawn_as_the_plain_one(string packing)
    {
        using var world = Front();
        Assert.True(Load(world, PackedSheet(packing).Build(), "Sheet"), $"The {packing} sheet is refused.");

        var (left, right) = Halves(world, Render(world));

        Assert.True(Red(left) && Blue(right), $"{packing}: the left half shows {left}, the right {right}.");
    }

    static Glb PackedSheet(string packing)
    {
        var file = new Glb();
        file.Texture(new SkiaPictureCodec().EncodePng(RedBlue));
        var unlit = new JsonObject { ["KHR_materials_unlit"] = new JsonObject() };
        var map = new JsonObject { ["index"] = 0 };
        var material = file.Add("materials", new JsonObject { ["pbrMetallicRoughness"] = new JsonObject { ["baseColorTexture"] = map }, ["extensions"] = unlit });
        Vector3[] corners = [new(-1, -1, 0), new(1, -1, 0), new(1, 1, 0), new(-1, 1, 0)];
        Vector2[] uv = [new(0, 1), new(1, 1), new(1, 0), new(0, 0)];
        int[] indices = [0, 1, 2, 0, 2, 3];
        var mesh = packing == "no indices"
            ? file.Mesh([.. indices.Select(i => corners[i])], [], uv: [.. indices.Select(i => uv[i])], material: material)
            : file.Mesh(corners, indices, uv: uv, material: material);
        var part = file.Array("meshes")[mesh]!["primitives"]![0]!.AsObject();
        var attributes = part["attributes"]!.AsObject();
        var node = file.Node("Sheet", mesh);
        var used = new JsonArray("KHR_materials_unlit");
        switch (packing)
        {
            case "quantized":
                // Whole-number positions a hundredth of a metre each, scaled by the node; normals in bytes; texture
                // coordinates in whole numbers to 1023, scaled by a texture transform.
                attributes["POSITION"] = file.Accessor([.. corners.SelectMany(p => new[] { (short)(p.X * 100), (short)(p.Y * 100), (short)0, (short)0 }).SelectMany(BitConverter.GetBytes)], 5122, "VEC3", 4, stride: 8);
                file.Array("accessors")[attributes["POSITION"]!.GetValue<int>()]!["min"] = Glb.Numbers(-100, -100, 0);
                file.Array("accessors")[attributes["POSITION"]!.GetValue<int>()]!["max"] = Glb.Numbers(100, 100, 0);
                attributes["NORMAL"] = file.Accessor([.. corners.SelectMany(_ => new byte[] { 0, 0, 127, 0 })], 5120, "VEC3", 4, normalized: true, stride: 4);
                attributes["TEXCOORD_0"] = file.Accessor([.. uv.SelectMany(p => new[] { (ushort)(p.X * 1023), (ushort)(p.Y * 1023) }).SelectMany(BitConverter.GetBytes)], 5123, "VEC2", 4);
                file.Array("nodes")[node]!["scale"] = Glb.Numbers(0.01f, 0.01f, 0.01f);
                map["extensions"] = new JsonObject { ["KHR_texture_transform"] = new JsonObject { ["scale"] = Glb.Numbers(1 / 1023f, 1 / 1023f) } };
                used.Add("KHR_texture_transform");
                used.Add("KHR_mesh_quantization");
                file.Json["extensionsRequired"] = new JsonArray("KHR_mesh_quantization");
                break;
            case "byte indices":
                part["indices"] = file.Accessor([.. indices.Select(i => (byte)i)], 5121, "SCALAR", indices.Length);
                break;
            case "no indices":
                part.Remove("indices");
                break;
            case "sparse positions":
                // The top right corner is written at the origin and moved to its place by the accessor's sparse part.
                var positions = file.Array("accessors")[attributes["POSITION"]!.GetValue<int>()]!.AsObject();
                positions["bufferView"] = file.View([.. corners.Select((p, i) => i == 2 ? Vector3.Zero : p).SelectMany(p => new[] { p.X, p.Y, p.Z }).SelectMany(BitConverter.GetBytes)]);
                positions["sparse"] = new JsonObject
                {
                    ["count"] = 1,
                    ["indices"] = new JsonObject { ["bufferView"] = file.View([2]), ["componentType"] = 5121 },
                    ["values"] = new JsonObject { ["bufferView"] = file.View([.. new[] { 1f, 1f, 0f }.SelectMany(BitConverter.GetBytes)]) },
                };
                break;
            case "WebP required":
                // The picture only as WebP, the texture naming it through the extension that the file requires.
                using (var image = SkiaSharp.SKImage.FromPixelCopy(new SkiaSharp.SKImageInfo(RedBlue.Width, RedBlue.Height, SkiaSharp.SKColorType.Rgba8888, SkiaSharp.SKAlphaType.Unpremul), RedBlue.Pixels))
                using (var webp = image.Encode(SkiaSharp.SKEncodedImageFormat.Webp, 100))
                {
                    var picture = file.Add("images", new JsonObject { ["bufferView"] = file.View(webp.ToArray()), ["mimeType"] = "image/webp" });
                    var texture = file.Array("textures")[0]!.AsObject();
                    texture.Remove("source");
                    texture["extensions"] = new JsonObject { ["EXT_texture_webp"] = new JsonObject { ["source"] = picture } };
                }

                used.Add("EXT_texture_webp");
                file.Json["extensionsRequired"] = new JsonArray("EXT_texture_webp");
                break;
            case "GPU instances":
                // The node stands out of sight; the first of its two instances brings the sheet back to the origin.
                file.Array("nodes")[node]!["translation"] = Glb.Numbers(0, 10, 0);
                file.Array("nodes")[node]!["extensions"] = new JsonObject
                {
                    ["EXT_mesh_gpu_instancing"] = new JsonObject { ["attributes"] = new JsonObject { ["TRANSLATION"] = file.Accessor([0, -10, 0, 0, 10, 0], "VEC3") } },
                };
                used.Add("EXT_mesh_gpu_instancing");
                file.Json["extensionsRequired"] = new JsonArray("EXT_mesh_gpu_instancing");
                break;
            case "GPU picture with a PNG fallback":
                // A texture packed for the GPU, which the app does not read, with the PNG as the source that readers fall back on.
                var packed = file.Add("images", new JsonObject { ["bufferView"] = file.View([.. "\u00ABKTX 20\u00BB\r\n\u001A\n"u8, .. new byte[68]]), ["mimeType"] = "image/ktx2" });
                file.Array("textures")[0]!["extensions"] = new JsonObject { ["KHR_texture_basisu"] = new JsonObject { ["source"] = packed } };
                used.Add("KHR_texture_basisu");
                break;
        }

        file.Json["extensionsUsed"] = used;
        return file;
    }

    /// <summary>A camera 4 m in front of the origin looking back at it, lit from behind it.</summary>
    static TestWorld Front() => Stage(scene =>
    {
        Camera(scene, new(0, 0, 4), Vector3.Zero);
        Sun(scene, pitch: 20, yaw: 180);
    });

    /// <summary>The middles of a 2 m sheet's halves at the origin, left and right as the camera sees them, above its middle.</summary>
    static (Color Left, Color Right) Halves(TestWorld world, Texture frame)
    {
        var (a, b) = (world.Screen(new(0.5f, 0.7f, 0)), world.Screen(new(-0.5f, 0.7f, 0)));
        return a.X < b.X ? (At(frame, a), At(frame, b)) : (At(frame, b), At(frame, a));
    }

    static bool Red(Color color) => color.R > 2 * color.G + 0.1f && color.R > 2 * color.B + 0.1f;

    static bool Blue(Color color) => color.B > 2 * color.R + 0.1f && color.B > 2 * color.G + 0.1f;
}
