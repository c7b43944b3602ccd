/*
 * Builds a glTF binary file in memory from a JSON tree and one block of bytes that its buffer
 * views point into. Mesh, Texture, Indices and the Accessor methods append bytes through View and
 * list matching JSON entries through Add, which returns the index that later entries refer to. So
 * parts come before what uses them: a mesh before its node, a child before its parent. Build then
 * frames both halves as chunks.
 */
using System.Buffers.Binary;
using System.Text;
using System.Text.Json.Nodes;

namespace Zelvo.Engine.Tests;

/// <summary>Writes small binary glTF files as modelling tools do, and lets a test spoil them on purpose.</summary>
public sealed class Glb
{
    readonly MemoryStream binary = new();

    public JsonObject Json { get; } = new()
    {
        ["asset"] = new JsonObject { ["version"] = "2.0" },
        ["scene"] = 0,
        ["scenes"] = new JsonArray(new JsonObject { ["name"] = "Scene", ["nodes"] = new JsonArray() }),
        ["nodes"] = new JsonArray(),
    };

    /// <summary>One triangle in the file's space, (0,0,0), (1,0,0), (0,1,0), facing +z, in a root node "Stove" at (1, 2, 3).</summary>
    public static Glb Triangle(JsonNode? components = null)
    {
        var file = new Glb();
        var mesh = file.Mesh([new(0, 0, 0), new(1, 0, 0), new(0, 1, 0)], [0, 1, 2], normals: [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ]);
        file.Node("Stove", mesh, translation: new(1, 2, 3), components: components);
        return file;
    }

    /// <summary>
    /// Creates the list on first use, so a kind of entry that a test does not touch leaves no empty
    /// list. The result is the live array, and changes to it reach the file.
    /// </summary>
    public JsonArray Array(string name) => (JsonArray)(Json[name] ??= new JsonArray());

    public int Add(string list, JsonObject entry)
    {
        Array(list).Add(entry);
        return Array(list).Count - 1;
    }

    /// <summary>Adds a node; a root one is listed in the scene too.</summary>
    public int Node(string name, int? mesh = null, int[]? children = null, Vector3? translation = null, JsonNode? components = null, bool root = true)
    {
        var node = new JsonObject { ["name"] = name };
        if (mesh is { } index)
            node["mesh"] = index;
        if (children is not null)
            node["children"] = new JsonArray([.. children.Select(child => (JsonNode)child)]);
        if (translation is { } at)
            node["translation"] = Numbers(at.X, at.Y, at.Z);
        // A JSON node can have one parent, so components must not already hang in another tree; a
        // test that needs it twice passes a clone.
        if (components is not null)
            node["extras"] = new JsonObject { ["components"] = components };

        var added = Add("nodes", node);
        // A node meant as a child is added with root false and reaches the scene through its
        // parent's children.
        if (root)
            ((JsonArray)Json["scenes"]![0]!["nodes"]!).Add(added);

        return added;
    }

    public int Mesh(Vector3[] positions, int[] indices, Vector3[]? normals = null, Vector2[]? uv = null, int? material = null, Vector2[]? uv2 = null, Vector4[]? colors = null,
        Vector4[]? tangents = null)
    {
        // Positions alone pass bounds, since glTF demands min and max on them. Bounds of an empty
        // array throw, so a mesh needs at least one position.
        var attributes = new JsonObject { ["POSITION"] = Accessor(positions.SelectMany(p => new[] { p.X, p.Y, p.Z }).ToArray(), "VEC3", positions) };
        if (normals is not null)
            attributes["NORMAL"] = Accessor(normals.SelectMany(p => new[] { p.X, p.Y, p.Z }).ToArray(), "VEC3");
        if (uv is not null)
            attributes["TEXCOORD_0"] = Accessor(uv.SelectMany(p => new[] { p.X, p.Y }).ToArray(), "VEC2");
        if (uv2 is not null)
            attributes["TEXCOORD_1"] = Accessor(uv2.SelectMany(p => new[] { p.X, p.Y }).ToArray(), "VEC2");
        if (tangents is not null)
            attributes["TANGENT"] = Accessor(tangents.SelectMany(p => new[] { p.X, p.Y, p.Z, p.W }).ToArray(), "VEC4");
        if (colors is not null)
            attributes["COLOR_0"] = Accessor(colors.SelectMany(p => new[] { p.X, p.Y, p.Z, p.W }).ToArray(), "VEC4");

        var primitive = new JsonObject { ["attributes"] = attributes, ["indices"] = Indices(indices) };
        if (material is { } index)
            primitive["material"] = index;

        // The name is worked out before Add runs, so the first mesh is Mesh0 and the number equals
        // its index.
        return Add("meshes", new JsonObject { ["name"] = $"Mesh{Array("meshes").Count}", ["primitives"] = new JsonArray(primitive) });
    }

    public int Accessor(float[] values, string type, Vector3[]? bounds = null)
    {
        // 5126 marks 32-bit floats. The count is in elements, not numbers: nine floats as VEC3
        // give 9 / 3 = 3.
        var accessor = new JsonObject { ["bufferView"] = View(values.SelectMany(BitConverter.GetBytes).ToArray()), ["componentType"] = 5126, ["count"] = values.Length / Width(type), ["type"] = type };
        if (bounds is not null)
        {
            accessor["min"] = Numbers(bounds.Min(p => p.X), bounds.Min(p => p.Y), bounds.Min(p => p.Z));
            accessor["max"] = Numbers(bounds.Max(p => p.X), bounds.Max(p => p.Y), bounds.Max(p => p.Z));
        }

        return Add("accessors", accessor);
    }

    /// <summary>An accessor over bytes as written, for the kinds of number that packing tools use.</summary>
    public int Accessor(byte[] data, int componentType, string type, int count, bool normalized = false, int? stride = null)
    {
        var view = View(data);
        if (stride is { } step)
            Array("bufferViews")[view]!["byteStride"] = step;

        var accessor = new JsonObject { ["bufferView"] = view, ["componentType"] = componentType, ["count"] = count, ["type"] = type };
        if (normalized)
            accessor["normalized"] = true;

        return Add("accessors", accessor);
    }

    /// <summary>32-bit indices, as tools write for large meshes.</summary>
    public int Indices(int[] indices) => Add("accessors", new JsonObject
    {
        ["bufferView"] = View(indices.SelectMany(index => BitConverter.GetBytes((uint)index)).ToArray()),
        ["componentType"] = 5125,
        ["count"] = indices.Length,
        ["type"] = "SCALAR",
    });

    public int View(byte[] data)
    {
        // Starts each view on a multiple of 4, as floats and 32-bit indices need: after 10 bytes
        // two zeros follow and the next offset is 12. The filler is in no view's byteLength.
        while (binary.Length % 4 != 0)
            binary.WriteByte(0);

        var offset = (int)binary.Length;
        binary.Write(data);
        return Add("bufferViews", new JsonObject { ["buffer"] = 0, ["byteOffset"] = offset, ["byteLength"] = data.Length });
    }

    /// <summary>An embedded picture with a sampler that clamps and takes the nearest pixel.</summary>
    public int Texture(byte[] png)
    {
        var image = Add("images", new JsonObject { ["name"] = "Enamel", ["bufferView"] = View(png), ["mimeType"] = "image/png" });
        // 9728 is nearest; 33071 clamps S to the edge, while 33648 repeats T mirrored, so the axes
        // differ outside 0 to 1.
        var sampler = Add("samplers", new JsonObject { ["magFilter"] = 9728, ["minFilter"] = 9728, ["wrapS"] = 33071, ["wrapT"] = 33648 });
        return Add("textures", new JsonObject { ["source"] = image, ["sampler"] = sampler });
    }

    /// <param name="edit">Rewrites the JSON as text, for what a JSON object cannot hold, such as a name given twice.</param>
    public byte[] Build(Func<string, string>? edit = null)
    {
        var bin = binary.ToArray();
        // Without binary data both the buffer entry and the second chunk are left out.
        if (bin.Length > 0)
            Json["buffers"] ??= new JsonArray(new JsonObject { ["byteLength"] = bin.Length });

        var text = Json.ToJsonString();
        // The edit comes before padding and measuring, so the chunk lengths fit the edited text
        // even when it is no longer valid JSON.
        var json = Encoding.UTF8.GetBytes(edit is null ? text : edit(text));
        var jsonChunk = Padded(json, (byte)' ');
        var binChunk = Padded(bin, 0);
        using var file = new MemoryStream();
        // The total counts the 12-byte header and 8 bytes ahead of each chunk: 104 bytes of JSON
        // and 84 of data give 12 + 8 + 104 + 8 + 84 = 216.
        Write(file, 0x46546C67, 2, 12 + 8 + jsonChunk.Length + (bin.Length > 0 ? 8 + binChunk.Length : 0));
        Write(file, jsonChunk.Length, 0x4E4F534A);
        file.Write(jsonChunk);
        if (bin.Length > 0)
        {
            Write(file, binChunk.Length, 0x004E4942);
            file.Write(binChunk);
        }

        return file.ToArray();
    }

    public static JsonArray Numbers(params float[] values) => new([.. values.Select(value => (JsonNode)value)]);

    static int Width(string type) => type switch { "VEC2" => 2, "VEC3" => 3, "VEC4" => 4, _ => 1 };

    /// <summary>
    /// The outer remainder leaves full lengths unchanged: 5 bytes get 3 more, while 8 get 0 instead
    /// of 4.
    /// </summary>
    static byte[] Padded(byte[] data, byte pad) => [.. data, .. Enumerable.Repeat(pad, (4 - data.Length % 4) % 4)];

    /// <summary>
    /// Little-endian order, which GLB requires, turns the first word 0x46546C67 into the letters
    /// glTF.
    /// </summary>
    static void Write(Stream stream, params int[] words)
    {
        Span<byte> word = stackalloc byte[4];
        foreach (var value in words)
        {
            BinaryPrimitives.WriteInt32LittleEndian(word, value);
            stream.Write(word);
        }
    }
}
