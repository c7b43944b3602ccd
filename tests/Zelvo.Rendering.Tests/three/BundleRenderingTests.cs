using System.Text.Json.Nodes;
using Zelvo.Engine.Tests;

namespace Zelvo.Rendering.Tests;

/// <summary>What a file's materials and meshes ask for, as the drawn picture shows it.</summary>
public partial class SceneRenderingTests
{
    /// <summary>A picture of two pixels: red on the left half, blue on the right.</summary>
    static readonly Texture RedBlue = new(2, 1, [255, 0, 0, 255, 0, 0, 255, 255]);

    public static TheoryData<string, string, float, bool, string> FileLooks => new()
    {
        // What the sheet's material says, where the camera stands (the sheet faces +z), whether its vertices are blue, and what
        // shows at its middle.
        { "a one-sided sheet from behind", """{ "pbrMetallicRoughness": { "baseColorFactor": [1, 0, 0, 1] } }""", -2, false, "nothing" },
        { "a double-sided sheet from behind", """{ "doubleSided": true, "pbrMetallicRoughness": { "baseColorFactor": [1, 0, 0, 1] } }""", -2, false, "red" },
        { "index of refraction and specular as exporters write them", """{ "pbrMetallicRoughness": { "baseColorFactor": [1, 0, 0, 1] }, "extensions": { "KHR_materials_ior": { "ior": 1.5 }, "KHR_materials_specular": { "specularFactor": 0.5 } } }""", 2, false, "red" },
        { "vertex colours tint the base colour", """{ "pbrMetallicRoughness": { "baseColorFactor": [1, 0, 1, 1] }, "extensions": { "KHR_materials_unlit": {} } }""", 2, true, "blue" },
        { "the second texture set", """{ "pbrMetallicRoughness": { "baseColorTexture": { "index": 0, "texCoord": 1 } }, "extensions": { "KHR_materials_unlit": {} } }""", 2, false, "blue" },
        { "a texture transform", """{ "pbrMetallicRoughness": { "baseColorTexture": { "index": 0, "extensions": { "KHR_texture_transform": { "offset": [0.5, 0] } } } }, "extensions": { "KHR_materials_unlit": {} } }""", 2, false, "blue" },
        { "a turned and scaled texture transform", """{ "pbrMetallicRoughness": { "baseColorTexture": { "index": 0, "extensions": { "KHR_texture_transform": { "rotation": 1.5707964, "scale": [1, 1.5] } } } }, "extensions": { "KHR_materials_unlit": {} } }""", 2, false, "blue" },
    };

    [Theory]
    [MemberData(nameof(FileLooks))]
    public void A_file_s_sheet_is_drawn_as_its_material_and_mesh_ask(string kind, string material, float cameraZ, bool blueVertices, string expected)
    {
        using var world = Stage(scene =>
        {
            Camera(scene, new(0, 0, cameraZ), Vector3.Zero);
            Sun(scene, pitch: 0, yaw: cameraZ < 0 ? 0 : 180);
        });

        Sheet(world, (JsonObject)JsonNode.Parse(material)!, blueVertices);
        var middle = At(Render(world), world.Screen(Vector3.Zero));

        switch (expected)
        {
            case "nothing":
                Assert.Equal(Backdrop, middle);
                break;
            case "red":
                Assert.True(middle.R > 2 * middle.G + 0.1f && middle.R > 2 * middle.B + 0.1f, $"{kind}: {middle} is not red.");
                break;
            default:
                Assert.True(middle.B > 2 * middle.R + 0.1f && middle.B > 2 * middle.G + 0.1f, $"{kind}: {middle} is not blue.");
                break;
        }
    }

    [Fact]
    public void Emission_strength_brightens_a_sheet_beyond_its_emission_colour()
    {
        float Glow(float strength)
        {
            using var world = Stage(scene => Camera(scene, new(0, 0, 2), Vector3.Zero));
            Sheet(world, (JsonObject)JsonNode.Parse($$"""
                {
                    "pbrMetallicRoughness": { "baseColorFactor": [0, 0, 0, 1] }, "emissiveFactor": [0.05, 0.05, 0.05],
                    "extensions": { "KHR_materials_emissive_strength": { "emissiveStrength": {{strength}} } }
                }
                """)!);
            return At(Render(world), world.Screen(Vector3.Zero)).R;
        }

        var (plain, strong) = (Glow(1), Glow(10));

        Assert.True(strong > plain * 2 && strong > 0.5f, $"At strength 10 the sheet shows {strong}, at 1 {plain}.");
    }

    public static TheoryData<string, string, bool, bool> CutOutShadows => new()
    {
        // The colour map of a cut-out sheet standing over the floor (red and solid on the left, blue and clear on the right), whether
        // its vertices are clear, and whether it casts a shadow: the shadow keeps what the sheet shows.
        { "the solid half", """{ "index": 0 }""", false, true },
        { "the clear half through a texture transform", """{ "index": 0, "extensions": { "KHR_texture_transform": { "offset": [0.5, 0] } } }""", false, false },
        { "the clear half through the second set", """{ "index": 0, "texCoord": 1 }""", false, false },
        { "clear vertices", """{ "index": 0 }""", true, false },
    };

    [Theory]
    [MemberData(nameof(CutOutShadows))]
    public void A_cut_out_sheet_s_shadow_has_the_holes_that_its_picture_shows(string kind, string map, bool clearVertices, bool shadow)
    {
        using var world = Stage(scene =>
        {
            Camera(scene, new(3, 2.5f, 1), new(0, 0, 1));
            // Towards +z and 45 degrees down: the shadow of the sheet, from 0.5 to 1.5 m up, falls 0.5 to 1.5 m in front of it.
            Sun(scene, pitch: 45, yaw: 0);
            Part(scene, TestMeshes.Box(10, 0.02f), Matte(Color.Grey), new(0, -0.01f, 0));
        });

        var material = (JsonObject)JsonNode.Parse($$"""
            { "alphaMode": "MASK", "doubleSided": true, "pbrMetallicRoughness": { "baseColorTexture": {{map}} } }
            """)!;
        Vector3[] corners = [new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, 1.5f, 0), new(-0.5f, 1.5f, 0)];
        Load(world, SheetFile(material, corners, Vector3.UnitZ, new(2, 1, [255, 0, 0, 255, 0, 0, 255, 0]), clearVertices ? new(1, 1, 1, 0) : null));
        var frame = Render(world);
        var (shaded, open) = (At(frame, world.Screen(new(0, 0, 1))), At(frame, world.Screen(new(0, 0, 2.2f))));

        if (shadow)
            Assert.True(shaded.R < open.R * 0.7f, $"{kind}: the floor under the sheet {shaded} is as light as the open floor {open}.");
        else
            Assert.True(shaded.R > open.R * 0.9f, $"{kind}: the sheet casts a shadow {shaded} (open floor {open}) where it has a hole.");
    }

    [Fact]
    public void Vertex_colours_tint_glass_as_they_tint_every_other_material()
    {
        Color Through(bool blueVertices)
        {
            using var world = Stage(scene =>
            {
                Camera(scene, new(0, 0, 2), Vector3.Zero);
                Part(scene, TestMeshes.Box(6, 6, 0.1f), Unlit(Color.White), new(0, 0, -1));
            });
            Sheet(world, (JsonObject)JsonNode.Parse("""{ "alphaMode": "BLEND", "pbrMetallicRoughness": { "baseColorFactor": [1, 1, 1, 0.2] } }""")!, blueVertices);
            return At(Render(world), world.Screen(Vector3.Zero));
        }

        var (clear, blue) = (Through(false), Through(true));

        Assert.True(Math.Abs(clear.R - clear.B) < 0.05f && clear.R > 0.5f, $"Clear glass before white shows {clear}.");
        Assert.True(blue.B > 2 * blue.R + 0.1f && blue.B > 2 * blue.G + 0.1f, $"Glass with blue vertices before white shows {blue}.");
    }

    /// <summary>
    /// A normal map leaning towards its own x, on a sheet facing the camera and lit from below: drawn with a texture
    /// transform that turns it a quarter, it must look as the sheet whose coordinates and tangents were turned beforehand.
    /// </summary>
    [Fact]
    public void A_texture_transform_turns_the_normal_map_s_frame_with_its_picture()
    {
        const string Turned = """, "extensions": { "KHR_texture_transform": { "rotation": 1.5707964 } }""";
        Vector3[] corners = [new(-1, -1, 0), new(1, -1, 0), new(1, 1, 0), new(-1, 1, 0)];
        // u runs along +x and v down the picture; turned a quarter, u runs along v and v against u.
        Vector2[] uv = [new(0, 1), new(1, 1), new(1, 0), new(0, 0)];
        Vector2[] turnedUv = [.. uv.Select(point => new Vector2(point.Y, -point.X))];
        var leaning = new Texture(1, 1, [218, 128, 218, 255]);

        Color Lit(string transform, Vector2[] coordinates, Vector4? tangent)
        {
            using var world = Stage(scene =>
            {
                Camera(scene, new(0, 0, 2), Vector3.Zero);
                Sun(scene, pitch: -50, yaw: 180);
            });
            var material = (JsonObject)JsonNode.Parse($$"""
                { "normalTexture": { "index": 0{{transform}} }, "pbrMetallicRoughness": { "metallicFactor": 0, "roughnessFactor": 1 } }
                """)!;
            Load(world, SheetFile(material, corners, Vector3.UnitZ, leaning, uv: coordinates, tangent: tangent));
            return At(Render(world), world.Screen(Vector3.Zero));
        }

        // Along u the sheet runs +x, along the turned u it runs down.
        var baked = Lit("", turnedUv, new(0, -1, 0, 1));
        var flat = Lit("", uv, new(1, 0, 0, 1));
        var (given, derived) = (Lit(Turned, uv, new(1, 0, 0, 1)), Lit(Turned, uv, null));

        Assert.True(Math.Abs(baked.R - flat.R) > 0.05f, $"Lit from below, the map leaning down shows {baked}, leaning sideways {flat}.");
        foreach (var (how, seen) in new[] { ("with the file's tangents", given), ("with tangents of its own", derived) })
            Assert.True(Math.Abs(seen.R - baked.R) < 0.03f, $"Turned by the transform {how}, the sheet shows {seen}, turned beforehand {baked}.");
    }

    /// <summary>
    /// Loads a file of one square sheet, 2 m wide at the origin and facing +z, with the material and the red-blue picture;
    /// its first texture set reads the red half and its second the blue one.
    /// </summary>
    static void Sheet(TestWorld world, JsonObject material, bool blueVertices = false)
    {
        Vector3[] corners = [new(-1, -1, 0), new(1, -1, 0), new(1, 1, 0), new(-1, 1, 0)];
        Load(world, SheetFile(material, corners, Vector3.UnitZ, RedBlue, blueVertices ? new(0, 0, 1, 1) : null));
    }

    /// <summary>
    /// A file of one sheet "Sheet" on the four corners with the material and picture; without <paramref name="uv"/> every
    /// corner reads (0.25, 0.5) of the first texture set and (0.75, 0.5) of the second.
    /// </summary>
    static Glb SheetFile(JsonObject material, Vector3[] corners, Vector3 normal, Texture picture, Vector4? color = null, Vector2[]? uv = null, Vector4? tangent = null)
    {
        var file = new Glb();
        file.Texture(new SkiaPictureCodec().EncodePng(picture));
        file.Json["extensionsUsed"] = new JsonArray("KHR_materials_unlit", "KHR_texture_transform", "KHR_materials_emissive_strength", "KHR_materials_ior", "KHR_materials_specular");
        var made = file.Add("materials", material);
        var mesh = file.Mesh(corners, [0, 1, 2, 0, 2, 3], normals: [.. corners.Select(_ => normal)], material: made,
            uv: uv ?? [.. corners.Select(_ => new Vector2(0.25f, 0.5f))], uv2: [.. corners.Select(_ => new Vector2(0.75f, 0.5f))],
            colors: color is { } tint ? [.. corners.Select(_ => tint)] : null, tangents: tangent is { } along ? [.. corners.Select(_ => along)] : null);
        file.Node("Sheet", mesh);
        return file;
    }

    static void Load(TestWorld world, Glb file) => Assert.True(Load(world, file.Build(), "Sheet"), "The file is refused.");

    /// <summary>Loads the file and places a copy of its template; false when the file is refused.</summary>
    static bool Load(TestWorld world, byte[] file, string template)
    {
        world.World.Enter();
        var loading = AssetBundle.LoadFromMemoryAsync(file);
        while (!loading.IsDone)
        {
            Background.WaitUntilIdle();
            world.World.Step(1 / 60f);
        }

        if (loading.Bundle is null)
            return false;

        loading.Bundle.LoadAsset(template)!.Instantiate();
        world.World.Step(1 / 60f);
        return true;
    }
}
