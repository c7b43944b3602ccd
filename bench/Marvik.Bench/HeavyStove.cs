using System.Buffers.Binary;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Marvik.Bench;

/// <summary>
/// Makes the first product's stove of the shipped content many times as heavy, as a finer model of the same stove: each
/// triangle of its meshes is split into that many smaller ones over the same surface, so that every pixel is still covered
/// once, and a pane or a flame blends once over what lies behind it. The new corners are blends of the old ones, so the
/// stove looks as it did. Edges are split only at their midpoints, which neighbouring triangles share, so no crack opens.
/// </summary>
static class HeavyStove
{
    const string Record = "Content/AppContent_android.json";
    const int ArrayBuffer = 34962, ElementArrayBuffer = 34963;
    const int UnsignedShort = 5123, UnsignedInt = 5125, Float = 5126;

    /// <param name="copy">A copy of the shipped content, changed in place.</param>
    /// <param name="times">1, or 3 and more: a triangle splits into two only across an edge that its neighbour shares.</param>
    /// <returns>The triangles of the heavy stove.</returns>
    public static long Make(string copy, int times)
    {
        var recordPath = Path.Combine(copy, Record);
        var content = JsonNode.Parse(File.ReadAllText(recordPath))!;
        var bundle = content["productLibrary"]!["products"]![0]!["containerAssetBundle"]!["containerFile"]!["containerPath"]![0]!;
        // The record names bundles without the platform folder that they lie in.
        var file = Path.Combine(copy, "Android", (string)bundle["relativePath"]!);
        var (heavy, triangles) = Finer(File.ReadAllBytes(file), times);
        File.WriteAllBytes(file, heavy);
        bundle["fileSize"] = heavy.Length;
        bundle["fileHash"] = BitConverter.ToString(MD5.HashData(heavy));
        File.WriteAllText(recordPath, content.ToJsonString());
        return triangles;
    }

    static (byte[] File, long Triangles) Finer(byte[] glb, int times)
    {
        var jsonLength = BinaryPrimitives.ReadInt32LittleEndian(glb.AsSpan(12));
        var gltf = JsonNode.Parse(glb.AsSpan(20, jsonLength))!;
        var binaryStart = 20 + jsonLength + 8;
        var binary = new MemoryStream();
        binary.Write(glb, binaryStart, BinaryPrimitives.ReadInt32LittleEndian(glb.AsSpan(20 + jsonLength)));
        var source = glb.AsMemory(binaryStart);
        var (accessors, views) = (gltf["accessors"]!.AsArray(), gltf["bufferViews"]!.AsArray());
        var triangles = 0L;
        foreach (var primitive in gltf["meshes"]!.AsArray().SelectMany(mesh => mesh!["primitives"]!.AsArray()))
        {
            var attributes = primitive!["attributes"]!.AsObject();
            var vertices = (int)accessors[(int)attributes["POSITION"]!]!["count"]!;
            var indices = Indices(accessors[(int)primitive["indices"]!]!, Read(accessors, views, source.Span, (int)primitive["indices"]!));
            var split = Split(indices, vertices, times);
            foreach (var (name, index) in attributes.ToList())
            {
                var accessor = accessors[(int)index!]!.DeepClone();
                if ((int)accessor["componentType"]! != Float)
                    throw new InvalidDataException($"The stove's {name} is not made of floats, which a finer model would blend.");

                var data = Blended(Read(accessors, views, source.Span, (int)index!), Components((string)accessor["type"]!), split.Corners);
                accessor["count"] = split.Corners.Count;
                attributes[name] = Append(gltf, binary, accessor, data, ArrayBuffer);
            }

            triangles += split.Triangles.Count / 3;
            var all = new byte[split.Triangles.Count * 4];
            for (var i = 0; i < split.Triangles.Count; i++)
                BinaryPrimitives.WriteUInt32LittleEndian(all.AsSpan(i * 4), (uint)split.Triangles[i]);

            var heavyIndices = new JsonObject { ["componentType"] = UnsignedInt, ["count"] = split.Triangles.Count, ["type"] = "SCALAR" };
            primitive["indices"] = Append(gltf, binary, heavyIndices, all, ElementArrayBuffer);
        }

        gltf["buffers"]![0]!["byteLength"] = binary.Length;
        return (Glb(gltf, binary.ToArray()), triangles);
    }

    /// <summary>A corner of the finer mesh: a blend of up to three corners of the mesh it was made from.</summary>
    readonly record struct Corner(int A, int B, int C, Vector3 Weights);

    /// <summary>A corner of a piece of a triangle, with where it lies in that triangle.</summary>
    readonly record struct Point(int Index, Vector3 At);

    /// <summary>
    /// Splits each triangle into <paramref name="times"/>: for an even count into four across its edges' midpoints first,
    /// then a piece at a time into three about its centre, the oldest piece first, so that the pieces stay alike in size.
    /// </summary>
    /// <returns>The corners, the old ones first and as they were, and the triangles, wound as the ones they came from.</returns>
    static (List<Corner> Corners, List<int> Triangles) Split(int[] indices, int vertices, int times)
    {
        if (times == 2)
            throw new ArgumentOutOfRangeException(nameof(times), "A triangle splits into two only across an edge its neighbour would have to share.");

        var corners = Enumerable.Range(0, vertices).Select(i => new Corner(i, i, i, Vector3.UnitX)).ToList();
        var midpoints = new Dictionary<(int, int), int>();
        var triangles = new List<int>(indices.Length * times);
        var pieces = new Queue<(Point, Point, Point)>();
        for (var t = 0; t < indices.Length; t += 3)
        {
            var (a, b, c) = (indices[t], indices[t + 1], indices[t + 2]);
            var (pa, pb, pc) = (new Point(a, Vector3.UnitX), new Point(b, Vector3.UnitY), new Point(c, Vector3.UnitZ));
            pieces.Clear();
            if (times % 2 == 0)
            {
                var (ab, bc, ca) = (Midpoint(pa, pb), Midpoint(pb, pc), Midpoint(pc, pa));
                foreach (var piece in new[] { (pa, ab, ca), (ab, pb, bc), (ca, bc, pc), (ab, bc, ca) })
                    pieces.Enqueue(piece);
            }
            else
            {
                pieces.Enqueue((pa, pb, pc));
            }

            while (pieces.Count < times)
            {
                var (p, q, r) = pieces.Dequeue();
                var at = (p.At + q.At + r.At) / 3;
                var centre = new Point(corners.Count, at);
                corners.Add(new Corner(a, b, c, at));
                pieces.Enqueue((p, q, centre));
                pieces.Enqueue((q, r, centre));
                pieces.Enqueue((r, p, centre));
            }

            foreach (var (p, q, r) in pieces)
                triangles.AddRange([p.Index, q.Index, r.Index]);
        }

        return (corners, triangles);

        // One corner for each edge, whichever of its two triangles asks first, so that both split it at the same point.
        Point Midpoint(Point from, Point to)
        {
            var key = (Math.Min(from.Index, to.Index), Math.Max(from.Index, to.Index));
            if (!midpoints.TryGetValue(key, out var index))
            {
                index = corners.Count;
                midpoints.Add(key, index);
                corners.Add(new Corner(key.Item1, key.Item2, key.Item2, new(0.5f, 0.5f, 0)));
            }

            return new Point(index, (from.At + to.At) / 2);
        }
    }

    /// <summary>The attribute at every corner: each a blend of the old values it lies between.</summary>
    static byte[] Blended(byte[] data, int components, List<Corner> corners)
    {
        var blended = new byte[corners.Count * components * 4];
        for (var i = 0; i < corners.Count; i++)
        {
            var (a, b, c, weights) = corners[i];
            for (var k = 0; k < components; k++)
            {
                var value = weights.X * Value(a, k) + weights.Y * Value(b, k) + weights.Z * Value(c, k);
                BinaryPrimitives.WriteSingleLittleEndian(blended.AsSpan((i * components + k) * 4), value);
            }
        }

        return blended;

        float Value(int corner, int component) => BinaryPrimitives.ReadSingleLittleEndian(data.AsSpan((corner * components + component) * 4));
    }

    /// <summary>The accessor's elements, packed one after the other.</summary>
    static byte[] Read(JsonArray accessors, JsonArray views, ReadOnlySpan<byte> binary, int index)
    {
        var accessor = accessors[index]!;
        var view = views[(int)accessor["bufferView"]!]!;
        var size = ComponentSize((int)accessor["componentType"]!) * Components((string)accessor["type"]!);
        var stride = (int?)view["byteStride"] ?? size;
        var start = ((int?)view["byteOffset"] ?? 0) + ((int?)accessor["byteOffset"] ?? 0);
        var count = (int)accessor["count"]!;
        var packed = new byte[count * size];
        for (var i = 0; i < count; i++)
            binary.Slice(start + i * stride, size).CopyTo(packed.AsSpan(i * size));

        return packed;
    }

    static int[] Indices(JsonNode accessor, byte[] data) => (int)accessor["componentType"]! switch
    {
        UnsignedShort => [.. Enumerable.Range(0, data.Length / 2).Select(i => (int)BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(i * 2)))],
        UnsignedInt => [.. Enumerable.Range(0, data.Length / 4).Select(i => (int)BinaryPrimitives.ReadUInt32LittleEndian(data.AsSpan(i * 4)))],
        _ => [.. data.Select(each => (int)each)],
    };

    /// <returns>The index of the new accessor, whose data is appended to the buffer in a view of its own.</returns>
    static int Append(JsonNode gltf, MemoryStream binary, JsonNode accessor, byte[] data, int target)
    {
        while (binary.Length % 4 != 0)
            binary.WriteByte(0);

        var views = gltf["bufferViews"]!.AsArray();
        views.Add(new JsonObject { ["buffer"] = 0, ["byteOffset"] = binary.Length, ["byteLength"] = data.Length, ["target"] = target });
        binary.Write(data);
        accessor["bufferView"] = views.Count - 1;
        accessor.AsObject().Remove("byteOffset");
        var accessors = gltf["accessors"]!.AsArray();
        accessors.Add(accessor);
        return accessors.Count - 1;
    }

    static byte[] Glb(JsonNode gltf, byte[] binary)
    {
        var json = Encoding.UTF8.GetBytes(gltf.ToJsonString());
        var jsonPadded = (json.Length + 3) & ~3;
        var binaryPadded = (binary.Length + 3) & ~3;
        var glb = new byte[12 + 8 + jsonPadded + 8 + binaryPadded];
        var span = glb.AsSpan();
        BinaryPrimitives.WriteUInt32LittleEndian(span, 0x46546C67);
        BinaryPrimitives.WriteUInt32LittleEndian(span[4..], 2);
        BinaryPrimitives.WriteUInt32LittleEndian(span[8..], (uint)glb.Length);
        BinaryPrimitives.WriteUInt32LittleEndian(span[12..], (uint)jsonPadded);
        BinaryPrimitives.WriteUInt32LittleEndian(span[16..], 0x4E4F534A);
        json.CopyTo(span[20..]);
        span.Slice(20 + json.Length, jsonPadded - json.Length).Fill((byte)' ');
        BinaryPrimitives.WriteUInt32LittleEndian(span[(20 + jsonPadded)..], (uint)binaryPadded);
        BinaryPrimitives.WriteUInt32LittleEndian(span[(24 + jsonPadded)..], 0x004E4942);
        binary.CopyTo(span[(28 + jsonPadded)..]);
        return glb;
    }

    static int ComponentSize(int type) => type switch { 5120 or 5121 => 1, 5122 or UnsignedShort => 2, _ => 4 };

    static int Components(string type) => type switch { "SCALAR" => 1, "VEC2" => 2, "VEC3" => 3, "VEC4" or "MAT2" => 4, "MAT3" => 9, _ => 16 };
}
