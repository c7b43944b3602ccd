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

    /// <summary>
    /// Loads a file of one square sheet, 2 m wide at the origin and facing +z, with the material and the red-blue picture;
    /// its first texture set reads the red half and its second the blue one.
    /// </summary>
    static void Sheet(TestWorld world, JsonObject material, bool blueVertices = false)
    {
        var file = new Glb();
        file.Texture(new SkiaPictureCodec().EncodePng(RedBlue));
        file.Json["extensionsUsed"] = new JsonArray("KHR_materials_unlit", "KHR_texture_transform", "KHR_materials_emissive_strength");
        var made = file.Add("materials", material);
        Vector3[] corners = [new(-1, -1, 0), new(1, -1, 0), new(1, 1, 0), new(-1, 1, 0)];
        var mesh = file.Mesh(corners, [0, 1, 2, 0, 2, 3], normals: [.. corners.Select(_ => Vector3.UnitZ)], material: made,
            uv: [.. corners.Select(_ => new Vector2(0.25f, 0.5f))], uv2: [.. corners.Select(_ => new Vector2(0.75f, 0.5f))],
            colors: blueVertices ? [.. corners.Select(_ => new Vector4(0, 0, 1, 1))] : null);
        file.Node("Sheet", mesh);

        world.World.Enter();
        var loading = AssetBundle.LoadFromMemoryAsync(file.Build());
        while (!loading.IsDone)
        {
            Background.WaitUntilIdle();
            world.World.Step(1 / 60f);
        }

        Assert.NotNull(loading.Bundle);
        loading.Bundle.LoadAsset("Sheet")!.Instantiate();
        world.World.Step(1 / 60f);
    }
}
