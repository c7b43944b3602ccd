using System.Buffers.Binary;
using System.Text;
using System.Text.Json;
using System.Text.Unicode;

namespace Zelvo.Engine;

/// <summary>
/// Looks over a binary glTF file before the glTF library reads it: the frame of chunks, the JSON, every count and length
/// that the library would trust, and the node tree, all without recursion. A hostile file is refused here in a moment and
/// with little memory, with the reason in our words and the part of the file that is wrong.
/// </summary>
static class BundleCheck
{
    // The limits lie far beyond what an exported stove needs (some hundred nodes and parts, some dozen pictures).

    /// <summary>The JSON of a stove is some hundred kilobytes.</summary>
    const int MostJsonBytes = 32 << 20;

    /// <summary>Nesting of the JSON itself; glTF needs fewer than ten levels.</summary>
    const int DeepestJson = 64;

    /// <summary>Entries of any one list: nodes, meshes, accessors, materials and so on.</summary>
    public const int MostEntries = 65_536;

    /// <summary>Parts of all meshes together, each one draw.</summary>
    public const int MostPrimitives = 16_384;

    /// <summary>Vertices and indices of all meshes together; an exported stove has some hundred thousand.</summary>
    public const int MostVertices = 4 << 20, MostIndices = 12 << 20;

    /// <summary>Levels of the node tree below a root.</summary>
    public const int DeepestNode = 256;

    /// <summary>Values, names and brackets of the JSON; a stove's come to some ten thousand.</summary>
    const int MostTokens = 4 << 20;

    /// <summary>Elements of one accessor.</summary>
    const long MostElements = 48 << 20;

    /// <summary>Bytes of an accessor without a buffer view, which stands for zeros: far more than any morph target needs.</summary>
    const long MostZeroBytes = 16 << 20;

    static readonly string[] Lists =
    [
        "nodes", "meshes", "accessors", "bufferViews", "buffers", "materials", "textures", "images", "samplers", "scenes",
        "animations", "skins", "cameras",
    ];

    /// <exception cref="InvalidDataException">With the reason why the file is refused.</exception>
    public static void Check(byte[] file)
    {
        var (json, binary, stored) = Chunks(file);
        Scan(json.Span);
        using var document = Parse(json);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException("its JSON is no object");

        Required(root);
        // Their lengths were counted by the scan; here each must be a list at all.
        foreach (var list in Lists)
            Array(root, list);

        Buffers(root, binary);
        Views(root);
        Accessors(root, stored.Span);
        Meshes(root);
        Tree(root);
        Images(root);
        Materials(root);
    }

    /// <summary>The JSON chunk, the length of the binary one (-1 without one) and its bytes, each checked against the file's own header.</summary>
    static (ReadOnlyMemory<byte> Json, long Binary, ReadOnlyMemory<byte> Stored) Chunks(byte[] bytes)
    {
        var file = bytes.AsSpan();
        if (file.TrimStart(" \t\r\n\uFEFF"u8).StartsWith("{"u8))
            throw new InvalidDataException("it is glTF text (.gltf), whose data lie in files beside it; a bundle is one binary glTF file (.glb)");

        if (file.Length < 20 || !file[..4].SequenceEqual("glTF"u8))
            throw new InvalidDataException("it is no binary glTF file");

        if (BinaryPrimitives.ReadUInt32LittleEndian(file[4..]) != 2)
            throw new InvalidDataException("it is no binary glTF file of version 2");

        var told = BinaryPrimitives.ReadUInt32LittleEndian(file[8..]);
        if (told != file.Length)
            throw new InvalidDataException($"its header gives {told} bytes, but it holds {file.Length}");

        var (jsonLength, jsonType) = (BinaryPrimitives.ReadUInt32LittleEndian(file[12..]), BinaryPrimitives.ReadUInt32LittleEndian(file[16..]));
        if (jsonType != 0x4E4F534A)
            throw new InvalidDataException("its first chunk is no JSON");

        if (jsonLength > file.Length - 20)
            throw new InvalidDataException($"its JSON chunk gives {jsonLength} bytes, more than the file holds after it");

        Limit(jsonLength, MostJsonBytes, "bytes of JSON");
        var json = new ReadOnlyMemory<byte>(bytes, 20, (int)jsonLength);
        var at = 20 + (int)jsonLength;
        if (at == file.Length)
            return (json, -1, default);

        if (file.Length - at < 8)
            throw new InvalidDataException("it ends inside the head of its second chunk");

        var (binaryLength, binaryType) = (BinaryPrimitives.ReadUInt32LittleEndian(file[at..]), BinaryPrimitives.ReadUInt32LittleEndian(file[(at + 4)..]));
        if (binaryType != 0x004E4942)
            throw new InvalidDataException("its second chunk is no binary chunk");

        if (binaryLength > file.Length - at - 8)
            throw new InvalidDataException($"its binary chunk gives {binaryLength} bytes, more than the file holds after it");

        return (json, binaryLength, new(bytes, at + 8, (int)binaryLength));
    }

    /// <summary>
    /// One pass over the JSON that keeps nothing but a count per open list and the names of each open object, so that a
    /// file of a million parts or lists is refused as soon as it passes a limit, before a document of it is built. A name
    /// given twice in one object is refused too: readers differ in which of the two they take, and what one reader checked
    /// would not be what another one reads.
    /// </summary>
    static void Scan(ReadOnlySpan<byte> json)
    {
        var reader = new Utf8JsonReader(json, new JsonReaderOptions { MaxDepth = DeepestJson });
        // By depth: the entries so far of the list open there (-1 for an object), and where its name stands in the JSON.
        Span<int> entries = stackalloc int[DeepestJson + 2];
        Span<(int Start, int Length)> names = stackalloc (int, int)[DeepestJson + 2];
        var given = new HashSet<string>?[DeepestJson + 2];
        var (tokens, primitives, name) = (0L, 0L, (Start: 0, Length: 0));
        try
        {
            while (reader.Read())
            {
                Limit(++tokens, MostTokens, "values and names in its JSON");
                var (depth, token) = (reader.CurrentDepth, reader.TokenType);
                if (token is JsonTokenType.EndArray or JsonTokenType.EndObject)
                    continue;

                // The reader leaves the bytes of a text unchecked until someone reads it as text.
                if (token is JsonTokenType.PropertyName or JsonTokenType.String && !Utf8.IsValid(reader.ValueSpan))
                    throw new InvalidDataException($"its JSON holds text that is no UTF-8, at line {LineAt(json, reader.BytesConsumed)}");

                if (token == JsonTokenType.PropertyName)
                {
                    name = ((int)reader.TokenStartIndex + 1, reader.ValueSpan.Length);
                    Once(given[depth] ??= [], reader.GetString()!, reader.BytesConsumed, json);
                    continue;
                }

                if (depth > 0 && entries[depth - 1] >= 0)
                {
                    var list = json.Slice(names[depth - 1].Start, names[depth - 1].Length);
                    if (++entries[depth - 1] > MostEntries)
                        Limit(entries[depth - 1], MostEntries, $"entries in its list '{Encoding.UTF8.GetString(list[..Math.Min(list.Length, 40)])}'");

                    if (list.SequenceEqual("primitives"u8))
                        Limit(++primitives, MostPrimitives, "mesh parts");
                }

                if (token is JsonTokenType.StartArray or JsonTokenType.StartObject)
                    (entries[depth], names[depth]) = (token == JsonTokenType.StartArray ? 0 : -1, name);

                if (token == JsonTokenType.StartObject)
                    given[depth + 1]?.Clear();

                name = default;
            }
        }
        catch (JsonException problem)
        {
            throw Broken(problem);
        }
    }

    /// <summary>Refuses a name that its object gives twice.</summary>
    static void Once(HashSet<string> names, string name, long at, ReadOnlySpan<byte> json)
    {
        if (!names.Add(name))
            throw new InvalidDataException($"its JSON gives '{Shortened(name)}' twice in one object, at line {LineAt(json, at)}");
    }

    static string Shortened(string name) => name.Length > 40 ? name[..40] + "..." : name;

    static int LineAt(ReadOnlySpan<byte> json, long at) => json[..(int)Math.Min(at, json.Length)].Count((byte)'\n') + 1;

    static JsonDocument Parse(ReadOnlyMemory<byte> json)
    {
        try
        {
            return JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = DeepestJson });
        }
        catch (JsonException problem)
        {
            throw Broken(problem);
        }
    }

    static InvalidDataException Broken(JsonException problem)
    {
        var depth = problem.Message.Contains("depth", StringComparison.OrdinalIgnoreCase) ? $", or nests deeper than {DeepestJson} levels" : "";
        return new($"its JSON is broken at line {problem.LineNumber + 1}, byte {problem.BytePositionInLine + 1}{depth}", problem);
    }

    static void Buffers(JsonElement root, long binary)
    {
        var index = 0;
        foreach (var buffer in Array(root, "buffers").EnumerateArray())
        {
            var where = $"buffer {index}";
            var length = Whole(buffer, "byteLength", where) ?? throw new InvalidDataException($"{where} gives no length");
            if (Text(buffer, "uri") is { } uri)
            {
                if (!uri.StartsWith("data:", StringComparison.Ordinal))
                    throw new InvalidDataException($"it refers to '{uri}' outside the file");

                if (DataBytes(uri) < length)
                    throw new InvalidDataException($"{where} gives {length} bytes, but its data URI holds {DataBytes(uri)}");
            }
            else if (index != 0 || binary < length)
            {
                throw new InvalidDataException($"{where} gives {length} bytes, but the file's binary chunk holds {Math.Max(binary, 0)}");
            }

            index++;
        }
    }

    static void Views(JsonElement root)
    {
        var buffers = Array(root, "buffers");
        var index = 0;
        foreach (var view in Array(root, "bufferViews").EnumerateArray())
        {
            var where = $"buffer view {index++}";
            var buffer = buffers[Reference(view, "buffer", buffers.GetArrayLength(), where) ?? throw new InvalidDataException($"{where} names no buffer")];
            var (offset, length) = (Whole(view, "byteOffset", where) ?? 0, Whole(view, "byteLength", where) ?? 0);
            var size = Whole(buffer, "byteLength", where) ?? 0;
            if (offset + length > size)
                throw new InvalidDataException($"{where} reaches to byte {offset + length}, beyond the {size} bytes of its buffer");

            if (Whole(view, "byteStride", where) is { } stride && (stride < 4 || stride > 252 || stride % 4 != 0))
                throw new InvalidDataException($"{where} steps by {stride} bytes, which no vertex does");
        }
    }

    /// <param name="stored">The binary chunk, which the first buffer stands for unless it names a URI.</param>
    static void Accessors(JsonElement root, ReadOnlySpan<byte> stored)
    {
        var views = Array(root, "bufferViews");
        var buffers = Array(root, "buffers");
        var firstIsChunk = buffers.GetArrayLength() > 0 && Text(buffers[0], "uri") is null;
        var index = 0;
        foreach (var accessor in Array(root, "accessors").EnumerateArray())
        {
            var where = $"accessor {index++}";
            var count = Whole(accessor, "count", where) ?? 0;
            Limit(count, MostElements, $"elements in {where}");
            var element = ElementBytes(accessor, where);
            if (accessor.TryGetProperty("normalized", out var normalized) && normalized.ValueKind == JsonValueKind.True && Whole(accessor, "componentType", where) == 5126)
                throw new InvalidDataException($"{where} is normalized, which numbers with a point cannot be");

            if (Reference(accessor, "bufferView", views.GetArrayLength(), where) is { } view)
            {
                if (Whole(views[view], "byteStride", where) is { } stride && stride < element)
                    throw new InvalidDataException($"{where} has elements of {element} bytes, more than the {stride} bytes its buffer view steps by");

                Fits(views[view], Whole(accessor, "byteOffset", where) ?? 0, count, element, where);
            }
            else
            {
                Limit(count * element, MostZeroBytes, $"bytes of zeros in {where}");
            }

            if (accessor.TryGetProperty("sparse", out var sparse) && sparse.ValueKind == JsonValueKind.Object)
            {
                var changed = Whole(sparse, "count", where) ?? 0;
                if (changed > count)
                    throw new InvalidDataException($"{where} changes {changed} of its {count} elements");

                foreach (var (part, bytes) in new[] { ("indices", 4L), ("values", element) })
                {
                    if (sparse.TryGetProperty(part, out var list) && Reference(list, "bufferView", views.GetArrayLength(), where) is { } listView)
                        Fits(views[listView], Whole(list, "byteOffset", where) ?? 0, changed, part == "indices" ? 1 : bytes, where);
                }

                if (firstIsChunk && sparse.TryGetProperty("indices", out var indices) && Reference(indices, "bufferView", views.GetArrayLength(), where) is { } indexView
                    && Whole(views[indexView], "buffer", where) == 0)
                    SparseIndices(stored, (Whole(views[indexView], "byteOffset", where) ?? 0) + (Whole(indices, "byteOffset", where) ?? 0), Whole(indices, "componentType", where), changed, count, where);
            }
        }
    }

    /// <summary>Refuses sparse indices that do not rise, or that name an element beyond the accessor's count.</summary>
    static void SparseIndices(ReadOnlySpan<byte> stored, long start, long? kind, long changed, long count, string where)
    {
        var size = kind switch { 5121 => 1, 5123 => 2, 5125 => 4, _ => throw new InvalidDataException($"{where} gives its sparse indices in no kind of whole number") };
        if (start < 0 || start + changed * size > stored.Length)
            throw new InvalidDataException($"{where} keeps its sparse indices beyond the file's binary chunk");

        var last = -1L;
        for (var i = 0; i < changed; i++)
        {
            var at = stored[(int)(start + i * size)..];
            long index = size switch { 1 => at[0], 2 => BinaryPrimitives.ReadUInt16LittleEndian(at), _ => BinaryPrimitives.ReadUInt32LittleEndian(at) };
            if (index <= last || index >= count)
                throw new InvalidDataException($"{where} changes element {index} of its {count}, {(index >= count ? "which it does not have" : "out of rising order")}");

            last = index;
        }
    }

    /// <summary>Refuses an accessor whose elements reach beyond its view; the least an element may take is one byte.</summary>
    static void Fits(JsonElement view, long offset, long count, long element, string where)
    {
        var length = view.TryGetProperty("byteLength", out var value) && value.TryGetInt64(out var bytes) ? bytes : 0;
        var stride = view.TryGetProperty("byteStride", out var step) && step.TryGetInt64(out var given) ? Math.Max(given, element) : element;
        var end = count == 0 ? offset : offset + (count - 1) * stride + element;
        if (end > length)
            throw new InvalidDataException($"{where} needs {end} bytes of its buffer view, which holds {length}");
    }

    static long ElementBytes(JsonElement accessor, string where)
    {
        var component = Whole(accessor, "componentType", where) switch
        {
            5120 or 5121 => 1,
            5122 or 5123 => 2,
            5125 or 5126 => 4,
            var type => throw new InvalidDataException($"{where} has no known kind of number ({type})"),
        };
        var width = Text(accessor, "type") switch
        {
            "SCALAR" => 1,
            "VEC2" => 2,
            "VEC3" => 3,
            "VEC4" or "MAT2" => 4,
            "MAT3" => 9,
            "MAT4" => 16,
            var type => throw new InvalidDataException($"{where} has no known shape ('{type}')"),
        };
        return component * width;
    }

    static void Meshes(JsonElement root)
    {
        var quantized = Array(root, "extensionsRequired").EnumerateArray().Any(name => name.ValueKind == JsonValueKind.String && name.GetString() == Quantization);
        var list = Array(root, "accessors");
        var (accessors, materials) = (list.GetArrayLength(), Array(root, "materials").GetArrayLength());
        var (parts, index, vertices, indices) = (0L, 0, 0L, 0L);
        foreach (var mesh in Array(root, "meshes").EnumerateArray())
        {
            var where = $"mesh {index++}";
            var primitives = Array(mesh, "primitives");
            if (primitives.GetArrayLength() == 0)
                throw new InvalidDataException($"{where} has no parts");

            Limit(parts += primitives.GetArrayLength(), MostPrimitives, "mesh parts");
            foreach (var part in primitives.EnumerateArray())
            {
                Reference(part, "indices", accessors, where);
                Reference(part, "material", materials, where);
                if (!part.TryGetProperty("attributes", out var attributes) || attributes.ValueKind != JsonValueKind.Object)
                    throw new InvalidDataException($"a part of {where} has no attributes");

                foreach (var attribute in attributes.EnumerateObject())
                {
                    if (attribute.Value.ValueKind != JsonValueKind.Number || !attribute.Value.TryGetInt32(out var accessor) || accessor < 0 || accessor >= accessors)
                        throw new InvalidDataException($"the {attribute.Name} of {where} names no accessor of the file");

                    Numbers(attribute.Name, list[accessor], quantized, where);
                }

                // Parts that share an accessor are read once each, so each counts in full.
                var points = Reference(attributes, "POSITION", accessors, where) is { } position ? Whole(list[position], "count", where) ?? 0 : 0;
                Limit(vertices += points, MostVertices, "vertices");
                var corners = Reference(part, "indices", accessors, where) is { } at ? Whole(list[at], "count", where) ?? 0 : points;
                Limit(indices += corners, MostIndices, "indices");
            }
        }
    }

    /// <summary>Every node below one parent at most, no cycle, and no deeper than the limit, walked without recursion.</summary>
    static void Tree(JsonElement root)
    {
        var nodes = Array(root, "nodes");
        var (count, meshes) = (nodes.GetArrayLength(), Array(root, "meshes").GetArrayLength());
        var parents = new int[count];
        System.Array.Fill(parents, -1);
        var index = 0;
        foreach (var node in nodes.EnumerateArray())
        {
            var where = $"node {index}";
            Reference(node, "mesh", meshes, where);
            Placement(node, where);
            foreach (var child in Array(node, "children").EnumerateArray())
            {
                if (child.ValueKind != JsonValueKind.Number || !child.TryGetInt32(out var at) || at < 0 || at >= count)
                    throw new InvalidDataException($"{where} names a child that the file does not hold");

                if (at == index || parents[at] >= 0)
                    throw new InvalidDataException($"node {at} has more than one parent");

                parents[at] = index;
            }

            index++;
        }

        // Depths are found once each, from the top down, so that a long chain costs no more than its length.
        var depths = new int[count];
        System.Array.Fill(depths, -1);
        var chain = new List<int>();
        for (var i = 0; i < count; i++)
        {
            chain.Clear();
            var up = i;
            while (up >= 0 && depths[up] < 0)
            {
                chain.Add(up);
                if (chain.Count > DeepestNode + 1)
                    throw new InvalidDataException($"node {i} lies in a cycle or deeper than {DeepestNode} levels");

                up = parents[up];
            }

            var depth = up < 0 ? -1 : depths[up];
            for (var j = chain.Count - 1; j >= 0; j--)
            {
                depths[chain[j]] = ++depth;
                if (depth > DeepestNode)
                    throw new InvalidDataException($"node {chain[j]} lies deeper than {DeepestNode} levels");
            }
        }

        index = 0;
        foreach (var scene in Array(root, "scenes").EnumerateArray())
        {
            foreach (var node in Array(scene, "nodes").EnumerateArray())
            {
                if (node.ValueKind != JsonValueKind.Number || !node.TryGetInt32(out var at) || at < 0 || at >= count)
                    throw new InvalidDataException($"scene {index} names a node that the file does not hold");
            }

            index++;
        }
    }

    static void Images(JsonElement root)
    {
        var (views, index) = (Array(root, "bufferViews").GetArrayLength(), 0);
        foreach (var image in Array(root, "images").EnumerateArray())
        {
            var where = $"picture {index++}";
            if (Text(image, "uri") is { } uri && !uri.StartsWith("data:", StringComparison.Ordinal))
                throw new InvalidDataException($"it refers to '{uri}' outside the file");

            Reference(image, "bufferView", views, where);
        }

        var (images, texture) = (Array(root, "images").GetArrayLength(), 0);
        foreach (var each in Array(root, "textures").EnumerateArray())
            Reference(each, "source", images, $"texture {texture++}");
    }

    /// <summary>A position, turn and scale of as many numbers as each takes, the turn not all zeros, or a matrix of sixteen.</summary>
    static void Placement(JsonElement node, string where)
    {
        foreach (var (name, count) in new[] { ("translation", 3), ("rotation", 4), ("scale", 3), ("matrix", 16) })
        {
            if (node.ValueKind != JsonValueKind.Object || !node.TryGetProperty(name, out var value))
                continue;

            var numbers = value.ValueKind == JsonValueKind.Array && value.GetArrayLength() == count && value.EnumerateArray().All(number => number.ValueKind == JsonValueKind.Number)
                ? value.EnumerateArray().Select(number => number.GetDouble()).ToArray()
                : null;
            if (numbers is null || !numbers.All(double.IsFinite))
                throw new InvalidDataException($"{where} gives its {name} as {Shortened(value.GetRawText())}, which is no list of {count} numbers");

            if (name == "rotation" && numbers.All(number => number == 0))
                throw new InvalidDataException($"{where} gives its rotation as four zeros, which is no turn");
        }
    }

    /// <summary>Bytes that a data URI holds, counted from its base64 text without decoding it; plain text ones count as written.</summary>
    static long DataBytes(string uri)
    {
        var comma = uri.IndexOf(',');
        if (comma < 0)
            return 0;

        var data = uri.AsSpan(comma + 1);
        if (!uri.AsSpan(0, comma).EndsWith(";base64", StringComparison.Ordinal))
            return data.Length;

        return data.Length / 4 * 3 - (data.EndsWith("==") ? 2 : data.EndsWith("=") ? 1 : 0);
    }

    static readonly string[] AlphaModes = ["OPAQUE", "MASK", "BLEND"];

    /// <summary>Each material's alpha mode is one of the format's, and every picture it maps, its own or an extension's, is a texture of the file.</summary>
    static void Materials(JsonElement root)
    {
        var (textures, index) = (Array(root, "textures").GetArrayLength(), 0);
        foreach (var material in Array(root, "materials").EnumerateArray())
        {
            var where = $"material {index++}";
            if (material.ValueKind == JsonValueKind.Object && material.TryGetProperty("alphaMode", out var mode) && !(mode.ValueKind == JsonValueKind.String && AlphaModes.Contains(mode.GetString())))
                throw new InvalidDataException($"{where} gives alphaMode {Shortened(mode.GetRawText())}, which is none of {string.Join(", ", AlphaModes)}");

            // A few levels of objects, no deeper than the scan allowed, walked with a list of its own.
            var waiting = new Stack<JsonElement>([material]);
            while (waiting.TryPop(out var owner))
            {
                if (owner.ValueKind != JsonValueKind.Object)
                    continue;

                foreach (var property in owner.EnumerateObject().Where(property => property.Value.ValueKind == JsonValueKind.Object))
                {
                    if (property.Name.EndsWith("Texture", StringComparison.Ordinal))
                        Reference(property.Value, "index", textures, $"the {property.Name} of {where}");

                    waiting.Push(property.Value);
                }
            }
        }
    }

    const string Quantization = "KHR_mesh_quantization";

    /// <summary>What a file may require: the extensions that are drawn, or whose leaving out still draws the model right.</summary>
    static readonly string[] Readable =
    [
        Quantization, "KHR_texture_transform", "KHR_materials_unlit", "KHR_materials_emissive_strength", "KHR_materials_transmission",
        "KHR_materials_ior", "KHR_materials_specular", "KHR_materials_clearcoat", "KHR_lights_punctual", "EXT_texture_webp", "EXT_mesh_gpu_instancing",
    ];

    /// <summary>A file that requires an extension we do not read cannot be drawn as it was made, compressed meshes above all.</summary>
    static void Required(JsonElement root)
    {
        foreach (var entry in Array(root, "extensionsRequired").EnumerateArray())
        {
            var name = entry.ValueKind == JsonValueKind.String ? entry.GetString()! : entry.GetRawText();
            if (Readable.Contains(name))
                continue;

            var hint = name is "KHR_draco_mesh_compression" or "EXT_meshopt_compression" ? "; export it with mesh compression off" : "";
            throw new InvalidDataException($"it needs {name}, which the app does not read{hint}");
        }
    }

    /// <summary>Refuses an attribute written in a kind of number that the format does not allow it.</summary>
    static void Numbers(string name, JsonElement accessor, bool quantized, string where)
    {
        var component = Whole(accessor, "componentType", where) ?? 0;
        var normalized = accessor.TryGetProperty("normalized", out var flag) && flag.ValueKind == JsonValueKind.True;
        if (Allowed(name, component, normalized, quantized) is not false)
            return;

        var hint = !quantized && Allowed(name, component, normalized, true) == true ? $" unless the file requires {Quantization}" : "";
        var kind = component switch
        {
            5120 => "BYTE",
            5121 => "UNSIGNED_BYTE",
            5122 => "SHORT",
            5123 => "UNSIGNED_SHORT",
            5125 => "UNSIGNED_INT",
            _ => $"number kind {component}",
        };
        throw new InvalidDataException($"the {name} of {where} is written as {(normalized ? "normalized " : "")}{kind}, which it cannot be{hint}");
    }

    /// <summary>
    /// Whether an attribute may be written in that kind of number: floats always, colours and texture sets also as unsigned
    /// bytes or shorts scaled to 0..1; with mesh quantization positions and texture sets as any byte or short, and normals
    /// and tangents as signed ones scaled to -1..1. Null for attributes that are not drawn.
    /// </summary>
    static bool? Allowed(string name, long component, bool normalized, bool quantized)
    {
        var texture = name.StartsWith("TEXCOORD_", StringComparison.Ordinal);
        if (name is not ("POSITION" or "NORMAL" or "TANGENT") && !texture && !name.StartsWith("COLOR_", StringComparison.Ordinal))
            return null;

        if (component == 5126)
            return true;

        var (small, signed) = (component is >= 5120 and <= 5123, component is 5120 or 5122);
        return small && name switch
        {
            "POSITION" => quantized,
            "NORMAL" or "TANGENT" => quantized && signed && normalized,
            _ when texture => quantized || normalized && !signed,
            _ => normalized && !signed,
        };
    }

    static readonly JsonElement NoList = JsonDocument.Parse("[]").RootElement;

    /// <summary>The list of that name, empty when there is none.</summary>
    static JsonElement Array(JsonElement owner, string name)
    {
        if (owner.ValueKind != JsonValueKind.Object || !owner.TryGetProperty(name, out var list))
            return NoList;

        return list.ValueKind == JsonValueKind.Array ? list : throw new InvalidDataException($"its '{name}' is no list");
    }

    /// <summary>The index that the property names, checked against the length of its list; null when there is none.</summary>
    static int? Reference(JsonElement owner, string name, int count, string where)
    {
        if (owner.ValueKind != JsonValueKind.Object || !owner.TryGetProperty(name, out var value))
            return null;

        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out var index) || index < 0 || index >= count)
            throw new InvalidDataException($"{where} names {name} {Shortened(value.GetRawText())}, which the file does not hold");

        return index;
    }

    /// <summary>A whole number of at least 0; null when there is none.</summary>
    static long? Whole(JsonElement owner, string name, string where)
    {
        if (owner.ValueKind != JsonValueKind.Object || !owner.TryGetProperty(name, out var value))
            return null;

        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt64(out var number) || number < 0 || number > int.MaxValue)
            throw new InvalidDataException($"{where} gives {name} {Shortened(value.GetRawText())}, which is no length");

        return number;
    }

    static string? Text(JsonElement owner, string name) =>
        owner.ValueKind == JsonValueKind.Object && owner.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    public static void Limit(long count, long most, string what)
    {
        if (count > most)
            throw new InvalidDataException($"it holds {count} {what}, more than the {most} allowed");
    }
}
