namespace Zelvo.ARShared;

/// <summary>
/// The mesh of a found plane: an opaque inner polygon and a band that fades to transparent at the plane's edge. Vertices
/// 0 to n-1 are the boundary (transparent), n to 2n-1 the inner ring (white), each moved towards the centre by the feather
/// length, at most by the feather scale's share of its distance.
/// </summary>
public sealed record FeatheredPolygon(List<Vector3> Vertices, List<Color> Colors, List<int> Indices)
{
    public const float FeatherLength = 0.2f;
    public const float FeatherScale = 0.2f;

    /// <param name="clockwise">Turns every triangle the other way, for a handset whose boundary runs the other way round.</param>
    public static FeatheredPolygon Build(IReadOnlyList<Vector3> boundary, Vector3 centre, bool clockwise = false)
    {
        var n = boundary.Count;
        var vertices = new List<Vector3>(boundary);
        var colors = Enumerable.Repeat(new Color(0, 0, 0, 0), n).ToList();
        foreach (var vertex in boundary)
        {
            var offset = vertex - centre;
            var length = offset.Length();
            var scale = length > 0 ? 1 - MathF.Min(FeatherLength / length, FeatherScale) : 1;
            vertices.Add(centre + offset * scale);
            colors.Add(Color.White);
        }

        var indices = new List<int>();
        void Triangle(int a, int b, int c) => indices.AddRange(clockwise ? [c, b, a] : [a, b, c]);
        for (var i = 0; i < n - 2; i++)
            Triangle(n, n + i + 1, n + i + 2);

        for (var i = 0; i < n; i++)
        {
            var next = i == n - 1 ? 0 : i + 1;
            Triangle(i, next, i + n);
            Triangle(i + n, next, n + next);
        }

        return new(vertices, colors, indices);
    }

    /// <summary>Same count and every pair equal by the engine's vector equality.</summary>
    public static bool SameVertices(IReadOnlyList<Vector3> first, IReadOnlyList<Vector3> second) =>
        first.Count == second.Count && first.Zip(second).All(pair => pair.First.Approximately(pair.Second));

    /// <summary>Clears the mesh, then sets vertices, triangles and the colours that fade the edge.</summary>
    public void WriteTo(Mesh mesh, Vector3 normal)
    {
        mesh.Set(MeshData.Empty);
        mesh.Set(new([.. Vertices], [.. Indices])
        {
            Normals = [.. Vertices.Select(_ => normal)],
            Uv = [.. Vertices.Select(vertex => new Vector2(vertex.X, vertex.Z))],
            Colors = [.. Colors.Select(color => color.Linear)],
        });
    }
}
