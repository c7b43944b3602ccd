namespace Marvik.ContentBuilder.Modelling;

public static partial class Solids
{
    /// <summary>Corners sharper than this keep their own normals; softer ones are smoothed over.</summary>
    const float SmoothCornerCosine = 0.82f;

    /// <summary>
    /// A flat outline in x and y, drawn out from z = 0 to <paramref name="depth"/>, with both rims chamfered by
    /// <paramref name="bevel"/>. The outline may run either way round but must not cross itself.
    /// </summary>
    public static MeshBuilder Extrusion(IReadOnlyList<Vector2> outline, float depth, float bevel, float tile = 1)
    {
        var points = SignedArea(outline) < 0 ? outline.Reverse().ToArray() : [.. outline];
        var b = MathF.Min(bevel, depth / 2);
        var inset = Offset(points, -b);
        var normals = EdgeNormals(points);
        var mesh = new MeshBuilder();
        Cap(mesh, inset, 0, -Vector3.UnitZ, tile);
        Cap(mesh, inset, depth, Vector3.UnitZ, tile);
        var travelled = 0f;
        for (var i = 0; i < points.Length; i++)
        {
            var next = (i + 1) % points.Length;
            var length = Vector2.Distance(points[i], points[next]);
            var (from, to) = (CornerNormal(normals, i, i), CornerNormal(normals, next, i));
            (Vector2 At, float Z, Vector3 Normal)[] rings =
            [
                (inset[i], 0, Chamfer(from, -1)), (points[i], b, Chamfer(from, -1)), (points[i], b, Flat(from)),
                (points[i], depth - b, Flat(from)), (points[i], depth - b, Chamfer(from, 1)), (inset[i], depth, Chamfer(from, 1)),
            ];
            (Vector2 At, float Z, Vector3 Normal)[] ends =
            [
                (inset[next], 0, Chamfer(to, -1)), (points[next], b, Chamfer(to, -1)), (points[next], b, Flat(to)),
                (points[next], depth - b, Flat(to)), (points[next], depth - b, Chamfer(to, 1)), (inset[next], depth, Chamfer(to, 1)),
            ];
            for (var r = 0; r + 1 < rings.Length; r += 2)
            {
                Vertex Corner((Vector2 At, float Z, Vector3 Normal) ring, float u) => new(new(ring.At, ring.Z), ring.Normal, new Vector2(u, ring.Z) / tile);
                mesh.Face(Corner(rings[r], travelled), Corner(ends[r], travelled + length), Corner(ends[r + 1], travelled + length), Corner(rings[r + 1], travelled));
            }

            travelled += length;
        }

        return mesh;
    }

    static Vector3 Flat(Vector2 normal) => new(normal, 0);

    static Vector3 Chamfer(Vector2 normal, float z) => Vector3.Normalize(new(normal, z));

    static float SignedArea(IReadOnlyList<Vector2> outline) =>
        outline.Select((point, i) => Cross(point, outline[(i + 1) % outline.Count])).Sum() / 2;

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>Outward normals of each edge of a counter-clockwise outline.</summary>
    static Vector2[] EdgeNormals(Vector2[] points) =>
        [.. points.Select((point, i) =>
        {
            var edge = points[(i + 1) % points.Length] - point;
            return Vector2.Normalize(new(edge.Y, -edge.X));
        })];

    /// <summary>The normal at a corner as edge <paramref name="edge"/> sees it: its own at a sharp corner, else the mean.</summary>
    static Vector2 CornerNormal(Vector2[] normals, int corner, int edge)
    {
        var (before, after) = (normals[(corner - 1 + normals.Length) % normals.Length], normals[corner]);
        return Vector2.Dot(before, after) >= SmoothCornerCosine ? Vector2.Normalize(before + after) : normals[edge];
    }

    /// <summary>Moves each corner outward (or inward, for a negative distance), keeping the edges parallel.</summary>
    static Vector2[] Offset(Vector2[] points, float distance)
    {
        var normals = EdgeNormals(points);
        return [.. points.Select((point, i) =>
        {
            var (before, after) = (normals[(i - 1 + points.Length) % points.Length], normals[i]);
            var mitre = Vector2.Normalize(before + after);
            return point + mitre * (distance / MathF.Max(Vector2.Dot(mitre, after), 0.3f));
        })];
    }

    static void Cap(MeshBuilder mesh, Vector2[] outline, float z, Vector3 normal, float tile)
    {
        var corners = outline.Select(point => mesh.Add(new(point, z), normal, new Vector2(point.X, -point.Y) / tile)).ToArray();
        foreach (var (a, b, c) in EarClipping.Triangulate(outline))
            mesh.Oriented(corners[a], corners[b], corners[c]);
    }
}
