using System.Text.Json.Nodes;

namespace Zelvo.Engine;

/// <summary>What the reader takes from a file off the main thread; scene objects are made from it on the main thread.</summary>
sealed record BundleContent(
    BundleNode[] Nodes,
    int[] Roots,
    BundleScene[] Scenes,
    BundleMesh[] Meshes,
    Material[] Materials,
    Texture[] Textures,
    AudioClip[] Sounds,
    BundleAnimation[] Animations)
{
    public int?[] Parents { get; } = ParentsOf(Nodes);

    /// <summary>What the file holds that is not drawn, such as points or skins; logged once when the file loads.</summary>
    public string[] NotDrawn { get; init; } = [];

    /// <summary>What the file lost on the way without losing the model, such as a sound that names no data; each logged once.</summary>
    public string[] Problems { get; init; } = [];

    /// <summary>The sounds that the file names but that could not be read: a component that plays one gets none, without a second line.</summary>
    public string[] LostSounds { get; init; } = [];

    static int?[] ParentsOf(BundleNode[] nodes)
    {
        var parents = new int?[nodes.Length];
        foreach (var node in nodes)
        {
            foreach (var child in node.Children)
                parents[child] = node.Index;
        }

        return parents;
    }
}

/// <param name="Components">The entries of the node's component list, or null.</param>
/// <param name="ComponentsProblem">Why the list could not be read, if it could not.</param>
/// <param name="Layer">The layer its extras name, which lights and cameras may leave out; 0 when they name none.</param>
sealed record BundleNode(int Index, string Name, Vector3 Position, Quaternion Rotation, Vector3 Scale, int[] Children, int? Mesh, JsonArray? Components, string? ComponentsProblem, int Layer = 0);

sealed record BundleScene(string Name, int[] Roots);

/// <param name="Materials">One for each sub-mesh.</param>
sealed record BundleMesh(Mesh Mesh, Material[] Materials);

sealed record BundleChannel(int Node, AnimatedProperty Property, float[] Times, Vector4[] Values, Interpolation Interpolation);

sealed record BundleAnimation(string Name, BundleChannel[] Channels);
