/*
 * Builds a GLB in memory by appending to two stores at once: a JSON tree of lists and one binary
 * stream. Write makes a writer, walks the scene tree depth first through Node, adds the extra
 * materials, pictures and sounds, and ends with Finish. Entries refer to each other by their index
 * in a list, so each helper adds what it depends on and returns that index. All bytes pass through
 * View, which records where they lie. The state only grows, so one writer serves one file, and
 * Finish comes last because it needs the complete binary and extension set.
 */
using System.Buffers.Binary;
using System.Text;
using System.Text.Json.Nodes;

namespace Marvik.ContentBuilder.Gltf;

/// <summary>
/// Writes a template tree as one binary glTF file that the engine's bundle reader reads back as it was: the file is
/// right-handed, so x is mirrored, rotations and tangents follow, and triangles turn the other way round. Each sub-mesh
/// becomes a part with its own vertices; pictures are embedded as PNG.
/// </summary>
public sealed class GlbWriter(IPictureCodec codec)
{
    readonly JsonObject json = new() { ["asset"] = new JsonObject { ["version"] = "2.0", ["generator"] = "Marvik.ContentBuilder" } };
    readonly MemoryStream binary = new();
    /// <summary>
    /// These three map an object already written to its index in the JSON list of the same name, so
    /// one that several users share is stored once.
    /// </summary>
    readonly Dictionary<Mesh, int> meshes = [];
    readonly Dictionary<Material, int> materials = [];
    readonly Dictionary<Texture, int> textures = [];
    /// <summary>
    /// Filled by GltfMaterial while materials are written, and read by Finish for the file's list
    /// of used extensions.
    /// </summary>
    readonly HashSet<string> extensions = [];

    /// <summary>
    /// The file of one template, with <paramref name="alsoMaterials"/> and <paramref name="alsoPictures"/> stored beside it
    /// for components to name, and <paramref name="sounds"/> (WAV files) listed in the root's extras as the reader wants them.
    /// </summary>
    public static byte[] Write(
        SceneObject root, IEnumerable<Material> alsoMaterials, IPictureCodec codec, IEnumerable<Texture>? alsoPictures = null, IEnumerable<Sound>? sounds = null)
    {
        var writer = new GlbWriter(codec);
        // Walking the tree adds every node, mesh and material below the root; the root is added
        // first, so its index is 0.
        var top = writer.Node(root);
        writer.Array("scenes").Add(new JsonObject { ["name"] = root.Name, ["nodes"] = new JsonArray(top) });
        writer.json["scene"] = 0;
        foreach (var material in alsoMaterials)
            writer.MaterialIndex(material);

        // The returned reference is not needed here; the call is made for its effect of embedding
        // the picture, and does nothing more for one that a material has already brought in.
        foreach (var picture in alsoPictures ?? [])
            writer.TextureInfo(picture);

        // The spread runs the query at once, so each WAV is in the binary before Finish measures
        // it.
        var listed = new JsonArray([.. (sounds ?? []).Select(sound => (JsonNode)new JsonObject { ["name"] = sound.Name, ["bufferView"] = writer.View(sound.Wav, null) })]);
        if (listed.Count > 0)
            writer.json["extras"] = new JsonObject { ["sounds"] = listed };

        return writer.Finish();
    }

    int Node(SceneObject node)
    {
        var entry = new JsonObject { ["name"] = node.Name };
        // Added before it is filled, so a parent stands ahead of its children in the list; the
        // list holds the same object, and the fields set below still reach the file.
        var index = Add("nodes", entry);
        var transform = node.Transform;
        if (transform.LocalPosition != Vector3.Zero)
            entry["translation"] = Numbers(-transform.LocalPosition.X, transform.LocalPosition.Y, transform.LocalPosition.Z);
        if (transform.LocalRotation != Quaternion.Identity)
        {
            // Mirroring x keeps a turn about the x axis and reverses turns about y and z. A
            // quarter turn about y, (0, 0.707, 0, 0.707), becomes (0, -0.707, 0, 0.707). It is
            // normalized because glTF wants unit quaternions.
            var turn = Quaternion.Normalize(transform.LocalRotation);
            entry["rotation"] = Numbers(turn.X, -turn.Y, -turn.Z, turn.W);
        }

        if (transform.LocalScale != Vector3.One)
            entry["scale"] = Numbers(transform.LocalScale.X, transform.LocalScale.Y, transform.LocalScale.Z);
        if (node.Find<MeshRenderer>() is { Mesh: { } mesh } renderer)
            entry["mesh"] = MeshIndex(mesh, renderer.SharedMaterials);

        if (node.Find<ComponentList>() is { Entries.Count: > 0 } list)
            entry["extras"] = new JsonObject { ["components"] = list.Entries.DeepClone() };

        // The extras may already hold the components, so the layer joins that object instead of
        // replacing it.
        if (node.Layer != 0)
            ((JsonObject)(entry["extras"] ??= new JsonObject()))["layer"] = node.Layer;

        // The array forces the recursion here: each child adds its whole subtree and gives back
        // its index.
        var children = transform.Children.Select(child => (JsonNode)Node(child.SceneObject)).ToArray();
        if (children.Length > 0)
            entry["children"] = new JsonArray(children);

        return index;
    }

    int MeshIndex(Mesh mesh, Material[] shared)
    {
        if (meshes.TryGetValue(mesh, out var known))
            return known;

        var parts = new JsonArray();
        for (var p = 0; p < mesh.SubMeshes.Count; p++)
        {
            // Sub-meshes beyond the last material repeat it: three sub-meshes with two materials
            // take 0, 1 and 1. With no materials the part names none.
            var material = shared.Length == 0 ? null : shared[Math.Min(p, shared.Length - 1)];
            parts.Add(Primitive(mesh, mesh.SubMeshes[p], material));
        }

        return meshes[mesh] = Add("meshes", new JsonObject { ["name"] = mesh.Name, ["primitives"] = parts });
    }

    /// <summary>One sub-mesh with the vertices it uses, in their order, mirrored into the file's space.</summary>
    JsonObject Primitive(Mesh mesh, SubMesh part, Material? material)
    {
        // Sorted distinct indices give each part a compact vertex range: indices 7, 5, 9 leave
        // used as 5, 7, 9, and local maps them to 0, 1, 2. All attributes below are picked in this
        // order, so they stay in step with the rewritten indices.
        var used = mesh.Indices.AsSpan(part.IndexStart, part.IndexCount).ToArray().Distinct().Order().ToArray();
        var local = new Dictionary<int, int>(used.Length);
        foreach (var vertex in used)
            local[vertex] = local.Count;

        var positions = used.Select(i => Mirror(mesh.Positions[i])).ToArray();
        var attributes = new JsonObject { ["POSITION"] = Accessor(positions, "VEC3", bounded: true) };
        if (mesh.Normals.Length > 0)
            attributes["NORMAL"] = Accessor([.. used.Select(i => Mirror(mesh.Normals[i]))], "VEC3");
        // The direction mirrors like a normal, and w changes sign too because a mirror flips the
        // handedness that w records for the bitangent.
        if (mesh.Tangents.Length > 0)
            attributes["TANGENT"] = Accessor([.. used.Select(i => mesh.Tangents[i]).Select(t => new Vector4(-t.X, t.Y, t.Z, -t.W))], "VEC4");
        if (mesh.Uv.Length > 0)
            attributes["TEXCOORD_0"] = Accessor([.. used.Select(i => mesh.Uv[i])], "VEC2");
        if (mesh.Uv2.Length > 0)
            attributes["TEXCOORD_1"] = Accessor([.. used.Select(i => mesh.Uv2[i])], "VEC2");

        var indices = new int[part.IndexCount];
        for (var i = 0; i < indices.Length; i += 3)
        {
            // The second and third corners swap places, since mirroring alone would turn each
            // triangle's front to the back: local corners 0, 1, 2 are written 0, 2, 1. IndexCount
            // has to be a multiple of three.
            var at = part.IndexStart + i;
            (indices[i], indices[i + 1], indices[i + 2]) = (local[mesh.Indices[at]], local[mesh.Indices[at + 2]], local[mesh.Indices[at + 1]]);
        }

        var primitive = new JsonObject { ["attributes"] = attributes, ["indices"] = IndexAccessor(indices, used.Length) };
        if (material is not null)
            primitive["material"] = MaterialIndex(material);

        return primitive;
    }

    int MaterialIndex(Material material)
    {
        if (materials.TryGetValue(material, out var known))
            return known;

        // The material calls back into TextureInfo while it is built, so its pictures enter the
        // file before its own entry is added.
        var entry = new GltfMaterial(material, TextureInfo, extensions).ToJson();
        return materials[material] = Add("materials", entry);
    }

    /// <summary>
    /// Null in gives null out, which callers take as no texture. Otherwise the reference is a new
    /// object on each call, because a JsonNode can have only one parent and callers add their own
    /// fields, such as a scale, to it.
    /// </summary>
    JsonObject? TextureInfo(Texture? texture)
    {
        if (texture is null)
            return null;

        if (!textures.TryGetValue(texture, out var index))
        {
            var image = Add("images", new JsonObject { ["name"] = texture.Name, ["bufferView"] = View(codec.EncodePng(texture), null), ["mimeType"] = "image/png" });
            var sampler = Add("samplers", Sampler(texture));
            textures[texture] = index = Add("textures", new JsonObject { ["name"] = texture.Name, ["source"] = image, ["sampler"] = sampler });
        }

        return new JsonObject { ["index"] = index };
    }

    /// <summary>
    /// Magnification knows two cases only, while a filter other than Point and Bilinear gets a code
    /// of its own for minification.
    /// </summary>
    static JsonObject Sampler(Texture texture) => new()
    {
        ["magFilter"] = texture.Filter == TextureFilter.Point ? 9728 : 9729,
        ["minFilter"] = texture.Filter switch { TextureFilter.Point => 9728, TextureFilter.Bilinear => 9729, _ => 9987 },
        ["wrapS"] = WrapCode(texture.Wrap.U),
        ["wrapT"] = WrapCode(texture.Wrap.V),
    };

    static int WrapCode(TextureWrap wrap) => wrap switch { TextureWrap.Clamp => 33071, TextureWrap.Mirror => 33648, _ => 10497 };

    int Accessor<T>(T[] values, string type, bool bounded = false) where T : unmanaged
    {
        // T must consist of floats alone, as the vector types do. Two Vector3 values become 6
        // floats and 24 bytes, while the count stays 2, in elements.
        var floats = System.Runtime.InteropServices.MemoryMarshal.Cast<T, float>(values).ToArray();
        var accessor = new JsonObject
        {
            ["bufferView"] = View(System.Runtime.InteropServices.MemoryMarshal.AsBytes(floats.AsSpan()).ToArray(), 34962),
            ["componentType"] = 5126,
            ["count"] = values.Length,
            ["type"] = type,
        };
        // glTF demands bounds for positions, so only that call asks for them. Points (1, 0, 2) and
        // (-1, 3, 0) give min (-1, 0, 0) and max (1, 3, 2).
        if (bounded && values is Vector3[] points && points.Length > 0)
        {
            var (min, max) = (points.Aggregate(Vector3.Min), points.Aggregate(Vector3.Max));
            (accessor["min"], accessor["max"]) = (Numbers(min.X, min.Y, min.Z), Numbers(max.X, max.Y, max.Z));
        }

        return Add("accessors", accessor);
    }

    /// <summary>16-bit indices where the part's vertices allow it, which halves their share of the file.</summary>
    int IndexAccessor(int[] indices, int vertexCount)
    {
        // At 65535 vertices the highest index is 65534, which leaves 65535 unused, as glTF
        // reserves the top value of an index type.
        var narrow = vertexCount <= ushort.MaxValue;
        var bytes = narrow
            ? indices.SelectMany(index => BitConverter.GetBytes((ushort)index)).ToArray()
            : indices.SelectMany(index => BitConverter.GetBytes((uint)index)).ToArray();
        return Add("accessors", new JsonObject
        {
            ["bufferView"] = View(bytes, 34963),
            ["componentType"] = narrow ? 5123 : 5125,
            ["count"] = indices.Length,
            ["type"] = "SCALAR",
        });
    }

    int View(byte[] data, int? target)
    {
        // Padding comes before the offset is read, so each view starts on a multiple of four, as
        // float and 32-bit data need. After 10 bytes, two zeros follow and the view starts at 12;
        // byteLength counts the data without padding.
        while (binary.Length % 4 != 0)
            binary.WriteByte(0);

        var view = new JsonObject { ["buffer"] = 0, ["byteOffset"] = (int)binary.Length, ["byteLength"] = data.Length };
        if (target is { } kind)
            view["target"] = kind;

        binary.Write(data);
        return Add("bufferViews", view);
    }

    /// <summary>
    /// A list comes into being on first use, so one without entries does not appear in the file;
    /// glTF does not allow empty lists.
    /// </summary>
    JsonArray Array(string name) => (JsonArray)(json[name] ??= new JsonArray());

    int Add(string list, JsonObject entry)
    {
        Array(list).Add(entry);
        return Array(list).Count - 1;
    }

    byte[] Finish()
    {
        if (extensions.Count > 0)
            json["extensionsUsed"] = new JsonArray([.. extensions.Order().Select(name => (JsonNode)name)]);

        // The buffer's length must enter the JSON before it is turned into text below.
        var bin = Padded(binary.ToArray(), 0);
        if (bin.Length > 0)
            json["buffers"] = new JsonArray(new JsonObject { ["byteLength"] = bin.Length });

        // GLB chunks end on four bytes; spaces are used here because JSON ignores them at its end.
        var text = Padded(Encoding.UTF8.GetBytes(json.ToJsonString()), (byte)' ');
        using var file = new MemoryStream();
        // The third word is the length of the whole file: 12 for the header, then 8 plus the
        // content for each chunk. With 100 bytes of text and 40 of binary it is 168; without
        // binary it is 120 and the second chunk is left out.
        Words(file, 0x46546C67, 2, 12 + 8 + text.Length + (bin.Length > 0 ? 8 + bin.Length : 0), text.Length, 0x4E4F534A);
        file.Write(text);
        if (bin.Length > 0)
        {
            Words(file, bin.Length, 0x004E4942);
            file.Write(bin);
        }

        return file.ToArray();
    }

    static Vector3 Mirror(Vector3 value) => value with { X = -value.X };

    static JsonArray Numbers(params float[] values) => new([.. values.Select(value => (JsonNode)value)]);

    /// <summary>
    /// The outer remainder turns 4 into 0, so data that already fits gets no padding; 5 bytes get 3
    /// more.
    /// </summary>
    static byte[] Padded(byte[] data, byte pad) => [.. data, .. Enumerable.Repeat(pad, (4 - data.Length % 4) % 4)];

    /// <summary>
    /// GLB words are little-endian whatever the machine's own order.
    /// </summary>
    static void Words(Stream stream, params int[] words)
    {
        Span<byte> word = stackalloc byte[4];
        foreach (var value in words)
        {
            BinaryPrimitives.WriteInt32LittleEndian(word, value);
            stream.Write(word);
        }
    }
}
