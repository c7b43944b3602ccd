/*
 * Collects nodes and materials as JSON and packs them into a GLB file, so that tests can load
 * templates without a stored model. Node and Material append to arrays held by the instance, and
 * Write builds the bytes from whatever has been added so far, so it can be called again for a
 * second path.
 */
using System.Buffers.Binary;
using System.Text;
using System.Text.Json.Nodes;

namespace Marvik.App.Tests.State.Elements;

/// <summary>Writes a binary glTF file of bare nodes, each with the component list that a modelling tool puts in its extras.</summary>
sealed class StoveFile
{
    readonly JsonArray nodes = [];
    readonly JsonArray roots = [];
    readonly JsonArray materials = [];

    /// <summary>Adds a node; without a parent it is a root, and so a template of the file.</summary>
    public int Node(string name, int? parent = null, Vector3? translation = null, params JsonObject[] components)
    {
        var node = new JsonObject { ["name"] = name };
        // X is stored with its sign turned: (1, 2, 3) goes into the file as -1, 2, 3.
        if (translation is { } at)
            node["translation"] = new JsonArray(-at.X, at.Y, at.Z);
        if (components.Length > 0)
            node["extras"] = new JsonObject { ["components"] = new JsonArray([.. components]) };

        nodes.Add(node);
        var index = nodes.Count - 1;
        // Nodes refer to each other by index, so a parent has to be added before its children.
        if (parent is { } above)
            ((JsonArray)(nodes[above]!["children"] ??= new JsonArray())).Add(index);
        else
            roots.Add(index);

        return index;
    }

    public void Material(string name) => materials.Add(new JsonObject { ["name"] = name });

    public string Write(string folder, string relativePath)
    {
        var path = Path.Combine(folder, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, Build());
        return path;
    }

    byte[] Build()
    {
        // The arrays are cloned because a JSON node can have only one parent; without that a
        // second Write would throw.
        var json = new JsonObject
        {
            ["asset"] = new JsonObject { ["version"] = "2.0" },
            ["scene"] = 0,
            ["scenes"] = new JsonArray(new JsonObject { ["name"] = "Scene", ["nodes"] = roots.DeepClone() }),
            ["nodes"] = nodes.DeepClone(),
        };
        if (materials.Count > 0)
            json["materials"] = materials.DeepClone();

        var text = Encoding.UTF8.GetBytes(json.ToJsonString());
        // Chunks must end on a multiple of four bytes, and JSON is padded with spaces: 10 bytes
        // get 2, while 12 get none thanks to the outer remainder.
        byte[] chunk = [.. text, .. Enumerable.Repeat((byte)' ', (4 - text.Length % 4) % 4)];
        using var file = new MemoryStream();
        var word = new byte[4];
        // The total length counts the 12-byte file header, the 8-byte chunk header and the padded
        // chunk, so a chunk of 100 bytes gives 120.
        foreach (var value in new[] { 0x46546C67, 2, 12 + 8 + chunk.Length, chunk.Length, 0x4E4F534A })
        {
            BinaryPrimitives.WriteInt32LittleEndian(word, value);
            file.Write(word);
        }

        file.Write(chunk);
        return file.ToArray();
    }
}
