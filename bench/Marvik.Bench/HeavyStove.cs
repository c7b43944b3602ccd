using System.Buffers.Binary;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Marvik.Bench;

/// <summary>
/// Makes the first product's stove of the shipped content many times as heavy: each of its meshes holds that many copies
/// of its triangles, each a little smaller than the one before and so hidden inside it, as a finer model of the same
/// stove would cover the same pixels with more triangles.
/// </summary>
static class HeavyStove
{
    const string Record = "Content/AppContent_android.json";
    const int ArrayBuffer = 34962, ElementArrayBuffer = 34963;
    const int UnsignedShort = 5123, UnsignedInt = 5125;
    const float Shrink = 0.002f;

    /// <param name="copy">A copy of the shipped content, changed in place.</param>
    /// <returns>The triangles of the heavy stove.</returns>
    public static long Make(string copy, int times)
    {
        var recordPath = Path.Combine(copy, Record);
        var content = JsonNode.Parse(File.ReadAllText(recordPath))!;
        var bundle = content["productLibrary"]!["products"]![0]!["containerAssetBundle"]!["containerFile"]!["containerPath"]![0]!;
        // The record names bundles without the platform folder that they lie in.
        var file = Path.Combine(copy, "Android", (string)bundle["relativePath"]!);
        var (heavy, triangles) = Multiplied(File.ReadAllBytes(file), times);
        File.WriteAllBytes(file, heavy);
        bundle["fileSize"] = heavy.Length;
        bundle["fileHash"] = BitConverter.ToString(MD5.HashData(heavy));
        File.WriteAllText(recordPath, content.ToJsonString());
        return triangles;
    }

    static (byte[] File, long Triangles) Multiplied(byte[] glb, int times)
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
            var positions = Read(accessors, views, source.Span, (int)attributes["POSITION"]!);
            var centre = Centre(positions);
            foreach (var (name, index) in attributes.ToList())
            {
                var data = Read(accessors, views, source.Span, (int)index!);
                var repeated = new byte[data.Length * times];
                for (var copy = 0; copy < times; copy++)
                {
                    data.CopyTo(repeated, copy * data.Length);
                    if (name == "POSITION")
                        ShrinkTowards(repeated.AsSpan(copy * data.Length, data.Length), centre, 1 - Shrink * copy);
                }

                var accessor = accessors[(int)index!]!.DeepClone();
                accessor["count"] = (int)accessor["count"]! * times;
                attributes[name] = Append(gltf, binary, accessor, repeated, ArrayBuffer);
            }

            var indices = accessors[(int)primitive["indices"]!]!;
            var wide = Indices(indices, Read(accessors, views, source.Span, (int)primitive["indices"]!));
            triangles += wide.Length / 3 * (long)times;
            var all = new byte[wide.Length * 4 * times];
            for (var copy = 0; copy < times; copy++)
            {
                for (var i = 0; i < wide.Length; i++)
                    BinaryPrimitives.WriteUInt32LittleEndian(all.AsSpan((copy * wide.Length + i) * 4), (uint)(wide[i] + copy * vertices));
            }

            var heavyIndices = new JsonObject { ["componentType"] = UnsignedInt, ["count"] = wide.Length * times, ["type"] = "SCALAR" };
            primitive["indices"] = Append(gltf, binary, heavyIndices, all, ElementArrayBuffer);
        }

        gltf["buffers"]![0]!["byteLength"] = binary.Length;
        return (Glb(gltf, binary.ToArray()), triangles);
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

    static Vector3 Centre(byte[] positions)
    {
        var sum = Vector3.Zero;
        var count = positions.Length / 12;
        for (var i = 0; i < count; i++)
            sum += Position(positions, i);

        return count == 0 ? sum : sum / count;
    }

    static Vector3 Position(ReadOnlySpan<byte> data, int i) => new(
        BinaryPrimitives.ReadSingleLittleEndian(data[(i * 12)..]),
        BinaryPrimitives.ReadSingleLittleEndian(data[(i * 12 + 4)..]),
        BinaryPrimitives.ReadSingleLittleEndian(data[(i * 12 + 8)..]));

    static void ShrinkTowards(Span<byte> positions, Vector3 centre, float scale)
    {
        for (var i = 0; i < positions.Length / 12; i++)
        {
            var moved = centre + (Position(positions, i) - centre) * scale;
            BinaryPrimitives.WriteSingleLittleEndian(positions[(i * 12)..], moved.X);
            BinaryPrimitives.WriteSingleLittleEndian(positions[(i * 12 + 4)..], moved.Y);
            BinaryPrimitives.WriteSingleLittleEndian(positions[(i * 12 + 8)..], moved.Z);
        }
    }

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
