/*
 * Checks how binary glTF files become asset bundles: what is mirrored, converted, shared and
 * named, and which files are refused. A test builds a file with Glb, often by editing its JSON or
 * bytes, then passes it to Load, which steps the world until the operation is done and returns the
 * bundle, or null for a refused file. Assets are then asked for by type and name, and what the
 * loader had to say is read from the world's log. The tables of cases feed the theories below
 * them, and the helpers at the end spoil built files at known offsets.
 */
using System.Text.Json.Nodes;

namespace Zelvo.Engine.Tests;

public sealed class BundleTests : IDisposable
{
    readonly TestWorld app = new();

    /// <summary>
    /// The codec is provided before a test runs, since the tests encode their pictures with it
    /// through the platform.
    /// </summary>
    public BundleTests() => app.Platform.Provide<IPictureCodec>(new PlainPngCodec());

    /// <summary>
    /// Two vectors count as equal when less than 0.0001 apart, as the squared distance is compared
    /// with 1e-8. The comparer has no hash function and would throw in a set or dictionary; use it
    /// for equality alone.
    /// </summary>
    static readonly IEqualityComparer<Vector4> Close = EqualityComparer<Vector4>.Create((a, b) => Vector4.DistanceSquared(a, b) < 1e-8f);

    public void Dispose() => app.Dispose();

    AssetBundle? Load(byte[] file) => Wait(AssetBundle.LoadFromMemoryAsync(file));

    /// <summary>
    /// Loading goes on over frames, so the world has to be stepped until it is done. The bundle is
    /// null when the file was refused, and the reason then stands in the log.
    /// </summary>
    AssetBundle? Wait(AssetBundleOperation operation)
    {
        app.WaitUntil(() => operation.IsDone, what: "the bundle");
        return operation.Bundle;
    }

    [Fact]
    public void A_plain_file_loads_mirrored_into_our_space_and_its_templates_sleep_until_copied()
    {
        var bundle = Load(Glb.Triangle().Build())!;

        var template = bundle.LoadAsset("Stove")!;
        var mesh = template.Get<MeshRenderer>().Mesh!;
        Assert.Equal(new Vector3(-1, 2, 3), template.Transform.LocalPosition);
        // Mirroring negates x, which would turn the triangle's back to the viewer. Swapping its
        // last two indices, from 0, 1, 2 to 0, 2, 1, restores the winding, so the normal along +z
        // still agrees with the front.
        Assert.Equal([Vector3.Zero, new(-1, 0, 0), new(0, 1, 0)], mesh.Positions);
        Assert.Equal([0, 2, 1], mesh.Indices);
        Assert.All(mesh.Normals, normal => Assert.Equal(Vector3.UnitZ, normal));
        Assert.False(template.ActiveInHierarchy);
        Assert.Contains("Stove", bundle.GetAllAssetNames());
        Assert.True(bundle.Contains("Scene"));
        Assert.Null(bundle.LoadAsset("Oven"));

        var copy = template.Instantiate();
        Assert.True(copy.ActiveInHierarchy);
        // Copies share the template's mesh and do not duplicate it, so a change to the mesh of one
        // shows in the other.
        Assert.Same(mesh, copy.Get<MeshRenderer>().Mesh);
        Assert.Equal(Shaders.Standard, copy.Get<MeshRenderer>().SharedMaterial!.Shader);
    }

    [Fact]
    public void Turns_read_from_the_file_are_mirrored_so_that_a_model_faces_as_it_did()
    {
        var file = Glb.Triangle();
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        // Mirroring across x keeps the x and w of a quaternion and negates y and z, so this turn
        // of +90 degrees about y has to come out as -90.
        file.Array("nodes")[0]!["rotation"] = Glb.Numbers(turn.X, turn.Y, turn.Z, turn.W);

        var stove = Load(file.Build())!.LoadAsset("Stove")!;

        // In the file a quarter turn about y takes +x to -z; mirrored, -x goes to -z.
        Assert.True((stove.Transform.LocalRotation * Vector3.Left).Approximately(Vector3.Back));
    }

    [Fact]
    public void A_node_placed_by_a_matrix_is_split_into_place_turn_and_size_and_mirrored_as_any_other()
    {
        var file = Glb.Triangle();
        var node = file.Array("nodes")[0]!.AsObject();
        // A glTF node gives either a matrix or separate translation, rotation and scale, so the
        // translation goes before the matrix is put in.
        node.Remove("translation");
        // With row vectors the leftmost factor acts first: size, then turn, then place. The loader
        // has to take the product apart again into (2, 3, 4), the quarter turn and (1, 2, 3),
        // whose x is then mirrored to -1.
        var matrix = Matrix4x4.CreateScale(2, 3, 4) * Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(1, 2, 3);
        // The format lists the matrix column by column for column vectors, which are the rows of ours.
        node["matrix"] = Glb.Numbers([.. Enumerable.Range(0, 16).Select(i => matrix[i / 4, i % 4])]);

        var stove = Load(file.Build())!.LoadAsset("Stove")!.Transform;

        Assert.True(stove.LocalPosition.Approximately(new(-1, 2, 3)), $"{stove.LocalPosition}");
        Assert.True(stove.LocalScale.Approximately(new(2, 3, 4)), $"{stove.LocalScale}");
        Assert.True((stove.LocalRotation * Vector3.Left).Approximately(Vector3.Back), $"{stove.LocalRotation}");
    }

    [Fact]
    public void A_material_keeps_each_map_s_texture_set_and_transform_its_sides_and_its_emission_strength()
    {
        var file = Glb.Triangle();
        // One 2 x 2 picture serves the three maps below, so what differs between them comes from
        // the material and not from the texture.
        var picture = file.Texture(app.Platform.Get<IPictureCodec>().EncodePng(new Texture(2, 2)));
        file.Json["extensionsUsed"] = new JsonArray("KHR_texture_transform", "KHR_materials_emissive_strength");
        file.Add("materials", (JsonObject)JsonNode.Parse($$"""
            {
                "name": "Sheet", "doubleSided": true, "emissiveFactor": [0.25, 0.5, 0.25],
                "pbrMetallicRoughness": { "baseColorTexture": { "index": {{picture}}, "texCoord": 1 } },
                "occlusionTexture": { "index": {{picture}} },
                "emissiveTexture": { "index": {{picture}}, "extensions": { "KHR_texture_transform": { "offset": [0.5, 0.25], "scale": [2, 3], "rotation": 1.5707964, "texCoord": 1 } } },
                "extensions": { "KHR_materials_emissive_strength": { "emissiveStrength": 4 } }
            }
            """)!);
        file.Add("materials", new JsonObject { ["name"] = "Plain" });

        var bundle = Load(file.Build())!;

        var sheet = bundle.LoadAsset<Material>("Sheet")!;
        // The main map takes texture set 1 from its own texCoord, the emission map takes 1 from
        // the texCoord inside its transform. For the occlusion map the fallback is -1, so the
        // expected 0 shows that the set was really written.
        Assert.Equal((1f, 1f, 0f, 1f), (sheet.GetFloat(Shaders.DoubleSided), sheet.GetFloat(Shaders.UvSet(Shaders.MainTex)), sheet.GetFloat(Shaders.UvSet(Shaders.OcclusionMap), -1), sheet.GetFloat(Shaders.UvSet(Shaders.EmissionMap))));
        // The emissive factor is multiplied by the strength: 4 x (0.25, 0.5, 0.25) gives (1, 2,
        // 1). The result may exceed 1 and must not be clamped.
        Assert.Equal(new Vector4(1, 2, 1, 1), sheet.GetColor(Shaders.EmissionColor).Linear, Close);
        // Turned a quarter: u' = 3 v + 0.5 and v' = -2 u + 0.25.
        Assert.Equal(new Vector4(0, 3, 0.5f, 0), sheet.GetVector(Shaders.UvRowU(Shaders.EmissionMap), default), Close);
        Assert.Equal(new Vector4(-2, 0, 0.25f, 0), sheet.GetVector(Shaders.UvRowV(Shaders.EmissionMap), default), Close);
        // A map without a transform gets no rows at all, so whoever reads the material has to tell
        // a missing property from an identity one.
        Assert.False(sheet.HasProperty(Shaders.UvRowU(Shaders.MainTex)));
        Assert.Equal(0, bundle.LoadAsset<Material>("Plain")!.GetFloat(Shaders.DoubleSided));
    }

    [Fact]
    public void A_cube_of_shared_corners_without_normals_gets_flat_faces_as_the_format_asks()
    {
        var file = new Glb();
        // The bits of i are the coordinates: bit 0 is x, bit 1 is y and bit 2 is z, so corner 5
        // lies at (1, 0, 1) and corner 6 at (0, 1, 1).
        Vector3[] corners = [.. Enumerable.Range(0, 8).Select(i => new Vector3(i & 1, (i >> 1) & 1, (i >> 2) & 1))];
        // Six faces of two triangles each, wound counter-clockwise seen from outside.
        int[] faces = [0, 2, 3, 0, 3, 1, 4, 5, 7, 4, 7, 6, 0, 1, 5, 0, 5, 4, 2, 6, 7, 2, 7, 3, 0, 4, 6, 0, 6, 2, 1, 3, 7, 1, 7, 5];
        file.Node("Cube", file.Mesh(corners, faces, uv: [.. corners.Select(corner => new Vector2(corner.X, corner.Y))]));

        var mesh = Load(file.Build())!.LoadAsset<Mesh>("Mesh0")!;

        // Twelve triangles of three corners make 36 vertices out of the 8 given. A corner of a
        // cube belongs to three faces and a vertex holds one normal, so flat faces need the
        // corners split, and the texture coordinates with them.
        Assert.Equal((36, 36), (mesh.Positions.Length, mesh.Uv.Length));
        for (var corner = 0; corner < 36; corner++)
        {
            // Each corner's normal is its face's, pointing out of the cube (whose middle lies at -0.5 across, mirrored).
            var normal = mesh.Normals[corner];
            // For a vector of length 1 this sum is 1 when it lies along an axis and more
            // otherwise; a normal averaged over three faces would give about 1.73.
            Assert.Equal(1, MathF.Abs(normal.X) + MathF.Abs(normal.Y) + MathF.Abs(normal.Z), 1e-5f);
            Assert.True(Vector3.Dot(normal, mesh.Positions[corner] - new Vector3(-0.5f, 0.5f, 0.5f)) > 0, $"corner {corner} faces {normal}");
        }
    }

    [Fact]
    public void Vertex_colours_are_read_and_a_part_without_them_is_white()
    {
        var file = new Glb();
        Vector3[] triangle = [new(0, 0, 0), new(1, 0, 0), new(0, 1, 0)];
        var tinted = file.Mesh(triangle, [0, 1, 2], colors: [new(1, 0, 0, 1), new(0, 1, 0, 0.5f), new(0, 0, 1, 0)]);
        var plain = file.Mesh(triangle, [0, 1, 2]);
        // The plain mesh's part is cloned into the tinted mesh, because a JSON node can have one
        // parent. The mesh then has one part with colours and one without, and in the joined
        // result the first three vertices keep theirs while the last three are filled with white.
        file.Array("meshes")[tinted]!["primitives"]!.AsArray().Add(file.Array("meshes")[plain]!["primitives"]![0]!.DeepClone());
        file.Node("Stove", tinted);

        var mesh = Load(file.Build())!.LoadAsset<Mesh>("Mesh0")!;

        Assert.Equal([new(1, 0, 0, 1), new(0, 1, 0, 0.5f), new(0, 0, 1, 0), Vector4.One, Vector4.One, Vector4.One], mesh.Colors);
    }

    [Fact]
    public void What_is_not_drawn_is_named_once_and_the_rest_of_the_file_loads()
    {
        var file = Glb.Triangle();
        var parts = file.Array("meshes")[0]!["primitives"]!.AsArray();
        // Mode 0 stands for points and 1 for lines. Points come twice, so the log line below also
        // shows that a kind is named once however often it occurs.
        foreach (var mode in new[] { 0, 1, 0 })
            parts.Add(new JsonObject { ["attributes"] = new JsonObject { ["POSITION"] = 0 }, ["mode"] = mode });
        // Morph targets sit on the triangle itself, which is still drawn in its base shape; that
        // is why 3 indices remain below.
        parts[0]!["targets"] = new JsonArray(new JsonObject { ["POSITION"] = 0 });
        file.Add("skins", new JsonObject { ["joints"] = new JsonArray(0) });
        var picture = file.Texture(app.Platform.Get<IPictureCodec>().EncodePng(new Texture(1, 1)));
        // Sets count from 0, so texCoord 2 is the third one. The loader falls back to set 0, and
        // the check with a fallback of -1 proves that it wrote that 0.
        file.Add("materials", new JsonObject { ["name"] = "Far", ["emissiveTexture"] = new JsonObject { ["index"] = picture, ["texCoord"] = 2 } });

        var bundle = Load(file.Build())!;

        Assert.Equal(3, bundle.LoadAsset("Stove")!.Get<MeshRenderer>().Mesh!.Indices.Length);
        Assert.Equal(0, bundle.LoadAsset<Material>("Far")!.GetFloat(Shaders.UvSet(Shaders.EmissionMap), -1));
        var line = Assert.Single(app.Log.Lines, line => line.Message.Contains("not drawn")).Message;
        Assert.Contains("holds what is not drawn as the file asks: points, lines, morph targets, skins, maps on a third or later texture set (read through the first).", line);
    }

    [Fact]
    public void A_file_as_a_modelling_tool_writes_it_loads_from_disk_with_its_meshes_materials_and_pictures()
    {
        var file = new Glb();
        // 2 x 2 pixels of four bytes make the 16 values; with the same byte everywhere, the check
        // below does not depend on row order.
        var picture = app.Platform.Get<IPictureCodec>().EncodePng(new Texture(2, 2, [.. Enumerable.Repeat((byte)200, 16)]));
        var texture = file.Texture(picture);
        var enamel = file.Add("materials", new JsonObject
        {
            ["name"] = "Enamel",
            ["pbrMetallicRoughness"] = new JsonObject { ["baseColorFactor"] = Glb.Numbers(1, 0, 0, 1), ["baseColorTexture"] = new JsonObject { ["index"] = texture }, ["metallicFactor"] = 0.25f, ["roughnessFactor"] = 0.5f },
            ["emissiveFactor"] = Glb.Numbers(1, 1, 1),
            ["alphaMode"] = "MASK",
            ["alphaCutoff"] = 0.3f,
        });
        var pane = file.Add("materials", new JsonObject { ["name"] = "Pane", ["alphaMode"] = "BLEND", ["pbrMetallicRoughness"] = new JsonObject { ["baseColorFactor"] = Glb.Numbers(1, 1, 1, 0.2f) } });
        var square = new Vector3[] { new(0, 0, 0), new(1, 0, 0), new(1, 1, 0), new(0, 1, 0) };
        var body = file.Mesh(square, [0, 1, 2, 0, 2, 3], uv: [new(0, 0), new(1, 0), new(1, 1), new(0, 1)], material: enamel);
        var glass = file.Mesh(square, [0, 1, 2], material: pane);
        // The door is kept out of the scene's roots, as it hangs below the stove through the
        // children given on the next line.
        var door = file.Node("Door", glass, root: false);
        file.Node("Stove", body, children: [door]);
        var path = Path.Combine(app.DataFolder, "stove.bundle");
        File.WriteAllBytes(path, file.Build());

        var bundle = Wait(AssetBundle.LoadFromFileAsync(path))!;

        var stove = bundle.LoadAsset("Stove")!;
        var material = stove.Get<MeshRenderer>().SharedMaterial!;
        // An alpha mode of MASK brings its cutoff of 0.3 but leaves Transparent at 0, so the
        // material still counts as opaque. The pane's BLEND with an alpha of 0.2 leads to the
        // glass shader instead.
        Assert.Equal((Shaders.Standard, 0.25f, 0.5f, 0.3f, 0f), (material.Shader, material.GetFloat(Shaders.Metallic), material.GetFloat(Shaders.Roughness), material.GetFloat(Shaders.Cutoff), material.GetFloat(Shaders.Transparent)));
        Assert.Equal(new Vector4(1, 0, 0, 1), material.GetColor(Shaders.Color).Linear, Close);
        Assert.Equal(Vector4.One, material.GetColor(Shaders.EmissionColor).Linear, Close);
        var main = material.GetTexture(Shaders.MainTex)!;
        Assert.Equal((2, 2, (byte)200), (main.Width, main.Height, main.Pixels[0]));
        Assert.Equal(((TextureWrap.Clamp, TextureWrap.Mirror), TextureFilter.Point), (main.Wrap, main.Filter));
        Assert.Equal(6, stove.Get<MeshRenderer>().Mesh!.Indices.Length);
        Assert.Equal(Shaders.Glass, stove.FindChild("Door")!.Get<MeshRenderer>().SharedMaterial!.Shader);
        // The type asked for separates assets that share a name: "Enamel" gives the material here
        // and its main texture on the next line. Both are the very objects the renderer uses, not
        // copies.
        Assert.Same(material, bundle.LoadAsset<Material>("Enamel"));
        Assert.Same(main, bundle.LoadAsset<Texture>("Enamel"));
    }

    [Fact]
    public void A_scene_of_the_file_is_a_template_that_holds_its_root_nodes()
    {
        var file = Glb.Triangle();
        // A node without a mesh is listed as well, and the children keep the order in which the
        // file names its roots.
        file.Node("Plate");

        var scene = Load(file.Build())!.LoadAsset("Scene")!;

        Assert.Equal(["Stove", "Plate"], scene.Transform.Children.Select(child => child.SceneObject.Name));
    }

    [Fact]
    public void Components_listed_by_a_node_are_made_by_their_registered_types_and_find_what_they_name_in_the_file()
    {
        var file = Glb.Triangle(new JsonArray(
            new JsonObject { ["type"] = "BoxCollider", ["fitMesh"] = true },
            new JsonObject { ["type"] = "Light", ["lightType"] = "spot", ["color"] = "#FF8000", ["intensity"] = 3 },
            new JsonObject { ["type"] = "AudioSource", ["clip"] = "Crackle", ["loop"] = true, ["volume"] = 0.5f },
            new JsonObject { ["type"] = "ParticleSystem", ["material"] = "Flame", ["startSize"] = Glb.Numbers(0.1f, 0.2f), ["shape"] = new JsonObject { ["kind"] = "sphere", ["radius"] = 0.3f } }));
        file.Add("materials", new JsonObject { ["name"] = "Flame" });
        // Two samples, 100 and 200, are stored in a buffer view of their own and come back as the
        // clip's 2 frames.
        var sound = file.View(Wav.Pcm16(1, 8000, 100, 200));
        // Core glTF has no sounds, so they are listed in the extras at the root of the file, by
        // name and buffer view. The AudioSource entry finds its clip there by the name "Crackle".
        file.Json["extras"] = new JsonObject { ["sounds"] = new JsonArray(new JsonObject { ["name"] = "Crackle", ["bufferView"] = sound }) };
        var bundle = Load(file.Build())!;

        var stove = bundle.LoadAsset("Stove")!;

        var collider = stove.Get<BoxCollider>();
        // fitMesh measures the mesh after mirroring: x runs from -1 to 0 and y from 0 to 1 with no
        // depth, which gives the size (1, 1, 0) and the centre (-0.5, 0.5, 0).
        Assert.Equal((new Vector3(1, 1, 0), new Vector3(-0.5f, 0.5f, 0)), (collider.Size, collider.Center));
        Assert.Equal((LightType.Spot, Color.Hex(0xFF8000), 3f), (stove.Get<Light>().Type, stove.Get<Light>().Color, stove.Get<Light>().Intensity));
        var source = stove.Get<AudioSource>();
        Assert.Equal((true, 0.5f, 2), (source.Loop, source.Volume, source.Clip!.Frames));
        Assert.Same(bundle.LoadAsset<AudioClip>("Crackle"), source.Clip);
        var particles = stove.Get<ParticleSystem>();
        Assert.Same(bundle.LoadAsset<Material>("Flame"), particles.Material);
        Assert.Equal((new FloatRange(0.1f, 0.2f), ParticleShapeKind.Sphere, 0.3f), (particles.StartSize, particles.Shape.Kind, particles.Shape.Radius));
    }

    /// <summary>
    /// The number is the buffer view that the sound names. 99 does not exist, 0 exists but holds
    /// the triangle's positions, and null leaves the field out.
    /// </summary>
    public static TheoryData<string, int?, string> LostSounds => new()
    {
        // As a glTF tool leaves a stove that it rewrote: the sound's buffer view dropped, or renumbered so that another one stands there.
        { "dropped", 99, "sound 'Crackle' is left out, as it names no buffer view of the file; what plays it stays silent" },
        { "renumbered", 0, "sound 'Crackle' is left out, as its buffer view 0 holds no sound that plays (The sound is no WAV file)" },
        { "never named", null, "sound 'Crackle' is left out, as it names no buffer view of the file" },
    };

    [Theory]
    [MemberData(nameof(LostSounds))]
    public void A_sound_whose_data_the_file_lost_costs_the_stove_its_sound_with_one_line_and_never_the_stove(string how, int? view, string reason)
    {
        var file = Glb.Triangle(new JsonArray(new JsonObject { ["type"] = "AudioSource", ["clip"] = "Crackle", ["loop"] = true }, new JsonObject { ["type"] = "Light" }));
        var sound = new JsonObject { ["name"] = "Crackle" };
        if (view is { } index)
            sound["bufferView"] = index;
        file.Json["extras"] = new JsonObject { ["sounds"] = new JsonArray(sound) };

        // A refused bundle is passed on as null here, so that the check below can fail with the
        // log's lines instead of a null reference.
        var stove = Load(file.Build())?.LoadAsset("Stove");

        Assert.True(stove is not null, $"{how}: {string.Join("\n", app.Log.Lines)}");
        Assert.Equal((true, null), (stove.Get<AudioSource>().Loop, stove.Get<AudioSource>().Clip));
        Assert.NotNull(stove.Find<Light>());
        // Counting warnings and errors together shows that the lost sound is reported once and
        // that the source which wanted it adds no complaint of its own.
        Assert.Contains(reason, Assert.Single(app.Log.Lines, line => line.Level >= LogLevel.Warning).Message);
    }

    [Fact]
    public void A_file_modelled_in_millimetres_and_without_components_loads_and_says_both_once()
    {
        var file = Glb.Triangle();
        // The triangle is 1 across, so this scale makes it 1000 m, beyond the 25 m limit. That
        // leads to a warning and not to a refusal: the stove is still there.
        file.Array("nodes")[0]!["scale"] = Glb.Numbers(1000, 1000, 1000);

        Assert.NotNull(Load(file.Build())!.LoadAsset("Stove"));

        Assert.Single(app.Log.Lines, line => line.Message.Contains("'Stove' measures 1000 m across, more than a stove can (25 m); this looks like millimetres; export in metres"));
        Assert.Single(app.Log.Lines, line => line.Message.Contains("has no components: a plain model with nothing to configure"));
    }

    [Fact]
    public void A_list_held_in_text_as_tools_write_it_is_read_and_app_types_register_by_name()
    {
        // The type is registered before the load, which looks it up by the name in the entry.
        // NodeNamed turns the text "Knob" into the scene object made for that node.
        BundleComponents.Register("Marker", fields => new Marker { Target = fields.NodeNamed("target"), Label = fields.Text("label") });
        var file = Glb.Triangle("""[{ "type": "Marker", "target": "Knob", "label": "fire" }]""");
        file.Node("Knob", root: false);
        // The triangle's own node is 0, so the knob just added is 1. It has to hang below the
        // stove to be part of the same template.
        file.Array("nodes")[0]!["children"] = new JsonArray(1);

        var stove = Load(file.Build())!.LoadAsset("Stove")!;

        var marker = stove.Get<Marker>();
        Assert.Equal(("fire", stove.FindChild("Knob")), (marker.Label, marker.Target));
        var copy = stove.Instantiate();
        // A copy's reference leads to the copy's own knob. If it still pointed into the template,
        // a change through the copy would reach the sleeping original.
        Assert.Same(copy.FindChild("Knob"), copy.Get<Marker>().Target);
    }

    sealed class Marker : Component
    {
        public SceneObject? Target { get; set; }
        public string? Label { get; set; }
    }

    /// <summary>
    /// The columns are the material's JSON, its name, and the expected shader, Transparent and
    /// EmberPulse. BLEND alone gives 1, and an extras value of 2 overrides it. In the last row an
    /// unknown shader falls back to Standard, and the values 7 and 3 are dropped to 0 rather than
    /// clamped.
    /// </summary>
    public static TheoryData<string, string, string, float, float> MaterialSettings => new()
    {
        { """{ "alphaMode": "BLEND", "extensions": { "KHR_materials_unlit": {} }, "extras": { "_Transparent": 2 } }""", "Flame", Shaders.Unlit, 2, 0 },
        { """{ "extras": { "shader": "Custom/Shadow-Grounded" } }""", "Shadow", Shaders.ShadowGrounded, 0, 0 },
        { """{ "alphaMode": "BLEND", "extensions": { "KHR_materials_unlit": {} } }""", "Glow", Shaders.Unlit, 1, 0 },
        { """{ "extras": { "_EmberPulse": 0.6 } }""", "Embers", Shaders.Standard, 0, 0.6f },
        { """{ "extras": { "shader": "Elsewhere", "_Transparent": 7, "_EmberPulse": 3 } }""", "Odd", Shaders.Standard, 0, 0 },
    };

    /// <summary>Transmission is weighted by what of the surface is not metal, as the format's extension says: a metal body stays opaque.</summary>
    [Theory]
    [InlineData(0f, 0.8f, "Glass", 0.2f)]
    [InlineData(1f, 1f, "Standard", 1f)]
    [InlineData(0.5f, 1f, "Glass", 0.5f)]
    public void Transmission_lets_through_what_is_not_metal(float metallic, float transmission, string shader, float alpha)
    {
        var file = Glb.Triangle();
        file.Add("materials", new JsonObject
        {
            ["name"] = "Body",
            ["pbrMetallicRoughness"] = new JsonObject { ["metallicFactor"] = metallic },
            ["extensions"] = new JsonObject { ["KHR_materials_transmission"] = new JsonObject { ["transmissionFactor"] = transmission } },
        });
        file.Json["extensionsUsed"] = new JsonArray("KHR_materials_transmission");

        var loaded = Load(file.Build())!.LoadAsset<Material>("Body")!;

        // The expected alpha is 1 - transmission x (1 - metallic): 0.8 on a non-metal leaves 0.2,
        // and 1 on a half metal leaves 0.5. A full metal keeps 1 and therefore stays with the
        // standard shader. Alphas may differ by less than 0.0001.
        Assert.Equal((shader == "Glass" ? Shaders.Glass : Shaders.Standard, alpha), (loaded.Shader, loaded.GetColor(Shaders.Color).A), EqualityComparer<(string, float)>.Create((a, b) => a.Item1 == b.Item1 && MathF.Abs(a.Item2 - b.Item2) < 1e-4f));
    }

    [Theory]
    [MemberData(nameof(MaterialSettings))]
    public void A_material_takes_the_shader_blending_and_breathing_glow_that_its_extras_name_from_the_renderer_own_list(string entry, string name, string shader, float transparent, float pulse)
    {
        var file = Glb.Triangle();
        var material = (JsonObject)JsonNode.Parse(entry)!;
        material["name"] = name;
        file.Add("materials", material);
        file.Json["extensionsUsed"] = new JsonArray("KHR_materials_unlit");
        // The triangle is made to use the material, which is the first in its list and so has
        // index 0.
        file.Array("meshes")[0]!["primitives"]![0]!["material"] = 0;

        var loaded = Load(file.Build())!.LoadAsset<Material>(name)!;

        Assert.Equal((shader, transparent, pulse), (loaded.Shader, loaded.GetFloat(Shaders.Transparent), loaded.GetFloat(Shaders.EmberPulse)));
    }

    /// <summary>
    /// Each row pairs one component entry with a piece of the message expected for it. They cover a
    /// type that is not on the list, a name the file lacks, a field of the wrong kind, a list of
    /// the wrong length and a missing type.
    /// </summary>
    public static TheoryData<string, string> RefusedComponents => new()
    {
        { """{ "type": "Rigidbody" }""", "'Stove' gets no Rigidbody, as it is not a component type that bundles may use" },
        { """{ "type": "ParticleSystem", "material": "Elsewhere" }""", "the file has no material 'Elsewhere'" },
        { """{ "type": "Light", "intensity": "bright" }""", "the field 'intensity' is wrong" },
        { """{ "type": "BoxCollider", "size": [1, 2] }""", "it is no list of 3 numbers" },
        { """{ "size": [1, 2, 3] }""", "the entry names no type" },
    };

    [Fact]
    public void A_component_list_that_is_no_JSON_is_named_in_plain_words_and_the_node_still_loads()
    {
        // The text breaks off in the middle of an entry. Since the list is text inside valid JSON,
        // the file itself parses, and the failure stays with this one node.
        var stove = Load(Glb.Triangle("[{ \"type\": ").Build())!.LoadAsset("Stove");

        Assert.NotNull(stove);
        Assert.Contains("'Stove' gets no components, as its component list is no JSON", Assert.Single(app.Log.Lines, line => line.Level == LogLevel.Error).Message);
    }

    [Theory]
    [MemberData(nameof(RefusedComponents))]
    public void A_component_that_cannot_be_made_is_refused_with_the_reason_and_the_node_still_loads(string entry, string reason)
    {
        var stove = Load(Glb.Triangle(new JsonArray(JsonNode.Parse(entry))).Build())!.LoadAsset("Stove")!;

        // The refused component must leave nothing behind, so the public types are just these two.
        // Types that are not public are filtered out and do not count here.
        Assert.Equal([typeof(Transform), typeof(MeshRenderer)], stove.Components.ToArray().Select(each => each.GetType()).Where(type => type.IsPublic));
        Assert.True(app.Log.Contains(reason, LogLevel.Error), string.Join("\n", app.Log.Lines));

        // The node stands in its root's template and in its scene's, and the reason is said once.
        Assert.Single(app.Log.Lines, line => line.Message.Contains(reason, StringComparison.Ordinal));
    }

    /// <summary>
    /// A row gives a name for the failure message, a function that makes the spoilt bytes from a
    /// fresh triangle file, and a piece of the expected reason. The triangle's binary part is 84
    /// bytes: 36 of positions, 36 of normals and 12 of indices, in buffer views 0, 1 and 2. Many
    /// offsets and numbers below follow from that layout. A new limit in the loader needs a row
    /// here, and a changed one changes the numbers in these texts.
    /// </summary>
    public static TheoryData<string, Func<Glb, byte[]>, string> Hostile => new()
    {
        { "not a glTF file", _ => [.. "\x89PNG\r\n\x1A\n"u8, .. new byte[20]], "no binary glTF file" },
        { "glTF text", _ => [.. "\uFEFF\n  {\"asset\":{}}"u8, .. new byte[20]], "it is glTF text (.gltf), whose data lie in files beside it; a bundle is one binary glTF file (.glb)" },
        { "whole-number positions without mesh quantization", file => Spoilt(file, json => json["accessors"]![0]!["componentType"] = 5122),
            "the POSITION of mesh 0 is written as SHORT, which it cannot be unless the file requires KHR_mesh_quantization" },
        { "a sparse change beyond its accessor", file =>
        {
            file.Build();
            file.Json["accessors"]![0]!["sparse"] = new JsonObject
            {
                ["count"] = 1,
                ["indices"] = new JsonObject { ["bufferView"] = file.View([99, 0, 0, 0]), ["componentType"] = 5125 },
                ["values"] = new JsonObject { ["bufferView"] = file.View(new byte[12]) },
            };
            // Build keeps a buffers entry that is already there, so the one from the first build
            // has to go; otherwise its length would not cover the two views just added.
            file.Json.Remove("buffers");
            return file.Build();
        }, "accessor 0 changes element 99 of its 3, which it does not have" },
        { "compressed meshes", file => Spoilt(file, json => (json["extensionsUsed"], json["extensionsRequired"]) = (new JsonArray("KHR_draco_mesh_compression"), new JsonArray("KHR_draco_mesh_compression"))),
            "it needs KHR_draco_mesh_compression, which the app does not read; export it with mesh compression off" },
        { "normals of unscaled bytes", file => Spoilt(file, json =>
        {
            (json["extensionsUsed"], json["extensionsRequired"]) = (new JsonArray("KHR_mesh_quantization"), new JsonArray("KHR_mesh_quantization"));
            json["accessors"]![1]!["componentType"] = 5120;
        }), "the NORMAL of mesh 0 is written as BYTE, which it cannot be" },
        { "truncated", file => file.Build()[..^40], "its header gives" },
        { "a JSON chunk longer than the file", file => Poked(file.Build(), 12, uint.MaxValue - 7), "its JSON chunk gives 4294967288 bytes, more than the file holds" },
        { "a binary chunk longer than the file", file => Poked(file.Build(), 20 + JsonLength(file), 1u << 30), "its binary chunk gives 1073741824 bytes" },
        { "JSON that is no JSON", file => Poked(file.Build(), 20, 0x7878787Bu), "its JSON is broken at line 1" },
        { "JSON nested deeper than any glTF", file => Spoilt(file, json => json["extras"] = JsonNode.Parse(new string('[', 100) + new string(']', 100), documentOptions: new() { MaxDepth = 200 })), "nests deeper than 64 levels" },
        { "an index out of range", file => PokedBinary(file, 80, BitConverter.GetBytes(7u)), "the index 7 of mesh 0 lies outside its 3 vertices" },
        { "a position not a number", file => PokedBinary(file, 0, BitConverter.GetBytes(float.NaN)), "mesh 0 holds a value that is not a number" },
        { "positions of two numbers", file => Spoilt(file, json => json["accessors"]![0]!["type"] = "VEC2"), "the POSITION of mesh 0 is a VEC2, not a VEC3" },
        { "a cycle of nodes", file => Spoilt(file, json =>
        {
            // The new nodes are 1 and 2 and name each other. Neither hangs below node 0, so a walk
            // from the stove would not come across the cycle.
            json["nodes"]!.AsArray().Add(new JsonObject { ["children"] = new JsonArray(2) });
            json["nodes"]!.AsArray().Add(new JsonObject { ["children"] = new JsonArray(1) });
        }), "lies in a cycle" },
        { "a chain of nodes 60000 deep", file => Spoilt(file, json =>
        {
            // Nodes 1 to 60000 each name the next, and the empty node added afterwards, 60001,
            // ends the chain. The file thus has no cycle and no missing child, and depth alone is
            // the reason for its refusal.
            foreach (var at in Enumerable.Range(1, 60_000))
                json["nodes"]!.AsArray().Add(new JsonObject { ["children"] = new JsonArray(at + 1) });
            json["nodes"]!.AsArray().Add(new JsonObject());
        }), "deeper than 256 levels" },
        { "a list given twice, the first with a node below itself", file => file.Build(json => """{"nodes":[{"children":[0]}],""" + json[1..]),
            "its JSON gives 'nodes' twice in one object, at line 1" },
        { "a name that is no UTF-8", file => Replaced(file.Build(), "\"Stove\""u8, [(byte)'"', 0xC3, 0x28, (byte)'o', (byte)'v', (byte)'e', (byte)'"']),
            "its JSON holds text that is no UTF-8, at line 1" },
        // What the glTF library would trip over, said in our words and where.
        { "a turn of four zeros", file => Spoilt(file, json => json["nodes"]![0]!["rotation"] = Glb.Numbers(0, 0, 0, 0)), "node 0 gives its rotation as four zeros, which is no turn" },
        { "a scale of two numbers", file => Spoilt(file, json => json["nodes"]![0]!["scale"] = Glb.Numbers(1, 1)), "node 0 gives its scale as [1,1], which is no list of 3 numbers" },
        { "elements wider than their buffer view's step", file => Spoilt(file, json => json["bufferViews"]![0]!["byteStride"] = 4),
            "accessor 0 has elements of 12 bytes, more than the 4 bytes its buffer view steps by" },
        { "a data URI shorter than its buffer", file => Spoilt(file, json =>
        {
            // Four base64 characters decode to 3 bytes, against the 400 that the buffer gives.
            json["buffers"]!.AsArray().Add(new JsonObject { ["byteLength"] = 400, ["uri"] = "data:application/octet-stream;base64,AAAA" });
            json["bufferViews"]!.AsArray().Add(new JsonObject { ["buffer"] = 1, ["byteLength"] = 400 });
            // The triangle has views 0 to 2, so the one just added is 3.
            json["accessors"]![0]!["bufferView"] = 3;
        }), "buffer 1 gives 400 bytes, but its data URI holds 3" },
        { "normalized numbers with a point", file => Spoilt(file, json => json["accessors"]![0]!["normalized"] = true), "accessor 0 is normalized, which numbers with a point cannot be" },
        { "a mesh of no parts", file => Spoilt(file, json => json["meshes"]![0]!["primitives"] = new JsonArray()), "mesh 0 has no parts" },
        { "an alpha mode the format lacks", file => Spoilt(file, json => json["materials"] = new JsonArray(new JsonObject { ["alphaMode"] = "FOO" })),
            "material 0 gives alphaMode \"FOO\", which is none of OPAQUE, MASK, BLEND" },
        { "a map of a texture the file lacks", file => Spoilt(file, json => json["materials"] = new JsonArray(new JsonObject { ["normalTexture"] = new JsonObject { ["index"] = 3 } })),
            "the normalTexture of material 0 names index 3, which the file does not hold" },
        { "a reference that is text", file => Spoilt(file, json => json["bufferViews"]![0]!["buffer"] = "x"), "buffer view 0 names buffer \"x\", which the file does not hold" },
        { "a child the file does not hold", file => Spoilt(file, json => json["nodes"]![0]!["children"] = new JsonArray(5)), "node 0 names a child that the file does not hold" },
        { "a buffer outside the file", file => Spoilt(file, json =>
        {
            json["buffers"]!.AsArray().Add(new JsonObject { ["byteLength"] = 4, ["uri"] = "/etc/passwd" });
            json["bufferViews"]!.AsArray().Add(new JsonObject { ["buffer"] = 1, ["byteLength"] = 4 });
        }), "outside the file" },
        { "a picture outside the file", file => Spoilt(file, json => json["images"] = new JsonArray(new JsonObject { ["uri"] = "../../secret.png" })), "outside the file" },
        { "a buffer longer than the binary chunk", file => Spoilt(file, json => json["buffers"]![0]!["byteLength"] = 1_000_000), "buffer 0 gives 1000000 bytes, but the file's binary chunk holds 84" },
        { "a buffer view beyond its buffer", file => Spoilt(file, json => json["bufferViews"]![1]!["byteLength"] = 1_000_000), "buffer view 1 reaches to byte 1000036, beyond the 84 bytes of its buffer" },
        { "an accessor beyond its buffer view", file => Spoilt(file, json => json["accessors"]![0]!["count"] = 1000), "accessor 0 needs 12000 bytes of its buffer view, which holds 36" },
        { "an accessor of absurd length", file => Spoilt(file, json => json["accessors"]![0]!["count"] = 1_000_000_000), "it holds 1000000000 elements in accessor 0, more than the 50331648 allowed" },
        { "an accessor of zeros of absurd length", file => Spoilt(file, json =>
        {
            // An accessor without a buffer view stands for zeros, so no data in the file bounds
            // its size. Ten million elements stay below the element limit of the row above, but at
            // 12 bytes each they make 120000000 bytes, which the separate limit for zeros catches.
            json["accessors"]![0]!.AsObject().Remove("bufferView");
            json["accessors"]![0]!["count"] = 10_000_000;
        }), "it holds 120000000 bytes of zeros in accessor 0, more than the 16777216 allowed" },
        { "one mesh of many vertices read again and again", _ =>
        {
            // Fifteen parts read the same 300000 vertices, so the file stays small while the
            // loaded mesh would hold 4500000. Thirteen parts fit with 3900000; the fourteenth
            // passes 4194304. The limit therefore has to count vertices as read, not as stored.
            var file = new Glb();
            var mesh = file.Mesh(new Vector3[300_000], [0, 1, 2]);
            var part = file.Array("meshes")[mesh]!["primitives"]![0]!;
            file.Array("meshes")[mesh]!["primitives"] = new JsonArray([.. Enumerable.Range(0, 15).Select(_ => part.DeepClone())]);
            file.Node("Stove", mesh);
            return file.Build();
        }, "vertices, more than the 4194304 allowed" },
        { "a list that is no list", file => Spoilt(file, json => json["materials"] = new JsonObject()), "its 'materials' is no list" },
        { "a length that is no length", file => Spoilt(file, json => json["bufferViews"]![0]!["byteLength"] = -4), "buffer view 0 gives byteLength -4, which is no length" },
        { "too many nodes", file => Spoilt(file, json => { foreach (var _ in Enumerable.Range(0, 70_000)) json["nodes"]!.AsArray().Add(new JsonObject()); }), "entries in its list 'nodes', more than the 65536 allowed" },
        { "too many mesh parts", file => Spoilt(file, json =>
        {
            // Of the 20000 parts the message names 16385: counting ends at the first one beyond
            // the limit.
            var part = json["meshes"]![0]!["primitives"]![0]!;
            json["meshes"]![0]!["primitives"] = new JsonArray([.. Enumerable.Range(0, 20_000).Select(_ => part.DeepClone())]);
        }), "it holds 16385 mesh parts, more than the 16384 allowed" },
        { "a picture of 100000 x 100000 pixels", file =>
        {
            // 100000 x 100000 is 10000000000, more than 32 bits can hold, so the sum of pixels has
            // to be kept in a wider type.
            file.Texture(HugePngHead());
            return file.Build();
        }, "10000000000 pixels in its pictures" },
        // Each picture's head is read before any is decoded, whatever its kind, and the budget says what to do.
        { "six WebP pictures of 8192 x 8192", file => Pictures(file, 6, WebPHead(8192, 8192)),
            "it holds 201326592 pixels in its pictures up to picture 2 (8192 x 8192), more than the 134217728 allowed; export its pictures at 2048 pixels square (2K) or less" },
        { "three GIF pictures of 8192 x 8192", file => Pictures(file, 3, [.. "GIF89a"u8, 0x00, 0x20, 0x00, 0x20, 0, 0, 0]), "up to picture 2 (8192 x 8192)" },
        { "nine 4K maps", file => Pictures(file, 9, [.. "BM"u8, .. new byte[16], .. BitConverter.GetBytes(4096), .. BitConverter.GetBytes(-4096)]), "up to picture 8 (4096 x 4096)" },
        { "a PNG of 8192 x 8192 that is a head alone", file => Pictures(file, 1, PngHead(8192, 8192)), "picture 0 claims 8192 x 8192 pixels in 33 bytes, too few to hold them" },
        { "a picture of no kind the app reads", file => Pictures(file, 1, [.. "\u00ABKTX 20\u00BB\r\n\u001A\n"u8, .. new byte[64]]),
            "texture 0 has no picture in a kind the app reads (PNG, JPEG, WebP, GIF or BMP), nor a fallback in one" },
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_hostile_or_broken_file_is_refused_with_the_reason(string kind, Func<Glb, byte[]> spoil, string reason)
    {
        var bundle = Load(spoil(Glb.Triangle()));

        Assert.Null(bundle);
        // Exactly one such line is allowed, so a file with several faults is still refused with a
        // single reason.
        var line = Assert.Single(app.Log.Lines, line => line.Message.Contains("is no asset bundle")).Message;
        Assert.True(line.Contains(reason, StringComparison.Ordinal), $"{kind}: {line}");
    }

    /// <summary>Loading is linear in the nodes: 60,000 of them, which once took a minute and a half, load within the suite's usual time.</summary>
    [Theory]
    [InlineData(60_000, false)]
    [InlineData(20_000, true)]
    public void Tens_of_thousands_of_nodes_load_each_once(int count, bool underOneRoot)
    {
        var file = Glb.Triangle();
        var nodes = file.Array("nodes");
        // The nodes get the indices 1 to count and share mesh 0, so the work grows with the nodes
        // and not with the geometry.
        foreach (var at in Enumerable.Range(1, count))
            nodes.Add(new JsonObject { ["name"] = $"Part{at}", ["mesh"] = 0 });
        if (underOneRoot)
            nodes[0]!["children"] = new JsonArray([.. Enumerable.Range(1, count).Select(at => (JsonNode)at)]);

        var bundle = Load(file.Build())!;

        Assert.Equal(underOneRoot ? count : 0, bundle.LoadAsset("Stove")!.Transform.Children.Count);
        // A node that hangs below another has no template of its own and is not found by its name,
        // so the last part is null under the stove and present when it is a root.
        Assert.Equal(underOneRoot, bundle.LoadAsset($"Part{count}") is null);
    }

    [Fact]
    public void A_picture_of_absurd_size_refuses_the_file()
    {
        var file = Glb.Triangle();
        // 9000 x 1 is far below the budget for pixels, so it is the length of the side that gets
        // it refused.
        file.Texture(app.Platform.Get<IPictureCodec>().EncodePng(new Texture(9000, 1)));

        Assert.Null(Load(file.Build()));
        Assert.True(app.Log.Contains("picture 0 cannot be used: A picture of 9000 x 1 pixels is too large", LogLevel.Error));
    }

    [Fact]
    public void An_absurdly_large_or_missing_file_is_refused_without_being_read()
    {
        var path = Path.Combine(app.DataFolder, "huge.bundle");
        // SetLength gives the file its size without writing content, which keeps the test quick.
        // The block closes the file before the loader opens it.
        using (var huge = File.Create(path))
            huge.SetLength(BundleLimit + 1);

        Assert.Null(Wait(AssetBundle.LoadFromFileAsync(path)));
        Assert.Null(Wait(AssetBundle.LoadFromFileAsync(Path.Combine(app.DataFolder, "missing.bundle"))));
        Assert.True(app.Log.Contains("larger than the", LogLevel.Error));
        Assert.True(app.Log.Contains("missing.bundle' is no asset bundle", LogLevel.Error));
    }

    /// <summary>
    /// 256L &lt;&lt; 20 is 268435456 bytes. The file above is one byte longer, so this number has
    /// to follow the loader's limit when that is raised.
    /// </summary>
    const long BundleLimit = 256L << 20;

    [Fact]
    public void Unloading_with_everything_destroys_what_came_from_the_file_and_without_leaves_it()
    {
        var kept = Load(Glb.Triangle().Build())!;
        var keptCopy = kept.LoadAsset("Stove")!.Instantiate();
        var gone = Load(Glb.Triangle().Build())!;
        var template = gone.LoadAsset("Stove")!;
        var (mesh, material) = (template.Get<MeshRenderer>().Mesh!, template.Get<MeshRenderer>().SharedMaterial!);
        var copy = template.Instantiate();

        // Both bundles come from equal files but own separate assets, so unloading one with
        // everything must not touch the other. With false, a copy made earlier keeps its mesh.
        kept.Unload(false);
        gone.Unload(true);

        Assert.True(keptCopy.Get<MeshRenderer>().Mesh.IsAlive());
        // Unloading with everything reaches the copy made from the template too, not just the
        // assets. Whoever holds such objects has to check IsDestroyed or IsAlive afterwards.
        Assert.All(new EngineObject[] { copy, template, mesh, material }, each => Assert.True(each.IsDestroyed));
        Assert.Empty(mesh.Positions);
        Assert.Null(gone.LoadAsset("Stove"));
    }

    [Fact]
    public void An_animation_of_the_file_plays_mirrored_in_an_animator_that_the_node_lists()
    {
        var file = new Glb();
        var door = file.Node("Door", root: false);
        file.Node("Stove", children: [door], components: JsonNode.Parse("""
            [{ "type": "Animator", "states": [
                { "name": "Closed", "transitions": [{ "to": "Open", "conditions": [{ "parameter": "open" }] }] },
                { "name": "Open", "clip": "Swing" }] }]
            """));
        // Written by hand, since glTF asks for min and max on the times of an animation. Two keys,
        // at 0 and 1, give the clip its length of 1.
        var times = file.Add("accessors", new JsonObject
        {
            ["bufferView"] = file.View([.. new[] { 0f, 1f }.SelectMany(BitConverter.GetBytes)]),
            ["componentType"] = 5126,
            ["count"] = 2,
            ["type"] = "SCALAR",
            ["min"] = Glb.Numbers(0),
            ["max"] = Glb.Numbers(1),
        });
        // The door moves from x 0 to x 1 in the file, so half way through it stands at -0.5 once
        // mirrored.
        var places = file.Accessor([0, 0, 0, 1, 0, 0], "VEC3");
        file.Add("animations", new JsonObject
        {
            ["name"] = "Swing",
            ["samplers"] = new JsonArray(new JsonObject { ["input"] = times, ["output"] = places }),
            ["channels"] = new JsonArray(new JsonObject { ["sampler"] = 0, ["target"] = new JsonObject { ["node"] = door, ["path"] = "translation" } }),
        });
        var bundle = Load(file.Build())!;
        Assert.Equal(1, bundle.LoadAsset<AnimationClip>("Swing")!.Length);

        var stove = bundle.LoadAsset("Stove")!.Instantiate();
        // The trigger is set before the first frame and has to be kept until the animator enters
        // Closed and looks at its transitions. The tolerance of 0.05 covers the frames this takes.
        stove.Get<Animator>().SetTrigger("open");
        app.Wait(0.5f);

        Assert.Equal(-0.5f, stove.FindChild("Door")!.Transform.LocalPosition.X, 0.05f);
    }

    /// <summary>Rewrites the JSON of the file.</summary>
    static byte[] Spoilt(Glb file, Action<JsonObject> change)
    {
        // The first build fills in parts of the JSON such as buffers, so that the change can reach
        // them. The second writes the changed JSON out again without correcting it.
        file.Build();
        change(file.Json);
        return file.Build();
    }

    /// <summary>Overwrites bytes of the file's binary part, which holds the triangle's positions, normals and indices in turn.</summary>
    static byte[] PokedBinary(Glb file, int at, byte[] value) => Poked(file.Build(), 28 + JsonLength(file) + at, value);

    /// <summary>
    /// BitConverter uses the machine's byte order, which matches the little-endian numbers of a glb
    /// on little-endian machines.
    /// </summary>
    static byte[] Poked(byte[] bytes, int at, uint value) => Poked(bytes, at, BitConverter.GetBytes(value));

    /// <summary>
    /// Writes into the array it was given and returns that same array. The value has to fit between
    /// the offset and the end, or CopyTo throws.
    /// </summary>
    static byte[] Poked(byte[] bytes, int at, byte[] value)
    {
        value.CopyTo(bytes, at);
        return bytes;
    }

    /// <summary>
    /// Replaces the first occurrence in place. The new bytes must be as many as the old ones, as
    /// nothing is shifted and no length is adjusted; a text that does not occur gives -1, and
    /// CopyTo throws.
    /// </summary>
    static byte[] Replaced(byte[] bytes, ReadOnlySpan<byte> text, byte[] with)
    {
        with.CopyTo(bytes, bytes.AsSpan().IndexOf(text));
        return bytes;
    }

    /// <summary>
    /// Byte 12 holds the length of the JSON chunk, whose text starts at 20. With that length n, the
    /// binary chunk's length field is at 20 + n and its data start at 28 + n. The file is built
    /// once more to read it, so Build has to give the same length each time.
    /// </summary>
    static int JsonLength(Glb file) => BitConverter.ToInt32(file.Build(), 12);

    /// <summary>The head of a PNG file that claims 100000 x 100000 pixels, and nothing after it.</summary>
    static byte[] HugePngHead() => PngHead(100_000, 100_000);

    /// <summary>
    /// PNG stores its numbers with the highest byte first, hence the reversed bytes of width and
    /// height.
    /// </summary>
    static byte[] PngHead(uint width, uint height) =>
    [
        0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, .. "IHDR"u8,
        .. BitConverter.GetBytes(width).Reverse(), .. BitConverter.GetBytes(height).Reverse(), 8, 6, 0, 0, 0, 0, 0, 0, 0,
    ];

    /// <summary>The head of a lossless WebP file, which packs a picture of one colour into a few bytes whatever its size.</summary>
    static byte[] WebPHead(int width, int height) =>
        [.. "RIFF"u8, .. BitConverter.GetBytes(22), .. "WEBPVP8L"u8, .. BitConverter.GetBytes(10), 0x2F, .. BitConverter.GetBytes((uint)(width - 1) | (uint)(height - 1) << 14), 0, 0, 0, 0, 0];

    /// <summary>The file with that many textures of their own, each of the picture file given.</summary>
    static byte[] Pictures(Glb file, int count, byte[] picture)
    {
        // Each call adds the picture anew, so its pixels count towards the budget again even
        // though the bytes are equal.
        foreach (var _ in Enumerable.Range(0, count))
            file.Texture(picture);

        return file.Build();
    }
}
