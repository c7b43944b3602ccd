namespace Zelvo.Engine;

/// <summary>A part of a mesh's triangles that is drawn with one material.</summary>
public readonly record struct SubMesh(int IndexStart, int IndexCount);

/// <summary>
/// Triangles in the object's own space: one vertex list per attribute, all of one length, and 32-bit indices, three to a
/// triangle, split into sub-meshes. A triangle's front is the side that <c>Vector3.Cross(b - a, c - a)</c> points to: clockwise
/// as seen from in front, in this left-handed space. Renderers keep a copy on the graphics card and refresh it when
/// <see cref="Revision"/> grows.
/// </summary>
public sealed class Mesh : Asset
{
    public Vector3[] Positions { get; private set; } = [];
    public Vector3[] Normals { get; private set; } = [];

    /// <summary>
    /// xyz along the first texture coordinate's u, w the handedness of the bitangent, which is <c>Vector3.Cross(normal, xyz) * w</c>;
    /// empty without a normal map.
    /// </summary>
    public Vector4[] Tangents { get; private set; } = [];

    /// <summary>Texture coordinates, v down from the top of the picture.</summary>
    public Vector2[] Uv { get; private set; } = [];

    /// <summary>A second set, for baked light and occlusion; empty when the first serves.</summary>
    public Vector2[] Uv2 { get; private set; } = [];

    /// <summary>Linear colours that tint the material's base colour, alpha too; empty for white.</summary>
    public Vector4[] Colors { get; private set; } = [];

    public int[] Indices { get; private set; } = [];
    public IReadOnlyList<SubMesh> SubMeshes { get; private set; } = [];
    public Bounds Bounds { get; private set; }
    public int Revision { get; private set; }

    /// <summary>Sets every attribute at once, so that the lists never disagree.</summary>
    /// <exception cref="ArgumentException">Lists of different lengths, or an index outside the vertices.</exception>
    public void Set(MeshData data)
    {
        data.Validate();
        (Positions, Normals, Tangents, Uv, Uv2, Colors, Indices) = (data.Positions, data.Normals, data.Tangents, data.Uv, data.Uv2, data.Colors, data.Indices);
        SubMeshes = data.SubMeshes is { Count: > 0 } parts ? parts : [new SubMesh(0, data.Indices.Length)];
        Bounds = data.Positions.Length == 0 ? default : Bounds.Between(Min(data.Positions), Max(data.Positions));
        Revision++;
    }

    protected override void OnDestroy() => Set(MeshData.Empty);

    static Vector3 Min(Vector3[] points) => points.Aggregate(Vector3.Min);

    static Vector3 Max(Vector3[] points) => points.Aggregate(Vector3.Max);
}

/// <summary>What <see cref="Mesh.Set"/> takes. Normals, tangents, the texture coordinates and the colours may be empty.</summary>
public sealed record MeshData(Vector3[] Positions, int[] Indices)
{
    public static MeshData Empty { get; } = new([], []);

    public Vector3[] Normals { get; init; } = [];
    public Vector4[] Tangents { get; init; } = [];
    public Vector2[] Uv { get; init; } = [];
    public Vector2[] Uv2 { get; init; } = [];
    public Vector4[] Colors { get; init; } = [];
    public IReadOnlyList<SubMesh> SubMeshes { get; init; } = [];

    internal void Validate()
    {
        var count = Positions.Length;
        if (Normals.Length is not 0 && Normals.Length != count || Tangents.Length is not 0 && Tangents.Length != count
            || Uv.Length is not 0 && Uv.Length != count || Uv2.Length is not 0 && Uv2.Length != count
            || Colors.Length is not 0 && Colors.Length != count)
            throw new ArgumentException($"Every vertex list must hold {count} entries or none.");

        if (Indices.Length % 3 != 0)
            throw new ArgumentException($"{Indices.Length} indices do not make whole triangles.");

        foreach (var index in Indices)
        {
            if ((uint)index >= (uint)count)
                throw new ArgumentException($"The index {index} lies outside the {count} vertices.");
        }

        foreach (var part in SubMeshes)
        {
            if (part.IndexStart < 0 || part.IndexCount < 0 || part.IndexStart + part.IndexCount > Indices.Length)
                throw new ArgumentException($"A sub-mesh from {part.IndexStart} for {part.IndexCount} lies outside the indices.");
        }
    }
}
